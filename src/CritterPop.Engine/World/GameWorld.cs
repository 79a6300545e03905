using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.Timing;

namespace CritterPop.Engine.World;

/// <summary>
/// Everything that lives while the game runs: the loaded objects, the scene list, time, timers,
/// tweens, input and what is drawn. It makes each part and runs one frame in a fixed order (see
/// <see cref="Step"/>); the parts reach the world as the <see cref="ObjectWorld"/> below them.
/// </summary>
public sealed class GameWorld : ObjectWorld
{
    public GameWorld()
    {
        Scenes = AddPart(new SceneManager(this));
        Tweens = AddPart(new TweenRunner(this));
        Input = AddPart(new PointerRouter(this));
        Keyboard = AddPart(new KeyboardInput());
        Focus = AddPart(new FocusNavigator(this));
        Drawables = AddPart(new DrawableRegistry());
    }

    // The same parts code below the world reaches as world.Scenes, world.Input and so on.
    public SceneManager Scenes { get; }

    public TweenRunner Tweens { get; }

    public PointerRouter Input { get; }

    public KeyboardInput Keyboard { get; }

    public FocusNavigator Focus { get; }

    public DrawableRegistry Drawables { get; }

    /// <summary>
    /// The last frame only went on with what was there: no scene loaded, no object made, no first
    /// frame run, no press or key handled, no tween, delayed call or timed sequence started, nothing
    /// worth a log line. Such a frame is expected to allocate nothing.
    /// </summary>
    public bool SteadyFrame { get; private set; }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds (capped so a stall does not jump the game).</summary>
    public void Step(float deltaTime)
    {
        var previous = Current;
        if (previous != this)
        {
            Current = this;
        }

        try
        {
            BeginFrame(deltaTime);
            var created = ObjectsMade;
            var loads = Scenes.LoadCount;
            var started = Tweens.StartedCount + Timers.StartedCount;
            var logged = Services.Log.LinesWritten;
            var quiet = FirstFramesDue == 0 && !Input.HasQueued && !Keyboard.HasQueued;

            Scenes.LoadPending();
            RunFirstFrames();
            RunFixedSteps();
            Input.ProcessQueued();
            Keyboard.ProcessQueued();
            Focus.HandleKeys(Keyboard.Pressed);
            RunFrames();
            Timers.Run();
            Tweens.Run();
            ProcessDestroyQueue();
            SteadyFrame = quiet && created == ObjectsMade && loads == Scenes.LoadCount && started == Tweens.StartedCount + Timers.StartedCount
                && logged == Services.Log.LinesWritten;
        }
        finally
        {
            Current = previous;
        }
    }
}
