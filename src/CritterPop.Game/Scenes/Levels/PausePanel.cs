/*
 * Builds the pause menu as a full-screen canvas with a veil and a card, and a separate LevelPause
 * that controls it. The component gets the canvas as its panel, and its methods serve as the
 * button actions, so it has to exist before the buttons. Build returns it with the panel hidden.
 */
using System.Numerics;
using CritterPop.Engine;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes.Levels;

/// <summary>
/// The pause panel over a level: a dim veil that keeps taps off the lawn, and a card with Resume,
/// Restart and Menu. Above the HUD and the result screens, below a video.
/// </summary>
public static class PausePanel
{
    public const string Name = "PauseMenu";
    public const string ResumeName = "ResumeButton";
    public const string RestartName = "RestartButton";
    public const string MenuName = "MenuButton";
    public const int SortingOrder = 500;

    public static LevelPause Build()
    {
        var root = new SceneObject(Name);
        root.Transform.Size = new Vector2(Screen.Width, Screen.Height);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        // Lives on an object of its own, outside the panel, so hiding the panel does not switch it
        // off too.
        var pause = new SceneObject("LevelPause").AddComponent<LevelPause>();
        pause.panel = root;

        // Larger than the screen by 40 each way, so no bare strip shows at the edges.
        UiParts.Image(root, "Veil", Vector2.Zero, new Vector2(Screen.Width + 40f, Screen.Height + 40f), new Color(0.08f, 0.06f, 0.14f, 0.62f));

        var card = MenuUi.Shape(root, "Card", 0f, -20f, 820f, 980f, MenuColors.Card, ImageStyle.Panel, 70f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 8f;
        // Lets the card itself catch taps that fall between its buttons.
        card.RaycastTarget = true;

        var ribbon = MenuUi.Image(card.SceneObject, "Ribbon", 0f, 490f, 760f, 186f, GameSprites.Ribbon);
        ribbon.PreserveAspect = false;
        MenuUi.Text(ribbon.SceneObject, "Title", 0f, 14f, 520f, 110f, "Paused", 84f, MenuColors.RibbonInk);

        // LevelPause keeps a reference to this button only; the other two just call it.
        pause.resumeButton = MenuUi.BigButton(card.SceneObject, ResumeName, 0f, 180f, 660f, 200f, MenuColors.Stats, GameSprites.Play, "Resume", pause.Resume);
        MenuUi.BigButton(card.SceneObject, RestartName, 0f, -60f, 660f, 190f, MenuColors.Arcade, GameSprites.Replay, "Restart", pause.Restart);
        MenuUi.BigButton(card.SceneObject, MenuName, 0f, -290f, 660f, 190f, MenuColors.Options, GameSprites.Home, "Menu", pause.BackToMenu);
        MenuUi.Ink(card.SceneObject, "Hint", 0f, -440f, 700f, 70f, "Esc or P to play on", 44f).Color = MenuColors.Ink.WithAlpha(0.7f);
        // Hidden last, once all parts are in place, so the level starts without the menu showing.
        MenuUi.Hidden(root);
        return pause;
    }
}
