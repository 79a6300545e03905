using CritterPop.Engine.Input;
using Raylib_cs;

namespace CritterPop.Desktop.Platform;

/// <summary>Raylib's key codes as the game's keys; keys the game has no use for are <see cref="Key.None"/>.</summary>
public static class KeyMap
{
    public static Key ToGame(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.Digit0 + (key - KeyboardKey.Zero),
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        _ => Key.None,
    };
}
