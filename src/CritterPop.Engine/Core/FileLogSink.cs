namespace CritterPop.Engine.Core;

/// <summary>
/// The log file in the data folder, <c>player.log</c>; the previous run's is kept as
/// <c>player-prev.log</c>. A log that cannot be written never stops the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "player.log";
    public const string PreviousFileName = "player-prev.log";

    private readonly Lock _gate = new();
    private StreamWriter? _writer;

    public FileLogSink(string folder)
    {
        string current;
        try
        {
            Directory.CreateDirectory(folder);
            current = Path.Combine(folder, FileName);
        }
        catch (Exception ex) when (IsFileFailure(ex))
        {
            Console.Error.WriteLine("warning: the log file cannot be written in '" + folder + "': " + ex.Message);
            return;
        }

        // A previous log that cannot be moved (another copy of the game has it open) is overwritten
        // rather than leaving this run without a log.
        try
        {
            if (File.Exists(current))
            {
                File.Move(current, Path.Combine(folder, PreviousFileName), overwrite: true);
            }
        }
        catch (Exception ex) when (IsFileFailure(ex))
        {
            Console.Error.WriteLine("warning: the previous log " + current + " cannot be kept: " + ex.Message);
        }

        try
        {
            // Unbuffered below the writer: a line the disk has no room for is dropped at once, so
            // nothing is left over to fail again when the file is closed.
            var stream = new FileStream(current, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            _writer = new StreamWriter(stream) { AutoFlush = true };
            FilePath = current;
        }
        catch (Exception ex) when (IsFileFailure(ex))
        {
            Console.Error.WriteLine("warning: the log file " + current + " cannot be written: " + ex.Message);
        }
    }

    public string? FilePath { get; }

    public void Write(LogLevel level, string message)
    {
        var prefix = level switch
        {
            LogLevel.Warning => "Warning: ",
            LogLevel.Error => "Error: ",
            _ => string.Empty,
        };
        lock (_gate)
        {
            if (_writer is null)
            {
                return;
            }

            try
            {
                _writer.WriteLine(prefix + message);
            }
            catch (Exception ex) when (IsFileFailure(ex))
            {
                // A full disk or a file-size limit (which .NET reports as an argument out of range)
                // must not stop the game; the console still has the line.
            }
        }
    }

    /// <summary>Closes the file; lines logged after this are dropped. A full disk does not stop the program from ending.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _writer?.Dispose();
            }
            catch (Exception ex) when (IsFileFailure(ex))
            {
                // What the disk could not take is lost either way; the console had every line.
            }

            _writer = null;
        }
    }

    private static bool IsFileFailure(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
