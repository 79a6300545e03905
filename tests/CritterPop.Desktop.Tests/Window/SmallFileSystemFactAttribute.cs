using Xunit.Sdk;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>A window test (on a screen of its own, as <see cref="WindowFactAttribute"/>) that runs the program on a small file system of its own, which only root can mount on Linux.</summary>
[XunitTestCaseDiscoverer("CritterPop.Desktop.Tests.Window." + nameof(WindowFactDiscoverer), "CritterPop.Desktop.Tests")]
public sealed class SmallFileSystemFactAttribute : FactAttribute
{
    public SmallFileSystemFactAttribute()
    {
        if (!Display.Available && !Display.Required)
        {
            Skip = "No display to open a window on (DISPLAY is not set); run under xvfb-run, or set CRITTERPOP_REQUIRE_WINDOW=1 to make this a failure.";
        }
        else if (!SmallFileSystem.CanMount)
        {
            Skip = "Mounting a small file system needs root on Linux.";
        }
    }
}
