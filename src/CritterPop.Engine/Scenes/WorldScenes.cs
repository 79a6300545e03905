using CritterPop.Engine.Core;

namespace CritterPop.Engine.Scenes;

/// <summary>A world's scene list and loads, for code that holds it as an <see cref="ObjectWorld"/> (a component's <c>SceneObject.World</c>).</summary>
public static class WorldScenes
{
    extension(ObjectWorld world)
    {
        public SceneManager Scenes => world.Part<SceneManager>();
    }
}
