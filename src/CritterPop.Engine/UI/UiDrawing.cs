using System.Numerics;
using CritterPop.Engine.Drawing;

namespace CritterPop.Engine.UI;

/// <summary>
/// The looks of one UI element this frame, as the backend draws them in order: shapes, pictures and
/// text. The backend says how the element is shown (greyed, pressed, how many pixels one unit
/// covers); the element adds its items. One drawing is used again and again, so it allocates nothing.
/// </summary>
public sealed class UiDrawing
{
    private readonly List<UiDrawItem> _items = [];

    public IReadOnlyList<UiDrawItem> Items => _items;

    /// <summary>The element lies under a control that cannot be used: it shows greyed out.</summary>
    public bool Greyed { get; private set; }

    /// <summary>The control of its object is held or was just clicked.</summary>
    public bool Pressed { get; private set; }

    /// <summary>Window pixels to one of the element's units, for rims and shadows of a fixed pixel size.</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>Seconds since the last drawn frame, for looks that ease towards their state.</summary>
    public float DeltaTime { get; private set; }

    public float UnitsPerPixel => 1f / MathF.Max(1e-6f, PixelsPerUnit);

    /// <summary>Clears the items for the next element.</summary>
    public void Begin(bool greyed, bool pressed, float pixelsPerUnit, float deltaTime)
    {
        _items.Clear();
        Greyed = greyed;
        Pressed = pressed;
        PixelsPerUnit = pixelsPerUnit;
        DeltaTime = deltaTime;
    }

    /// <summary>The colour as this element shows it: greyed out under a control that cannot be used.</summary>
    public Color Shown(Color color) => Greyed ? color.Greyed() : color;

    public void Shape(Vector2 centre, float halfWidth, float halfHeight, float radius, Color top, Color bottom, float featherPixels = 1f) =>
        _items.Add(new UiDrawItem(UiDrawKind.Shape, centre, new Vector2(halfWidth, halfHeight), radius, top, bottom, featherPixels, Greyed));

    public void Shape(Vector2 centre, float halfWidth, float halfHeight, float radius, Color color, float featherPixels = 1f) =>
        Shape(centre, halfWidth, halfHeight, radius, color, color, featherPixels);

    public void Disc(Vector2 centre, float radius, Color color, float featherPixels = 1f) =>
        Shape(centre, radius, radius, radius, color, color, featherPixels);

    public void Picture(Sprite sprite, Vector2 half, Color color) =>
        _items.Add(new UiDrawItem(UiDrawKind.Picture, Vector2.Zero, half, 0f, color, color, 0f, Greyed, Sprite: sprite));

    public void Text(Label label) =>
        _items.Add(new UiDrawItem(UiDrawKind.Text, Vector2.Zero, label.Transform.Size / 2f, 0f, label.Color, label.Color, 0f, Greyed, Label: label));
}
