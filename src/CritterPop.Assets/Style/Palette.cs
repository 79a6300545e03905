/*
 * Holds the shared colours and derives lighter, darker and outline tones from them. Painters pass
 * a light and a dark entry to Ink as the two ends of a gradient, and Ink calls OutlineOf on the
 * dark one when no outline is given. Some painters also parse one-off hex colours of their own.
 * The fields are read-only values set at type initialisation, so painters running in parallel can
 * read them without locking.
 */
using SkiaSharp;

namespace CritterPop.Assets.Style;

/// <summary>The one palette of the game: every painter takes its colours from here.</summary>
internal static class Palette
{
    /// <summary>
    /// Within this class the bare name Ink means this colour, not the Ink drawing class. A
    /// malformed hex string in any of these fields throws during type initialisation, which makes
    /// the whole palette unusable.
    /// </summary>
    public static readonly SKColor Ink = SKColor.Parse("#3B2A4D");
    /// <summary>
    /// The alpha of 96 is about 38% opacity; Ink.DropShadow uses this colour when its caller passes
    /// none.
    /// </summary>
    public static readonly SKColor Shadow = new(46, 24, 66, 96);

    public static readonly SKColor White = SKColor.Parse("#FFFFFF");
    public static readonly SKColor Snow = SKColor.Parse("#E4E2EE");
    public static readonly SKColor Cream = SKColor.Parse("#FFF4DC");
    public static readonly SKColor CreamDark = SKColor.Parse("#F2D3A2");

    public static readonly SKColor SkyTop = SKColor.Parse("#5DBBF5");
    public static readonly SKColor SkyBottom = SKColor.Parse("#C4EEFF");
    public static readonly SKColor GrassLight = SKColor.Parse("#9BE45E");
    public static readonly SKColor Grass = SKColor.Parse("#5CC13F");
    public static readonly SKColor GrassDark = SKColor.Parse("#36953A");
    public static readonly SKColor EarthLight = SKColor.Parse("#C48A58");
    public static readonly SKColor Earth = SKColor.Parse("#9A6038");
    public static readonly SKColor EarthDark = SKColor.Parse("#6B3E24");
    public static readonly SKColor HoleDeep = SKColor.Parse("#2A1610");
    public static readonly SKColor HoleWall = SKColor.Parse("#5A3220");

    public static readonly SKColor GoldLight = SKColor.Parse("#FFE873");
    public static readonly SKColor Gold = SKColor.Parse("#FFC21E");
    public static readonly SKColor GoldDark = SKColor.Parse("#F08A0C");
    public static readonly SKColor RedLight = SKColor.Parse("#FF7A7F");
    public static readonly SKColor Red = SKColor.Parse("#F0404F");
    public static readonly SKColor PinkLight = SKColor.Parse("#FFC2D8");
    public static readonly SKColor Pink = SKColor.Parse("#FF87B0");
    public static readonly SKColor BlueLight = SKColor.Parse("#7FDBFF");
    public static readonly SKColor Blue = SKColor.Parse("#2F96F0");
    public static readonly SKColor PurpleLight = SKColor.Parse("#C9A6FF");
    public static readonly SKColor Purple = SKColor.Parse("#8457E0");
    public static readonly SKColor GreenLight = SKColor.Parse("#8CEB6A");
    public static readonly SKColor Green = SKColor.Parse("#34B257");
    public static readonly SKColor OrangeLight = SKColor.Parse("#FFB45C");
    public static readonly SKColor Orange = SKColor.Parse("#F5761A");
    public static readonly SKColor Grey = SKColor.Parse("#B9B6C9");
    public static readonly SKColor GreyDark = SKColor.Parse("#77738E");

    public static readonly SKColor Pupil = SKColor.Parse("#2A2140");
    public static readonly SKColor Mouth = SKColor.Parse("#7A2540");
    public static readonly SKColor Tongue = SKColor.Parse("#FF7E9A");
    /// <summary>
    /// Face.Cheeks replaces this colour's alpha with its own argument.
    /// </summary>
    public static readonly SKColor Blush = SKColor.Parse("#FF7FA0");

    /// <summary>The outline of a shape: its own hue, deep and saturated, never black.</summary>
    public static SKColor OutlineOf(SKColor fill)
    {
        fill.ToHsv(out var h, out var s, out var v);
        var saturation = s < 0.08f ? 0.4f : Math.Min(1f, (s * 0.85f) + 0.3f);
        // White has saturation 0 and so no hue to keep; it gets hue 265 at 40% saturation.
        var hue = s < 0.08f ? 265f : h;
        // FromHsv takes saturation and value on a 0 to 100 scale. Value drops to 55% of the fill's
        // and is capped at 46: 60 becomes 33, while 100 would give 55 and becomes 46. The result
        // is opaque even for a translucent fill.
        return SKColor.FromHsv(hue, saturation * 100f, Math.Min(v * 0.55f, 46f));
    }

    /// <summary>The same colour made lighter (t 0..1 towards white).</summary>
    public static SKColor Lighter(SKColor c, float t) =>
        new((byte)(c.Red + ((255 - c.Red) * t)), (byte)(c.Green + ((255 - c.Green) * t)), (byte)(c.Blue + ((255 - c.Blue) * t)), c.Alpha);

    /// <summary>The same colour made darker (t 0..1 towards its outline).</summary>
    public static SKColor Darker(SKColor c, float t)
    {
        // Mixing towards the outline colour instead of black keeps shadows tinted. For Red at t
        // 0.15 the red channel goes from 240 towards 117 and lands on 221; the alpha of c is kept.
        var o = OutlineOf(c);
        return new((byte)(c.Red + ((o.Red - c.Red) * t)), (byte)(c.Green + ((o.Green - c.Green) * t)), (byte)(c.Blue + ((o.Blue - c.Blue) * t)), c.Alpha);
    }
}
