/*
 * Checks the text form of feeding times: one fixed format in UTC whatever the culture, with a
 * fallback for texts in the device culture. The tests set the current culture before calling
 * FeedTimeText, because the result could depend on it.
 */
using System.Globalization;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Save;

public sealed class FeedTimeTextTests : IDisposable
{
    /// <summary>
    /// Taken when the test instance is created and put back in Dispose, so a changed culture does
    /// not leak into other tests.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    [Theory]
    [InlineData("")]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void A_feeding_time_is_written_in_one_form_and_read_back_to_the_second_as_utc_under_any_culture(string culture)
    {
        // Thai and Saudi cultures have default calendars that count years differently, so
        // formatting with the current culture would not give 2025.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        var fed = new DateTime(2025, 3, 4, 17, 7, 9, 789, DateTimeKind.Utc);

        var text = FeedTimeText.Format(fed);

        Assert.Equal("03/04/2025 17:07:09", text);
        Assert.True(FeedTimeText.TryParse(text, out var read));
        // The 789 milliseconds are lost in the text. Kind needs its own check, since DateTime
        // equality compares ticks only.
        Assert.Equal(new DateTime(2025, 3, 4, 17, 7, 9, DateTimeKind.Utc), read);
        Assert.Equal(DateTimeKind.Utc, read.Kind);
    }

    [Fact]
    public void A_local_time_is_stored_as_utc()
    {
        var utc = new DateTime(2025, 7, 1, 8, 30, 0, DateTimeKind.Utc);

        Assert.Equal(FeedTimeText.Format(utc), FeedTimeText.Format(utc.ToLocalTime()));
    }

    [Theory]
    [InlineData("en-US", "3/14/2025 5:07:09 PM")]
    [InlineData("en-GB", "14/03/2025 17:07:09")]
    [InlineData("de-DE", "14.03.2025 17:07:09")]
    public void A_time_written_in_the_device_culture_by_an_older_build_still_reads_as_utc(string culture, string text)
    {
        // "14/03/2025" has no valid month when read month first, so it can only be understood
        // through the culture set here.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);

        Assert.True(FeedTimeText.TryParse(text, out var read));

        Assert.Equal(new DateTime(2025, 3, 14, 17, 7, 9, DateTimeKind.Utc), read);
        Assert.Equal(DateTimeKind.Utc, read.Kind);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("yesterday at noon")]
    [InlineData("13/45/2025 99:00:00")]
    [InlineData("03/14/2025 17:07:09 and then some")]
    public void Text_that_is_no_time_is_refused_without_throwing(string? text)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

        Assert.False(FeedTimeText.TryParse(text, out var read));
        // A refused text must also leave the default value in the out parameter.
        Assert.Equal(default, read);
    }
}
