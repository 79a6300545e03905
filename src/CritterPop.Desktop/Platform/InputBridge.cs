using System.Numerics;
using CritterPop.Desktop.Rendering;
using CritterPop.Engine.Core;
using CritterPop.Engine.Input;
using CritterPop.Engine.World;
using Raylib_cs;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// Turns the window's input into the game's: each left press and release (or touch, which the OS
/// reports as the primary pointer) in the order the window reported them, as a press, drag and release
/// through the engine's tap routing; the wheel scrolls; keys go to the game as key events of their own;
/// losing focus or being minimised, and coming back, reaches the game as the app-paused hook.
/// </summary>
public sealed class InputBridge
{
    private readonly List<WindowEvent> _events = [];
    private readonly List<(KeyboardKey Key, bool Alt)> _keptKeys = [];
    private bool _pressing;
    private Vector2 _lastPoint;
    private bool _focusKnown;
    private bool _focused;

    /// <summary>F11 or Alt+Enter was pressed in the last poll.</summary>
    public bool FullscreenRequested { get; private set; }

    /// <summary>How many times F12 was pressed in the last poll.</summary>
    public int ScreenshotsRequested { get; private set; }

    public void Poll(GameWorld world, PictureLayout picture)
    {
        FullscreenRequested = false;
        ScreenshotsRequested = 0;
        PollKeys(world);
        PollFocus(world);
        if (GlfwHooks.Installed)
        {
            TakeEvents(world.Input, picture);
        }
        else if (!picture.IsEmpty)
        {
            PollPointer(world.Input, picture);
        }

        PollHover(world.Input, picture);
    }

    // A mouse resting over the picture, for what the game tells on hover; none while a press drags.
    private void PollHover(PointerRouter input, PictureLayout picture)
    {
        var mouse = Raylib.GetMousePosition();
        var over = !_pressing && !picture.IsEmpty && Raylib.IsCursorOnScreen() && picture.Contains(mouse);
        input.PointerHover(over ? picture.WindowToScreen(mouse) : null);
    }

    private void TakeEvents(PointerRouter input, PictureLayout picture)
    {
        _events.Clear();
        GlfwHooks.TakeEvents(_events);
        foreach (var e in _events)
        {
            switch (e.Kind)
            {
                case WindowEventKind.PointerDown:
                    Down(input, picture, e.Point);
                    break;
                case WindowEventKind.PointerUp:
                    Up(input, picture, e.Point);
                    break;
                case WindowEventKind.Wheel:
                    if (!picture.IsEmpty && picture.Contains(e.Point))
                    {
                        input.Wheel(picture.WindowToScreen(e.Point), e.Amount);
                    }

                    break;
                case WindowEventKind.Screenshot:
                    ScreenshotsRequested++;
                    break;
            }
        }

        if (_pressing)
        {
            Drag(input, picture, Raylib.GetMousePosition());
        }
    }

    // Raylib's sampled state, where the window's own events cannot be had.
    private void PollPointer(PointerRouter input, PictureLayout picture)
    {
        var mouse = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Down(input, picture, mouse);
        }
        else if (_pressing && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            Up(input, picture, mouse);
        }
        else if (_pressing)
        {
            Drag(input, picture, mouse);
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f && picture.Contains(mouse))
        {
            input.Wheel(picture.WindowToScreen(mouse), wheel);
        }
    }

    private void Down(PointerRouter input, PictureLayout picture, Vector2 windowPoint)
    {
        if (picture.IsEmpty || !picture.Contains(windowPoint))
        {
            return;
        }

        _pressing = true;
        _lastPoint = picture.WindowToScreen(windowPoint);
        input.PointerDown(_lastPoint);
    }

    private void Up(PointerRouter input, PictureLayout picture, Vector2 windowPoint)
    {
        if (!_pressing)
        {
            return;
        }

        _pressing = false;
        input.PointerUp(picture.IsEmpty ? _lastPoint : picture.WindowToScreen(windowPoint));
    }

    private void Drag(PointerRouter input, PictureLayout picture, Vector2 windowPoint)
    {
        if (picture.IsEmpty)
        {
            return;
        }

        var point = picture.WindowToScreen(windowPoint);
        if (point != _lastPoint)
        {
            _lastPoint = point;
            input.PointerMove(point);
        }
    }

    /// <summary>
    /// Takes the key presses raylib has queued before the window's events are polled once more within
    /// the frame: each poll empties raylib's queue.
    /// </summary>
    public void KeepKeys()
    {
        var alt = AltDown();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            _keptKeys.Add(((KeyboardKey)code, alt));
        }
    }

    private static bool AltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    // Raylib queues key presses as they come, so none is lost between frames.
    private void PollKeys(GameWorld world)
    {
        foreach (var (key, alt) in _keptKeys)
        {
            Press(world, key, alt);
        }

        _keptKeys.Clear();
        var altNow = AltDown();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            Press(world, (KeyboardKey)code, altNow);
        }
    }

    private void Press(GameWorld world, KeyboardKey key, bool alt)
    {
        if (key == KeyboardKey.F11 || (alt && key is KeyboardKey.Enter or KeyboardKey.KpEnter))
        {
            FullscreenRequested = true;
        }
        else if (!alt)
        {
            world.Keyboard.Press(KeyMap.ToGame(key));
        }
    }

    // A window that never had focus (a bare X server has no window manager to give it) has not lost it.
    private void PollFocus(GameWorld world)
    {
        var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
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
