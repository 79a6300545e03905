using System.Collections.Concurrent;
using System.Diagnostics;
using CritterPop.Assets;
using CritterPop.Engine;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Gets every sprite ready on all cores, biggest first so the slowest pictures never wait at the end:
/// read back from the art cache, or painted at the size the window shows it and kept in the cache for
/// the next start. The premultiplied pixels queue up for the window to upload as they come in, with
/// mipmaps made here for the pictures that are drawn at many sizes (all but the ones that fill the
/// picture, which are painted at the size shown): made by the GPU driver they held up the window. A sprite
/// without a painter, or whose painter fails, is left out with a line in the log.
/// </summary>
public sealed class SpritePainting
{
    private readonly ConcurrentQueue<SpritePixels> _finished = new();
    private readonly ArtCache? _cache;
    private readonly int _pictureHeight;
    private int _done;
    private int _fromCache;

    private SpritePainting(IReadOnlyList<Sprite> sprites, int pictureHeight, ArtCache? cache)
    {
        _cache = cache;
        _pictureHeight = pictureHeight;
        var unique = sprites.DistinctBy(s => s.Id, StringComparer.Ordinal).ToList();
        foreach (var missing in unique.Where(s => !SpriteArt.HasPainter(s.Id)))
        {
            Log.Warning("No painter for sprite \"" + missing.Id + "\"; it is not drawn.");
        }

        var paintable = unique.Where(s => SpriteArt.HasPainter(s.Id)).OrderByDescending(s => (long)s.Width * s.Height).ToList();
        Total = paintable.Count;
        Completion = Task.Run(() => PaintAll(paintable));
    }

    /// <summary>How many sprites are being got ready.</summary>
    public int Total { get; }

    /// <summary>How many are ready (or given up) so far.</summary>
    public int Done => Volatile.Read(ref _done);

    /// <summary>How many of them came from the art cache.</summary>
    public int FromCache => Volatile.Read(ref _fromCache);

    public Task Completion { get; }

    /// <summary>
    /// Starts on the sprites for a game picture of <paramref name="pictureHeight"/> pixels; without a
    /// cache, everything is painted.
    /// </summary>
    public static SpritePainting Start(IReadOnlyList<Sprite> sprites, int pictureHeight, ArtCache? cache) => new(sprites, pictureHeight, cache);

    /// <summary>A sprite ready for upload, if one is waiting.</summary>
    public bool TryTake(out SpritePixels sprite) => _finished.TryDequeue(out sprite!);

    /// <summary>True while ready sprites wait for upload.</summary>
    public bool HasWaiting => !_finished.IsEmpty;

    private void PaintAll(List<Sprite> sprites)
    {
        var watch = Stopwatch.StartNew();
        var painted = 0;
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(Partitioner.Create(sprites, loadBalance: true), workers, sprite =>
        {
            try
            {
                var (width, height) = PaintSizes.For(sprite, _pictureHeight);
                if (_cache != null && _cache.TryRead(sprite.Id, width, height, out var rgba))
                {
                    Interlocked.Increment(ref _fromCache);
                }
                else
                {
                    rgba = SpriteArt.Paint(sprite, width, height);
                    _cache?.Write(sprite.Id, width, height, rgba);
                    Interlocked.Increment(ref painted);
                }

                Premultiplied.Convert(rgba);
                _finished.Enqueue(PaintSizes.FillsPicture(sprite)
                    ? new SpritePixels(sprite, width, height, rgba, 1, IsOpaque(rgba))
                    : WithMipmaps(sprite, width, height, rgba));
            }
            catch (Exception ex)
            {
                // One broken picture must not keep the game from starting; the log names it.
                Log.Error("Painting sprite \"" + sprite.Id + "\" failed: " + ex.GetType().Name + ": " + ex.Message);
            }
            finally
            {
                Interlocked.Increment(ref _done);
            }
        });

        if (painted > 0)
        {
            _cache?.RemoveOtherVersions();
        }

        Log.Info("Sprites ready in " + watch.ElapsedMilliseconds + " ms on " + workers.MaxDegreeOfParallelism + " cores: "
            + FromCache + " from the art cache, " + painted + " painted");
    }

    private static SpritePixels WithMipmaps(Sprite sprite, int width, int height, byte[] rgba)
    {
        var (chain, levels) = MipmapChain.Build(rgba, width, height);
        return new SpritePixels(sprite, width, height, chain, levels, false);
    }

    // Only the pictures that fill the game are asked: they are the ones that can hide everything under them.
    private static bool IsOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return false;
            }
        }

        return true;
    }
}
