namespace CritterPop.Desktop.Platform;

/// <summary>
/// One running game per data folder: a lock file in the folder, held open and locked for the whole
/// run. Two copies on one folder would write the same save and rotate each other's log; the system
/// lets go of the lock when the holder ends, however it ends, so a crash leaves nothing to clear.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "critterpop.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the folder's lock. Gives none with <paramref name="heldElsewhere"/> set when another
    /// running copy holds it, and none with <paramref name="failure"/> set when the lock file
    /// cannot be made at all (a read-only or full folder), where the game runs without it.
    /// <paramref name="notice"/> says where the lock was kept when a folder stands in the lock file's place.
    /// </summary>
    public static DataFolderLock? TryTake(string dataDirectory, out bool heldElsewhere, out string failure, out string? notice)
    {
        var path = Path.Combine(dataDirectory, FileName);
        notice = null;
        if (Directory.Exists(path))
        {
            // A folder where the lock file belongs: an empty one is cleared away; one that holds
            // anything (another copy's lock inside it, say) is left alone and the lock is kept inside it,
            // where every copy started on this folder looks for it too.
            try
            {
                Directory.Delete(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                path = Path.Combine(path, FileName);
                notice = Path.Combine(dataDirectory, FileName) + " is a folder, not the game's lock file; the lock is kept inside it (a file can take its place once the folder is removed)";
            }
        }

        return TryTake(path, out heldElsewhere, out failure);
    }

    private static DataFolderLock? TryTake(string path, out bool heldElsewhere, out string failure)
    {
        heldElsewhere = false;
        failure = string.Empty;
        try
        {
            // Made first on its own, so that a folder where no file can be made is not taken for a lock held by another copy.
            if (!File.Exists(path))
            {
                new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite).Dispose();
            }

            // Read access is enough to lock, also on a read-only disk. FileShare.None locks the file
            // for the run: an exclusive lock on Linux and macOS, a share lock on Windows.
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (Exception ex) when (ex is UnauthorizedAccessException or FileNotFoundException or DirectoryNotFoundException or PathTooLongException || ex is IOException && !File.Exists(path))
        {
            failure = Directory.Exists(path) ? path + " is a folder and cannot be removed" : ex.Message;
            return null;
        }
        catch (IOException)
        {
            heldElsewhere = true;
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}
