using System.Diagnostics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Brings the art in while the game runs, so the game starts as soon as its first scene's pictures are
/// up. The start's sprites are uploaded a few milliseconds' worth each frame; one drawn before its turn
/// is got at once. The pictures only some scenes show (backgrounds, the zoo's enclosures, the intro)
/// come with the first scene that draws one of their set, all of the set at once on the worker threads,
/// and are let go when no scene has drawn them for a while: the art cache gives them back in a blink.
/// When the window grows past the size the pictures were got ready for (the ones that fill the game,
/// painted at the size shown, and those kept without the levels the window never showed), those in
/// use are got ready again at the new size and swapped in as they come, while the old ones go on being drawn.
/// Without an art cache everything comes at the start and stays, as nothing could be got back quickly.
/// Begun before the window opens, for the size it is expected to have, the start gets the first scene's
/// pictures ready at once and the rest only after the first game frame; begun with its painting held, it
/// only reads those pictures from the cache until <see cref="AllowPainting"/> is called.
/// </summary>
public sealed class ArtStreaming
{
    private const double UploadMillisecondsPerFrame = 4;
    private const long LetGoAfterFrames = 120;
    private const int LetGoCheckEveryFrames = 30;
    private readonly TextureCache _textures;
    private readonly ArtCache? _cache;
    private readonly Sprite[] _fillers;
    private readonly Sprite[] _first;
    private readonly Sprite[] _shownSmall;
    private readonly IReadOnlyDictionary<string, float> _shownShares;
    private readonly Dictionary<string, Sprite[]> _setOf = new(StringComparer.Ordinal);
    private readonly List<SpritePainting> _arriving = [];
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly Stopwatch _uploads = new();
    private readonly Func<Sprite, bool> _canGetBack;
    private SpritePainting? _start;
    private SpritePainting? _refresh;
    private Task? _keeping;
    private int _paintedFor;
    private long _frames;
    private volatile bool _stopping;

    private ArtStreaming(TextureCache textures, ArtCache? cache, IReadOnlyList<Sprite> sprites, IReadOnlyList<Sprite> first, IReadOnlyList<IReadOnlyList<Sprite>> shownTogether, IReadOnlyDictionary<string, float> shownShares, int pictureHeight, bool holdPainting)
    {
        _shownShares = shownShares;
        _canGetBack = CanGetBack;
        _shownSmall = [.. sprites.Where(s => shownShares.ContainsKey(s.Id)).DistinctBy(s => s.Id, StringComparer.Ordinal)];
        _textures = textures;
        _cache = cache;
        _paintedFor = pictureHeight;
        _fillers = [.. sprites.Where(PaintSizes.FillsPicture).DistinctBy(s => s.Id, StringComparer.Ordinal)];
        _first = [.. first];
        if (cache != null)
        {
            foreach (var set in shownTogether.Select(s => s.ToArray()).Concat(_fillers.Select(s => new[] { s })))
            {
                foreach (var sprite in set)
                {
                    _setOf.TryAdd(sprite.Id, set);
                }
            }
        }

        var firstIds = first.Select(s => s.Id).ToHashSet(StringComparer.Ordinal);
        _start = SpritePainting.Start([.. sprites.Where(s => firstIds.Contains(s.Id) || !_setOf.ContainsKey(s.Id))], pictureHeight, cache, first, shownShares, holdPainting, holdRest: true);
        textures.OnDemand = Fetch;
    }

    /// <summary>Called once, on the window's thread, when every sprite of the start is in.</summary>
    public Action? AllIn { get; set; }

    /// <summary>The height of the game picture the sprites are got ready for.</summary>
    public int PaintedFor => _paintedFor;

    /// <summary>How far the first scene's pictures are, 0 to 1.</summary>
    public float FirstProgress => _first.Length == 0 ? 1f : _first.Count(_textures.Has) / (float)_first.Length;

    /// <summary>
    /// Starts getting the sprites ready for a game picture of <paramref name="pictureHeight"/> pixels:
    /// <paramref name="first"/> (the first scene's) before all others, the sets of
    /// <paramref name="shownTogether"/> only when a scene shows them, and those in
    /// <paramref name="shownShares"/> (the largest share of their size they are shown at) without the
    /// levels the window never shows. With <paramref name="holdPainting"/>, only the first scene's
    /// pictures the cache holds are got ready until <see cref="AllowPainting"/>.
    /// </summary>
    public static ArtStreaming Begin(TextureCache textures, ArtCache? cache, IReadOnlyList<Sprite> sprites, IReadOnlyList<Sprite> first, IReadOnlyList<IReadOnlyList<Sprite>> shownTogether, IReadOnlyDictionary<string, float> shownShares, int pictureHeight, bool holdPainting = false) =>
        new(textures, cache, sprites, first, shownTogether, shownShares, pictureHeight, holdPainting);

    /// <summary>Lets a start begun held go on with everything, painting included, once the window is up.</summary>
    public void AllowPainting() => _start?.AllowPainting();

    /// <summary>Gives up a start begun for a picture size the window did not get: what it read is let go.</summary>
    public void Abandon()
    {
        _start?.Abandon();
        _start = null;
    }

    /// <summary>
    /// Uploads for up to <paramref name="milliseconds"/>, the first scene's pictures first as they are
    /// ready (never waiting for one, so the loading screen stays alive); true once they are all in.
    /// </summary>
    public bool UploadFirst(double milliseconds)
    {
        _uploads.Restart();
        var allIn = true;
        foreach (var sprite in _first)
        {
            if (_textures.Has(sprite))
            {
                continue;
            }

            if (_start is { } start && start.Holds(sprite) && !start.IsReady(sprite))
            {
                allIn = false;
                continue;
            }

            _textures.Prepare(sprite);
        }

        // Once the first scene can be drawn, the game starts at once; the rest comes in while it runs.
        if (!allIn)
        {
            UploadStart(milliseconds);
        }

        return allIn;
    }

    /// <summary>
    /// Waits up to <paramref name="patience"/> for the next of the first scene's pictures still being got
    /// ready, so the loading screen hands over the moment the last one is, not at its next frame.
    /// </summary>
    public void AwaitFirst(TimeSpan patience)
    {
        foreach (var sprite in _first)
        {
            if (!_textures.Has(sprite) && _start is { } start && start.Holds(sprite) && !start.IsReady(sprite))
            {
                start.AwaitReady(sprite, patience);
                return;
            }
        }
    }

    /// <summary>Once a frame, before it is drawn.</summary>
    public void Update(PictureLayout picture)
    {
        _textures.NextFrame();
        _frames++;
        _uploads.Restart();

        // The first game frame has what it shows and goes out at once; the rest of the start is got
        // ready and comes in from the next, so nothing else holds up that frame or a run ended after it.
        if (_frames > 1)
        {
            if (_frames == 2)
            {
                _start?.BeginRest();
            }

            UploadStart(UploadMillisecondsPerFrame);
        }

        UploadArriving();
        if (_cache != null && _frames % LetGoCheckEveryFrames == 0)
        {
            _textures.LetGoUndrawn(LetGoAfterFrames, _canGetBack);
        }

        Refresh(picture);
    }

    private void UploadStart(double milliseconds)
    {
        if (_start is null)
        {
            return;
        }

        while (_uploads.Elapsed.TotalMilliseconds < milliseconds && _start.TryTake(out var sprite))
        {
            using (sprite)
            {
                _textures.Upload(sprite);
            }
        }

        if (_start.Completion.IsCompleted && !_start.HasWaiting)
        {
            _start = null;
            Log.Info("Uploaded " + _textures.Count + " textures (" + (_textures.Bytes / (1024 * 1024)) + " MiB)");
            AllIn?.Invoke();
            KeepLaterPicturesInCache();
        }
    }

    /// <summary>
    /// When the run ends: a first run that ends before its art is all painted paints the rest into the
    /// art cache now, for up to <paramref name="timeout"/>, so the next start finds all of it there.
    /// Then every worker is stopped and waited for, the sprite each has in hand finished: the process
    /// must not end while one still paints or encodes, as the painting library's native state is torn
    /// down as it exits under any thread still using it.
    /// </summary>
    public void Finish(TimeSpan timeout)
    {
        if (_cache != null)
        {
            FinishCache(timeout);
        }

        _stopping = true;
        var workers = _arriving.Append(_start).Append(_refresh).OfType<SpritePainting>().ToList();
        foreach (var painting in workers)
        {
            painting.Abandon();
        }

        _start = null;
        _refresh = null;
        _arriving.Clear();
        Task.WaitAll([.. workers.Select(p => p.Completion), _keeping ?? Task.CompletedTask]);
    }

    private void FinishCache(TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        if (_start is { } start)
        {
            if (start.Painted == 0 && start.FromCache > 0)
            {
                // The cache was there: what is left of it stays there for the next start, and is not read now.
                return;
            }

            start.FinishIntoCache(timeout);
        }

        if (_keeping is null)
        {
            KeepLaterPicturesInCache();
        }

        var left = timeout - watch.Elapsed;
        if (_keeping != null && left > TimeSpan.Zero)
        {
            _keeping.Wait(left);
        }
    }

    private void UploadArriving()
    {
        for (var i = _arriving.Count - 1; i >= 0; i--)
        {
            var painting = _arriving[i];
            while (_uploads.Elapsed.TotalMilliseconds < UploadMillisecondsPerFrame && painting.TryTake(out var sprite))
            {
                using (sprite)
                {
                    _textures.Upload(sprite);
                }
            }

            if (painting.Completion.IsCompleted && !painting.HasWaiting)
            {
                _arriving.RemoveAt(i);
            }
        }
    }

    // A first run paints the pictures that come later into the cache now, on the workers, so a scene that shows one reads it back in a blink.
    private void KeepLaterPicturesInCache()
    {
        if (_cache is not { } cache)
        {
            return;
        }

        var height = _paintedFor;
        var missing = _setOf.Values.SelectMany(set => set).DistinctBy(s => s.Id, StringComparer.Ordinal)
            .Where(s => !cache.Holds(s.Id, PaintSizes.For(s, height).Width, PaintSizes.For(s, height).Height)).ToList();
        if (missing.Count == 0)
        {
            return;
        }

        _keeping = Task.Run(() => Parallel.ForEach(missing, (sprite, loop) =>
        {
            if (_stopping)
            {
                loop.Stop();
                return;
            }

            try
            {
                SpritePainting.MakeOne(sprite, height, cache)?.Dispose();
            }
            catch (Exception ex)
            {
                // Painted again when a scene shows it, which names the fault in the log.
                Log.Info("Keeping sprite \"" + sprite.Id + "\" in the art cache failed: " + ex.Message);
            }
        }));
    }

    /// <summary>
    /// The pixels of a sprite drawn before its texture is in: from the start's painting, or with the rest
    /// of its set, made on the workers while this thread makes or waits for the one asked for.
    /// </summary>
    private SpritePixels? Fetch(Sprite sprite)
    {
        if (_start != null && _start.Holds(sprite))
        {
            return _start.TakeNow(sprite);
        }

        foreach (var painting in _arriving)
        {
            if (painting.Holds(sprite))
            {
                return painting.TakeNow(sprite);
            }
        }

        if (!_setOf.TryGetValue(sprite.Id, out var set) || _failed.Contains(sprite.Id))
        {
            return null;
        }

        var coming = SpritePainting.Start([.. set.Where(s => s.Id == sprite.Id || (!_textures.Has(s) && !IsArriving(s)))], _paintedFor, _cache, [sprite], _shownShares);
        _arriving.Add(coming);
        var pixels = coming.TakeNow(sprite);
        if (pixels is null)
        {
            // The painting has named the fault in the log; it is not tried again at every frame.
            _failed.Add(sprite.Id);
        }

        return pixels;
    }

    private bool IsArriving(Sprite sprite) => _arriving.Any(painting => painting.Holds(sprite));

    // Only a picture the cache holds at the size in use is let go: getting it back is a quick read, never a repaint.
    private bool CanGetBack(Sprite sprite)
    {
        if (_cache is null || !_setOf.ContainsKey(sprite.Id))
        {
            return false;
        }

        var (width, height) = PaintSizes.For(sprite, _paintedFor);
        return _cache.Holds(sprite.Id, width, height);
    }

    private void Refresh(PictureLayout picture)
    {
        if (_refresh != null)
        {
            // One upload a frame keeps the frame short; the refresh takes a handful of frames.
            if (_refresh.TryTake(out var ready))
            {
                using (ready)
                {
                    _textures.Upload(ready);
                }
            }
            else if (_refresh.Completion.IsCompleted)
            {
                _refresh = null;
            }

            return;
        }

        var height = (int)picture.Height;
        if (height > _paintedFor)
        {
            PaintSharper(height);
        }
    }

    // Apart from the look at every frame: the queries' closure over the height would be made at each call.
    private void PaintSharper(int height)
    {
        var sharper = _fillers.Where(s => PaintSizes.ScaleFor(s, height) > PaintSizes.ScaleFor(s, _paintedFor))
            .Concat(_shownSmall.Where(s => LevelsNeverShown(s, height) < LevelsNeverShown(s, _paintedFor)))
            .Where(_textures.Has)
            .ToList();
        _paintedFor = height;
        if (sharper.Count > 0)
        {
            _refresh = SpritePainting.Start(sharper, height, _cache, shownShares: _shownShares);
        }
    }

    // Compared between two picture heights only, so the level count itself does not matter.
    private int LevelsNeverShown(Sprite sprite, int height) => PaintSizes.LevelsNeverShown(height, _shownShares[sprite.Id], int.MaxValue);
}
