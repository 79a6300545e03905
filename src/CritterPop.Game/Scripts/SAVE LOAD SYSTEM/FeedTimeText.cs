using System.Globalization;

namespace SaveLoadSystem;

/// <summary>
/// The text form of a critter's last feeding time in the save file. It is written in one fixed
/// form, so a save made under one language setting reads back under any other; files from
/// builds that wrote the device culture's own form are still read.
/// </summary>
public static class FeedTimeText
{
    /// <summary>The form written: UTC, to the whole second, no time-zone mark.</summary>
    public const string Pattern = "MM/dd/yyyy HH:mm:ss";

    /// <summary>Formats a time as UTC; a local time is converted first.</summary>
    public static string Format(DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;
        return utc.ToString(Pattern, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads a stored time as UTC. Gives false, without throwing, for empty or unreadable text
    /// (the caller then treats the critter as fed now).
    /// </summary>
    public static bool TryParse(string? text, out DateTime utc)
    {
        if (!string.IsNullOrWhiteSpace(text))
        {
            if (DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc))
            {
                return true;
            }

            // Older saves hold the device culture's general date-and-time form.
            if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc))
            {
                return true;
            }
        }

        utc = default;
        return false;
    }
}
