/*
 * Drives the how-to overlay through its two entrances, the first press on a level and the button
 * in the options panel. OpenLevelList and PressFirstLevel lead to the first entrance, and
 * LevelLoads then tells whether the menu scene was left. The seen mark lives in the preferences
 * file of the session's folder, so it outlasts a second Start within one test. Tests that must not
 * depend on the first run call HaveSeenTheHowTo before Start.
 */
using CritterPop.Engine.Input;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.MainMenu;
using CritterPop.Game.Settings;

namespace CritterPop.Game.Tests.Menu;

/// <summary>The first run's help: the how-to before the first level, the zoo's first-visit tip, both shown once and remembered.</summary>
public sealed class FirstRunHelpTests : IDisposable
{
    private readonly MenuSession _session = new();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// Looked up on each use, because a later Start may bring a new host with its own overlay.
    /// </summary>
    private HowToPlay HowTo => _session.Host!.FindComponent<HowToPlay>()!;

    /// <summary>
    /// Loads from disk on each use, so an assertion on it proves the mark was written and not just
    /// held in memory.
    /// </summary>
    private Preferences Kept => PreferencesFile.Load(_session.DataDirectory);

    private void OpenLevelList()
    {
        _session.Start();
        _session.PressTitle();
        _session.Click("PlayButton");
    }

    private void PressFirstLevel() => Assert.True(_session.Host!.Click(_session.Levels.levelButtons[0]), "level 1 could not be clicked");

    /// <summary>
    /// Steps the host for up to three seconds and returns false if the menu is still the active
    /// scene. Any other scene counts as a level.
    /// </summary>
    private bool LevelLoads()
    {
        var host = _session.Host!;
        return host.StepUntil(() => host.World.Scenes.ActiveScenePath != MainMenuScene.Path, 3f);
    }

    [Fact]
    public void The_first_level_waits_for_the_how_to_and_starts_when_it_has_been_read_through()
    {
        OpenLevelList();
        PressFirstLevel();

        Assert.True(HowTo.IsShowing);
        Assert.False(_session.Host!.CanClick(_session.Levels.levelButtons[0]), "the level list can still be tapped under the how-to");
        // A full second passes to show that the level really waits for the reader and is not
        // merely slow to load.
        _session.Host.StepSeconds(1f);
        Assert.Equal(MainMenuScene.Path, _session.Host.World.Scenes.ActiveScenePath);

        var headings = new List<string>();
        for (var page = 0; page < HowTo.PageCount; page++)
        {
            headings.Add(HowTo.heading!.Text);
            // With three pages, pages 0 and 1 say "Next" and page 2 says "Play!".
            Assert.Equal(page + 1 < HowTo.PageCount ? "Next" : "Play!", HowTo.nextCaption!.Text);
            // Checked before each click, so a level that starts before the last page is finished
            // fails here.
            Assert.Equal(MainMenuScene.Path, _session.Host.World.Scenes.ActiveScenePath);
            _session.Click(HowToPlayOverlay.NextName);
        }

        Assert.Equal(["Tap the critter on the card", "A wrong tap costs a life", "Stars come from the score"], headings);
        Assert.True(LevelLoads(), "the level did not start after the last page");
        Assert.Same(GameContentLevel(0), SelectedLevelData.selectedlevelData);
        Assert.True(Kept.HowToPlaySeen);
    }

    public static TheoryData<string> WaysToSkip => new() { "Skip", "Esc" };

    [Theory]
    [MemberData(nameof(WaysToSkip))]
    public void Skipping_starts_the_level_at_once_and_the_how_to_is_not_shown_again(string way)
    {
        OpenLevelList();
        PressFirstLevel();
        Assert.True(HowTo.IsShowing);

        if (way == "Esc")
        {
            _session.Host!.World.Keyboard.Press(Key.Escape);
            _session.Host.Step();
        }
        else
        {
            _session.Click(HowToPlayOverlay.SkipName);
        }

        Assert.True(LevelLoads(), "skipping did not start the level");
        Assert.True(Kept.HowToPlaySeen);

        // A later start on the same folder goes straight into the level.
        OpenLevelList();
        PressFirstLevel();
        Assert.False(HowTo.IsShowing);
        Assert.True(LevelLoads());
    }

    [Fact]
    public void The_options_panel_shows_the_how_to_again_with_the_zoo_page_and_starts_nothing()
    {
        // The how-to is marked as seen first, which shows that the options button opens it
        // regardless of the mark.
        _session.HaveSeenTheHowTo();
        _session.Start();
        _session.PressTitle();
        _session.Click("OptionsButton");
        var camera = _session.Host!.Find("MenuCamera")!.Transform.Position;

        _session.Click(OptionsPanel.HowToButtonName);
        Assert.True(HowTo.IsShowing);
        // The extra page is the zoo's, which the how-to before a level does not have.
        Assert.Equal(HowToPlayOverlay.LevelPages.Count + 1, HowTo.PageCount);
        // Counting from 1 clicks once less than there are pages: four pages take three clicks and
        // leave the last page open for the checks below.
        for (var page = 1; page < HowTo.PageCount; page++)
        {
            _session.Click(HowToPlayOverlay.NextName);
        }

        Assert.Equal("Your zoo", HowTo.heading!.Text);
        Assert.Equal(ZooTip.Text, HowTo.body!.Text);
        Assert.Equal("Got it!", HowTo.nextCaption!.Text);
        _session.Click(HowToPlayOverlay.NextName);

        Assert.False(HowTo.IsShowing);
        // Leaves time for a level load or a camera move to show itself before both are ruled out.
        _session.Host.StepSeconds(0.5f);
        Assert.Equal(MainMenuScene.Path, _session.Host.World.Scenes.ActiveScenePath);
        Assert.Equal(camera, _session.Host.Find("MenuCamera")!.Transform.Position);
    }

    [Fact]
    public void Esc_puts_the_how_to_away_without_leaving_the_panel_beneath()
    {
        _session.Start();
        _session.PressTitle();
        _session.Click("OptionsButton");
        var camera = _session.Host!.Find("MenuCamera")!.Transform.Position;
        _session.Click(OptionsPanel.HowToButtonName);

        _session.Host.World.Keyboard.Press(Key.Escape);
        _session.Host.Step();

        Assert.False(HowTo.IsShowing);
        // Panels are reached by moving the camera, so an unchanged position means the options
        // panel is still in view and the one Esc closed only the how-to.
        Assert.Equal(camera, _session.Host.Find("MenuCamera")!.Transform.Position);
    }

    private static LevelDataSO GameContentLevel(int index) => Content.GameContent.Levels[index];
}
