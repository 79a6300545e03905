using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// What a layer was painted from: each group's key, version and pixels, in drawing order. When
/// groups come, go or change, only the pixels they touch, now or before, need painting again.
/// </summary>
public sealed class LayerSignature(SignatureScratch? scratch = null)
{
    // Past this share of the layer, painting the rectangles one by one costs more than painting it all.
    private const double ShareWorthCutting = 0.5;
    private const int MostRectangles = 6;

    private readonly List<(long Key, long Version, PixelRect Bounds)> _signature = new(256);
    private SignatureScratch? _scratch = scratch;

    /// <summary>
    /// Whether a layer painted from this must be painted again to show <paramref name="signature"/>, and where:
    /// <paramref name="dirty"/> gets the rectangles of window pixels to paint again, or stays empty
    /// when it must be painted whole. Outside those rectangles the same groups touch each pixel in the
    /// same order as when it was painted, so the pixel is as it was.
    /// </summary>
    public bool NeedsPaint(List<(long Key, long Version, PixelRect Bounds)> signature, PixelRect layerBounds, List<PixelRect> dirty)
    {
        dirty.Clear();
        if (_signature.Count == signature.Count && CollectionsMarshal.AsSpan(_signature).SequenceEqual(CollectionsMarshal.AsSpan(signature)))
        {
            return false;
        }

        if (_signature.Count == 0)
        {
            return true;
        }

        _scratch ??= new SignatureScratch();
        var index = _scratch.Index;
        var kept = _scratch.Kept;
        index.Clear();
        kept.Clear();
        for (var i = 0; i < _signature.Count; i++)
        {
            index[_signature[i].Key] = i;
            kept.Add(false);
        }

        var lastKept = -1;
        foreach (var (key, version, bounds) in signature)
        {
            if (index.TryGetValue(key, out var old) && _signature[old].Version == version)
            {
                if (old < lastKept)
                {
                    // The same groups in another order: nothing is known to be as it was.
                    dirty.Clear();
                    return true;
                }

                lastKept = old;
                kept[old] = true;
            }
            else
            {
                Add(dirty, bounds.Intersect(layerBounds));
            }
        }

        for (var i = 0; i < _signature.Count; i++)
        {
            if (!kept[i])
            {
                Add(dirty, _signature[i].Bounds.Intersect(layerBounds));
            }
        }

        var area = 0L;
        foreach (var rect in dirty)
        {
            area += rect.Area;
        }

        if (dirty.Count > MostRectangles || area > layerBounds.Area * ShareWorthCutting)
        {
            dirty.Clear();
        }

        return true;
    }

    /// <summary>Forgets what was painted, keeping the lists' room: the next <see cref="NeedsPaint"/> asks for all of it.</summary>
    public void Clear()
    {
        _signature.Clear();
    }

    public void Painted(List<(long Key, long Version, PixelRect Bounds)> signature)
    {
        _signature.Clear();
        _signature.AddRange(signature);
    }

    /// <summary>Adds a rectangle to paint again, merged with those it meets so none is painted twice.</summary>
    private static void Add(List<PixelRect> dirty, PixelRect rect)
    {
        if (rect.IsEmpty)
        {
            return;
        }

        for (var i = dirty.Count - 1; i >= 0; i--)
        {
            if (!dirty[i].Intersect(rect).IsEmpty)
            {
                rect = rect.Union(dirty[i]);
                dirty.RemoveAt(i);
                i = dirty.Count;
            }
        }

        dirty.Add(rect);
    }
}
