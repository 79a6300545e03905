using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Scenes;

/// <summary>
/// The music and sound-effect lines of a card, one under the other: the name, a switch, the volume
/// slider and its value, in line with the card's right edge. The options panel has its music switch
/// on a card of its own and leaves that place in the music line empty, so both sliders line up.
/// </summary>
public static class SoundRows
{
    public const string EffectsToggleName = "EffectsToggle";

    private const float RowHeight = 90f;
    private const float SwitchWidth = 150f;

    /// <summary>Both lines into <paramref name="card"/>; with <paramref name="options"/> the music line carries the music switch too.</summary>
    public static void Build(SceneObject card, VolumeSliders volumes, Options? options)
    {
        var music = Row(card, OptionsPanel.MusicSliderName, "Music", MenuColors.Play);
        if (options != null)
        {
            var toggle = Switch(music.Line, OptionsPanel.ToggleName);
            toggle.AddListener(options.toggleMusicAudio);
            options.musicToggle = toggle.SceneObject;
        }
        else
        {
            UiBlocks.Gap(music.Line, SwitchWidth);
        }

        (volumes.musicSlider, volumes.musicValue) = music.Finish();
        UiBlocks.Gap(card, 50f);

        var effects = Row(card, OptionsPanel.EffectsSliderName, "Sounds", MenuColors.Arcade);
        volumes.effectsToggle = Switch(effects.Line, EffectsToggleName);
        (volumes.effectsSlider, volumes.effectsValue) = effects.Finish();
    }

    private static RowParts Row(SceneObject card, string name, string caption, Color fill)
    {
        var row = UiBlocks.Row(card, name + "Row", card.Transform.Size.X, RowHeight, 0f);
        row.HorizontalAlign = LayoutAlign.End;
        row.Padding = new Padding(0f, 20f, 0f, 0f);
        var line = row.SceneObject;
        var label = UiBlocks.Ink(line, name + "Label", 180f, RowHeight, caption, 54f);
        label.Align = TextAlign.Left;
        UiBlocks.Gap(line, 20f);
        return new RowParts(line, name, fill);
    }

    private static UIToggle Switch(SceneObject line, string name) =>
        UiBlocks.Node(line, name, SwitchWidth, 80f).AddComponent<UIToggle>();

    private readonly record struct RowParts(SceneObject Line, string Name, Color Fill)
    {
        public (UISlider Slider, Label Value) Finish()
        {
            UiBlocks.Gap(Line, 25f);
            var slider = UiBlocks.Node(Line, Name, 300f, 84f).AddComponent<UISlider>();
            slider.Steps = Settings.Preferences.MaxVolume + 1;
            slider.FillColor = Fill;
            slider.TrackColor = MenuColors.CardStripe;

            // Room for the keyboard's focus halo round the slider, which would otherwise cover the value.
            UiBlocks.Gap(Line, 30f);
            var value = UiBlocks.Ink(Line, Name + "Value", 95f, 80f, string.Empty, 50f);
            return (slider, value);
        }
    }
}
