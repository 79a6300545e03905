/*
 * Exercises the art cache on disk, both directly through Write and TryRead and through
 * SpritePainting, which paints sprites or takes them from the cache. PaintAll stands in for the
 * window: it starts a painting, drains it and returns the full-size pixels by sprite id. The cache
 * holds straight alpha while a painting hands out premultiplied pixels, so expected values pass
 * through Premultiply before they are compared with PaintAll's result. Test cases write under
 * their own temporary root, which Dispose removes.
 */
using CritterPop.Assets;
using CritterPop.Desktop.Rendering;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;

namespace CritterPop.Desktop.Tests.Art;

/// <summary>
/// The art cache may only ever speed a start up: whatever is wrong with an entry or its folder, the
/// sprite is painted again and the game goes on with the right picture.
/// </summary>
public sealed class ArtCacheTests : IDisposable
{
    private static readonly Sprite Coin = new("icon/coin", 48, 48);
    private static readonly Sprite Fox = new("critter/fox", 40, 40);
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own root and cannot find
    /// entries left by another.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "critterpop-art-cache-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Apart from the stale version, which the choice of writer handles, each name needs a matching
    /// case in the switch below. Without one the entry stays whole and the first TryRead assertion
    /// fails.
    /// </summary>
    public static TheoryData<string> Damages() => ["stale version", "flipped byte", "cut short", "other sprite's entry", "empty file"];

    [Fact]
    public void A_written_entry_reads_back_the_very_pixels_that_were_painted()
    {
        var cache = new ArtCache(_root, "v1");
        var painted = SpriteArt.Paint(Coin);
        cache.Write(Coin.Id, Coin.Width, Coin.Height, painted);

        Assert.True(cache.TryRead(Coin.Id, Coin.Width, Coin.Height, out var read));
        Assert.Equal(painted, read);
        Assert.False(cache.TryRead(Coin.Id, Coin.Width * 2, Coin.Height * 2, out _), "an entry of another size was taken");
        Assert.Empty(Directory.EnumerateFiles(cache.Folder, "*.tmp"));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_stale_entry_is_never_trusted_but_painted_again_and_mended(string damage)
    {
        var cache = new ArtCache(_root, "v2");
        // For the stale case the entry goes into the v1 folder, so the v2 cache finds nothing at
        // its own path. In the other cases the entry is written where the v2 cache looks and is
        // then spoiled there.
        var writer = damage == "stale version" ? new ArtCache(_root, "v1") : cache;
        writer.Write(Coin.Id, Coin.Width, Coin.Height, SpriteArt.Paint(Coin));
        var path = cache.PathOf(Coin.Id, Coin.Width, Coin.Height);
        switch (damage)
        {
            case "flipped byte":
                var bytes = File.ReadAllBytes(path);
                // Flips a single bit and leaves the length unchanged, so the file's size cannot
                // give the damage away.
                bytes[^40] ^= 0x10;
                File.WriteAllBytes(path, bytes);
                break;
            case "cut short":
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..^100]);
                break;
            case "other sprite's entry":
                // Fox is painted at Coin's size, so the copied entry is whole and has the right
                // dimensions; only the sprite it belongs to is wrong.
                cache.Write(Fox.Id, Coin.Width, Coin.Height, SpriteArt.Paint(Fox, Coin.Width, Coin.Height));
                File.Copy(cache.PathOf(Fox.Id, Coin.Width, Coin.Height), path, overwrite: true);
                break;
            case "empty file":
                File.WriteAllBytes(path, []);
                break;
        }

        // Must come before PaintAll, which writes a good entry over the damaged one.
        Assert.False(cache.TryRead(Coin.Id, Coin.Width, Coin.Height, out _));

        var ready = PaintAll([Coin, Fox], cache);
        Assert.Equal(Premultiply(SpriteArt.Paint(Coin)), ready[Coin.Id]);
        Assert.True(cache.TryRead(Coin.Id, Coin.Width, Coin.Height, out var mended), "the entry was not written again");
        Assert.Equal(SpriteArt.Paint(Coin), mended);
        Assert.False(Directory.Exists(Path.Combine(_root, ArtCache.FolderPrefix + "v1")), "the old version's entries were kept");
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_costs_only_the_speed_up()
    {
        var cache = UnwritableCache.In(_root);
        using var log = new LogWatch();

        var ready = PaintAll([Coin, Fox], cache);

        Assert.Equal(Premultiply(SpriteArt.Paint(Coin)), ready[Coin.Id]);
        Assert.Equal(Premultiply(SpriteArt.Paint(Fox)), ready[Fox.Id]);
        // Two sprites meet the same unwritable folder, yet one warning is expected. Filtering on
        // the folder's path keeps out lines logged by tests running at the same time.
        Assert.Equal(1, log.Capture.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains(cache.Folder, StringComparison.Ordinal)));
        Assert.DoesNotContain(log.Capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(Coin.Id, StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_start_reads_every_sprite_from_the_cache_with_the_same_pixels_and_mipmaps()
    {
        var cache = new ArtCache(_root, "v1");
        var first = PaintAll([Coin, Fox], cache, out var firstPainting);
        var second = PaintAll([Coin, Fox], cache, out var secondPainting);

        Assert.Equal(0, firstPainting.FromCache);
        Assert.Equal(2, secondPainting.FromCache);
        Assert.Equal(first[Coin.Id], second[Coin.Id]);
        Assert.Equal(first[Fox.Id], second[Fox.Id]);
    }

    [Theory]
    [InlineData(960, 540, 960)]
    [InlineData(1024, 810, 1440)]
    [InlineData(2160, 1080, 1920)]
    [InlineData(300, 270, 480)]
    public void Pictures_that_fill_the_game_are_painted_as_big_as_the_window_shows_them(int pictureHeight, int width, int height)
    {
        var background = new Sprite("bg/meadow", 1080, 1920, 120f);

        // The size follows the window in steps and stops at the sprite's own: 1024 of 1920 is
        // about 0.53 and gives three quarters (810 by 1440), 300 gives a quarter, and 2160 stays
        // at 1080 by 1920.
        Assert.Equal((width, height), PaintSizes.For(background, pictureHeight));
        // A small sprite keeps its own size at any of these heights, which is why the other tests
        // can compare PaintAll's result with a plain SpriteArt.Paint.
        Assert.Equal((Coin.Width, Coin.Height), PaintSizes.For(Coin, pictureHeight));
    }

    public void Dispose()
    {
        try
        {
            // Runs after each test case; the size cases never create the folder, hence the
            // exception let through below.
            Directory.Delete(_root, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
            // Nothing was written.
        }
    }

    private static Dictionary<string, byte[]> PaintAll(IReadOnlyList<Sprite> sprites, ArtCache cache) => PaintAll(sprites, cache, out _);

    /// <summary>Each sprite's full-size level, premultiplied, as the window would upload it.</summary>
    private static Dictionary<string, byte[]> PaintAll(IReadOnlyList<Sprite> sprites, ArtCache cache, out SpritePainting painting)
    {
        painting = SpritePainting.Start(sprites, 960, cache);
        var ready = new Dictionary<string, byte[]>();

        // Taken as they come, as the window does: only a few finished sprites wait at a time.
        while (!painting.Completion.IsCompleted || painting.HasWaiting)
        {
            // Nothing is ready yet, so wait briefly. The loop needs both its conditions: the work
            // may be complete while finished sprites still wait to be taken.
            if (!painting.TryTake(out var sprite))
            {
                Thread.Sleep(1);
                continue;
            }

            using (sprite)
            {
                // Pixels may hold more than the full-size level, so only width * height * 4 bytes
                // are taken, 9216 for a 48 by 48 sprite. They are copied because the sprite is
                // disposed at the end of this block.
                ready[sprite.Sprite.Id] = sprite.Pixels.Span[..(sprite.Width * sprite.Height * 4)].ToArray();
            }
        }

        // The dictionary is keyed by id, so a sprite that never arrived makes the count too small.
        Assert.Equal(sprites.Count, ready.Count);
        return ready;
    }

    private static byte[] Premultiply(byte[] straight)
    {
        // Converts in place and returns the same array, so a caller must not go on using its
        // argument as straight alpha.
        Premultiplied.Convert(straight);
        return straight;
    }
}
