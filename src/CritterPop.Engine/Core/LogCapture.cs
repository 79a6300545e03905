/*
 * Collects log lines in a list guarded by one lock; the queries read a copy made under that lock,
 * so other threads can keep writing meanwhile.
 */
namespace CritterPop.Engine.Core;

/// <summary>Keeps every log line in memory, for tests and for checking a run after the fact.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly List<LogEntry> _entries = [];
    private readonly Lock _gate = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                return [.. _entries];
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _entries.Add(new LogEntry(level, message));
        }
    }

    /// <summary>
    /// Matches the whole message, case included: "coin" does not find "coin taken".
    /// </summary>
    public bool Contains(string message) => Entries.Any(e => e.Message == message);

    public int Count(string message) => Entries.Count(e => e.Message == message);

    /// <summary>
    /// The copy is made when the property is read, so errors logged later do not appear in it.
    /// </summary>
    public IEnumerable<LogEntry> Errors => Entries.Where(e => e.Level == LogLevel.Error);

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
        }
    }
}

public readonly record struct LogEntry(LogLevel Level, string Message);
