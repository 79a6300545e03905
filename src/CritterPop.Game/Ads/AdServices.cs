using CritterPop.Game.Hosting;

namespace CritterPop.Game.Ads;

/// <summary>The ad network and settings of the running game; the host installs them before the first scene.</summary>
public static class AdServices
{
    public static IAdNetwork Network => GameState.Current.AdNetwork;

    public static AdSettings Settings => GameState.Current.AdSettings;

    public static void Use(IAdNetwork network, AdSettings settings)
    {
        GameState.Current.AdNetwork = network;
        GameState.Current.AdSettings = settings;
    }
}
