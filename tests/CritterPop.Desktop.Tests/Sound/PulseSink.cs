using System.Diagnostics;
using System.Net.Sockets;

namespace CritterPop.Desktop.Tests.Sound;

/// <summary>
/// A PulseAudio daemon of the test's own, in a private runtime folder, whose only output is a null
/// sink: a program started with <see cref="Environment"/> plays into it, and <see cref="Record"/>
/// listens to the sink's monitor with <c>parec</c>. Nothing reaches the machine's own sound.
/// </summary>
public sealed class PulseSink : IDisposable
{
    public const int Rate = 48000;
    public const string SinkName = "critterpop_test";

    private readonly Process _daemon;
    private readonly Task<string> _log;
    private readonly string _folder;

    private PulseSink(Process daemon, Task<string> log, string folder)
    {
        _daemon = daemon;
        _log = log;
        _folder = folder;
    }

    /// <summary>The daemon and the recorder are on the PATH.</summary>
    public static bool Installed => OperatingSystem.IsLinux() && OnPath("pulseaudio") && OnPath("parec");

    /// <summary>What a program needs to play into this sink (and nowhere else).</summary>
    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?>
    {
        ["XDG_RUNTIME_DIR"] = RuntimeDirectory,
        ["PULSE_SERVER"] = "unix:" + Path.Combine(RuntimeDirectory, "pulse", "native"),
        ["PULSE_SINK"] = SinkName,
        ["HOME"] = _folder,
    };

    private string RuntimeDirectory => Path.Combine(_folder, "run");

    public static PulseSink Start()
    {
        if (!OperatingSystem.IsLinux() || !Installed)
        {
            throw new InvalidOperationException("PulseAudio is not installed (Debian: apt-get install pulseaudio pulseaudio-utils).");
        }

        var folder = Path.Combine(Path.GetTempPath(), "critterpop-sound-" + Guid.NewGuid().ToString("N"));
        var runtime = Path.Combine(folder, "run");
        Directory.CreateDirectory(runtime);
        File.SetUnixFileMode(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var info = new ProcessStartInfo("pulseaudio")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Without shared memory: with it, this daemon's hand-over of sound blocks to a recorder
        // sometimes trips its own assertion when a client leaves, and it aborts; the next program
        // then finds no server. Copying the blocks over the socket costs nothing at these rates.
        foreach (var argument in new[] { "-n", "--daemonize=no", "--exit-idle-time=-1", "--system=false", "--disallow-exit", "--disable-shm=yes", "-L", "module-null-sink sink_name=" + SinkName + " rate=" + Rate + " channels=2", "-L", "module-native-protocol-unix" })
        {
            info.ArgumentList.Add(argument);
        }

        info.Environment["XDG_RUNTIME_DIR"] = runtime;
        info.Environment["HOME"] = folder;
        var daemon = Process.Start(info) ?? throw new InvalidOperationException("pulseaudio could not be started.");
        var log = daemon.StandardError.ReadToEndAsync();
        _ = daemon.StandardOutput.ReadToEndAsync();
        var sink = new PulseSink(daemon, log, folder);

        // The socket's file is there as soon as the daemon binds it, a moment before it listens; a client
        // that comes in that moment (on a busy machine it can last) is refused and plays nowhere. So the
        // server is up once a connection to it is taken.
        var socket = Path.Combine(runtime, "pulse", "native");
        var waited = Stopwatch.StartNew();
        while (!TakesConnections(socket))
        {
            if (daemon.HasExited || waited.Elapsed > TimeSpan.FromSeconds(15))
            {
                sink.Dispose();
                throw new InvalidOperationException("The sound server did not come up: " + (daemon.HasExited ? log.Result : "its socket took no connection within 15 s"));
            }

            Thread.Sleep(50);
        }

        return sink;
    }

    private static bool TakesConnections(string socket)
    {
        if (!File.Exists(socket))
        {
            return false;
        }

        using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            probe.Connect(new UnixDomainSocketEndPoint(socket));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>Fails with the server's own last words if it has gone: a program started after that finds no sound device through no fault of its own.</summary>
    public void AssertStillRunning()
    {
        if (_daemon.HasExited)
        {
            _log.Wait(TimeSpan.FromSeconds(5));
            throw new Xunit.Sdk.XunitException("The sound server ended (exit code " + _daemon.ExitCode + "): " + (_log.IsCompleted ? _log.Result : string.Empty));
        }
    }

    /// <summary>Starts listening to the sink; the recording holds what played from now until it is stopped.</summary>
    public Recording Record()
    {
        var info = new ProcessStartInfo("parec")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "-d", SinkName + ".monitor", "--raw", "--format=s16le", "--rate=" + Rate, "--channels=2", "--latency-msec=20" })
        {
            info.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in Environment)
        {
            info.Environment[name] = value;
        }

        return new Recording(Process.Start(info) ?? throw new InvalidOperationException("parec could not be started."));
    }

    public void Dispose()
    {
        try
        {
            if (!_daemon.HasExited)
            {
                _daemon.Kill(entireProcessTree: true);
                _daemon.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // It had already gone.
        }

        _daemon.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private static bool OnPath(string program) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
