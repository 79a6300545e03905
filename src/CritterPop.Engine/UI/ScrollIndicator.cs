using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;

namespace CritterPop.Engine.UI;

/// <summary>
/// A thin bar along the edge of a scroll view that shows there is more to see and how far along
/// the list is: the thumb is as long as the view's share of the whole. It sits over the view's
/// content, takes no taps, and shows nothing when the content does not scroll.
/// </summary>
public sealed class ScrollIndicator : UIElement
{
    private const float Thickness = 12f;
    private const float Inset = 10f;
    private const float MinThumb = 60f;

    public ScrollView? View { get; set; }

    public Color TrackColor { get; set; } = new(0f, 0f, 0f, 0.12f);

    public Color ThumbColor { get; set; } = new(0.3f, 0.2f, 0.4f, 0.55f);

    /// <summary>Adds the bar to a view, over the content it holds now; add it after the content.</summary>
    public static ScrollIndicator AddTo(ScrollView view)
    {
        var node = new SceneObject("ScrollIndicator", view.Transform);
        node.Transform.Size = view.Transform.Size;
        var bar = node.AddComponent<ScrollIndicator>();
        bar.View = view;
        return bar;
    }

    /// <summary>Draws over the content's own looks.</summary>
    public override int DrawOrder => 20;

    public override void Describe(UiDrawing drawing)
    {
        if (View is not { } view || view.Range <= 0f)
        {
            return;
        }

        var half = Transform.Size / 2f;
        var along = view.Horizontal ? half.X - Inset : half.Y - Inset;
        var seen = view.Horizontal ? Transform.Size.X : Transform.Size.Y;
        var thumbHalf = MathF.Max(MinThumb / 2f, along * seen / (seen + view.Range));
        var travel = MathF.Max(0f, along - thumbHalf);
        var at = -travel + (2f * travel * view.Progress);
        var edge = (view.Horizontal ? half.Y : half.X) - Inset - (Thickness / 2f);
        if (view.Horizontal)
        {
            drawing.Shape(new Vector2(0f, -edge), along, Thickness / 2f, Thickness / 2f, TrackColor);
            drawing.Shape(new Vector2(at, -edge), thumbHalf, Thickness / 2f, Thickness / 2f, ThumbColor);
        }
        else
        {
            drawing.Shape(new Vector2(edge, 0f), Thickness / 2f, along, Thickness / 2f, TrackColor);
            drawing.Shape(new Vector2(edge, -at), Thickness / 2f, thumbHalf, Thickness / 2f, ThumbColor);
        }
    }
}
