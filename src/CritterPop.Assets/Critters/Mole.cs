/*
 * Paints one mole straight onto the caller's canvas, working from back to front. The hair tuft
 * goes down before the body so that the body hides its base, and belly, muzzle, eyes, teeth, nose
 * and paws follow as layers on top. Reordering the blocks changes what covers what, since nothing
 * else decides depth.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Critters.Kit;

namespace CritterPop.Assets.Critters;

/// <summary>A wide, earless dome with a hair tuft, a big pink nose, buck teeth and pink digging paws.</summary>
internal static class Mole
{
    private static readonly SKColor Fur = SKColor.Parse("#B08470");
    private static readonly SKColor FurDark = SKColor.Parse("#76503E");

    public static void Paint(SKCanvas c)
    {
        using (var tuft = Shapes.Rounded(Shapes.Polygon(P(130, 90), P(138, 44), P(156, 80), P(170, 34), P(180, 82), P(200, 52), P(196, 96)), 5))
        {
            Ink.Shape(c, tuft, Fur, FurDark);
        }

        // Stays alive to the end of the method because Patch needs it as the clip for the belly.
        // Its top is at 190 - 112 = 78, above the tuft's base points at 90 and 96.
        using var body = Shapes.Union(Shapes.Ellipse(160, 190, 120, 112), Shapes.Ellipse(160, 330, 136, 125));
        Body(c, body, Palette.Lighter(Fur, 0.2f), FurDark);
        using (var belly = Shapes.Ellipse(160, 318, 82, 72))
        {
            Patch(c, body, belly, Palette.Cream, Palette.CreamDark);
        }

        using (var muzzle = Shapes.Ellipse(160, 222, 64, 42))
        {
            Ink.Shape(c, muzzle, SKColor.Parse("#F3D6C0"), SKColor.Parse("#DDB196"), Ink.Line * 0.8f, Palette.OutlineOf(FurDark));
        }

        Face.Eyes(c, 160, 160, 40, 19, 24, 0.1f, 0.2f);
        Face.Cheeks(c, 160, 214, 76, 20);
        var line = Palette.OutlineOf(FurDark);
        Face.Teeth(c, 160, 236, 10, 17, line);
        // A quadratic curve reaches halfway to its control point: with ends at 232 and control at
        // 244, the lip dips to 238.
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(134, 232);
            mouth.QuadTo(160, 244, 186, 232);
            Ink.Stroke(c, mouth, line, Ink.Line * 0.7f);
        }

        Face.Nose(c, 160, 208, 27, 20, Palette.PinkLight, Palette.Pink);
        Paws(c, 82, 298, 36, Palette.PinkLight, SKColor.Parse("#F07FA6"));
    }
}
