using System.Diagnostics;
using CritterPop.Assets;
using CritterPop.Engine;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Paints every sprite once at start-up on all cores, into premultiplied pixel buffers ready for upload.
/// A sprite without a painter, or whose painter fails, is left out with a line in the log.
/// </summary>
public static class SpritePainting
{
    public static IReadOnlyList<PaintedSprite> PaintAll(IReadOnlyList<Sprite> sprites)
    {
        var watch = Stopwatch.StartNew();
        var unique = sprites.DistinctBy(s => s.Id, StringComparer.Ordinal).ToList();
        foreach (var missing in unique.Where(s => !SpriteArt.HasPainter(s.Id)))
        {
            Log.Warning("No painter for sprite \"" + missing.Id + "\"; it is not drawn.");
        }

        var paintable = unique.Where(s => SpriteArt.HasPainter(s.Id)).ToList();
        var painted = new PaintedSprite?[paintable.Count];
        Parallel.For(0, paintable.Count, i =>
        {
            var sprite = paintable[i];
            try
            {
                var rgba = SpriteArt.Paint(sprite);
                Premultiplied.Convert(rgba);
                painted[i] = new PaintedSprite(sprite, rgba);
            }
            catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
            {
                Log.Error("Painting sprite \"" + sprite.Id + "\" failed: " + ex.Message);
            }
        });

        var result = painted.OfType<PaintedSprite>().ToList();
        Log.Info("Painted " + result.Count + " sprites on " + Environment.ProcessorCount + " cores in " + watch.ElapsedMilliseconds + " ms");
        return result;
    }
}
