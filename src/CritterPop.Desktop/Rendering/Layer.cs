using Raylib_cs;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// A run of unchanging groups painted once into a texture of the pixels they touch, with what it was
/// painted from, so that it is painted again, whole or in part, only when that changes.
/// </summary>
public sealed class Layer : IDisposable
{
    private RenderTexture2D _target;

    private Layer(RenderTexture2D target, PixelRect bounds, bool opaque, WindowOrderCopy? copy)
    {
        _target = target;
        Bounds = bounds;
        Opaque = opaque;
        Copy = copy;
    }

    public PixelRect Bounds { get; }

    /// <summary>The bottom of the frame: painted over the window's clear colour and drawn without blending.</summary>
    public bool Opaque { get; }

    public RenderTexture2D Target => _target;

    /// <summary>The bottom layer's copy in the window's own order, put into the window by a straight copy; none where it could not be made.</summary>
    public WindowOrderCopy? Copy { get; }

    public long LastUsedFrame { get; set; }

    /// <summary>A layer with a colour texture of its size and no depth buffer; none when the driver refuses it.</summary>
    public static unsafe Layer? Create(PixelRect bounds, bool opaque)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            return null;
        }

        Rlgl.EnableFramebuffer(framebuffer);
        var texture = Rlgl.LoadTexture(null, bounds.Width, bounds.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = bounds.Width, Height = bounds.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (!complete)
        {
            Raylib.UnloadRenderTexture(target);
            return null;
        }

        // Drawn one texel to one pixel: nearest sampling gives back exactly what was painted.
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return new Layer(target, bounds, opaque, opaque ? WindowOrderCopy.Create(bounds.Width, bounds.Height) : null);
    }

    /// <summary>What the layer was last painted from.</summary>
    public LayerSignature Signature { get; } = new();

    public void Dispose()
    {
        Copy?.Dispose();
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }
}
