using System.Reflection;

namespace CritterPop.Desktop;

/// <summary>The game's version, as the build stamped it on the program.</summary>
public static class ProgramVersion
{
    public static string Text { get; } =
        typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(ProgramVersion).Assembly.GetName().Version?.ToString(3)
        ?? "unknown";

    /// <summary>What <c>--version</c> prints and the log starts with: the name and the version.</summary>
    public static string Banner => "CritterPop " + Text;
}
