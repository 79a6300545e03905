namespace CritterPop.Engine.Core;

/// <summary>
/// A world's objects by name, each name's objects in creation order, so that finding an object by
/// name reads the few of that name instead of every object. Destroyed objects leave it when the
/// world compacts its objects.
/// </summary>
internal sealed class NameIndex
{
    private readonly Dictionary<string, List<SceneObject>> _byName = new(StringComparer.Ordinal);

    public void Add(SceneObject sceneObject)
    {
        var name = sceneObject.Name;
        if (!_byName.TryGetValue(name, out var named))
        {
            named = new List<SceneObject>(1);
            _byName[name] = named;
        }

        sceneObject.IndexedName = name;

        // Nearly always the newest object; one renamed later goes in its place.
        var at = named.Count;
        while (at > 0 && named[at - 1].CreationIndex > sceneObject.CreationIndex)
        {
            at--;
        }

        named.Insert(at, sceneObject);
    }

    /// <summary>Takes the object out under the name it was filed by.</summary>
    public void Remove(SceneObject sceneObject)
    {
        if (sceneObject.IndexedName is { } name && _byName.TryGetValue(name, out var named) && named.RemoveSame(sceneObject) && named.Count == 0)
        {
            _byName.Remove(name);
        }

        sceneObject.IndexedName = null;
    }

    /// <summary>The first object of that name, in creation order, that is not destroyed and is active in the scene.</summary>
    public SceneObject? FirstActive(string name)
    {
        if (!_byName.TryGetValue(name, out var named))
        {
            return null;
        }

        for (var i = 0; i < named.Count; i++)
        {
            var sceneObject = named[i];
            if (!sceneObject.IsDestroyed && sceneObject.ActiveInHierarchy)
            {
                return sceneObject;
            }
        }

        return null;
    }
}
