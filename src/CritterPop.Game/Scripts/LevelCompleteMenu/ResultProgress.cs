using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.Timing;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts.LevelCompleteMenu;

/// <summary>What both result screens do to progress: unlock entries, find or make the records they raise, and move on.</summary>
internal static class ResultProgress
{
    /// <summary>
    /// Sets the unlock entry at <paramref name="index"/>: passing level n sets entry n, which opens
    /// level n + 1. The last level's entry lies one past its button; it is kept all the same (the
    /// flags grow to hold it), so the last level's button shows its pass like every other.
    /// </summary>
    public static void Unlock(int index)
    {
        var data = SaveGameManager.CurrentSavaData;
        if (index < 0 || index > GameState.Current.Levels.Count)
        {
            return;
        }

        var unlocked = data.levelUnlockedSaved ?? [];
        if (index >= unlocked.Length)
        {
            Array.Resize(ref unlocked, index + 1);
            data.levelUnlockedSaved = unlocked;
        }

        unlocked[index] = true;
    }

    /// <summary>
    /// Remembers the level just played, so the level list opens on its page. Arcade stages have
    /// no level number (theirs is 0), so their results leave it as it was.
    /// </summary>
    public static void RecordLastLevel(GameManager? gameManager)
    {
        if (gameManager != null && gameManager.gameMode is not (2 or 3 or 4))
        {
            SaveGameManager.CurrentSavaData.lastLevelPlayed = gameManager.currentLevel;
        }
    }

    /// <summary>
    /// Writes the save file as leaving the result screen now would: what the screen has paid and
    /// recorded, and its coins counted as earned. A player who quits on the screen keeps all of it.
    /// In memory the coins are counted when the player leaves, as each way on does.
    /// </summary>
    public static void KeepAsIfLeft(int coinsEarned)
    {
        var data = SaveGameManager.CurrentSavaData;
        var earned = data.totalCoinsEarned;
        data.totalCoinsEarned = Saturating.Add(earned, coinsEarned);

        // The save takes the record's bytes at once, so the count can go back straight after.
        SaveGameManager.saveGame();
        data.totalCoinsEarned = earned;
    }

    /// <summary>The record of a critter kind; made (as the roster would) when the save has none yet.</summary>
    public static CritterData? CritterRecord(string? critterName)
    {
        if (critterName is null)
        {
            return null;
        }

        var data = SaveGameManager.CurrentSavaData;
        data.critterData ??= [];
        foreach (var record in data.critterData)
        {
            if (record.critterName == critterName)
            {
                return record;
            }
        }

        Log.Warning("No saved record for the critter " + critterName + "; a new one is made");
        var made = new CritterData { critterName = critterName };
        data.critterData.Add(made);
        return made;
    }

    /// <summary>The record of an arcade stage; made (as the stage button would) when the save has none yet.</summary>
    public static ArcadeData StageRecord(string arcadeName)
    {
        var data = SaveGameManager.CurrentSavaData;
        data.arcadeData ??= [];
        foreach (var record in data.arcadeData)
        {
            if (record.arcadeName == arcadeName)
            {
                return record;
            }
        }

        Log.Warning("No saved record for the arcade stage " + arcadeName + "; a new one is made");
        var made = new ArcadeData { arcadeName = arcadeName };
        data.arcadeData.Add(made);
        return made;
    }

    /// <summary>
    /// Starts the level after the chosen one. After the last level there is none, and the way on is
    /// the main menu; a next arcade stage that is still locked is not started, the arcade list opens instead.
    /// </summary>
    public static void LoadNextLevel()
    {
        var next = SelectedLevelData.selectedlevelData?.nextLevel;
        if (next is null)
        {
            Log.Info("This level has no next level; back to the main menu");
            Engine.Scenes.Scenes.Load(0);
            return;
        }

        if (LockOf(next) is { } needed && !UnlockFlags.IsSet(needed))
        {
            Log.Info("The next stage waits for level " + needed.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; back to the arcade list");
            MainMenu.MainMenu.OpenOnArcadeList = true;
            Engine.Scenes.Scenes.Load(0);
            return;
        }

        SelectedLevelData.selectedlevelData = next;
        Engine.Scenes.Scenes.Load(next.scene);
    }

    /// <summary>Plays the same level again (the scene as it was opened, when it was opened without level data).</summary>
    public static void ReloadLevel(GameManager? gameManager)
    {
        if (gameManager?.levelDataSO is { } level)
        {
            Engine.Scenes.Scenes.Load(level.scene);
        }
        else
        {
            Engine.Scenes.Scenes.Load(Engine.Scenes.Scenes.ActiveScenePath);
        }
    }

    /// <summary>Grows a result screen in from nothing to its shown scale, with the win or lose sound.</summary>
    public static void GrowIn(SceneObject screen, float shownScale, float seconds, bool passed)
    {
        Tweens.ScaleX(screen, shownScale, seconds).SetEase(Ease.QuartIn);
        Tweens.ScaleY(screen, shownScale, seconds).SetEase(Ease.QuartIn);
        Tweens.ScaleZ(screen, shownScale, seconds).SetEase(Ease.QuartIn);
        SoundEffects.Play(passed ? GameSounds.Win : GameSounds.Lose);
    }

    /// <summary>Shows a star picture with a little pop, hiding the half star it replaces.</summary>
    public static void RevealStar(SceneObject? star, SceneObject? replaced)
    {
        replaced?.SetActive(false);
        if (star is null)
        {
            return;
        }

        star.SetActive(true);
        var size = star.Transform.LocalScale.X;
        Tweens.ScaleX(star, size, 0.35f).SetFrom(size * 0.3f).SetEase(Ease.Spring);
        Tweens.ScaleY(star, size, 0.35f).SetFrom(size * 0.3f).SetEase(Ease.Spring);
        SoundEffects.Play(GameSounds.Star);
    }

    /// <summary>The level an arcade stage waits for, or none when the stage has no lock.</summary>
    private static int? LockOf(LevelDataSO level) => GameState.Current.ArcadeLocks.GetValueOrDefault(level);
}
