namespace CritterPop.Balance;

/// <summary>What one run left: passed (the next level opens), the stars and coins its result screen gave, its length, and the game time the whole trial took (start and result screen included).</summary>
public readonly record struct RunResult(bool Passed, float Stars, int Coins, double Seconds, double PlayedSeconds);
