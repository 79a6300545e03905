using System.Globalization;

namespace CritterPop.Engine.Drawing;

/// <summary>An RGBA colour, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException("Not a colour: " + hex);
        }

        if (digits.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }

        return new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour mostly drained to grey and a little dimmed: the look of a control that cannot be used.</summary>
    public Color Greyed()
    {
        var grey = (R * 0.3f) + (G * 0.59f) + (B * 0.11f);
        var mixed = Lerp(this, new Color(grey, grey, grey, A), 0.75f);
        return new Color(mixed.R * 0.82f, mixed.G * 0.82f, mixed.B * 0.82f, A * 0.9f);
    }

    /// <summary>Towards white by <paramref name="amount"/> (0 to 1), keeping the alpha.</summary>
    public Color Lighter(float amount) => Lerp(this, new Color(1f, 1f, 1f, A), amount);

    /// <summary>Towards black by <paramref name="amount"/> (0 to 1), keeping the alpha.</summary>
    public Color Darker(float amount) => new(R * (1f - amount), G * (1f - amount), B * (1f - amount), A);

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}
