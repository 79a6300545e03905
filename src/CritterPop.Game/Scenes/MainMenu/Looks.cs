using CritterPop.Engine;

namespace CritterPop.Game.Scenes;

/// <summary>Colour shades for outlines and rims, derived from a face colour.</summary>
internal static class Looks
{
    public static Color Darker(Color color, float amount = 0.45f) =>
        new(color.R * (1f - amount), color.G * (1f - amount), color.B * (1f - amount), color.A);
}
