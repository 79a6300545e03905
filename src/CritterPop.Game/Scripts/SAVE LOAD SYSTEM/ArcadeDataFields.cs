namespace SaveLoadSystem;

/// <summary>The members of one arcade stage object in the save file, in file order.</summary>
internal static class ArcadeDataFields
{
    public static readonly SaveRecordFormat<ArcadeData> Format = new(
        () => new ArcadeData(),
        SaveField<ArcadeData>.Text("arcadeName", a => a.arcadeName, (a, v) => a.arcadeName = v),
        SaveField<ArcadeData>.Single("arcadeMaxScoreCount", a => a.arcadeMaxScoreCount, (a, v) => a.arcadeMaxScoreCount = v),
        SaveField<ArcadeData>.Single("stars", a => a.stars, (a, v) => a.stars = v));
}
