using System.Buffers.Binary;
using System.IO.Hashing;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using CritterPop.Assets;
using CritterPop.Engine.Core;
using SkiaSharp;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// The painted sprites kept on disk between runs, so that a start after the first reads them back in
/// a few milliseconds instead of painting them again. Entries live in a folder named after the
/// painters' version, one file per sprite and size: a small header (id, size, a checksum of the rest)
/// and the straight RGBA pixels as a PNG, read back without loading Skia. Files are written under a
/// temporary name and renamed, so a reader never sees half of one; an entry that does not match in
/// every respect is painted anew, and a folder that cannot be written only costs the speed-up. Other things made at start-up (the UI
/// font's glyph image) keep their bytes beside the sprites in data entries, checked the same way.
/// A sprite's entry also names the typeface its lettering was painted with (see <see cref="ForTypeface"/>),
/// so art painted on a machine without fonts, or with another font, is painted again once the font changes.
/// </summary>
public sealed class ArtCache
{
    public const string FolderPrefix = "art-";

    // A checksum against damage (a cut or flipped file), not a seal: whoever can write the cache can
    // write its checksum too, so a cryptographic hash would only bring the TLS library into the game.
    private const int HashLength = 16;
    private static readonly byte[] Magic = "CRITTERPOP-ART\n"u8.ToArray();
    private static readonly byte[] DataMagic = "CRITTERPOP-DATA\n"u8.ToArray();
    private readonly WriteState _writes;
    private readonly string _typeface;

    public ArtCache(string root, string version)
        : this(root, version, string.Empty, new WriteState())
    {
    }

    private ArtCache(string root, string version, string typeface, WriteState writes)
    {
        Root = root;
        Version = version;
        Folder = Path.Combine(root, FolderPrefix + version);
        _typeface = typeface;
        _writes = writes;
    }

    /// <summary>The folder holding this version's entries.</summary>
    public string Folder { get; }

    public string Root { get; }

    public string Version { get; }

    /// <summary>
    /// The painters' version: the build of the painting code and the Skia packages it was built with
    /// (taken from the build, so that working it out does not load Skia). Builds are deterministic, so
    /// the same painters give the same version and any change to them gives another.
    /// </summary>
    public static string PaintersVersion { get; } = ComputePaintersVersion();

    /// <summary>The user's cache folder for the game: the XDG cache folder on Linux, the local application data folder elsewhere.</summary>
    public static string DefaultRoot()
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            var caches = !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg) ? xdg : Path.Combine(home, ".cache");
            return Path.Combine(caches, "CritterPop");
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "CritterPop", "Cache");
    }

    /// <summary>
    /// The same cache for sprites painted with this typeface (the UI font, or none on a machine without
    /// fonts): their entries are taken only when painted with it. Writes that fail are warned of once for both.
    /// </summary>
    public ArtCache ForTypeface(FoundFont? font)
    {
        var typeface = font is null ? "no typeface" : font.Family + " " + Convert.ToHexStringLower(XxHash64.Hash(font.Data));
        return new ArtCache(Root, Version, typeface, _writes);
    }

    /// <summary>The straight RGBA8 pixels of a sprite at a size, if a sound entry holds them.</summary>
    public bool TryRead(string id, int width, int height, out byte[] rgba)
    {
        var pixels = new byte[width * height * 4];
        rgba = TryRead(id, width, height, pixels) ? pixels : [];
        return rgba.Length > 0;
    }

    /// <summary>
    /// Reads a sprite's straight RGBA8 pixels at a size into the start of <paramref name="into"/>, if a
    /// sound entry holds them; what is left in it when not is undefined.
    /// </summary>
    public bool TryRead(string id, int width, int height, Span<byte> into)
    {
        // Read into native memory: the entry is gone the moment it is decoded, where an array would
        // wait in the large-object heap for a full collection.
        using var entry = ReadNative(PathOf(id, width, height));
        if (entry is null)
        {
            return false;
        }

        if (!TryDecode(entry.Span, KeyOf(id), width, height, into))
        {
            Log.Info("The art cache's entry for \"" + id + "\" is damaged or out of date; it is painted again.");
            return false;
        }

        return true;
    }

    /// <summary>True when an entry for the sprite at this size is on disk (whether sound is found on reading).</summary>
    public bool Holds(string id, int width, int height) => File.Exists(PathOf(id, width, height));

    /// <summary>The bytes of a data entry, if a whole one is there; the caller still checks that they are for what it makes now.</summary>
    public bool TryReadData(string id, out ReadOnlyMemory<byte> data)
    {
        data = ReadOnlyMemory<byte>.Empty;
        if (ReadFile(DataPathOf(id)) is not { } bytes)
        {
            return false;
        }

        if (!TryOpenData(bytes, id, out data))
        {
            Log.Info("The art cache's entry for \"" + id + "\" is damaged; it is made again.");
            return false;
        }

        return true;
    }

    /// <summary>Keeps a sprite's straight RGBA8 pixels; a failure is logged once and otherwise ignored.</summary>
    public void Write(string id, int width, int height, byte[] rgba)
    {
        if (Volatile.Read(ref _writes.Failed))
        {
            return;
        }

        if (Encode(KeyOf(id), width, height, rgba) is { } entry)
        {
            Store(PathOf(id, width, height), entry);
        }
    }

    /// <summary>Keeps the bytes of a data entry; a failure is logged once and otherwise ignored.</summary>
    public void WriteData(string id, byte[] data)
    {
        var idBytes = Encoding.UTF8.GetBytes(id);
        var header = DataMagic.Length + 4 + idBytes.Length + HashLength;
        var entry = new byte[header + data.Length];
        DataMagic.CopyTo(entry, 0);
        BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(DataMagic.Length), idBytes.Length);
        idBytes.CopyTo(entry, DataMagic.Length + 4);
        XxHash128.Hash(data, entry.AsSpan(header - HashLength, HashLength));
        data.CopyTo(entry, header);
        Store(DataPathOf(id), entry);
    }

    private void Store(string path, byte[] entry)
    {
        if (Volatile.Read(ref _writes.Failed))
        {
            return;
        }

        var temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(temporary, entry);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex)
        {
            // Whatever stops the write (a full disk, a file-size limit refused as the file is made, a
            // folder taken away), the entry is only not kept: the cache may never end the program.
            TryDelete(temporary);
            lock (_writes)
            {
                if (!_writes.Failed)
                {
                    _writes.Failed = true;
                    var cause = ex is ArgumentOutOfRangeException ? "an entry is bigger than the file-size limit allows" : ex.Message;
                    Log.Warning("The art cache folder " + Folder + " cannot be written (" + cause + "); the art is painted at each start.");
                }
            }
        }
    }

    /// <summary>Deletes the entries of other painters' versions, which no run of this build reads again.</summary>
    public void RemoveOtherVersions()
    {
        try
        {
            if (!Directory.Exists(Root))
            {
                return;
            }

            foreach (var folder in Directory.EnumerateDirectories(Root, FolderPrefix + "*"))
            {
                if (!string.Equals(Path.GetFileName(folder), FolderPrefix + Version, StringComparison.Ordinal))
                {
                    Directory.Delete(folder, recursive: true);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Old entries take room but do no harm; the next start tries again.
        }
    }

    /// <summary>Where a sprite's entry lives: its id made safe as a file name, and its size.</summary>
    public string PathOf(string id, int width, int height) => Path.Combine(Folder, FileNameOf(id) + "." + width + "x" + height + ".png");

    /// <summary>Where a data entry lives.</summary>
    public string DataPathOf(string id) => Path.Combine(Folder, FileNameOf(id) + ".data");

    /// <summary>What a sprite's entry is for: its id and the typeface of its lettering.</summary>
    private string KeyOf(string id) => _typeface.Length == 0 ? id : id + "\n" + _typeface;

    private static string FileNameOf(string id)
    {
        var name = new StringBuilder(id.Length + 16);
        foreach (var c in id)
        {
            name.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '.');
        }

        return name.ToString();
    }

    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static PixelBuffer? ReadNative(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            using var file = File.OpenHandle(path);
            var length = RandomAccess.GetLength(file);
            if (length > int.MaxValue)
            {
                return null;
            }

            var buffer = new PixelBuffer((int)length);
            var read = 0;
            while (read < buffer.Length)
            {
                var got = RandomAccess.Read(file, buffer.Span[read..], read);
                if (got == 0)
                {
                    break;
                }

                read += got;
            }

            if (read == buffer.Length)
            {
                return buffer;
            }

            buffer.Dispose();
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool TryOpenData(byte[] entry, string id, out ReadOnlyMemory<byte> data)
    {
        data = ReadOnlyMemory<byte>.Empty;
        var span = entry.AsSpan();
        if (span.Length < DataMagic.Length + 4 || !span[..DataMagic.Length].SequenceEqual(DataMagic))
        {
            return false;
        }

        span = span[DataMagic.Length..];
        var idLength = BinaryPrimitives.ReadInt32LittleEndian(span);
        if (idLength < 0 || span.Length < 4 + idLength + HashLength || !span.Slice(4, idLength).SequenceEqual(Encoding.UTF8.GetBytes(id)))
        {
            return false;
        }

        var payload = span[(4 + idLength + HashLength)..];
        if (!HashMatches(span.Slice(4 + idLength, HashLength), payload))
        {
            return false;
        }

        data = entry.AsMemory(entry.Length - payload.Length);
        return true;
    }

    private static byte[]? Encode(string id, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            return null;
        }

        byte[] png;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, pin.AddrOfPinnedObject(), width * 4);

            // A light compression: the entry is written once and read at every start.
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3));
            if (data is null)
            {
                return null;
            }

            png = data.ToArray();
        }
        finally
        {
            pin.Free();
        }

        var idBytes = Encoding.UTF8.GetBytes(id);
        var header = Magic.Length + (4 * 3) + idBytes.Length + HashLength;
        var entry = new byte[header + png.Length];
        var at = 0;
        Magic.CopyTo(entry, at);
        at += Magic.Length;
        BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(at), width);
        BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(at + 4), height);
        BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(at + 8), idBytes.Length);
        at += 12;
        idBytes.CopyTo(entry, at);
        at += idBytes.Length;
        XxHash128.Hash(png, entry.AsSpan(at, HashLength));
        png.CopyTo(entry, header);
        return entry;
    }

    private static bool TryDecode(Span<byte> span, string id, int width, int height, Span<byte> into)
    {
        if (span.Length < Magic.Length + 12 || !span[..Magic.Length].SequenceEqual(Magic))
        {
            return false;
        }

        span = span[Magic.Length..];
        var idLength = BinaryPrimitives.ReadInt32LittleEndian(span[8..]);
        if (BinaryPrimitives.ReadInt32LittleEndian(span) != width
            || BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != height
            || idLength < 0
            || span.Length < 12 + idLength + HashLength
            || !span.Slice(12, idLength).SequenceEqual(Encoding.UTF8.GetBytes(id)))
        {
            return false;
        }

        var png = span[(12 + idLength + HashLength)..];
        return HashMatches(span.Slice(12 + idLength, HashLength), png) && PngReader.TryRead(png, width, height, into);
    }

    private static bool HashMatches(ReadOnlySpan<byte> hash, ReadOnlySpan<byte> payload)
    {
        Span<byte> actual = stackalloc byte[HashLength];
        XxHash128.Hash(payload, actual);
        return actual.SequenceEqual(hash);
    }

    private static string ComputePaintersVersion()
    {
        var painters = typeof(SpriteArt).Assembly.ManifestModule.ModuleVersionId.ToString("N");
        var skia = typeof(ArtCache).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "SkiaSharpVersion").Value;
        var hash = XxHash128.Hash(Encoding.UTF8.GetBytes(painters + "|" + skia));
        return Convert.ToHexStringLower(hash.AsSpan(0, 8));
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A leftover temporary file is never read: only finished entries have the entry's name.
        }
    }

    /// <summary>Whether writing has failed, shared by the views of one cache so that the failure is warned of once.</summary>
    private sealed class WriteState
    {
        public bool Failed;
    }
}
