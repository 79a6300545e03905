using CritterPop.Desktop.Tests.Window;
using Xunit.Sdk;

namespace CritterPop.Desktop.Tests.Sound;

/// <summary>
/// A window test (on a screen of its own, as <see cref="WindowFactAttribute"/>) that listens to the
/// program through a sound server of its own. It is skipped with
/// a message where no display or no PulseAudio (the daemon and <c>parec</c>) is there, unless
/// <c>CRITTERPOP_REQUIRE_WINDOW=1</c> (CI) says it must run, and then it runs and fails.
/// </summary>
[XunitTestCaseDiscoverer("CritterPop.Desktop.Tests.Window." + nameof(WindowFactDiscoverer), "CritterPop.Desktop.Tests")]
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute()
    {
        if (Display.Required)
        {
            return;
        }

        if (!Display.Available)
        {
            Skip = "No display to open a window on (DISPLAY is not set); run under xvfb-run, or set CRITTERPOP_REQUIRE_WINDOW=1 to make this a failure.";
        }
        else if (!PulseSink.Installed)
        {
            Skip = "PulseAudio is not installed (Debian: apt-get install pulseaudio pulseaudio-utils), so nothing can listen to the program; set CRITTERPOP_REQUIRE_WINDOW=1 to make this a failure.";
        }
    }
}
