using Raylib_cs;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// A run of unchanging groups painted once into a texture of the pixels they touch, with what it was
/// painted from, so that it is painted again, whole or in part, only when that changes. The object
/// outlives its texture: let go, it waits to be opened again at another size, its signature's lists
/// kept, so layers coming and going make no garbage.
/// </summary>
/// <param name="scratch">The working lists of comparing signatures, shared with the other layers of a cache.</param>
public sealed class Layer(SignatureScratch? scratch = null) : IDisposable
{
    private RenderTexture2D _target;

    public PixelRect Bounds { get; private set; }

    /// <summary>The bottom of the frame: painted over the window's clear colour and drawn without blending.</summary>
    public bool Opaque { get; private set; }

    public RenderTexture2D Target => _target;

    /// <summary>The bottom layer's copy in the window's own order, put into the window by a straight copy; none where it could not be made.</summary>
    public WindowOrderCopy? Copy { get; private set; }

    /// <summary>Whether the layer has a texture, from <see cref="Open"/> until <see cref="Dispose"/>.</summary>
    public bool IsOpen => _target.Id != 0;

    public long LastUsedFrame { get; set; }

    /// <summary>What the layer was last painted from; empty while it has not been painted since it opened.</summary>
    public LayerSignature Signature { get; } = new(scratch);

    /// <summary>A new layer with a texture of the size of <paramref name="bounds"/>; none when the driver refuses it.</summary>
    public static Layer? Create(PixelRect bounds, bool opaque)
    {
        var layer = new Layer();
        return layer.Open(bounds, opaque) ? layer : null;
    }

    /// <summary>
    /// Gives the layer a colour texture of the size of <paramref name="bounds"/> and no depth buffer,
    /// letting go of the one it had; false when the driver refuses it.
    /// </summary>
    public unsafe bool Open(PixelRect bounds, bool opaque)
    {
        Dispose();
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            return false;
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
            return false;
        }

        // Drawn one texel to one pixel: nearest sampling gives back exactly what was painted.
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        _target = target;
        Bounds = bounds;
        Opaque = opaque;
        Copy = opaque ? WindowOrderCopy.Create(bounds.Width, bounds.Height) : null;
        return true;
    }

    /// <summary>Lets the texture go; the layer can be opened again.</summary>
    public void Dispose()
    {
        Copy?.Dispose();
        Copy = null;
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }

        Bounds = default;
        Signature.Clear();
    }
}
