using System.Numerics;

namespace CritterPop.Engine.Core;

/// <summary>A thing in a scene: a name, a transform, a list of components, active or not.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private ObjectWorld? _world;
    private string _name;

    /// <summary>Creates an object in the current world's loaded scene (or inside a template being built).</summary>
    public SceneObject(string name, Transform? parent = null)
    {
        _name = name;
        Transform = new Transform(this);
        if (ObjectTemplate.PrototypeBuildDepth > 0)
        {
            IsPrototype = true;
        }
        else
        {
            _world = ObjectWorld.Current ?? throw new InvalidOperationException("No game world is running; scene objects can only be made inside one.");
            _world.Register(this);
        }

        if (parent != null)
        {
            Transform.SetParent(parent);
        }
    }

    public string Name
    {
        get => _name;
        set
        {
            _name = value;
            if (IndexedName != null && IndexedName != value && !IsDestroyed)
            {
                _world!.Renamed(this);
            }
        }
    }

    public Transform Transform { get; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and under active parents; kept up to date as objects are switched and moved, since every frame asks it of every component.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Objects kept across loads are not destroyed when another scene loads.</summary>
    public bool KeepAcrossLoads { get; private set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was called; the object goes at the end of the frame.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>It or one of its parents is destroyed or goes at the end of this frame: it takes no more taps, tweens or timers.</summary>
    internal bool IsGoingAway
    {
        get
        {
            for (var node = Transform; node != null; node = node.Parent)
            {
                if (node.SceneObject.IsDestroying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Part of a template's prototype: outside every scene and never started.</summary>
    public bool IsPrototype { get; }

    /// <summary>Creation order in the world; equal sorting orders draw in this order.</summary>
    public long CreationIndex { get; internal set; }

    internal bool Pending { get; set; }

    /// <summary>The name the world finds this object by, until it is renamed or leaves the world.</summary>
    internal string? IndexedName { get; set; }

    public ObjectWorld World => _world ?? throw new InvalidOperationException("'" + Name + "' is a template prototype and lives in no world.");

    internal ObjectWorld? WorldOrNull => _world;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The container that places this object's children, if it has one.</summary>
    internal IChildLayout? Layout { get; private set; }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T { SceneObject = this };
        _components.Add(component);
        _world?.ComponentAdded(component);
        if (component is IChildLayout layout)
        {
            Layout = layout;
            layout.Arrange();
        }

        if (!IsPrototype && !Pending && !IsDestroyed)
        {
            _world!.Activate(component);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>This object's component, else the first in its children depth-first; inactive children count only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        RefreshActiveInHierarchy();
        if (!IsPrototype && !Pending && !IsDestroyed && wasActive != ActiveInHierarchy)
        {
            _world!.HierarchyActivationChanged(this, ActiveInHierarchy);
        }
    }

    public void KeepAcrossSceneLoads()
    {
        if (Transform.Parent != null)
        {
            throw new InvalidOperationException("Only a root object can be kept across scene loads.");
        }

        KeepAcrossLoads = true;
    }

    /// <summary>The first active object of that name in the loaded scenes, in creation order.</summary>
    public static SceneObject? Find(string name) => ObjectWorld.Current?.Find(name);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? sceneObject)
    {
        if (sceneObject is null || sceneObject.IsPrototype)
        {
            return;
        }

        sceneObject._world?.QueueDestroy(sceneObject);
    }

    /// <summary>Builds a fresh copy of the template at a world position, started inside this call.</summary>
    public static SceneObject Instantiate(ObjectTemplate template, Vector3 position, float rotationZ = 0f) =>
        Require().Instantiate(template, null, position, rotationZ, usePosition: true);

    /// <summary>Builds a fresh copy of the template under a parent, at the template's local placement.</summary>
    public static SceneObject Instantiate(ObjectTemplate template, Transform parent) =>
        Require().Instantiate(template, parent, Vector3.Zero, 0f, usePosition: false);

    private static ObjectWorld Require() => ObjectWorld.Current ?? throw new InvalidOperationException("No game world is running.");

    internal void RefreshEnabledState(Component component)
    {
        if (!IsPrototype && !Pending && !IsDestroyed && ActiveInHierarchy)
        {
            _world!.RefreshEnabled(component);
        }
    }

    /// <summary>Works out again whether this object is active in the scene, and so its children's, after it or a parent was switched or moved.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var now = ActiveSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.RefreshActiveInHierarchy();
        }
    }

    internal void OnParentChanged(bool wasActive)
    {
        if (Transform.Parent?.SceneObject.KeepAcrossLoads == true)
        {
            KeepAcrossLoads = true;
        }

        // Moving under an inactive parent (or out from under one) switches the object off or on.
        if (!IsPrototype && !Pending && !IsDestroyed && wasActive != ActiveInHierarchy)
        {
            _world!.HierarchyActivationChanged(this, ActiveInHierarchy);
        }
    }

    public override string ToString() => Name;
}
