using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Hosting;

namespace CritterPop.Game.Autoplay;

/// <summary>Finding and pressing the menu's buttons as a player sees them: only those on the panel in sight.</summary>
internal static class MenuButtons
{
    public static bool Tap(GameHost host, string name)
    {
        if (FindShown(host, name) is not { } button)
        {
            return false;
        }

        host.Tap(button.SceneObject);
        return true;
    }

    // Several panels have a button of the same name; the one to press is the one in sight.
    public static UIButton? FindShown(GameHost host, string name)
    {
        var objects = host.World.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var sceneObject = objects[i];
            if (sceneObject.Name == name && !sceneObject.IsDestroyed && sceneObject.ActiveInHierarchy
                && sceneObject.GetComponent<UIButton>() is { } button && IsInSight(host, button))
            {
                return button;
            }
        }

        return null;
    }

    public static bool IsInSight(GameHost host, UIButton button)
    {
        var point = host.World.Input.ScreenPointOf(button.SceneObject);
        return MathF.Abs(point.X) < Screen.Width / 2f && MathF.Abs(point.Y) < Screen.Height / 2f && host.CanClick(button);
    }
}
