namespace CritterPop.Desktop.Tests.Window;

/// <summary>Whether this machine can show a window, and whether the run insists on one.</summary>
public static class Display
{
    public static bool Available => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool Required => Environment.GetEnvironmentVariable("CRITTERPOP_REQUIRE_WINDOW") == "1";
}
