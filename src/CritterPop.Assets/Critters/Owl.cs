/*
 * Paints one owl onto the caller's canvas in layers: wings, body with chest patch, feather marks,
 * face disc, eyes, beak and cheeks. The body path doubles as the clip for the chest, so it has to
 * exist before that step. Eye and disc positions are separate literals that must be moved
 * together.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Critters.Kit;

namespace CritterPop.Assets.Critters;

/// <summary>A plump violet owl: ear tufts, two huge amber-ringed eyes in a pale face disc, a hooked beak, feathered chest.</summary>
internal static class Owl
{
    private static readonly SKColor Plume = SKColor.Parse("#A57BE0");
    private static readonly SKColor PlumeDark = SKColor.Parse("#6A45B5");

    public static void Paint(SKCanvas c)
    {
        var line = Palette.OutlineOf(PlumeDark);
        foreach (var (x, a) in new[] { (54f, 22f), (266f, -22f) })
        {
            using var wing = Shapes.Ellipse(x, 292, 32, 74, a);
            Ink.Shape(c, wing, PlumeDark, Palette.Darker(PlumeDark, 0.3f));
        }

        // Joining the ear tufts to the body before drawing gives the whole silhouette one gradient
        // and one outline, with no seam where a tuft meets the head.
        using var body = Shapes.Union(
            Shapes.Ellipse(160, 230, 126, 136),
            Shapes.Rounded(Shapes.Polygon(P(50, 150), P(44, 56), P(122, 110)), 12),
            Shapes.Rounded(Shapes.Polygon(P(270, 150), P(276, 56), P(198, 110)), 12),
            Shapes.Ellipse(160, 345, 118, 100));
        Body(c, body, Palette.Lighter(Plume, 0.2f), PlumeDark);

        using (var chest = Shapes.Ellipse(160, 318, 82, 80))
        {
            Patch(c, body, chest, SKColor.Parse("#F1E6FF"), SKColor.Parse("#D8C4F6"));
        }

        // Middle row shifts by 17, half the 34 spacing, so the marks interleave: rows 0 and 2 sit
        // at x 126, 160, 194 and row 1 at 143, 177, 211. Rows are 26 apart, at y 278, 304 and 330.
        for (var row = 0; row < 3; row++)
        {
            for (var i = -1; i <= 1; i++)
            {
                var x = 160 + (i * 34) + (row % 2 == 1 ? 17 : 0);
                var y = 278 + (row * 26);
                using var v = new SKPath();
                v.MoveTo(x - 11, y);
                v.QuadTo(x, y + 12, x + 11, y);
                Ink.Stroke(c, v, Plume, 4.5f);
            }
        }

        // The centres are 92 apart and the radii add up to 112, so the circles overlap and merge
        // into one disc.
        using (var disc = Shapes.Union(Shapes.Circle(114, 178, 56), Shapes.Circle(206, 178, 56)))
        {
            Ink.Shape(c, disc, SKColor.Parse("#FBF6FF"), SKColor.Parse("#E2D2F8"), Ink.Line, line);
        }

        var amber = SKColor.Parse("#FFB21E");
        Face.Eye(c, 114, 178, 38, 38, 0.1f, 0.1f, amber);
        Face.Eye(c, 206, 178, 38, 38, 0.1f, 0.1f, amber);
        using (var beak = Shapes.Rounded(Shapes.Polygon(P(144, 212), P(176, 212), P(160, 246)), 7))
        {
            Ink.Shape(c, beak, Palette.GoldLight, Palette.GoldDark, Ink.Line * 0.8f);
        }

        Face.Cheeks(c, 160, 226, 84, 16, 110);
    }
}
