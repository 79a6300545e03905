using CritterPop.Desktop.Rendering;
using Raylib_cs;

namespace CritterPop.Desktop.Text;

/// <summary>
/// One outlined label painted into a texture of its own (premultiplied, transparent around the
/// letters), at <see cref="PixelsPerUnit"/> texels a label unit over the local rectangle
/// <see cref="Left"/>..<see cref="Right"/>, <see cref="Bottom"/>..<see cref="Top"/> (y up).
/// Let go, it can be opened again for another label: a label that grows as it pops in is painted
/// again at each step, and the objects are kept rather than made anew.
/// </summary>
public sealed class LabelSnapshot : IDisposable
{
    private readonly Layer _layer = new();

    public TextLook Look { get; private set; }

    public float PixelsPerUnit { get; private set; }

    public float Left { get; private set; }

    public float Bottom { get; private set; }

    public float Right { get; private set; }

    public float Top { get; private set; }

    public bool IsLive => _layer.IsOpen;

    public Texture2D Texture => _layer.Target.Texture;

    public RenderTexture2D Target => _layer.Target;

    /// <summary>Makes the snapshot an empty one over the local rectangle at the given resolution; false when the driver refuses the texture.</summary>
    public bool Open(in TextLook look, float pixelsPerUnit, float left, float bottom, float right, float top)
    {
        var width = (int)MathF.Ceiling((right - left) * pixelsPerUnit);
        var height = (int)MathF.Ceiling((top - bottom) * pixelsPerUnit);
        if (!_layer.Open(new PixelRect(0, 0, width, height), opaque: false))
        {
            return false;
        }

        // Drawn a little larger or smaller than painted, as the label pulses: filtered, not snapped to texels.
        Raylib.SetTextureFilter(_layer.Target.Texture, TextureFilter.Bilinear);
        Look = look;
        PixelsPerUnit = pixelsPerUnit;
        Left = left;
        Bottom = bottom;
        Right = left + (width / pixelsPerUnit);
        Top = bottom + (height / pixelsPerUnit);
        return true;
    }

    /// <summary>Lets the texture go; the snapshot can be opened again.</summary>
    public void Dispose()
    {
        _layer.Dispose();
        Look = default;
    }
}
