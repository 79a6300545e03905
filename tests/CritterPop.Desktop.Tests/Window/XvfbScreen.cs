using System.Diagnostics;
using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// An X server in memory of the test's own (Xvfb) with a screen of the given size, for as long as the
/// test holds it. It never resets when its last client leaves, so a program started right after
/// another finds it there.
/// </summary>
public sealed class XvfbScreen : IDisposable
{
    private const int SigTerm = 15;
    private static readonly Lock Gate = new();
    private static readonly HashSet<Process> Running = [];
    private readonly Process _server;

    static XvfbScreen()
    {
        // A test run that ends early (a crash, a cancelled run) leaves no server behind it.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            lock (Gate)
            {
                foreach (var server in Running)
                {
                    Stop(server);
                }
            }
        };
    }

    private XvfbScreen(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    /// <summary>The DISPLAY value that reaches it, such as ":7".</summary>
    public string Display { get; }

    /// <summary>Xvfb is on the PATH.</summary>
    public static bool Installed => OperatingSystem.IsLinux() && (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, "Xvfb")));

    public static XvfbScreen Start(int width, int height)
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", width + "x" + height + "x24", "-nolisten", "tcp", "-noreset" })
        {
            info.ArgumentList.Add(argument);
        }

        var server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb could not be started.");
        var errors = server.StandardError.ReadToEndAsync();

        // The server writes its display number once it takes connections.
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            Stop(server);
            throw new InvalidOperationException("Xvfb did not say which display it opened: " + errors.Result);
        }

        lock (Gate)
        {
            Running.Add(server);
        }

        return new XvfbScreen(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        lock (Gate)
        {
            Running.Remove(_server);
        }

        Stop(_server);
        _server.Dispose();
    }

    // Asked to end with SIGTERM the server takes its lock file and socket away with it; killed, it would leave both.
    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited && (kill(server.Id, SigTerm) != 0 || !server.WaitForExit(TimeSpan.FromSeconds(5))))
            {
                server.Kill();
                server.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
            // It had already gone.
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
