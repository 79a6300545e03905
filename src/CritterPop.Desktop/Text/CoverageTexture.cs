using System.Runtime.InteropServices;
using CritterPop.Desktop.Platform;
using Raylib_cs;

namespace CritterPop.Desktop.Text;

/// <summary>
/// Uploads a coverage mask (one byte a pixel, with its mipmap levels) so that it samples as
/// premultiplied white, (c, c, c, c), which text is tinted from. One channel with every component
/// read from red takes a quarter of RGBA's memory; raylib gives one-channel textures an opaque alpha,
/// so the swizzle is set here through the GL library itself, and checked. Where it cannot be set the
/// mask goes up as gray-alpha, (c, c) read as (c, c, c, c), in half of RGBA's memory.
/// </summary>
public static unsafe class CoverageTexture
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleRgba = 0x8E46;
    private const int Red = 0x1903;

    private static readonly Lazy<GlFunctions?> Gl = new(GlFunctions.TryLoad);

    /// <summary>The trilinear-filtered texture, or one with id 0 when the GPU refused it.</summary>
    public static Texture2D Upload(ReadOnlySpan<byte> levels, int width, int height, int levelCount)
    {
        if (Gl.Value is { } gl)
        {
            var texture = Load(levels, width, height, levelCount, PixelFormat.UncompressedGrayscale);
            if (texture.Id == 0 || gl.TrySwizzleAllRed(texture.Id))
            {
                return Filtered(texture);
            }

            Raylib.UnloadTexture(texture);
        }

        var grayAlpha = new ushort[levels.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            grayAlpha[i] = (ushort)(levels[i] * 0x0101);
        }

        return Filtered(Load(MemoryMarshal.AsBytes(grayAlpha.AsSpan()), width, height, levelCount, PixelFormat.UncompressedGrayAlpha));
    }

    private static Texture2D Load(ReadOnlySpan<byte> pixels, int width, int height, int levelCount, PixelFormat format)
    {
        fixed (byte* data = pixels)
        {
            return Raylib.LoadTextureFromImage(new Image { Data = data, Width = width, Height = height, Mipmaps = levelCount, Format = format });
        }
    }

    private static Texture2D Filtered(Texture2D texture)
    {
        if (texture.Id != 0)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }

        return texture;
    }

    /// <summary>The three GL 1.1 entry points needed, which the GL library of each desktop exports.</summary>
    private sealed class GlFunctions(
        delegate* unmanaged<int, uint, void> bindTexture,
        delegate* unmanaged<int, int, int*, void> texParameteriv,
        delegate* unmanaged<int, int, int*, void> getTexParameteriv)
    {
        public static GlFunctions? TryLoad()
        {
            return GlLibrary.TryLoad(out var library)
                && NativeLibrary.TryGetExport(library, "glBindTexture", out var bind)
                && NativeLibrary.TryGetExport(library, "glTexParameteriv", out var set)
                && NativeLibrary.TryGetExport(library, "glGetTexParameteriv", out var get)
                ? new GlFunctions(
                    (delegate* unmanaged<int, uint, void>)bind,
                    (delegate* unmanaged<int, int, int*, void>)set,
                    (delegate* unmanaged<int, int, int*, void>)get)
                : null;
        }

        /// <summary>
        /// Reads every component of the texture from red; true only when the texture says so after,
        /// so a context these functions do not reach (or one without swizzles) is never left opaque.
        /// </summary>
        public bool TrySwizzleAllRed(uint texture)
        {
            var wanted = stackalloc int[] { Red, Red, Red, Red };
            var read = stackalloc int[4];
            bindTexture(Texture2D, texture);
            texParameteriv(Texture2D, SwizzleRgba, wanted);
            getTexParameteriv(Texture2D, SwizzleRgba, read);
            bindTexture(Texture2D, 0);
            return new ReadOnlySpan<int>(read, 4).SequenceEqual(new ReadOnlySpan<int>(wanted, 4));
        }
    }
}
