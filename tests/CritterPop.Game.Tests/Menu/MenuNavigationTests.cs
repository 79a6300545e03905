/*
 * Checks how the menu moves between its panels and how it asks before quitting. The panels lie
 * side by side in one world, and showing one means moving the camera to its position, so most
 * checks compare camera positions or ask the menu which position is showing. Every test starts a
 * session, and those that click a button press the title away first. Esc has two meanings here: on
 * a side panel it goes back to the start panel, and on the start panel it opens or closes the quit
 * question.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Menu;

public sealed class MenuNavigationTests : IDisposable
{
    private readonly MenuSession _session = new();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Each row holds a button and the X and Y at which the camera must stand after it is pressed.
    /// </summary>
    public static TheoryData<string, float, float> StartPanelButtons() => new()
    {
        { "PlayButton", 2479f, 0f },
        { "ArcadeButton", 5164f, 0f },
        { "OptionsButton", -2484f, 0f },
        { "StatsButton", 0f, -3132f },
        { "ShopButton", 0f, 4065.999f },
        { "StorageButton", -2479f, 4048f },
    };

    [Theory]
    [MemberData(nameof(StartPanelButtons))]
    public void Each_start_button_jumps_the_camera_to_its_panel_and_back_and_Esc_return_to_the_start(string buttonName, float x, float y)
    {
        var host = _session.Start();
        var camera = _session.Menu.cameratomove!;
        // Only X and Y change with a panel, so the depth at the start is expected after every
        // move.
        var z = camera.Transform.Position.Z;
        _session.PressTitle();

        _session.Click(buttonName);
        Assert.Equal(new Vector3(x, y, z), camera.Transform.Position);
        Assert.NotNull(host.World.Drawables.MainCamera);
        // The jump must leave the zoom alone: the view is still 3072 units high at the new place.
        Assert.Equal(3072f, host.World.Drawables.MainCamera.ViewHeight);

        _session.Click("BackButton");
        Assert.Equal(new Vector3(0f, 0f, z), camera.Transform.Position);

        // Opens the panel a second time, so that Esc is tried on its own after the back button has
        // been.
        _session.Click(buttonName);
        host.World.Keyboard.Press(Key.Escape);
        host.Step();
        Assert.Equal(new Vector3(0f, 0f, z), camera.Transform.Position);
    }

    [Fact]
    public void The_camera_moves_go_to_the_panel_positions_and_the_arcade_panel_stays_shown_once_opened()
    {
        _session.Start();
        var menu = _session.Menu;
        var camera = menu.cameratomove!;
        (Action Move, Vector2 At)[] moves =
        [
            (menu.movecameratolevels, new(2479f, 0f)),
            (menu.movecameratoOptions, new(-2484f, 0f)),
            (menu.movecameratoShop, new(0f, 4065.999f)),
            (menu.movecameratoPlayerStats, new(0f, -3132f)),
            (menu.movecameratoZooSelector, new(2486f, 4041f)),
            (menu.movecameratostorage, new(-2479f, 4048f)),
            (menu.movecameratoArcade, new(5164f, 0f)),
            (menu.movecameratoZoo, new(5169f, 4037.5f)),
            (menu.moveCameraToMainMenu, new(0f, 0f)),
        ];

        // Hidden at first; the arcade move in the loop is what shows it.
        Assert.False(menu.arcade!.ActiveSelf);
        foreach (var (move, at) in moves)
        {
            // Read before each move, so the check holds that move alone to leaving the depth as it
            // was.
            var z = camera.Transform.Position.Z;
            move();
            Assert.Equal(new Vector3(at, z), camera.Transform.Position);
        }

        // Two more moves follow the arcade one, so this shows that leaving the panel does not hide
        // it again.
        Assert.True(menu.arcade.ActiveSelf);
    }

    [Fact]
    public void Every_panel_fills_exactly_the_camera_view()
    {
        var host = _session.Start();
        var camera = host.World.Drawables.MainCamera!;
        // Takes only the world canvases without a parent; a canvas nested in a panel need not fill
        // the view.
        var panels = host.World.Objects.Where(o => o.GetComponent<Canvas>() is { Mode: CanvasMode.World } && o.Transform.Parent is null).ToList();
        // Without this the loop below would pass when no panel was found at all.
        Assert.True(panels.Count >= 4);
        foreach (var panel in panels)
        {
            // The size is in the panel's own units, so it is multiplied by the world scale before
            // it is compared with the camera's view.
            var size = panel.Transform.Size * new Vector2(panel.Transform.LossyScale.X, panel.Transform.LossyScale.Y);
            Assert.Equal(new Vector2(camera.ViewWidth, camera.ViewHeight), size);
        }
    }

    [Fact]
    public void Quit_asks_the_platform_to_end_the_game()
    {
        _session.Start();
        _session.PressTitle();

        _session.Click("QuitButton");
        // The quit button only opens the question; nothing is asked of the platform until the
        // answer.
        Assert.False(Platform.QuitRequested);

        // Asked by a click, no focus rim shows.
        Assert.Null(_session.Host!.World.Focus.Focused);
        _session.Click("ConfirmButton");

        Assert.True(Platform.QuitRequested);
    }

    /// <summary>
    /// Each row holds an answer and whether it ends the game. "Esc" is no button name but stands
    /// for the key, which the test handles in a branch of its own.
    /// </summary>
    public static TheoryData<string, bool> QuitAnswers => new()
    {
        { "ConfirmButton", true },
        { "KeepButton", false },
        { "Esc", false },
    };

    [Theory]
    [MemberData(nameof(QuitAnswers))]
    public void Quit_and_Esc_on_the_start_panel_ask_once_and_only_a_yes_quits(string answer, bool quits)
    {
        var host = _session.Start();
        _session.PressTitle();
        // The dialog is in the scene while closed, so it can be fetched before anything has been
        // asked.
        var dialog = host.FindComponent<ConfirmDialog>()!;

        host.World.Keyboard.Press(Key.Escape);
        host.Step();
        Assert.True(dialog.IsOpen, "Esc on the start panel should ask");
        Assert.Equal("Quit CritterPop?", dialog.Question);
        // An open question alone must not request the quit.
        Assert.False(Platform.QuitRequested);

        // Asked by a key, the keyboard stands on the safe answer.
        Assert.Equal(Scenes.ConfirmPanel.KeepName, host.World.Focus.Focused?.SceneObject.Name);

        // The question keeps the panels beneath from taking taps.
        Assert.False(host.CanClick(_session.ButtonInSight("PlayButton")));

        if (answer == "Esc")
        {
            host.World.Keyboard.Press(Key.Escape);
            host.Step();
        }
        else
        {
            _session.Click(answer);
        }

        Assert.Equal(quits, Platform.QuitRequested);
        Assert.False(dialog.IsOpen);
        // Answering with Esc must close the question only, without moving the camera away from the
        // start panel.
        Assert.True(_session.Menu.IsShowing(MainMenu.MainMenuPosition));

        // The question is asked again only by a new Esc or Quit, and once.
        host.Step(3);
        // Checked again some steps later, so that an Esc used as the answer cannot open the
        // question a second time.
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void Esc_from_a_panel_goes_back_to_the_start_panel_without_asking()
    {
        var host = _session.Start();
        _session.PressTitle();
        _session.Click("ShopButton");

        host.World.Keyboard.Press(Key.Escape);
        host.Step();

        Assert.True(_session.Menu.IsShowing(MainMenu.MainMenuPosition));
        // One Esc does one thing: the key that leaves the shop must not also raise the quit
        // question on the start panel.
        Assert.False(host.FindComponent<ConfirmDialog>()!.IsOpen);
    }

    [Fact]
    public void The_stats_button_fills_the_statistics_afresh_each_time_it_opens_them()
    {
        var host = _session.Start();
        _session.PressTitle();
        // Searches every object in the world, since the statistics panel is not in view yet, and
        // fails unless there is exactly one.
        var stats = host.World.Objects.Select(o => o.GetComponent<Userstats>()).Single(u => u != null)!;
        // Set before the click, because the texts are filled at the moment the panel is opened.
        SaveGameManager.CurrentSavaData.totalCLicks = 12;

        _session.Click("StatsButton");
        Assert.Equal("Total CLicks: 12", stats.totalCLicks!.Text);

        SaveGameManager.CurrentSavaData.totalCLicks = 30;
        host.Step();
        // The saved number has changed and a frame has passed, yet the text stays at 12: an open
        // panel is not refreshed.
        Assert.Equal("Total CLicks: 12", stats.totalCLicks.Text);

        _session.Click("BackButton");
        _session.Click("StatsButton");
        // Only opening the panel again brings in the new number.
        Assert.Equal("Total CLicks: 30", stats.totalCLicks.Text);
    }
}
