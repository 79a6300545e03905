namespace CritterPop.Engine.Core;

/// <summary>
/// A world's components by kind, each kind's list in creation order (an object's components in
/// the order it got them), so that finding the components of a kind reads one short list instead
/// of asking every object. A component is filed under its own class, the classes it derives from
/// (below <see cref="Component"/>, which every component is) and the interfaces it has, when it is
/// added, so a search never files anything and allocates nothing. Searches skip the components of
/// destroyed objects; they leave the lists when the world sweeps them out.
/// </summary>
internal sealed class ComponentIndex
{
    private static int _kindsAskedFor;

    private readonly Dictionary<Type, List<Component>> _byKind = [];
    private readonly Dictionary<Type, List<Component>[]> _listsOfType = [];
    private readonly List<Component> _none = [];

    // A kind's list once found, by a slot of the kind's own: searches run many times a frame, and
    // a list, once made, stays the kind's list. A kind not filed yet (most screens have no ad
    // overlay, say) is asked again only once a new kind has been filed. Room for more kinds than
    // the game searches for.
    private List<Component>?[] _bySlot = new List<Component>?[256];
    private int[] _missedWhenFiled = new int[256];
    private int _kindsFiled;

    /// <summary>Every component of that kind on objects of the world, in creation order; destroyed ones stay until the next sweep. Never changed by the caller.</summary>
    public List<Component> Of<T>()
    {
        var slot = KindSlot<T>.Index;
        if (slot < _bySlot.Length)
        {
            if (_bySlot[slot] is { } known)
            {
                return known;
            }

            if (_missedWhenFiled[slot] == _kindsFiled + 1)
            {
                return _none;
            }
        }
        else
        {
            var room = Math.Max(slot + 1, _bySlot.Length * 2);
            Array.Resize(ref _bySlot, room);
            Array.Resize(ref _missedWhenFiled, room);
        }

        if (!_byKind.TryGetValue(typeof(T), out var list))
        {
            _missedWhenFiled[slot] = _kindsFiled + 1;
            return _none;
        }

        _bySlot[slot] = list;
        return list;
    }

    /// <summary>Files a component just added to an object of this world.</summary>
    public void Add(Component component)
    {
        var type = component.GetType();
        if (!_listsOfType.TryGetValue(type, out var lists))
        {
            lists = ListsFor(type);
            _listsOfType[type] = lists;
        }

        var creation = component.SceneObject.CreationIndex;
        foreach (var list in lists)
        {
            // Nearly always on the newest object; one added later to an older object goes in its place.
            var at = list.Count;
            while (at > 0 && list[at - 1].SceneObject.CreationIndex > creation)
            {
                at--;
            }

            list.Insert(at, component);
        }
    }

    /// <summary>Whether components are filed under this kind; every component is a <see cref="Component"/>, so that kind is not.</summary>
    public static bool Files(Type kind) => kind != typeof(Component) && kind != typeof(object);

    /// <summary>Drops the components of destroyed objects from every list.</summary>
    public void Compact()
    {
        foreach (var list in _byKind.Values)
        {
            var kept = 0;
            for (var i = 0; i < list.Count; i++)
            {
                if (!list[i].SceneObject.IsDestroyed)
                {
                    list[kept++] = list[i];
                }
            }

            list.RemoveRange(kept, list.Count - kept);
        }
    }

    // The lists of the class itself, of each class it derives from below Component, and of its interfaces.
    private List<Component>[] ListsFor(Type type)
    {
        var lists = new List<List<Component>>();
        for (var kind = type; kind != null && Files(kind); kind = kind.BaseType)
        {
            lists.Add(ListOf(kind));
        }

        foreach (var kind in type.GetInterfaces())
        {
            lists.Add(ListOf(kind));
        }

        return [.. lists];
    }

    /// <summary>The slot of one kind, the same in every world.</summary>
    private static class KindSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _kindsAskedFor) - 1;
    }

    private List<Component> ListOf(Type kind)
    {
        if (!_byKind.TryGetValue(kind, out var list))
        {
            list = [];
            _byKind[kind] = list;
            _kindsFiled++;
        }

        return list;
    }
}
