using CritterPop.Engine.Core;

namespace CritterPop.Bench.Synthetic;

/// <summary>Fixed-step work and a far-off delayed call, as a level controller's countdown has.</summary>
public sealed class Metronome : Component
{
    public int Ticks { get; private set; }

    protected override void OnFirstFrame() => CallAfter(10_000f, () => Ticks = 0);

    protected override void OnFixedStep() => Ticks++;
}
