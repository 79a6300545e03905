/*
 * Draws one UI image as a stack of filled shapes, or as a single textured quad when it has a
 * sprite. Paint drops images that have no size or are fully transparent, settles the greyed
 * colours and hands over to one painter per look. Each painter works from back to front in local
 * units centred on zero with y up, so later fills cover earlier ones and their order matters.
 * Sizes that must stay visible at small scales get a minimum in window pixels, converted through
 * the matrix's scale, while shadow blurs are worked out in pixels directly.
 */
using System.Numerics;
using CritterPop.Engine;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Paints a UI image: its sprite fitted into the rectangle, or, without a sprite, a rounded rectangle in
/// one of three looks: flat, a soft panel (gradient, rim, drop shadow) or a chunky button face
/// (lighter top, darker lip, outline) that sinks when pressed and greys out when not interactable.
/// </summary>
public sealed class ImagePainter(TextureCache textures, RoundedRectPainter shapes, GreyShader grey)
{
    public void Paint(UIImage image, in Matrix3x2 toWindow, bool greyed, bool pressed)
    {
        var half = image.Transform.Size / 2f;
        // This also keeps a zero height out of the division in FittedHalf.
        if (half.X <= 0f || half.Y <= 0f)
        {
            return;
        }

        var color = greyed ? Looks.Greyed(image.Color) : image.Color;
        // Only the fill colour is tested, so a transparent fill hides the border as well.
        if (color.A <= 0f)
        {
            return;
        }

        if (image.Sprite is { } sprite)
        {
            // A sprite has no lip to sink onto, so a press shows as a darker tint; style, border
            // and corner radius play no part here.
            PaintSprite(sprite, image.PreserveAspect, half, toWindow, pressed ? Looks.Darker(color, 0.15f) : color, greyed);
            return;
        }

        var border = greyed ? Looks.Greyed(image.BorderColor) : image.BorderColor;
        switch (image.Style)
        {
            case ImageStyle.Panel:
                PaintPanel(toWindow, half, image.CornerRadius, color, border, image.BorderWidth);
                break;
            case ImageStyle.Button:
                PaintButton(toWindow, half, image.CornerRadius, color, border, image.BorderWidth, pressed);
                break;
            default:
                PaintFlat(toWindow, half, image.CornerRadius, color, border, image.BorderWidth);
                break;
        }
    }

    /// <summary>The half size a sprite is drawn at in a rectangle of half size <paramref name="half"/>: inside it, keeping its shape if asked.</summary>
    public static Vector2 FittedHalf(Sprite sprite, bool preserveAspect, Vector2 half)
    {
        if (preserveAspect && sprite.Width > 0 && sprite.Height > 0)
        {
            var aspect = (float)sprite.Width / sprite.Height;
            // The side with room to spare shrinks: a square sprite in half size (50, 20) has 2.5 >
            // 1 and becomes (20, 20).
            if (half.X / half.Y > aspect)
            {
                half.X = half.Y * aspect;
            }
            else
            {
                half.Y = half.X / aspect;
            }
        }

        return half;
    }

    private void PaintSprite(Sprite sprite, bool preserveAspect, Vector2 half, in Matrix3x2 toWindow, Color color, bool greyed)
    {
        if (!textures.TryGet(sprite, out var texture))
        {
            return;
        }

        half = FittedHalf(sprite, preserveAspect, half);
        if (greyed)
        {
            // The shader must be on only for this quad, or whatever is drawn next would lose its
            // colour too.
            grey.Begin();
        }

        GpuDraw.Quad(texture, UvRect.Full, -half.X, -half.Y, half.X, half.Y, toWindow, Premultiplied.From(color));
        if (greyed)
        {
            grey.End();
        }
    }

    private void PaintFlat(in Matrix3x2 toWindow, Vector2 half, float radius, Color color, Color border, float borderWidth)
    {
        if (borderWidth > 0f && border.A > 0f)
        {
            // The border is a full-size shape with the fill laid over it, not a stroked outline.
            shapes.Fill(toWindow, Vector2.Zero, half.X, half.Y, radius, Premultiplied.From(border));
            // The inset stops at the smaller half side, so a wide border can't turn the fill's
            // size negative: half size (30, 5) with border 8 gives inset 5.
            var inset = MathF.Min(borderWidth, MathF.Min(half.X, half.Y));
            shapes.Fill(toWindow, Vector2.Zero, half.X - inset, half.Y - inset, MathF.Max(0f, radius - inset), Premultiplied.From(color));
            return;
        }

        shapes.Fill(toWindow, Vector2.Zero, half.X, half.Y, radius, Premultiplied.From(color));
    }

    private void PaintPanel(in Matrix3x2 toWindow, Vector2 half, float radius, Color color, Color border, float borderWidth)
    {
        var pixels = RoundedRectPainter.PixelsPerUnit(toWindow);
        // A matrix that scales to nothing would divide by zero, so one unit then counts as one
        // pixel.
        var unitsPerPixel = pixels > 0f ? 1f / pixels : 1f;
        // The drop is in local units, at least three pixels: at 2 pixels per unit and half height
        // 100 it is max(1.5, 2.5) = 2.5.
        var shadowDrop = MathF.Max(3f * unitsPerPixel, half.Y * 0.025f);
        var shadowBlur = MathF.Max(8f, MathF.Min(half.X, half.Y) * 0.12f * pixels);
        shapes.Fill(toWindow, new Vector2(0f, -shadowDrop), half.X, half.Y, radius, Premultiplied.From(new Color(0.05f, 0.06f, 0.12f, 0.28f * color.A)), shadowBlur);

        // Without a visible border colour the rim is a darker shade of the fill, so a panel gets a
        // rim either way.
        var rim = border.A > 0f ? border : Looks.Darker(color, 0.28f);
        var rimWidth = MathF.Max(borderWidth, 2.5f * unitsPerPixel);
        shapes.Fill(toWindow, Vector2.Zero, half.X, half.Y, radius, Premultiplied.From(rim));
        var inner = half - new Vector2(rimWidth);
        var innerRadius = MathF.Max(0f, radius - rimWidth);
        shapes.Fill(toWindow, Vector2.Zero, inner.X, inner.Y, innerRadius, Premultiplied.From(Looks.Lighter(color, 0.1f)), Premultiplied.From(Looks.Darker(color, 0.07f)));

        // A faint light along the top edge gives the panel a little depth.
        var gloss = MathF.Max(2f * unitsPerPixel, inner.Y * 0.04f);
        // The strip's centre lies its own half height below the inner top edge, so it ends exactly
        // there: inner half height 50 and gloss 2 cover 46 to 50. It is narrowed to keep off the
        // round corners.
        shapes.Fill(toWindow, new Vector2(0f, inner.Y - gloss), inner.X - innerRadius * 0.5f, gloss, gloss, Premultiplied.From(new Color(1f, 1f, 1f, 0.18f * color.A)));
    }

    private void PaintButton(in Matrix3x2 toWindow, Vector2 half, float radius, Color color, Color border, float borderWidth, bool pressed)
    {
        var pixels = RoundedRectPainter.PixelsPerUnit(toWindow);
        var unitsPerPixel = pixels > 0f ? 1f / pixels : 1f;
        // Zero radius asks for the default rounding, 40% of the smaller half side: half size (60,
        // 20) gives 8.
        if (radius <= 0f)
        {
            radius = MathF.Min(half.X, half.Y) * 0.4f;
        }

        var lip = half.Y * 0.16f;
        // The border colour counts only together with a width, but a width given alone still sets
        // how thick the dark outline is.
        var outline = border.A > 0f && borderWidth > 0f ? border : Looks.Darker(color, 0.5f);
        var outlineWidth = borderWidth > 0f ? borderWidth : MathF.Max(2.5f * unitsPerPixel, half.Y * 0.06f);

        // A pressed button lies flat, so it casts no shadow.
        if (!pressed)
        {
            var blur = MathF.Max(6f, half.Y * 0.18f * pixels);
            shapes.Fill(toWindow, new Vector2(0f, -lip * 0.9f), half.X, half.Y, radius, Premultiplied.From(new Color(0.05f, 0.06f, 0.12f, 0.3f * color.A)), blur);
        }

        shapes.Fill(toWindow, Vector2.Zero, half.X, half.Y, radius, Premultiplied.From(outline));
        var inner = half - new Vector2(outlineWidth);
        var innerRadius = MathF.Max(0f, radius - outlineWidth);
        // This darker shape is the lip: the face painted next leaves a strip of it bare at the
        // bottom.
        shapes.Fill(toWindow, Vector2.Zero, inner.X, inner.Y, innerRadius, Premultiplied.From(Looks.Darker(color, 0.3f)));

        // The face sits on its lip; pressed, it sinks onto it.
        var faceLip = pressed ? lip * 0.25f : lip;
        // Height and centre change together so that the face's top edge stays put. With inner half
        // height 47 and lip 8, the face runs from -39 to 47; pressed, the lip is 2 and it runs
        // from -45 to 47, hiding most of the strip.
        var faceHalfHeight = inner.Y - (faceLip / 2f);
        var faceCentre = new Vector2(0f, faceLip / 2f);
        var face = pressed ? Looks.Darker(color, 0.08f) : color;
        shapes.Fill(toWindow, faceCentre, inner.X, faceHalfHeight, MathF.Min(innerRadius, faceHalfHeight), Premultiplied.From(Looks.Lighter(face, 0.28f)), Premultiplied.From(face));

        // A soft gloss on the upper half of the face.
        var glossHalfHeight = faceHalfHeight * 0.32f;
        // Centred halfway up the face's upper half, the gloss stays inside it: a face of half
        // height 43 centred at 4 gets gloss from about 11.7 to 39.3, below its top at 47.
        var glossCentre = faceCentre + new Vector2(0f, faceHalfHeight * 0.5f);
        var glossHalfWidth = MathF.Max(0f, inner.X - (innerRadius * 0.55f));
        shapes.Fill(toWindow, glossCentre, glossHalfWidth, glossHalfHeight, glossHalfHeight, Premultiplied.From(new Color(1f, 1f, 1f, 0.22f * color.A)), Premultiplied.From(new Color(1f, 1f, 1f, 0.04f * color.A)));
    }
}
