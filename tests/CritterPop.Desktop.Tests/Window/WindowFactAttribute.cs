using Xunit.Sdk;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// A test that needs a real window, run on a screen of its own beside the other tests (<see cref="TestScreen"/>). Where no display exists it is skipped with a message, unless
/// <c>CRITTERPOP_REQUIRE_WINDOW=1</c> (CI) says a window must be there, and then it runs and fails.
/// </summary>
[XunitTestCaseDiscoverer("CritterPop.Desktop.Tests.Window." + nameof(WindowFactDiscoverer), "CritterPop.Desktop.Tests")]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Display.Available && !Display.Required)
        {
            Skip = "No display to open a window on (DISPLAY is not set); run under xvfb-run, or set CRITTERPOP_REQUIRE_WINDOW=1 to make this a failure.";
        }
    }
}
