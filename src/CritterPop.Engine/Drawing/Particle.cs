using System.Numerics;

namespace CritterPop.Engine.Drawing;

/// <summary>One live particle, in the effect's local units.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Rotation;
    public float Spin;
    public float Size;
    public Color Color;
}
