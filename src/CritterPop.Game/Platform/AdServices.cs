namespace CritterPop.Game.Ads;

/// <summary>The ad network and settings of the running game; the host installs them before the first scene.</summary>
public static class AdServices
{
    public static IAdNetwork Network { get; private set; } = new ScriptedAdNetwork();

    public static AdSettings Settings { get; private set; } = new();

    public static void Use(IAdNetwork network, AdSettings settings)
    {
        Network = network;
        Settings = settings;
    }
}
