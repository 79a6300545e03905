/*
 * Pins down the order of phases within one world step and the way elapsed time is split into fixed
 * steps. The first test makes something due in each phase of the same frame and reads the sequence
 * from the journal, so moving a phase in the engine shows up as a changed list. The others feed
 * chosen frame lengths and count the fixed steps, then check which delta time game code sees in a
 * fixed step and in a frame hook.
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.Input;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.Timing;
using CritterPop.Engine.World;

namespace CritterPop.Engine.Tests;

public sealed class FrameOrderTests : WorldFixture
{
    /// <summary>
    /// As long as one fixed step, so each frame of the ordering test contains exactly one.
    /// </summary>
    private const float FiftyFps = 0.02f;

    [Fact]
    public void One_frame_runs_load_first_frames_fixed_steps_input_frames_timers_tweens_then_destruction()
    {
        Probe keeper = null!;
        SceneObject doomed = null!;
        World.Scenes.Add(new SceneDefinition("Scenes/Next", () =>
        {
            Journal.Add("build");
            Probe.On("Newcomer");

            // Taps from before a load are dropped with the old scene, so this one comes after it.
            World.Input.Tap(World.Input.ScreenPointOf(keeper.SceneObject));
        }));
        LoadScene("Scenes/First", () =>
        {
            // The camera is kept along with the keeper, so the tap sent from the next scene's
            // builder still has a camera to work with.
            AddCamera().SceneObject.KeepAcrossSceneLoads();
            keeper = Probe.On("Keeper");
            keeper.SceneObject.KeepAcrossSceneLoads();
            keeper.SceneObject.AddComponent<TapArea>();
            doomed = Probe.On("Doomed").SceneObject;
            doomed.KeepAcrossSceneLoads();
        }, FiftyFps);
        Step(dt: FiftyFps);

        // Everything below is due in the next frame.
        keeper.SceneObject.AddComponent<Probe>().Tag = "Late";
        // Only asks for the load; the builder runs at the start of the next step, which is why
        // "build" heads the expected list.
        Scenes.Scenes.Load("Scenes/Next");
        keeper.CallAfter(0.01f, () => Journal.Add("delayed call"));
        keeper.StartSequence(Resume());
        Tweens.Value(keeper.SceneObject, 0f, 1f, 0.01f, _ => { }).OnComplete(() => Journal.Add("tween done"));
        SceneObject.Destroy(doomed);
        // Switched on for the keeper alone, so the other probes add no frame entries to the
        // expected list.
        keeper.RecordFrames = true;
        Journal.Clear();

        Step(dt: FiftyFps);

        Assert.Equal(
            [
                "build", "Newcomer.create", "Newcomer.enable",
                "Late.first",
                "Keeper.fixed",
                "Keeper.tap", "Late.tap",
                "Keeper.frame",
                "delayed call", "sequence resumed",
                "tween done",
                "Doomed.disable", "Doomed.destroy",
            ],
            Journal);

        static IEnumerable<Wait> Resume()
        {
            yield return Wait.NextFrame;
            Journal.Add("sequence resumed");
        }
    }

    /// <summary>
    /// Time that does not fill a fixed step of 0.02 carries over. Two frames of 0.05 give 2 steps
    /// with 0.01 left, then 3 from 0.06. Frames above 0.1 are cut to 0.1, so 0.5 and 3 give 5 steps
    /// each.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.02f, 0.02f, 0.02f }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 0.05f, 0.05f }, new[] { 2, 3 })]
    [InlineData(new[] { 0.01f, 0.01f, 0.01f }, new[] { 0, 1, 0 })]
    [InlineData(new[] { 0.1f, 0.5f, 3f }, new[] { 5, 5, 5 })]
    [InlineData(new[] { 0.09f, 0.1f, 0.01f }, new[] { 4, 5, 1 })]
    public void Fixed_steps_follow_the_elapsed_time_and_a_long_frame_counts_as_a_tenth_of_a_second(float[] frames, int[] expectedSteps)
    {
        Probe probe = null!;
        // Loads and steps with no elapsed time, so no remainder is waiting when the counted frames
        // begin.
        LoadScene("Scenes/Test", () => probe = Probe.On("Mover"), dt: 0f);
        Step(dt: 0f);
        var fixedDeltas = new List<float>();

        for (var i = 0; i < frames.Length; i++)
        {
            var before = probe.FixedStepCalls;
            var time = World.Time;
            World.Step(frames[i]);
            Assert.Equal(expectedSteps[i], probe.FixedStepCalls - before);
            Assert.Equal(Math.Min(frames[i], GameWorld.MaxFrameTime), World.Time - time, 6);
            Assert.Equal(Math.Min(frames[i], GameWorld.MaxFrameTime), World.FrameDelta);
        }

        // Outside the fixed steps the delta is the whole frame's 0.05, even though fixed steps ran
        // earlier in the same frame.
        probe.WhenFrame = _ => fixedDeltas.Add(Frame.DeltaTime);
        Step(dt: 0.05f);
        Assert.Equal([0.05f], fixedDeltas);
    }

    [Fact]
    public void Frame_time_inside_a_fixed_step_is_the_fixed_step()
    {
        LoadScene("Scenes/Test", () => new SceneObject("Physics").AddComponent<FixedStepRecorder>());
        Step(dt: 0.05f);
        Step(dt: 0.05f);

        // Two frames of 0.05 hold five fixed steps, each seeing the fixed length. The count of 3
        // is those two frames plus the one that LoadScene runs.
        Assert.Equal([GameWorld.FixedStep, GameWorld.FixedStep, GameWorld.FixedStep, GameWorld.FixedStep, GameWorld.FixedStep], FixedStepRecorder.Deltas);
        Assert.Equal(3, Frame.Count);
    }

    private sealed class FixedStepRecorder : Component
    {
        /// <summary>
        /// Static so that the test can read it without holding the component; it is emptied on
        /// creation, so each run starts afresh.
        /// </summary>
        public static List<float> Deltas { get; } = [];

        protected internal override void OnCreate() => Deltas.Clear();

        protected internal override void OnFixedStep() => Deltas.Add(Frame.DeltaTime);
    }
}
