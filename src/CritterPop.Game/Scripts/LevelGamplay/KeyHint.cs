using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>The small badge on a hole that names its key: a dark rounded square with the key's letter, lets taps through.</summary>
public static class KeyHint
{
    private const float Scale = 0.01f;
    private const float Side = 64f;

    /// <summary>How wide and high a badge is on the lawn, in world units.</summary>
    public const float WorldSide = Side * Scale;

    public static SceneObject Build(Spawner hole, Key key, Vector2 offset)
    {
        var root = new SceneObject(HoleKeys.HintName, hole.Transform);
        root.Transform.LocalPosition = new Vector3(offset, 0f);
        root.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        root.Transform.Size = new Vector2(Side, Side);
        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.SortingOrder = 20;

        var face = root.AddComponent<UIImage>();
        face.Style = ImageStyle.Panel;
        face.Color = new Color(0.2f, 0.13f, 0.3f, 0.82f);
        face.CornerRadius = 16f;
        face.BorderColor = new Color(1f, 1f, 1f, 0.85f);
        face.BorderWidth = 3f;
        face.RaycastTarget = false;

        var letter = new SceneObject("Letter", root.Transform);
        letter.Transform.Size = new Vector2(Side, Side);
        var label = letter.AddComponent<Label>();
        label.Text = Name(key);
        label.FontSize = 42f;
        label.Color = Color.White;
        label.RaycastTarget = false;
        return root;
    }

    private static string Name(Key key) => key is >= Key.Digit0 and <= Key.Digit9 ? ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture) : key.ToString();
}
