using CritterPop.Engine.Drawing;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// How big each sprite is painted. The art is drawn for a picture 1920 pixels high; the pictures that
/// fill the whole of it (backgrounds, the intro) are painted only as big as the window shows them, in
/// quarter steps so a small change of window size neither repaints nor crowds the art cache. Everything
/// else keeps its own size: it is shown at up to about two thirds of it.
/// </summary>
public static class PaintSizes
{
    /// <summary>The height of the picture the art is drawn for.</summary>
    public const int ArtPictureHeight = 1920;

    private const int Steps = 4;

    /// <summary>True for a picture drawn to fill the whole game picture.</summary>
    public static bool FillsPicture(Sprite sprite) => sprite.Height >= ArtPictureHeight;

    /// <summary>The pixel size to paint a sprite at for a game picture of this many pixels high.</summary>
    public static (int Width, int Height) For(Sprite sprite, int pictureHeight)
    {
        var scale = ScaleFor(sprite, pictureHeight);
        return scale >= 1f
            ? (sprite.Width, sprite.Height)
            : (Math.Max(1, (int)MathF.Round(sprite.Width * scale)), Math.Max(1, (int)MathF.Round(sprite.Height * scale)));
    }

    /// <summary>The share of its own size a sprite is painted at (1 for most).</summary>
    public static float ScaleFor(Sprite sprite, int pictureHeight)
    {
        if (!FillsPicture(sprite))
        {
            return 1f;
        }

        var needed = pictureHeight / (float)sprite.Height;
        return Math.Clamp(MathF.Ceiling(needed * Steps) / Steps, 1f / Steps, 1f);
    }

    /// <summary>
    /// How many of a mipmapped sprite's largest levels a game picture of this many pixels high never
    /// shows, given the largest share of its size it is shown at in the picture the art is drawn for:
    /// trilinear filtering reads a level only where the sprite is shown at more than half of it, and
    /// each level is half the one before.
    /// </summary>
    public static int LevelsNeverShown(int pictureHeight, float largestShare, int levels)
    {
        var shown = pictureHeight / (float)ArtPictureHeight * largestShare;
        var skipped = 0;
        while (skipped < levels - 1 && shown <= 0.5f)
        {
            shown *= 2f;
            skipped++;
        }

        return skipped;
    }
}
