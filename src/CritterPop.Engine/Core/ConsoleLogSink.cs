namespace CritterPop.Engine.Core;

/// <summary>Log lines on standard error, with their level for warnings and errors; lines below the chosen level are left out.</summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Info) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level < minimum)
        {
            return;
        }

        var prefix = level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => string.Empty,
        };
        Console.Error.WriteLine(prefix + message);
    }
}
