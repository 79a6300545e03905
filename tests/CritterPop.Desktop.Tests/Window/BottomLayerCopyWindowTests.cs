using System.Numerics;
using CritterPop.Desktop.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// The bottom layer goes into the window as a straight copy of its rows: the window must get the
/// pixels drawn step by step, to the bit, the whole layer and after a part of it is painted again.
/// </summary>
public sealed class BottomLayerCopyWindowTests
{
    private const int Width = 180;
    private const int Height = 140;

    // Both checks share one window: the windows opened in the test process take turns.
    [WindowFact]
    public void The_bottom_layer_copied_into_the_window_shows_the_layer_and_the_steps_drawn_live_to_the_bit()
    {
        using var window = HiddenWindow.Open("bottom layer copy", Width, Height);
        EachRowAndColumnLandsWhereTheLayerHasIt();
        FramesPlayedThroughTheBottomLayerShowTheStepsDrawnLive();
    }

    private static void EachRowAndColumnLandsWhereTheLayerHasIt()
    {
        // Mismatched sizes show a turned or shifted copy: every row and column has its own colour.
        var bounds = new PixelRect(20, 10, 150, 120);
        var layer = Layer.Create(bounds, opaque: true);
        Assert.NotNull(layer);
        using (layer)
        {
            Assert.True(layer.Copy != null, "no window-order copy could be made on this GL");
            Paint(layer, 0);
            layer.Copy.CopyFrom(layer.Target.Id, new PixelRect(0, 0, bounds.Width, bounds.Height));
            var whole = DrawnWindow(() => layer.Copy.DrawToWindow(bounds, Height));
            AssertLayerAt(whole, bounds, 0, "the whole layer");

            // A part painted again, and only that part copied: the rest must stay as it was.
            var part = new PixelRect(37, 21, 40, 55);
            Paint(layer, 1);
            layer.Copy.CopyFrom(layer.Target.Id, part);
            var partly = DrawnWindow(() => layer.Copy.DrawToWindow(bounds, Height));
            for (var y = 0; y < bounds.Height; y++)
            {
                for (var x = 0; x < bounds.Width; x++)
                {
                    var inside = x >= part.X && x < part.X + part.Width && y >= part.Y && y < part.Y + part.Height;
                    Assert.Equal(Expected(x, y, inside ? 1 : 0), partly[((bounds.Y + y) * Width) + bounds.X + x]);
                }
            }
        }
    }

    private static void FramesPlayedThroughTheBottomLayerShowTheStepsDrawnLive()
    {
        using var layered = new LayerCache(enabled: true);
        using var stepByStep = new LayerCache(enabled: false);
        layered.Build();
        stepByStep.Build();
        var pattern = Raylib.GenImageChecked(32, 32, 4, 4, new RlColor(200, 60, 90, 255), new RlColor(20, 160, 220, 200));
        var texture = Raylib.LoadTextureFromImage(pattern);
        Raylib.UnloadImage(pattern);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        try
        {
            var list = new DrawList();
            var paintedBefore = 0L;

            // Steady frames sink into the bottom layer; then one group moves and only its pixels are painted again.
            foreach (var (frame, panelX) in new[] { (0, 30f), (1, 30f), (2, 30f), (3, 30f), (4, 30f), (5, 52f), (6, 52f), (7, 52f), (8, 52f) })
            {
                Record(list, texture, panelX, frame);
                var fromLayers = DrawnWindow(() => layered.Play(list, 1));
                var drawnLive = DrawnWindow(() => stepByStep.Play(list, 1));
                var differing = Enumerable.Range(0, fromLayers.Length).Count(i => !fromLayers[i].Equals(drawnLive[i]));
                var first = Enumerable.Range(0, fromLayers.Length).FirstOrDefault(i => !fromLayers[i].Equals(drawnLive[i]));
                Assert.True(differing == 0, differing + " pixels differ from the steps drawn live in frame " + frame + ", the first at (" + (first % Width) + ", " + (first / Width) + ")");
                if (frame == 4)
                {
                    paintedBefore = layered.LayersPainted;
                }
            }

            Assert.True(paintedBefore > 0, "the steady frames painted no layer");
            Assert.True(layered.LayersPainted > paintedBefore, "moving a group painted no layer again");
            Assert.Equal(0, stepByStep.LayersPainted);
        }
        finally
        {
            Raylib.UnloadTexture(texture);
        }
    }

    /// <summary>
    /// A full-window gradient, a flat panel that may move, a see-through picture and a spot that
    /// moves every frame. (Short gradients and filtered pictures may round a unit apart in a layer
    /// and in the window, wherever the layer is drawn from.)
    /// </summary>
    private static void Record(DrawList list, Texture2D texture, float panelX, int frame)
    {
        list.BeginFrame(Width, Height);
        list.BeginGroup(1);
        Rect(list, 0, 0, Width, Height, new RlColor(40, 90, 60, 255), new RlColor(10, 20, 70, 255));
        list.BeginGroup(2);
        Rect(list, panelX, 15.5f, 60, 40, new RlColor(120, 100, 20, 255), new RlColor(120, 100, 20, 255));
        list.BeginGroup(3);
        list.Quad(texture.Id, new UvRect(0f, 0f, 1f, 1f), new(96f, 70f), new(160f, 70f), new(160f, 134f), new(96f, 134f), new RlColor(255, 255, 255, 255));
        list.BeginGroup(4);
        Rect(list, 5 + (frame * 3), 100, 12, 12, new RlColor(250, 250, 250, 255), new RlColor(250, 250, 250, 255));
        list.EndFrame();
    }

    private static void Rect(DrawList list, float x, float y, float width, float height, RlColor top, RlColor bottom)
    {
        list.BeginTriangles(6);
        list.Vertex(new Vector2(x, y), top);
        list.Vertex(new Vector2(x, y + height), bottom);
        list.Vertex(new Vector2(x + width, y + height), bottom);
        list.Vertex(new Vector2(x, y), top);
        list.Vertex(new Vector2(x + width, y + height), bottom);
        list.Vertex(new Vector2(x + width, y), top);
        list.EndTriangles();
    }

    private static RlColor Expected(int x, int y, int version) => new((byte)x, (byte)y, (byte)(version * 100), (byte)255);

    /// <summary>Paints every pixel of the layer in a colour of its own place, one pixel-sized quad a row.</summary>
    private static void Paint(Layer layer, int version)
    {
        Raylib.BeginTextureMode(layer.Target);
        for (var y = 0; y < layer.Bounds.Height; y++)
        {
            for (var x = 0; x < layer.Bounds.Width; x++)
            {
                Raylib.DrawRectangle(x, y, 1, 1, Expected(x, y, version));
            }
        }

        Raylib.EndTextureMode();
    }

    private static void AssertLayerAt(RlColor[] window, PixelRect bounds, int version, string what)
    {
        for (var y = 0; y < bounds.Height; y++)
        {
            for (var x = 0; x < bounds.Width; x++)
            {
                var found = window[((bounds.Y + y) * Width) + bounds.X + x];
                Assert.True(found.Equals(Expected(x, y, version)), what + ": layer pixel (" + x + ", " + y + ") shows " + found);
            }
        }
    }

    /// <summary>The window's pixels, rows top down, after <paramref name="draw"/> draws a frame into it.</summary>
    private static RlColor[] DrawnWindow(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        draw();
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            Assert.Equal((Width, Height), (image.Width, image.Height));
            return HiddenWindow.PixelsOf(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
