using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.UI;

namespace CritterPop.Bench.Synthetic;

/// <summary>
/// A level-like scene far busier than any real one: rows of critters with sprites, tap areas,
/// frame components, running tweens and waiting sequences, a HUD canvas, particles and pending
/// delayed calls. With <c>churn</c> critters also come and go and their tweens end and restart,
/// as in play; without it the scene only runs, which must cost no allocations at all.
/// </summary>
public static class BusyScene
{
    public const string Path = "Scenes/Bench/Busy";

    private static readonly Sprite CritterSprite = new("critter/mole", 256, 256);
    private static readonly Sprite HoleSprite = new("hole", 300, 120);
    private static readonly Sprite SparkSprite = new("fx/spark", 32, 32);

    public static SceneDefinition Definition(int critters, bool churn) => new(Path, () => Build(critters, churn));

    public static void Build(int critters, bool churn)
    {
        new SceneObject("Camera").AddComponent<Camera>().ViewHeight = 16f;
        var field = new SceneObject("Field");
        var columns = 15;
        for (var i = 0; i < critters; i++)
        {
            var x = -4f + (8f * (i % columns) / (columns - 1));
            var y = -7f + (14f * (i / columns) / Math.Max(1, (critters / columns) - 1));
            var hole = new SceneObject("Hole", field.Transform);
            hole.Transform.LocalPosition = new Vector3(x, y, 0f);
            var holeRenderer = hole.AddComponent<SpriteRenderer>();
            holeRenderer.Sprite = HoleSprite;
            holeRenderer.SortingOrder = 1;

            var critter = new SceneObject("Critter", hole.Transform);
            var renderer = critter.AddComponent<SpriteRenderer>();
            renderer.Sprite = CritterSprite;
            renderer.SortingOrder = 2;
            renderer.ClipBelowY = y;
            critter.AddComponent<TapArea>().Radius = 0.4f;
            critter.AddComponent<Bobber>().Churn = churn;
        }

        var sparks = new SceneObject("Sparks").AddComponent<ParticleEffect>();
        sparks.Sprite = SparkSprite;
        sparks.AddBurst(0f, 120);
        sparks.AddBurst(0.5f, 120);
        sparks.LifetimeMin = 2f;
        sparks.LifetimeMax = 3f;
        sparks.Gravity = 2f;
        sparks.PlayOnEnable = true;

        var hud = new SceneObject("Hud").AddComponent<Canvas>().Transform;
        for (var i = 0; i < 12; i++)
        {
            var panel = new SceneObject("Panel", hud);
            panel.Transform.LocalPosition = new Vector3(-400f + (i * 70f), 850f, 0f);
            panel.Transform.Size = new Vector2(60f, 60f);
            panel.AddComponent<UIImage>().Style = ImageStyle.Panel;
            panel.AddComponent<Label>().Text = "x" + i;
        }

        var button = new SceneObject("Button", hud);
        button.Transform.Size = new Vector2(200f, 80f);
        button.AddComponent<UIButton>();
        new SceneObject("Clock").AddComponent<Metronome>();
    }
}
