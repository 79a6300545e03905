using CritterPop.Game.Art;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>
/// How a critter sits in its hole. A fully risen critter's cut bottom edge lies
/// <see cref="HoleDepth"/> below the hole's centre, under the hole's front lip; nothing of it is
/// drawn (or tappable) below that line, so it seems to climb out of the ground.
/// </summary>
public static class HoleLayout
{
    public const float HoleDepth = GameSprites.CritterBaseBelowHole;

    /// <summary>Height of a critter picture in world units.</summary>
    public const float CritterHeight = GameSprites.CritterPictureHeight;

    /// <summary>The critter's body hangs this far below the critter object, so a rise of one body height shows all of it.</summary>
    public const float BodyOffset = -(HoleDepth + CritterHeight);

    /// <summary>Sorting orders above the hole's: the danger mark over the critter, then the lip over both.</summary>
    public const int DangerOrderOffset = 1;

    public const int HoleFrontOrderOffset = 2;
}
