/*
 * Holds the sprite list and its painters to each other: a listed id must have a painter that gives
 * a full RGBA picture, and a painter's id must be listed. The tests share no state; each paints
 * what it needs through SpriteArt and judges the returned bytes, four to a pixel with alpha last.
 * The critter comparison paints one picture per kind and passes them pairwise to Difference, whose
 * two numbers must both clear a threshold.
 */
using CritterPop.Assets;
using CritterPop.Engine.Drawing;
using CritterPop.Game.Art;

namespace CritterPop.Desktop.Tests.Art;

public class SpriteArtTests
{
    public static TheoryData<string> SpriteIds() => [.. GameSprites.All.Select(s => s.Id)];

    [Theory]
    [MemberData(nameof(SpriteIds))]
    public void Every_game_sprite_paints_a_real_picture_of_its_size(string id)
    {
        // Single also fails the case when two listed sprites share this id.
        var sprite = GameSprites.All.Single(s => s.Id == id);

        Assert.True(SpriteArt.HasPainter(id));
        var rgba = SpriteArt.Paint(sprite);

        Assert.Equal(sprite.Width * sprite.Height * 4, rgba.Length);
        var visible = 0;
        var distinctColours = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            // Pixels with alpha of 40 or less count as empty, so a faint haze cannot pass for a
            // picture.
            if (rgba[i + 3] > 40)
            {
                visible++;
            }

            // Collecting stops at 64 colours, which bounds the set on large pictures and still
            // leaves room above the 16 asked for below.
            if (distinctColours.Count < 64)
            {
                distinctColours.Add((rgba[i] << 24) | (rgba[i + 1] << 16) | (rgba[i + 2] << 8) | rgba[i + 3]);
            }
        }

        // The division is in whole numbers: a 64 by 64 sprite has 4096 pixels, 4096 / 50 gives 81,
        // so at least 82 must be visible.
        Assert.True(visible > sprite.Width * sprite.Height / 50, id + " is nearly empty");
        Assert.True(distinctColours.Count >= 16, id + " is flat");
    }

    [Fact]
    public void Sprite_ids_are_unique_and_lookups_find_listed_sprites()
    {
        Assert.Equal(GameSprites.All.Count, GameSprites.All.Select(s => s.Id).Distinct().Count());
        Assert.Contains(GameSprites.Critter("skunk"), GameSprites.All);
        // Enclosure levels run up to EnclosureLevels itself, while addon slots count from zero and
        // end at AddonSlots - 1; one level more is refused below.
        Assert.Contains(GameSprites.Enclosure("pond", GameSprites.EnclosureLevels), GameSprites.All);
        Assert.Contains(GameSprites.EnclosureAddon("paddock", GameSprites.AddonSlots - 1), GameSprites.All);

        Assert.Contains("dragon", Assert.Throws<ArgumentException>(() => GameSprites.Critter("dragon")).Message);
        Assert.Contains("pond", Assert.Throws<ArgumentException>(() => GameSprites.Enclosure("pond", GameSprites.EnclosureLevels + 1)).Message);
        Assert.Contains("castle", Assert.Throws<ArgumentException>(() => GameSprites.EnclosureAddon("castle", 0)).Message);
    }

    [Fact]
    public void Every_painter_paints_a_sprite_the_game_lists()
    {
        // This is the other direction of the first test: a painter left behind after its sprite
        // was renamed or dropped shows up here.
        Assert.Empty(SpriteArt.PainterIds.Except(GameSprites.All.Select(s => s.Id)));
    }

    [Fact]
    public void An_unknown_sprite_id_is_refused_by_name()
    {
        var unknown = new Sprite("critter/dragon", 64, 64);

        Assert.False(SpriteArt.HasPainter(unknown.Id));
        Assert.Contains("critter/dragon", Assert.Throws<ArgumentException>(() => SpriteArt.Paint(unknown)).Message);
        // A known sprite stands first, so the message must name the one that failed and not simply
        // the first in the list.
        Assert.Contains("critter/dragon", Assert.Throws<ArgumentException>(() => SpriteArt.PaintAll([GameSprites.Coin, unknown])).Message);
    }

    [Fact]
    public void Painting_many_at_once_keeps_their_order_and_gives_the_same_pixels()
    {
        IReadOnlyList<Sprite> sprites = [GameSprites.Critter("fox"), GameSprites.StarHalf, GameSprites.HoleFront, GameSprites.Critter("owl")];

        var painted = SpriteArt.PaintAll(sprites);

        Assert.Equal(sprites, painted.Select(p => p.Sprite));
        Assert.All(painted, p => Assert.Equal(SpriteArt.Paint(p.Sprite), p.Rgba));
    }

    [Fact]
    public void Every_critter_kind_has_its_own_silhouette_and_colours()
    {
        // Painted small, as a player sees them; the game is about telling them apart.
        var looks = GameSprites.CritterKinds.ToDictionary(k => k, k => SpriteArt.Paint(new Sprite("critter/" + k, 96, 96)));

        foreach (var a in GameSprites.CritterKinds)
        {
            // The ordinal comparison keeps one order of each pair, so fox is compared with owl but
            // not owl with fox, nor a kind with itself.
            foreach (var b in GameSprites.CritterKinds.Where(b => string.CompareOrdinal(a, b) < 0))
            {
                var (shape, colour) = Difference(looks[a], looks[b]);
                Assert.True(shape > 0.06, $"{a} and {b} have nearly the same silhouette ({shape:P1} of it differs)");
                Assert.True(colour > 60, $"{a} and {b} have nearly the same colours (mean distance {colour:F0})");
            }
        }
    }

    /// <summary>The share of pixels inside exactly one of the two silhouettes, and the mean colour distance where both are.</summary>
    private static (double Shape, double Colour) Difference(byte[] a, byte[] b)
    {
        int either = 0, one = 0, both = 0;
        double colour = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            // Alpha above 128 counts as inside, which keeps soft edges and faint shadows out of
            // the silhouette.
            bool inA = a[i + 3] > 128, inB = b[i + 3] > 128;
            if (inA || inB)
            {
                either++;
            }

            if (inA != inB)
            {
                one++;
            }

            if (inA && inB)
            {
                both++;
                colour += Math.Sqrt(Square(a[i] - b[i]) + Square(a[i + 1] - b[i + 1]) + Square(a[i + 2] - b[i + 2]));
            }
        }

        // With 400 pixels in either shape and 30 in just one, the share is 0.075. Max avoids
        // dividing by zero when the shapes never overlap; two empty pictures give NaN, which fails
        // the caller's comparison.
        return (one / (double)either, colour / Math.Max(1, both));
    }

    private static double Square(int x) => x * (double)x;
}
