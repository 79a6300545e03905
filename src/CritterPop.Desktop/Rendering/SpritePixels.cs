using CritterPop.Engine.Drawing;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// A sprite ready for upload: premultiplied RGBA8, rows top to bottom, at the size it was painted,
/// followed by its smaller mipmap levels when it has <paramref name="Levels"/> above one;
/// <paramref name="Opaque"/> when it is known to have no transparent pixel. Disposing it gives the
/// pixels back.
/// </summary>
public sealed record SpritePixels(Sprite Sprite, int Width, int Height, PixelBuffer Pixels, int Levels, bool Opaque) : IDisposable
{
    public void Dispose() => Pixels.Dispose();
}
