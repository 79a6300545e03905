using CritterPop.Assets;
using CritterPop.Desktop.Rendering;
using CritterPop.Engine;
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
        var early = sprites[^1];
        var painting = SpritePainting.Start(sprites, 960, cache: null, first: sprites[..2]);

        using (var now = painting.TakeNow(early))
        {
            Assert.NotNull(now);
            Assert.Equal(Premultiplied(SpriteArt.Paint(early)), now.Pixels.Span[..(24 * 24 * 4)].ToArray());
        }

        Assert.Null(painting.TakeNow(early));
        Assert.False(painting.Holds(early));

        var handedOut = new List<string>();
        while (!painting.Completion.IsCompleted || painting.HasWaiting)
        {
            if (painting.TryTake(out var sprite))
            {
                using (sprite)
                {
                    handedOut.Add(sprite.Sprite.Id);
                    Assert.Equal(MipmapChain.SizeOf(24, 24, 4).Bytes, sprite.Pixels.Length);
                }
            }
            else
            {
                Thread.Sleep(1);
            }
        }

        Assert.Equal(sprites.Select(s => s.Id).Where(id => id != early.Id).Order(), handedOut.Order());
    }

    private static byte[] Premultiplied(byte[] straight)
    {
        Rendering.Premultiplied.Convert(straight);
        return straight;
    }
}
