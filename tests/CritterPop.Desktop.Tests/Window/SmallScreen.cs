using System.Diagnostics;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>An X server of its own with a screen of the given size (a small laptop's), for as long as the test holds it.</summary>
public sealed class SmallScreen : IDisposable
{
    private readonly Process _server;

    private SmallScreen(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    /// <summary>The DISPLAY value that reaches it, such as ":7".</summary>
    public string Display { get; }

    public static SmallScreen Start(int width, int height)
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", width + "x" + height + "x24", "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(argument);
        }

        var server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb could not be started.");
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not say which display it opened: " + server.StandardError.ReadToEnd());
        }

        return new SmallScreen(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server.Dispose();
    }
}
