using Xunit.Sdk;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>A table of cases that each need a real window, each row on a screen of its own; skipped or failed where no display exists, as <see cref="WindowFactAttribute"/>.</summary>
[XunitTestCaseDiscoverer("CritterPop.Desktop.Tests.Window." + nameof(WindowTheoryDiscoverer), "CritterPop.Desktop.Tests")]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!Display.Available && !Display.Required)
        {
            Skip = "No display to open a window on (DISPLAY is not set); run under xvfb-run, or set CRITTERPOP_REQUIRE_WINDOW=1 to make this a failure.";
        }
    }
}
