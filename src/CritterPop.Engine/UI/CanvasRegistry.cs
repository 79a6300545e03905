using CritterPop.Engine.Core;

namespace CritterPop.Engine.UI;

/// <summary>The canvases the backend draws and the pointer taps, kept as a list among each world's state so a frame never searches the scene.</summary>
public sealed class CanvasRegistry
{
    private readonly List<Canvas> _canvases = [];

    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Add(Canvas item) => _canvases.Add(item);

    internal void Remove(Canvas item) => _canvases.RemoveSame(item);
}
