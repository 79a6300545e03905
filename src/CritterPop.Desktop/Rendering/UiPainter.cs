/*
 * Paints a list of draw items in list order, so later ones cover earlier ones, sending each by its
 * kind to the shape, picture or text drawer under one shared transform.
 */
using System.Numerics;
using CritterPop.Desktop.Text;
using CritterPop.Engine.UI;

namespace CritterPop.Desktop.Rendering;

/// <summary>Draws the looks a UI element describes: soft rounded shapes, sprite pictures (grey where greyed out) and text.</summary>
public sealed class UiPainter(TextureCache textures, RoundedRectPainter shapes, GreyShader grey, TextRenderer text)
{
    public void Paint(IReadOnlyList<UiDrawItem> items, in Matrix3x2 toWindow)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.Kind)
            {
                case UiDrawKind.Shape:
                    // Greyed is not passed on here, so a shape's colours must already be the ones
                    // to show.
                    shapes.Fill(toWindow, item.Centre, item.Half.X, item.Half.Y, item.Radius, Premultiplied.From(item.Top), Premultiplied.From(item.Bottom), item.FeatherPixels);
                    break;
                case UiDrawKind.Picture:
                    Picture(item, toWindow);
                    break;
                case UiDrawKind.Text:
                    text.Draw(item.Label!, toWindow, item.Greyed);
                    break;
            }
        }
    }

    private void Picture(in UiDrawItem item, in Matrix3x2 toWindow)
    {
        // Leaving before the grey shader begins keeps its Begin and End paired.
        if (!textures.TryGet(item.Sprite!, out var texture))
        {
            return;
        }

        if (item.Greyed)
        {
            grey.Begin();
        }

        // The quad is centred on the transform's origin: a Half of (20, 10) spans -20..20 by
        // -10..10, tinted by Top alone.
        GpuDraw.Quad(texture, UvRect.Full, -item.Half.X, -item.Half.Y, item.Half.X, item.Half.Y, toWindow, Premultiplied.From(item.Top));
        if (item.Greyed)
        {
            grey.End();
        }
    }
}
