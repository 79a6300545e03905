using CritterPop.Desktop.Text;
using CritterPop.Engine.World;

namespace CritterPop.Desktop.Rendering;

/// <summary>Puts the painters together and draws one whole frame of the game into the window.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly Backdrop _backdrop;
    private readonly ParticleRenderer _particles;
    private readonly SceneRenderer _scene;
    private readonly LoadingScreen _loading;
    private readonly GreyShader _grey;
    private readonly TextRenderer _text;
    private readonly ArtStreaming _art;
    private readonly LayerCache _layers;
    private readonly TextureCache _textures;

    /// <param name="layered">Whether what does not change is drawn from layers; without, every frame is drawn step by step.</param>
    public FrameRenderer(TextureCache textures, UiFont font, ArtStreaming art, bool layered = true)
    {
        _art = art;
        _textures = textures;
        _layers = new LayerCache(layered);
        var clips = new ClipStack();
        var shapes = new RoundedRectPainter();
        var sprites = new SpriteDrawer(textures, clips);
        _particles = new ParticleRenderer(textures);
        _backdrop = new Backdrop(shapes);
        _text = new TextRenderer(font);
        _grey = new GreyShader();
        var ui = new UiRenderer(new UiPainter(textures, shapes, _grey, _text), new FocusHalo(shapes), sprites, _particles, clips);
        _scene = new SceneRenderer(textures, _backdrop, sprites, _particles, ui, clips, new CoverFinder(textures.IsOpaque), _layers);
        _loading = new LoadingScreen(_backdrop, shapes, _text, clips);
        _layers.Build();
    }

    /// <summary>Draws a frame of the game in <paramref name="picture"/>, the window's part the frame loop fitted once for input and drawing alike.</summary>
    public void Draw(GameWorld world, int windowWidth, int windowHeight, PictureLayout picture, float deltaTime)
    {
        _art.Update(picture);
        _scene.Draw(world, windowWidth, windowHeight, picture, deltaTime);
    }

    /// <summary>Textures uploaded or let go so far: a frame that changes them does more than draw.</summary>
    public long TextureChanges => _textures.Uploads + _textures.LetGo;

    /// <summary>How many times a run of unchanging drawing has been painted into a layer.</summary>
    public long LayersPainted => _layers.LayersPainted;

    /// <summary>The frame shown while the art is still coming in; <paramref name="progress"/> runs from 0 to 1.</summary>
    public void DrawLoading(int windowWidth, int windowHeight, float progress, float deltaTime) =>
        _loading.Draw(windowWidth, windowHeight, progress, deltaTime);

    public void Dispose()
    {
        _particles.Dispose();
        _grey.Dispose();
        _text.Dispose();
        _backdrop.Dispose();
        _layers.Dispose();
    }
}
