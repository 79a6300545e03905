/*
 * Maps the four corners of an object's rectangle through its transform, then through the main
 * camera unless its nearest canvas is a screen one, and returns the upright box around them in
 * window pixels.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Hosting;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>Where the real scene puts an object, asked of a headless host and mapped to the pixels of a window that shows the picture whole.</summary>
public static class SceneGeometry
{
    /// <summary>The window-pixel bounds of a UI object's rectangle.</summary>
    public static (Vector2 Min, Vector2 Max) WindowRect(GameHost host, SceneObject element, int windowWidth, int windowHeight)
    {
        var half = element.Transform.Size / 2f;
        var screenCanvas = IsUnderScreenCanvas(element);
        var camera = host.World.Drawables.MainCamera ?? throw new InvalidOperationException("The scene has no camera.");
        // The picture is 9:16, so the tighter side limits it: a 540x1200 window gives min(1200,
        // 960) = 960, leaving 120 pixels free above and below.
        var pictureHeight = Math.Min(windowHeight, windowWidth * 16f / 9f);
        var scale = pictureHeight / Screen.Height;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in new[] { new Vector2(-half.X, -half.Y), new Vector2(half.X, half.Y), new Vector2(-half.X, half.Y), new Vector2(half.X, -half.Y) })
        {
            var point = Vector2.Transform(corner, element.Transform.LocalToWorld);
            var screen = screenCanvas ? point : camera.WorldToScreen(point);
            // Screen points count from the centre with y up, window pixels from the top left with
            // y down, hence the minus.
            var window = new Vector2((windowWidth / 2f) + (screen.X * scale), (windowHeight / 2f) - (screen.Y * scale));
            min = Vector2.Min(min, window);
            max = Vector2.Max(max, window);
        }

        return (min, max);
    }

    private static bool IsUnderScreenCanvas(SceneObject element)
    {
        // Starts at the element itself; the nearest canvas decides, whatever canvases lie further
        // up.
        for (var node = element.Transform; node != null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas.Mode == CanvasMode.Screen;
            }
        }

        return false;
    }
}
