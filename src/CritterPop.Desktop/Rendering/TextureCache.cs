using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using Raylib_cs;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// The GPU copies of the painted sprites, by sprite id: trilinear filtered with their mipmaps where
/// they come with them, bilinear where they are shown at about their painted size. A sprite asked for
/// before its texture is in is got from <see cref="OnDemand"/> there and then, so a picture is never
/// drawn with a hole where art is still on its way. A sprite with no texture to be had draws as
/// nothing, with one warning per id.
/// </summary>
public sealed class TextureCache : IDisposable
{
    // Room for every sprite of the game, and the entries of textures let go to be used again: pictures
    // come and go with the scenes that show them.
    private readonly Dictionary<string, Entry> _textures = new(256, StringComparer.Ordinal);
    private readonly Stack<Entry> _spareEntries = new(64);
    private readonly List<string> _gone = new(64);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private long _frame;

    public int Count => _textures.Count;

    /// <summary>How many textures have been uploaded: a new one may reuse the id of one let go.</summary>
    public long Uploads { get; private set; }

    /// <summary>How many textures have been let go, undrawn for long.</summary>
    public long LetGo { get; private set; }

    /// <summary>The bytes the textures take on the GPU, mipmaps included.</summary>
    public long Bytes { get; private set; }

    /// <summary>Gives the pixels of a sprite that is drawn before its texture is in; null when it has none.</summary>
    public Func<Sprite, SpritePixels?>? OnDemand { get; set; }

    /// <summary>True when the sprite's texture is in.</summary>
    public bool Has(Sprite sprite) => _textures.ContainsKey(sprite.Id);

    /// <summary>Uploads a sprite's pixels under its id, replacing an older picture of it.</summary>
    public void Upload(SpritePixels sprite)
    {
        var (id, width, height, pixels) = (sprite.Sprite.Id, sprite.Width, sprite.Height, sprite.Pixels);
        if (pixels.Length < width * height * 4)
        {
            Log.Warning("Sprite \"" + id + "\" has fewer pixels than its size " + width + "x" + height + "; it is left out.");
            return;
        }

        var texture = GpuTexture.Create(pixels.Address, width, height, sprite.Levels);
        if (texture.Id == 0)
        {
            Log.Warning("Sprite \"" + id + "\" could not be uploaded (" + width + "x" + height + "); it is left out.");
            return;
        }

        Unload(id);
        var entry = _spareEntries.TryPop(out var spare) ? spare : new Entry();
        entry.Hold(sprite.Sprite, texture, pixels.Length, sprite.Opaque, _frame);
        _textures[id] = entry;
        Uploads++;
        Bytes += pixels.Length;
    }

    /// <summary>Gets the sprite's texture in now if it is not yet; true when it is in.</summary>
    public bool Prepare(Sprite sprite) => TryEntry(sprite, out _);

    /// <summary>True when the sprite's picture is known to have no transparent pixel.</summary>
    public bool IsOpaque(Sprite sprite) => TryEntry(sprite, out var entry) && entry.Opaque;

    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        if (TryEntry(sprite, out var entry))
        {
            entry.LastDrawn = _frame;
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

    /// <summary>Starts the next frame: what is drawn from here on counts as drawn in it.</summary>
    public void NextFrame() => _frame++;

    /// <summary>Unloads the textures of the sprites <paramref name="mayGo"/> allows that were not drawn in the last <paramref name="frames"/> frames.</summary>
    public void LetGoUndrawn(long frames, Func<Sprite, bool> mayGo)
    {
        _gone.Clear();
        foreach (var (id, entry) in _textures)
        {
            // A sprite kept once is asked about again only after it has been drawn again: asking at every
            // check would look its cache entry up on disk each time, for nothing.
            if (_frame - entry.LastDrawn <= frames || entry.KeptAfterDrawn == entry.LastDrawn)
            {
                continue;
            }

            if (mayGo(entry.Sprite))
            {
                _gone.Add(id);
            }
            else
            {
                entry.KeptAfterDrawn = entry.LastDrawn;
            }
        }

        foreach (var id in _gone)
        {
            Unload(id);
            LetGo++;
            Log.Info("Let go of sprite \"" + id + "\", not drawn for " + frames + " frames");
        }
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

    private bool TryEntry(Sprite sprite, out Entry entry)
    {
        if (_textures.TryGetValue(sprite.Id, out entry!))
        {
            return true;
        }

        using (var pixels = OnDemand?.Invoke(sprite))
        {
            if (pixels is null)
            {
                return false;
            }

            Upload(pixels);
        }

        return _textures.TryGetValue(sprite.Id, out entry!);
    }

    private void Unload(string id)
    {
        if (_textures.Remove(id, out var old))
        {
            Raylib.UnloadTexture(old.Texture);
            Bytes -= old.Bytes;
            old.Hold(null!, default, 0, false, 0);
            _spareEntries.Push(old);
        }
    }

    private sealed class Entry
    {
        public Sprite Sprite { get; private set; } = null!;

        public Texture2D Texture { get; private set; }

        public long Bytes { get; private set; }

        public bool Opaque { get; private set; }

        public long LastDrawn { get; set; }

        /// <summary>The <see cref="LastDrawn"/> at which letting it go was last refused.</summary>
        public long KeptAfterDrawn { get; set; }

        /// <summary>Makes the entry that of a texture just uploaded, drawn as of <paramref name="frame"/>.</summary>
        public void Hold(Sprite sprite, Texture2D texture, long bytes, bool opaque, long frame)
        {
            Sprite = sprite;
            Texture = texture;
            Bytes = bytes;
            Opaque = opaque;
            LastDrawn = frame;
            KeptAfterDrawn = -1;
        }
    }
}
