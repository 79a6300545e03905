using CritterPop.Assets;
using CritterPop.Desktop.Rendering;
using CritterPop.Engine.Core;
using CritterPop.Game.Art;
using Raylib_cs;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// The window's icon: the game's app icon, painted in code like all its art (or read back from the
/// art cache, which keeps it as one of the sprites), on a worker while the loading screen shows,
/// and set once it is ready.
/// </summary>
public static unsafe class WindowIcon
{
    /// <summary>Paints the icon; null, with a warning, when it cannot be painted.</summary>
    public static Task<byte[]?> Paint(ArtCache? cache) => Task.Run(() =>
    {
        var sprite = GameSprites.AppIcon;
        if (cache != null && cache.TryRead(sprite.Id, sprite.Width, sprite.Height, out var kept))
        {
            return kept;
        }

        try
        {
            return SpriteArt.Paint(sprite);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            Log.Warning("The window icon could not be painted: " + ex.Message);
            return null;
        }
    });

    /// <summary>Sets the painted icon on the window; the window keeps the system's own without one.</summary>
    public static void Apply(byte[]? rgba)
    {
        if (rgba is null)
        {
            return;
        }

        var sprite = GameSprites.AppIcon;
        fixed (byte* pixels = rgba)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
