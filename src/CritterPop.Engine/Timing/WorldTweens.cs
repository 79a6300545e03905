using CritterPop.Engine.Core;

namespace CritterPop.Engine.Timing;

/// <summary>A world's tweens, for code that holds it as an <see cref="ObjectWorld"/> (a component's <c>SceneObject.World</c>).</summary>
public static class WorldTweens
{
    extension(ObjectWorld world)
    {
        public TweenRunner Tweens => world.Part<TweenRunner>();
    }
}
