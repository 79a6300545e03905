using System.Diagnostics;
using CritterPop.Assets;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Gets sprites ready on all cores: read back from the art cache, or painted at the size the window
/// shows them and kept in the cache for the next start. The sprites named first come first, then the
/// rest biggest first so the slowest pictures never wait at the end. The premultiplied pixels queue up
/// for the window to upload as they come in, with mipmaps made here for the pictures that are drawn at
/// many sizes (all but the ones that fill the picture, which are painted at the size shown): made by the
/// GPU driver they held up the window. Only a few sprites are made or wait for upload at a time, so
/// the pixels in memory stay a handful of pictures however far the uploads lag. The others can be held
/// until the first are shown, which then have the cores to themselves; a picture painted goes into the
/// cache only once it is queued, so the window never waits for the disk. A sprite the window needs before its
/// turn is taken at once (<see cref="TakeNow"/>). A sprite without a painter, or whose painter fails, is
/// left out with a line in the log. Started before the window is up, the painting can be held: the
/// first sprites are read from the cache at once, and painting what it lacks, like everything else,
/// waits for <see cref="AllowPainting"/>.
/// </summary>
public sealed class SpritePainting
{
    private const int Idle = 0;
    private const int Working = 1;

    // Enough to keep the uploads fed; more would only hold pixels in memory sooner.
    private const int MostAtATime = 6;
    private static readonly Dictionary<string, float> NoShares = [];
    private readonly Entry[] _order;
    private readonly Dictionary<string, Entry> _byId;
    private readonly Queue<Entry> _finished = new();
    private readonly SemaphoreSlim _room;
    private readonly ArtCache? _cache;
    private readonly IReadOnlyDictionary<string, float> _shownShares;
    private readonly int _pictureHeight;
    private readonly TaskCompletionSource<bool>? _paintingAllowed;
    private readonly ManualResetEventSlim _restAllowed = new();
    private int _next;
    private int _fromCache;
    private int _painted;
    private volatile bool _intoCacheOnly;
    private volatile bool _abandoned;

    private SpritePainting(IReadOnlyList<Sprite> sprites, IReadOnlyList<Sprite> first, int pictureHeight, ArtCache? cache, IReadOnlyDictionary<string, float> shownShares, bool holdPainting, bool holdRest)
    {
        _cache = cache;
        _paintingAllowed = holdPainting ? new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously) : null;
        _shownShares = shownShares;
        _pictureHeight = pictureHeight;
        var firstIds = first.Select(s => s.Id).ToHashSet(StringComparer.Ordinal);
        _order = Ordered(sprites, firstIds);
        _byId = _order.ToDictionary(e => e.Sprite.Id, StringComparer.Ordinal);
        if (!holdRest)
        {
            _restAllowed.Set();
        }

        var workers = Math.Clamp(Math.Min(_order.Length, MostAtATime), 1, Environment.ProcessorCount);
        _room = new SemaphoreSlim(workers);
        Completion = Run(workers);
    }

    /// <summary>
    /// Each sprite once, the first scene's before the others and the largest first within each, equal
    /// ones in the order given. Sorted by hand: an ordering query over these keys was compiled afresh at
    /// every start.
    /// </summary>
    private static Entry[] Ordered(IReadOnlyList<Sprite> sprites, HashSet<string> firstIds)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var entries = new List<Entry>(sprites.Count);
        foreach (var sprite in sprites)
        {
            if (seen.Add(sprite.Id))
            {
                entries.Add(new Entry(sprite, firstIds.Contains(sprite.Id), entries.Count));
            }
        }

        entries.Sort(static (a, b) =>
            a.First != b.First ? (a.First ? -1 : 1)
            : a.Area != b.Area ? b.Area.CompareTo(a.Area)
            : a.Given.CompareTo(b.Given));
        return [.. entries];
    }

    /// <summary>How many of them came from the art cache.</summary>
    public int FromCache => Volatile.Read(ref _fromCache);

    /// <summary>How many of them had to be painted, not being in the art cache.</summary>
    public int Painted => Volatile.Read(ref _painted);

    /// <summary>Done when every sprite has been got ready, though some may still wait for upload.</summary>
    public Task Completion { get; }

    /// <summary>True while ready sprites wait for upload.</summary>
    public bool HasWaiting
    {
        get
        {
            // Asked every frame while the art comes in: the queue's own enumerator makes no garbage, a query would.
            lock (_finished)
            {
                foreach (var entry in _finished)
                {
                    if (entry.Taken == 0)
                    {
                        return true;
                    }
                }

                return false;
            }
        }
    }

    /// <summary>
    /// Starts on the sprites for a game picture of <paramref name="pictureHeight"/> pixels, those in
    /// <paramref name="first"/> before the others; without a cache, everything is painted. A sprite named
    /// in <paramref name="shownShares"/> (the largest share of its size it is shown at) comes without the
    /// levels the picture never shows. With <paramref name="holdPainting"/>, only the first sprites the
    /// cache holds are got ready until <see cref="AllowPainting"/>. With <paramref name="holdRest"/>, only
    /// the first are got ready until <see cref="BeginRest"/>.
    /// </summary>
    public static SpritePainting Start(IReadOnlyList<Sprite> sprites, int pictureHeight, ArtCache? cache, IReadOnlyList<Sprite>? first = null, IReadOnlyDictionary<string, float>? shownShares = null, bool holdPainting = false, bool holdRest = false) =>
        new(sprites, first ?? [], pictureHeight, cache, shownShares ?? NoShares, holdPainting, holdRest);

    /// <summary>One sprite got ready on this thread, the way the workers do it; null when it cannot be painted.</summary>
    public static SpritePixels? MakeOne(Sprite sprite, int pictureHeight, ArtCache? cache, IReadOnlyDictionary<string, float>? shownShares = null) =>
        Make(sprite, pictureHeight, cache, ShareOf(sprite, shownShares ?? NoShares), null, keepLater: false, out _, out _);

    /// <summary>Lets a held painting go on with everything, painting what the cache lacks included.</summary>
    public void AllowPainting() => _paintingAllowed?.TrySetResult(true);

    /// <summary>Lets the sprites after the first be got ready, in a painting started with the rest held.</summary>
    public void BeginRest() => _restAllowed.Set();

    /// <summary>Stops for good: nothing more is got ready or handed out, and what was ready is let go.</summary>
    public void Abandon()
    {
        _abandoned = true;
        _paintingAllowed?.TrySetResult(false);
        _restAllowed.Set();
        DropWaiting();

        // What a worker finishes after this is let go once they have all stopped.
        Completion.ContinueWith(_ => DropWaiting(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>
    /// For a run that ends before all is painted: nothing more is handed out, and the sprites left are
    /// only painted into the art cache, so the next start finds them there. Waits up to
    /// <paramref name="timeout"/>; false when that was not enough.
    /// </summary>
    public bool FinishIntoCache(TimeSpan timeout)
    {
        _intoCacheOnly = true;
        _restAllowed.Set();
        var watch = Stopwatch.StartNew();
        do
        {
            // What waits for upload is let go, which gives the workers their room back.
            while (TryTake(out var waiting))
            {
                waiting.Dispose();
            }
        }
        while (!Completion.Wait(TimeSpan.FromMilliseconds(20)) && watch.Elapsed < timeout);

        // A worker can queue its last sprite after the drain above and then end: let go of that one too.
        while (TryTake(out var last))
        {
            last.Dispose();
        }

        return Completion.IsCompleted;
    }

    /// <summary>True when the sprite is one of these and not yet taken.</summary>
    public bool Holds(Sprite sprite) => _byId.TryGetValue(sprite.Id, out var entry) && Volatile.Read(ref entry.Taken) == 0;

    /// <summary>True when the sprite is one of these and its pixels are made (or given up), so taking it does not wait.</summary>
    public bool IsReady(Sprite sprite) => _byId.TryGetValue(sprite.Id, out var entry) && entry.Ready.IsSet;

    /// <summary>
    /// Waits until the sprite's pixels are made (or given up) or <paramref name="timeout"/> has passed;
    /// true when they are, or when the sprite is not one of these.
    /// </summary>
    public bool AwaitReady(Sprite sprite, TimeSpan timeout) => !_byId.TryGetValue(sprite.Id, out var entry) || entry.Ready.Wait(timeout);

    /// <summary>A sprite ready for upload, if one is waiting.</summary>
    public bool TryTake(out SpritePixels sprite)
    {
        if (_abandoned)
        {
            sprite = null!;
            return false;
        }

        return TryTakeWaiting(out sprite);
    }

    private bool TryTakeWaiting(out SpritePixels sprite)
    {
        while (true)
        {
            Entry? entry;
            lock (_finished)
            {
                if (!_finished.TryDequeue(out entry))
                {
                    sprite = null!;
                    return false;
                }
            }

            if (Take(entry) is { } pixels)
            {
                sprite = pixels;
                return true;
            }
        }
    }

    /// <summary>
    /// The sprite's pixels now, for a picture about to be drawn: made on this thread when no worker has
    /// started on it, waited for when one has. Null when it is not one of these, was taken already or
    /// could not be painted.
    /// </summary>
    public SpritePixels? TakeNow(Sprite sprite)
    {
        if (!_byId.TryGetValue(sprite.Id, out var entry) || Volatile.Read(ref entry.Taken) != 0)
        {
            return null;
        }

        if (Interlocked.CompareExchange(ref entry.State, Working, Idle) == Idle)
        {
            Finish(entry, queue: false);
        }
        else
        {
            entry.Ready.Wait();
        }

        return Take(entry);
    }

    private void DropWaiting()
    {
        while (TryTakeWaiting(out var waiting))
        {
            waiting.Dispose();
        }
    }

    /// <param name="paintingAllowed">When given, what the cache lacks is painted only once it comes true; false gives up.</param>
    /// <param name="keepLater">Leaves the writing of a painted picture into the cache to the caller, as <paramref name="toKeep"/>.</param>
    private static SpritePixels? Make(Sprite sprite, int pictureHeight, ArtCache? cache, float? shownShare, Task<bool>? paintingAllowed, bool keepLater, out bool fromCache, out byte[]? toKeep)
    {
        fromCache = false;
        toKeep = null;
        var (width, height) = PaintSizes.For(sprite, pictureHeight);
        var mipmapped = !PaintSizes.FillsPicture(sprite);
        var size = width * height * 4;
        var pixels = new PixelBuffer(mipmapped ? checked((int)MipmapChain.SizeOf(width, height, 4).Bytes) : size);
        try
        {
            var picture = pixels.Span[..size];
            fromCache = cache != null && cache.TryRead(sprite.Id, width, height, picture);
            if (!fromCache)
            {
                if (paintingAllowed is { } allowed && !allowed.GetAwaiter().GetResult())
                {
                    return null;
                }

                // Asked only of a picture to paint: the painters' first use loads the painting library,
                // which a start that reads all its art from the cache never needs.
                if (!SpriteArt.HasPainter(sprite.Id))
                {
                    Log.Warning("No painter for sprite \"" + sprite.Id + "\"; it is not drawn.");
                    return null;
                }

                var painted = SpriteArt.Paint(sprite, width, height);
                if (keepLater)
                {
                    toKeep = cache is null ? null : painted;
                }
                else
                {
                    cache?.Write(sprite.Id, width, height, painted);
                }

                painted.CopyTo(picture);
            }

            Premultiplied.Convert(picture);
            if (!mipmapped)
            {
                var whole = new SpritePixels(sprite, width, height, pixels, 1, IsOpaque(picture));
                pixels = null;
                return whole;
            }

            var levels = MipmapChain.FillLevels(pixels.Span, width, height);
            var skipped = shownShare is { } share ? PaintSizes.LevelsNeverShown(pictureHeight, share, levels) : 0;
            var ready = skipped == 0 ? new SpritePixels(sprite, width, height, pixels, levels, false) : WithoutLargest(sprite, pixels, width, height, levels, skipped);
            pixels = null;
            return ready;
        }
        finally
        {
            pixels?.Dispose();
        }
    }

    private static float? ShareOf(Sprite sprite, IReadOnlyDictionary<string, float> shares) => shares.TryGetValue(sprite.Id, out var share) ? share : null;

    // The levels a window never shows are not kept: the smaller ones move into a buffer of their own.
    private static SpritePixels WithoutLargest(Sprite sprite, PixelBuffer chain, int width, int height, int levels, int skipped)
    {
        using (chain)
        {
            var start = 0L;
            for (var i = 0; i < skipped; i++)
            {
                start += (long)width * height * 4;
                width = Math.Max(1, width / 2);
                height = Math.Max(1, height / 2);
            }

            var rest = new PixelBuffer(chain.Length - (int)start);
            chain.Span[(int)start..].CopyTo(rest.Span);
            return new SpritePixels(sprite, width, height, rest, levels - skipped, false);
        }
    }

    // Only the pictures that fill the game are asked: they are the ones that can hide everything under them.
    private static bool IsOpaque(ReadOnlySpan<byte> rgba)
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

    private async Task Run(int workers)
    {
        var watch = Stopwatch.StartNew();

        // The workers are started from the pool: the caller, the window's thread for a set a scene
        // asks for, goes on at once and makes none of their objects.
        await Task.Yield();
        var threads = Enumerable.Range(0, workers).Select(_ => Task.Factory.StartNew(Work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));
        await Task.WhenAll(threads).ConfigureAwait(false);
        if (_painted > 0)
        {
            _cache?.RemoveOtherVersions();
        }

        // A set the window took all of itself, or one given up, has nothing to tell.
        if (FromCache + _painted > 0 && !_abandoned)
        {
            Log.Info("Sprites ready in " + watch.ElapsedMilliseconds + " ms on " + workers + " cores: "
                + FromCache + " from the art cache, " + _painted + " painted");
        }
    }

    private void Work()
    {
        while (true)
        {
            // A slot for one more sprite, given back when it is taken.
            _room.Wait();
            var entry = _abandoned ? null : ClaimNext();
            if (entry is null)
            {
                _room.Release();
                return;
            }

            // While held, only the first sprites are got ready: the rest would only slow the window's opening.
            if (!entry.First && _paintingAllowed is { } held && !held.Task.GetAwaiter().GetResult())
            {
                entry.Ready.Set();
                _room.Release();
                return;
            }

            if (_intoCacheOnly)
            {
                PaintIntoCache(entry);
                _room.Release();
            }
            else if (!Finish(entry, queue: true))
            {
                _room.Release();
            }
            else if (_abandoned)
            {
                // Given up meanwhile, so nothing takes it: its room goes back, or the workers could all
                // wait for room with the queue full and never see that they are to stop.
                DropWaiting();
            }
        }
    }

    private void PaintIntoCache(Entry entry)
    {
        var (width, height) = PaintSizes.For(entry.Sprite, _pictureHeight);
        if (_cache != null && !_cache.Holds(entry.Sprite.Id, width, height))
        {
            Finish(entry, queue: false);
            Take(entry)?.Dispose();
        }
        else
        {
            entry.Ready.Set();
        }
    }

    private Entry? ClaimNext()
    {
        while (true)
        {
            var index = Volatile.Read(ref _next);
            if (index >= _order.Length)
            {
                return null;
            }

            // Until the rest may begin, the first scene's pictures have the cores to themselves. The
            // others are not claimed meanwhile, so the window can still make one it needs at once.
            if (!_order[index].First && !_restAllowed.IsSet)
            {
                _restAllowed.Wait();
                if (_abandoned)
                {
                    return null;
                }

                continue;
            }

            if (Interlocked.CompareExchange(ref _next, index + 1, index) != index)
            {
                continue;
            }

            var entry = _order[index];
            if (Interlocked.CompareExchange(ref entry.State, Working, Idle) == Idle)
            {
                return entry;
            }
        }
    }

    /// <summary>Gets one claimed sprite ready, queued for upload if asked; false when it could not be.</summary>
    private bool Finish(Entry entry, bool queue)
    {
        var made = false;
        byte[]? toKeep = null;
        try
        {
            entry.Pixels = Make(entry.Sprite, _pictureHeight, _cache, ShareOf(entry.Sprite, _shownShares), _paintingAllowed?.Task, keepLater: queue, out var fromCache, out toKeep);

            // Known before the pixels are queued: once they are, the window may take them at any moment.
            made = entry.Pixels != null;
            if (made)
            {
                Interlocked.Increment(ref fromCache ? ref _fromCache : ref _painted);
            }

            if (queue && made)
            {
                lock (_finished)
                {
                    entry.Queued = true;
                    _finished.Enqueue(entry);
                }
            }
        }
        catch (Exception ex)
        {
            // One broken picture must not keep the game from starting; the log names it.
            Log.Error("Painting sprite \"" + entry.Sprite.Id + "\" failed: " + ex.GetType().Name + ": " + ex.Message);
        }
        finally
        {
            entry.Ready.Set();
        }

        // Written once the pixels are on their way: the window does not wait for the cache.
        if (toKeep != null)
        {
            Keep(entry.Sprite, toKeep);
        }

        return made;
    }

    private void Keep(Sprite sprite, byte[] painted)
    {
        try
        {
            var (width, height) = PaintSizes.For(sprite, _pictureHeight);
            _cache?.Write(sprite.Id, width, height, painted);
        }
        catch (Exception ex)
        {
            // The picture is shown all the same; the next start paints it again.
            Log.Warning("Keeping sprite \"" + sprite.Id + "\" in the art cache failed: " + ex.GetType().Name + ": " + ex.Message);
        }
    }

    private SpritePixels? Take(Entry entry)
    {
        if (Interlocked.Exchange(ref entry.Taken, 1) != 0)
        {
            return null;
        }

        bool queued;
        lock (_finished)
        {
            queued = entry.Queued;
        }

        if (queued)
        {
            _room.Release();
        }

        var pixels = entry.Pixels;
        entry.Pixels = null;
        return pixels;
    }

    private sealed class Entry(Sprite sprite, bool first, int given)
    {
        public int State;
        public int Taken;
        public bool Queued;

        public Sprite Sprite { get; } = sprite;

        public bool First { get; } = first;

        /// <summary>Where it came in the list given.</summary>
        public int Given { get; } = given;

        public long Area => (long)Sprite.Width * Sprite.Height;

        public SpritePixels? Pixels { get; set; }

        public ManualResetEventSlim Ready { get; } = new();
    }
}
