using System.Numerics;
using System.Runtime.CompilerServices;
using CritterPop.Desktop.Rendering;
using CritterPop.Engine;
using RlColor = Raylib_cs.Color;

namespace CritterPop.Desktop.Text;

/// <summary>
/// Draws labels glyph by glyph from the font atlas, in the label's own units, so text scales and
/// turns with its hierarchy. Outlines are the text drawn around itself; the shadow sits below right.
/// </summary>
public sealed class TextRenderer(UiFont font)
{
    private static readonly Vector2[] OutlineDirections = MakeDirections(16);
    private readonly ConditionalWeakTable<Label, TextLayout> _layouts = [];

    public UiFont Font { get; } = font;

    public void Draw(Label label, in Matrix3x2 toWindow, bool greyed)
    {
        var text = label.Text;
        if (string.IsNullOrEmpty(text) || label.FontSize <= 0f)
        {
            return;
        }

        var size = label.Transform.Size;
        var layout = _layouts.GetOrCreateValue(label);
        if (!layout.IsFor(text, label.FontSize, size.X, size.Y, label.Wrap, label.ShrinkToFit))
        {
            layout.Build(Font, text, label.FontSize, size.X, size.Y, label.Wrap, label.ShrinkToFit);
        }

        var color = greyed ? label.Color.Greyed() : label.Color;
        var placement = new Placement(text, size, label.Align, label.VerticalAlign, layout);
        if (label.Shadow)
        {
            var offset = new Vector2(0.04f, -0.07f) * layout.Size;
            DrawLayout(placement, toWindow, offset, Premultiplied.From(new Color(0.05f, 0.05f, 0.12f, 0.35f * color.A)));
        }

        if (label.OutlineWidth > 0f && label.OutlineColor.A > 0f)
        {
            var width = label.OutlineWidth * (layout.Size / label.FontSize);
            // Eight copies leave the outline's rim dented by under a third of a pixel up to four pixels
            // wide, which the eye cannot tell from sixteen; each copy costs the letters' pixels again.
            var directions = width * RoundedRectPainter.PixelsPerUnit(toWindow) > 4f ? 16 : 8;

            // The outline is the text drawn around itself many times over; each copy is fainter so a
            // fading label's outline fades with its letters instead of piling up into a smudge.
            var outlineColor = greyed ? label.OutlineColor.Greyed() : label.OutlineColor;
            var alpha = Math.Clamp(outlineColor.A * color.A, 0f, 1f);
            var perCopy = alpha >= 1f ? 1f : 1f - MathF.Pow(1f - alpha, 1f / directions);
            var outline = Premultiplied.From(outlineColor.WithAlpha(perCopy));
            for (var i = 0; i < directions; i++)
            {
                DrawLayout(placement, toWindow, OutlineDirections[i * (16 / directions)] * width, outline);
            }
        }

        if (color.A > 0f)
        {
            DrawLayout(placement, toWindow, Vector2.Zero, Premultiplied.From(color));
        }
    }

    /// <summary>Draws a text that belongs to no label (the loading screen), centred in a rectangle of local units.</summary>
    public void DrawCentred(string text, float fontSize, Vector2 rect, Color color, in Matrix3x2 toWindow, TextLayout layout)
    {
        if (!layout.IsFor(text, fontSize, rect.X, rect.Y, wrap: false, shrink: true))
        {
            layout.Build(Font, text, fontSize, rect.X, rect.Y, wrap: false, shrink: true);
        }

        DrawLayout(new Placement(text, rect, TextAlign.Center, TextVerticalAlign.Middle, layout), toWindow, Vector2.Zero, Premultiplied.From(color));
    }

    private void DrawLayout(in Placement placement, in Matrix3x2 toWindow, Vector2 offset, RlColor color)
    {
        var text = placement.Text;
        var rect = placement.Rect;
        var layout = placement.Layout;
        var scale = layout.Size / Font.BaseSize;
        var blockTop = placement.VerticalAlign switch
        {
            TextVerticalAlign.Top => rect.Y / 2f,
            TextVerticalAlign.Bottom => (-rect.Y / 2f) + layout.BlockHeight,
            _ => layout.BlockHeight / 2f,
        };

        var lines = layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var lineWidth = line.BaseWidth * scale;
            var x = placement.Align switch
            {
                TextAlign.Left => -rect.X / 2f,
                TextAlign.Right => (rect.X / 2f) - lineWidth,
                _ => -lineWidth / 2f,
            };
            var top = blockTop - (l * layout.Size * TextLayout.LineAdvance);
            x += offset.X;
            top += offset.Y;
            for (var i = line.Start; i < line.Start + line.Length; i++)
            {
                var c = text[i];
                if (char.IsLowSurrogate(c))
                {
                    continue;
                }

                var codepoint = char.IsHighSurrogate(c) && i + 1 < text.Length ? char.ConvertToUtf32(c, text[i + 1]) : c;
                ref readonly var glyph = ref Font.GlyphOf(codepoint);
                if (c != ' ')
                {
                    var left = x + (glyph.Left * scale);
                    var glyphTop = top - (glyph.Top * scale);
                    GpuDraw.Quad(
                        Font.Atlas,
                        new UvRect(glyph.U0, glyph.V0, glyph.U1, glyph.V1),
                        left,
                        glyphTop - (glyph.Height * scale),
                        left + (glyph.Width * scale),
                        glyphTop,
                        toWindow,
                        color);
                }

                x += glyph.Advance * scale;
            }
        }
    }

    private static Vector2[] MakeDirections(int count)
    {
        var directions = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var angle = i * 2f * MathF.PI / count;
            directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return directions;
    }

    private readonly record struct Placement(string Text, Vector2 Rect, TextAlign Align, TextVerticalAlign VerticalAlign, TextLayout Layout);
}
