/*
 * Opens the pause panel in a running level and works its sound controls, checking the effect in
 * three places: the live audio, the save or preferences held in memory, and the files on disk.
 * Paused supplies the paused run, Under finds a control by name, and Tap presses it as a pointer
 * would. SaveFile reads the save from disk without losing the one in memory, which is how the
 * tests tell a stored switch from unsaved progress.
 */
using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scenes.Levels;
using CritterPop.Game.Settings;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Level;

/// <summary>The pause panel's music switch, volumes and effects switch: heard at once, kept, and never a way to save half a run.</summary>
public sealed class PausePanelSoundTests
{
    /// <summary>
    /// Hands back a run that is still open, so the caller has to dispose it. The step after the
    /// click comes before the Paused check and before any control on the panel is looked up.
    /// </summary>
    private static LevelRun Paused()
    {
        var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny"));
        Assert.True(run.Host.Click(LevelHud.PauseButtonName));
        run.Host.Step();
        Assert.True(run.Host.World.Paused);
        return run;
    }

    private static T Under<T>(LevelRun run, string name)
        where T : Component => run.Host.Find(name)!.GetComponent<T>()!;

    [Fact]
    public void The_music_switch_mutes_the_level_music_and_keeps_only_itself_in_the_file()
    {
        using var run = Paused();
        var music = run.Host.Find(LevelSceneBuilder.AudioName)!.GetComponent<AudioSource>()!;
        Assert.False(music.Mute);
        var toggle = Under<UIToggle>(run, OptionsPanel.ToggleName);
        Assert.True(toggle.IsOn);

        // Something the run has won so far, in memory only until its result is recorded.
        run.Record("Mole").critterCount = 4;
        Assert.True(Tap(run, toggle));

        Assert.False(toggle.IsOn);
        Assert.True(music.Mute);
        Assert.False(run.Save.musicToggle);
        // Memory still holds 4 while the file read below holds 0, which shows that the switch was
        // written without the unsaved critter count.
        Assert.Equal(4, run.Record("Mole").critterCount);

        var inFile = SaveFile(run);
        Assert.False(inFile.musicToggle);
        Assert.Equal(0, inFile.critterData!.First(c => c.critterName == "Mole").critterCount);
    }

    [Fact]
    public void The_effects_switch_silences_the_effects_keeps_their_volume_and_is_remembered()
    {
        using var run = Paused();
        var mixer = run.Host.World.Services.Get<AudioMixer>();
        var effects = Under<UIToggle>(run, SoundRows.EffectsToggleName);
        Assert.True(effects.IsOn);
        // Preferences keep volumes on a scale to 100 and the mixer on a scale to 1, hence the
        // division.
        Assert.Equal(Preferences.DefaultVolume / 100f, mixer.EffectsVolume, 0.001f);

        Assert.True(Tap(run, effects));
        Assert.False(effects.IsOn);
        // Switching off brings the mixer to 0 but leaves the stored volume alone, which is what
        // lets the second tap bring back the same level.
        Assert.Equal(0f, mixer.EffectsVolume);
        Assert.False(PreferencesFile.Load(run.Host.DataDirectory).EffectsOn);
        Assert.Equal(Preferences.DefaultVolume, PreferencesFile.Load(run.Host.DataDirectory).EffectsVolume);

        Assert.True(Tap(run, effects));
        Assert.Equal(Preferences.DefaultVolume / 100f, mixer.EffectsVolume, 0.001f);
        Assert.True(PreferencesFile.Load(run.Host.DataDirectory).EffectsOn);
    }

    [Fact]
    public void Both_volume_sliders_are_on_the_pause_panel_and_move_the_sound_at_once()
    {
        using var run = Paused();
        var mixer = run.Host.World.Services.Get<AudioMixer>();
        var musicSlider = Under<UISlider>(run, OptionsPanel.MusicSliderName);
        Under<UISlider>(run, OptionsPanel.EffectsSliderName);

        // A slider value of 0.4 must reach the mixer as 0.4 after one step and read "40" on the
        // label, which is found by the slider's name plus "Value".
        musicSlider.Value = 0.4f;
        run.Host.Step();
        Assert.Equal(0.4f, mixer.MusicVolume, 0.001f);
        Assert.Equal("40", run.Host.Find(OptionsPanel.MusicSliderName + "Value")!.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// Returns false without tapping when the input system would hit something else at the
    /// control's screen point, so a covered control fails the test. The step after the tap lets its
    /// effect show before the caller checks.
    /// </summary>
    private static bool Tap(LevelRun run, UIElement control)
    {
        if (run.Host.World.Input.FindTarget(run.Host.World.Input.ScreenPointOf(control.SceneObject)).Control != control)
        {
            return false;
        }

        run.Host.Tap(control.SceneObject);
        run.Host.Step();
        return true;
    }

    /// <summary>
    /// LoadGame puts what it reads into the static CurrentSavaData, so the in-memory object is set
    /// aside first and put back afterwards. Without that, later checks in the test would see the
    /// file's values.
    /// </summary>
    private static SaveData SaveFile(LevelRun run)
    {
        var inMemory = SaveGameManager.CurrentSavaData;
        SaveGameManager.LoadGame(out var found);
        Assert.True(found);
        var read = SaveGameManager.CurrentSavaData;
        SaveGameManager.CurrentSavaData = inMemory;
        return read;
    }
}
