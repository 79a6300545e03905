namespace CritterPop.Game.Ads;

/// <summary>What the network says about the advert an event is about.</summary>
public sealed record AdInfo(string AdNetwork, string AdUnit);
