using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>A one-off effect (a burst of sparkles or dust): plays its particles when created and goes once they are done.</summary>
public sealed class TimedEffect : Component
{
    public float lifetime = 1f;

    protected override void OnCreate()
    {
        GetComponent<ParticleEffect>()?.Play();
        CallAfter(lifetime, () => SceneObject.Destroy(SceneObject));
    }
}
