using CritterPop.Game.Settings;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// Where the window opens: where the player left it, if that still fits the screen; a size asked
/// for on the command line, as asked; otherwise the largest 9 : 16 window that fits the monitor's
/// work area (the screen less its task bars) with room for a title bar, centred in it. A window
/// brought back is never smaller than the game's minimum, nor bigger than the screen.
/// </summary>
public static class WindowFit
{
    /// <summary>Kept free of the work area's height for the window's title bar and a margin.</summary>
    public const int TitleBarRoom = 40;

    public static WindowPlace Choose(IReadOnlyList<WindowPlace> workAreas, int currentMonitor, float scale, (int Width, int Height)? asked, WindowPlace? saved)
    {
        if (workAreas.Count == 0)
        {
            return new WindowPlace(0, 0, asked?.Width ?? 540, asked?.Height ?? 960);
        }

        var area = workAreas[Math.Clamp(currentMonitor, 0, workAreas.Count - 1)];
        if (asked is { } size)
        {
            return Centred(area, (int)MathF.Round(size.Width * scale), (int)MathF.Round(size.Height * scale));
        }

        if (saved is { } place)
        {
            // On the monitor it was left on, if that one is still there.
            var home = workAreas.FirstOrDefault(a => Contains(a, place.X + (place.Width / 2), place.Y + (place.Height / 2)), area);
            return Restore(home, place, Minimum(scale));
        }

        return Fit(area);
    }

    /// <summary>The game's smallest window at a display scale, in screen pixels.</summary>
    public static (int Width, int Height) Minimum(float scale) =>
        ((int)MathF.Ceiling(WindowPlace.MinWidth * scale), (int)MathF.Ceiling(WindowPlace.MinHeight * scale));

    /// <summary>
    /// A kept window cut down to the screen, before any window opens: the window is created at its
    /// size, and art is painted for it, so an absurd size kept in a file must not reach either.
    /// </summary>
    public static WindowPlace WithinScreen(WindowPlace saved, (int Width, int Height)? screen)
    {
        var place = saved.AtLeastMinimum();
        if (screen is not { } size)
        {
            return place;
        }

        // Shrunk whole, as a window left on a bigger monitor is, then each side kept at the minimum.
        var shrink = MathF.Min(1f, MathF.Min(size.Width / (float)place.Width, size.Height / (float)place.Height));
        return (place with { Width = (int)(place.Width * shrink), Height = (int)(place.Height * shrink) }).AtLeastMinimum();
    }

    /// <summary>The largest 9 : 16 window inside the area, title bar room left, centred.</summary>
    public static WindowPlace Fit(WindowPlace area)
    {
        var height = Math.Max(160, area.Height - TitleBarRoom);
        var width = (int)MathF.Floor(height * 9f / 16f);
        if (width > area.Width)
        {
            width = area.Width;
            height = (int)MathF.Floor(width * 16f / 9f);
        }

        return Centred(area, width, height);
    }

    private static WindowPlace Restore(WindowPlace area, WindowPlace place, (int Width, int Height) minimum)
    {
        var room = Math.Max(160, area.Height - TitleBarRoom);

        // Each side at least the minimum, unless the screen itself is smaller.
        var least = (Width: Math.Min(minimum.Width, area.Width), Height: Math.Min(minimum.Height, room));
        place = place with { Width = Math.Max(place.Width, least.Width), Height = Math.Max(place.Height, least.Height) };
        if (place.Width > area.Width || place.Height > room)
        {
            var shrink = MathF.Min(area.Width / (float)place.Width, room / (float)place.Height);
            var width = Math.Clamp((int)(place.Width * shrink), least.Width, area.Width);
            var height = Math.Clamp((int)(place.Height * shrink), least.Height, room);
            return Centred(area, width, height);
        }

        // Kept whole on the screen, its title bar within reach.
        var x = Math.Clamp(place.X, area.X, area.X + area.Width - place.Width);
        var y = Math.Clamp(place.Y, area.Y + Math.Min(TitleBarRoom / 2, area.Height - place.Height), area.Y + area.Height - place.Height);
        return place with { X = x, Y = y };
    }

    private static WindowPlace Centred(WindowPlace area, int width, int height) =>
        new(area.X + ((area.Width - width) / 2), area.Y + ((area.Height - height) / 2), width, height);

    private static bool Contains(WindowPlace area, int x, int y) =>
        x >= area.X && x < area.X + area.Width && y >= area.Y && y < area.Y + area.Height;
}
