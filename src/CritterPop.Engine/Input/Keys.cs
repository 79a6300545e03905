using CritterPop.Engine.Core;

namespace CritterPop.Engine.Input;

/// <summary>Keys as game code sees them: what was pressed in this frame.</summary>
public static class Keys
{
    /// <summary>True in the frame in which the player asked to go back (Esc).</summary>
    public static bool BackPressed => WasPressed(Key.Escape);

    public static bool WasPressed(Key key) => ObjectWorld.Current?.Keyboard.WasPressed(key) ?? false;

    /// <summary>The keys pressed in this frame, in the order they came.</summary>
    public static IReadOnlyList<Key> Pressed => ObjectWorld.Current?.Keyboard.Pressed ?? [];
}
