namespace CritterPop.Desktop.Tests;

/// <summary>A folder of a test's own under the system's temporary folder, deleted with all it holds when disposed.</summary>
public sealed class ScratchFolder(string name) : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "critterpop-" + name + "-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
