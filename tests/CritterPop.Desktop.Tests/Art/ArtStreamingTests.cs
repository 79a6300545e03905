using CritterPop.Desktop.Rendering;
using CritterPop.Game.Art;

namespace CritterPop.Desktop.Tests.Art;

/// <summary>
/// The program ends right after the art is finished with: a worker still painting or encoding then would
/// be using the painting library while the process tears it down.
/// </summary>
public sealed class ArtStreamingTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void Once_the_art_is_finished_with_no_worker_writes_anything_more(int milliseconds)
    {
        using var scratch = new ScratchFolder("art-finish");
        var cache = new ArtCache(scratch.Path, "v1");
        using var textures = new TextureCache();
        var art = ArtStreaming.Begin(textures, cache, GameSprites.All, GameSprites.TitleScreen, GameSprites.ShownTogether, GameSprites.LargestShownShare, 480);
        art.AllowPainting();

        // A first run closed at once, or soon: the cache is far from full when the time is up.
        art.Finish(TimeSpan.FromMilliseconds(milliseconds));
        var atFinish = Entries(cache);
        Thread.Sleep(1000);

        Assert.Equal(atFinish, Entries(cache));
    }

    private static List<string> Entries(ArtCache cache) =>
        Directory.Exists(cache.Folder) ? [.. Directory.EnumerateFiles(cache.Folder).Select(f => Path.GetFileName(f) + " " + new FileInfo(f).Length).Order()] : [];
}
