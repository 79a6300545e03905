using System.Diagnostics;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>A file system in memory of a fixed small size (tmpfs), mounted on a fresh folder for one test; it needs root on Linux.</summary>
public sealed class SmallFileSystem : IDisposable
{
    public SmallFileSystem(int kib)
    {
        Root = Path.Combine(Path.GetTempPath(), "critterpop-small-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Run("mount", "-t", "tmpfs", "-o", "size=" + kib + "k", "tmpfs", Root);
    }

    public static bool CanMount => OperatingSystem.IsLinux() && Environment.UserName == "root";

    public string Root { get; }

    /// <summary>Writes a filler file until the system has no room left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(Root, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose()
    {
        Run("umount", Root);
        Directory.Delete(Root);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException(program + " " + string.Join(' ', arguments) + " failed with exit code " + process.ExitCode);
        }
    }
}
