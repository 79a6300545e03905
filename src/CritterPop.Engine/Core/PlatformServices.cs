namespace CritterPop.Engine.Core;

/// <summary>
/// One game's view of the machine it runs on: its data folder, its clock, its quit request. A data
/// folder or clock not set here is that of the services it was made under, so a test can set a
/// clock around the host it starts.
/// </summary>
public sealed class PlatformServices
{
    private readonly WorldLog _log;
    private readonly PlatformServices? _parent;
    private Func<DateTime>? _clock;
    private string? _dataDirOverride;

    public PlatformServices(WorldLog log, PlatformServices? parent = null)
    {
        _log = log;
        _parent = parent;
    }

    /// <summary>The folder given on the command line (<c>--data-dir</c>) or by the host; wins over everything else.</summary>
    public string? DataDirOverride
    {
        get => _dataDirOverride ?? _parent?.DataDirOverride;
        set => _dataDirOverride = value;
    }

    /// <summary>
    /// The per-user folder the game keeps its files in. Read fresh at each call, so a test or the
    /// command line can point it elsewhere at any time. It may not exist yet: the program makes it.
    /// Throws a <see cref="DataFolderException"/> when there is no per-user folder at all.
    /// </summary>
    public string PersistentDataPath
    {
        get
        {
            if (!string.IsNullOrEmpty(DataDirOverride))
            {
                return DataDirOverride;
            }

            var fromEnvironment = Environment.GetEnvironmentVariable(Engine.Core.Platform.DataDirVariable);
            if (!string.IsNullOrEmpty(fromEnvironment))
            {
                return fromEnvironment;
            }

            // Asked without checking that it exists: a new account may have no ~/.local/share yet,
            // and the game makes it. Asked with the check, .NET answers with an empty path, which
            // would put the game's files in whatever folder it was started from.
            var perUser = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (!Path.IsPathFullyQualified(perUser))
            {
                throw new DataFolderException("This account has no per-user data folder (no home folder is known); give the game one with --data-dir DIR or " + Engine.Core.Platform.DataDirVariable);
            }

            return Path.Combine(perUser, "CritterPop");
        }
    }

    /// <summary>The current UTC time; tests set a clock of their own.</summary>
    public DateTime UtcNow => _clock is { } clock ? clock() : _parent?.UtcNow ?? DateTime.UtcNow;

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
