using System.Numerics;
using CritterPop.Desktop.Text;
using Raylib_cs;
using Color = CritterPop.Engine.Drawing.Color;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// What the window shows in the moment the art is still being painted: sky and grass, the game's name
/// and a bar that fills as the pictures come in, so the window is alive from its first frame.
/// </summary>
public sealed class LoadingScreen(Backdrop backdrop, RoundedRectPainter shapes, TextRenderer text, ClipStack clips)
{
    private const string Title = "CritterPop";
    private const string Caption = "Painting the critters…";
    private static readonly Color Sky = Color.FromHex("#8CD7F7");
    private static readonly Color Grass = Color.FromHex("#5DBB4C");
    private static readonly Color TitleFill = Color.FromHex("#FFD23F");
    private static readonly Color TitleEdge = Color.FromHex("#7A3E10");
    private readonly TextLayout _title = new();
    private readonly TextLayout _caption = new();

    /// <summary>
    /// The frame drawn the moment the window shows, before the font, the shaders and the border's
    /// pattern are made: the border and the sky and grass, which the full loading screen then completes.
    /// </summary>
    public static void DrawFirst(int windowWidth, int windowHeight)
    {
        var picture = PictureLayout.Fit(windowWidth, windowHeight);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        if (!picture.IsEmpty)
        {
            Rlgl.DisableBackfaceCulling();
            Backdrop.DrawGradient(windowWidth, windowHeight, Grass);
            GpuDraw.Rect(picture.X, picture.Y, picture.Width, picture.Height, Premultiplied.From(Sky), Premultiplied.From(Grass));
        }

        Raylib.EndDrawing();
    }

    public void Draw(int windowWidth, int windowHeight, float progress, float deltaTime)
    {
        var picture = PictureLayout.Fit(windowWidth, windowHeight);
        if (picture.IsEmpty)
        {
            return;
        }

        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        backdrop.Follow(Grass, deltaTime);
        backdrop.Draw(windowWidth, windowHeight, picture);
        clips.Push(new ClipRect(picture.X, picture.Y, picture.X + picture.Width, picture.Y + picture.Height));
        GpuDraw.Rect(picture.X, picture.Y, picture.Width, picture.Height, Premultiplied.From(Sky), Premultiplied.From(Grass));

        var screen = picture.ScreenToWindow;
        var titleRect = new Vector2(900f, 200f);
        var titleCentre = new Vector2(0f, 108f);
        for (var i = 0; i < 16; i++)
        {
            var angle = i * MathF.PI / 8f;
            var outline = titleCentre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 9f);
            text.DrawCentred(Title, 170f, titleRect, TitleEdge, Matrix3x2.CreateTranslation(outline) * screen, _title);
        }

        text.DrawCentred(Title, 170f, titleRect, TitleFill, Matrix3x2.CreateTranslation(titleCentre) * screen, _title);

        var bar = Matrix3x2.CreateTranslation(0f, -220f) * screen;
        shapes.Fill(bar, Vector2.Zero, 330f, 30f, 30f, Premultiplied.From(new Color(0.1f, 0.2f, 0.1f, 0.35f)));
        var filled = 330f * Math.Clamp(progress, 0f, 1f);
        if (filled > 24f)
        {
            shapes.Fill(bar, new Vector2(-330f + filled, 0f), filled - 6f, 24f, 24f, Premultiplied.From(Color.FromHex("#FFE27A")), Premultiplied.From(TitleFill));
        }

        text.DrawCentred(Caption, 54f, new Vector2(900f, 80f), Color.White, Matrix3x2.CreateTranslation(0f, -320f) * screen, _caption);
        clips.Clear();
        Raylib.EndBlendMode();
    }
}
