using SaveLoadSystem;

namespace CritterPop.SaveTorture;

/// <summary>A save as a player has it after a while: 30 levels, 14 critter kinds, 9 arcade stages.</summary>
internal static class RealisticSave
{
    public static SaveData Make(int coins) => new()
    {
        coins = coins,
        Gems = 12,
        critterFood = 40,
        lastLevelPlayed = 7,
        levelUnlockedSaved = [.. Enumerable.Range(0, 30).Select(i => i < 9)],
        totalCLicks = 5_000,
        totalCorrectClicks = 4_100,
        totalIncorrectClicks = 900,
        totalCoinsEarned = 10_000,
        critterData = [.. Enumerable.Range(0, 14).Select(Critter)],
        arcadeData = [.. Enumerable.Range(0, 9).Select(i => new ArcadeData { arcadeName = "Stage " + i, arcadeMaxScoreCount = i * 55.5f, stars = i % 7 * 0.5f })],
    };

    /// <summary>
    /// Every other kind's enclosure bought, at levels 1 to 4 and holding no more than its room: only
    /// values the game itself makes, since any other is set right on loading and the record would
    /// no longer save to the bytes it was read from.
    /// </summary>
    private static CritterData Critter(int i)
    {
        var bought = i % 2 == 0;
        var level = bought ? 1 + (i % 4) : 0;
        return new CritterData
        {
            critterName = "Critter" + i,
            critterCount = i * 3 / 2,
            enclosureUnlocked = bought,
            levelSuccessfullyPlayed = i < 9,
            stars = i % 7 * 0.5f,
            critterEnclouserCount = Math.Min(i, 5 * level),
            enclouserCurrentUpgrade = level,
            addons = [bought, false, true, false],
            lastFed = i % 3 == 0 ? string.Empty : FeedTimeText.Format(new DateTime(2026, 12, 1, 10, i, 0, DateTimeKind.Utc)),
        };
    }
}
