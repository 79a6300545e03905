using CritterPop.Engine.Core;

namespace CritterPop.Engine.Input;

/// <summary>A world's pointer, keyboard and focus, for code that holds it as an <see cref="ObjectWorld"/> (a component's <c>SceneObject.World</c>).</summary>
public static class WorldInput
{
    extension(ObjectWorld world)
    {
        public PointerRouter Input => world.Part<PointerRouter>();

        public KeyboardInput Keyboard => world.Part<KeyboardInput>();

        public FocusNavigator Focus => world.Part<FocusNavigator>();
    }
}
