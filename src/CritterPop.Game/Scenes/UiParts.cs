using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes;

/// <summary>Small builders for the UI objects of the result screens and the ad views.</summary>
public static class UiParts
{
    public static SceneObject Image(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var node = Node(parent, name, position, size);
        var image = node.AddComponent<UIImage>();
        image.Color = color;
        image.Sprite = sprite;
        return node;
    }

    /// <summary>A picture that lets taps through to what lies beneath.</summary>
    public static SceneObject Picture(SceneObject parent, string name, Vector2 position, Vector2 size, Sprite sprite, Color? tint = null)
    {
        var node = Image(parent, name, position, size, tint ?? Color.White, sprite);
        node.GetComponent<UIImage>()!.RaycastTarget = false;
        return node;
    }

    public static Label Text(SceneObject parent, string name, Vector2 position, Vector2 size, string text, float fontSize, Color color)
    {
        var node = Node(parent, name, position, size);
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>A chunky rounded button face with a click handler list.</summary>
    public static UIButton Button(SceneObject parent, string name, Vector2 position, Vector2 size, Color face, float cornerRadius)
    {
        var node = Image(parent, name, position, size, face);
        var image = node.GetComponent<UIImage>()!;
        image.Style = ImageStyle.Button;
        image.CornerRadius = cornerRadius;
        return node.AddComponent<UIButton>();
    }

    /// <summary>
    /// A critter peeking out of a hole, its cut bottom edge at <paramref name="baseAt"/>: the hole's
    /// opening, the critter and the front lip over the cut, laid out as the level scenes draw them.
    /// Lets taps through, like <see cref="Picture"/>.
    /// </summary>
    public static SceneObject CritterInHole(SceneObject parent, string name, Vector2 baseAt, float critterSize, Sprite critter)
    {
        // In the art's pixels: a 320 px critter's cut edge lies 50 px below the hole's centre, the
        // 380 × 120 px lip reaches 30 px above the centre, the opening is 360 × 140 px round it.
        var k = critterSize / 320f;
        var node = Node(parent, name, baseAt + new Vector2(0f, 50f * k), new Vector2(380f * k, 140f * k));
        Picture(node, "HoleBack", Vector2.Zero, new Vector2(360f * k, 140f * k), GameSprites.HoleBack);
        Picture(node, "Critter", new Vector2(0f, (critterSize / 2f) - (50f * k)), new Vector2(critterSize, critterSize), critter);
        Picture(node, "HoleFront", new Vector2(0f, -30f * k), new Vector2(380f * k, 120f * k), GameSprites.HoleFront);
        return node;
    }

    private static SceneObject Node(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var node = new SceneObject(name, parent.Transform);
        node.Transform.LocalPosition = new Vector3(position, 0f);
        node.Transform.Size = size;
        return node;
    }
}
