namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Picks the groups of a frame drawn first, into the bottom layer: each one unchanged for long
/// enough whose pixels meet none of the groups that stay above it and come before it. Drawn earlier,
/// it touches other pixels than they do, so the picture is the same; what moves then draws above
/// one quad instead of splitting the unchanging drawing into many runs.
/// </summary>
public sealed class BottomSink
{
    private readonly List<PixelRect> _above = new(256);

    /// <summary>Fills <paramref name="places"/> for the groups; gives the pixels, coverage and triangles of those at the bottom.</summary>
    public (PixelRect Bounds, double Coverage, int Triangles) Sink(ReadOnlySpan<DrawGroup> groups, ReadOnlySpan<bool> steady, Span<GroupPlace> places)
    {
        _above.Clear();
        var allAbove = default(PixelRect);
        var bounds = default(PixelRect);
        var coverage = 0.0;
        var triangles = 0;
        for (var i = 0; i < groups.Length; i++)
        {
            ref readonly var group = ref groups[i];
            if (!group.Draws)
            {
                places[i] = GroupPlace.None;
            }
            else if (steady[i] && !MeetsAbove(group.Bounds, allAbove))
            {
                places[i] = GroupPlace.Bottom;
                bounds = bounds.Union(group.Bounds);
                coverage += group.Coverage;
                triangles += group.Triangles;
            }
            else
            {
                places[i] = GroupPlace.Above;
                _above.Add(group.Bounds);
                allAbove = allAbove.Union(group.Bounds);
            }
        }

        return (bounds, coverage, triangles);
    }

    private bool MeetsAbove(PixelRect bounds, PixelRect allAbove)
    {
        if (bounds.Intersect(allAbove).IsEmpty)
        {
            return false;
        }

        foreach (var other in _above)
        {
            if (!bounds.Intersect(other).IsEmpty)
            {
                return true;
            }
        }

        return false;
    }
}
