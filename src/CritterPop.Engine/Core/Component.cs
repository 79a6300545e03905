namespace CritterPop.Engine.Core;

/// <summary>
/// The base of every behaviour. The engine calls the hooks at fixed moments; all are optional.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>A disabled component gets no frame calls; turning it on or off calls OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            SceneObject.RefreshEnabledState(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the scene.</summary>
    public bool IsActiveAndEnabled => _enabled && SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed;

    internal bool Created { get; set; }

    internal bool EnabledCalled { get; set; }

    internal bool Started { get; set; }

    /// <summary>When its object is created, or first activated if it started inactive.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Each time it becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Each time it stops being enabled on an active object, and before it is destroyed.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Once, at the start of the first frame in which it is active and enabled.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnFixedStep()
    {
    }

    /// <summary>The player tapped this object's tap area.</summary>
    protected internal virtual void OnTap()
    {
    }

    /// <summary>The app lost (true) or regained (false) focus.</summary>
    protected internal virtual void OnAppPause(bool paused)
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Engine components register themselves with the world here (renderers, tap areas).</summary>
    internal virtual void Attach(ObjectWorld world)
    {
    }

    internal virtual void Detach(ObjectWorld world)
    {
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Runs <paramref name="action"/> after the given seconds of game time, unless this object is destroyed first.</summary>
    public void CallAfter(float seconds, Action action) => SceneObject.World.Timers.CallAfter(this, seconds, action);

    /// <summary>Starts a timed sequence; it runs to its first wait at once and ends with this object.</summary>
    public Sequence StartSequence(IEnumerable<Wait> steps) => SceneObject.World.Timers.StartSequence(this, steps);

    public void StopAllSequences() => SceneObject.World.Timers.StopSequences(this);
}
