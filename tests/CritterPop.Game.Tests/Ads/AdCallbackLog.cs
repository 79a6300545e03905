namespace CritterPop.Game.Tests.Ads;

/// <summary>Records what a rewarded-video callback heard.</summary>
internal sealed class AdCallbackLog
{
    public List<(bool Rewarded, int Value)> Calls { get; } = [];

    public Action<bool, int> Callback => (rewarded, value) => Calls.Add((rewarded, value));
}
