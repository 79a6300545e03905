namespace CritterPop.Engine.Core;

/// <summary>Where one game's log lines go: its own sinks, then the log it was made under.</summary>
public sealed class WorldLog
{
    private readonly List<ILogSink> _sinks = [];
    private readonly Lock _gate = new();
    private readonly WorldLog? _parent;
    private long _lines;

    public WorldLog(WorldLog? parent = null)
    {
        _parent = parent;
    }

    public void AddSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Remove(sink);
        }
    }

    /// <summary>Lines written to this log so far, from any thread.</summary>
    public long LinesWritten => Interlocked.Read(ref _lines);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        Interlocked.Increment(ref _lines);

        // Painter threads log too, so a line is written whole under the lock.
        lock (_gate)
        {
            foreach (var sink in _sinks)
            {
                sink.Write(level, message);
            }
        }

        _parent?.Write(level, message);
    }
}
