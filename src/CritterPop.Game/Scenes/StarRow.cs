using CritterPop.Engine.Core;

namespace CritterPop.Game.Scenes;

/// <summary>A built row of three stars: the empty slots, and the six half and full pictures in star order.</summary>
internal sealed record StarRow(SceneObject Row, SceneObject[] Slots, SceneObject[] Pictures);
