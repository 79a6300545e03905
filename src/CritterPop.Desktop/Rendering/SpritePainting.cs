using System.Collections.Concurrent;
using System.Diagnostics;
using CritterPop.Assets;
using CritterPop.Engine;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Paints every sprite once at start-up on all cores, biggest first so the slowest pictures never wait
/// at the end, into premultiplied pixel buffers that the window uploads as they come in. A sprite without
/// a painter, or whose painter fails, is left out with a line in the log.
/// </summary>
public sealed class SpritePainting
{
    private readonly ConcurrentQueue<PaintedSprite> _finished = new();
    private int _done;

    private SpritePainting(IReadOnlyList<Sprite> sprites)
    {
        var unique = sprites.DistinctBy(s => s.Id, StringComparer.Ordinal).ToList();
        foreach (var missing in unique.Where(s => !SpriteArt.HasPainter(s.Id)))
        {
            Log.Warning("No painter for sprite \"" + missing.Id + "\"; it is not drawn.");
        }

        var paintable = unique.Where(s => SpriteArt.HasPainter(s.Id)).OrderByDescending(s => (long)s.Width * s.Height).ToList();
        Total = paintable.Count;
        Completion = Task.Run(() => PaintAll(paintable));
    }

    /// <summary>How many sprites are being painted.</summary>
    public int Total { get; }

    /// <summary>How many are painted (or given up) so far.</summary>
    public int Done => Volatile.Read(ref _done);

    public Task Completion { get; }

    public static SpritePainting Start(IReadOnlyList<Sprite> sprites) => new(sprites);

    /// <summary>A painted sprite ready for upload, if one is waiting.</summary>
    public bool TryTake(out PaintedSprite sprite) => _finished.TryDequeue(out sprite!);

    /// <summary>True while painted sprites wait for upload.</summary>
    public bool HasWaiting => !_finished.IsEmpty;

    private void PaintAll(List<Sprite> sprites)
    {
        var watch = Stopwatch.StartNew();
        var painted = 0;
        // Two cores stay free for the window and the font, which the first frame waits for.
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 2) };
        Parallel.ForEach(Partitioner.Create(sprites, loadBalance: true), workers, sprite =>
        {
            try
            {
                var rgba = SpriteArt.Paint(sprite);
                Premultiplied.Convert(rgba);
                _finished.Enqueue(new PaintedSprite(sprite, rgba));
                Interlocked.Increment(ref painted);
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

        Log.Info("Painted " + painted + " sprites on " + workers.MaxDegreeOfParallelism + " cores in " + watch.ElapsedMilliseconds + " ms");
    }
}
