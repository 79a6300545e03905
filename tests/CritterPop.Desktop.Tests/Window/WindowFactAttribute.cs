namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// A test that needs a real window. Where no display exists it is skipped with a message, unless
/// <c>CRITTERPOP_REQUIRE_WINDOW=1</c> (CI) says a window must be there, and then it runs and fails.
/// </summary>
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
