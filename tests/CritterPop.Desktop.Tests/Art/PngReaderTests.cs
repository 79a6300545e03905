/*
 * Tests PngReader.TryRead against two kinds of PNG. Encode has Skia write real pictures, which
 * must come back byte for byte under various row filters and compression levels. The other helpers
 * build files by hand: Rows makes filtered rows, Deflate compresses them, Header, Chunk and Split
 * wrap them, and Png puts the signature in front. That gives control over details Skia would not
 * vary, such as how the image data is split or which header field is wrong.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using CritterPop.Assets;
using CritterPop.Desktop.Rendering;
using CritterPop.Engine.Drawing;
using SkiaSharp;

namespace CritterPop.Desktop.Tests.Art;

/// <summary>
/// The art cache's pictures are read back without Skia: every picture Skia writes must come back pixel
/// for pixel, and a file that is not such a picture must be refused, never half read or thrown over.
/// </summary>
public sealed class PngReaderTests
{
    // Wider than high, with soft edges and transparency, so every filter has rows and columns to work on.
    private static readonly Sprite Fox = new("critter/fox", 40, 40);
    /// <summary>
    /// Unequal sides, so a reader that swapped width and height would be caught.
    /// </summary>
    private const int Width = 37;
    private const int Height = 23;

    public static TheoryData<SKPngEncoderFilterFlags, int> Encodings() => new()
    {
        { SKPngEncoderFilterFlags.NoFilters, 6 },
        { SKPngEncoderFilterFlags.Sub, 3 },
        { SKPngEncoderFilterFlags.Up, 3 },
        { SKPngEncoderFilterFlags.Avg, 1 },
        { SKPngEncoderFilterFlags.Paeth, 9 },
        { SKPngEncoderFilterFlags.AllFilters, 6 },
    };

    /// <summary>
    /// Each name needs its own arm in the switch of the test below; an unknown one throws
    /// ArgumentException.
    /// </summary>
    public static TheoryData<string> Malformed() =>
    [
        "not a png", "cut in the image data", "cut before the end", "another size", "grey, not rgba", "sixteen bits a channel",
        "interlaced", "header not first", "unknown row filter", "a row short", "rows left over", "not zlib",
    ];

    [Theory]
    [MemberData(nameof(Encodings))]
    public void A_picture_written_by_skia_reads_back_pixel_for_pixel(SKPngEncoderFilterFlags filters, int level)
    {
        var painted = SpriteArt.Paint(Fox, Width, Height);
        var png = Encode(painted, filters, level);
        var read = new byte[painted.Length];

        Assert.True(PngReader.TryRead(png, Width, Height, read));
        Assert.Equal(painted, read);
    }

    [Fact]
    public void Image_data_split_over_many_chunks_and_other_chunks_between_them_read_as_one()
    {
        // Filter 1 is Sub, in which each byte is stored as the difference from the byte one pixel
        // to its left.
        var rows = Rows(Width, Height, filter: 1, seed: 3);
        // Pieces of 17 bytes cut the zlib stream without regard to rows, so the reader has to join
        // the chunks before or while inflating. The text chunk must be passed over.
        var png = Png(Header(Width, Height), Chunk("tEXt", "note\0x"u8.ToArray()), Split(Deflate(rows), 17), Chunk("IEND", []));
        var read = new byte[Width * Height * 4];

        Assert.True(PngReader.TryRead(png, Width, Height, read));
        Assert.Equal(Unfiltered(Width, Height, seed: 3), read);
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Anything_but_a_whole_rgba_picture_of_the_size_asked_is_refused(string fault)
    {
        var rows = Rows(Width, Height, filter: 0, seed: 5);
        var data = Deflate(rows);
        var header = Header(Width, Height);
        // Each arm breaks one thing. The cut at 41 skips the signature (8), the header chunk (25)
        // and the data chunk's length and type (8), so the file ends halfway through the data. A
        // row takes 37 * 4 + 1 = 149 bytes, so 3427 are due; the short case has 3278 and the long
        // one 3576. PNG defines filters 0 to 4, which makes 5 unknown. The XOR turns zlib's method
        // nibble from 8 into 2.
        byte[] png = fault switch
        {
            "not a png" => "GIF89a and so on"u8.ToArray(),
            "cut in the image data" => Png(header, Chunk("IDAT", data))[..(41 + (data.Length / 2))],
            "cut before the end" => Png(header, Chunk("IDAT", data)),
            "another size" => Png(Header(Width, Height + 1), Chunk("IDAT", data), Chunk("IEND", [])),
            "grey, not rgba" => Png(With(header, 9, 0), Chunk("IDAT", data), Chunk("IEND", [])),
            "sixteen bits a channel" => Png(With(header, 8, 16), Chunk("IDAT", data), Chunk("IEND", [])),
            "interlaced" => Png(With(header, 12, 1), Chunk("IDAT", data), Chunk("IEND", [])),
            "header not first" => Png(Chunk("IDAT", data), header, Chunk("IEND", [])),
            "unknown row filter" => Png(header, Chunk("IDAT", Deflate(Rows(Width, Height, filter: 5, seed: 5))), Chunk("IEND", [])),
            "a row short" => Png(header, Chunk("IDAT", Deflate(rows[..^((Width * 4) + 1)])), Chunk("IEND", [])),
            "rows left over" => Png(header, Chunk("IDAT", Deflate([.. rows, .. rows[..((Width * 4) + 1)]])), Chunk("IEND", [])),
            "not zlib" => Png(header, Chunk("IDAT", [.. data.Select(b => (byte)(b ^ 0x5a))]), Chunk("IEND", [])),
            _ => throw new ArgumentException(fault),
        };

        // The buffer has the right size, so it cannot be the reason for the refusal. An exception
        // would fail the test as well.
        Assert.False(PngReader.TryRead(png, Width, Height, new byte[Width * Height * 4]));
    }

    private static byte[] Encode(byte[] rgba, SKPngEncoderFilterFlags filters, int level)
    {
        // Unpremul matches the straight alpha that SpriteArt paints. Declared as premultiplied,
        // the pixels would be converted on encoding and soft edges would no longer match exactly.
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        rgba.CopyTo(bitmap.GetPixelSpan());
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(filters, level)) ?? throw new InvalidOperationException("Skia wrote no PNG");
        return data.ToArray();
    }

    /// <summary>Rows of pixels counting up from a seed, each behind its filter byte, as a PNG holds them before compression.</summary>
    private static byte[] Rows(int width, int height, byte filter, int seed)
    {
        var rows = new byte[height * ((width * 4) + 1)];
        for (var y = 0; y < height; y++)
        {
            // One filter byte plus four bytes per pixel; the loop below starts at 1 to leave the
            // filter byte alone.
            var row = rows.AsSpan(y * ((width * 4) + 1), (width * 4) + 1);
            row[0] = filter;
            for (var i = 1; i < row.Length; i++)
            {
                row[i] = (byte)(seed + y + (i % 7));
            }
        }

        return rows;
    }

    /// <summary>The pixels of <see cref="Rows"/> with their Sub filter undone, worked out the slow way.</summary>
    private static byte[] Unfiltered(int width, int height, int seed)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width * 4; x++)
            {
                // Takes the byte already restored one pixel back, not the stored difference; the
                // first pixel of a row has no neighbour and uses 0.
                var left = x >= 4 ? pixels[(y * width * 4) + x - 4] : 0;
                // The x + 1 accounts for the filter byte in front of the row in Rows, so the two
                // formulas must change together. With seed 3 in row 0, byte 0 is 3 + 1 = 4 and
                // byte 4 is 3 + 5 + 4 = 12. The cast wraps at 256, as PNG filtering does.
                pixels[(y * width * 4) + x] = (byte)(seed + y + ((x + 1) % 7) + left);
            }
        }

        return pixels;
    }

    private static byte[] Deflate(byte[] raw)
    {
        using var output = new MemoryStream();
        // Closed before the output is read, because the stream's last block and checksum are
        // written only on disposal.
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal))
        {
            zlib.Write(raw);
        }

        return output.ToArray();
    }

    private static byte[] Header(int width, int height)
    {
        var body = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(body, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(body.AsSpan(4), (uint)height);
        // Bit depth 8 and colour type 6 mean RGBA with eight bits a channel. The three bytes after
        // them stay 0: compression, filter method and no interlacing.
        body[8] = 8;
        body[9] = 6;
        return Chunk("IHDR", body);
    }

    // The reader does not look at the checksums: the art cache checks the whole file before.
    private static byte[] Chunk(string type, byte[] body)
    {
        // The 12 extra bytes are length, type and checksum, four each; the checksum is left at
        // zero.
        var chunk = new byte[12 + body.Length];
        BinaryPrimitives.WriteUInt32BigEndian(chunk, (uint)body.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        body.CopyTo(chunk, 8);
        return chunk;
    }

    /// <summary>
    /// The last piece may be shorter: 40 bytes split by 17 give chunks of 17, 17 and 6.
    /// </summary>
    private static byte[] Split(byte[] data, int size) => [.. data.Chunk(size).SelectMany(part => Chunk("IDAT", part))];

    private static byte[] With(byte[] headerChunk, int at, byte value)
    {
        var changed = headerChunk.ToArray();
        // The index counts within the header's body, which starts after the chunk's length and
        // type. Working on a copy leaves the caller's header intact.
        changed[8 + at] = value;
        return changed;
    }

    /// <summary>
    /// Chunks are joined in the order given and nothing is added, so a test can misplace the header
    /// or leave out the end.
    /// </summary>
    private static byte[] Png(params byte[][] chunks) => [137, 80, 78, 71, 13, 10, 26, 10, .. chunks.SelectMany(c => c)];
}
