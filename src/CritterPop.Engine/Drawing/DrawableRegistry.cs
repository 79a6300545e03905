using CritterPop.Engine.Input;
using CritterPop.Engine.UI;

namespace CritterPop.Engine.Drawing;

/// <summary>What the backend draws and taps, kept as lists so a frame never searches the scene.</summary>
public sealed class DrawableRegistry
{
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<TapArea> _tapAreas = [];
    private readonly List<ParticleEffect> _particles = [];

    public IReadOnlyList<SpriteRenderer> Sprites => _sprites;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<TapArea> TapAreas => _tapAreas;

    public IReadOnlyList<ParticleEffect> ParticleEffects => _particles;

    internal void Add(SpriteRenderer item) => _sprites.Add(item);

    internal void Remove(SpriteRenderer item) => _sprites.Remove(item);

    internal void Add(Canvas item) => _canvases.Add(item);

    internal void Remove(Canvas item) => _canvases.Remove(item);

    internal void Add(Camera item) => _cameras.Add(item);

    internal void Remove(Camera item) => _cameras.Remove(item);

    internal void Add(TapArea item) => _tapAreas.Add(item);

    internal void Remove(TapArea item) => _tapAreas.Remove(item);

    internal void Add(ParticleEffect item) => _particles.Add(item);

    internal void Remove(ParticleEffect item) => _particles.Remove(item);
}
