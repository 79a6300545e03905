/*
 * Builds the options panel from fixed positions, each measured from the centre of its parent.
 * `Build` creates the panel with its `Options` component, the music card and the note, and leaves
 * the second card to `BuildVolumes`, which calls `VolumeRow` once per slider. No volume or switch
 * state is set here: the attached components only receive references to the controls they work
 * with.
 */
using System.Numerics;
using CritterPop.Engine;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes;

/// <summary>The options panel: the music switch on a card, and a card with the music and sound-effect volumes.</summary>
public static class OptionsPanel
{
    public const string Name = "OptionsMenu";
    public const string ToggleName = "MusicToggle";
    public const string MusicSliderName = "MusicVolume";
    public const string EffectsSliderName = "EffectsVolume";

    internal static void Build(MainMenu menu)
    {
        var panel = MenuUi.Panel(Name, MainMenu.OptionsPosition);
        MenuUi.Header(panel, "Options", menu.moveCameraToMainMenu);
        // Has to exist before the switch is wired, because its toggleMusicAudio method becomes the
        // switch's listener.
        var options = panel.AddComponent<Options>();

        var card = MenuUi.Shape(panel, "MusicCard", 0f, 480f, 900f, 250f, MenuColors.Card, ImageStyle.Panel, 64f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 6f;

        // The card's edges lie at -450 and 450. The icon covers -400 to -240, the caption -190 to
        // 130 and the switch 155 to 385, so a wider caption would soon run into the switch.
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

        BuildVolumes(panel);

        MenuUi.Text(panel, "SavedNote", 0f, -200f, 900f, 100f, "Your progress is saved as you play.", 48f, MenuColors.TitleInk);

        // A bunny listening in from the lawn, so the space below the card is not left bare.
        UiParts.CritterInHole(panel, "OptionsBunny", new Vector2(0f, -720f), 420f, GameSprites.Critter("bunny"));
    }

    private static void BuildVolumes(SceneObject panel)
    {
        var card = MenuUi.Shape(panel, "VolumeCard", 0f, 100f, 900f, 420f, MenuColors.Card, ImageStyle.Panel, 64f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 6f;
        var volumes = card.SceneObject.AddComponent<VolumeSliders>();
        MenuUi.Ink(card.SceneObject, "VolumeTitle", 0f, 140f, 800f, 80f, "Volume", 60f);
        (volumes.musicSlider, volumes.musicValue) = VolumeRow(card.SceneObject, MusicSliderName, 20f, "Music", MenuColors.Play);
        (volumes.effectsSlider, volumes.effectsValue) = VolumeRow(card.SceneObject, EffectsSliderName, -120f, "Sounds", MenuColors.Arcade);
    }

    private static (UISlider Slider, Label Value) VolumeRow(SceneObject card, string name, float y, string caption, Color fill)
    {
        // Across the card the name covers -410 to -170, the slider -130 to 310 and the value 320
        // to 430, so changing one width means moving its neighbours too.
        var label = MenuUi.Ink(card, name + "Label", -290f, y, 240f, 90f, caption, 54f);
        label.Align = TextAlign.Left;
        var slider = MenuUi.Node(card, name, 90f, y, 440f, 84f).AddComponent<UISlider>();
        // One more than the highest volume, so that zero counts as a step as well: a maximum of 10
        // would give 11 steps.
        slider.Steps = Settings.Preferences.MaxVolume + 1;
        slider.FillColor = fill;
        slider.TrackColor = MenuColors.CardStripe;
        var value = MenuUi.Ink(card, name + "Value", 375f, y, 110f, 80f, string.Empty, 50f);
        return (slider, value);
    }
}
