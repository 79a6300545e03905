using Raylib_cs;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Uploads premultiplied RGBA8 pixels as smoothly filtered textures: bilinear for pictures shown at
/// about their own size, trilinear with mipmaps made on the CPU for those drawn at many sizes (made
/// by the software GL driver, mipmaps cost the main thread far more).
/// </summary>
public static class GpuTexture
{
    /// <summary>Uploads premultiplied RGBA8 pixels whose mipmap levels follow each other in the array, trilinear filtered.</summary>
    public static unsafe Texture2D CreateMipmapped(byte[] levels, int width, int height, int levelCount, TextureWrap wrap = TextureWrap.Clamp)
    {
        fixed (byte* pixels = levels)
        {
            return Create((IntPtr)pixels, width, height, levelCount, wrap);
        }
    }

    /// <summary>
    /// Uploads premultiplied RGBA8 pixels, with <paramref name="levelCount"/> mipmap levels one after the
    /// other: trilinear filtered when there are several, bilinear when there is one. Id 0 when the GPU refused it.
    /// </summary>
    public static unsafe Texture2D Create(IntPtr pixels, int width, int height, int levelCount, TextureWrap wrap = TextureWrap.Clamp)
    {
        var image = new Image { Data = (void*)pixels, Width = width, Height = height, Mipmaps = levelCount, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        if (texture.Id != 0)
        {
            Raylib.SetTextureFilter(texture, levelCount > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, wrap);
        }

        return texture;
    }

    /// <summary>A white picture whose coverage (0..1) a function gives per pixel centre, premultiplied.</summary>
    public static Texture2D FromCoverage(int size, Func<float, float, float> coverage, TextureWrap wrap)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var value = (byte)(Math.Clamp(coverage(x + 0.5f, y + 0.5f), 0f, 1f) * 255f);
                var i = ((y * size) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = value;
            }
        }

        var (levels, count) = MipmapChain.Build(pixels, size, size);
        return CreateMipmapped(levels, size, size, count, wrap);
    }
}
