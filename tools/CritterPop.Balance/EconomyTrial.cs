using CritterPop.Game.Autoplay;
using CritterPop.Game.Hosting;
using SaveLoadSystem;

namespace CritterPop.Balance;

/// <summary>
/// Plays the whole game from a fresh save as one profile would: levels with the modelled player,
/// the result screens, the shop and the zoo as the autoplayer runs them, and notes the play time
/// at which each enclosure is bought. The clock the zoo feeds by runs with the play time.
/// </summary>
public static class EconomyTrial
{
    public const float FrameTime = LevelTrial.FrameTime;

    public static IReadOnlyList<EnclosurePurchase> Play(PlayerProfile profile, int seed, int enclosures, double maxMinutes, PlayTally? tally = null)
    {
        using var host = new GameHost(new GameHostOptions { Seed = seed, FrameTime = FrameTime, AllowPause = false, DurableSaves = false });
        var epoch = new DateTime(2027, 1, 1, 9, 0, 0, DateTimeKind.Utc);
        host.World.Services.Platform.SetClock(() => epoch.AddSeconds(host.World.Time));
        // The autoplayer's own routines for everything but the levels, which the modelled player plays.
        var player = new AutoPlayer(seed ^ 0x2545f491, AutoplayRoutines.All().Select(r => r is LevelAutoplay ? new ModelledPlayer(profile) : r));

        var bought = new List<EnclosurePurchase>();
        var seen = new HashSet<string>();
        var nextLook = 0.0;
        while (bought.Count < enclosures && host.World.Time < maxMinutes * 60.0)
        {
            host.Step();
            player.AfterFrame(host);
            if (host.World.Time < nextLook)
            {
                continue;
            }

            nextLook = host.World.Time + 1.0;
            foreach (var record in SaveGameManager.CurrentSavaData.critterData ?? [])
            {
                if (record is { enclosureUnlocked: true, critterName: { } name } && seen.Add(name))
                {
                    bought.Add(new EnclosurePurchase(profile.Name, bought.Count + 1, name, host.World.Time / 60.0));
                }
            }
        }

        tally?.Add(host.World.Time);
        return bought;
    }
}
