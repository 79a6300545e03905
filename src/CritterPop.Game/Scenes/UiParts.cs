using System.Numerics;
using CritterPop.Engine;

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

    private static SceneObject Node(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var node = new SceneObject(name, parent.Transform);
        node.Transform.LocalPosition = new Vector3(position, 0f);
        node.Transform.Size = size;
        return node;
    }
}
