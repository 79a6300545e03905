/*
 * Paints a slider around its own centre in its own units, leaving placement to the matrix. The
 * knob's position, worked out from the value, also sets where the fill ends. Shapes are laid back
 * to front, so the calls must keep their order.
 */
using System.Numerics;
using CritterPop.Engine;

namespace CritterPop.Desktop.Rendering;

/// <summary>A slider as a rounded groove, filled in its colour up to a white knob; the knob grows a little while held.</summary>
public sealed class SliderPainter(RoundedRectPainter shapes)
{
    private const float HeldGrowth = 1.12f;

    public void Paint(UISlider slider, in Matrix3x2 toWindow, bool greyed, bool held)
    {
        var half = slider.Transform.Size / 2f;
        if (half.X <= 0f || half.Y <= 0f)
        {
            return;
        }

        var knobRadius = half.Y;
        var grooveHalf = half.Y * 0.36f;
        var travel = MathF.Max(0f, half.X - knobRadius);
        // A 200 by 40 slider has travel 80, so 0.25 puts the knob at -40 and the fill spans -100
        // to -40.
        var knobX = -travel + (2f * travel * slider.Value);
        var fill = greyed ? Looks.Greyed(slider.FillColor) : slider.FillColor;
        var track = greyed ? Looks.Greyed(slider.TrackColor) : slider.TrackColor;

        shapes.Fill(toWindow, Vector2.Zero, half.X, grooveHalf, grooveHalf, Premultiplied.From(Looks.Darker(track, 0.25f)), Premultiplied.From(track));
        var filledHalf = (knobX + half.X) / 2f;
        // A shorter fill could not hold its rounded ends; with Value from 0 up, only sliders
        // narrower than about 0.72 of their height get here.
        if (filledHalf > grooveHalf)
        {
            shapes.Fill(toWindow, new Vector2(-half.X + filledHalf, 0f), filledHalf, grooveHalf, grooveHalf, Premultiplied.From(Looks.Darker(fill, 0.1f)), Premultiplied.From(Looks.Lighter(fill, 0.15f)));
        }

        // Held, 0.92 * 1.12 is about 1.03, so the knob slightly overshoots the slider's height.
        var radius = knobRadius * 0.92f * (held ? HeldGrowth : 1f);
        var unitsPerPixel = 1f / MathF.Max(1e-6f, RoundedRectPainter.PixelsPerUnit(toWindow));
        var white = greyed ? Looks.Greyed(Color.White) : Color.White;
        var centre = new Vector2(knobX, 0f);
        shapes.Circle(toWindow, centre + new Vector2(0f, -knobRadius * 0.1f), radius, Premultiplied.From(new Color(0.05f, 0.06f, 0.12f, 0.3f)), MathF.Max(3f, radius * 0.25f / unitsPerPixel));
        shapes.Fill(toWindow, centre, radius, radius, radius, Premultiplied.From(Looks.Darker(fill, 0.35f)));
        // Leaves the darker disc showing as a rim at least 2 pixels wide.
        var inner = radius - MathF.Max(2f * unitsPerPixel, radius * 0.14f);
        shapes.Fill(toWindow, centre, inner, inner, inner, Premultiplied.From(white), Premultiplied.From(Looks.Darker(white, 0.1f)));
    }
}
