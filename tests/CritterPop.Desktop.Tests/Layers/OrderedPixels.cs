using CritterPop.Desktop.Rendering;

namespace CritterPop.Desktop.Tests.Layers;

/// <summary>
/// A small picture where drawing a rectangle mixes its id into each pixel it covers so that the
/// result depends on the order of everything drawn on that pixel, as blending does.
/// </summary>
public sealed class OrderedPixels(int size)
{
    private readonly ulong[] _pixels = new ulong[size * size];

    public static PixelRect RandomRect(Random random, int size)
    {
        var x = random.Next(size);
        var y = random.Next(size);
        return new PixelRect(x, y, 1 + random.Next(Math.Min(8, size - x)), 1 + random.Next(Math.Min(8, size - y)));
    }

    public void Clear(PixelRect within) => Each(within, within, i => _pixels[i] = 0);

    public void Draw(PixelRect rect, long id, PixelRect within) => Each(rect, within, i => _pixels[i] = unchecked((_pixels[i] * 1_000_003) + (ulong)id));

    public bool SameAs(OrderedPixels other) => _pixels.AsSpan().SequenceEqual(other._pixels);

    private void Each(PixelRect rect, PixelRect within, Action<int> paint)
    {
        var cut = rect.Intersect(within).Intersect(new PixelRect(0, 0, size, size));
        for (var y = cut.Y; y < cut.Y + cut.Height; y++)
        {
            for (var x = cut.X; x < cut.X + cut.Width; x++)
            {
                paint((y * size) + x);
            }
        }
    }
}
