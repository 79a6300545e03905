using BenchmarkDotNet.Attributes;
using SaveLoadSystem;

namespace CritterPop.Bench.Benchmarks;

/// <summary>Writing the whole save file of a realistic record, as each save point does.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string? _folder;

    [GlobalSetup]
    public void SetUp()
    {
        _folder = SaveRecords.UseFreshDataFolder();
        SaveGameManager.CurrentSavaData = SaveRecords.Realistic();
    }

    [Benchmark]
    public bool SaveGame() => SaveGameManager.saveGame();

    [GlobalCleanup]
    public void CleanUp()
    {
        SaveRecords.Remove(_folder!);
        SaveGameManager.CurrentSavaData = new SaveData();
    }
}
