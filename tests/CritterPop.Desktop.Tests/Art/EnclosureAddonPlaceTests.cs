using System.Numerics;
using CritterPop.Assets;
using CritterPop.Game;
using CritterPop.Game.Art;
using CritterPop.Game.Content;

namespace CritterPop.Desktop.Tests.Art;

/// <summary>The decorations fitted at an enclosure's front corners stand beside its critters, never over a hole or the critter in it.</summary>
public sealed class EnclosureAddonPlaceTests
{
    // A hole's front lip is this much wider than the critter standing in it, and reaches this far below the critter's cut edge.
    private const float LipWidthShare = 380f / 320f;
    private const float LipBelow = 0.1f;

    [Fact]
    public void No_front_decoration_covers_a_hole_or_its_critter()
    {
        var covered = new List<string>();
        foreach (var kind in EnclosureKinds.All)
        {
            var picture = EnclosureTemplates.For(kind).GetComponent<InclouserImage>()!;
            var critterSize = GameSprites.CritterPictureHeight;
            var holes = picture.critterHidingImagesGO.Select(place =>
            {
                var at = place.Transform.LocalPosition;
                var scale = place.Transform.LocalScale.X;
                var half = critterSize * scale * LipWidthShare / 2f;
                return (Min: new Vector2(at.X - half, at.Y - LipBelow), Max: new Vector2(at.X + half, at.Y + (critterSize * scale)));
            }).ToList();

            // Slots 2 and 3 are drawn over the critters; 0 and 1 stand behind them.
            foreach (var slot in new[] { 2, 3 })
            {
                var place = picture.addonSprites[slot].Transform;
                var sprite = GameSprites.EnclosureAddon(kind, slot);
                var (min, max) = PaintedBounds(SpriteArt.Paint(sprite), sprite);
                var scale = place.LocalScale.X;
                var at = new Vector2(place.LocalPosition.X, place.LocalPosition.Y);
                var drawnMin = at + (min * scale);
                var drawnMax = at + (max * scale);
                foreach (var (holeMin, holeMax) in holes)
                {
                    var overlap = new Vector2(MathF.Min(drawnMax.X, holeMax.X) - MathF.Max(drawnMin.X, holeMin.X), MathF.Min(drawnMax.Y, holeMax.Y) - MathF.Max(drawnMin.Y, holeMin.Y));
                    if (overlap.X > 0f && overlap.Y > 0f)
                    {
                        covered.Add(kind + " addon " + slot + " covers the hole at " + ((holeMin.X + holeMax.X) / 2f).ToString("0.00") + " by " + overlap.X.ToString("0.00") + " across");
                    }
                }
            }
        }

        Assert.True(covered.Count == 0, string.Join("; ", covered));
    }

    // The clearly painted part of a sprite, in its own units from its pivot (y up).
    private static (Vector2 Min, Vector2 Max) PaintedBounds(byte[] rgba, CritterPop.Engine.Drawing.Sprite sprite)
    {
        int left = sprite.Width, right = -1, top = sprite.Height, bottom = -1;
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                if (rgba[(((y * sprite.Width) + x) * 4) + 3] > 64)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x + 1);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y + 1);
                }
            }
        }

        float ToX(int px) => (px - (sprite.PivotX * sprite.Width)) / sprite.PixelsPerUnit;
        float ToY(int py) => ((sprite.Height - py) - (sprite.PivotY * sprite.Height)) / sprite.PixelsPerUnit;
        return (new Vector2(ToX(left), ToY(bottom)), new Vector2(ToX(right), ToY(top)));
    }
}
