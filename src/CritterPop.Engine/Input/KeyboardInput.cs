namespace CritterPop.Engine.Input;

/// <summary>
/// Key presses as events of their own, apart from the pointer: the window queues each press as it
/// comes, and the frame's input stage makes them this frame's presses, so none is lost between frames.
/// </summary>
public sealed class KeyboardInput
{
    private readonly Queue<Key> _queue = new();
    private readonly List<Key> _pressed = [];

    internal KeyboardInput()
    {
    }

    /// <summary>The keys pressed in this frame, in the order they came.</summary>
    public IReadOnlyList<Key> Pressed => _pressed;

    /// <summary>A key press, delivered in the next frame's input stage.</summary>
    public void Press(Key key)
    {
        if (key != Key.None)
        {
            _queue.Enqueue(key);
        }
    }

    /// <summary>Keys wait for the next frame.</summary>
    public bool HasQueued => _queue.Count > 0;

    public bool WasPressed(Key key) => _pressed.Contains(key);

    internal void ProcessQueued()
    {
        _pressed.Clear();
        while (_queue.TryDequeue(out var key))
        {
            _pressed.Add(key);
        }
    }

    /// <summary>Presses aimed at the scene that is going are not for the new one.</summary>
    internal void Forget()
    {
        _queue.Clear();
        _pressed.Clear();
    }
}
