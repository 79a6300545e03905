namespace CritterPop.Game.Ads;

/// <summary>What a scripted rewarded video does once it is shown.</summary>
public enum ScriptedShowOutcome
{
    /// <summary>Opens, pays the reward amount, closes.</summary>
    Reward,

    /// <summary>Reports that it could not be shown.</summary>
    Fail,

    /// <summary>Opens and is closed before the end: no reward, no failure.</summary>
    CloseEarly,

    /// <summary>Opens and stays open until the test raises what happens next.</summary>
    Hold,
}
