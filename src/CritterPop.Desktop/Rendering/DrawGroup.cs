namespace CritterPop.Desktop.Rendering;

/// <summary>
/// The recorded steps of one thing drawn (a sprite, a UI node's own looks, an effect's particles):
/// where they lie in the frame's list, the scissor they start under, the pixels they touch and
/// roughly what they cost to shade.
/// </summary>
public record struct DrawGroup(long Key, int Start, int End, PixelRect? Scissor)
{
    public PixelRect Bounds { get; set; }

    /// <summary>The pixels the steps cover, counted once per step: more than the bounds where they overlap.</summary>
    public double Coverage { get; set; }

    public int Triangles { get; set; }

    /// <summary>Where the vertices of the group's triangles lie in the frame's vertices.</summary>
    public int VertexStart { get; set; }

    public int VertexEnd { get; set; }

    public readonly bool Draws => !Bounds.IsEmpty;
}
