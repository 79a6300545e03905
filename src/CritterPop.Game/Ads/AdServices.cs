using CritterPop.Engine.Core;

namespace CritterPop.Game.Ads;

/// <summary>The ad network and settings of the running game; the host installs them before the first scene.</summary>
public static class AdServices
{
    public static IAdNetwork Network => Installed.Network;

    public static AdSettings Settings => Installed.Settings;

    /// <summary>How the house adverts of this game look; the host installs them with the network.</summary>
    public static AdViews Views => Installed.Views ?? throw new InvalidOperationException("No advert views are installed; the host installs them before the first scene.");

    private static InstalledAds Installed => WorldServices.Current.Get<InstalledAds>();

    public static void Use(IAdNetwork network, AdSettings settings, AdViews views)
    {
        Installed.Network = network;
        Installed.Settings = settings;
        Installed.Views = views;
    }

    /// <summary>What one world's ads run on, kept with its other services.</summary>
    private sealed class InstalledAds
    {
        public IAdNetwork Network { get; set; } = new ScriptedAdNetwork();

        public AdSettings Settings { get; set; } = new();

        public AdViews? Views { get; set; }
    }
}
