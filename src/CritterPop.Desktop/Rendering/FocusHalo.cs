/*
 * Fills two rounded rectangles about a node's origin, the larger first, so the second leaves only
 * a border of it showing.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;

namespace CritterPop.Desktop.Rendering;

/// <summary>The keyboard focus: a bright rim round the focused control, drawn beneath it so it shows as a halo.</summary>
public sealed class FocusHalo(RoundedRectPainter shapes)
{
    private const float RimPixels = 7f;
    private static readonly Color Glow = new(1f, 0.86f, 0.25f);
    private static readonly Color Edge = new(0.35f, 0.2f, 0.45f);

    public void Paint(SceneObject node, float cornerRadius, in Matrix3x2 toWindow)
    {
        var half = node.Transform.Size / 2f;
        // The floor keeps the next division finite when the matrix scales to nothing.
        var pixelsPerUnit = MathF.Max(1e-6f, RoundedRectPainter.PixelsPerUnit(toWindow));
        // At 2 pixels per unit the rim is 3.5 units.
        var rim = RimPixels / pixelsPerUnit;
        var radius = MathF.Min(cornerRadius, MathF.Min(half.X, half.Y));
        // Growing the radius with the half size keeps the border even round corners.
        shapes.Fill(toWindow, Vector2.Zero, half.X + (2f * rim), half.Y + (2f * rim), radius + (2f * rim), Premultiplied.From(Edge));
        shapes.Fill(toWindow, Vector2.Zero, half.X + rim, half.Y + rim, radius + rim, Premultiplied.From(Glow));
    }
}
