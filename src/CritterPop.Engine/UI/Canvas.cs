using CritterPop.Engine.Core;

namespace CritterPop.Engine.UI;

/// <summary>The root of a UI tree. Its children draw in hierarchy order: later siblings on top.</summary>
public sealed class Canvas : Component
{
    public CanvasMode Mode { get; set; } = CanvasMode.Screen;

    /// <summary>Among canvases of the same mode, higher orders draw on top and take taps first.</summary>
    public int SortingOrder { get; set; }

    internal override void Attach(ObjectWorld world) => world.Services.Get<CanvasRegistry>().Add(this);

    internal override void Detach(ObjectWorld world) => world.Services.Get<CanvasRegistry>().Remove(this);
}
