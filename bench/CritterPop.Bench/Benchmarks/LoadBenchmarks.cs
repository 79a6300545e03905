using System.Text.Json;
using BenchmarkDotNet.Attributes;
using CritterPop.Engine.Core;
using SaveLoadSystem;

namespace CritterPop.Bench.Benchmarks;

/// <summary>
/// Reading the save file of a realistic record back, as a scene start does, against the least any
/// reader must do: read the same bytes and parse them into a JSON document.
/// </summary>
[MemoryDiagnoser]
public class LoadBenchmarks
{
    private string? _folder;
    private string? _file;

    [GlobalSetup]
    public void SetUp()
    {
        _folder = SaveRecords.UseFreshDataFolder();
        SaveGameManager.CurrentSavaData = SaveRecords.Realistic();
        SaveGameManager.saveGame();
        _file = Platform.PersistentDataPath + SaveGameManager.SaveDirectory + SaveGameManager.Filename;
    }

    [Benchmark(Baseline = true)]
    public int ReadAndParse()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(_file!));
        return document.RootElement.GetPropertyCount();
    }

    [Benchmark]
    public SaveData LoadGame()
    {
        SaveGameManager.LoadGame(out var loaded);
        return loaded ? SaveGameManager.CurrentSavaData : throw new InvalidOperationException("The benchmark's save file did not load.");
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        SaveRecords.Remove(_folder!);
        SaveGameManager.CurrentSavaData = new SaveData();
    }
}
