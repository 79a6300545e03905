/*
 * Supplies the save benchmarks with their input: a filled-in record and a throwaway folder to
 * write it to. Setup calls UseFreshDataFolder before anything is saved, and cleanup hands the
 * returned path to Remove. The folder override is static state shared by the whole process, so the
 * two calls belong in pairs.
 */
using CritterPop.Engine.Core;
using SaveLoadSystem;

namespace CritterPop.Bench.Benchmarks;

/// <summary>A save record the size of a well-played game: 30 levels, 14 critter kinds, 9 arcade records.</summary>
public static class SaveRecords
{
    public static SaveData Realistic()
    {
        // The totals agree with each other: 96,400 coins earned less 48,150 spent leaves 48,250,
        // 540 gems less 228 leaves 312, and the correct and incorrect clicks add up to 18,904.
        var data = new SaveData
        {
            coins = 48_250,
            Gems = 312,
            critterFood = 41,
            levelUnlockedDataExist = true,
            lastLevelPlayed = 27,
            levelUnlockedSaved = [.. Enumerable.Range(0, 30).Select(i => i < 28)],
            critterStorageUpgrade = 3,
            totalCLicks = 18_904,
            totalCorrectClicks = 16_377,
            totalIncorrectClicks = 2_527,
            totalCoinsEarned = 96_400,
            totalGemsCollected = 540,
            totalGemsSpent = 228,
            totalCoinsSpent = 48_150,
            critterData = [],
            arcadeData = [],
        };
        // A fixed time keeps the record the same on every run; feeding times step back 17 minutes
        // per critter, 221 minutes for the last.
        var fed = new DateTime(2026, 12, 22, 18, 30, 0, DateTimeKind.Utc);
        for (var i = 0; i < 14; i++)
        {
            data.critterData.Add(new CritterData
            {
                critterName = "Critter" + i,
                critterCount = 5 + (i * 3),
                enclosureUnlocked = i < 10,
                levelSuccessfullyPlayed = true,
                stars = 0.5f * (i % 7),
                critterEnclouserCount = i < 10 ? 4 + i : 0,
                enclouserCurrentUpgrade = i % 4,
                addons = [i % 2 == 0, i % 3 == 0, i % 5 == 0, false],
                enclouserCoinRewardCollectSavedAmount = 120 + i,
                enclouserGemRewardCollectSavedAmount = i % 3,
                readyToFeed = i % 2 == 0,
                ReadyToCollectReward = i % 4 == 0,
                lastFed = FeedTimeText.Format(fed.AddMinutes(-17 * i)),
            });
        }

        for (var i = 0; i < 9; i++)
        {
            // Names run from "1 1" to "3 3": i = 5 gives "2 3" with a score of 315.
            data.arcadeData.Add(new ArcadeData { arcadeName = (1 + (i / 3)) + " " + (1 + (i % 3)), arcadeMaxScoreCount = 140 + (i * 35), stars = 0.5f * (i % 7) });
        }

        return data;
    }

    /// <summary>A fresh data folder for the save benchmarks, made the game's data folder.</summary>
    public static string UseFreshDataFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "critterpop-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Platform.DataDirOverride = folder;
        return folder;
    }

    public static void Remove(string folder)
    {
        // Cleared first, so the override is gone even if the delete throws.
        Platform.DataDirOverride = null;
        Directory.Delete(folder, recursive: true);
    }
}
