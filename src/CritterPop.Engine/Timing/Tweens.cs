using CritterPop.Engine.Core;

namespace CritterPop.Engine.Timing;

/// <summary>Starts tweens on scene objects: move, scale, rotate, or any value through a callback.</summary>
public static class Tweens
{
    public static Tween MoveX(SceneObject target, float to, float duration) => Start(target, TweenProperty.PositionX, to, duration);

    public static Tween MoveY(SceneObject target, float to, float duration) => Start(target, TweenProperty.PositionY, to, duration);

    public static Tween MoveLocalX(SceneObject target, float to, float duration) => Start(target, TweenProperty.LocalPositionX, to, duration);

    public static Tween MoveLocalY(SceneObject target, float to, float duration) => Start(target, TweenProperty.LocalPositionY, to, duration);

    public static Tween ScaleX(SceneObject target, float to, float duration) => Start(target, TweenProperty.ScaleX, to, duration);

    public static Tween ScaleY(SceneObject target, float to, float duration) => Start(target, TweenProperty.ScaleY, to, duration);

    public static Tween ScaleZ(SceneObject target, float to, float duration) => Start(target, TweenProperty.ScaleZ, to, duration);

    public static Tween RotateZ(SceneObject target, float to, float duration) => Start(target, TweenProperty.RotationZ, to, duration);

    /// <summary>Tweens a plain number from <paramref name="from"/> to <paramref name="to"/>; it ends with <paramref name="owner"/>.</summary>
    public static Tween Value(SceneObject owner, float from, float to, float duration, Action<float> onValue) =>
        Start(owner, TweenProperty.Value, to, duration).SetFrom(from).OnValue(onValue);

    /// <summary>Cancels every tween of the object without running completion actions.</summary>
    public static void Cancel(SceneObject target) => target.World.Tweens.CancelAll(target);

    private static Tween Start(SceneObject target, TweenProperty property, float to, float duration) =>
        target.World.Tweens.Add(new Tween(target, property, to, duration));
}
