/*
 * Plays a new player's way into level one twice, with real clicks on a real window. Places asks an
 * in-process GameHost where the buttons lie and returns them as shares of the window; OpenLevelOne
 * and WindowAt turn these into screen points. The first run must stop at the how-to until it is
 * skipped. The second gets the preferences and save of the first in a new folder and must go
 * straight into the level. Log lines and fixed pauses keep the clicks in step with the game.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scripts.MainMenu;
using CritterPop.Game.Settings;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>A new player's first level in the real window, by clicks with no hold: the how-to comes first, once.</summary>
public class FirstRunWindowTests
{
    private const string LevelLoaded = "Scene loaded: Scenes/Levels/";

    [WindowFact]
    public void The_first_level_waits_for_the_how_to_which_a_later_start_skips()
    {
        using var hand = XInput.Open();
        Assert.True(hand != null, "The X server has no XTest extension (libXtst.so.6) to press keys and click with.");
        var places = Places();
        var folder = Path.Combine(Path.GetTempPath(), "critterpop-first-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);

        // Stays null if the callback never reaches the check, and Assert.False refuses null just
        // as it refuses true.
        bool? levelBeforeSkip = null;
        string kept;
        string save;
        // The preferences and the save are read into strings inside this block, before the run is
        // disposed at its end.
        using (var first = ProgramRun.Start(["--seed", "7", "--windowed", "540x960", "--quit-after", "20"], TimeSpan.FromSeconds(120), dataDirectory: folder, whileRunning: data =>
        {
            var window = OpenLevelOne(hand!, data, places);
            // The picture has to be taken before the click on Skip, while the card is still up.
            // The pause after it also gives a level that wrongly started time to appear in the
            // log.
            hand!.PressF12();
            Thread.Sleep(TimeSpan.FromSeconds(0.8));
            levelBeforeSkip = ProgramRun.LogLinesIn(data).Any(line => line.StartsWith(LevelLoaded, StringComparison.Ordinal));
            window.Click(places.Skip);
            InputWindowTests.WaitForLogLine(data, LevelLoaded, TimeSpan.FromSeconds(10));
            ProgramRun.CloseWindow();
        }))
        {
            Assert.True(first.ExitCode == 0, "exit code " + first.ExitCode + "\n" + first.Errors);
            WindowRunTests.AssertCleanLog(first);
            Assert.False(levelBeforeSkip, "the level started before the how-to was put away");
            // F12 is pressed once in each run, so exactly one picture is expected.
            var howTo = Directory.GetFiles(first.ScreenshotDirectory).Single();
            Assert.True(IsCard(Screenshot.Load(howTo).AtShare(places.CardMargin.X, places.CardMargin.Y)), "no how-to card over the level list");
            Assert.True(PreferencesFile.Load(folder).HowToPlaySeen, "the how-to was not kept as seen");
            kept = File.ReadAllText(PreferencesFile.PathIn(folder));
            save = File.ReadAllText(Path.Combine(folder, "savedata", "savedata.ysd"));
        }

        // A later start with what the first left behind goes from the level button straight into the level.
        var again = Path.Combine(Path.GetTempPath(), "critterpop-first-run-" + Guid.NewGuid().ToString("N"));
        // Only the preferences and the save are carried over, so the skipped how-to can depend on
        // nothing else from the first run.
        Directory.CreateDirectory(Path.Combine(again, "savedata"));
        File.WriteAllText(PreferencesFile.PathIn(again), kept);
        File.WriteAllText(Path.Combine(again, "savedata", "savedata.ysd"), save);
        using var second = ProgramRun.Start(["--seed", "7", "--windowed", "540x960", "--quit-after", "16"], TimeSpan.FromSeconds(120), dataDirectory: again, whileRunning: data =>
        {
            OpenLevelOne(hand!, data, places);
            // Skip is not clicked in this run: the level has to load from the level button alone.
            InputWindowTests.WaitForLogLine(data, LevelLoaded, TimeSpan.FromSeconds(5));
            // The level gets half a second on screen first, so a how-to that came up late would
            // still be in the picture.
            Thread.Sleep(TimeSpan.FromSeconds(0.5));
            hand!.PressF12();
            Thread.Sleep(TimeSpan.FromSeconds(0.8));
            ProgramRun.CloseWindow();
        });

        Assert.True(second.ExitCode == 0, "exit code " + second.ExitCode + "\n" + second.Errors);
        var level = Directory.GetFiles(second.ScreenshotDirectory).Single();
        Assert.False(IsCard(Screenshot.Load(level).AtShare(places.CardMargin.X, places.CardMargin.Y)), "the how-to came up again");
    }

    /// <summary>
    /// Points as fractions of the window's width and height, measured from its top left corner with
    /// y growing downwards.
    /// </summary>
    private sealed record Shares(Vector2 Levels, Vector2 LevelOne, Vector2 Skip, Vector2 CardMargin);

    // The window opened centred on the screen; clicks land at shares of its picture.
    private sealed class WindowAt(XInput hand, int left, int top, int width, int height)
    {
        /// <summary>
        /// On a 1920x1080 screen the window's corner is at 690,60, so the share 0.5,0.5 lands at
        /// 690+270, 60+480, which is 960,540.
        /// </summary>
        public void Click(Vector2 share) => hand.Click(left + (int)(share.X * width), top + (int)(share.Y * height), holdMilliseconds: 0);
    }

    /// <summary>
    /// The pauses come to 7.5 seconds, which must fit into the --quit-after time of the run
    /// together with whatever the caller does next.
    /// </summary>
    private static WindowAt OpenLevelOne(XInput hand, string data, Shares places)
    {
        InputWindowTests.WaitForLogLine(data, "First game frame drawn", TimeSpan.FromSeconds(60));
        Thread.Sleep(TimeSpan.FromSeconds(3.5));
        // The size must match the --windowed value both runs are started with, or the clicks miss
        // the buttons.
        var window = new WindowAt(hand, (hand.ScreenWidth - 540) / 2, (hand.ScreenHeight - 960) / 2, 540, 960);
        window.Click(new Vector2(0.5f, 0.5f));
        Thread.Sleep(TimeSpan.FromSeconds(1.6));
        window.Click(places.Levels);
        Thread.Sleep(TimeSpan.FromSeconds(1.2));
        window.Click(places.LevelOne);
        Thread.Sleep(TimeSpan.FromSeconds(1.2));
        return window;
    }

    // The how-to's cream card.
    private static bool IsCard(SkiaSharp.SKColor c) => c.Red > 235 && c.Green > 230 && c.Blue > 205;

    // Where the buttons and the card's bare margin are, asked of the real scenes, as shares of the window.
    private static Shares Places()
    {
        using var host = new GameHost();
        host.Step(2);
        Vector2 Centre(SceneObject target)
        {
            // 900x1600 has the same 9:16 shape as the 540x960 window, so the shares found here
            // hold there too.
            var (min, max) = SceneGeometry.WindowRect(host, target, 900, 1600);
            return (min + max) / 2f / new Vector2(900f, 1600f);
        }

        var levels = Centre(host.Find("PlayButton")!);
        var menu = host.FindComponent<MainMenu>()!;
        // The camera has to be moved and a step run before the level button is measured, since its
        // place in the window depends on the view.
        menu.movecameratolevels();
        host.Step();
        var levelOne = Centre(menu.LevelSelectMenu!.GetComponent<LevelSelect>()!.levelButtons[0].SceneObject);
        var howTo = host.FindComponent<HowToPlay>()!;
        // The overlay's button and card are looked up only after the how-to is shown and a step
        // has run.
        howTo.ShowAgain();
        host.Step();
        var skip = Centre(host.Find(HowToPlayOverlay.SkipName)!);
        var card = host.Find(HowToPlayOverlay.PanelName)!.Transform.Find("Card")!;

        // Inside the card's left edge, level with the text, where nothing is written.
        var margin = new Vector2((Screen.Width / 2f) + card.LocalPosition.X - (card.Size.X / 2f) + 30f, (Screen.Height / 2f) - (card.LocalPosition.Y - 230f));
        // The margin was worked out from the screen's centre, with y turned round because it grows
        // upwards in the scene: 30 units in from the card's left edge and 230 below its middle.
        // Dividing by the screen size makes it a share like the others.
        return new Shares(levels, levelOne, skip, margin / new Vector2(Screen.Width, Screen.Height));
    }
}
