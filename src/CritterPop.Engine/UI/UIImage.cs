using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;

namespace CritterPop.Engine.UI;

/// <summary>
/// A sprite stretched over its rectangle, or, without a sprite, a rounded rectangle in one of three
/// looks: flat, a soft panel (gradient, rim, drop shadow) or a chunky button face (lighter top,
/// darker lip, outline) that sinks when pressed.
/// </summary>
public sealed class UIImage : UIElement
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public ImageStyle Style { get; set; } = ImageStyle.Flat;

    /// <summary>Corner radius in the image's units, for images without a sprite.</summary>
    public float CornerRadius { get; set; }

    public Color BorderColor { get; set; } = Color.Clear;

    public float BorderWidth { get; set; }

    /// <summary>Fits the sprite inside the rectangle keeping its proportions.</summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>A tap target takes taps, so it blocks what lies beneath.</summary>
    public bool RaycastTarget { get; set; } = true;

    public override bool IsTapTarget => RaycastTarget;

    public override float OutlineRadius => CornerRadius;

    public override (Sprite Sprite, Vector2 Half)? OpaquePicture =>
        Sprite is { } sprite && Color.A >= 1f ? (sprite, FittedHalf(Transform.Size / 2f)) : null;

    public override void Describe(UiDrawing drawing)
    {
        var half = Transform.Size / 2f;
        if (half.X <= 0f || half.Y <= 0f)
        {
            return;
        }

        var color = drawing.Shown(Color);
        if (color.A <= 0f)
        {
            return;
        }

        if (Sprite is { } sprite)
        {
            drawing.Picture(sprite, FittedHalf(half), drawing.Pressed ? color.Darker(0.15f) : color);
            return;
        }

        var border = drawing.Shown(BorderColor);
        switch (Style)
        {
            case ImageStyle.Panel:
                DescribePanel(drawing, half, color, border);
                break;
            case ImageStyle.Button:
                DescribeButton(drawing, half, color, border);
                break;
            default:
                DescribeFlat(drawing, half, color, border);
                break;
        }
    }

    /// <summary>The half size its sprite is drawn at in a rectangle of half size <paramref name="half"/>: inside it, keeping its shape if asked.</summary>
    public Vector2 FittedHalf(Vector2 half)
    {
        if (!PreserveAspect || Sprite is not { Width: > 0, Height: > 0 } sprite)
        {
            return half;
        }

        var aspect = (float)sprite.Width / sprite.Height;
        return half.X / half.Y > aspect ? new Vector2(half.Y * aspect, half.Y) : new Vector2(half.X, half.X / aspect);
    }

    private void DescribeFlat(UiDrawing drawing, Vector2 half, Color color, Color border)
    {
        if (BorderWidth > 0f && border.A > 0f)
        {
            drawing.Shape(Vector2.Zero, half.X, half.Y, CornerRadius, border);
            var inset = MathF.Min(BorderWidth, MathF.Min(half.X, half.Y));
            drawing.Shape(Vector2.Zero, half.X - inset, half.Y - inset, MathF.Max(0f, CornerRadius - inset), color);
            return;
        }

        drawing.Shape(Vector2.Zero, half.X, half.Y, CornerRadius, color);
    }

    private void DescribePanel(UiDrawing drawing, Vector2 half, Color color, Color border)
    {
        var radius = CornerRadius;
        var pixels = drawing.PixelsPerUnit;
        var unitsPerPixel = pixels > 0f ? 1f / pixels : 1f;
        var shadowDrop = MathF.Max(3f * unitsPerPixel, half.Y * 0.025f);
        var shadowBlur = MathF.Max(8f, MathF.Min(half.X, half.Y) * 0.12f * pixels);
        drawing.Shape(new Vector2(0f, -shadowDrop), half.X, half.Y, radius, new Color(0.05f, 0.06f, 0.12f, 0.28f * color.A), shadowBlur);

        var rim = border.A > 0f ? border : color.Darker(0.28f);
        var rimWidth = MathF.Max(BorderWidth, 2.5f * unitsPerPixel);
        drawing.Shape(Vector2.Zero, half.X, half.Y, radius, rim);
        var inner = half - new Vector2(rimWidth);
        var innerRadius = MathF.Max(0f, radius - rimWidth);
        drawing.Shape(Vector2.Zero, inner.X, inner.Y, innerRadius, color.Lighter(0.1f), color.Darker(0.07f));

        // A faint light along the top edge gives the panel a little depth.
        var gloss = MathF.Max(2f * unitsPerPixel, inner.Y * 0.04f);
        drawing.Shape(new Vector2(0f, inner.Y - gloss), inner.X - innerRadius * 0.5f, gloss, gloss, new Color(1f, 1f, 1f, 0.18f * color.A));
    }

    private void DescribeButton(UiDrawing drawing, Vector2 half, Color color, Color border)
    {
        var pixels = drawing.PixelsPerUnit;
        var unitsPerPixel = pixels > 0f ? 1f / pixels : 1f;
        var radius = CornerRadius;
        if (radius <= 0f)
        {
            radius = MathF.Min(half.X, half.Y) * 0.4f;
        }

        var pressed = drawing.Pressed;
        var lip = half.Y * 0.16f;
        var outline = border.A > 0f && BorderWidth > 0f ? border : color.Darker(0.5f);
        var outlineWidth = BorderWidth > 0f ? BorderWidth : MathF.Max(2.5f * unitsPerPixel, half.Y * 0.06f);

        if (!pressed)
        {
            var blur = MathF.Max(6f, half.Y * 0.18f * pixels);
            drawing.Shape(new Vector2(0f, -lip * 0.9f), half.X, half.Y, radius, new Color(0.05f, 0.06f, 0.12f, 0.3f * color.A), blur);
        }

        drawing.Shape(Vector2.Zero, half.X, half.Y, radius, outline);
        var inner = half - new Vector2(outlineWidth);
        var innerRadius = MathF.Max(0f, radius - outlineWidth);
        drawing.Shape(Vector2.Zero, inner.X, inner.Y, innerRadius, color.Darker(0.3f));

        // The face sits on its lip; pressed, it sinks onto it.
        var faceLip = pressed ? lip * 0.25f : lip;
        var faceHalfHeight = inner.Y - (faceLip / 2f);
        var faceCentre = new Vector2(0f, faceLip / 2f);
        var face = pressed ? color.Darker(0.08f) : color;
        drawing.Shape(faceCentre, inner.X, faceHalfHeight, MathF.Min(innerRadius, faceHalfHeight), face.Lighter(0.28f), face);

        // A soft gloss on the upper half of the face.
        var glossHalfHeight = faceHalfHeight * 0.32f;
        var glossCentre = faceCentre + new Vector2(0f, faceHalfHeight * 0.5f);
        var glossHalfWidth = MathF.Max(0f, inner.X - (innerRadius * 0.55f));
        drawing.Shape(glossCentre, glossHalfWidth, glossHalfHeight, glossHalfHeight, new Color(1f, 1f, 1f, 0.22f * color.A), new Color(1f, 1f, 1f, 0.04f * color.A));
    }
}
