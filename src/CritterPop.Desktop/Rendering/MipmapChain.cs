namespace CritterPop.Desktop.Rendering;

/// <summary>Mipmap levels made on the CPU: each level the 2 × 2 average of the one before, down to one pixel.</summary>
public static class MipmapChain
{
    /// <summary>The picture followed by all its smaller levels in one array, and how many levels there are.</summary>
    public static (byte[] Pixels, int Levels) Build(byte[] rgba, int width, int height)
    {
        var total = 0L;
        var levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * 4;
            levels++;
            if (w == 1 && h == 1)
            {
                break;
            }
        }

        var chain = new byte[total];
        rgba.AsSpan(0, width * height * 4).CopyTo(chain);
        var source = 0;
        var target = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(chain.AsSpan(source, w * h * 4), w, h, chain.AsSpan(target, nw * nh * 4), nw, nh);
            source = target;
            target += nw * nh * 4;
            w = nw;
            h = nh;
        }

        return (chain, levels);
    }

    private static void Halve(ReadOnlySpan<byte> from, int w, int h, Span<byte> to, int nw, int nh)
    {
        for (var y = 0; y < nh; y++)
        {
            var y0 = Math.Min(y * 2, h - 1) * w;
            var y1 = Math.Min((y * 2) + 1, h - 1) * w;
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(x * 2, w - 1);
                var x1 = Math.Min((x * 2) + 1, w - 1);
                var o = ((y * nw) + x) * 4;
                for (var c = 0; c < 4; c++)
                {
                    to[o + c] = (byte)((from[((y0 + x0) * 4) + c] + from[((y0 + x1) * 4) + c] + from[((y1 + x0) * 4) + c] + from[((y1 + x1) * 4) + c] + 2) >> 2);
                }
            }
        }
    }
}
