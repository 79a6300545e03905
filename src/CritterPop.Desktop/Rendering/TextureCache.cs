using CritterPop.Engine;
using Raylib_cs;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// The GPU copies of the painted sprites, by sprite id: trilinear filtered with their mipmaps where
/// they come with them, bilinear where they are shown at about their painted size. A sprite with no
/// texture draws as nothing, with one warning per id.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, (Texture2D Texture, long Bytes, bool Opaque)> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public int Count => _textures.Count;

    /// <summary>The bytes the textures take on the GPU, mipmaps included.</summary>
    public long Bytes { get; private set; }

    /// <summary>Uploads a sprite's pixels under its id, replacing an older picture of it.</summary>
    public void Upload(SpritePixels sprite)
    {
        var (id, width, height, pixels) = (sprite.Sprite.Id, sprite.Width, sprite.Height, sprite.PremultipliedRgba);
        if (pixels.Length < width * height * 4)
        {
            Log.Warning("Sprite \"" + id + "\" has fewer pixels than its size " + width + "x" + height + "; it is left out.");
            return;
        }

        var texture = sprite.Levels > 1
            ? GpuTexture.CreateMipmapped(pixels, width, height, sprite.Levels)
            : GpuTexture.Create(pixels, width, height);
        if (texture.Id == 0)
        {
            Log.Warning("Sprite \"" + id + "\" could not be uploaded (" + width + "x" + height + "); it is left out.");
            return;
        }

        if (_textures.Remove(id, out var old))
        {
            Raylib.UnloadTexture(old.Texture);
            Bytes -= old.Bytes;
        }

        _textures[id] = (texture, pixels.Length, sprite.Opaque);
        Bytes += pixels.Length;
    }

    /// <summary>True when the sprite's picture is known to have no transparent pixel.</summary>
    public bool IsOpaque(Sprite sprite) => _textures.TryGetValue(sprite.Id, out var entry) && entry.Opaque;

    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        if (_textures.TryGetValue(sprite.Id, out var entry))
        {
            texture = entry.Texture;
            return true;
        }

        texture = default;
        if (_warned.Add(sprite.Id))
        {
            Log.Warning("No picture for sprite \"" + sprite.Id + "\"; it is not drawn.");
        }

        return false;
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        _textures.Clear();
        Bytes = 0;
    }
}
