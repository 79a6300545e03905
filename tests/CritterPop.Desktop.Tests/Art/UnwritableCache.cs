using CritterPop.Desktop.Rendering;

namespace CritterPop.Desktop.Tests.Art;

/// <summary>An art cache whose folder cannot be made.</summary>
internal static class UnwritableCache
{
    public static ArtCache In(string root)
    {
        // A file where the folder should be: no user, root included, can make the folder there.
        Directory.CreateDirectory(root);
        var blocked = Path.Combine(root, "blocked");
        File.WriteAllText(blocked, "not a folder");
        return new ArtCache(blocked, "v1");
    }
}
