namespace CritterPop.Balance;

/// <summary>One row of economy.csv: the minutes of play after which a profile bought an enclosure.</summary>
public sealed record EnclosurePurchase(string Profile, int Order, string Enclosure, double Minutes);
