namespace CritterPop.Game.Art;

/// <summary>The game's music and sound clips by id; the desktop backend has each synthesised at start-up.</summary>
public static class GameSounds
{
    /// <summary>The looping theme; its pitch follows the game speed in levels.</summary>
    public const string Theme = "music/theme";

    /// <summary>A tap on the target kind.</summary>
    public const string Hit = "sfx/hit";

    /// <summary>A tap on any other kind.</summary>
    public const string Miss = "sfx/miss";

    public const string Coin = "sfx/coin";
    public const string Star = "sfx/star";
    public const string Button = "sfx/button";
    public const string Purchase = "sfx/purchase";

    /// <summary>A critter popping up out of its hole.</summary>
    public const string Rise = "sfx/rise";

    public const string Win = "sfx/win";
    public const string Lose = "sfx/lose";

    public static readonly IReadOnlyList<string> All = [Theme, Hit, Miss, Coin, Star, Button, Purchase, Rise, Win, Lose];
}
