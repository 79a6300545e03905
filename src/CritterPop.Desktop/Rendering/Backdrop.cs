using System.Numerics;
using Raylib_cs;
using Color = CritterPop.Engine.Drawing.Color;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// The calm border around the game's picture: a deep gradient tinted by the scene's own background,
/// a faint dotted pattern, and a soft shadow under the picture so it sits on the border like a card.
/// </summary>
public sealed class Backdrop : IDisposable
{
    private const int TileSize = 48;
    private static readonly Color Dusk = Color.FromHex("#18222C");
    private static readonly Color Night = Color.FromHex("#0E151C");
    private readonly RoundedRectPainter _shapes;
    private readonly Texture2D _tile;
    private Color _theme = Color.FromHex("#5FA84F");
    private bool _themeSet;

    public Backdrop(RoundedRectPainter shapes)
    {
        _shapes = shapes;
        _tile = MakeTile();
    }

    /// <summary>Eases the border's tint toward the scene's background so a scene change does not flash it.</summary>
    public void Follow(Color sceneBackground, float deltaTime)
    {
        if (!_themeSet)
        {
            _theme = sceneBackground;
            _themeSet = true;
            return;
        }

        _theme = Color.Lerp(_theme, sceneBackground, Math.Clamp(deltaTime * 3f, 0f, 1f));
    }

    public void Draw(int windowWidth, int windowHeight, PictureLayout picture)
    {
        DrawGradient(windowWidth, windowHeight, _theme);

        var uv = new UvRect(0f, 0f, windowWidth / (float)TileSize, windowHeight / (float)TileSize);
        GpuDraw.Quad(
            _tile,
            uv,
            new Vector2(0f, 0f),
            new Vector2(windowWidth, 0f),
            new Vector2(windowWidth, windowHeight),
            new Vector2(0f, windowHeight),
            Premultiplied.From(Color.Lerp(_theme, Color.White, 0.6f).WithAlpha(0.05f)));

        // The picture's shadow, only visible where there is border around it.
        var centre = new Vector2(picture.X + (picture.Width / 2f), picture.Y + (picture.Height / 2f) + 6f);
        _shapes.Fill(Matrix3x2.Identity, centre, picture.Width / 2f, picture.Height / 2f, 10f, Premultiplied.From(new Color(0f, 0f, 0f, 0.45f)), 36f);
    }

    /// <summary>The border's gradient alone, tinted by <paramref name="theme"/>: all of it that needs nothing made first.</summary>
    public static void DrawGradient(int windowWidth, int windowHeight, Color theme)
    {
        var top = Color.Lerp(theme, Dusk, 0.7f).WithAlpha(1f);
        var bottom = Color.Lerp(theme, Night, 0.82f).WithAlpha(1f);
        GpuDraw.Rect(0f, 0f, windowWidth, windowHeight, Premultiplied.From(top), Premultiplied.From(bottom));
    }

    public void Dispose() => Raylib.UnloadTexture(_tile);

    // A dot in the middle and a quarter dot in each corner: repeated, a diagonal lattice of dots.
    private static Texture2D MakeTile() =>
        GpuTexture.FromCoverage(
            TileSize,
            static (x, y) =>
            {
                var point = new Vector2(x, y);
                var corner = new Vector2(MathF.Round(x / TileSize) * TileSize, MathF.Round(y / TileSize) * TileSize);
                var distance = MathF.Min(Vector2.Distance(point, new Vector2(TileSize / 2f)), Vector2.Distance(point, corner));
                return 4.5f - distance;
            },
            TextureWrap.Repeat);
}
