/*
 * Works the menus through key presses alone and follows the focus by the name of the focused
 * object. Press sends a key and steps the host, so each check sees the state after the key was
 * handled. The first test goes from the title to the level list, and the second changes a volume
 * and compares the preferences in memory with those on disk.
 */
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Tests.Menu;

/// <summary>The menus by keyboard: Enter or Space presses the focused control, the arrows move the focus.</summary>
public sealed class MenuKeyboardTests : IDisposable
{
    private readonly MenuSession _session = new();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void Enter_starts_from_the_title_the_arrows_walk_the_buttons_and_Space_presses_the_focused_one()
    {
        var host = _session.Start();
        Press(host, Key.Enter);
        // The title takes a moment to go, so the host is stepped for up to three seconds until its
        // object is gone.
        Assert.True(host.StepUntil(() => host.Find(TitleOverlay.Name) is null, 3f), "Enter did not press the title away");
        // Enter on the title must leave nothing focused, so that the first Down below lands on the
        // first button.
        Assert.Null(host.World.Focus.Focused);

        Press(host, Key.Down);
        Assert.Equal("PlayButton", host.World.Focus.Focused?.SceneObject.Name);
        Press(host, Key.Down);
        Assert.Equal("ArcadeButton", host.World.Focus.Focused?.SceneObject.Name);
        // Goes back from the arcade button to the play button, which Space then presses.
        Press(host, Key.Up);
        Press(host, Key.Space);
        Assert.True(_session.Menu.IsShowing(MainMenu.LevelsPosition), "Space on Levels did not open the level list");

        // A click puts the focus away.
        Press(host, Key.Down);
        Assert.NotNull(host.World.Focus.Focused);
        host.World.Input.Tap(host.World.Input.ScreenPointOf(host.World.Focus.Focused!.SceneObject));
        host.Step();
        Assert.Null(host.World.Focus.Focused);
    }

    [Fact]
    public void The_arrows_move_a_focused_volume_slider_and_its_value_is_kept()
    {
        var host = _session.Start();
        _session.PressTitle();
        _session.Click("OptionsButton");
        var slider = host.FindComponents<UISlider>().Single(s => s.SceneObject.Name == OptionsPanel.MusicSliderName);
        // Focuses the slider directly, so the test does not depend on where it stands in the
        // panel's arrow order.
        host.World.Focus.Focus(slider);

        Press(host, Key.Left);
        Press(host, Key.Left);

        // The two presses together lower the volume by 10.
        Assert.Equal(Settings.Preferences.DefaultVolume - 10, Settings.Preferences.Current.MusicVolume);
        Assert.Equal(Settings.Preferences.DefaultVolume - 10, Settings.PreferencesFile.Load(_session.DataDirectory).MusicVolume);
        // Up and Down still move the focus while a slider has it; only Left and Right change its
        // value.
        Press(host, Key.Down);
        Assert.Equal(OptionsPanel.EffectsSliderName, host.World.Focus.Focused?.SceneObject.Name);
    }

    /// <summary>
    /// Takes two steps, so that a key's effect on the focus or the panel is in place when the
    /// caller looks.
    /// </summary>
    private static void Press(Hosting.GameHost host, Key key)
    {
        host.World.Keyboard.Press(key);
        host.Step(2);
    }
}
