/*
 * Builds one crowded scene and checks that running it takes no managed memory once it has settled.
 * The scene mixes 300 critters, a UI panel and a particle effect, so that sprites, lookups,
 * tweens, sequences, delayed calls and activation switches are at work in the same frames. After a
 * warm-up, the thread's allocation counter is read before and after 300 frames and the difference
 * must be zero. The closing counts prove that the work was still running while it was measured.
 */
using System.Numerics;
using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.Timing;
using CritterPop.Engine.UI;

namespace CritterPop.Engine.Tests;

public sealed class AllocationTests : WorldFixture
{
    [Fact]
    public void A_running_scene_allocates_nothing_per_frame_once_warmed_up()
    {
        var sprite = new Sprite("critter/mole", 256, 256);
        SceneObject panel = null!;
        LoadScene("Scenes/Busy", () =>
        {
            AddCamera();
            for (var i = 0; i < 300; i++)
            {
                var critter = Probe.On("Critter");
                // Lays the critters out in 20 columns and 15 rows; the row comes from integer
                // division. For i = 45 the column is 5 and the row 2, which gives x = -2 and y =
                // -5.
                critter.Transform.LocalPosition = new Vector3((i % 20) * 0.4f - 4f, (i / 20) - 7f, 0f);
                critter.SceneObject.AddComponent<SpriteRenderer>().With(r =>
                {
                    r.Sprite = sprite;
                    r.SortingOrder = i % 3;
                });
                critter.SceneObject.AddComponent<TapArea>();
                critter.WhenFrame = p =>
                {
                    p.Transform.LocalRotation += Frame.DeltaTime * 10f;
                    _ = p.GetComponent<SpriteRenderer>()!.SortingOrder + (Keys.BackPressed ? 1 : 0);
                    _ = p.SceneObject.GetComponentInChildren<TapArea>();
                    _ = World.Drawables.MainCamera;
                };
                critter.WhenFirstFrame = p =>
                {
                    Tweens.MoveLocalY(p.SceneObject, 5f, 1000f).SetEase(Ease.Spring);
                    Tweens.ScaleX(p.SceneObject, 2f, 1000f).SetDelay(1f).SetEase(Ease.QuartIn);
                    p.StartSequence(WaitLong());
                    p.StartSequence(EveryFrame());
                    p.CallAfter(1000f, () => { });
                };
            }

            var hud = new SceneObject("Hud").AddComponent<Canvas>().Transform;
            panel = new SceneObject("Panel", hud);
            panel.AddComponent<UIImage>();
            panel.AddComponent<Label>().Text = "Score";
            new SceneObject("Jingle", panel.Transform).AddComponent<AudioSource>();
            var blinker = Probe.On("Blinker");
            // The blinker sits on its own object, so it keeps running while the panel it switches
            // is off.
            blinker.WhenFrame = _ => panel.SetActive(!panel.ActiveSelf);

            var sparks = new SceneObject("Sparks").AddComponent<ParticleEffect>();
            sparks.Sprite = sprite;
            sparks.AddBurst(0f, 100);
            sparks.AddBurst(0.5f, 100);
            sparks.LifetimeMin = 50f;
            sparks.LifetimeMax = 60f;
            sparks.Palette = [Color.White, Color.Black];
            sparks.PlayOnEnable = true;
        });
        Step(120);
        // Emptied and given room up front, so that growth of the journal's own list is not
        // measured as an engine allocation.
        Journal.Clear();
        Journal.Capacity = 1024;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Two tweens and two sequences on each of 300 critters make 600 of each. Their 1000 second
        // lengths keep them from ending during the run, just as lifetimes of 50 seconds or more
        // keep both bursts of 100 particles alive.
        Assert.Equal(600, World.Tweens.RunningCount);
        Assert.Equal(600, World.Timers.RunningSequenceCount);
        Assert.Equal(300, World.Timers.PendingCallCount);
        Assert.Equal(200, World.Drawables.ParticleEffects[0].LiveCount);

        static IEnumerable<Wait> WaitLong()
        {
            yield return Wait.Seconds(1000f);
        }

        static IEnumerable<Wait> EveryFrame()
        {
            while (true)
            {
                yield return Wait.NextFrame;
            }
        }
    }
}
