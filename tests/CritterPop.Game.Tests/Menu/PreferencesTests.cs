/*
 * Checks that preferences survive a round trip through their file, that unusable content falls
 * back to defaults, and that the volume sliders reach both the mixer and the file. A slider acts
 * in two stages: Preferences.Current and the AudioMixer follow while the pointer is down, and the
 * file is written when it is let go. Volumes are whole percents in Preferences but fractions from
 * 0 to 1 in the sliders and the mixer, so 50 appears there as 0.5. The slider test ends with a
 * restart to show that the values come back from the file.
 */
using System.Numerics;
using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Scenes;
using CritterPop.Game.Settings;

namespace CritterPop.Game.Tests.Menu;

/// <summary>The preferences file beside the save, and the volume sliders of the options panel that change it.</summary>
public sealed class PreferencesTests : IDisposable
{
    private readonly MenuSession _session = new();

    public void Dispose() => _session.Dispose();

    private string PreferencesPath => PreferencesFile.PathIn(_session.DataDirectory);

    [Fact]
    public void Preferences_come_back_as_they_were_written()
    {
        // The values include a negative window position and both ends of the volume range, which
        // must come back without being clamped or replaced by defaults.
        var written = new Preferences { Window = new WindowPlace(-30, 45, 612, 1088), Fullscreen = true, MusicVolume = 0, EffectsVolume = 100 };

        PreferencesFile.Save(_session.DataDirectory, written);

        Assert.Equal(written, PreferencesFile.Load(_session.DataDirectory));
    }

    /// <summary>
    /// Null means that no file is written. Text that cannot be read as a JSON object is warned of,
    /// while the last case is a readable object in which each value is unusable, such as a volume
    /// of 250 or a width of 0; those turn into defaults silently.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", true)]
    [InlineData("{\"musicVolume\": 40", true)]
    [InlineData("[40, 50]", true)]
    [InlineData("\u0000\u0001garbage", true)]
    [InlineData("{\"musicVolume\": 250, \"effectsVolume\": \"loud\", \"fullscreen\": 1, \"window\": {\"x\": 10, \"y\": 10, \"width\": 0, \"height\": 900}}", false)]
    public void A_missing_or_damaged_file_gives_the_defaults_and_only_damage_is_warned_of(string? content, bool warned)
    {
        // The host is here for its log, which captures the warning. It is built before the file is
        // written, so the content is first read by the Load below.
        using var host = new Hosting.GameHost(new Hosting.GameHostOptions { DataDirectory = _session.DataDirectory });
        if (content != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(PreferencesPath)!);
            File.WriteAllText(PreferencesPath, content);
        }

        var loaded = PreferencesFile.Load(_session.DataDirectory);

        Assert.Equal(new Preferences(), loaded);
        // Only a warning that names the preferences file counts, so an unrelated one cannot affect
        // the outcome.
        Assert.Equal(warned, host.LogCapture.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains(PreferencesFile.Filename, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_sliders_set_the_volumes_at_once_keep_them_on_release_and_show_them_after_a_restart()
    {
        var host = _session.Start();
        _session.PressTitle();
        _session.Click("OptionsButton");
        var music = Slider(OptionsPanel.MusicSliderName);
        var effects = Slider(OptionsPanel.EffectsSliderName);
        Assert.Equal(Preferences.DefaultVolume / 100f, music.Value, 0.001f);

        // A press at the left end of the music slider, a drag along the sound-effects slider.
        var musicLeft = PointOn(music, 0f);
        host.World.Input.PointerDown(musicLeft);
        host.Step();
        Assert.Equal(0, Preferences.Current.MusicVolume);
        Assert.Equal(0f, _session.Host!.World.Services.Get<AudioMixer>().MusicVolume);
        // The volume already applies while the pointer is held, but a drag must not write the file
        // on its way.
        Assert.False(File.Exists(PreferencesPath), "written before the player let go");
        host.World.Input.PointerUp(musicLeft);
        host.World.Input.PointerDown(PointOn(effects, 0.2f));
        host.World.Input.PointerMove(PointOn(effects, 0.5f));
        // Press, move and release all come before the next step, and the volume must end at the
        // release point, 0.5, not at the 0.2 where the press began.
        host.World.Input.PointerUp(PointOn(effects, 0.5f));
        host.Step();
        Assert.Equal(50, Preferences.Current.EffectsVolume);
        Assert.Equal(0.5f, _session.Host!.World.Services.Get<AudioMixer>().EffectsVolume, 0.001f);

        // The music switch is the save's, the volumes are the preferences file's.
        Assert.True(_session.ReadSave().musicToggle);
        // Leaving out the first letter finds the word with a capital or a small one, so neither
        // spelling of a volume key may be in the save.
        Assert.DoesNotContain("olume", File.ReadAllText(_session.SaveFile), StringComparison.Ordinal);
        Assert.Equal(new Preferences { MusicVolume = 0, EffectsVolume = 50 }, PreferencesFile.Load(_session.DataDirectory));

        _session.Start();
        _session.PressTitle();
        _session.Click("OptionsButton");
        Assert.Equal(0f, Slider(OptionsPanel.MusicSliderName).Value);
        Assert.Equal(0.5f, Slider(OptionsPanel.EffectsSliderName).Value, 0.001f);
        Assert.Equal("50", _session.Host!.Find(OptionsPanel.EffectsSliderName + "Value")!.GetComponent<Label>()!.Text);
        Assert.Equal(0.5f, _session.Host!.World.Services.Get<AudioMixer>().EffectsVolume, 0.001f);
    }

    private UISlider Slider(string name) => _session.Host!.FindComponents<UISlider>().Single(s => s.SceneObject.Name == name);

    // The screen point at a share of the slider's travel (the knob's centre runs from one end to the other).
    private Vector2 PointOn(UISlider slider, float share)
    {
        // The knob is as wide as the slider is high, so its centre stops half a height before each
        // end. A 300 by 40 slider has a travel of 130 to each side: share 0 lies at -130, 0.2 at
        // -78 and 0.5 at 0.
        var size = slider.Transform.Size;
        var travel = (size.X / 2f) - (size.Y / 2f);
        var world = Vector2.Transform(new Vector2(-travel + (2f * travel * share), 0f), slider.Transform.LocalToWorld);
        // Pointer input is given in screen points, so the world point is converted by the main
        // camera.
        return _session.Host!.World.Drawables.MainCamera!.WorldToScreen(world);
    }
}
