using CritterPop.Engine.Core;

namespace CritterPop.Game.Scenes.Results;

/// <summary>The half and full star pictures of stars 1 to 3.</summary>
internal sealed record ResultStars(SceneObject Half1, SceneObject Full1, SceneObject Half2, SceneObject Full2, SceneObject Half3, SceneObject Full3);
