using CritterPop.Engine.Drawing;

namespace CritterPop.Engine.UI;

/// <summary>A text in its object's rectangle, in the units of its canvas (scaled with its hierarchy).</summary>
public sealed class Label : UIElement
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Line height in the label's own units.</summary>
    public float FontSize { get; set; } = 40f;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Middle;

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Shrinks the text to fit the rectangle instead of overflowing it.</summary>
    public bool ShrinkToFit { get; set; } = true;

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in the label's units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>A soft shadow under the letters.</summary>
    public bool Shadow { get; set; }

    public bool RaycastTarget { get; set; }

    public override bool IsTapTarget => RaycastTarget;

    /// <summary>Text goes over the other looks of its object.</summary>
    public override int DrawOrder => 10;

    public override void Describe(UiDrawing drawing)
    {
        if (!string.IsNullOrEmpty(Text) && FontSize > 0f)
        {
            drawing.Text(this);
        }
    }
}
