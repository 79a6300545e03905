using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Reads the PNGs the art cache writes (8-bit RGBA, not interlaced) straight into a pixel buffer, so a
/// start that finds its art in the cache never loads the painting library. Anything else, or anything
/// that does not add up, is refused rather than guessed at.
/// </summary>
public static class PngReader
{
    private const int ColorTypeRgba = 6;
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Decodes <paramref name="png"/> as straight RGBA8 rows into <paramref name="into"/> when it is a
    /// whole picture of exactly this size; what is left in <paramref name="into"/> when not is undefined.
    /// The data it is given is rearranged.
    /// </summary>
    public static unsafe bool TryRead(Span<byte> png, int width, int height, Span<byte> into)
    {
        var stride = (long)width * 4;
        if (width <= 0 || height <= 0 || into.Length < stride * height || !png.StartsWith(Signature))
        {
            return false;
        }

        if (CollectImageData(png, width, height) is not { } length)
        {
            return false;
        }

        fixed (byte* data = png)
        {
            try
            {
                using var compressed = new UnmanagedMemoryStream(data, length);
                using var inflated = new ZLibStream(compressed, CompressionMode.Decompress);
                return Unfilter(inflated, (int)stride, height, into);
            }
            catch (InvalidDataException)
            {
                return false;
            }
        }
    }

    /// <summary>
    /// Checks the header and moves the compressed data of every IDAT chunk together at the start of
    /// <paramref name="png"/>, where it can be inflated as one stream; its length, or null when the chunks do not add up.
    /// </summary>
    private static int? CollectImageData(Span<byte> png, int width, int height)
    {
        var at = Signature.Length;
        var collected = 0;
        var headerSeen = false;
        while (png.Length - at >= 12)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            if (length > png.Length - at - 12)
            {
                return null;
            }

            var type = png.Slice(at + 4, 4);
            var body = png.Slice(at + 8, (int)length);
            if (!headerSeen)
            {
                if (!type.SequenceEqual("IHDR"u8) || !IsHeaderFor(body, width, height))
                {
                    return null;
                }

                headerSeen = true;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                body.CopyTo(png[collected..]);
                collected += body.Length;
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                return collected;
            }

            at += 12 + (int)length;
        }

        return null;
    }

    private static bool IsHeaderFor(ReadOnlySpan<byte> header, int width, int height) =>
        header.Length == 13
        && BinaryPrimitives.ReadUInt32BigEndian(header) == (uint)width
        && BinaryPrimitives.ReadUInt32BigEndian(header[4..]) == (uint)height
        && header[8] == 8
        && header[9] == ColorTypeRgba
        && header[10] == 0
        && header[11] == 0
        && header[12] == 0;

    /// <summary>Inflates row after row into place and undoes each row's filter against the row above it.</summary>
    private static bool Unfilter(Stream inflated, int stride, int height, Span<byte> into)
    {
        Span<byte> filter = stackalloc byte[1];
        for (var y = 0; y < height; y++)
        {
            var row = into.Slice(y * stride, stride);
            if (inflated.ReadAtLeast(filter, 1, throwOnEndOfStream: false) != 1
                || inflated.ReadAtLeast(row, stride, throwOnEndOfStream: false) != stride)
            {
                return false;
            }

            var above = y > 0 ? into.Slice((y - 1) * stride, stride) : default;
            switch (filter[0])
            {
                case 0:
                    break;
                case 1:
                    UndoSub(row);
                    break;
                case 2:
                    UndoUp(row, above);
                    break;
                case 3:
                    UndoAverage(row, above);
                    break;
                case 4:
                    UndoPaeth(row, above);
                    break;
                default:
                    return false;
            }
        }

        return inflated.ReadAtLeast(filter, 1, throwOnEndOfStream: false) == 0;
    }

    // Four bytes a pixel: each byte adds the same byte of the pixel to its left, all four at once.
    private static void UndoSub(Span<byte> row)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(row);
        var left = 0u;
        for (var i = 0; i < pixels.Length; i++)
        {
            left = AddBytes(pixels[i], left);
            pixels[i] = left;
        }
    }

    private static void UndoUp(Span<byte> row, ReadOnlySpan<byte> above)
    {
        if (above.IsEmpty)
        {
            return;
        }

        for (var i = 0; i < row.Length; i++)
        {
            row[i] += above[i];
        }
    }

    private static void UndoAverage(Span<byte> row, ReadOnlySpan<byte> above)
    {
        for (var i = 0; i < row.Length; i++)
        {
            var left = i >= 4 ? row[i - 4] : 0;
            var up = above.IsEmpty ? 0 : above[i];
            row[i] += (byte)((left + up) >> 1);
        }
    }

    private static void UndoPaeth(Span<byte> row, ReadOnlySpan<byte> above)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= 4 ? row[i - 4] : 0;
            int up = above.IsEmpty ? 0 : above[i];
            int upLeft = i >= 4 && !above.IsEmpty ? above[i - 4] : 0;
            var estimate = left + up - upLeft;
            var (toLeft, toUp, toUpLeft) = (Math.Abs(estimate - left), Math.Abs(estimate - up), Math.Abs(estimate - upLeft));
            row[i] += (byte)(toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft);
        }
    }

    // Bytewise addition without carries between the bytes.
    private static uint AddBytes(uint a, uint b) => ((a & 0x7f7f7f7fu) + (b & 0x7f7f7f7fu)) ^ ((a ^ b) & 0x80808080u);
}
