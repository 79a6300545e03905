namespace CritterPop.Engine.Core;

/// <summary>The services of the machine the game runs on, as the running world sees them (<see cref="PlatformServices"/>).</summary>
public static class Platform
{
    public const string DataDirVariable = "CRITTERPOP_DATA_DIR";

    /// <summary>The folder given on the command line (<c>--data-dir</c>); wins over everything else.</summary>
    public static string? DataDirOverride
    {
        get => Services.DataDirOverride;
        set => Services.DataDirOverride = value;
    }

    /// <inheritdoc cref="PlatformServices.PersistentDataPath"/>
    public static string PersistentDataPath => Services.PersistentDataPath;

    /// <summary>The current UTC time; tests set a clock of their own.</summary>
    public static DateTime UtcNow => Services.UtcNow;

    public static void SetClock(Func<DateTime>? clock) => Services.SetClock(clock);

    /// <summary>True once the game asked to quit; the host that runs the frames ends the program.</summary>
    public static bool QuitRequested => Services.QuitRequested;

    public static event Action? QuitHandler
    {
        add => Services.QuitHandler += value;
        remove => Services.QuitHandler -= value;
    }

    public static void Quit() => Services.Quit();

    public static void ResetQuit() => Services.ResetQuit();

    private static PlatformServices Services => WorldServices.Current.Platform;
}
