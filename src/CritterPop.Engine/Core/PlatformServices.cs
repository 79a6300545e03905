namespace CritterPop.Engine;

/// <summary>One game's view of the machine it runs on: its data folder, its clock, its quit request.</summary>
public sealed class PlatformServices
{
    private readonly WorldLog _log;
    private Func<DateTime>? _clock;

    public PlatformServices(WorldLog log)
    {
        _log = log;
    }

    /// <summary>The folder given on the command line (<c>--data-dir</c>) or by the host; wins over everything else.</summary>
    public string? DataDirOverride { get; set; }

    /// <summary>
    /// The per-user folder the game keeps its files in. Read fresh at each call, so a test or the
    /// command line can point it elsewhere at any time.
    /// </summary>
    public string PersistentDataPath
    {
        get
        {
            if (!string.IsNullOrEmpty(DataDirOverride))
            {
                return DataDirOverride;
            }

            var fromEnvironment = Environment.GetEnvironmentVariable(Engine.Platform.DataDirVariable);
            if (!string.IsNullOrEmpty(fromEnvironment))
            {
                return fromEnvironment;
            }

            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "CritterPop");
        }
    }

    /// <summary>The current UTC time; tests set a clock of their own.</summary>
    public DateTime UtcNow => _clock?.Invoke() ?? DateTime.UtcNow;

    public void SetClock(Func<DateTime>? clock) => _clock = clock;

    /// <summary>True once the game asked to quit; the host that runs the frames ends the program.</summary>
    public bool QuitRequested { get; private set; }

    public event Action? QuitHandler;

    public void Quit()
    {
        QuitRequested = true;
        _log.Info("Quit requested");
        QuitHandler?.Invoke();
    }

    public void ResetQuit() => QuitRequested = false;
}
