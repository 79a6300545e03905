using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;

namespace CritterPop.Engine.Input;

/// <summary>
/// A small note that says why a greyed button cannot be used: over the button the mouse rests on,
/// the one the keyboard has focused, or the one just tapped (touch has no hover). It lives on a
/// screen canvas of its own, over everything of its scene.
/// </summary>
public sealed class ReasonTip : Component
{
    public const string ObjectName = "ReasonTip";

    /// <summary>How long a tap on a greyed button keeps its reason up.</summary>
    public const double TappedSeconds = 2.5;

    private const float FontSize = 40f;
    private const float PaddingX = 34f;
    private const float PaddingY = 20f;
    private const float MaxWidth = 860f;
    private const float Gap = 18f;
    private const float Margin = 12f;

    private SceneObject? _box;
    private Label? _text;

    /// <summary>The button whose reason is up; none when the note is hidden.</summary>
    public UIButton? Subject { get; private set; }

    /// <summary>The words shown.</summary>
    public string Text => _text?.Text ?? string.Empty;

    /// <summary>Makes the note on a canvas drawn over the canvases below <paramref name="sortingOrder"/>.</summary>
    public static ReasonTip Create(int sortingOrder)
    {
        var root = new SceneObject(ObjectName);
        root.Transform.Size = new Vector2(Screen.Width, Screen.Height);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;

        var box = new SceneObject("TipBox", root.Transform);
        var face = box.AddComponent<UIImage>();
        face.Color = new Color(0.16f, 0.11f, 0.22f, 0.94f);
        face.BorderColor = new Color(1f, 0.93f, 0.7f);
        face.BorderWidth = 4f;
        face.CornerRadius = 26f;
        face.RaycastTarget = false;

        var words = new SceneObject("TipText", box.Transform);
        var text = words.AddComponent<Label>();
        text.FontSize = FontSize;
        text.Color = Color.White;
        text.Wrap = true;

        var tip = root.AddComponent<ReasonTip>();
        tip._box = box;
        tip._text = text;
        box.SetActive(false);
        return tip;
    }

    protected internal override void OnFrame()
    {
        var subject = FindSubject();
        Subject = subject;
        if (subject is null || _box is null || _text is null)
        {
            _box?.SetActive(false);
            return;
        }

        _text.Text = subject.GreyedReason!;
        var size = BoxSize(_text.Text);
        _box.Transform.Size = size;
        _text.Transform.Size = size - new Vector2(PaddingX * 2f, PaddingY * 2f);
        _box.Transform.LocalPosition = new Vector3(Place(subject, size), 0f);
        _box.SetActive(true);
    }

    private UIButton? FindSubject()
    {
        var world = SceneObject.World;
        if (world.Focus.Focused is UIButton { HasGreyedReason: true } focused)
        {
            return focused;
        }

        if (world.Input.HoverPoint is { } point && world.Input.FindTarget(point).Control is UIButton { HasGreyedReason: true } hovered)
        {
            return hovered;
        }

        var (tapped, at) = world.Input.LastTapped;
        return tapped is UIButton { HasGreyedReason: true, IsActiveAndEnabled: true } button && world.Time - at < TappedSeconds && button.SceneObject.ActiveInHierarchy
            ? button
            : null;
    }

    // A rough measure of the words (about half an em a letter), broken into lines of at most the widest box.
    private static Vector2 BoxSize(string text)
    {
        var oneLine = (text.Length * FontSize * 0.52f) + (PaddingX * 2f);
        var width = MathF.Min(MaxWidth, MathF.Max(220f, oneLine));
        var lines = MathF.Ceiling(oneLine / MaxWidth);
        return new Vector2(width, (lines * FontSize * 1.25f) + (PaddingY * 2f));
    }

    // Above the button, or under it where the top of the screen has no room; always wholly on screen.
    private Vector2 Place(UIButton subject, Vector2 size)
    {
        var node = subject.SceneObject;
        var half = node.Transform.Size / 2f;
        var input = SceneObject.World.Input;
        var top = input.ScreenPointOf(node, new Vector2(0f, half.Y));
        var bottom = input.ScreenPointOf(node, new Vector2(0f, -half.Y));
        var y = top.Y + Gap + (size.Y / 2f);
        if (y + (size.Y / 2f) > (Screen.Height / 2f) - Margin)
        {
            y = bottom.Y - Gap - (size.Y / 2f);
        }

        var limitX = (Screen.Width / 2f) - Margin - (size.X / 2f);
        var limitY = (Screen.Height / 2f) - Margin - (size.Y / 2f);
        return new Vector2(Math.Clamp(top.X, -limitX, limitX), Math.Clamp(y, -limitY, limitY));
    }
}
