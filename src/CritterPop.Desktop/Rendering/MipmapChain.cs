namespace CritterPop.Desktop.Rendering;

/// <summary>Mipmap levels made on the CPU: each level the 2 × 2 average of the one before, down to one pixel.</summary>
public static class MipmapChain
{
    /// <summary>
    /// The picture followed by all its smaller levels in one array, and how many levels there are;
    /// <paramref name="channels"/> bytes make a pixel (four for RGBA, one for a coverage mask).
    /// </summary>
    public static (byte[] Pixels, int Levels) Build(byte[] pixels, int width, int height, int channels = 4)
    {
        var chain = new byte[SizeOf(width, height, channels).Bytes];
        pixels.AsSpan(0, width * height * channels).CopyTo(chain);
        return (chain, FillLevels(chain, width, height, channels));
    }

    /// <summary>Makes the smaller levels after the picture at the start of <paramref name="chain"/>; gives how many levels there are.</summary>
    public static int FillLevels(Span<byte> chain, int width, int height, int channels = 4)
    {
        var levels = 1;
        var source = 0;
        var target = width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(chain.Slice(source, w * h * channels), w, h, chain.Slice(target, nw * nh * channels), nw, nh, channels);
            source = target;
            target += nw * nh * channels;
            w = nw;
            h = nh;
        }

        return levels;
    }

    /// <summary>How many levels the chain of a picture has, down to one pixel, and how many bytes they take together.</summary>
    public static (int Levels, long Bytes) SizeOf(int width, int height, int channels)
    {
        var bytes = 0L;
        var levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            bytes += (long)w * h * channels;
            levels++;
            if (w == 1 && h == 1)
            {
                return (levels, bytes);
            }
        }
    }

    private static void Halve(ReadOnlySpan<byte> from, int w, int h, Span<byte> to, int nw, int nh, int channels)
    {
        for (var y = 0; y < nh; y++)
        {
            var y0 = Math.Min(y * 2, h - 1) * w;
            var y1 = Math.Min((y * 2) + 1, h - 1) * w;
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(x * 2, w - 1);
                var x1 = Math.Min((x * 2) + 1, w - 1);
                var o = ((y * nw) + x) * channels;
                for (var c = 0; c < channels; c++)
                {
                    to[o + c] = (byte)((from[((y0 + x0) * channels) + c] + from[((y0 + x1) * channels) + c] + from[((y1 + x0) * channels) + c] + from[((y1 + x1) * channels) + c] + 2) >> 2);
                }
            }
        }
    }
}
