using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CritterPop.Engine.Core;
using Raylib_cs;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// Brings raylib's own messages into the game's log: its warnings as warnings, its errors as errors,
/// its chatter left out, except the note of where its built-in F12 capture wrote its picture. While a step is being tried (opening the window, the audio device) the
/// messages about it are held back instead, so the caller can name the cause in one line of its own.
/// </summary>
public static unsafe class RaylibLog
{
    private static readonly Lock Gate = new();
    private const string ScreenshotNote = "Screenshot taken successfully";
    private static readonly Queue<string> Screenshots = new();

    // Raylib tells of a step on the thread that asked for it: the window and the audio device open on different ones.
    [ThreadStatic]
    private static List<string>? _held;

    public static void Install()
    {
        // Raylib's chatter (a line for every texture, shader and step of opening the window) slows the
        // window's thread down: only warnings and errors are heard unless asked for.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Hears raylib's chatter too, for the note its own F12 capture leaves where the window cannot keep F12 from it.</summary>
    public static void HearCaptures() => Raylib.SetTraceLogLevel(TraceLogLevel.Info);

    /// <summary>Holds back raylib's messages about what this thread asks of it until <see cref="Release"/>.</summary>
    public static void Hold() => _held = [];

    /// <summary>Stops holding and returns what raylib said meanwhile.</summary>
    public static IReadOnlyList<string> Release()
    {
        var held = _held ?? [];
        _held = null;
        return held;
    }

    /// <summary>The files raylib's own F12 capture wrote since the last call.</summary>
    public static List<string> TakeScreenshots()
    {
        lock (Gate)
        {
            var taken = Screenshots.ToList();
            Screenshots.Clear();
            return taken;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args).Trim();
            if (level < (int)TraceLogLevel.Warning)
            {
                NoteScreenshot(message);
                return;
            }

            if (_held != null)
            {
                _held.Add(message);
                return;
            }

            if (level >= (int)TraceLogLevel.Error)
            {
                Log.Error("raylib: " + message);
            }
            else
            {
                Log.Warning("raylib: " + message);
            }
        }
        catch (Exception ex)
        {
            // Nothing may escape into native code.
            Console.Error.WriteLine("warning: a raylib message could not be read: " + ex.Message);
        }
    }

    // "SYSTEM: [path] Screenshot taken successfully"
    private static void NoteScreenshot(string message)
    {
        var open = message.IndexOf('[', StringComparison.Ordinal);
        var close = message.LastIndexOf(']');
        if (message.EndsWith(ScreenshotNote, StringComparison.Ordinal) && open >= 0 && close > open)
        {
            lock (Gate)
            {
                Screenshots.Enqueue(message[(open + 1)..close]);
            }
        }
    }
}
