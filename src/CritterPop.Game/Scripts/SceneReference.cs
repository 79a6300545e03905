namespace CritterPop.Game.Scripts;

/// <summary>A scene named by the path the scene loader knows it under; stored in data assets as the plain path.</summary>
public sealed class SceneReference
{
    private string scenePath = string.Empty;

    public SceneReference()
    {
    }

    public SceneReference(string scenePath)
    {
        ScenePath = scenePath;
    }

    public string ScenePath
    {
        get => scenePath;
        set => scenePath = value ?? string.Empty;
    }

    public static implicit operator string(SceneReference? reference) => reference?.scenePath ?? string.Empty;

    public override string ToString() => scenePath;
}
