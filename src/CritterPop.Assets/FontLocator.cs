using SkiaSharp;

namespace CritterPop.Assets;

/// <summary>Finds a friendly UI typeface on the machine; no font file ships with the game.</summary>
public static class FontLocator
{
    /// <summary>Rounded, friendly families first; DejaVu Sans is on every Debian machine.</summary>
    public static readonly IReadOnlyList<string> PreferredFamilies =
    [
        "Nunito", "Varela Round", "Comfortaa", "Fredoka", "Baloo 2", "Ubuntu", "Cantarell", "Noto Sans", "DejaVu Sans",
    ];

    private static readonly Lazy<SKTypeface?> Chosen = new(Choose);

    /// <summary>The UI font's family and file bytes, or null when the machine has no usable typeface at all.</summary>
    public static FoundFont? FindUiFont()
    {
        var typeface = Chosen.Value;
        if (typeface is null)
        {
            return null;
        }

        using var stream = typeface.OpenStream(out _);
        if (stream is null || !stream.HasLength || stream.Length == 0)
        {
            return null;
        }

        var data = new byte[stream.Length];
        var read = stream.Read(data, data.Length);
        return read == data.Length ? new FoundFont(typeface.FamilyName, data) : null;
    }

    /// <summary>The bold face used for lettering in the art (the title, the banner).</summary>
    internal static SKTypeface LetteringTypeface() => Chosen.Value ?? SKTypeface.Default;

    private static SKTypeface? Choose()
    {
        var manager = SKFontManager.Default;

        // Asking for a family the machine lacks costs as much as a match: the installed names (every
        // name of every face, so an exact family is always among them) leave those out first.
        var installed = new HashSet<string>(manager.FontFamilies, StringComparer.OrdinalIgnoreCase);
        foreach (var family in PreferredFamilies.Where(installed.Contains))
        {
            // Font managers substitute a fallback for an unknown family; only an exact family counts here.
            var typeface = manager.MatchFamily(family, SKFontStyle.Bold);
            if (typeface is not null && string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase) && HasData(typeface))
            {
                return typeface;
            }

            typeface?.Dispose();
        }

        var fallback = manager.MatchFamily(null, SKFontStyle.Bold) ?? SKTypeface.Default;
        return HasData(fallback) ? fallback : null;
    }

    private static bool HasData(SKTypeface typeface)
    {
        using var stream = typeface.OpenStream(out _);
        return stream is not null && stream.HasLength && stream.Length > 0;
    }
}
