using System.Numerics;
using CritterPop.Engine.Core;

namespace CritterPop.Game.Scripts.LevelCompleteMenu;

/// <summary>
/// Keeps its object at the size it has when its parent is fully grown, while the parent grows in
/// from nothing: a result screen's dim veil covers the whole level from the first frame (and keeps
/// taps off the critters) instead of growing in as a dark box round the panel.
/// </summary>
public sealed class FullSizeWhileGrowing : Component
{
    /// <summary>The parent's scale once it has grown in.</summary>
    public float grownScale = 1f;

    protected override void OnEnable() => Follow();

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        var parent = Transform.Parent?.LocalScale.X ?? grownScale;

        // The grow-in eases from nothing, so the parent stays tiny for its first few frames; the floor
        // only keeps the ratio finite. The tween moves the parent after this runs, so the object is
        // a frame behind the growth and, while growing, a little larger than the screen: harmless.
        var scale = grownScale / MathF.Max(parent, grownScale * 1e-9f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
