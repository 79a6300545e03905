using SkiaSharp;

namespace CritterPop.Assets.Critters;

/// <summary>
/// The critters, each on a 320 × 320 design canvas, upright, body running off the bottom edge
/// (the hole hides it). Each kind differs in outline as well as colour.
/// </summary>
internal static class CritterPainters
{
    public const float Size = 320f;

    public static void Register(PainterRegistry registry)
    {
        Add(registry, "mole", Mole.Paint);
        Add(registry, "bunny", Bunny.Paint);
        Add(registry, "hedgehog", Hedgehog.Paint);
        Add(registry, "frog", Frog.Paint);
        Add(registry, "duck", Duck.Paint);
        Add(registry, "fox", Fox.Paint);
        Add(registry, "raccoon", Raccoon.Paint);
        Add(registry, "owl", Owl.Paint);
        Add(registry, "piglet", Piglet.Paint);
        Add(registry, "squirrel", Squirrel.Paint);
        Add(registry, "turtle", Turtle.Paint);
        Add(registry, "skunk", Skunk.Paint);
        Add(registry, "panda", Panda.Paint);
        Add(registry, "penguin", Penguin.Paint);
    }

    /// <summary>Paints one kind on a canvas already scaled to design units (used by the intro and title pictures).</summary>
    public static void PaintKind(SKCanvas canvas, string kind)
    {
        Action<SKCanvas> paint = kind switch
        {
            "mole" => Mole.Paint,
            "bunny" => Bunny.Paint,
            "hedgehog" => Hedgehog.Paint,
            "frog" => Frog.Paint,
            "duck" => Duck.Paint,
            "fox" => Fox.Paint,
            "raccoon" => Raccoon.Paint,
            "owl" => Owl.Paint,
            "piglet" => Piglet.Paint,
            "squirrel" => Squirrel.Paint,
            "turtle" => Turtle.Paint,
            "skunk" => Skunk.Paint,
            "panda" => Panda.Paint,
            "penguin" => Penguin.Paint,
            _ => throw new ArgumentException("No critter art for kind \"" + kind + "\".", nameof(kind)),
        };
        paint(canvas);
    }

    private static void Add(PainterRegistry registry, string kind, Action<SKCanvas> paint) =>
        registry.AddShadowed("critter/" + kind, Size, Size, 6f, paint);
}
