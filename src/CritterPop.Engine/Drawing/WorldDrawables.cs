using CritterPop.Engine.Core;

namespace CritterPop.Engine.Drawing;

/// <summary>What a world draws (its sprites, cameras and effects), for code that holds it as an <see cref="ObjectWorld"/> (a component's <c>SceneObject.World</c>).</summary>
public static class WorldDrawables
{
    extension(ObjectWorld world)
    {
        public DrawableRegistry Drawables => world.Part<DrawableRegistry>();
    }
}
