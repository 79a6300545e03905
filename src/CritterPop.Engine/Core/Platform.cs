namespace CritterPop.Engine;

/// <summary>The services of the machine the game runs on: its data folder, its clock, quitting.</summary>
public static class Platform
{
    public const string DataDirVariable = "CRITTERPOP_DATA_DIR";

    private static Func<DateTime>? _clock;

    /// <summary>The folder given on the command line (<c>--data-dir</c>); wins over everything else.</summary>
    public static string? DataDirOverride { get; set; }

    /// <summary>
    /// The per-user folder the game keeps its files in. Read fresh at each call, so a test or the
    /// command line can point it elsewhere at any time.
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            if (!string.IsNullOrEmpty(DataDirOverride))
            {
                return DataDirOverride;
            }

            var fromEnvironment = Environment.GetEnvironmentVariable(DataDirVariable);
            if (!string.IsNullOrEmpty(fromEnvironment))
            {
                return fromEnvironment;
            }

            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "CritterPop");
        }
    }

    /// <summary>The current UTC time; tests set a clock of their own.</summary>
    public static DateTime UtcNow => _clock?.Invoke() ?? DateTime.UtcNow;

    public static void SetClock(Func<DateTime>? clock) => _clock = clock;

    /// <summary>True once the game asked to quit; the host that runs the frames ends the program.</summary>
    public static bool QuitRequested { get; private set; }

    public static event Action? QuitHandler;

    public static void Quit()
    {
        QuitRequested = true;
        Log.Info("Quit requested");
        QuitHandler?.Invoke();
    }

    public static void ResetQuit() => QuitRequested = false;
}
