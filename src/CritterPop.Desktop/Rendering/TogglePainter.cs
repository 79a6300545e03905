/*
 * Paints a switch centred on the local origin, back to front: a darker rim, the track inset within
 * it, the knob's shadow, then the knob. Each toggle keeps its own slide position, 0 for off and 1
 * for on, which every Paint call advances by deltaTime. That one position drives both the track's
 * colour and the knob's place.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using CritterPop.Engine;

namespace CritterPop.Desktop.Rendering;

/// <summary>A toggle as a pill switch: the track in the on or off colour, a white knob that slides across.</summary>
public sealed class TogglePainter(RoundedRectPainter shapes)
{
    private const float KnobSpeed = 9f;
    /// <summary>
    /// Weak keys let a toggle be collected along with its slide position; the box lets the float
    /// change in place.
    /// </summary>
    private readonly ConditionalWeakTable<UIToggle, StrongBox<float>> _knobs = [];

    public void Paint(UIToggle toggle, in Matrix3x2 toWindow, bool greyed, float deltaTime)
    {
        var half = toggle.Transform.Size / 2f;
        if (half.X <= 0f || half.Y <= 0f)
        {
            return;
        }

        var target = toggle.IsOn ? 1f : 0f;
        if (!_knobs.TryGetValue(toggle, out var knob))
        {
            // A toggle painted for the first time starts at its target, so it appears settled
            // instead of sliding in.
            knob = new StrongBox<float>(target);
            _knobs.Add(toggle, knob);
        }

        knob.Value = MoveTowards(knob.Value, target, deltaTime * KnobSpeed);
        var t = knob.Value;

        var radius = MathF.Min(half.X, half.Y);
        var track = Color.Lerp(toggle.OffColor, toggle.OnColor, t);
        if (greyed)
        {
            track = Looks.Greyed(track);
        }

        var unitsPerPixel = 1f / MathF.Max(1e-6f, RoundedRectPainter.PixelsPerUnit(toWindow));
        // The rim never gets thinner than two pixels: radius 20 at one pixel a unit gives max(2,
        // 1.6) = 2.
        var rim = MathF.Max(2f * unitsPerPixel, radius * 0.08f);
        shapes.Fill(toWindow, Vector2.Zero, half.X, half.Y, radius, Premultiplied.From(Looks.Darker(track, 0.3f)));
        shapes.Fill(toWindow, Vector2.Zero, half.X - rim, half.Y - rim, radius - rim, Premultiplied.From(Looks.Darker(track, 0.08f)), Premultiplied.From(Looks.Lighter(track, 0.15f)));

        var knobRadius = radius * 0.78f;
        // With half.X 40 and radius 20 the knob's centre runs from -20 to 20; a toggle no wider
        // than tall gets 0 and its knob stays centred.
        var travel = MathF.Max(0f, half.X - radius);
        var knobCentre = new Vector2(-travel + (2f * travel * t), 0f);
        var white = greyed ? Looks.Greyed(Color.White) : Color.White;
        shapes.Circle(toWindow, knobCentre + new Vector2(0f, -radius * 0.08f), knobRadius, Premultiplied.From(new Color(0.05f, 0.06f, 0.12f, 0.3f)), MathF.Max(3f, knobRadius * 0.25f / unitsPerPixel));
        shapes.Fill(toWindow, knobCentre, knobRadius, knobRadius, knobRadius, Premultiplied.From(white), Premultiplied.From(Looks.Darker(white, 0.1f)));
    }

    private static float MoveTowards(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
