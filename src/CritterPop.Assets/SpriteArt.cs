using System.Runtime.InteropServices;
using CritterPop.Assets.Critters;
using CritterPop.Assets.Dangers;
using CritterPop.Assets.Fx;
using CritterPop.Assets.Icons;
using CritterPop.Assets.Scenery;
using CritterPop.Assets.Ui;
using CritterPop.Assets.Zoo;
using CritterPop.Engine.Drawing;
using SkiaSharp;

namespace CritterPop.Assets;

/// <summary>Paints the game's sprites in code: the backend asks for each sprite once at start-up (or reads it back from its art cache).</summary>
public static class SpriteArt
{
    private static readonly PainterRegistry Registry = Build();

    public static IEnumerable<string> PainterIds => Registry.Ids;

    public static bool HasPainter(string id) => Registry.Find(id) is not null;

    /// <summary>The sprite painted at its pixel size as straight RGBA8, rows top to bottom.</summary>
    public static byte[] Paint(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        return Paint(sprite, sprite.Width, sprite.Height);
    }

    /// <summary>
    /// The sprite painted at another pixel size (the same picture, scaled), as straight RGBA8, rows top
    /// to bottom: a picture shown smaller than it was drawn for is painted only as big as it is shown.
    /// </summary>
    public static byte[] Paint(Sprite sprite, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var painter = Registry.Find(sprite.Id)
            ?? throw new ArgumentException("No painter for sprite id \"" + sprite.Id + "\".", nameof(sprite));
        if (sprite.Width <= 0 || sprite.Height <= 0 || width <= 0 || height <= 0)
        {
            throw new ArgumentException("Sprite \"" + sprite.Id + "\" has no area (" + width + "x" + height + ").", nameof(sprite));
        }

        PaintingRecord.HasPainted = true;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException("Could not make a " + width + "x" + height + " canvas for \"" + sprite.Id + "\".");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        if (width != sprite.Width || height != sprite.Height)
        {
            // The painters draw in the sprite's own pixels.
            canvas.Scale(width / (float)sprite.Width, height / (float)sprite.Height);
        }

        painter(canvas, new SKSizeI(sprite.Width, sprite.Height));
        canvas.Flush();

        var rgba = new byte[width * height * 4];
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(straight, pin.AddrOfPinnedObject(), width * 4, 0, 0))
            {
                throw new InvalidOperationException("Could not read the pixels of \"" + sprite.Id + "\".");
            }
        }
        finally
        {
            pin.Free();
        }

        return rgba;
    }

    /// <summary>Paints every sprite, on several cores; the result keeps the order of the input.</summary>
    public static IReadOnlyList<PaintedSprite> PaintAll(IReadOnlyList<Sprite> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var missing = sprites.Where(s => !HasPainter(s.Id)).Select(s => s.Id).ToList();
        if (missing.Count > 0)
        {
            throw new ArgumentException("No painter for sprite ids: " + string.Join(", ", missing) + ".", nameof(sprites));
        }

        var painted = new PaintedSprite[sprites.Count];
        Parallel.For(0, sprites.Count, i => painted[i] = new PaintedSprite(sprites[i], Paint(sprites[i])));
        return painted;
    }

    private static PainterRegistry Build()
    {
        var registry = new PainterRegistry();
        CritterPainters.Register(registry);
        HolePainters.Register(registry);
        BackgroundPainters.Register(registry);
        StarPainters.Register(registry);
        ItemIconPainters.Register(registry);
        ControlIconPainters.Register(registry);
        ToolIconPainters.Register(registry);
        MenuIconPainters.Register(registry);
        DangerMarkPainters.Register(registry);
        PlayfieldDangerPainters.Register(registry);
        EnclosurePainters.Register(registry);
        EnclosureFrontPainters.Register(registry);
        AddonPainters.Register(registry);
        TitlePainter.Register(registry);
        BannerPainters.Register(registry);
        IntroPainter.Register(registry);
        FxPainters.Register(registry);
        return registry;
    }
}
