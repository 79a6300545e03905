namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>What ended a level run, for the result screen to say.</summary>
public enum RunEnd
{
    /// <summary>The run still plays.</summary>
    None,

    /// <summary>A normal level's goal was reached.</summary>
    GoalReached,

    /// <summary>The last life went.</summary>
    OutOfLives,

    /// <summary>A timed level's clock ran down to 0:00.</summary>
    TimeUp,

    /// <summary>The player ended the run (the return button).</summary>
    LeftEarly,
}
