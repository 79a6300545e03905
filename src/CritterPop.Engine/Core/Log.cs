namespace CritterPop.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>A place log lines go to: the console, the log file, a test's capture.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The game's debug log: one line of text per call, no timestamps or categories of its own. Lines
/// go to the log of the running world (<see cref="WorldServices.Current"/>).
/// </summary>
public static class Log
{
    public static void AddSink(ILogSink sink) => WorldServices.Current.Log.AddSink(sink);

    public static void RemoveSink(ILogSink sink) => WorldServices.Current.Log.RemoveSink(sink);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message) => WorldServices.Current.Log.Write(level, message);
}
