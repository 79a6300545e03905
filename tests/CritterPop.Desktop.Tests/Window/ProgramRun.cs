using System.Diagnostics;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// One run of the real, built CritterPop program as a child process, in a fresh data folder of its
/// own: what it printed, how it ended, its log and its screenshots.
/// </summary>
public sealed class ProgramRun : IDisposable
{
    private ProgramRun(string dataDirectory, int exitCode, string output, string errors)
    {
        DataDirectory = dataDirectory;
        ExitCode = exitCode;
        Output = output;
        Errors = errors;
    }

    public string DataDirectory { get; }

    public int ExitCode { get; }

    public string Output { get; }

    public string Errors { get; }

    public string ScreenshotDirectory => Path.Combine(DataDirectory, "screenshots");

    public string LogText
    {
        get
        {
            var path = Path.Combine(DataDirectory, "player.log");
            return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
        }
    }

    public IEnumerable<string> LogLines => LogLinesIn(DataDirectory);

    /// <summary>The log's lines so far in a data folder, read while the program may still be writing it.</summary>
    public static IEnumerable<string> LogLinesIn(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, "player.log");
        if (!File.Exists(path))
        {
            return [];
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>Runs the program with these arguments (after <c>--data-dir</c>) and waits for it to end by itself; in a fresh data folder unless one is given (a restart).</summary>
    public static ProgramRun Start(IEnumerable<string> arguments, TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment = null, Action<string>? whileRunning = null, string? dataDirectory = null)
    {
        dataDirectory ??= Path.Combine(Path.GetTempPath(), "critterpop-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDirectory);
        return StartIn(dataDirectory, arguments, timeout, whileRunning: whileRunning, environment: environment);
    }

    /// <summary>
    /// Runs the program while the test does something to it (a signal, say), then waits for it to
    /// end; in a fresh data folder unless one is given (a restart).
    /// </summary>
    public static ProgramRun StartWith(IEnumerable<string> arguments, TimeSpan timeout, Action<string, Process> whileRunning, string? dataDirectory = null)
    {
        dataDirectory ??= Path.Combine(Path.GetTempPath(), "critterpop-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDirectory);
        var (exitCode, output, errors) = Execute(["--data-dir", dataDirectory, "--cache-dir", SessionArtCache.Value, .. arguments], timeout, null, dataDirectory, whileRunning);
        return new ProgramRun(dataDirectory, exitCode, output, errors);
    }

    /// <summary>
    /// Runs the program until what the test waits for holds of its data folder (looked at a few times
    /// a second), then closes its window as a player would with the close button, so a test lasts as
    /// long as the game takes to get there; a run that never does ends by its own <c>--quit-after</c>.
    /// In a fresh data folder unless one is given.
    /// </summary>
    public static ProgramRun StartUntil(IEnumerable<string> arguments, TimeSpan timeout, Func<string, bool> reached, string? dataDirectory = null) =>
        StartWith(
            arguments,
            timeout,
            (folder, program) =>
            {
                while (!program.HasExited && !reached(folder))
                {
                    Thread.Sleep(200);
                }

                if (!program.HasExited)
                {
                    CloseWindow();
                }
            },
            dataDirectory);

    /// <summary>Asks the program's window on the test's screen to close, as its close button does; a program that has just ended by itself has none left to close.</summary>
    public static void CloseWindow()
    {
        using var hand = XInput.Open() ?? throw new InvalidOperationException("No connection to the X server to close the window with.");
        hand.RequestClose("CritterPop");
    }

    /// <summary>
    /// Runs the program on a data folder the test made, optionally under a file-size limit in
    /// KiB (<c>ulimit -f</c>), and waits for it to end by itself.
    /// </summary>
    public static ProgramRun StartIn(
        string dataDirectory,
        IEnumerable<string> arguments,
        TimeSpan timeout,
        int? fileSizeLimitKib = null,
        Action<string>? whileRunning = null,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        // The runs of one test session share an art cache of their own: never the user's, never a stale one.
        var cache = arguments.Contains("--cache-dir") || arguments.Contains("--no-art-cache") ? [] : (string[])["--cache-dir", SessionArtCache.Value];
        var (exitCode, output, errors) = Execute(["--data-dir", dataDirectory, .. cache, .. arguments], timeout, environment, dataDirectory, whileRunning is null ? null : (folder, _) => whileRunning(folder), fileSizeLimitKib);
        return new ProgramRun(dataDirectory, exitCode, output, errors);
    }

    private static readonly Lazy<string> SessionArtCache = new(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "critterpop-window-cache-" + Guid.NewGuid().ToString("N"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        };
        return folder;
    });

    /// <summary>
    /// Runs the program without a data folder on the command line or in CRITTERPOP_DATA_DIR, from a
    /// working folder of the test's and with the environment given (a home folder of its own, say).
    /// </summary>
    public static (int ExitCode, string Output, string Errors) StartWithoutDataFolder(IEnumerable<string> arguments, TimeSpan timeout, IReadOnlyDictionary<string, string?> environment, string workingDirectory)
    {
        return Execute(["--cache-dir", SessionArtCache.Value, .. arguments], timeout, environment, workingDirectory, null);
    }

    /// <summary>Runs the program with only these arguments (no data folder), for the command line's own answers.</summary>
    public static (int ExitCode, string Output, string Errors) Bare(params string[] arguments) =>
        Execute(arguments, TimeSpan.FromSeconds(30), null, null, null);

    /// <summary>As <see cref="Bare(string[])"/>, with changes to the environment.</summary>
    public static (int ExitCode, string Output, string Errors) Bare(IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        Execute(arguments, TimeSpan.FromSeconds(30), environment, null, null);

    /// <summary>Runs the program with only these arguments, from a working folder and in an environment changed as given.</summary>
    public static (int ExitCode, string Output, string Errors) BareIn(string workingDirectory, IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        Execute(arguments, TimeSpan.FromSeconds(120), environment, workingDirectory, null);

    public Screenshot Screenshot(string fileName) => Window.Screenshot.Load(Path.Combine(ScreenshotDirectory, fileName));

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private static (int ExitCode, string Output, string Errors) Execute(
        IEnumerable<string> arguments,
        TimeSpan timeout,
        IReadOnlyDictionary<string, string?>? environment,
        string? workingDirectory,
        Action<string, Process>? whileRunning,
        int? fileSizeLimitKib = null)
    {
        var command = ProgramCommand();
        if (fileSizeLimitKib is { } limit)
        {
            // bash counts ulimit -f in KiB; the program replaces the shell, so its exit code is the run's.
            command = ["/bin/bash", "-c", "ulimit -f " + limit + " && exec \"$0\" \"$@\"", .. command];
        }

        if (OperatingSystem.IsLinux())
        {
            // A signal the test run itself was started to ignore (SIGHUP under nohup, SIGINT in a
            // background job) would be ignored by the program too, and a test that sends it would
            // wait in vain: the program starts with every signal's default action, as from a terminal.
            command = ["env", "--default-signal", .. command];
        }

        var info = new ProcessStartInfo(command[0])
        {
            WorkingDirectory = workingDirectory ?? Path.GetTempPath(),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in command.Skip(1).Concat(arguments))
        {
            info.ArgumentList.Add(argument);
        }

        info.Environment.Remove("CRITTERPOP_DATA_DIR");

        // The program opens its window on the running test's screen; outside a window test it has no
        // display, so a test that opens a window without being marked as one fails at once rather
        // than sharing a screen with the others.
        if (TestScreen.Current?.Display is { Length: > 0 } display)
        {
            info.Environment["DISPLAY"] = display;
        }
        else
        {
            info.Environment.Remove("DISPLAY");
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException("The program could not be started.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            whileRunning?.Invoke(workingDirectory!, process);
        }
        catch
        {
            process.Kill(entireProcessTree: true);
            throw;
        }

        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException("The program did not end by itself within " + timeout.TotalSeconds + " s. Output: " + output.Result + errors.Result);
        }

        process.WaitForExit();
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// The program under test: the build beside the tests, or the program that
    /// <c>CRITTERPOP_TEST_PROGRAM</c> names, so the same tests can try a packaged, self-contained build.
    /// </summary>
    private static string[] ProgramCommand() =>
        Environment.GetEnvironmentVariable("CRITTERPOP_TEST_PROGRAM") is { Length: > 0 } program
            ? [program]
            : [DotnetHost(), Path.Combine(AppContext.BaseDirectory, "CritterPop.dll")];

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
