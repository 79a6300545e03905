using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Content;

/// <summary>
/// Builds the object template of a critter kind from its roster entry: the critter object with its
/// tap area, the body picture hanging below it (so a rise lifts it out of the hole), the hidden
/// danger mark, and the shared floating score text and tap effects.
/// </summary>
public static class CritterTemplates
{
    // The tap circle covers the critter's head and body, a little inside the picture's frame.
    private const float TapRadius = HoleLayout.CritterHeight * 0.46f;

    /// <summary>The floating score text of a tap. Its own text and colour are what a wrong tap in a timed level shows.</summary>
    public static readonly ObjectTemplate FloatingScore = FloatingText("FloutingScore", 0.01f, 1.4f, 0.9f);

    /// <summary>
    /// A floating text template: letters 110 units high, drawn at <paramref name="scale"/> world
    /// units each, rising <paramref name="floatTo"/> world units over <paramref name="seconds"/>.
    /// </summary>
    public static ObjectTemplate FloatingText(string name, float scale, float floatTo, float seconds) => new(name, root =>
    {
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.SortingOrder = 500;
        var score = root.AddComponent<FloutingScore>();
        score.value = "-1 life";
        score.colorA = 255f;
        score.floatTo = floatTo;
        score.timer = seconds;
        score.timer2 = seconds;

        // The backing comes first so it draws beneath the letters.
        score.backing = ScoreLabel(root, "Outline");
        score.backing.OutlineColor = new Color(0.16f, 0.09f, 0.2f);
        score.backing.OutlineWidth = 14f;
        score.backing.Shadow = true;
        score.text = ScoreLabel(root, "Text");
        score.boldWidth = 4f;
    });

    public static readonly ObjectTemplate HitBurst = new("HitBurst", root =>
    {
        var burst = OneShot(root, GameSprites.StarBurst, 18);
        burst.SpeedMin = 2.5f;
        burst.SpeedMax = 5.5f;
        burst.LifetimeMin = 0.3f;
        burst.LifetimeMax = 0.55f;
        burst.StartSize = 0.55f;
        burst.EndSize = 0.08f;
        burst.Gravity = -5f;
        burst.Palette = [new Color(1f, 0.86f, 0.2f), new Color(1f, 1f, 0.85f), new Color(0.55f, 0.95f, 0.4f)];
    });

    public static readonly ObjectTemplate MissPuff = new("MissPuff", root =>
    {
        var puff = OneShot(root, GameSprites.Dust, 10);
        puff.SpeedMin = 0.8f;
        puff.SpeedMax = 2f;
        puff.LifetimeMin = 0.35f;
        puff.LifetimeMax = 0.6f;
        puff.StartSize = 0.5f;
        puff.EndSize = 0.9f;
        puff.StartColor = new Color(0.75f, 0.7f, 0.68f, 0.9f);
        puff.EndColor = new Color(0.75f, 0.7f, 0.68f, 0f);
    });

    public static ObjectTemplate Create(CritterEntry entry) => new(entry.AnimalName, root =>
    {
        var critter = root.AddComponent<enemy>();
        critter.animalName = entry.AnimalName;
        critter.price = entry.Price;
        critter.enclouserPrice = entry.EnclouserPrice;
        critter.enclosureKind = entry.EnclosureKind;
        critter.EnclosureTemplate = EnclosureTemplates.For(entry.EnclosureKind);
        critter.sprite = GameSprites.Critter(entry.Picture);
        critter.SetMotion(entry.RiseDistance, entry.RiseTime);
        critter.floutingScoreText = FloatingScore;
        critter.hitEffect = HitBurst;
        critter.missEffect = MissPuff;

        var body = new SceneObject("Body", root.Transform);
        body.Transform.LocalPosition = new Vector3(0f, HoleLayout.BodyOffset, 0f);
        body.AddComponent<SpriteRenderer>().Sprite = critter.sprite;
        critter.body = body;

        var danger = new SceneObject("Danger", body.Transform);
        danger.Transform.LocalPosition = new Vector3(0f, HoleLayout.CritterHeight * 0.55f, 0f);
        danger.AddComponent<SpriteRenderer>();
        danger.SetActive(false);
        critter.DangerSprite = danger;

        var tap = root.AddComponent<TapArea>();
        tap.Shape = TapShape.Circle;
        tap.Radius = TapRadius;
        tap.Offset = new Vector2(0f, HoleLayout.BodyOffset + (HoleLayout.CritterHeight * 0.5f));
    });

    private static Label ScoreLabel(SceneObject root, string name)
    {
        var holder = new SceneObject(name, root.Transform);
        holder.Transform.Size = new Vector2(460f, 160f);
        var label = holder.AddComponent<Label>();
        label.FontSize = 110f;
        label.ShrinkToFit = false;
        return label;
    }

    /// <summary>A burst of particles that plays once, over the critters, and then goes.</summary>
    private static ParticleEffect OneShot(SceneObject root, Sprite sprite, int count)
    {
        var effect = root.AddComponent<ParticleEffect>();
        effect.Sprite = sprite;
        effect.AddBurst(0f, count);
        effect.SortingOrder = 450;
        root.AddComponent<TimedEffect>().lifetime = 0.8f;
        return effect;
    }
}
