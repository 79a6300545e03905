/*
 * Checks the player profiles the balance runs play with, along two paths. The first two tests load
 * shipped profiles through PlayerProfiles.Named and compare their numbers and a large seeded
 * sample of drawn reaction times. The last builds its own JSON from the Casual text, spoils one
 * field and expects PlayerProfiles.Read to refuse it with a message that names the file, the
 * profile and the field.
 */
using CritterPop.Game.Content;

namespace CritterPop.Balance.Tests;

/// <summary>players.json: the shipped profiles, and a clear message for a number that makes no sense.</summary>
public sealed class PlayerProfilesTests
{
    /// <summary>
    /// The tests spoil this by plain text replacement, so its spelling and spacing must match the
    /// InlineData strings exactly. A string that no longer matches leaves the profile valid,
    /// nothing is thrown and the case fails.
    /// </summary>
    private const string Casual = """
        {"name": "casual", "reactionMu": 0.42, "reactionSigma": 0.05, "reactionTau": 0.15, "wrongTapChance": 0.03, "lapseChance": 0.04,
         "holesWatched": 4, "fixationSeconds": 0.27, "targetNoticeMu": 0.8, "targetNoticeSigma": 0.15, "targetNoticeTau": 0.35,
         "checksTargetAfterTaps": false, "toolAtDangers": 2, "toolReactionMu": 1.3, "toolReactionSigma": 0.25, "toolReactionTau": 0.5,
         "tapGapSeconds": 0.22, "patienceSeconds": 60}
        """;

    [Fact]
    public void The_shipped_profiles_get_slower_and_less_sure_from_expert_to_new()
    {
        var (fresh, casual, expert) = (PlayerProfiles.Named("new"), PlayerProfiles.Named("casual"), PlayerProfiles.Named("expert"));

        Assert.True(fresh.Reaction.Mean > casual.Reaction.Mean && casual.Reaction.Mean > expert.Reaction.Mean);
        Assert.True(fresh.WrongTapChance > casual.WrongTapChance && casual.WrongTapChance > expert.WrongTapChance);
        // This order runs the other way from the rest: a surer player watches more holes.
        Assert.True(fresh.HolesWatched < casual.HolesWatched && casual.HolesWatched < expert.HolesWatched);
        Assert.True(fresh.TargetNotice.Mean > casual.TargetNotice.Mean && casual.TargetNotice.Mean > expert.TargetNotice.Mean);
    }

    [Fact]
    public void Reaction_times_lean_to_the_slow_side_and_never_come_too_fast()
    {
        var reaction = PlayerProfiles.Named("casual").Reaction;
        var random = new Random(3);
        var draws = Enumerable.Range(0, 20000).Select(_ => reaction.Draw(random)).Order().ToList();

        // With spreads like those in Casual (0.05 and 0.15) one draw deviates by about 0.16, so
        // the average of 20000 strays by about 0.001, well inside the 0.01 allowed.
        Assert.InRange(draws.Average(), reaction.Mean - 0.01, reaction.Mean + 0.01);
        Assert.True(draws[draws.Count / 2] < draws.Average(), "the median lies below the mean in a right-skewed time");
        Assert.True(draws[0] >= ExGaussian.Floor);
        // A normal part alone would practically never pass six sigmas in 20000 draws, so this
        // fails if the exponential tail is lost.
        Assert.True(draws[^1] > reaction.Mu + (6 * reaction.Sigma), "a slow tail reaches far past the normal part");
    }

    [Theory]
    [InlineData("\"wrongTapChance\": 0.03", "\"wrongTapChance\": 1.5", "field \"wrongTapChance\": a chance lies from 0 to 1")]
    [InlineData("\"holesWatched\": 4", "\"holesWatched\": 0", "field \"holesWatched\": must be 1 or more")]
    [InlineData("\"reactionMu\": 0.42", "\"reactionMu\": 0", "field \"reactionMu\": a time must be above 0 seconds")]
    [InlineData("\"reactionTau\": 0.15", "\"reactionTau\": -0.1", "field \"reactionTau\": a spread cannot be negative")]
    [InlineData("\"patienceSeconds\": 60", "\"patienceSeconds\": 60, \"speed\": 2", "\"speed\"")]
    [InlineData(", \"toolAtDangers\": 2", "", "field \"toolAtDangers\"")]
    public void A_profile_with_a_number_that_makes_no_sense_is_refused_by_name(string field, string replacement, string message)
    {
        var json = "{\"profiles\": [" + Casual.Replace(field, replacement, StringComparison.Ordinal) + "]}";

        var fault = Assert.Throws<ContentException>(() => PlayerProfiles.Read(json));
        Assert.Contains("players.json, profile 1 (\"casual\")", fault.Message);
        Assert.Contains(message, fault.Message);
    }
}
