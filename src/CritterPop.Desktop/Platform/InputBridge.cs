using System.Numerics;
using CritterPop.Desktop.Rendering;
using CritterPop.Engine;
using Raylib_cs;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// Turns the window's input into the game's: a left press (or a touch, which the OS reports as the
/// primary pointer) becomes a press, drag and release through the engine's tap routing; the wheel
/// scrolls; Esc is "back"; losing and regaining focus reaches the game as the app-paused hook.
/// </summary>
public sealed class InputBridge
{
    private bool _pressing;
    private Vector2 _lastPoint;
    private bool _focusKnown;
    private bool _focused;

    /// <summary>F11 or Alt+Enter was pressed in the last poll.</summary>
    public bool FullscreenRequested { get; private set; }

    /// <summary>F12 was pressed in the last poll.</summary>
    public bool ScreenshotRequested { get; private set; }

    public void Poll(GameWorld world, PictureLayout picture)
    {
        PollKeys(world);
        PollFocus(world);
        if (!picture.IsEmpty)
        {
            PollPointer(world.Input, picture);
        }
    }

    private void PollPointer(PointerRouter input, PictureLayout picture)
    {
        var point = picture.WindowToScreen(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && picture.Contains(Raylib.GetMousePosition()))
        {
            _pressing = true;
            _lastPoint = point;
            input.PointerDown(point);
        }
        else if (_pressing && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            _pressing = false;
            input.PointerUp(point);
        }
        else if (_pressing && point != _lastPoint)
        {
            _lastPoint = point;
            input.PointerMove(point);
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f && picture.Contains(Raylib.GetMousePosition()))
        {
            input.Wheel(point, wheel);
        }
    }

    private void PollKeys(GameWorld world)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            world.Input.Back();
        }

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        FullscreenRequested = Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)));
        ScreenshotRequested = Raylib.IsKeyPressed(KeyboardKey.F12);
    }

    // A window that never had focus (a bare X server has no window manager to give it) has not lost it.
    private void PollFocus(GameWorld world)
    {
        var focused = Raylib.IsWindowFocused();
        if (!_focusKnown)
        {
            if (focused)
            {
                _focusKnown = true;
                _focused = true;
            }

            return;
        }

        if (focused != _focused)
        {
            _focused = focused;
            world.SetFocus(focused);
        }
    }
}
