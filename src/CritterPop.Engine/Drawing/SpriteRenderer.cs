using CritterPop.Engine.Core;

namespace CritterPop.Engine.Drawing;

/// <summary>Draws a sprite at its object's place in the world. Higher sorting orders draw on top.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the picture.</summary>
    public Color Color { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    /// <summary>When set, nothing of the sprite below this world height is drawn (a critter inside its hole).</summary>
    public float? ClipBelowY { get; set; }

    internal override void Attach(ObjectWorld world) => world.Drawables.Add(this);

    internal override void Detach(ObjectWorld world) => world.Drawables.Remove(this);
}
