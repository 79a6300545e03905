namespace CritterPop.Game.Scenes.Levels;

/// <summary>Where a hole sits in a level scene, in world units, and its sorting order (nearer holes, lower on screen, draw over farther ones).</summary>
public sealed record HolePlacement(float X, float Y, int OrderInLayer);
