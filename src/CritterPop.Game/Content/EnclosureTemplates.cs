using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Scenes;
using CritterPop.Game.Art;

namespace CritterPop.Game.Content;

/// <summary>
/// The enclosure template of each enclosure kind: its level pictures, the front drawn over the
/// critters, three places where the critter stands and the four addon decorations, which start
/// switched off. In the pictures' own units (6.4 × 4.4, centred); whoever shows a copy scales it.
/// </summary>
public static class EnclosureTemplates
{
    /// <summary>
    /// Where the critters stand: the pivot of each (the cut bottom edge), hidden by the front. The
    /// art draws its holes and banks at these places.
    /// </summary>
    private static readonly Vector2[] CritterPlaces = [new(-1.3f, -1.08f), new(1.3f, -1.08f), new(0f, -1.22f)];

    private const float CritterScale = 0.5f;

    /// <summary>
    /// Addon slots 0 and 1 stand at the back, behind the critters; 2 and 3 at the front corners,
    /// a little smaller and out beside the holes, as they are drawn over the critters.
    /// </summary>
    private static readonly Vector2[] AddonPlaces = [new(-2.05f, 0.05f), new(2.05f, 0.1f), new(-2.62f, -1.55f), new(2.62f, -1.5f)];

    private static readonly float[] AddonScales = [0.8f, 0.8f, 0.65f, 0.65f];

    private static readonly Dictionary<string, ObjectTemplate> ByKind =
        EnclosureKinds.All.ToDictionary(kind => kind, Create, StringComparer.Ordinal);

    /// <summary>Every enclosure template, in the order of <see cref="EnclosureKinds.All"/>.</summary>
    public static IReadOnlyList<ObjectTemplate> All { get; } = [.. EnclosureKinds.All.Select(kind => ByKind[kind])];

    /// <summary>The template of an enclosure kind (one of <see cref="EnclosureKinds.All"/>).</summary>
    public static ObjectTemplate For(string kind) =>
        ByKind.TryGetValue(kind, out var template)
            ? template
            : throw new ArgumentException("No enclosure template for kind \"" + kind + "\"; the kinds are " + string.Join(", ", EnclosureKinds.All) + ".", nameof(kind));

    /// <summary>The template's object name: "BurrowEnclosure" for the kind "burrow". Addons fit enclosures by this name.</summary>
    public static string NameOf(string kind) => char.ToUpperInvariant(kind[0]) + kind[1..] + "Enclosure";

    private static ObjectTemplate Create(string kind) => new(NameOf(kind), root =>
    {
        root.AddComponent<SpriteRenderer>().Sprite = GameSprites.Enclosure(kind, 1);
        var picture = root.AddComponent<InclouserImage>();
        picture.sprite = [.. Enumerable.Range(1, GameSprites.EnclosureLevels).Select(level => GameSprites.Enclosure(kind, level))];

        // Children draw in order: back addons, critters, the front, front addons.
        var addons = new SceneObject[GameSprites.AddonSlots];
        for (var slot = 0; slot < 2; slot++)
        {
            addons[slot] = Addon(root, kind, slot);
        }

        // Drawn back to front, filled from the middle out: a single critter stands in the centre.
        var places = CritterPlaces.Select((at, i) => Place(root, "Critter" + (i + 1), at, CritterScale).AddSprite()).ToArray();
        picture.critterHidingImagesGO = [places[2], places[0], places[1]];

        var front = Place(root, "Front", Vector2.Zero, 1f).AddSprite();
        front.GetComponent<SpriteRenderer>()!.Sprite = GameSprites.EnclosureFront(kind);
        picture.spriteRenderer2 = front.GetComponent<SpriteRenderer>();

        for (var slot = 2; slot < GameSprites.AddonSlots; slot++)
        {
            addons[slot] = Addon(root, kind, slot);
        }

        picture.addonSprites = addons;
    });

    private static SceneObject Addon(SceneObject root, string kind, int slot)
    {
        var addon = Place(root, "Addon" + slot, AddonPlaces[slot], AddonScales[slot]).AddSprite();
        addon.GetComponent<SpriteRenderer>()!.Sprite = GameSprites.EnclosureAddon(kind, slot);
        addon.SetActive(false);
        return addon;
    }

    private static SceneObject Place(SceneObject root, string name, Vector2 at, float scale)
    {
        var place = new SceneObject(name, root.Transform);
        place.Transform.LocalPosition = new Vector3(at, 0f);
        place.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return place;
    }

    private static SceneObject AddSprite(this SceneObject sceneObject)
    {
        sceneObject.AddComponent<SpriteRenderer>();
        return sceneObject;
    }
}
