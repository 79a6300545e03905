/*
 * Checks `FileLogSink`, which writes log lines to a file and keeps the file of the run before, and
 * how `Log` passes lines to its sinks. Constructing a sink stands for starting a new run: the
 * current file becomes the previous one. `Run` carries one such run through `Log`, while other
 * tests write to a sink directly or use `LogCapture`. The files live in a temporary folder that
 * `Dispose` removes.
 */
using CritterPop.Engine.Core;

namespace CritterPop.Engine.Tests;

public sealed class LogSinkTests : IDisposable
{
    /// <summary>
    /// The new GUID gives each test its own folder, so tests cannot meet each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "critterpop-log-" + Guid.NewGuid().ToString("N"));

    private string Current => Path.Combine(_folder, "player.log");

    private string Previous => Path.Combine(_folder, "player-prev.log");

    /// <summary>
    /// Sends the first line as info and the rest as warnings, so `lines` needs at least one entry.
    /// The `finally` takes the sink off the shared `Log` and closes it, even when a write throws.
    /// </summary>
    private static void Run(FileLogSink sink, params string[] lines)
    {
        Log.AddSink(sink);
        try
        {
            Log.Info(lines[0]);
            foreach (var line in lines[1..])
            {
                Log.Warning(line);
            }
        }
        finally
        {
            Log.RemoveSink(sink);
            sink.Dispose();
        }
    }

    [Fact]
    public void Each_run_writes_player_log_and_keeps_the_run_before_as_player_prev_log()
    {
        Run(new FileLogSink(_folder), "first run");
        Assert.Equal(["first run"], File.ReadAllLines(Current));
        Assert.False(File.Exists(Previous));

        Run(new FileLogSink(_folder), "second run", "low on coins");
        // Info lines are written bare; other levels get their name in front.
        Assert.Equal(["second run", "Warning: low on coins"], File.ReadAllLines(Current));
        Assert.Equal(["first run"], File.ReadAllLines(Previous));

        var third = new FileLogSink(_folder);
        third.Write(LogLevel.Error, "third run");
        third.Dispose();
        Assert.Equal(["Error: third run"], File.ReadAllLines(Current));
        // One earlier run is kept: the first run is now in neither file.
        Assert.Equal(["second run", "Warning: low on coins"], File.ReadAllLines(Previous));
        Assert.Equal(Current, third.FilePath);
    }

    [Fact]
    public void A_log_that_cannot_be_written_never_stops_the_game()
    {
        Directory.CreateDirectory(_folder);
        var blocked = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocked, "a file where the log folder should be");

        // A file stands where the folder should be, so nothing can be opened. Neither constructing
        // nor writing may throw, and `FilePath` stays null.
        var sink = new FileLogSink(blocked);
        sink.Write(LogLevel.Info, "goes nowhere");
        sink.Dispose();
        Assert.Null(sink.FilePath);

        var closed = new FileLogSink(_folder);
        closed.Dispose();
        closed.Write(LogLevel.Warning, "after closing");
        // The file was made when the sink opened, but the line written after closing is dropped.
        Assert.Empty(File.ReadAllLines(Current));
    }

    [Fact]
    public void Every_line_reaches_every_sink_with_its_level_until_the_sink_is_removed()
    {
        var a = new LogCapture();
        var b = new LogCapture();
        Log.AddSink(a);
        Log.AddSink(b);
        Log.Info("plain");
        Log.Warning("careful");
        Log.RemoveSink(b);
        Log.Error("broken");
        Log.RemoveSink(a);
        Log.Info("unheard");

        Assert.Equal([new LogEntry(LogLevel.Info, "plain"), new LogEntry(LogLevel.Warning, "careful"), new LogEntry(LogLevel.Error, "broken")], a.Entries);
        // The second sink was removed before the error, so it holds the first two lines.
        Assert.Equal(2, b.Entries.Count);
        Assert.True(a.Contains("broken"));
        Assert.Equal(["broken"], a.Errors.Select(e => e.Message));
    }

    public void Dispose()
    {
        // The capture test never makes the folder, and deleting a missing one would throw.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
