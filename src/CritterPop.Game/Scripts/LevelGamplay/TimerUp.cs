using CritterPop.Engine.Core;
using CritterPop.Engine.Timing;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>
/// The run's clock: counts the time played up in modes 1 to 4 and counts the countdown of a
/// timed level (mode 5) down, ending the run when it reaches 0.
/// </summary>
public sealed class TimerUp : Component
{
    private float currentTime;
    private GameManager? gameManager;
    private int shownWholeSeconds = -1;

    public Label? timerText;
    public SceneObject? theGameManager;

    /// <summary>Seconds on the clock.</summary>
    public float CurrentTime => currentTime;

    /// <summary>Whole minutes, a colon, whole seconds with two digits: 75.4 s shows as 1:15.</summary>
    public static string Format(float seconds) => ClockTexts.MinutesSeconds((int)MathF.Floor(seconds));

    protected override void OnFirstFrame()
    {
        gameManager = theGameManager?.GetComponent<GameManager>();
        if (gameManager is null)
        {
            return;
        }

        if (gameManager.gameMode is >= 1 and <= 4)
        {
            currentTime = 0f;
        }
        else if (gameManager.gameMode == 5)
        {
            currentTime = gameManager.timerTime;
        }

        ShowTime();
    }

    protected override void OnFrame()
    {
        if (gameManager is null)
        {
            return;
        }

        if (gameManager.Gameplaying)
        {
            if (gameManager.gameMode is >= 1 and <= 4)
            {
                currentTime += Frame.DeltaTime;
            }
            else if (gameManager.gameMode == 5)
            {
                currentTime -= Frame.DeltaTime;
                if (currentTime <= 0f)
                {
                    currentTime = 0f;
                    gameManager.TimeIsUp();
                }
            }
        }

        ShowTime();
    }

    // The text changes once a second, and comes from the made clock texts, so the clock makes no garbage.
    private void ShowTime()
    {
        var wholeSeconds = (int)MathF.Floor(currentTime);
        if (timerText != null && (wholeSeconds != shownWholeSeconds || timerText.Text.Length == 0))
        {
            shownWholeSeconds = wholeSeconds;
            timerText.Text = ClockTexts.MinutesSeconds(wholeSeconds);
        }
    }
}
