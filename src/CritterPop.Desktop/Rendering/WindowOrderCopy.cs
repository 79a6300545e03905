using System.Runtime.InteropServices;
using CritterPop.Desktop.Platform;
using Raylib_cs;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// A copy of the bottom layer kept in the window's own pixel format and row order (rows top down),
/// so that putting it into the window is a copy of memory rows: the software rasteriser copies
/// instead of shading every pixel of a window-sized quad, which costs it more than the clear of an
/// empty frame. The copy follows the layer, rectangle by rectangle, when the layer is painted. GL's
/// blits are exact one to one, so the window gets the layer's pixels to the bit; anywhere the copy
/// cannot be made (no such texture, an incomplete framebuffer) the layer is drawn as a quad.
/// </summary>
public sealed unsafe class WindowOrderCopy : IDisposable
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int Bgra = 0x80E1;
    private const int UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Nearest = 0x2600;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    private static readonly Lazy<GlTextures?> Gl = new(GlTextures.TryLoad);

    private readonly int _width;
    private readonly int _height;
    private uint _framebuffer;
    private uint _texture;

    private WindowOrderCopy(uint framebuffer, uint texture, int width, int height)
    {
        _framebuffer = framebuffer;
        _texture = texture;
        _width = width;
        _height = height;
    }

    /// <summary>A copy for a layer of this size; none where the GL library or the driver refuses one.</summary>
    public static WindowOrderCopy? Create(int width, int height)
    {
        if (Gl.Value is not { } gl)
        {
            return null;
        }

        var texture = gl.CreateBgra(width, height);
        if (texture == 0)
        {
            return null;
        }

        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            Rlgl.UnloadTexture(texture);
            return null;
        }

        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var copy = new WindowOrderCopy(framebuffer, texture, width, height);
        if (!complete)
        {
            copy.Dispose();
            return null;
        }

        return copy;
    }

    /// <summary>
    /// Takes <paramref name="rect"/> (layer pixels, y down) from the layer's framebuffer, whose rows
    /// run bottom up, turning it over on the way. Nothing may be scissored while it runs.
    /// </summary>
    public void CopyFrom(uint layerFramebuffer, PixelRect rect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, layerFramebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, _framebuffer);
        var bottom = _height - rect.Y - rect.Height;
        BlitFramebuffer(rect.X, bottom, rect.X + rect.Width, bottom + rect.Height, rect.X, rect.Y + rect.Height, rect.X + rect.Width, rect.Y, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    /// <summary>
    /// Puts the copy into the window's back buffer at <paramref name="bounds"/> (window pixels, y down)
    /// in a window <paramref name="windowHeight"/> pixels high. Nothing may be scissored while it runs.
    /// </summary>
    public void DrawToWindow(PixelRect bounds, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        var top = windowHeight - bounds.Y;
        BlitFramebuffer(0, 0, _width, _height, bounds.X, top, bounds.X + bounds.Width, top - bounds.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    public void Dispose()
    {
        if (_framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(_framebuffer);
            _framebuffer = 0;
        }

        if (_texture != 0)
        {
            Rlgl.UnloadTexture(_texture);
            _texture = 0;
        }
    }

    // Raylib's binding takes the corners of both rectangles (x0, y0, x1, y1), whatever its parameters are called.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    /// <summary>The GL 1.1 entry points raylib has no way to ask for: a texture in the window's BGRA order.</summary>
    private sealed class GlTextures(
        delegate* unmanaged<int, uint*, void> genTextures,
        delegate* unmanaged<int, uint, void> bindTexture,
        delegate* unmanaged<int, int, int, void> texParameteri,
        delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texImage2D)
    {
        public static GlTextures? TryLoad()
        {
            return GlLibrary.TryLoad(out var library)
                && NativeLibrary.TryGetExport(library, "glGenTextures", out var gen)
                && NativeLibrary.TryGetExport(library, "glBindTexture", out var bind)
                && NativeLibrary.TryGetExport(library, "glTexParameteri", out var parameter)
                && NativeLibrary.TryGetExport(library, "glTexImage2D", out var image)
                ? new GlTextures(
                    (delegate* unmanaged<int, uint*, void>)gen,
                    (delegate* unmanaged<int, uint, void>)bind,
                    (delegate* unmanaged<int, int, int, void>)parameter,
                    (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image)
                : null;
        }

        /// <summary>
        /// A texture of unsized RGBA given as BGRA bytes, which drivers store as BGRA, the order of a
        /// window's pixels; 0 when none was made.
        /// </summary>
        public uint CreateBgra(int width, int height)
        {
            uint texture = 0;
            genTextures(1, &texture);
            if (texture == 0)
            {
                return 0;
            }

            bindTexture(Texture2D, texture);
            texImage2D(Texture2D, 0, Rgba, width, height, 0, Bgra, UnsignedByte, null);
            texParameteri(Texture2D, MinFilter, Nearest);
            texParameteri(Texture2D, MagFilter, Nearest);
            bindTexture(Texture2D, 0);
            return texture;
        }
    }
}
