/*
 * Builds the options panel at its own place on the menu's plane and wires its controls as it goes.
 * The music switch calls Options, which also holds the music object and the switch's own object,
 * while a ToggleIcon holds the same switch and the two pictures for the icon. The volume card is
 * made separately, its rows coming from the builder shared with the pause panel.
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scenes;

/// <summary>The options panel: the music switch on a card, and a card with the music and sound-effect volumes and the effects' switch.</summary>
public static class OptionsPanel
{
    public const string Name = "OptionsMenu";
    public const string ToggleName = "MusicToggle";
    public const string MusicSliderName = "MusicVolume";
    public const string EffectsSliderName = "EffectsVolume";
    public const string HowToButtonName = "HowToPlayButton";

    internal static void Build(MainMenu menu, HowToPlay howTo, SceneObject music)
    {
        var panel = UiBlocks.Panel(Name, MainMenu.OptionsPosition);
        UiBlocks.Header(panel, "Options", menu.moveCameraToMainMenu);
        var options = panel.AddComponent<Options>();
        options.musicAudio = music;

        var card = UiBlocks.Shape(panel, "MusicCard", 0f, 480f, 900f, 250f, MenuColors.Card, ImageStyle.Panel, 64f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 6f;

        // The icon, the caption and the switch from the card's left edge.
        var line = card.SceneObject.AddComponent<HorizontalStack>();
        // Children run from the left in the order they are added: 50 padding, 160 icon, 50 gap,
        // 320 caption, 25 gap and 230 switch come to 835 of the card's 900.
        line.HorizontalAlign = LayoutAlign.Start;
        line.Padding = new Padding(50f, 0f, 0f, 0f);
        var icon = UiBlocks.Image(card.SceneObject, "MusicIcon", 160f, 160f, GameSprites.MusicOn);
        UiBlocks.Gap(card.SceneObject, 50f);
        var caption = UiBlocks.Ink(card.SceneObject, "MusicLabel", 320f, 110f, "Music", 76f);
        caption.Align = TextAlign.Left;
        UiBlocks.Gap(card.SceneObject, 25f);

        var toggleObject = UiBlocks.Node(card.SceneObject, ToggleName, 230f, 120f);
        var toggle = toggleObject.AddComponent<UIToggle>();
        toggle.AddListener(options.toggleMusicAudio);
        options.musicToggle = toggleObject;

        var swap = icon.SceneObject.AddComponent<ToggleIcon>();
        swap.toggle = toggle;
        swap.onSprite = GameSprites.MusicOn;
        swap.offSprite = GameSprites.MusicOff;

        BuildVolumes(panel);

        // Centred at -205 and 140 tall, the button reaches up to -135, which is 25 below the
        // volume card's bottom edge at 100 - 420 / 2 = -110.
        UiBlocks.BigButton(panel, HowToButtonName, 0f, -205f, 640f, 140f, MenuColors.Stats, GameSprites.Play, "How to play", howTo.ShowAgain);
        UiBlocks.Text(panel, "SavedNote", 0f, -335f, 900f, 100f, "Your progress is saved as you play.", 48f, MenuColors.TitleInk);

        // A bunny listening in from the lawn, so the space below the card is not left bare.
        UiBlocks.CritterInHole(panel, "OptionsBunny", 0f, -790f, 400f, GameSprites.Critter("bunny"));
    }

    private static void BuildVolumes(SceneObject panel)
    {
        var card = UiBlocks.Shape(panel, "VolumeCard", 0f, 100f, 900f, 420f, MenuColors.Card, ImageStyle.Panel, 64f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 6f;
        var volumes = card.SceneObject.AddComponent<VolumeSliders>();
        var rows = card.SceneObject.AddComponent<VerticalStack>();
        // Rows start 30 below the card's top edge and stack downwards, so the title, the gap and
        // the sound rows appear in the order of the calls below.
        rows.VerticalAlign = LayoutAlign.Start;
        rows.Padding = new Padding(0f, 0f, 30f, 0f);
        UiBlocks.Ink(card.SceneObject, "VolumeTitle", 800f, 80f, "Volume", 60f);
        UiBlocks.Gap(card.SceneObject, 35f);
        // The pause panel hands its Options over here; this panel passes null, as its music switch
        // is already wired on the card above.
        SoundRows.Build(card.SceneObject, volumes, options: null);
    }
}
