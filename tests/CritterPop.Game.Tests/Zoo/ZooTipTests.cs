/*
 * Checks that the zoo's tip appears on the first enclosure opened, does not block the buttons, and
 * never comes back once it is gone. Three ways of losing it are played: its close button, Esc, and
 * leaving for the main menu. After each, the preferences file must record the tip as seen, and a
 * restart on the same data directory must not show it again.
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.MainMenu;
using CritterPop.Game.Settings;

namespace CritterPop.Game.Tests.Zoo;

/// <summary>The zoo's tip on the first visit to an enclosure.</summary>
public sealed class ZooTipTests : IDisposable
{
    private readonly ZooSession _zoo = new();

    public void Dispose() => _zoo.Dispose();

    /// <summary>
    /// Searched for anew on each use, so after a restart it looks in the new host. It is null when
    /// the card is not there.
    /// </summary>
    private SceneObject? Tip => _zoo.Host.Find(ZooTip.CardName);

    [Fact]
    public void The_first_enclosure_opened_shows_the_tip_over_the_picture_and_leaves_the_controls_free()
    {
        _zoo.Start();
        _zoo.Open("Mole");

        Assert.NotNull(Tip);
        Assert.Contains("Add Critter", _zoo.Host.Find("TipText")!.GetComponent<Label>()!.Text, StringComparison.Ordinal);
        // A click at the button's own place on screen must reach that button. A tip lying over it
        // would be returned as the target instead.
        foreach (var control in new[] { "BuyButton", "LeftButton", "RightButton" })
        {
            var button = _zoo.Menu.ButtonInSight(control);
            Assert.True(_zoo.Host.World.Input.FindTarget(_zoo.Host.World.Input.ScreenPointOf(button.SceneObject)).Control == button, "the tip covers " + control);
        }

        _zoo.Menu.Click(ZooTip.CloseName);
        Assert.Null(Tip);
        Assert.True(PreferencesFile.Load(_zoo.Menu.DataDirectory).ZooTipSeen);

        _zoo.Start();
        _zoo.Open("Mole");
        Assert.Null(Tip);
    }

    /// <summary>
    /// Plain names, which the test turns into actions, so a failing case can be told by its name.
    /// </summary>
    public static TheoryData<string> WaysAway => new() { "Esc", "leaving" };

    [Theory]
    [MemberData(nameof(WaysAway))]
    public void The_tip_is_shown_once_whichever_way_it_goes(string way)
    {
        _zoo.Start();
        _zoo.Open("Mole");
        var menu = _zoo.Host.FindComponent<MainMenu>()!;
        Assert.NotNull(Tip);

        if (way == "Esc")
        {
            // One Esc has to do both: take the tip away and go back to the sanctuary. If the tip
            // alone used up the key, the position check would fail.
            _zoo.Host.World.Keyboard.Press(Key.Escape);
            _zoo.Host.Step();
            Assert.True(menu.IsShowing(MainMenu.ZooSelectorPosition), "Esc did not go back from the zoo to the sanctuary");
        }
        else
        {
            menu.moveCameraToMainMenu();
            _zoo.Host.Step();
        }

        Assert.Null(Tip);
        Assert.True(PreferencesFile.Load(_zoo.Menu.DataDirectory).ZooTipSeen);
        // The enclosure is first opened again in the same run and then after a restart, because
        // what is remembered in memory and what is read from the file could differ.
        _zoo.Open("Mole");
        Assert.Null(Tip);

        _zoo.Start();
        _zoo.Open("Mole");
        Assert.Null(Tip);
    }
}
