using CritterPop.Engine.Core;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Save;

/// <summary>
/// A fresh data folder and log capture for one test; the current save starts as a fresh record.
/// Everything is put back when the test ends.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    private readonly string? _previousOverride = Platform.DataDirOverride;
    private readonly int _writesBefore = SaveGameManager.FileWrites;

    public SaveFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "critterpop-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Platform.DataDirOverride = Root;
        Log.AddSink(Capture);
        SaveGameManager.CurrentSavaData = new SaveData();
    }

    public string Root { get; }

    public LogCapture Capture { get; } = new();

    /// <summary>How many times the save file was written since this folder was set up.</summary>
    public int SaveWrites => SaveGameManager.FileWrites - _writesBefore;

    public string SaveDir => Path.Combine(Root, "savedata");

    public string SaveFile => Path.Combine(SaveDir, "savedata.ysd");

    public string Backup => SaveFile + ".bak";

    public void WriteSaveFile(string text) => WriteSaveFile(System.Text.Encoding.UTF8.GetBytes(text));

    public void WriteSaveFile(byte[] bytes)
    {
        Directory.CreateDirectory(SaveDir);
        File.WriteAllBytes(SaveFile, bytes);
    }

    /// <summary>Loads the save file and gives the record it produced.</summary>
    public SaveData Load(out bool didDataLoad)
    {
        SaveGameManager.LoadGame(out didDataLoad);
        return SaveGameManager.CurrentSavaData;
    }

    public IEnumerable<string> Warnings => Capture.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public IEnumerable<string> Errors => Capture.Errors.Select(e => e.Message);

    public void Dispose()
    {
        Log.RemoveSink(Capture);
        Platform.DataDirOverride = _previousOverride;
        Platform.SetClock(null);
        SaveGameManager.CurrentSavaData = new SaveData();
        Directory.Delete(Root, recursive: true);
    }
}
