using System.Buffers.Binary;
using System.Text;

namespace CritterPop.IconPainter;

/// <summary>
/// A macOS icon file: the <c>icns</c> magic and total length, then one element per image, each a
/// four-letter type, its length and a PNG. Each type stands for a size (and the Retina doubles).
/// </summary>
public static class IcnsFile
{
    private static readonly (string Type, int Size)[] Elements =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512), ("ic10", 1024),
    ];

    /// <summary>Every size the elements name must be among the PNGs.</summary>
    public static byte[] Write(IReadOnlyDictionary<int, byte[]> pngBySize)
    {
        using var stream = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        stream.Write("icns"u8);
        stream.Write(length);
        foreach (var (type, size) in Elements)
        {
            var png = pngBySize[size];
            stream.Write(Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteUInt32BigEndian(length, checked((uint)(8 + png.Length)));
            stream.Write(length);
            stream.Write(png);
        }

        var bytes = stream.ToArray();
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), checked((uint)bytes.Length));
        return bytes;
    }
}
