using CritterPop.Desktop.Text;
using CritterPop.Engine;

namespace CritterPop.Desktop.Rendering;

/// <summary>Puts the painters together and draws one whole frame of the game into the window.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly Backdrop _backdrop;
    private readonly ParticleRenderer _particles;
    private readonly SceneRenderer _scene;

    public FrameRenderer(TextureCache textures, UiFont font)
    {
        var clips = new ClipStack();
        var shapes = new RoundedRectPainter();
        var sprites = new SpriteDrawer(textures, clips);
        _particles = new ParticleRenderer(textures);
        _backdrop = new Backdrop(shapes);
        var ui = new UiRenderer(new ImagePainter(textures, shapes), new TogglePainter(shapes), new TextRenderer(font), sprites, _particles, clips);
        _scene = new SceneRenderer(_backdrop, sprites, _particles, ui, clips);
    }

    public void Draw(GameWorld world, int windowWidth, int windowHeight, float deltaTime) =>
        _scene.Draw(world, windowWidth, windowHeight, deltaTime);

    public void Dispose()
    {
        _particles.Dispose();
        _backdrop.Dispose();
    }
}
