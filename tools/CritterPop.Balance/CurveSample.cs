using System.Collections.Concurrent;

namespace CritterPop.Balance;

/// <summary>Plays every given entry a number of times per profile on all cores and sums up each entry and profile.</summary>
public static class CurveSample
{
    public static IReadOnlyList<EntrySummary> Play(IReadOnlyList<Entry> entries, IReadOnlyList<PlayerProfile> profiles, int runs, int seed, Action<int, int>? progress = null, PlayTally? tally = null)
    {
        var jobs = (from e in entries from p in Enumerable.Range(0, profiles.Count) from r in Enumerable.Range(0, runs) select (Entry: e, Profile: p, Run: r)).ToList();
        var results = new RunResult[jobs.Count];
        var done = 0;

        // Long runs first, so the last cores are not left waiting on one long stage.
        var order = Enumerable.Range(0, jobs.Count).OrderBy(i => jobs[i].Entry.Kind == EntryKind.Arcade ? 0 : 1).ThenByDescending(i => jobs[i].Entry.Number).ToList();
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), i =>
        {
            var job = jobs[i];
            results[i] = LevelTrial.Play(job.Entry, profiles[job.Profile], Seeds.For(seed, job.Entry, job.Profile, job.Run));
            tally?.Add(results[i].PlayedSeconds);
            progress?.Invoke(Interlocked.Increment(ref done), jobs.Count);
        });

        var summaries = new List<EntrySummary>();
        foreach (var entry in entries)
        {
            for (var p = 0; p < profiles.Count; p++)
            {
                var mine = Enumerable.Range(0, jobs.Count).Where(i => jobs[i].Entry == entry && jobs[i].Profile == p).Select(i => results[i]).ToList();
                summaries.Add(EntrySummary.Of(entry, profiles[p].Name, mine));
            }
        }

        return summaries;
    }
}
