using CritterPop.Engine.Core;
using CritterPop.Engine.Timing;

namespace CritterPop.Game.Ads;

/// <summary>
/// Runs an ad network's pending work once a frame, on the main thread, from an object that
/// survives scene loads: the network's events are delivered here.
/// </summary>
public sealed class AdNetworkPump : Component
{
    private Action<float>? _tick;

    /// <summary>Makes the pump object of a network; <paramref name="tick"/> gets the frame time.</summary>
    public static AdNetworkPump Create(string name, Action<float> tick)
    {
        var pumpObject = new SceneObject(name);
        pumpObject.KeepAcrossSceneLoads();
        var pump = pumpObject.AddComponent<AdNetworkPump>();
        pump._tick = tick;
        return pump;
    }

    protected override void OnFrame() => _tick?.Invoke(Frame.DeltaTime);
}
