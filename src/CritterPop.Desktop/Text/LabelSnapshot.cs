using CritterPop.Desktop.Rendering;
using Raylib_cs;

namespace CritterPop.Desktop.Text;

/// <summary>
/// One outlined label painted into a texture of its own (premultiplied, transparent around the
/// letters), at <see cref="PixelsPerUnit"/> texels a label unit over the local rectangle
/// <see cref="Left"/>..<see cref="Right"/>, <see cref="Bottom"/>..<see cref="Top"/> (y up).
/// </summary>
public sealed class LabelSnapshot : IDisposable
{
    private Layer? _layer;

    private LabelSnapshot(Layer layer, in TextLook look, float pixelsPerUnit, float left, float bottom, float right, float top)
    {
        _layer = layer;
        Look = look;
        PixelsPerUnit = pixelsPerUnit;
        Left = left;
        Bottom = bottom;
        Right = right;
        Top = top;
    }

    public TextLook Look { get; }

    public float PixelsPerUnit { get; }

    public float Left { get; }

    public float Bottom { get; }

    public float Right { get; }

    public float Top { get; }

    public bool IsLive => _layer is not null;

    public Texture2D Texture => _layer!.Target.Texture;

    public RenderTexture2D Target => _layer!.Target;

    /// <summary>An empty snapshot over the local rectangle at the given resolution; none when the driver refuses the texture.</summary>
    public static LabelSnapshot? Create(in TextLook look, float pixelsPerUnit, float left, float bottom, float right, float top)
    {
        var width = (int)MathF.Ceiling((right - left) * pixelsPerUnit);
        var height = (int)MathF.Ceiling((top - bottom) * pixelsPerUnit);
        if (Layer.Create(new PixelRect(0, 0, width, height), opaque: false) is not { } layer)
        {
            return null;
        }

        // Drawn a little larger or smaller than painted, as the label pulses: filtered, not snapped to texels.
        Raylib.SetTextureFilter(layer.Target.Texture, TextureFilter.Bilinear);
        return new LabelSnapshot(layer, look, pixelsPerUnit, left, bottom, left + (width / pixelsPerUnit), bottom + (height / pixelsPerUnit));
    }

    public void Dispose()
    {
        _layer?.Dispose();
        _layer = null;
    }
}
