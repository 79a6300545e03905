using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Content;

/// <summary>
/// The dangers that lie on the playfield once released, by the names the content files use. Each
/// covers a good part of a hole and its critter and catches the taps that land on it.
/// </summary>
public static class PlayfieldDangers
{
    /// <summary>Drawn at 0.9 of the picture's 4 units: wide enough to hide a critter, with the field still in view round it.</summary>
    private const float Scale = 0.9f;

    /// <summary>The tap circle, in the picture's units: the solid middle of the art, not its thin edges.</summary>
    private const float TapRadius = 1.45f;

    public static readonly ObjectTemplate CornerWeb = Danger("CornerWeb", GameSprites.Webs1, 0f);
    public static readonly ObjectTemplate RoundWeb = Danger("RoundWeb", GameSprites.Webs2, 0f);
    public static readonly ObjectTemplate Rosevines = Danger("Rosevines", GameSprites.RoseVines, 0f);
    public static readonly ObjectTemplate Mudsplater = Danger("Mudsplater", GameSprites.MudSplatter, 0f);
    public static readonly ObjectTemplate waterSplater = Danger("waterSplater", GameSprites.WaterSplatter, 0f);
    public static readonly ObjectTemplate DustStorm = Danger("DustStorm", GameSprites.DustStorm, 40f);

    public static IReadOnlyList<ObjectTemplate> All { get; } = [CornerWeb, RoundWeb, Rosevines, Mudsplater, waterSplater, DustStorm];

    /// <summary>The two looks a released web may have.</summary>
    public static IReadOnlyList<ObjectTemplate> WebVariants { get; } = [CornerWeb, RoundWeb];

    /// <summary>The template with this name, or none.</summary>
    public static ObjectTemplate? Named(string name) => All.FirstOrDefault(t => t.Name == name);

    public static IEnumerable<string> Names => All.Select(t => t.Name);

    private static ObjectTemplate Danger(string name, Sprite sprite, float spin) => new(name, root =>
    {
        root.Transform.LocalScale = new System.Numerics.Vector3(Scale, Scale, 1f);
        var picture = root.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = DangersManager.FirstSortingOrder;
        var tap = root.AddComponent<TapArea>();
        tap.Shape = TapShape.Circle;
        tap.Radius = TapRadius;
        root.AddComponent<PlayfieldDanger>().spinSpeed = spin;
    });
}
