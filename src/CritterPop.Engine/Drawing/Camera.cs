using System.Numerics;
using CritterPop.Engine.Core;

namespace CritterPop.Engine.Drawing;

/// <summary>Shows the world around its object's position; the picture is always 9 : 16.</summary>
public sealed class Camera : Component
{
    public const float Aspect = 9f / 16f;

    /// <summary>Visible height in world units.</summary>
    public float ViewHeight { get; set; } = 16f;

    public float ViewWidth => ViewHeight * Aspect;

    public Color Background { get; set; } = new(0.55f, 0.8f, 0.45f);

    /// <summary>World point under a point of the virtual screen (centre origin, y up).</summary>
    public Vector2 ScreenToWorld(Vector2 screenPoint)
    {
        var scale = ViewHeight / Screen.Height;
        var position = Transform.Position;
        return new Vector2(position.X + (screenPoint.X * scale), position.Y + (screenPoint.Y * scale));
    }

    public Vector2 WorldToScreen(Vector2 worldPoint)
    {
        var scale = Screen.Height / ViewHeight;
        var position = Transform.Position;
        return new Vector2((worldPoint.X - position.X) * scale, (worldPoint.Y - position.Y) * scale);
    }

    internal override void Attach(ObjectWorld world) => world.Drawables.Add(this);

    internal override void Detach(ObjectWorld world) => world.Drawables.Remove(this);
}
