/*
 * Runs one economy trial per profile in parallel; each writes only its own slot of the result
 * array, so the joined list keeps profile order whichever finishes first.
 */
using CritterPop.Game.Content;

namespace CritterPop.Balance;

/// <summary>The economy played once per profile, side by side; all purchases in profile order.</summary>
public static class EconomyRun
{
    public static IReadOnlyList<EnclosurePurchase> Play(IReadOnlyList<PlayerProfile> profiles, int seed, double maxMinutes, Action<int, int>? progress = null, PlayTally? tally = null)
    {
        var results = new IReadOnlyList<EnclosurePurchase>[profiles.Count];
        var done = 0;
        progress?.Invoke(0, profiles.Count);
        Parallel.For(0, profiles.Count, p =>
        {
            // Numbers start at 1, so level 0 serves only as seed input; reading its Data would
            // fail.
            results[p] = EconomyTrial.Play(profiles[p], Seeds.For(seed, new Entry(EntryKind.Level, 0), p, 0), GameContent.Critters.Count, maxMinutes, tally);
            progress?.Invoke(Interlocked.Increment(ref done), profiles.Count);
        });

        return results.SelectMany(r => r).ToList();
    }
}
