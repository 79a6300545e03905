namespace CritterPop.Engine;

/// <summary>
/// The log file in the data folder, <c>player.log</c>; the previous run's is kept as
/// <c>player-prev.log</c>. A log that cannot be written never stops the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? _writer;

    public FileLogSink(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var current = Path.Combine(folder, "player.log");
            if (File.Exists(current))
            {
                File.Move(current, Path.Combine(folder, "player-prev.log"), overwrite: true);
            }

            _writer = new StreamWriter(current, append: false) { AutoFlush = true };
            FilePath = current;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("warning: the log file cannot be written in " + folder + ": " + ex.Message);
        }
    }

    public string? FilePath { get; }

    public void Write(LogLevel level, string message)
    {
        if (_writer is null)
        {
            return;
        }

        var prefix = level switch
        {
            LogLevel.Warning => "Warning: ",
            LogLevel.Error => "Error: ",
            _ => string.Empty,
        };
        try
        {
            _writer.WriteLine(prefix + message);
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the console still has the line.
        }
    }

    public void Dispose() => _writer?.Dispose();
}
