namespace CritterPop.Desktop.Rendering;

/// <summary>What one group's key drew in the last frame it was seen, and for how many frames it has looked the same.</summary>
public sealed class GroupHistory
{
    public long Version { get; set; }

    public int SteadyFrames { get; set; }

    public long SeenFrame { get; set; }

    public int Start { get; set; }

    public int End { get; set; }

    public int VertexStart { get; set; }

    public int VertexEnd { get; set; }

    public PixelRect? Scissor { get; set; }
}
