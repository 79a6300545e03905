/*
 * Covers the music switch of the options panel: what it does to the playing theme, what it writes
 * to the save, and how the next start applies it. The tests run the real game through MenuSession
 * and look at the AudioSource and the UIToggle, then at the musicToggle flag in the file.
 * Switching off mutes the source and leaves it playing, so switching on only has to unmute it.
 * Music and Toggle look their components up on each use, since a restart replaces the host and its
 * objects.
 */
using CritterPop.Engine.Audio;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scenes.Levels;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Menu;

public sealed class OptionsAndMusicTests : IDisposable
{
    private readonly MenuSession _session = new();

    public void Dispose() => _session.Dispose();

    private AudioSource Music => _session.Host!.Find("Audio")!.GetComponent<AudioSource>()!;

    private UIToggle Toggle => _session.Host!.FindComponents<UIToggle>().Single(t => t.SceneObject.Name == OptionsPanel.ToggleName);

    private void SwitchMusic()
    {
        var host = _session.Host!;
        host.Tap(Toggle.SceneObject);
        // The step gives the game a frame to act on the tap before the caller checks the result.
        host.Step();
    }

    [Fact]
    public void The_theme_plays_from_the_start_and_switching_music_off_mutes_it_saves_and_holds_after_a_restart()
    {
        var host = _session.Start();
        Assert.Equal(GameSounds.Theme, Music.ClipId);
        Assert.True(Music.IsPlaying);
        Assert.True(Music.Loop);
        Assert.False(Music.Mute);
        Assert.True(Toggle.IsOn);

        _session.PressTitle();
        _session.Click("OptionsButton");
        Assert.True(_session.Menu.IsShowing(MainMenu.OptionsPosition));
        var playVersion = Music.PlayVersion;
        SwitchMusic();

        Assert.False(Toggle.IsOn);
        Assert.True(Music.Mute);
        // Muted music keeps running, which is what lets it be heard again later without a new
        // start.
        Assert.True(Music.IsPlaying);
        Assert.False(_session.ReadSave().musicToggle);

        _session.Start();
        Assert.False(Toggle.IsOn);
        Assert.True(Music.Mute);
        // The icon is a sibling of the toggle, so it is reached through the parent; its picture
        // has to follow the loaded setting, not only a tap.
        Assert.Equal(GameSprites.MusicOff, Toggle.SceneObject.Transform.Parent!.Find("MusicIcon")!.SceneObject.GetComponent<UIImage>()!.Sprite);

        // Switching it on again lets the same, still running music be heard.
        _session.PressTitle();
        _session.Click("OptionsButton");
        var source = Music;
        playVersion = source.PlayVersion;
        SwitchMusic();
        Assert.True(Toggle.IsOn);
        Assert.False(source.Mute);
        Assert.True(source.IsPlaying);
        // An unchanged PlayVersion is taken as the sign that the clip was not started again.
        Assert.Equal(playVersion, source.PlayVersion);
        Assert.True(_session.ReadSave().musicToggle);
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>The sound player plays whatever the first frame leaves, so music switched off must already be muted then.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    public void With_the_music_off_the_title_and_a_level_start_their_music_muted_from_the_first_frame(int? level)
    {
        _session.WriteSave(new SaveData { musicToggle = false, critterData = [], arcadeData = [] });
        // The host is built directly because MenuSession.Start runs two frames and insists on the
        // main menu scene, while this test needs exactly one frame and, for the second case, a
        // level.
        using var host = new GameHost(new GameHostOptions { DataDirectory = _session.DataDirectory, StartLevel = level });
        host.Step();

        var music = host.Find(LevelSceneBuilder.AudioName)!.GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);
        Assert.True(music.Mute, "the music is heard in the first frame");
    }

    [Fact]
    public void Showing_the_saved_setting_at_start_does_not_count_as_a_change()
    {
        _session.WriteSave(new SaveData { musicToggle = false, critterData = [], arcadeData = [] });
        var host = _session.Start();
        // The count is taken after the start's own writes, so only a write in the next three
        // frames can make it differ.
        var saves = host.SaveWrites;

        host.Step(3);

        Assert.False(Toggle.IsOn);
        Assert.Equal(saves, host.SaveWrites);
        Assert.False(SaveGameManager.CurrentSavaData.musicToggle);
    }
}
