namespace CritterPop.Engine.Scenes;

/// <summary>A scene: its path and the builder that creates its objects.</summary>
public sealed record SceneDefinition(string Path, Action Build);
