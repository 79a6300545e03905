using System.Globalization;
using System.Security;
using CritterPop.Engine.Core;

namespace SaveLoadSystem;

/// <summary>
/// The file-system side of saving. A file is replaced by writing a temporary file of its own name
/// next to it, putting that on disk and renaming it over the old one, then flushing the folder:
/// after a crash or power cut either the old file or the new one is there, whole. A save file
/// that is a symbolic link is written through: its target is replaced and the link stays.
/// </summary>
internal static class SaveFileStore
{
    private const string TemporarySuffix = ".tmp";
    private const string DamagedSuffix = ".damaged-";
    private const string OriginalSuffix = ".original-";

    private static int _temporaryCount;

    /// <summary>
    /// Replaces the whole file with <paramref name="bytes"/>; throws on failure and leaves the old
    /// file as it was. Without <paramref name="durable"/> the new file is not waited for on disk
    /// (the rename still makes it whole or absent for the game): for copies that only back up
    /// another file, so that a save costs one flush of the file and one of the folder.
    /// </summary>
    public static void Replace(string path, byte[] bytes, bool durable)
    {
        var target = Resolve(path);
        WriteThenMove(target, bytes, durable, overwrite: true);
        if (durable)
        {
            FlushFolder(target, "the newest save");
        }
    }

    /// <summary>
    /// Reads the whole file (through a link), or gives false with the reason when it is longer
    /// than <paramref name="maxBytes"/>, without reading it; throws when it cannot be read.
    /// </summary>
    public static bool TryRead(string path, long maxBytes, out byte[] bytes, out string failure)
    {
        // A handle rather than a stream: the file is read whole, straight into its array, without a stream's buffering.
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var length = RandomAccess.GetLength(handle);
        if (length > maxBytes)
        {
            bytes = [];
            failure = "it is " + length + " bytes long, far more than a save file can be";
            return false;
        }

        bytes = new byte[length];
        for (var read = 0; read < bytes.Length;)
        {
            var got = RandomAccess.Read(handle, bytes.AsSpan(read), read);
            read += got > 0 ? got : throw new EndOfStreamException("The file became shorter while it was read.");
        }

        failure = string.Empty;
        return true;
    }

    /// <summary>
    /// Moves a file (or a folder) that is no usable save out of the way as name.damaged-(UTC time),
    /// never deleting it, so nothing saves over it. A link is moved itself: what it points to stays
    /// as it was, still reachable through the kept link, and nothing outside the save folder is
    /// renamed. Gives the name it was kept under; throws when it cannot be moved.
    /// </summary>
    public static string KeepAside(string path)
    {
        var aside = FreeName(path, DamagedSuffix);
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        return Path.GetFileName(aside);
    }

    /// <summary>
    /// Keeps a copy of what a save file held, as name.original-(UTC time), beside it: for a file
    /// that loaded only with some of its values set right, before a save writes over it. The copy
    /// is whole or absent, and on disk before this returns. Gives the name it was kept under;
    /// throws when it cannot be written.
    /// </summary>
    public static string KeepCopy(string path, byte[] bytes)
    {
        var copy = FreeName(path, OriginalSuffix);
        var name = Path.GetFileName(copy);
        WriteThenMove(copy, bytes, durable: true, overwrite: false);
        FlushFolder(copy, "the copy " + name);
        return name;
    }

    /// <summary>
    /// Removes the temporary files a run that was stopped mid-save left in the save folder. One
    /// game runs per data folder, so no temporary there belongs to a save in progress. An entry of
    /// that kind of name that is not a plain file is no leftover of the game's and is left alone.
    /// </summary>
    public static void ClearStaleTemporaries(string folder, string fileName)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        try
        {
            foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos(fileName + "*" + TemporarySuffix))
            {
                if (entry is FileInfo { LinkTarget: null } file)
                {
                    TryDelete(file.FullName);
                }
                else
                {
                    Log.Warning("The save folder holds " + entry.Name + ", which is not a file the game left; it is left alone and saving does not need its name");
                }
            }
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Warning("The save folder " + folder + " could not be searched for unfinished saves: " + e.Message);
        }
    }

    public static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or SecurityException;

    /// <summary>The file a path finally names: a link's target (relative to the link's folder), else the path itself.</summary>
    private static string Resolve(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null)
        {
            return path;
        }

        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
    }

    /// <summary>A name no other save uses: a second copy of the game, or a stale leftover, cannot be in the way.</summary>
    private static string TemporaryName(string target) =>
        target + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-"
        + Interlocked.Increment(ref _temporaryCount).ToString(CultureInfo.InvariantCulture) + TemporarySuffix;

    /// <summary>
    /// Writes the bytes to a temporary file of the target's name and renames it to the target, so
    /// the target is whole or as it was; throws on failure, leaving no temporary behind.
    /// </summary>
    private static void WriteThenMove(string target, byte[] bytes, bool durable, bool overwrite)
    {
        var temporary = TemporaryName(target);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: durable);
            }

            File.Move(temporary, target, overwrite);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void FlushFolder(string file, string atRisk)
    {
        var folder = Path.GetDirectoryName(file)!;
        if (!FolderFlush.TryFlush(folder, out var failure))
        {
            Log.Warning("The save folder " + folder + " could not be flushed to disk (" + failure + "); a power cut now could cost " + atRisk);
        }
    }

    /// <summary>The path with the suffix and the UTC time, numbered on when a file of that name is already there.</summary>
    private static string FreeName(string path, string suffix)
    {
        var stamp = Platform.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var free = path + suffix + stamp;
        for (var copy = 2; Exists(free); copy++)
        {
            free = path + suffix + stamp + "-" + copy.ToString(CultureInfo.InvariantCulture);
        }

        return free;
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Warning("Could not remove the unfinished save file " + path + ": " + e.Message);
        }
    }
}
