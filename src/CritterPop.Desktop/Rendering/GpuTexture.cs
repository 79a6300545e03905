using Raylib_cs;

namespace CritterPop.Desktop.Rendering;

/// <summary>Uploads premultiplied RGBA8 pixels as a mipmapped, trilinear-filtered texture, so it stays smooth at any size.</summary>
public static class GpuTexture
{
    /// <summary>The texture, or one with id 0 when the GPU refused it.</summary>
    public static unsafe Texture2D Create(byte[] premultipliedRgba, int width, int height, TextureWrap wrap = TextureWrap.Clamp)
    {
        Texture2D texture;
        fixed (byte* pixels = premultipliedRgba)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        if (texture.Id == 0)
        {
            return texture;
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, wrap);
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

        return Create(pixels, size, size, wrap);
    }
}
