using CritterPop.Engine.Drawing;
using RlColor = Raylib_cs.Color;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Everything is drawn with premultiplied alpha, so soft sprite edges filter and mipmap without dark
/// fringes; vertex colours are premultiplied the same way.
/// </summary>
public static class Premultiplied
{
    public static RlColor From(Color color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return new RlColor(ToByte(color.R * a), ToByte(color.G * a), ToByte(color.B * a), ToByte(a));
    }

    public static RlColor From(Color color, float alpha) => From(color.WithAlpha(color.A * alpha));

    /// <summary>Turns straight RGBA8 into premultiplied RGBA8 in place.</summary>
    public static void Convert(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255)
            {
                continue;
            }

            rgba[i] = (byte)(((rgba[i] * a) + 127) / 255);
            rgba[i + 1] = (byte)(((rgba[i + 1] * a) + 127) / 255);
            rgba[i + 2] = (byte)(((rgba[i + 2] * a) + 127) / 255);
        }
    }

    private static byte ToByte(float value) => (byte)((Math.Clamp(value, 0f, 1f) * 255f) + 0.5f);
}
