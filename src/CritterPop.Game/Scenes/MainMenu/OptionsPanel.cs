using System.Numerics;
using CritterPop.Engine;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes;

/// <summary>The options panel: the music switch on a card.</summary>
public static class OptionsPanel
{
    public const string Name = "OptionsMenu";
    public const string ToggleName = "MusicToggle";

    internal static void Build(MainMenu menu)
    {
        var panel = MenuUi.Panel(Name, MainMenu.OptionsPosition);
        MenuUi.Header(panel, "Options", menu.moveCameraToMainMenu);
        var options = panel.AddComponent<Options>();

        var card = MenuUi.Shape(panel, "MusicCard", 0f, 400f, 900f, 270f, MenuColors.Card, ImageStyle.Panel, 64f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 6f;

        var toggleObject = MenuUi.Node(card.SceneObject, ToggleName, 270f, 0f, 230f, 120f);
        var toggle = toggleObject.AddComponent<UIToggle>();
        toggle.AddListener(options.toggleMusicAudio);
        options.musicToggle = toggleObject;

        var icon = MenuUi.Image(card.SceneObject, "MusicIcon", -320f, 0f, 160f, 160f, GameSprites.MusicOn);
        var swap = icon.SceneObject.AddComponent<ToggleIcon>();
        swap.toggle = toggle;
        swap.onSprite = GameSprites.MusicOn;
        swap.offSprite = GameSprites.MusicOff;

        var caption = MenuUi.Ink(card.SceneObject, "MusicLabel", -30f, 0f, 320f, 110f, "Music", 76f);
        caption.Align = TextAlign.Left;

        MenuUi.Text(panel, "SavedNote", 0f, 160f, 900f, 100f, "Your progress is saved as you play.", 48f, MenuColors.TitleInk);

        // A bunny listening in from the lawn, so the space below the card is not left bare.
        UiParts.CritterInHole(panel, "OptionsBunny", new Vector2(0f, -700f), 420f, GameSprites.Critter("bunny"));
    }
}
