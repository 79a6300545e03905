namespace CritterPop.Balance;

/// <summary>How one kind of player sees, decides and taps; the numbers live in players.json.</summary>
public sealed record PlayerProfile
{
    public required string Name { get; init; }

    /// <summary>From a critter being noticed to the finger landing on it, in seconds.</summary>
    public required ExGaussian Reaction { get; init; }

    /// <summary>Chance that a critter of another kind is taken for the target and tapped.</summary>
    public required double WrongTapChance { get; init; }

    /// <summary>Chance that a target that was seen is let go all the same (a lapse of attention).</summary>
    public required double LapseChance { get; init; }

    /// <summary>How many holes the player keeps an eye on at once.</summary>
    public required int HolesWatched { get; init; }

    /// <summary>How long the eyes rest on one group of holes before moving on, in seconds.</summary>
    public required double FixationSeconds { get; init; }

    /// <summary>From the target changing to the player hunting the new one, in seconds.</summary>
    public required ExGaussian TargetNotice { get; init; }

    /// <summary>Where the target switches after a few taps, the player reads the target card again after every tap before going on.</summary>
    public required bool ChecksTargetAfterTaps { get; init; }

    /// <summary>How many dangers on the field make the player reach for a tool without waiting for one to get in the way.</summary>
    public required int ToolAtDangers { get; init; }

    /// <summary>From a danger landing to a tool being pressed, in seconds.</summary>
    public required ExGaussian ToolReaction { get; init; }

    /// <summary>The shortest time between two taps of one finger, in seconds.</summary>
    public required double TapGapSeconds { get; init; }

    /// <summary>How long the player goes on without scoring before leaving the run with the return button, in seconds.</summary>
    public required double PatienceSeconds { get; init; }
}
