using System.Numerics;
using SkiaSharp;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>A PNG the program wrote, read back for the checks a person would make by looking at it.</summary>
public sealed class Screenshot
{
    private readonly SKBitmap _bitmap;

    private Screenshot(SKBitmap bitmap)
    {
        _bitmap = bitmap;
    }

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    public static Screenshot Load(string path)
    {
        Assert.True(File.Exists(path), "No screenshot at " + path);
        var bitmap = SKBitmap.Decode(path);
        Assert.NotNull(bitmap);
        return new Screenshot(bitmap);
    }

    public SKColor At(int x, int y) => _bitmap.GetPixel(x, y);

    /// <summary>At a point given as a share (0..1) of the width and height.</summary>
    public SKColor AtShare(double x, double y) => At((int)Math.Round(x * (Width - 1)), (int)Math.Round(y * (Height - 1)));

    /// <summary>How many different colours a coarse grid over the picture finds (a blank picture has one).</summary>
    public int DistinctColours(int step = 8)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < Height; y += step)
        {
            for (var x = 0; x < Width; x += step)
            {
                seen.Add((uint)_bitmap.GetPixel(x, y));
            }
        }

        return seen.Count;
    }

    /// <summary>The share of pixels that differ clearly between two pictures of the same size.</summary>
    public double DifferingShare(Screenshot other, double threshold = 30) =>
        DifferingShare(other, Vector2.Zero, new Vector2(Width, Height), threshold);

    /// <summary>The same, inside a rectangle of window pixels.</summary>
    public double DifferingShare(Screenshot other, Vector2 min, Vector2 max, double threshold = 30)
    {
        Assert.Equal((Width, Height), (other.Width, other.Height));
        var differing = 0;
        var total = 0;
        for (var y = Math.Max(0, (int)min.Y); y < Math.Min(Height, (int)max.Y); y += 2)
        {
            for (var x = Math.Max(0, (int)min.X); x < Math.Min(Width, (int)max.X); x += 2)
            {
                total++;
                if (Distance(At(x, y), other.At(x, y)) > threshold)
                {
                    differing++;
                }
            }
        }

        return total == 0 ? 0 : differing / (double)total;
    }

    public static double Distance(SKColor a, SKColor b)
    {
        double dr = a.Red - b.Red, dg = a.Green - b.Green, db = a.Blue - b.Blue;
        return Math.Sqrt((dr * dr) + (dg * dg) + (db * db));
    }

    /// <summary>The columns of a row where the colour changes sharply: the edges of what is drawn there.</summary>
    public IReadOnlyList<int> EdgesAlongRow(int y, double threshold = 40)
    {
        var edges = new List<int>();
        for (var x = 1; x < Width; x++)
        {
            if (Distance(At(x - 1, y), At(x, y)) > threshold)
            {
                edges.Add(x);
            }
        }

        return edges;
    }
}
