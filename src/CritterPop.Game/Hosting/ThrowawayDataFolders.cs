using SaveLoadSystem;

namespace CritterPop.Game.Hosting;

/// <summary>
/// The temporary data folders of runs whose saves are thrown away (the balancing tool's and the
/// benchmarks' thousands of runs). A run that is done leaves its folder emptied for the next one
/// instead of removing it: making a folder and removing it again costs the file system more than
/// the files a run writes, and a run that waits for that is slower for nothing. A folder handed
/// out holds nothing but an empty save folder, which the game treats as no save at all. The folders
/// still kept go when the process ends.
/// </summary>
internal static class ThrowawayDataFolders
{
    private static readonly Lock Gate = new();
    private static readonly Stack<string> Spare = new();
    private static bool _removedAtExit;

    /// <summary>An empty folder of this run's own.</summary>
    public static string Take()
    {
        lock (Gate)
        {
            if (Spare.TryPop(out var folder))
            {
                return folder;
            }

            if (!_removedAtExit)
            {
                _removedAtExit = true;
                AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveSpare();
            }
        }

        return GameHost.NewTemporaryFolder();
    }

    /// <summary>Empties a folder a run is done with and keeps it for the next; one that cannot be emptied is removed.</summary>
    public static void Give(string folder)
    {
        if (!TryEmpty(folder))
        {
            GameHost.RemoveQuietly(folder);
            return;
        }

        lock (Gate)
        {
            Spare.Push(folder);
        }
    }

    // The folders kept for runs to come go when the process ends.
    private static void RemoveSpare()
    {
        string[] folders;
        lock (Gate)
        {
            folders = [.. Spare];
            Spare.Clear();
        }

        foreach (var folder in folders)
        {
            GameHost.RemoveQuietly(folder);
        }
    }

    // Everything the run left goes, except the save folder itself, which is left empty.
    private static bool TryEmpty(string folder)
    {
        var saves = SaveGameManager.SaveDirectory.Trim('/');
        try
        {
            foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos())
            {
                if (entry is DirectoryInfo { LinkTarget: null } directory && directory.Name == saves)
                {
                    foreach (var inner in directory.EnumerateFileSystemInfos())
                    {
                        Remove(inner);
                    }
                }
                else
                {
                    Remove(entry);
                }
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A link goes itself, never what it points to.
    private static void Remove(FileSystemInfo entry)
    {
        if (entry is DirectoryInfo { LinkTarget: null } directory)
        {
            directory.Delete(recursive: true);
        }
        else
        {
            entry.Delete();
        }
    }
}
