namespace CritterPop.Game.Ads;

/// <summary>Why the network could not load or show an advert.</summary>
public sealed record AdError(int Code, string Description)
{
    public override string ToString() => Description + " (code " + Code + ")";
}
