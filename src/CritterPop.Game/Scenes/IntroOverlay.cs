using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Stages;

namespace CritterPop.Game.Scenes;

/// <summary>The splash picture over the whole screen as the game opens; it fades out by itself.</summary>
public static class IntroOverlay
{
    public const string Name = "IntroCanvas";

    internal static void Build()
    {
        var canvasObject = new SceneObject(Name);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Screen;
        canvas.SortingOrder = 100;
        canvasObject.Transform.Size = new Vector2(Screen.Width, Screen.Height);

        // The splash only shows; a player who taps at once reaches the title beneath.
        var picture = UiBlocks.Image(canvasObject, "IntroImage", Screen.Width, Screen.Height, GameSprites.Intro);
        picture.PreserveAspect = false;

        var fade = canvasObject.AddComponent<intro>();
        fade.image = picture;
        fade.canvas = canvasObject;
    }
}
