/*
 * Plays one recorded frame twice through the same DrawPlayer onto the same render texture, first
 * with the player as it is created and then with Plain set, and demands identical pixels. Record
 * builds the frame's steps once, so both passes get the same input, and Play clears the target,
 * draws and reads the pixels back into an array. The window must be open before any texture is
 * loaded, because raylib needs its graphics context.
 */
using System.Numerics;
using CritterPop.Desktop.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>The plain shader that stands in for raylib's own must give raylib's pixels, to the bit.</summary>
public sealed class PlainShaderWindowTests
{
    private const int Width = 200;
    private const int Height = 120;
    /// <summary>
    /// Both the clear colour and the yardstick for what was drawn: a pixel that still equals it
    /// counts as untouched.
    /// </summary>
    private static readonly RlColor Ground = new(128, 128, 128, 255);

    [WindowFact]
    public void Steps_drawn_with_the_plain_shader_give_the_pixels_of_raylibs_own()
    {
        using var window = HiddenWindow.Open("plain shader");
        var image = Raylib.GenImageGradientRadial(64, 64, 0.3f, new RlColor(250, 180, 40, 255), new RlColor(0, 0, 0, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var target = Raylib.LoadRenderTexture(Width, Height);
        try
        {
            var list = Record(texture);
            using var player = new DrawPlayer();
            var raylibs = Play(list, player, target);
            player.Plain = true;
            var plain = Play(list, player, target);

            // Two empty pictures would match as well, so more than 5000 of the 200 × 120 = 24000
            // pixels must have left the ground colour before the comparison means anything.
            var drawn = raylibs.Count(pixel => !pixel.Equals(Ground));
            Assert.True(drawn > 5000, "only " + drawn + " pixels were drawn");
            var differing = Enumerable.Range(0, raylibs.Length).Count(i => !raylibs[i].Equals(plain[i]));
            Assert.True(differing == 0, differing + " pixels differ from raylib's own shader");
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
            Raylib.UnloadTexture(texture);
        }
    }

    /// <summary>A frame's steps: a picture at a half-pixel place, once plain and once tinted and half see-through, and a gradient panel.</summary>
    private static DrawList Record(Texture2D texture)
    {
        var list = new DrawList();
        list.BeginFrame(Width, Height);
        list.BeginGroup(1);
        list.Quad(texture.Id, new UvRect(0f, 0f, 1f, 1f), new(10.5f, 10.25f), new(90.5f, 10.25f), new(90.5f, 90.25f), new(10.5f, 90.25f), new RlColor(255, 255, 255, 255));
        list.BeginGroup(2);
        list.Quad(texture.Id, new UvRect(0f, 0f, 1f, 1f), new(60f, 30f), new(150f, 20f), new(160f, 110f), new(70f, 115f), new RlColor(90, 40, 120, 128));
        list.BeginGroup(3);
        // Two triangles sharing the diagonal from (120, 5) to (195, 60) fill a 75 by 55 rectangle;
        // alpha falls from 255 at the top to 160 at the bottom, so colour and transparency are
        // both interpolated.
        list.BeginTriangles(6);
        list.Vertex(new Vector2(120, 5), new RlColor(30, 90, 200, 255));
        list.Vertex(new Vector2(120, 60), new RlColor(10, 40, 60, 160));
        list.Vertex(new Vector2(195, 60), new RlColor(10, 40, 60, 160));
        list.Vertex(new Vector2(120, 5), new RlColor(30, 90, 200, 255));
        list.Vertex(new Vector2(195, 60), new RlColor(10, 40, 60, 160));
        list.Vertex(new Vector2(195, 5), new RlColor(30, 90, 200, 255));
        list.EndTriangles();
        list.EndFrame();
        return list;
    }

    /// <summary>
    /// Clearing first keeps the earlier pass from showing through the half-transparent steps.
    /// Finish has to come before the blend and texture modes end, so that anything it draws still
    /// lands in the target. A render texture reads back upside down, which is harmless here as both
    /// passes are read alike.
    /// </summary>
    private static RlColor[] Play(DrawList list, DrawPlayer player, RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Ground);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        player.Play(list, 0, list.Commands.Length, 0, 0, Width, Height);
        player.Finish();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            return HiddenWindow.PixelsOf(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
