namespace CritterPop.Game.Content;

/// <summary>The kinds of enclosure the zoo builds; every critter kind lives in one of them.</summary>
public static class EnclosureKinds
{
    public const string Burrow = "burrow";
    public const string Pond = "pond";
    public const string Woodland = "woodland";
    public const string Paddock = "paddock";

    public static readonly IReadOnlyList<string> All = [Burrow, Pond, Woodland, Paddock];
}
