namespace CritterPop.Engine.Core;

/// <summary>
/// A named builder of an object hierarchy with its components and authored values. Each
/// instantiation builds a fresh copy; the components can also be read from one prototype copy
/// that is built once, kept outside every scene and never started.
/// </summary>
public sealed class ObjectTemplate
{
    [ThreadStatic]
    private static int _prototypeBuildDepth;

    private readonly Action<SceneObject> _build;
    private readonly Lock _prototypeGate = new();
    private SceneObject? _prototype;

    public ObjectTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal static int PrototypeBuildDepth => _prototypeBuildDepth;

    /// <summary>The prototype copy: read its components, never change or start them.</summary>
    public SceneObject Prototype
    {
        get
        {
            // Built once and never replaced, so a prototype in place is read without the lock.
            if (Volatile.Read(ref _prototype) is { } built)
            {
                return built;
            }

            lock (_prototypeGate)
            {
                if (_prototype is null)
                {
                    _prototypeBuildDepth++;
                    try
                    {
                        var root = new SceneObject(Name);
                        _build(root);
                        Volatile.Write(ref _prototype, root);
                    }
                    finally
                    {
                        _prototypeBuildDepth--;
                    }
                }

                return _prototype;
            }
        }
    }

    public T? GetComponent<T>()
        where T : class => Prototype.GetComponent<T>();

    internal void Build(SceneObject root) => _build(root);

    public override string ToString() => Name;
}
