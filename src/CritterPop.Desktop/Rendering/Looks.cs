using CritterPop.Engine;

namespace CritterPop.Desktop.Rendering;

/// <summary>Colour shifts shared by the UI looks: greyed-out controls, lighter and darker shades of a face.</summary>
public static class Looks
{
    public static Color Greyed(Color color)
    {
        var grey = (color.R * 0.3f) + (color.G * 0.59f) + (color.B * 0.11f);
        var mixed = Color.Lerp(color, new Color(grey, grey, grey, color.A), 0.75f);
        return new Color(mixed.R * 0.82f, mixed.G * 0.82f, mixed.B * 0.82f, color.A * 0.9f);
    }

    public static Color Lighter(Color color, float amount) =>
        Color.Lerp(color, new Color(1f, 1f, 1f, color.A), amount);

    public static Color Darker(Color color, float amount) =>
        new(color.R * (1f - amount), color.G * (1f - amount), color.B * (1f - amount), color.A);
}
