using CritterPop.Assets.Scenery;
using CritterPop.Assets.Style;
using SkiaSharp;
using static CritterPop.Assets.Zoo.ZooKit;

namespace CritterPop.Assets.Zoo;

/// <summary>
/// The front of each enclosure kind (640 × 440, the frame of its level pictures): a low band across
/// the open front middle, drawn over the critters standing there so their cut bottom edge never shows.
/// </summary>
internal static class EnclosureFrontPainters
{
    // The band runs across the front middle of the island, where the critters stand.
    private const float Left = 120f;
    private const float Right = 520f;
    private const float Top = 318f;
    private const float Bottom = 372f;

    public static void Register(PainterRegistry registry)
    {
        Add(registry, "burrow", Burrow);
        Add(registry, "pond", Pond);
        Add(registry, "woodland", Woodland);
        Add(registry, "paddock", Paddock);
    }

    private static void Add(PainterRegistry registry, string kind, Action<SKCanvas> paint) =>
        registry.AddShadowed("enclosure/" + kind + "/front", EnclosurePainters.Width, EnclosurePainters.Height, 5f, paint);

    /// <summary>A bumpy bank along the band: a row of round humps on a flat base.</summary>
    private static SKPath Bank(float bump)
    {
        var parts = new List<SKPath> { Shapes.RoundRect(Left, Top + (bump * 0.5f), Right - Left, Bottom - Top - (bump * 0.5f), bump * 0.5f) };
        var count = (int)((Right - Left) / (bump * 1.5f));
        for (var i = 0; i <= count; i++)
        {
            var x = Left + (bump * 0.6f) + (i * (Right - Left - (bump * 1.2f)) / count);
            var lift = i % 2 == 0 ? 0f : bump * 0.25f;
            parts.Add(Shapes.Circle(x, Top + bump - lift, bump));
        }

        return Shapes.Union([.. parts]);
    }

    // Burrowers peek out of holes, as they do in the levels.
    private static void Burrow(SKCanvas c) => HoleFronts(c);

    private static void Pond(SKCanvas c)
    {
        using var water = Shapes.Union(Shapes.Ellipse(320, Top + 30, 210, 32), Shapes.RoundRect(Left - 10, Top + 26, Right - Left + 20, 30, 15));
        Ink.Shape(c, water, SKColor.Parse("#8EE2FF"), SKColor.Parse("#2F9BE0"), 6f, SKColor.Parse("#2F6E8A"));
        foreach (var (x, w) in new[] { (210f, 60f), (330f, 80f), (440f, 56f) })
        {
            using var ripple = Shapes.Arc(x, Top + 22, w, 10, 200, 140);
            Ink.Stroke(c, ripple, SKColors.White.WithAlpha(190), 5f);
        }

        LilyPad(c, Left + 20, Top + 40, 24, true);
        LilyPad(c, Right - 10, Top + 44, 20, false);
    }

    private static void Woodland(SKCanvas c)
    {
        using var bank = Bank(30f);
        Ink.Shape(c, bank, Palette.GreenLight, Palette.Green, 7f);
        Ink.Gloss(c, bank, 0.25f);
        SceneryKit.Flower(c, Left + 50, Top + 18, 12, Palette.White);
        SceneryKit.Flower(c, 330, Top + 10, 12, Palette.Pink);
        SceneryKit.Flower(c, Right - 50, Top + 20, 12, Palette.PurpleLight);
    }

    private static void Paddock(SKCanvas c)
    {
        using var straw = Bank(24f);
        Ink.Shape(c, straw, SKColor.Parse("#FFE58A"), SKColor.Parse("#E0B040"), 7f);
        using var stalks = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = SKColor.Parse("#C9953C") };
        for (var x = Left + 16; x < Right - 10; x += 26)
        {
            var lean = (x % 3) - 1;
            c.DrawLine(x, Top + 24, x + (lean * 8), Top + 8, stalks);
        }

        Post(c, Left + 4, Bottom + 4, 60);
        Post(c, Right - 4, Bottom + 4, 60);
    }
}
