using System.Numerics;
using System.Runtime.CompilerServices;

namespace CritterPop.Engine.Core;

/// <summary>
/// What every folder below the world sees of it: the loaded objects and their components with their
/// hooks, game time, delayed calls and timed sequences, and the world's services. The parts above
/// (scenes, tweens, input, drawing) are each reached through their own folder, as <c>world.Input</c>,
/// <c>world.Scenes</c> and so on; the world that owns them runs the frame.
/// </summary>
public abstract class ObjectWorld
{
    public const float FixedStep = 0.02f;
    public const float MaxFrameTime = 0.1f;

    /// <summary>
    /// Game time adds up float frame times, so a wait of exactly n frames can come out a hair short;
    /// anything due within this many seconds counts as due.
    /// </summary>
    internal const double TimeTolerance = 1e-5;

    private const int MaxFixedStepsPerFrame = 5;

    // Only Current's setter fills the slot, always with a world, so the many reads a frame take it back without a cast check.
    private static readonly AsyncLocal<object?> RunningHere = new();

    [ThreadStatic]
    private static LastRead? _lastRead;

    private readonly List<SceneObject> _objects = [];
    private readonly List<SceneObject> _batch = [];
    private readonly List<Component> _frameComponents = [];
    private readonly List<Component> _fixedComponents = [];
    private readonly List<Component> _allComponents = [];

    // Made with the world: a hook's delegate made at its first call would be made in whatever frame
    // first enables, disables or destroys something, a frame that otherwise allocates nothing.
    private readonly Action<Component> _onEnable = static c => c.OnEnable();
    private readonly Action<Component> _onDisable = static c => c.OnDisable();
    private readonly Action<Component> _onDestroy = static c => c.OnDestroy();
    private readonly List<SceneObject> _destroyQueue = new(64);
    private readonly List<SceneObject> _destroyScratch = new(64);
    private readonly Stack<List<SceneObject>> _spareLists = new();
    private readonly NameIndex _names = new();
    private readonly ComponentIndex _index = new();
    private List<Component> _pendingStart = [];
    private List<Component> _startingNow = [];
    private long _nextCreationIndex;
    private int _batchDepth;
    private double _fixedAccumulator;
    private bool _objectsNeedCompacting;
    private int _componentsDestroyedSinceSweep;
    private bool _inFixedStep;

    /// <summary>A world with services of its own, made under those of the code that makes it (<see cref="WorldServices.Ambient"/>).</summary>
    private protected ObjectWorld()
    {
        Services = new WorldServices(WorldServices.Ambient);
        Timers = new TimerRunner(this);
    }

    /// <summary>
    /// The running world of this flow of work (each test, each host's thread has its own); scene
    /// objects made with <c>new</c> join it.
    /// </summary>
    public static ObjectWorld? Current
    {
        get
        {
            // Asked many times a frame (each log line, random draw, frame time, state looked up), so
            // the last answer is kept per thread with the execution context it was read in. A new
            // value always comes with a new context, so a context seen before still holds its answer.
            var context = ExecutionContext.Capture();
            var last = _lastRead;
            if (last is not null && context is not null && ReferenceEquals(context, last.Context))
            {
                return last.World;
            }

            var world = Unsafe.As<ObjectWorld?>(RunningHere.Value);
            if (context is not null)
            {
                last ??= _lastRead = new LastRead();
                last.Context = context;
                last.World = world;
            }

            return world;
        }

        set
        {
            // Setting the slot costs an allocation, and the host sets it every frame; the kept answer tells whether it must.
            if (Current != value)
            {
                RunningHere.Value = value;
            }
        }
    }

    /// <summary>This world's own log, random generator, platform view and game state.</summary>
    public WorldServices Services { get; }

    public TimerRunner Timers { get; }

    /// <summary>
    /// While paused, game time stands still: frames run with zero frame time and no fixed steps, so
    /// waits, timers, sequences and tweens stop where they are, while input, first frames and drawing
    /// go on. A scene load ends the pause.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>Game time at the start of this frame, in seconds.</summary>
    public double Time { get; private set; }

    public float DeltaTime => _inFixedStep ? FixedStep : FrameDelta;

    public float FrameDelta { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Tests want a failing hook to fail the test; the program logs it and goes on.</summary>
    public bool RethrowExceptions { get; set; }

    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>Scene objects made so far, so a frame can tell whether it made any.</summary>
    private protected long ObjectsMade => _nextCreationIndex;

    /// <summary>Components whose first frame runs in this frame.</summary>
    private protected int FirstFramesDue => _startingNow.Count;

    /// <summary>The world's part of that kind (its scenes, pointer, keyboard, focus, tweens, drawables), kept among its state; the part's own folder names it for the others (<c>world.Input</c>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal T Part<T>()
        where T : class => Services.Find<T>() ?? NoPart<T>();

    private static T NoPart<T>() => throw new InvalidOperationException("This world has no " + typeof(T).Name + ".");

    private protected T AddPart<T>(T part)
        where T : class
    {
        Services.Put(part);
        return part;
    }

    /// <summary>Starts a frame of <paramref name="deltaTime"/> seconds (capped so a stall does not jump the game): time moves on, and the components made since the last frame are due their first frame.</summary>
    private protected void BeginFrame(float deltaTime)
    {
        FrameDelta = Paused ? 0f : Math.Clamp(deltaTime, 0f, MaxFrameTime);
        FrameCount++;
        Time += FrameDelta;
        (_startingNow, _pendingStart) = (_pendingStart, _startingNow);
    }

    /// <summary>Delivers a focus change: every active component hears OnAppPause.</summary>
    public void SetFocus(bool focused)
    {
        for (var i = 0; i < _allComponents.Count; i++)
        {
            var component = _allComponents[i];
            if (component.IsActiveAndEnabled)
            {
                Invoke(component, static (c, paused) => c.OnAppPause(paused), !focused, nameof(Component.OnAppPause));
            }
        }
    }

    /// <summary>The first active object of that name, in creation order.</summary>
    public SceneObject? Find(string name) => _names.FirstActive(name);

    /// <summary>The first component of that kind on an active object, in creation order.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        if (!ComponentIndex.Files(typeof(T)))
        {
            // Any component at all: the first of the first active object that has one.
            foreach (var sceneObject in _objects)
            {
                if (!sceneObject.IsDestroyed && sceneObject.ActiveInHierarchy && sceneObject.Components.Count > 0)
                {
                    return (T)(object)sceneObject.Components[0];
                }
            }

            return null;
        }

        var found = _index.Of<T>();
        for (var i = 0; i < found.Count; i++)
        {
            var sceneObject = found[i].SceneObject;
            if (!sceneObject.IsDestroyed && sceneObject.ActiveInHierarchy)
            {
                return (T)(object)found[i];
            }
        }

        return null;
    }

    /// <summary>Every component of that kind on active objects, in creation order, into a list the caller keeps (cleared first).</summary>
    public void FindComponents<T>(List<T> into)
        where T : class
    {
        into.Clear();
        if (!ComponentIndex.Files(typeof(T)))
        {
            foreach (var sceneObject in _objects)
            {
                if (!sceneObject.IsDestroyed && sceneObject.ActiveInHierarchy)
                {
                    sceneObject.GetComponents(into);
                }
            }

            return;
        }

        var found = _index.Of<T>();
        for (var i = 0; i < found.Count; i++)
        {
            var sceneObject = found[i].SceneObject;
            if (!sceneObject.IsDestroyed && sceneObject.ActiveInHierarchy)
            {
                into.Add((T)(object)found[i]);
            }
        }
    }

    /// <summary>Objects made between Begin and End are all created before any of them hears OnCreate.</summary>
    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        // An unmatched end must not leave the count below zero, where later batches would never form.
        if (_batchDepth == 0 || --_batchDepth > 0)
        {
            return;
        }

        // Hooks may instantiate (a batch of their own), so this batch is moved aside first.
        var created = RentList();
        created.AddRange(_batch);
        _batch.Clear();
        foreach (var sceneObject in created)
        {
            sceneObject.Pending = false;
        }

        foreach (var sceneObject in created)
        {
            if (!sceneObject.IsDestroyed && sceneObject.ActiveInHierarchy)
            {
                ActivateComponentsOf(sceneObject);
            }
        }

        ReturnList(created);
    }

    internal SceneObject Instantiate(ObjectTemplate template, Transform? parent, Vector3 position, float rotationZ, bool usePosition)
    {
        BeginBatch();
        SceneObject root;
        try
        {
            root = new SceneObject(template.Name);
            template.Build(root);
            root.Name = template.Name + "(Clone)";
            if (parent != null)
            {
                root.Transform.SetParent(parent);
            }

            if (usePosition)
            {
                root.Transform.Position = position;
                root.Transform.LocalRotation = rotationZ;
            }
        }
        finally
        {
            EndBatch();
        }

        return root;
    }

    internal void Register(SceneObject sceneObject)
    {
        sceneObject.CreationIndex = ++_nextCreationIndex;
        _objects.Add(sceneObject);
        _names.Add(sceneObject);
        if (_batchDepth > 0)
        {
            sceneObject.Pending = true;
            _batch.Add(sceneObject);
        }
    }

    internal void ComponentAdded(Component component) => _index.Add(component);

    internal void Renamed(SceneObject sceneObject)
    {
        _names.Remove(sceneObject);
        _names.Add(sceneObject);
    }

    internal void Activate(Component component)
    {
        if (!component.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (!component.Created)
        {
            component.Created = true;
            _allComponents.Add(component);
            var hooks = HookTable.For(component.GetType());
            if (hooks.HasFrame)
            {
                _frameComponents.Add(component);
            }

            if (hooks.HasFixedStep)
            {
                _fixedComponents.Add(component);
            }

            component.Attach(this);
            Invoke(component, static c => c.OnCreate(), nameof(Component.OnCreate));
        }

        if (component.Enabled && !component.EnabledCalled && component.SceneObject.ActiveInHierarchy && !component.SceneObject.IsDestroyed)
        {
            Enable(component);
        }
    }

    internal void RefreshEnabled(Component component)
    {
        if (!component.Created)
        {
            Activate(component);
        }
        else if (component.Enabled && !component.EnabledCalled)
        {
            Enable(component);
        }
        else if (!component.Enabled && component.EnabledCalled)
        {
            Disable(component);
        }
    }

    internal void HierarchyActivationChanged(SceneObject sceneObject, bool nowActive)
    {
        // Hooks may switch other objects on or off while this runs, so each change has its own list.
        var affected = RentList();
        CollectActiveSubtree(sceneObject, affected);
        foreach (var node in affected)
        {
            if (node.IsDestroyed || node.Pending)
            {
                continue;
            }

            if (nowActive)
            {
                ActivateComponentsOf(node);
            }
            else
            {
                var components = node.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i].EnabledCalled)
                    {
                        Disable(components[i]);
                    }
                }
            }
        }

        ReturnList(affected);
    }

    internal void QueueDestroy(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroying || sceneObject.IsDestroyed)
        {
            return;
        }

        sceneObject.IsDestroying = true;
        _destroyQueue.Add(sceneObject);
    }

    /// <summary>Destroys at once; used by scene loads and at the end of each frame.</summary>
    internal void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }

        var subtree = RentList();
        CollectSubtree(sceneObject, subtree);
        foreach (var node in subtree)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i].EnabledCalled)
                {
                    Disable(components[i]);
                }
            }
        }

        foreach (var node in subtree)
        {
            node.IsDestroyed = true;
            node.IsDestroying = true;
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                _componentsDestroyedSinceSweep++;
                if (component.Created)
                {
                    Invoke(component, _onDestroy, nameof(Component.OnDestroy));
                    component.Detach(this);
                }
            }
        }

        ReturnList(subtree);
        sceneObject.Transform.DetachFromParent();
        _objectsNeedCompacting = true;
    }

    internal void DestroyAllExceptKept()
    {
        var roots = RentList();
        foreach (var sceneObject in _objects)
        {
            if (!sceneObject.IsDestroyed && sceneObject.Transform.Parent is null && !sceneObject.KeepAcrossLoads)
            {
                roots.Add(sceneObject);
            }
        }

        foreach (var sceneObject in roots)
        {
            DestroyNow(sceneObject);
        }

        ReturnList(roots);
        CompactObjects(sweepComponents: true);
    }

    internal void Invoke(Component component, Action<Component> hook, string hookName)
    {
        try
        {
            hook(component);
        }
        catch (Exception ex) when (!RethrowExceptions)
        {
            ReportHookFailure(component, hookName, ex);
        }
    }

    internal void Invoke<TArg>(Component component, Action<Component, TArg> hook, TArg arg, string hookName)
    {
        try
        {
            hook(component, arg);
        }
        catch (Exception ex) when (!RethrowExceptions)
        {
            ReportHookFailure(component, hookName, ex);
        }
    }

    /// <summary>Runs game code that is not a hook (a click handler, a completion action) under the same failure rule.</summary>
    internal void RunGuarded(object owner, Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception ex) when (!RethrowExceptions)
        {
            ReportHookFailure(owner, what, ex);
        }
    }

    internal void RunGuarded<TArg>(object owner, Action<TArg> action, TArg arg, string what)
    {
        try
        {
            action(arg);
        }
        catch (Exception ex) when (!RethrowExceptions)
        {
            ReportHookFailure(owner, what, ex);
        }
    }

    internal void ReportHookFailure(object owner, string what, Exception ex) =>
        Services.Log.Error(owner.GetType().Name + "." + what + " failed: " + ex.GetType().Name + ": " + ex.Message + " | " + FirstStackLine(ex));

    private static string FirstStackLine(Exception ex)
    {
        var stack = ex.StackTrace ?? string.Empty;
        var end = stack.IndexOf('\n', StringComparison.Ordinal);
        return (end < 0 ? stack : stack[..end]).Trim();
    }

    private void Enable(Component component)
    {
        component.EnabledCalled = true;
        Invoke(component, _onEnable, nameof(Component.OnEnable));
        if (!component.Started)
        {
            _pendingStart.Add(component);
        }
    }

    private void Disable(Component component)
    {
        component.EnabledCalled = false;
        Invoke(component, _onDisable, nameof(Component.OnDisable));
    }

    private void ActivateComponentsOf(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Activate(components[i]);
        }
    }

    private static void CollectSubtree(SceneObject sceneObject, List<SceneObject> into)
    {
        into.Add(sceneObject);
        var children = sceneObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectSubtree(children[i].SceneObject, into);
        }
    }

    private static void CollectActiveSubtree(SceneObject sceneObject, List<SceneObject> into)
    {
        into.Add(sceneObject);
        var children = sceneObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf)
            {
                CollectActiveSubtree(children[i].SceneObject, into);
            }
        }
    }

    private List<SceneObject> RentList() => _spareLists.Count > 0 ? _spareLists.Pop() : [];

    private void ReturnList(List<SceneObject> list)
    {
        list.Clear();
        _spareLists.Push(list);
    }

    private protected void RunFirstFrames()
    {
        for (var i = 0; i < _startingNow.Count; i++)
        {
            var component = _startingNow[i];
            if (!component.Started && component.IsActiveAndEnabled && component.EnabledCalled)
            {
                component.Started = true;
                Invoke(component, static c => c.OnFirstFrame(), nameof(Component.OnFirstFrame));
            }
        }

        _startingNow.Clear();
    }

    private protected void RunFixedSteps()
    {
        _fixedAccumulator += FrameDelta;
        var steps = 0;
        _inFixedStep = true;
        try
        {
            while (_fixedAccumulator >= FixedStep - 1e-6 && steps < MaxFixedStepsPerFrame)
            {
                _fixedAccumulator -= FixedStep;
                steps++;
                for (var i = 0; i < _fixedComponents.Count; i++)
                {
                    var component = _fixedComponents[i];
                    if (component.Started && component.IsActiveAndEnabled)
                    {
                        // Called straight, not through Invoke's delegate: this runs for every component at every step.
                        try
                        {
                            component.OnFixedStep();
                        }
                        catch (Exception ex) when (!RethrowExceptions)
                        {
                            ReportHookFailure(component, nameof(Component.OnFixedStep), ex);
                        }
                    }
                }
            }
        }
        finally
        {
            _inFixedStep = false;
        }

        // Only a backlog beyond the cap is dropped; the remainder of the last step carries over.
        if (_fixedAccumulator >= FixedStep)
        {
            _fixedAccumulator %= FixedStep;
        }
    }

    private protected void RunFrames()
    {
        for (var i = 0; i < _frameComponents.Count; i++)
        {
            var component = _frameComponents[i];
            if (component.Started && component.IsActiveAndEnabled)
            {
                // Called straight, not through Invoke's delegate: this runs for every component at every frame.
                try
                {
                    component.OnFrame();
                }
                catch (Exception ex) when (!RethrowExceptions)
                {
                    ReportHookFailure(component, nameof(Component.OnFrame), ex);
                }
            }
        }
    }

    private protected void ProcessDestroyQueue()
    {
        while (_destroyQueue.Count > 0)
        {
            _destroyScratch.Clear();
            _destroyScratch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var sceneObject in _destroyScratch)
            {
                DestroyNow(sceneObject);
            }
        }

        if (_objectsNeedCompacting)
        {
            CompactObjects(sweepComponents: _componentsDestroyedSinceSweep >= ComponentSweepThreshold);
        }
    }

    // Every list of components skips those of destroyed objects, so they are swept out only once a
    // good share has gone, not at every frame that ends a critter or an effect.
    private int ComponentSweepThreshold => Math.Max(64, _allComponents.Count / 4);

    private void CompactObjects(bool sweepComponents)
    {
        var kept = 0;
        for (var i = 0; i < _objects.Count; i++)
        {
            var sceneObject = _objects[i];
            if (sceneObject.IsDestroyed)
            {
                _names.Remove(sceneObject);
            }
            else
            {
                _objects[kept++] = sceneObject;
            }
        }

        _objects.RemoveRange(kept, _objects.Count - kept);
        _objectsNeedCompacting = false;
        if (!sweepComponents)
        {
            return;
        }

        _index.Compact();
        RemoveDestroyed(_allComponents);
        RemoveDestroyed(_frameComponents);
        RemoveDestroyed(_fixedComponents);
        _componentsDestroyedSinceSweep = 0;
    }

    // By hand rather than with RemoveAll: its predicate is made the first time, in whatever frame first sweeps.
    private static void RemoveDestroyed(List<Component> components)
    {
        var kept = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].SceneObject.IsDestroyed)
            {
                components[kept++] = components[i];
            }
        }

        components.RemoveRange(kept, components.Count - kept);
    }

    /// <summary>The world a thread last read as current, and the execution context it read it in.</summary>
    private sealed class LastRead
    {
        public ExecutionContext? Context { get; set; }

        public ObjectWorld? World { get; set; }
    }
}
