using CritterPop.Engine.Core;
using CritterPop.Engine.Input;

namespace CritterPop.Engine.Scenes;

/// <summary>
/// The build list of scenes and the loading rules: a load takes effect at the start of the next
/// frame, destroys every object not kept across loads, builds the new scene, then creates its
/// objects in the order the builder made them.
/// </summary>
public sealed class SceneManager
{
    private readonly ObjectWorld _world;
    private readonly List<SceneDefinition> _buildList = [];
    private SceneDefinition? _pending;

    internal SceneManager(ObjectWorld world)
    {
        _world = world;
    }

    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    public string ActiveScenePath { get; private set; } = string.Empty;

    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>Counts loads, so a host can tell when a new scene has come in.</summary>
    public int LoadCount { get; private set; }

    public bool HasPendingLoad => _pending != null;

    public void Add(SceneDefinition scene)
    {
        if (IndexOf(scene.Path) >= 0)
        {
            throw new ArgumentException("A scene with the path '" + scene.Path + "' is already in the build list.", nameof(scene));
        }

        _buildList.Add(scene);
    }

    public bool Contains(string path) => IndexOf(path) >= 0;

    public void Load(string path)
    {
        var index = IndexOf(path);
        if (index < 0)
        {
            _world.Services.Log.Error("Scene '" + path + "' is not in the build list; staying in '" + ActiveScenePath + "'");
            return;
        }

        _pending = _buildList[index];
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
        {
            _world.Services.Log.Error("No scene has build index " + buildIndex + "; staying in '" + ActiveScenePath + "'");
            return;
        }

        _pending = _buildList[buildIndex];
    }

    internal void LoadPending()
    {
        if (_pending is null)
        {
            return;
        }

        var scene = _pending;
        _pending = null;
        _world.DestroyAllExceptKept();
        _world.Input.ForgetPointerInput();
        _world.Keyboard.Forget();
        _world.Paused = false;
        ActiveScenePath = scene.Path;
        ActiveSceneIndex = IndexOf(scene.Path);
        LoadCount++;
        _world.BeginBatch();
        try
        {
            scene.Build();
        }
        catch (Exception ex) when (!_world.RethrowExceptions)
        {
            _world.ReportHookFailure(this, "building scene '" + scene.Path + "'", ex);
        }
        finally
        {
            _world.EndBatch();
        }

        _world.Services.Log.Info("Scene loaded: " + scene.Path);
    }

    private int IndexOf(string path)
    {
        for (var i = 0; i < _buildList.Count; i++)
        {
            if (_buildList[i].Path == path)
            {
                return i;
            }
        }

        return -1;
    }
}
