using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using CritterPop.Assets;
using CritterPop.Desktop.Rendering;
using CritterPop.Engine.Core;

namespace CritterPop.Desktop.Text;

/// <summary>
/// The UI font the machine's font list gave, kept in the art cache with its file's bytes, so a start
/// that finds it there does not ask the font list again (which loads Skia and the system's font
/// configuration, a few megabytes for the whole run). The entry holds when every folder under the
/// font folders was last changed: a font installed or removed since is looked for anew. A kept font
/// file whose structure does not hold together (see <see cref="FontFileCheck"/>) is never used: the
/// font list is asked again.
/// </summary>
public static class UiFontChoice
{
    public const string EntryId = "ui-font-choice";
    private const int StampLength = 16;

    /// <summary>The UI font: the one kept in the cache while the font folders are as they were, else the one the font list gives.</summary>
    public static FoundFont? Find(ArtCache? cache) => Find(cache, FontFolders(), FontLocator.FindUiFont);

    /// <summary>As <see cref="Find(ArtCache?)"/>, with the font folders and the font list given.</summary>
    public static FoundFont? Find(ArtCache? cache, IReadOnlyList<string> fontFolders, Func<FoundFont?> locate)
    {
        if (cache is null)
        {
            return locate();
        }

        var stamp = StampOf(fontFolders);
        if (cache.TryReadData(EntryId, out var entry) && Decode(entry.Span, stamp) is { } kept)
        {
            return kept;
        }

        var found = locate();
        if (found != null && FontFileCheck.IsSound(found.Data))
        {
            cache.WriteData(EntryId, Encode(found, stamp));
        }

        return found;
    }

    /// <summary>Where the system and the user keep fonts.</summary>
    private static List<string> FontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsLinux())
        {
            var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var userData = !string.IsNullOrEmpty(data) && Path.IsPathFullyQualified(data) ? data : Path.Combine(home, ".local", "share");
            return ["/etc/fonts", "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(userData, "fonts"), Path.Combine(home, ".fonts")];
        }

        if (OperatingSystem.IsMacOS())
        {
            return ["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")];
        }

        return [Environment.GetFolderPath(Environment.SpecialFolder.Fonts), Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts")];
    }

    /// <summary>A hash of every folder under the font folders and when it was last changed, which a font added or removed changes.</summary>
    private static byte[] StampOf(IReadOnlyList<string> fontFolders)
    {
        var hash = new XxHash128();
        var folders = new List<string>();
        foreach (var root in fontFolders)
        {
            folders.Add(root);
            try
            {
                if (Directory.Exists(root))
                {
                    folders.AddRange(Directory.EnumerateDirectories(root, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true }));
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A folder that cannot be listed counts as it is: the stamp still tells a change of the others.
            }
        }

        folders.Sort(StringComparer.Ordinal);
        Span<byte> time = stackalloc byte[8];
        foreach (var folder in folders)
        {
            hash.Append(Encoding.UTF8.GetBytes(folder + "\n"));
            BinaryPrimitives.WriteInt64LittleEndian(time, Directory.Exists(folder) ? Directory.GetLastWriteTimeUtc(folder).Ticks : 0);
            hash.Append(time);
        }

        return hash.GetHashAndReset();
    }

    private static byte[] Encode(FoundFont font, byte[] stamp)
    {
        var family = Encoding.UTF8.GetBytes(font.Family);
        var entry = new byte[StampLength + 4 + family.Length + font.Data.Length];
        stamp.CopyTo(entry, 0);
        BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(StampLength), family.Length);
        family.CopyTo(entry, StampLength + 4);
        font.Data.CopyTo(entry, StampLength + 4 + family.Length);
        return entry;
    }

    /// <summary>The font an entry holds, or null when the font folders changed since it was written or it does not add up.</summary>
    private static FoundFont? Decode(ReadOnlySpan<byte> entry, byte[] stamp)
    {
        if (entry.Length < StampLength + 4 || !entry[..StampLength].SequenceEqual(stamp))
        {
            return null;
        }

        var familyLength = BinaryPrimitives.ReadInt32LittleEndian(entry[StampLength..]);
        var data = entry[(StampLength + 4)..];
        if (familyLength <= 0 || familyLength >= data.Length)
        {
            return null;
        }

        if (!FontFileCheck.IsSound(data[familyLength..]))
        {
            Log.Info("The art cache's UI font file does not hold together; the machine's font list is asked again.");
            return null;
        }

        return new FoundFont(Encoding.UTF8.GetString(data[..familyLength]), data[familyLength..].ToArray());
    }
}
