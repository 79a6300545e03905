using CritterPop.Engine.Core;

namespace CritterPop.Desktop.Rendering;

/// <summary>One thing drawn in the world (a sprite, a particle effect or a world-space canvas) with its sort key.</summary>
public readonly record struct WorldItem(int SortingOrder, long CreationIndex, int Kind, Component Component)
{
    public const int SpriteKind = 0;
    public const int ParticleKind = 1;
    public const int CanvasKind = 2;

    /// <summary>Lower orders first; equal orders in creation order.</summary>
    public static int Compare(WorldItem a, WorldItem b)
    {
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        if (byOrder != 0)
        {
            return byOrder;
        }

        var byCreation = a.CreationIndex.CompareTo(b.CreationIndex);
        return byCreation != 0 ? byCreation : a.Kind.CompareTo(b.Kind);
    }
}
