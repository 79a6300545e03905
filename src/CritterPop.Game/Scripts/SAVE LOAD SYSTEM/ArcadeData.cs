namespace SaveLoadSystem;

/// <summary>The best results on one arcade stage; each public field is a member of its object in the save file, in this order.</summary>
public class ArcadeData
{
    /// <summary>The stage's key: its <c>stageNum</c>, one space, its <c>stageLevelNum</c>.</summary>
    public string? arcadeName;
    public float arcadeMaxScoreCount;
    public float stars;
}
