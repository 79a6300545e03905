using System.Globalization;

namespace CritterPop.Game.Scripts;

/// <summary>
/// The texts of the clocks that tick on screen (the level's clock, the feeding countdown), made
/// once for the first hour so that a clock ticking over makes no garbage. Longer times are formatted
/// when shown.
/// </summary>
public static class ClockTexts
{
    private const int SecondsKept = 3600;

    /// <summary>Whole minutes, a colon, two digits of seconds: 75 shows as "1:15".</summary>
    public static string MinutesSeconds(int wholeSeconds) =>
        wholeSeconds is >= 0 and < SecondsKept ? MinutesSecondsTable.Texts[wholeSeconds] : FormatMinutesSeconds(wholeSeconds);

    /// <summary>The feeding countdown: "Feed in 0:04:59".</summary>
    public static string FeedIn(int wholeSeconds) =>
        wholeSeconds is >= 0 and < SecondsKept ? FeedInTable.Texts[wholeSeconds] : FormatFeedIn(wholeSeconds);

    private static string FormatMinutesSeconds(int wholeSeconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{wholeSeconds / 60:0}:{wholeSeconds % 60:00}");

    private static string FormatFeedIn(int wholeSeconds) =>
        string.Create(CultureInfo.InvariantCulture, $"Feed in {wholeSeconds / 3600:0}:{wholeSeconds % 3600 / 60:00}:{wholeSeconds % 60:00}");

    // Each table is made the first time its clock shows, not when the other one does.
    private static class MinutesSecondsTable
    {
        public static readonly string[] Texts = Make(FormatMinutesSeconds);
    }

    private static class FeedInTable
    {
        public static readonly string[] Texts = Make(FormatFeedIn);
    }

    private static string[] Make(Func<int, string> format)
    {
        var texts = new string[SecondsKept];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = format(i);
        }

        return texts;
    }
}
