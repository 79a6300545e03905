namespace CritterPop.Engine;

/// <summary>A sprite stretched over its rectangle, or a rounded rectangle where it has no sprite.</summary>
public sealed class UIImage : Component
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
}
