using CritterPop.Engine;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes;

/// <summary>
/// The title over the start panel: the big logo and "Tap to start" on a backdrop that hides the
/// menu until the player presses; then all of it fades and goes.
/// </summary>
public static class TitleOverlay
{
    public const string Name = "TitleOverlay";

    internal static void Build(SceneObject startPanel)
    {
        var overlay = MenuUi.Node(startPanel, Name, 0f, 0f, Screen.Width, Screen.Height);
        var backdrop = overlay.AddComponent<UIImage>();
        backdrop.Sprite = GameSprites.BgMenu;
        backdrop.PreserveAspect = false;
        var press = overlay.AddComponent<PressToStartMainMenu>();
        press.fadeDuration = 1f;
        overlay.AddComponent<UIButton>().AddListener(press.startButton);

        var title = MenuUi.Image(overlay, "Title", 0f, 260f, 1000f, 467f, GameSprites.Title);
        var hint = MenuUi.Text(overlay, "TapToStart", 0f, -330f, 900f, 130f, "Tap to start", 88f, MenuColors.TitleInk);
        hint.SceneObject.AddComponent<Pulse>();
        press.img = title;
        press.text = hint;
        overlay.AddComponent<AlphaFollower>().leader = title;
    }
}
