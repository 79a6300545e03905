namespace CritterPop.Desktop.Tests.Window;

/// <summary>A test of how the program behaves on Linux without an X display; elsewhere there is no such case.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Only Linux has an X display that can be missing.";
        }
    }
}
