using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Timing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scenes;

/// <summary>
/// The title over the start panel: the logo, in the place of the panel's own, and "Tap to start" on
/// a backdrop that hides the menu until the player presses; then the prompt pops away and the rest
/// fades and goes.
/// </summary>
public static class TitleOverlay
{
    public const string Name = "TitleOverlay";
    public const string HintName = "TapToStart";

    private const float HintExit = 0.2f;

    internal static SceneObject Build(SceneObject startPanel)
    {
        var overlay = UiBlocks.Node(startPanel, Name, Screen.Width, Screen.Height);
        var backdrop = overlay.AddComponent<UIImage>();
        backdrop.Sprite = GameSprites.BgMenu;
        backdrop.PreserveAspect = false;
        var press = overlay.AddComponent<PressToStartMainMenu>();
        press.fadeDuration = 1f;
        var button = overlay.AddComponent<UIButton>();
        button.AddListener(press.startButton);

        var title = UiBlocks.Image(overlay, "Title", 0f, StartPanel.LogoY, StartPanel.LogoWidth, StartPanel.LogoHeight, GameSprites.Title);
        var hint = UiBlocks.Text(overlay, HintName, 0f, -150f, 900f, 130f, "Tap to start", 88f, MenuColors.TitleInk);
        var pulse = hint.SceneObject.AddComponent<Pulse>();

        // The prompt has done its work at the press: it pops away before the buttons show through.
        button.AddListener(() =>
        {
            pulse.Enabled = false;
            Tweens.ScaleX(hint.SceneObject, 0f, HintExit).SetEase(Ease.QuartIn);
            Tweens.ScaleY(hint.SceneObject, 0f, HintExit).SetEase(Ease.QuartIn);
        });
        press.img = title;
        press.text = hint;
        overlay.AddComponent<AlphaFollower>().leader = title;
        return overlay;
    }
}
