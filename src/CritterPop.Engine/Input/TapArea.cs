using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;

namespace CritterPop.Engine.Input;

/// <summary>A collider in the world: taps inside it reach OnTap of every component of its object.</summary>
public sealed class TapArea : Component
{
    public TapShape Shape { get; set; } = TapShape.Circle;

    /// <summary>Radius of a circle, in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Width and height of a rectangle, in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Centre of the shape relative to the object, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Used when the object has no sprite renderer whose order would decide.</summary>
    public int SortingOrder { get; set; }

    /// <summary>When set, points below this world height miss (a critter still inside its hole cannot be tapped there).</summary>
    public float? ClipBelowY { get; set; }

    public int EffectiveSortingOrder => GetComponent<SpriteRenderer>()?.SortingOrder ?? SortingOrder;

    public bool Contains(Vector2 worldPoint)
    {
        if (worldPoint.Y < ClipBelowY || !Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal))
        {
            return false;
        }

        var local = Vector2.Transform(worldPoint, toLocal) - Offset;
        return Shape == TapShape.Circle
            ? local.LengthSquared() <= Radius * Radius
            : MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
    }

    public Vector2 WorldCentre => Vector2.Transform(Offset, Transform.LocalToWorld);

    internal override void Attach(ObjectWorld world) => world.Input.Add(this);

    internal override void Detach(ObjectWorld world) => world.Input.Remove(this);
}
