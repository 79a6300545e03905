/*
 * Checks that pausing freezes a level completely and that leaving the pause changes nothing but
 * the time spent there. The main test plays the same seeded run with and without a pause and
 * compares text snapshots of what can be seen. The others cover Esc as a toggle, the states in
 * which a pause is refused, and the panel's Restart and Menu buttons. Ask and Press send the
 * requests, and a pause by key is seen only once the host has stepped.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;
using CritterPop.Game.Scenes.Levels;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Tests.Level;

/// <summary>Pausing a level: time stands still under the pause panel, and the run goes on exactly where it stopped.</summary>
public class PauseTests
{
    /// <summary>
    /// "Escape" and "P" are parsed as keys, while "focus" and "button" have their own cases in Ask.
    /// </summary>
    [Theory]
    [InlineData("Escape")]
    [InlineData("P")]
    [InlineData("focus")]
    [InlineData("button")]
    public void A_paused_run_stands_still_and_goes_on_exactly_as_an_unpaused_one(string how)
    {
        // The game's random numbers are one generator, so the two runs are played one after the other.
        var straight = Play(how, pause: false);
        var paused = Play(how, pause: true);

        // Compares three snapshots in order: after the first hit, right after resuming (or at the
        // same moment of the straight run), and five seconds later.
        Assert.Equal(straight, paused);
    }

    // Plays a seeded run to a moment, optionally pauses there for four seconds, and records what the player sees afterwards.
    // A key pauses from the frame after the one that handled it; a focus loss at once; Resume's frame stands still too.
    private static List<string> Play(string how, bool pause)
    {
        using var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny", "Hedgehog"));
        run.Host.StepSeconds(3f);
        run.TapTarget();
        var seen = new List<string> { Snapshot(run) };
        if (pause)
        {
            Ask(run, how);
            run.Host.Step();
            // Taken after the step, because a key lets one more frame of play through; a snapshot
            // before it would differ from the frozen state.
            var atPause = Snapshot(run);
            Assert.True(run.Host.Find(PausePanel.Name)?.ActiveInHierarchy, "no pause panel");
            run.Host.StepSeconds(4f);
            Assert.Equal(atPause, Snapshot(run));

            // A tap on a critter while paused lands on the veil.
            if (run.Critters.FirstOrDefault() is { } critter)
            {
                run.Tap(critter);
                Assert.Equal(atPause, Snapshot(run));
            }

            Assert.True(run.Host.Click(PausePanel.ResumeName), "Resume could not be clicked");
            // A panel that is gone and a panel that is merely inactive both count as closed.
            Assert.False(run.Host.Find(PausePanel.Name)?.ActiveInHierarchy ?? false);
        }
        else if (how != "focus")
        {
            // Matches the one frame that still runs after a key or button asks for the pause. A
            // focus loss stops time at once, so that case has no frame to make up.
            run.Host.Step();
        }

        seen.Add(Snapshot(run));
        // Five more seconds let a small drift show, such as a hole whose wait ended up one frame
        // off.
        run.Host.StepSeconds(5f);
        seen.Add(Snapshot(run));
        return seen;
    }

    [Fact]
    public void Esc_again_resumes_and_the_clock_runs_on()
    {
        using var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny"));
        run.Host.StepSeconds(2f);
        var clock = run.Host.FindComponent<TimerUp>()!;
        Press(run, Key.Escape);
        // Opening the panel by key puts the focus on Resume.
        Assert.Equal(PausePanel.ResumeName, run.Host.World.Focus.Focused?.SceneObject.Name);
        var stopped = clock.CurrentTime;
        run.Host.StepSeconds(2f);
        Assert.Equal(stopped, clock.CurrentTime);

        Press(run, Key.Escape);
        run.Host.StepSeconds(1f);
        // The tenth of a second either way leaves room for frames around the resume in which the
        // clock stands still.
        Assert.InRange(clock.CurrentTime, stopped + 0.9f, stopped + 1.1f);
        Assert.False(run.Host.World.Paused);
    }

    [Fact]
    public void Nothing_pauses_under_a_result_screen_a_video_or_when_pausing_is_off()
    {
        // Each case gets a run of its own, disposed before the next one starts. Both a key and a
        // focus loss are tried after the game over, since they ask for the pause by different
        // routes.
        using (var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny")))
        {
            run.Manager.gameOverNormal();
            run.Host.Step();
            Assert.False(run.Host.Find(LevelHud.PauseButtonName)!.GetComponent<UIButton>()!.Interactable);
            Press(run, Key.Escape);
            run.Host.World.SetFocus(false);
            run.Host.Step();
            Assert.False(run.Host.World.Paused);
            Assert.False(run.Host.Find(PausePanel.Name)?.ActiveInHierarchy ?? false);
        }

        using (var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny")))
        {
            // The object is not kept; existing under this name is enough to make the level count
            // as showing a video.
            new SceneObject(LevelPause.VideoObjectName);
            Press(run, Key.P);
            Assert.False(run.Host.World.Paused);
        }

        using (var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny")))
        {
            // A static switch, set here once the run is going. It blocks key and focus loss alike,
            // and the pause button gives the reason.
            LevelPause.Allowed = false;
            Press(run, Key.Escape);
            run.Host.World.SetFocus(false);
            run.Host.Step();
            Assert.False(run.Host.World.Paused);
            Assert.Equal("Pausing is off for this run", run.Host.Find(LevelHud.PauseButtonName)!.GetComponent<UIButton>()!.GreyedReason);
        }
    }

    [Fact]
    public void Restart_plays_the_level_from_the_start_and_Menu_goes_back_to_the_main_menu()
    {
        using var run = LevelRun.Start(LevelRun.Level(1, "Mole", "Bunny"));
        run.TapTarget();
        Assert.Equal(5f, run.Manager.score);
        // Counted before the restart, so that loads + 1 proves the scene was loaded again exactly
        // once instead of being reset in place.
        var loads = run.Host.World.Scenes.LoadCount;

        Press(run, Key.Escape);
        Assert.True(run.Host.Click(PausePanel.RestartName));
        run.Host.Step(2);
        Assert.Equal(loads + 1, run.Host.World.Scenes.LoadCount);
        Assert.Equal(0f, run.Manager.score);
        Assert.False(run.Host.World.Paused);
        Assert.True(run.Manager.Gameplaying);

        Press(run, Key.Escape);
        Assert.True(run.Host.Click(PausePanel.MenuName));
        run.Host.Step(2);
        // The main menu is the scene with index 0.
        Assert.Equal(0, run.Host.World.Scenes.ActiveSceneIndex);
        Assert.False(run.Host.World.Paused);
    }

    /// <summary>
    /// Only makes the request; the caller must step the host before relying on the pause. Any text
    /// other than "focus" and "button" has to be the name of a Key, or Enum.Parse throws.
    /// </summary>
    private static void Ask(LevelRun run, string how)
    {
        switch (how)
        {
            case "focus":
                run.Host.World.SetFocus(false);
                break;
            case "button":
                Assert.True(run.Host.Click(LevelHud.PauseButtonName), "the pause button could not be clicked");
                break;
            default:
                run.Host.World.Keyboard.Press(Enum.Parse<Key>(how));
                break;
        }
    }

    /// <summary>
    /// Presses and then runs one frame, in which the key is handled, so World.Paused can be checked
    /// straight afterwards.
    /// </summary>
    private static void Press(LevelRun run, Key key)
    {
        run.Host.World.Keyboard.Press(key);
        run.Host.Step();
    }

    // What a player sees of the run: the clock, the score, every hole's wait and every critter's place.
    private static string Snapshot(LevelRun run)
    {
        // Times are written with "R", which keeps the full float value, so even a difference of a
        // fraction of a frame makes two snapshots unequal. A hole that is not waiting has no
        // meaningful time left and is written as "up".
        var clock = run.Host.FindComponent<TimerUp>()!.CurrentTime;
        var holes = string.Join(",", run.Spawners.Select(s => s.IsWaiting ? s.TimeLeft.ToString("R") : "up"));
        var critters = string.Join(",", run.Critters.Select(c => Position(c.SceneObject)));
        return "clock " + clock.ToString("R") + " score " + run.Manager.score + " lives " + run.Manager.lives + " holes " + holes + " critters " + critters;
    }

    private static string Position(SceneObject o)
    {
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y).ToString("R", System.Globalization.CultureInfo.InvariantCulture);
    }
}
