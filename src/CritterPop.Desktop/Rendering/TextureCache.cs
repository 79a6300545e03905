using CritterPop.Engine;
using Raylib_cs;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// The GPU copies of the painted sprites, by sprite id, with mipmaps and trilinear filtering so they
/// stay smooth at any window size. A sprite with no texture draws as nothing, with one warning per id.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public int Count => _textures.Count;

    public long Bytes { get; private set; }

    /// <summary>Uploads premultiplied RGBA8 pixels (rows top to bottom) under an id.</summary>
    public void Upload(string id, int width, int height, byte[] premultipliedRgba)
    {
        if (premultipliedRgba.Length < width * height * 4)
        {
            Log.Warning("Sprite \"" + id + "\" has fewer pixels than its size " + width + "x" + height + "; it is left out.");
            return;
        }

        var texture = GpuTexture.Create(premultipliedRgba, width, height);
        if (texture.Id == 0)
        {
            Log.Warning("Sprite \"" + id + "\" could not be uploaded (" + width + "x" + height + "); it is left out.");
            return;
        }

        if (_textures.Remove(id, out var old))
        {
            Raylib.UnloadTexture(old);
        }

        _textures[id] = texture;
        Bytes += (long)width * height * 4 * 4 / 3;
    }

    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        if (_textures.TryGetValue(sprite.Id, out texture))
        {
            return true;
        }

        if (_warned.Add(sprite.Id))
        {
            Log.Warning("No picture for sprite \"" + sprite.Id + "\"; it is not drawn.");
        }

        return false;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        _textures.Clear();
    }
}
