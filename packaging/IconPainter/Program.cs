using CritterPop.Assets;
using CritterPop.Game.Art;
using SkiaSharp;

namespace CritterPop.IconPainter;

/// <summary>
/// Writes the app icon, painted by the game's own painter at each size a desktop asks for, into a
/// folder: <c>SIZE.png</c> for the Linux icon theme, <c>critterpop.ico</c> for Windows and
/// <c>critterpop.icns</c> for macOS.
/// </summary>
public static class Program
{
    private static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: CritterPop.IconPainter OUTPUT-FOLDER");
            return 2;
        }

        var folder = args[0];
        Directory.CreateDirectory(folder);
        var pngs = PngSizes.ToDictionary(size => size, Paint);
        foreach (var (size, png) in pngs)
        {
            File.WriteAllBytes(Path.Combine(folder, size + ".png"), png);
        }

        File.WriteAllBytes(Path.Combine(folder, "critterpop.ico"), IcoFile.Write(IcoFile.Sizes.Select(s => (s, pngs[s]))));
        File.WriteAllBytes(Path.Combine(folder, "critterpop.icns"), IcnsFile.Write(pngs));
        Console.WriteLine("Painted the app icon at " + string.Join(", ", PngSizes) + " pixels into " + Path.GetFullPath(folder));
        return 0;
    }

    /// <summary>The icon painted at one size, as a PNG file's bytes.</summary>
    private static byte[] Paint(int size)
    {
        var rgba = SpriteArt.Paint(GameSprites.AppIcon, size, size);
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, rgba, size * 4)
            ?? throw new InvalidOperationException("The " + size + " px icon could not be made into an image.");
        using var data = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("The " + size + " px icon could not be encoded as PNG.");
        return data.ToArray();
    }
}
