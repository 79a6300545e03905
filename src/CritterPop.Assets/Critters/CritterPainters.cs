using SkiaSharp;

namespace CritterPop.Assets.Critters;

/// <summary>
/// The critters, each on a 320 × 320 design canvas, upright, body running off the bottom edge
/// (the hole hides it). Each kind differs in outline as well as colour.
/// </summary>
internal static class CritterPainters
{
    public const float Size = 320f;

    private static readonly Dictionary<string, Action<SKCanvas>> Kinds = new(StringComparer.Ordinal)
    {
        ["mole"] = Mole.Paint,
        ["bunny"] = Bunny.Paint,
        ["hedgehog"] = Hedgehog.Paint,
        ["frog"] = Frog.Paint,
        ["duck"] = Duck.Paint,
        ["fox"] = Fox.Paint,
        ["raccoon"] = Raccoon.Paint,
        ["owl"] = Owl.Paint,
        ["piglet"] = Piglet.Paint,
        ["squirrel"] = Squirrel.Paint,
        ["turtle"] = Turtle.Paint,
        ["skunk"] = Skunk.Paint,
        ["panda"] = Panda.Paint,
        ["penguin"] = Penguin.Paint,
    };

    public static void Register(PainterRegistry registry)
    {
        foreach (var (kind, paint) in Kinds)
        {
            registry.AddShadowed("critter/" + kind, Size, Size, 6f, paint);
        }
    }

    /// <summary>Paints one kind on a canvas already scaled to design units (used by the intro and title pictures).</summary>
    public static void PaintKind(SKCanvas canvas, string kind)
    {
        var paint = Kinds.GetValueOrDefault(kind)
            ?? throw new ArgumentException("No critter art for kind \"" + kind + "\".", nameof(kind));
        paint(canvas);
    }
}
