/*
 * Times SaveGameManager.LoadGame on a file that Setup writes once into a temporary folder; the
 * record travels through static state, so Teardown removes the folder and also puts an empty
 * record back.
 */
using CritterPop.Bench.Harness;
using SaveLoadSystem;

namespace CritterPop.Bench.Benchmarks;

/// <summary>Reading the save file of a realistic record back, as a scene start does.</summary>
public sealed class LoadGameBenchmark : IBenchmark
{
    private string? _folder;

    public string Name => "LoadGame, realistic record";

    public string Operation => "load";

    public void Setup()
    {
        _folder = SaveRecords.UseFreshDataFolder();
        SaveGameManager.CurrentSavaData = SaveRecords.Realistic();
        SaveGameManager.saveGame();
    }

    public void RunOnce()
    {
        SaveGameManager.LoadGame(out var loaded);
        // A failed load would otherwise be timed as if it were a real one.
        if (!loaded)
        {
            throw new InvalidOperationException("The benchmark's save file did not load.");
        }
    }

    public void Teardown()
    {
        SaveRecords.Remove(_folder!);
        SaveGameManager.CurrentSavaData = new SaveData();
    }
}
