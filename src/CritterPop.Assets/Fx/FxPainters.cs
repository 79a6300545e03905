/*
 * Paints four 64-unit particles and one 256-unit glow. Register adds them straight to the registry
 * with their own sizes, without the shadowed variant used for icons and dangers. Each painter is
 * independent and builds its picture from filled shapes, or from a gradient paint where a soft
 * edge is needed.
 */
using CritterPop.Assets.Style;
using SkiaSharp;

namespace CritterPop.Assets.Fx;

/// <summary>Particles (64 × 64) and the soft glow (256 × 256). Light colours, so a renderer tint shows through.</summary>
internal static class FxPainters
{
    public static void Register(PainterRegistry registry)
    {
        registry.Add("fx/sparkle", 64, 64, Sparkle);
        registry.Add("fx/star-burst", 64, 64, StarBurst);
        registry.Add("fx/confetti", 64, 64, Confetti);
        registry.Add("fx/dust", 64, 64, Dust);
        registry.Add("ui/glow", 256, 256, Glow);
    }

    private static void Sparkle(SKCanvas c)
    {
        // The soft gold patch must come before the star, which then stays crisp on top. Its
        // rectangle, 14 to 50, is centred on 32 like the star.
        Ink.Soft(c, new SKRect(14, 14, 50, 50), Palette.GoldLight.WithAlpha(150), 6f);
        using var star = Shapes.Star(32, 32, 30, 7, 4, 0);
        Ink.Shape(c, star, Palette.White, SKColor.Parse("#FFF4B0"), 0f);
        using var core = Shapes.Circle(32, 32, 5);
        Ink.Flat(c, core, Palette.White);
    }

    private static void StarBurst(SKCanvas c)
    {
        using var star = Shapes.Rounded(Shapes.Star(32, 34, 28, 13), 4);
        Ink.Shape(c, star, Palette.GoldLight, Palette.Gold, 4f, Palette.OutlineOf(Palette.GoldDark));
        Ink.Gloss(c, star, 0.6f);
    }

    private static void Confetti(SKCanvas c)
    {
        foreach (var (x, y, a, colour) in new[] { (20f, 22f, 25f, Palette.Pink), (44f, 26f, -35f, Palette.Gold), (30f, 46f, 60f, Palette.BlueLight) })
        {
            // Each piece is turned about its own centre, which is also the middle of its 18 × 10
            // rectangle. Without the Save and Restore pair the turns would add up, and the second
            // piece would be moved by the first one's rotation.
            c.Save();
            c.RotateDegrees(a, x, y);
            using var piece = Shapes.RoundRect(x - 9, y - 5, 18, 10, 3);
            Ink.Shape(c, piece, Palette.Lighter(colour, 0.35f), colour, 2.5f);
            c.Restore();
        }
    }

    private static void Dust(SKCanvas c)
    {
        // The circles are merged first so that one gradient and one blur cover the whole puff.
        // They span y 9 to 56, just inside the gradient's 8 to 58.
        using var puff = Shapes.Union(Shapes.Circle(22, 36, 14), Shapes.Circle(36, 26, 17), Shapes.Circle(44, 40, 12), Shapes.Circle(32, 44, 12));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 58), [SKColor.Parse("#FFF4E0"), SKColor.Parse("#D8B48A")], SKShaderTileMode.Clamp),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f),
        };
        c.DrawPath(puff, paint);
    }

    /// <summary>
    /// The radius of 128 is half the square, so alpha falls to 0 exactly at the middle of each
    /// side. Clamp repeats that last clear colour into the corners, and no square edge shows. On
    /// the way out alpha is 150 at 38.4 units and 40 at 83.2.
    /// </summary>
    private static void Glow(SKCanvas c)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128,
                [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0)],
                [0f, 0.3f, 0.65f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, 256, 256, paint);
    }
}
