using CritterPop.Engine.Core;
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.LevelCompleteMenu;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>
/// Pauses the run on Esc or P, on the display's pause button, and when the window loses focus or is minimised: the level's time
/// stands still (clock, spawning, critters, tweens) under the pause panel, and Resume (or Esc, or P)
/// lets it go on exactly where it stopped. Restart and Menu leave the run unplayed. A result screen
/// or a video on screen is never paused under the player.
/// </summary>
public sealed class LevelPause : Component
{
    /// <summary>
    /// The rewarded video's own object. The ad network puts it up over any scene, as an outside
    /// video service would, and no builder of the game makes it, so the game knows it by this name.
    /// </summary>
    public const string VideoObjectName = "AdVideoOverlay";

    /// <summary>Off for runs that must never stop by themselves (tests, benchmarks).</summary>
    public static bool Allowed
    {
        get => GameState.Current.PauseAllowed;
        set => GameState.Current.PauseAllowed = value;
    }

    public SceneObject? panel;

    /// <summary>Focused when the keyboard paused the run, so Enter plays on.</summary>
    public UIButton? resumeButton;

    /// <summary>The display's pause button: it pauses, and is greyed while the run cannot be paused.</summary>
    public UIButton? pauseButton;

    /// <summary>The level controller, handed over by the scene's builder.</summary>
    public GameManager? gameManager;

    public bool IsPaused => SceneObject.World.Paused;

    /// <summary>A run that plays, with nothing over it that must keep running.</summary>
    public bool CanPause =>
        Allowed && gameManager is { Gameplaying: true, ResultScreen: null } && SceneObject.Find(VideoObjectName) is null;

    protected override void OnCreate()
    {
        pauseButton?.AddListener(() => Pause());
    }

    protected override void OnFrame()
    {
        pauseButton?.SetUsable(CanPause || IsPaused, Allowed ? null : "Pausing is off for this run");

        if (!Keys.WasPressed(Key.Escape) && !Keys.WasPressed(Key.P))
        {
            return;
        }

        if (IsPaused)
        {
            Resume();
        }
        else if (Pause())
        {
            SceneObject.World.Focus.Focus(resumeButton);
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            Pause();
        }
    }

    protected override void OnDestroy() => SceneObject.World.Paused = false;

    /// <summary>Pauses the run if it can be paused; true when it was.</summary>
    public bool Pause()
    {
        if (IsPaused || !CanPause)
        {
            return false;
        }

        SceneObject.World.Paused = true;
        panel?.SetActive(true);
        Log.Info("Level paused");
        return true;
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        SceneObject.World.Paused = false;
        panel?.SetActive(false);
        Log.Info("Level resumed");
    }

    /// <summary>Starts the level again from the beginning; the run so far counts for nothing.</summary>
    public void Restart()
    {
        panel?.SetActive(false);
        ResultProgress.ReloadLevel(gameManager);
    }

    /// <summary>Back to the main menu; the run so far counts for nothing.</summary>
    public void BackToMenu()
    {
        panel?.SetActive(false);
        Engine.Scenes.Scenes.Load(0);
    }
}
