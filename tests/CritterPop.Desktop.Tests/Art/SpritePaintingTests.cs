/*
 * Drives SpritePainting, which makes pictures on background workers, through the ways a window
 * uses it: TryTake collects whatever is finished, and TakeNow demands one picture at once. Start
 * can hold back work in two ways, holdRest until BeginRest and holdPainting until AllowPainting,
 * and the tests look at what comes out before and after each is let go. A run ends by itself,
 * through FinishIntoCache or through Abandon, and Completion tells when the workers are done.
 * Sprites keep real ids but are shrunk, so that painting is quick. Waits have a time limit in
 * nearly every case, so a stuck worker gives a failure.
 */
using CritterPop.Assets;
using CritterPop.Desktop.Rendering;
using CritterPop.Engine.Drawing;
using CritterPop.Game.Art;

namespace CritterPop.Desktop.Tests.Art;

/// <summary>
/// The game starts before all its art is in, so a picture may be drawn before the workers reach it: it
/// must then come at once with its right pixels, and never come a second time.
/// </summary>
public sealed class SpritePaintingTests
{
    [Fact]
    public void A_sprite_taken_before_its_turn_comes_at_once_and_every_sprite_comes_exactly_once()
    {
        // Small pictures of many real ids, the first of them named first, as the title screen's are.
        var sprites = GameSprites.All.Where(s => !PaintSizes.FillsPicture(s)).Select(s => new Sprite(s.Id, 24, 24)).ToList();
        // The last sprite is the one the workers are least likely to have reached, as the first
        // two are named to go ahead of the others.
        var early = sprites[^1];
        var painting = SpritePainting.Start(sprites, 960, cache: null, first: sprites[..2]);

        using (var now = painting.TakeNow(early))
        {
            Assert.NotNull(now);
            // The buffer holds the whole mipmap chain, largest level first, so only the first 24 *
            // 24 * 4 = 2304 bytes are compared. SpriteArt gives straight alpha while the painting
            // hands out premultiplied colours, hence the conversion.
            Assert.Equal(Premultiplied(SpriteArt.Paint(early)), now.Pixels.Span[..(24 * 24 * 4)].ToArray());
        }

        // Once handed out, a sprite is gone from the painting: a second request gives null instead
        // of painting it again.
        Assert.Null(painting.TakeNow(early));
        Assert.False(painting.Holds(early));

        var handedOut = new List<string>();
        // Both conditions are needed, because the workers can be done while finished pictures
        // still wait to be taken.
        while (!painting.Completion.IsCompleted || painting.HasWaiting)
        {
            if (painting.TryTake(out var sprite))
            {
                using (sprite)
                {
                    handedOut.Add(sprite.Sprite.Id);
                    // Levels of 24, 12, 6, 3 and 1 pixels a side make 576 + 144 + 36 + 9 + 1 = 766
                    // pixels, or 3064 bytes.
                    Assert.Equal(MipmapChain.SizeOf(24, 24, 4).Bytes, sprite.Pixels.Length);
                }
            }
            else
            {
                Thread.Sleep(1);
            }
        }

        // Both sides are sorted because workers finish in no fixed order. A sprite handed out
        // twice would make the lists differ, as would the early one coming again.
        Assert.Equal(sprites.Select(s => s.Id).Where(id => id != early.Id).Order(), handedOut.Order());
    }

    [Fact]
    public void A_run_ending_before_its_art_is_all_painted_leaves_every_sprite_in_the_cache()
    {
        using var scratch = new ScratchFolder("finish-cache");
        var cache = new ArtCache(scratch.Path, "v1");
        var sprites = GameSprites.All.Where(s => !PaintSizes.FillsPicture(s)).Select(s => new Sprite(s.Id, 24, 24)).ToList();
        var painting = SpritePainting.Start(sprites, 960, cache);
        // One picture is taken and the others are left, as when the game is closed soon after its
        // start.
        painting.TakeNow(sprites[0])?.Dispose();

        // Nobody uploads any more: the workers must not wait for room that is never given back.
        Assert.True(painting.FinishIntoCache(TimeSpan.FromSeconds(30)), "the painting did not finish");
        // This includes the sprite taken above: handing a picture out must not keep it from being
        // cached.
        Assert.All(sprites, s => Assert.True(cache.Holds(s.Id, 24, 24), s.Id + " is not in the cache"));
        Assert.False(painting.TryTake(out _), "a sprite was still handed out");
    }

    [Fact]
    public void With_the_rest_held_only_the_first_pictures_are_made_until_it_begins_and_then_all_end_in_the_cache()
    {
        using var scratch = new ScratchFolder("rest-held");
        var cache = new ArtCache(scratch.Path, "v1");
        var sprites = GameSprites.All.Where(s => !PaintSizes.FillsPicture(s)).Select(s => new Sprite(s.Id, 24, 24)).ToList();
        var (first, rest) = (sprites[..2], sprites[2..]);
        var painting = SpritePainting.Start(sprites, 960, cache, first: first, holdRest: true);

        // Readiness alone is not enough to stop on, since a finished picture may still be waiting
        // to be collected.
        var shown = TakeAll(painting, until: () => first.All(painting.IsReady) && !painting.HasWaiting, TimeSpan.FromSeconds(30));
        // Gives the workers time to start on the rest if the hold did not work; the sweep after it
        // would then pick up the extra pictures.
        Thread.Sleep(200);
        shown.AddRange(TakeAll(painting, until: () => true, TimeSpan.Zero));

        Assert.Equal(first.Select(s => s.Id).Order(), shown.Select(s => s.Id).Order());
        Assert.DoesNotContain(rest, painting.IsReady);

        painting.BeginRest();
        // Completion can only come after BeginRest, because the held sprites are part of the same
        // run.
        var later = TakeAll(painting, until: () => painting.Completion.IsCompleted && !painting.HasWaiting, TimeSpan.FromSeconds(30));

        Assert.Equal(rest.Select(s => s.Id).Order(), later.Select(s => s.Id).Order());
        Assert.All(sprites, s => Assert.True(cache.Holds(s.Id, 24, 24), s.Id + " is not in the cache"));
    }

    [Fact]
    public async Task Waiting_for_a_picture_ends_once_it_is_made_and_one_held_back_is_waited_for_only_as_long_as_asked()
    {
        var sprites = GameSprites.All.Where(s => !PaintSizes.FillsPicture(s)).Select(s => new Sprite(s.Id, 24, 24)).ToList();
        var (first, held) = (sprites[0], sprites[^1]);
        var painting = SpritePainting.Start(sprites, 960, cache: null, first: [first], holdRest: true);

        Assert.True(painting.AwaitReady(first, TimeSpan.FromSeconds(30)), "the first picture was not made in time");
        Assert.True(painting.IsReady(first));
        // The full 200 milliseconds pass here, since nothing lets the held picture be made.
        Assert.False(painting.AwaitReady(held, TimeSpan.FromMilliseconds(200)), "a picture held back was made");
        // A sprite that is not part of the painting counts as ready, so a caller does not wait for
        // a picture that will never come.
        Assert.True(painting.AwaitReady(new Sprite("not/one/of/these", 24, 24), TimeSpan.FromSeconds(30)));

        // The rest was never begun, so the run is given up to let its workers end before the test
        // does.
        painting.Abandon();
        await painting.Completion.WaitAsync(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public async Task A_later_picture_the_window_needs_while_the_rest_is_held_is_made_at_once()
    {
        var sprites = GameSprites.All.Where(s => !PaintSizes.FillsPicture(s)).Select(s => new Sprite(s.Id, 24, 24)).ToList();
        var painting = SpritePainting.Start(sprites, 960, cache: null, first: sprites[..1], holdRest: true);

        // TakeNow blocks its caller, so it runs on another thread under a time limit; if it waited
        // for the held rest, the test would fail after 30 seconds instead of hanging.
        using var needed = await Task.Run(() => painting.TakeNow(sprites[^1])).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.NotNull(needed);
        Assert.Equal(Premultiplied(SpriteArt.Paint(sprites[^1])), needed.Pixels.Span[..(24 * 24 * 4)].ToArray());
        painting.Abandon();
        await painting.Completion.WaitAsync(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public void A_painting_held_until_the_window_is_up_reads_only_the_first_sound_entries_and_the_rest_once_let()
    {
        using var scratch = new ScratchFolder("held-painting");
        var cache = new ArtCache(scratch.Path, "v1");
        // Six sprites split by position: 0 and 1 have sound entries, 2 is damaged, 3 has no entry,
        // and 4 and 5 have sound entries but are not named first.
        var sprites = GameSprites.All.Where(s => !PaintSizes.FillsPicture(s)).Take(6).Select(s => new Sprite(s.Id, 24, 24)).ToList();
        var (first, damaged, missing, later) = (sprites[..2], sprites[2], sprites[3], sprites[4..]);
        foreach (var sprite in sprites.Where(s => s != missing))
        {
            cache.Write(sprite.Id, 24, 24, SpriteArt.Paint(sprite));
        }

        var path = cache.PathOf(damaged.Id, 24, 24);
        var bytes = File.ReadAllBytes(path);
        // One flipped bit leaves the file's length as it was, so only a check of the contents can
        // find the damage.
        bytes[^20] ^= 0x10;
        File.WriteAllBytes(path, bytes);

        // The damaged and the missing sprite are named first too, so it is the hold on painting
        // that keeps them back and not their place in the order.
        var painting = SpritePainting.Start(sprites, 960, cache, first: [.. first, damaged, missing], holdPainting: true);
        var beforeWindow = TakeAll(painting, until: () => painting.FromCache == first.Count, TimeSpan.FromSeconds(30));
        Thread.Sleep(200);
        beforeWindow.AddRange(TakeAll(painting, until: () => true, TimeSpan.Zero));

        // Neither the damaged entry nor the missing one is painted yet, nor is anything after the first read.
        Assert.Equal(first.Select(s => s.Id).Order(), beforeWindow.Select(s => s.Id).Order());
        Assert.Equal((first.Count, 0), (painting.FromCache, painting.Painted));

        painting.AllowPainting();
        var afterWindow = TakeAll(painting, until: () => painting.Completion.IsCompleted && !painting.HasWaiting, TimeSpan.FromSeconds(30));

        // The two later sprites come from the cache, while the damaged and the missing one have to
        // be painted.
        Assert.Equal(later.Append(damaged).Append(missing).Select(s => s.Id).Order(), afterWindow.Select(s => s.Id).Order());
        Assert.Equal(Premultiplied(SpriteArt.Paint(damaged)), afterWindow.Single(s => s.Id == damaged.Id).Pixels);
        // Four were read, two first and two later, and two were painted. The damaged entry counts
        // as painted, not as read.
        Assert.Equal((first.Count + later.Count, 2), (painting.FromCache, painting.Painted));
    }

    [Fact]
    public async Task A_sprite_without_a_painter_is_left_out_with_one_warning_and_the_others_all_come()
    {
        var sprites = new List<Sprite> { new(GameSprites.Coin.Id, 24, 24), new("critter/dragon", 24, 24), new(GameSprites.StarFull.Id, 24, 24) };
        // The log is watched from before the start, as a worker may give the warning before
        // TakeNow is called.
        using var log = new LogWatch();
        var painting = SpritePainting.Start(sprites, 960, cache: null);

        Assert.Null(painting.TakeNow(sprites[1]));
        await painting.Completion.WaitAsync(TimeSpan.FromSeconds(30));
        var handedOut = new List<string>();
        // The run is complete here, so an empty answer from TryTake means that nothing more will
        // come and no polling is needed.
        while (painting.TryTake(out var sprite))
        {
            using (sprite)
            {
                handedOut.Add(sprite.Sprite.Id);
            }
        }

        Assert.Equal([GameSprites.Coin.Id, GameSprites.StarFull.Id], handedOut.Order());
        // TakeNow and the workers can both come upon the sprite, yet only one entry may name it.
        var warning = Assert.Single(log.Capture.Entries, e => e.Message.Contains("critter/dragon", StringComparison.Ordinal));
        Assert.Equal(Engine.Core.LogLevel.Warning, warning.Level);
        Assert.StartsWith("No painter for sprite \"critter/dragon\"", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_painting_given_up_for_another_window_size_hands_out_nothing_more_and_its_workers_stop()
    {
        var sprites = GameSprites.All.Where(s => !PaintSizes.FillsPicture(s)).Select(s => new Sprite(s.Id, 24, 24)).ToList();
        // With no cache to read and painting held, the workers can make nothing, so the count of
        // zero at the end does not depend on timing.
        var painting = SpritePainting.Start(sprites, 960, cache: null, holdPainting: true);

        painting.Abandon();

        await painting.Completion.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.False(painting.TryTake(out _), "a sprite was handed out");
        Assert.Equal(0, painting.Painted);
    }

    [Fact]
    public async Task A_painting_given_up_while_every_worker_paints_still_lets_its_workers_stop()
    {
        // Every worker takes one of the first sprites and waits in it for painting to be allowed; then
        // they all paint at once and finish after the painting is given up, when nothing will take their pixels.
        var sprites = GameSprites.All.Where(s => !PaintSizes.FillsPicture(s)).Take(12).Select(s => new Sprite(s.Id, 256, 256)).ToList();
        var painting = SpritePainting.Start(sprites, 960, cache: null, first: sprites, holdPainting: true);
        // Time for the workers to take their sprites and reach the hold; without it the painting
        // might be given up before any of them had begun.
        Thread.Sleep(300);

        // The two calls follow each other directly so that giving up falls while pictures of 256
        // by 256 are still being painted.
        painting.AllowPainting();
        painting.Abandon();

        await painting.Completion.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.False(painting.TryTake(out _), "a sprite was handed out");
    }

    /// <summary>
    /// Taken as height times share, 1200 * 0.8 = 960 still drops a level and 1280 * 0.8 = 1024
    /// drops none, so these two rows enclose the limit. 480 * 0.8 = 384 drops two, and 100 * 0.8 =
    /// 80 drops four of the five.
    /// </summary>
    [Theory]
    [InlineData(960, 0.8f, 1)]
    [InlineData(1200, 0.8f, 1)]
    [InlineData(1280, 0.8f, 0)]
    [InlineData(480, 0.8f, 2)]
    [InlineData(1920, 1f, 0)]
    [InlineData(100, 0.8f, 4)]
    public void Only_the_levels_a_window_can_never_show_are_left_out(int pictureHeight, float largestShare, int skipped)
    {
        // A 24 pixel sprite has five levels: 24, 12, 6, 3, 1; the smallest is always kept.
        Assert.Equal(skipped, PaintSizes.LevelsNeverShown(pictureHeight, largestShare, 5));
    }

    [Fact]
    public void A_sprite_shown_at_most_at_half_its_size_comes_without_its_largest_level_and_the_others_as_they_were()
    {
        var coin = new Sprite("icon/coin", 24, 24);
        var fox = new Sprite("critter/fox", 24, 24);
        var whole = SpritePainting.MakeOne(coin, 960, cache: null)!;
        // A share of 0.8 at height 960 drops one level, as in the table above.
        using var shown = SpritePainting.MakeOne(coin, 960, cache: null, new Dictionary<string, float> { [coin.Id] = 0.8f })!;
        // The fox has no entry in the shares, so it must keep its full size even though another
        // sprite's share is given.
        using var other = SpritePainting.MakeOne(fox, 960, cache: null, new Dictionary<string, float> { [coin.Id] = 0.8f })!;

        using (whole)
        {
            Assert.Equal((12, 12, whole.Levels - 1), (shown.Width, shown.Height, shown.Levels));
            // Skipping the first 2304 bytes of the whole chain leaves the 12 pixel level and those
            // below, which must match byte for byte: the smaller levels are still made from the
            // full picture.
            Assert.Equal(whole.Pixels.Span[(24 * 24 * 4)..].ToArray(), shown.Pixels.Span.ToArray());
        }

        Assert.Equal((24, 24), (other.Width, other.Height));
    }

    /// <summary>The sprites handed out, full-size level only, until the condition holds or the time is up.</summary>
    private static List<(string Id, byte[] Pixels)> TakeAll(SpritePainting painting, Func<bool> until, TimeSpan patience)
    {
        var taken = new List<(string Id, byte[] Pixels)>();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            // Taking comes before the condition, so whatever is ready is collected even with zero
            // patience; the condition is asked only when nothing is waiting.
            if (painting.TryTake(out var sprite))
            {
                using (sprite)
                {
                    // The pixels are copied out because the sprite is disposed at the end of this
                    // block.
                    taken.Add((sprite.Sprite.Id, sprite.Pixels.Span[..(sprite.Width * sprite.Height * 4)].ToArray()));
                }

                continue;
            }

            // Running out of time returns what was taken so far and leaves it to the caller's
            // assertions to fail.
            if (until() || watch.Elapsed > patience)
            {
                return taken;
            }

            Thread.Sleep(1);
        }
    }

    private static byte[] Premultiplied(byte[] straight)
    {
        // Convert changes the array in place, so the caller's straight pixels are gone afterwards.
        // The class is named through its namespace because this method's own name would hide it.
        Rendering.Premultiplied.Convert(straight);
        return straight;
    }
}
