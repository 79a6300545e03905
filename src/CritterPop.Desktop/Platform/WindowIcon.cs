using CritterPop.Assets;
using CritterPop.Engine;
using CritterPop.Game.Art;
using Raylib_cs;

namespace CritterPop.Desktop.Platform;

/// <summary>The window's icon: the game's app icon, painted in code like all its art.</summary>
public static unsafe class WindowIcon
{
    public static void Apply()
    {
        try
        {
            var sprite = GameSprites.AppIcon;
            var rgba = SpriteArt.Paint(sprite);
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
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            Log.Warning("The window icon could not be painted: " + ex.Message);
        }
    }
}
