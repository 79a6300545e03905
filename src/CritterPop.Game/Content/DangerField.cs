using System.Numerics;
using CritterPop.Engine.Core;

namespace CritterPop.Game.Content;

/// <summary>What a level scene gives its dangers: the web variants to choose from and the spots where released dangers land.</summary>
public sealed record DangerField(string Scene, IReadOnlyList<ObjectTemplate> Webs, IReadOnlyList<Vector2> Spawnpoints);
