/*
 * Paints one penguin onto the caller's canvas. Flippers are laid down first so the body overlaps
 * their inner sides; the white front is then clipped to the body, and eyes, cheeks, beak and head
 * tuft go on top. Left and right parts are mirrored about x 160.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Critters.Kit;

namespace CritterPop.Assets.Critters;

/// <summary>A tall navy penguin egg: a white heart-shaped face and belly, an orange beak and flippers out wide.</summary>
internal static class Penguin
{
    private static readonly SKColor Coat = SKColor.Parse("#42548E");
    private static readonly SKColor CoatDark = SKColor.Parse("#222C58");

    public static void Paint(SKCanvas c)
    {
        var line = Palette.OutlineOf(CoatDark);
        foreach (var (x, a) in new[] { (64f, 34f), (256f, -34f) })
        {
            using var flipper = Shapes.Ellipse(x, 254, 24, 66, a);
            Ink.Shape(c, flipper, Coat, CoatDark, Ink.Line, line);
        }

        using var body = Shapes.Union(Shapes.Ellipse(160, 190, 90, 118), Shapes.Ellipse(160, 330, 100, 120));
        Body(c, body, Palette.Lighter(Coat, 0.25f), CoatDark);

        // Face and belly are one union, so a single gradient runs through both and no edge shows
        // between them.
        using (var face = Shapes.Union(Shapes.Circle(128, 166, 46), Shapes.Circle(192, 166, 46), Shapes.Ellipse(160, 290, 74, 120)))
        {
            Patch(c, body, face, Palette.White, SKColor.Parse("#DDE4F4"));
        }

        Face.Eyes(c, 160, 160, 32, 20, 25, 0.1f, 0.15f);
        Face.Cheeks(c, 160, 196, 58, 16, 160);
        using (var beak = Shapes.Rounded(Shapes.Polygon(P(138, 188), P(182, 188), P(160, 216)), 9))
        {
            Ink.Shape(c, beak, Palette.OrangeLight, Palette.Orange, Ink.Line * 0.8f);
            Ink.Gloss(c, beak, 0.5f);
        }

        // Drawn last, over the head. Its base at y 76 lies just below the head's top at 190 - 118
        // = 72, so the tuft joins the head without a gap.
        using (var tuft = new SKPath())
        {
            tuft.MoveTo(154, 76);
            tuft.QuadTo(158, 54, 176, 50);
            tuft.QuadTo(166, 62, 170, 76);
            tuft.Close();
            Ink.Shape(c, tuft, Coat, CoatDark, Ink.Line * 0.8f, line);
        }
    }
}
