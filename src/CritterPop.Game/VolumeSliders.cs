using System.Globalization;
using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Settings;

namespace CritterPop.Game;

/// <summary>
/// The two volume sliders (on the options panel and the pause panel): the music and the sound
/// effects, 0 to 100, and the effects' on/off switch. A change is heard at once; letting go of a
/// slider, or flipping the switch, keeps the value in the preferences file.
/// </summary>
public sealed class VolumeSliders : Component
{
    public UISlider? musicSlider;
    public UISlider? effectsSlider;
    public Label? musicValue;
    public Label? effectsValue;
    public UIToggle? effectsToggle;

    protected override void OnCreate()
    {
        musicSlider?.AddListener(v => Change(Preferences.Current with { MusicVolume = ToVolume(v) }));
        effectsSlider?.AddListener(v => Change(Preferences.Current with { EffectsVolume = ToVolume(v) }));
        musicSlider?.AddSettledListener(_ => Keep());
        effectsSlider?.AddSettledListener(_ => Keep());
        effectsToggle?.AddListener(on =>
        {
            Change(Preferences.Current with { EffectsOn = on });
            Keep();
        });
    }

    protected override void OnFirstFrame()
    {
        var preferences = Preferences.Current;
        musicSlider?.SetValueWithoutNotify(preferences.MusicVolume / (float)Preferences.MaxVolume);
        effectsSlider?.SetValueWithoutNotify(preferences.EffectsVolume / (float)Preferences.MaxVolume);
        effectsToggle?.SetIsOnWithoutNotify(preferences.EffectsOn);
        Show(preferences);
    }

    /// <summary>
    /// Turns a slider position into a whole volume. Halves go to the even number: with a maximum of
    /// 100, 0.125 gives 12.5 and so 12.
    /// </summary>
    private static int ToVolume(float value) => (int)MathF.Round(value * Preferences.MaxVolume);

    private void Change(Preferences changed)
    {
        Preferences.Current = changed;
        changed.ApplyVolumes(SceneObject.World.Services.Get<AudioMixer>());
        Show(changed);
    }

    private static void Keep() => PreferencesFile.Save(Platform.PersistentDataPath, Preferences.Current);

    private void Show(Preferences preferences)
    {
        if (musicValue != null)
        {
            musicValue.Text = preferences.MusicVolume.ToString(CultureInfo.InvariantCulture);
        }

        if (effectsValue != null)
        {
            effectsValue.Text = preferences.EffectsVolume.ToString(CultureInfo.InvariantCulture);
        }
    }
}
