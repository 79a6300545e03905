using System.Globalization;
using System.Numerics;
using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.LevelGamplay;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts.LevelCompleteMenu;

/// <summary>
/// The result screen of a timed level: grows in, shows up to three stars half a star at a time,
/// pays one coin per full star and opens the next level at 50 %. The result is written to the save
/// file as soon as it is paid, so quitting on the screen loses nothing; each way on records it and
/// saves again. The level controller hands it its object and the percentage when it puts it up.
/// </summary>
public sealed class LevelCompleteMenu : ResultMenu
{
    public const float ShownScale = 0.08f;
    public const float GrowSeconds = 0.8f;

    public float gameManagerPersentage;
    public SceneObject? Halfstar1;
    public SceneObject? star1;
    public SceneObject? Halfstar2;
    public SceneObject? star2;
    public SceneObject? Halfstar3;
    public SceneObject? star3;
    public Label? scoreText;

    /// <summary>The ribbon's words, which say what ended the run.</summary>
    public Label? titleText;

    private int coins;
    private int shownCoins;

    /// <summary>Coins won on this screen: one per full star.</summary>
    public int Coins => coins;

    /// <summary>The ribbon's words for what ended the run.</summary>
    public static string Title(RunEnd endedBy) => endedBy switch
    {
        RunEnd.OutOfLives => "Out of Lives!",
        RunEnd.LeftEarly => "Ended Early",
        RunEnd.GoalReached => "Goal Reached!",
        _ => "Time's Up!",
    };

    public void vHalfstar1() => ResultProgress.RevealStar(Halfstar1, null);

    public void vstar1() => ShowFullStar(Halfstar1, star1, "+ 1");

    public void vHalfstar2() => ResultProgress.RevealStar(Halfstar2, null);

    public void vstar2() => ShowFullStar(Halfstar2, star2, "+ 2");

    public void vHalfstar3() => ResultProgress.RevealStar(Halfstar3, null);

    public void vstar3() => ShowFullStar(Halfstar3, star3, "+ 3");

    /// <summary>Pays this screen's coins again until the balance has had them <paramref name="multiplyNumber"/> times; nothing is saved here.</summary>
    public void multiplyCoins(int multiplyNumber)
    {
        var data = SaveGameManager.CurrentSavaData;
        for (var i = 1; i < multiplyNumber; i++)
        {
            data.coins = Saturating.Add(data.coins, coins);
        }

        if (scoreText != null)
        {
            scoreText.Text = "+" + (coins * multiplyNumber).ToString(CultureInfo.InvariantCulture);
        }

        cointTextScript?.updateText();
    }

    /// <summary>Opens the next level at 50 % or more, counts the coins as earned and writes the save file.</summary>
    public override void saveGame()
    {
        RecordResult();
        var data = SaveGameManager.CurrentSavaData;
        data.totalCoinsEarned = Saturating.Add(data.totalCoinsEarned, coins);
        SaveGameManager.saveGame();
    }

    protected override void OnCreate() => Transform.LocalScale = Vector3.Zero;

    protected override void OnFirstFrame()
    {

        if (titleText != null && gameManager != null)
        {
            titleText.Text = Title(gameManager.EndedBy);
        }

        var p = gameManagerPersentage;
        if (p >= 50f && nextLevelButton != null)
        {
            nextLevelButton.Interactable = true;
        }

        ResultProgress.GrowIn(SceneObject, ShownScale, GrowSeconds, p >= 50f);

        // All thresholds are decided now; only the pictures wait. The bounds with a decimal are
        // compared in double precision, the whole ones in float, as the game always has.
        if (p > 0f)
        {
            CallAfter(1.2f, vHalfstar1);
        }

        if (p > 16.7)
        {
            CallAfter(1.7f, vstar1);
            coins++;
        }

        if (p > 33.3)
        {
            CallAfter(2.2f, vHalfstar2);
        }

        if (p > 50f)
        {
            CallAfter(2.7f, vstar2);
            coins++;
        }

        if (p > 66.6)
        {
            CallAfter(3.2f, vHalfstar3);
        }

        if (p >= 100f)
        {
            CallAfter(3.7f, vstar3);
            coins++;
        }

        var data = SaveGameManager.CurrentSavaData;
        data.coins = Saturating.Add(data.coins, coins);
        HoldUncounted();
        RecordResult();
        ResultProgress.KeepAsIfLeft(coins);
    }

    /// <summary>The level's pass and the level list's page; setting them again changes nothing.</summary>
    private void RecordResult()
    {
        ResultProgress.RecordLastLevel(gameManager);
        if (gameManager != null && gameManager.persentage >= 50f)
        {
            ResultProgress.Unlock(gameManager.currentLevel);
        }
    }

    // The coins are in the balance now; its label adds each star's coin as the star shows.
    private void HoldUncounted()
    {
        if (cointTextScript != null)
        {
            cointTextScript.held = coins - shownCoins;
            cointTextScript.updateText();
        }
    }

    private void ShowFullStar(SceneObject? half, SceneObject? full, string text)
    {
        ResultProgress.RevealStar(full, half);
        shownCoins++;
        HoldUncounted();
        if (scoreText != null)
        {
            scoreText.Text = text;
        }

        SoundEffects.Play(GameSounds.Coin);
    }
}
