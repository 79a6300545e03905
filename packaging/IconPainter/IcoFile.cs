namespace CritterPop.IconPainter;

/// <summary>
/// A Windows icon file holding PNG images, one per size: a 6-byte header, a 16-byte directory entry
/// per image, then the images. Every number in it is little-endian, as <see cref="BinaryWriter"/> writes.
/// </summary>
public static class IcoFile
{
    /// <summary>The sizes Windows shows an application's icon at, from the taskbar to the large view.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    public static byte[] Write(IEnumerable<(int Size, byte[] Png)> images)
    {
        var list = images.ToList();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write(checked((ushort)list.Count));
        var offset = 6 + (16 * list.Count);
        foreach (var (size, png) in list)
        {
            // A side of 256 is written as 0.
            var side = (byte)(size >= 256 ? 0 : size);
            writer.Write(side);
            writer.Write(side);
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(checked((uint)png.Length));
            writer.Write(checked((uint)offset));
            offset += png.Length;
        }

        foreach (var (_, png) in list)
        {
            writer.Write(png);
        }

        writer.Flush();
        return stream.ToArray();
    }
}
