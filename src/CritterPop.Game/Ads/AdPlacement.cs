namespace CritterPop.Game.Ads;

/// <summary>The placement a rewarded video was watched for; the game reads only the amount.</summary>
public sealed record AdPlacement(string RewardName, int RewardAmount, string PlacementName);
