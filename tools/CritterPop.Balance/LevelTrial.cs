using CritterPop.Engine.Core;
using CritterPop.Game.Autoplay;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes.Levels;
using CritterPop.Game.Scripts.LevelCompleteMenu;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.LevelGamplay.Arcade;
using SaveLoadSystem;

namespace CritterPop.Balance;

/// <summary>
/// Plays one run of a level or stage with a modelled player, from a fresh save, and reads the
/// result off the result screen once its stars have come in.
/// </summary>
public static class LevelTrial
{
    public const float FrameTime = 1f / 60f;

    /// <summary>A player still going after this long gives up with the return button.</summary>
    public const float GiveUpSeconds = 900f;

    /// <summary>The result screen shows its last star after 3.7 seconds.</summary>
    private const float StarsShownSeconds = 4f;

    public static RunResult Play(Entry entry, PlayerProfile profile, int seed)
    {
        using var host = new GameHost(new GameHostOptions
        {
            Seed = seed,
            FrameTime = FrameTime,
            AllowPause = false,
            DurableSaves = false,
            RethrowExceptions = true,
            StartLevel = entry.Kind == EntryKind.Level ? entry.Number : null,
            StartArcade = entry.Kind == EntryKind.Arcade ? entry.Number : null,
        });
        var player = new AutoPlayer(seed ^ 0x5bd1e995, [new ModelledPlayer(profile)]);
        host.Step(2);
        var manager = host.Find(GameManager.ObjectName)?.GetComponent<GameManager>()
            ?? throw new InvalidOperationException(entry.Title + " has no level controller.");
        var coinsBefore = SaveGameManager.CurrentSavaData.coins;
        var start = host.World.Time;
        while (manager.Gameplaying)
        {
            host.Step();
            player.AfterFrame(host);
            if (manager.Gameplaying && host.World.Time - start > GiveUpSeconds)
            {
                host.Click(LevelHud.ReturnButtonName);
            }
        }

        var seconds = host.World.Time - start;
        host.StepSeconds(StarsShownSeconds);
        return new RunResult(manager.persentage >= 50f, ShownStars(host), SaveGameManager.CurrentSavaData.coins - coinsBefore, seconds, host.World.Time);
    }

    // Counted as a player reads them: each full star is one, a half star showing adds a half.
    private static float ShownStars(GameHost host)
    {
        var pictures = host.FindComponent<ArcadeCompleteMenu>() is { } arcade
            ? (arcade.star1, arcade.star2, arcade.star3, Halves: new[] { arcade.Halfstar1, arcade.Halfstar2, arcade.Halfstar3 })
            : host.FindComponent<LevelCompleteMenu>() is { } level
                ? (level.star1, level.star2, level.star3, Halves: new[] { level.Halfstar1, level.Halfstar2, level.Halfstar3 })
                : throw new InvalidOperationException("The run ended without a result screen.");
        var full = new[] { pictures.star1, pictures.star2, pictures.star3 }.Count(Shown);
        return full + (pictures.Halves.Any(Shown) ? 0.5f : 0f);
    }

    private static bool Shown(SceneObject? picture) => picture is { ActiveInHierarchy: true };
}
