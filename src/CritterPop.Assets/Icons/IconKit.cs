using CritterPop.Assets.Style;
using SkiaSharp;

namespace CritterPop.Assets.Icons;

/// <summary>Icons are drawn on a 256 × 256 design canvas with a thick outline that reads at small sizes.</summary>
internal static class IconKit
{
    public const float Size = 256f;
    public const float Line = 12f;

    public static void Add(PainterRegistry registry, string id, Action<SKCanvas> paint) =>
        registry.AddShadowed(id, Size, Size, 8f, paint);

    /// <summary>Scales what is drawn until the scope ends about the icon's centre, to pull a large icon in from the edges.</summary>
    public static SKAutoCanvasRestore Within(SKCanvas c, float scale)
    {
        var keep = new SKAutoCanvasRestore(c, true);
        c.Translate(Size / 2f, Size / 2f);
        c.Scale(scale);
        c.Translate(-Size / 2f, -Size / 2f);
        return keep;
    }

    /// <summary>A shape in the icon style: gradient, thick outline, gloss.</summary>
    public static void Solid(SKCanvas c, SKPath path, SKColor light, SKColor dark, bool gloss = true)
    {
        Ink.Shape(c, path, light, dark, Line);
        if (gloss)
        {
            Ink.Gloss(c, path, 0.5f);
        }
    }

    /// <summary>A chunky white glyph with a dark outline (the play, next, replay marks on buttons).</summary>
    public static void Glyph(SKCanvas c, SKPath path, SKColor outline)
    {
        Ink.Shape(c, path, Palette.White, SKColor.Parse("#E6E6F2"), Line, outline);
    }

    public static SKPoint P(float x, float y) => new(x, y);
}
