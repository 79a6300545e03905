using CritterPop.Desktop.Text;
using CritterPop.Engine;

namespace CritterPop.Desktop.Rendering;

/// <summary>Puts the painters together and draws one whole frame of the game into the window.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly Backdrop _backdrop;
    private readonly ParticleRenderer _particles;
    private readonly SceneRenderer _scene;
    private readonly LoadingScreen _loading;
    private readonly GreyShader _grey;
    private readonly PictureArtRefresh _art;

    public FrameRenderer(TextureCache textures, UiFont font, PictureArtRefresh art)
    {
        _art = art;
        var clips = new ClipStack();
        var shapes = new RoundedRectPainter();
        var sprites = new SpriteDrawer(textures, clips);
        _particles = new ParticleRenderer(textures);
        _backdrop = new Backdrop(shapes);
        var text = new TextRenderer(font);
        _grey = new GreyShader();
        var ui = new UiRenderer(new UiPainter(textures, shapes, _grey, text), new FocusHalo(shapes), sprites, _particles, clips);
        _scene = new SceneRenderer(_backdrop, sprites, _particles, ui, clips, new CoverFinder(textures));
        _loading = new LoadingScreen(_backdrop, shapes, text, clips);
    }

    public void Draw(GameWorld world, int windowWidth, int windowHeight, float deltaTime)
    {
        _art.Update(windowWidth, windowHeight);
        _scene.Draw(world, windowWidth, windowHeight, deltaTime);
    }

    /// <summary>The frame shown while the art is still coming in; <paramref name="progress"/> runs from 0 to 1.</summary>
    public void DrawLoading(int windowWidth, int windowHeight, float progress, float deltaTime) =>
        _loading.Draw(windowWidth, windowHeight, progress, deltaTime);

    public void Dispose()
    {
        _particles.Dispose();
        _grey.Dispose();
        _backdrop.Dispose();
    }
}
