/*
 * Paints the duckling from back to front in 320-unit design space, mirrored about x = 160 apart
 * from the tuft. The tuft and wings come first so that the body hides where they join it; the
 * chest, face and bill then go on top. The bill is two overlapping shapes, and the nostrils have
 * to come after both.
 */
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Critters.Kit;

namespace CritterPop.Assets.Critters;

/// <summary>A round yellow duckling with a curly head tuft, a wide orange bill and little wings.</summary>
internal static class Duck
{
    private static readonly SKColor Down = SKColor.Parse("#FFE35A");
    private static readonly SKColor DownDark = SKColor.Parse("#F2A91E");
    private static readonly SKColor Bill = SKColor.Parse("#FFA53A");
    private static readonly SKColor BillDark = SKColor.Parse("#EC6A12");

    public static void Paint(SKCanvas c)
    {
        using (var tuft = new SKPath())
        {
            // Runs up and back down for the first curl, then over to 204 and back for the second.
            // Its ends, near y = 100, are tucked behind the body.
            tuft.MoveTo(150, 100);
            tuft.CubicTo(128, 70, 150, 40, 168, 56);
            tuft.CubicTo(150, 56, 150, 78, 166, 94);
            tuft.CubicTo(176, 66, 206, 68, 204, 88);
            tuft.CubicTo(192, 80, 178, 90, 176, 104);
            tuft.Close();
            Ink.Shape(c, tuft, Down, DownDark);
        }

        // One pair per wing: 262 is 320 - 58 and the tilt changes sign, which makes the second
        // wing the mirror of the first.
        foreach (var (x, a) in new[] { (58f, 28f), (262f, -28f) })
        {
            using var wing = Shapes.Ellipse(x, 290, 34, 62, a);
            Ink.Shape(c, wing, Down, DownDark);
        }

        using var body = Bean(182, 98, 90, 116);
        Body(c, body, Palette.Lighter(Down, 0.35f), DownDark);
        var line = Palette.OutlineOf(DownDark);
        using (var chest = Shapes.Ellipse(160, 330, 74, 62))
        {
            Patch(c, body, chest, Palette.Lighter(Down, 0.6f), Palette.Lighter(Down, 0.2f));
        }

        Face.Eyes(c, 160, 166, 40, 22, 27, 0.1f, 0.15f);
        Face.Cheeks(c, 160, 206, 78, 20, 150);

        // Painted before the upper half, which covers its top and leaves only the lower rim
        // showing.
        using (var lower = Shapes.Ellipse(160, 232, 44, 20))
        {
            Ink.Shape(c, lower, Bill, BillDark, Ink.Line * 0.85f, Palette.OutlineOf(BillDark));
        }

        using (var upper = new SKPath())
        {
            upper.MoveTo(104, 214);
            // Control points pull a curve three quarters of the way here: the top reaches 214 -
            // 0.75 × 24 = 196 and the bottom 214 + 0.75 × 22 = 230.5, above the centre of the
            // lower half at 232.
            upper.CubicTo(104, 190, 216, 190, 216, 214);
            upper.CubicTo(216, 236, 104, 236, 104, 214);
            upper.Close();
            Ink.Shape(c, upper, Palette.Lighter(Bill, 0.35f), Bill, Ink.Line * 0.85f, Palette.OutlineOf(BillDark));
            Ink.Gloss(c, upper, 0.5f);
        }

        Kit.Strokes(c, Palette.OutlineOf(BillDark), 4.5f, (P(146, 208), P(148, 210)), (P(174, 208), P(172, 210)));
    }
}
