namespace CritterPop.Game;

/// <summary>
/// The five kinds of danger by their number (webs 0, rose vines 1, mud 2, water 3, dust 4) and by
/// the names the content files use for them.
/// </summary>
public static class DangerKinds
{
    public const int Webs = 0;
    public const int Rosevines = 1;
    public const int Mud = 2;
    public const int Water = 3;
    public const int Dust = 4;

    public static readonly IReadOnlyList<string> Names = ["Webs", "Rosevines", "Mudsplater", "waterSplater", "DustStorm"];

    public static int Count => Names.Count;

    /// <summary>The number of the kind with this name, or −1.</summary>
    public static int Of(string name)
    {
        for (var i = 0; i < Names.Count; i++)
        {
            if (Names[i] == name)
            {
                return i;
            }
        }

        return -1;
    }
}
