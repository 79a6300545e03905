namespace CritterPop.Desktop.Rendering;

/// <summary>Where a recorded group is drawn in a frame.</summary>
public enum GroupPlace : byte
{
    /// <summary>Not at all: it touches no pixel.</summary>
    None,

    /// <summary>First, in the bottom layer.</summary>
    Bottom,

    /// <summary>In its own turn above the bottom layer, live or in a layer of its run.</summary>
    Above,
}
