using CritterPop.Engine.Core;
using CritterPop.Engine.Timing;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>
/// A danger lying on the playfield. It lands with a splat, and a tap on it is caught here: the
/// critter beneath cannot be reached until a tool takes the danger away. A dust storm keeps turning.
/// </summary>
public sealed class PlayfieldDanger : Component
{
    private const float LandSeconds = 0.35f;
    private const float WobbleSeconds = 0.18f;

    /// <summary>Turning speed in degrees a second; 0 for dangers that lie still.</summary>
    public float spinSpeed;

    private float size = 1f;

    /// <summary>Taps this danger has caught.</summary>
    public int BlockedTaps { get; private set; }

    protected override void OnCreate()
    {
        size = Transform.LocalScale.X;
        Tweens.ScaleX(SceneObject, size, LandSeconds).SetFrom(size * 0.35f).SetEase(Ease.Spring);
        Tweens.ScaleY(SceneObject, size, LandSeconds).SetFrom(size * 0.35f).SetEase(Ease.Spring);
    }

    protected override void OnFrame()
    {
        if (spinSpeed != 0f)
        {
            Transform.LocalRotation += spinSpeed * Frame.DeltaTime;
        }
    }

    protected override void OnTap()
    {
        BlockedTaps++;
        Tweens.Cancel(SceneObject);
        Tweens.ScaleX(SceneObject, size, WobbleSeconds).SetFrom(size * 1.08f).SetEase(Ease.Spring);
        Tweens.ScaleY(SceneObject, size, WobbleSeconds).SetFrom(size * 0.92f).SetEase(Ease.Spring);
    }
}
