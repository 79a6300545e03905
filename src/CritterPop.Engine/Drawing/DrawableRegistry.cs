using CritterPop.Engine.Core;

namespace CritterPop.Engine.Drawing;

/// <summary>The sprites, cameras and particle effects the backend draws, kept as lists so a frame never searches the scene.</summary>
public sealed class DrawableRegistry
{
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<ParticleEffect> _particles = [];

    /// <summary>
    /// A live view of the list, not a copy: adding or removing a sprite during a foreach over it
    /// makes the enumeration throw.
    /// </summary>
    public IReadOnlyList<SpriteRenderer> Sprites => _sprites;

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<ParticleEffect> ParticleEffects => _particles;

    /// <summary>The first active camera, the one the world is seen and tapped through.</summary>
    public Camera? MainCamera
    {
        get
        {
            // Indexed, so the window asking every frame allocates no enumerator.
            for (var i = 0; i < _cameras.Count; i++)
            {
                if (_cameras[i].IsActiveAndEnabled)
                {
                    return _cameras[i];
                }
            }

            return null;
        }
    }

    internal void Add(SpriteRenderer item) => _sprites.Add(item);

    internal void Remove(SpriteRenderer item) => _sprites.RemoveSame(item);

    internal void Add(Camera item) => _cameras.Add(item);

    internal void Remove(Camera item) => _cameras.RemoveSame(item);

    internal void Add(ParticleEffect item) => _particles.Add(item);

    internal void Remove(ParticleEffect item) => _particles.RemoveSame(item);
}
