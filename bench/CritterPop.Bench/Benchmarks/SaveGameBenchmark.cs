using CritterPop.Bench.Harness;
using SaveLoadSystem;

namespace CritterPop.Bench.Benchmarks;

/// <summary>Writing the whole save file of a realistic record, as each save point does.</summary>
public sealed class SaveGameBenchmark : IBenchmark
{
    private string? _folder;

    public string Name => "saveGame, realistic record";

    public string Operation => "save";

    public void Setup()
    {
        _folder = SaveRecords.UseFreshDataFolder();
        SaveGameManager.CurrentSavaData = SaveRecords.Realistic();
    }

    public void RunOnce() => SaveGameManager.saveGame();

    public void Teardown()
    {
        SaveRecords.Remove(_folder!);
        SaveGameManager.CurrentSavaData = new SaveData();
    }
}
