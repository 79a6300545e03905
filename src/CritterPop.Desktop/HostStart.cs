using CritterPop.Engine.Core;
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;

namespace CritterPop.Desktop;

/// <summary>
/// The game host, made on a worker thread while the window opens, so the window shows its first
/// frame without waiting for the game. The worker also runs the game's first frame, which builds the
/// first scene: most of that time goes to loading and compiling code the start has not run yet, and
/// the window's thread is busy opening the window meanwhile. A fault of the content or of the
/// command line found while it is made is logged and becomes the program's exit code, as when it was
/// made first.
/// </summary>
public sealed class HostStart(Task<GameHost> making, DesktopOptions options)
{
    /// <summary>The length of the game's first frame, which has no frame before it to measure.</summary>
    public const float FirstFrameTime = 1f / 60f;

    public static HostStart Begin(DesktopOptions options, Func<GameHost> make)
    {
        if (options.StartLevel is null && options.StartArcade is null)
        {
            return new HostStart(Task.Run(() => RunFirstFrame(make())), options);
        }

        // A start entry named on the command line is checked before any window opens: one that does not exist is a bad flag.
        var made = new Task<GameHost>(make);
        made.RunSynchronously();
        return new HostStart(made.IsCompletedSuccessfully ? Task.Run(() => RunFirstFrame(made.Result)) : made, options);
    }

    /// <summary>True, with the cause logged, when the host is known already to have failed.</summary>
    public bool HasFailed(out int exitCode)
    {
        exitCode = 0;
        return making.IsFaulted && Wait(out exitCode) is null;
    }

    /// <summary>Waits for the host; null, with the cause logged and <paramref name="exitCode"/> set, when it could not be made.</summary>
    public GameHost? Wait(out int exitCode)
    {
        exitCode = 0;
        try
        {
            return making.GetAwaiter().GetResult();
        }
        catch (ContentException ex)
        {
            Log.Error(ex.Message);
            exitCode = 1;
        }
        catch (ArgumentOutOfRangeException ex) when (options.StartLevel != null || options.StartArcade != null)
        {
            // The number after --start-level or --start-arcade names no entry: a bad flag.
            var suffix = " (Parameter '" + ex.ParamName + "')";
            Log.Error(ex.Message.EndsWith(suffix, StringComparison.Ordinal) ? ex.Message[..^suffix.Length] : ex.Message);
            exitCode = 2;
        }

        return null;
    }

    private static GameHost RunFirstFrame(GameHost host)
    {
        host.Advance(FirstFrameTime);
        return host;
    }

    /// <summary>Lets the host go when the run ends before it is played (the window failed or was closed while loading).</summary>
    public void Abandon()
    {
        if (making.IsCompletedSuccessfully)
        {
            making.Result.Dispose();
            return;
        }

        Wait(out _)?.Dispose();
    }
}
