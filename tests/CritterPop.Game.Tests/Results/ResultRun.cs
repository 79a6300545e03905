using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Ads;
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts.LevelCompleteMenu;
using CritterPop.Game.Scripts.LevelGamplay;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Results;

/// <summary>
/// A run of a real level or arcade stage, started as the menu starts it, with the save the menu
/// leaves (a record for every roster critter, the level list's unlock flags) already in the file.
/// </summary>
internal sealed class ResultRun : IDisposable
{
    public const int LevelCount = 30;

    private ResultRun(GameHost host, ScriptedAdNetwork ads)
    {
        Host = host;
        Ads = ads;
    }

    public GameHost Host { get; }

    public ScriptedAdNetwork Ads { get; }

    public GameManager Manager => Host.FindComponent<GameManager>()!;

    public static SaveData Save => SaveGameManager.CurrentSavaData;

    public static ResultRun Level(int level, ScriptedAdNetwork? ads = null, Action<SaveData>? prepare = null) =>
        Start(new GameHostOptions { StartLevel = level }, ads, prepare);

    public static ResultRun Arcade(int stage, ScriptedAdNetwork? ads = null, Action<SaveData>? prepare = null) =>
        Start(new GameHostOptions { StartArcade = stage }, ads, prepare);

    /// <summary>Ends the run now and pins the percentage the result screen will read on its first frame.</summary>
    public SceneObject EndWith(float persentage)
    {
        var manager = Manager;
        manager.gameOverNormal();
        manager.persentage = persentage;
        var screen = manager.ResultScreen!;
        if (screen.GetComponent<LevelCompleteMenu>() is { } levelComplete)
        {
            levelComplete.gameManagerPersentage = persentage;
        }

        return screen;
    }

    /// <summary>Runs past the whole reveal (grow-in and every star step).</summary>
    public void WaitForReveal() => Host.StepSeconds(4f);

    public bool Shown(string name) => Host.Find(name) != null;

    public UIButton Button(string name) => Host.Find(name)!.GetComponent<UIButton>()!;

    public string Text(string name) => Host.Find(name)!.GetComponent<Label>()!.Text;

    public CritterData Critter(string name) => Save.critterData!.First(c => c.critterName == name);

    /// <summary>The save as the file holds it now.</summary>
    public static SaveData FromFile()
    {
        var inMemory = SaveGameManager.CurrentSavaData;
        SaveGameManager.LoadGame(out var loaded);
        Assert.True(loaded);
        var fromFile = SaveGameManager.CurrentSavaData;
        SaveGameManager.CurrentSavaData = inMemory;
        return fromFile;
    }

    public void Dispose() => Host.Dispose();

    private static ResultRun Start(GameHostOptions options, ScriptedAdNetwork? ads, Action<SaveData>? prepare)
    {
        ads ??= new ScriptedAdNetwork();
        var host = new GameHost(options with { AdNetwork = ads });
        var save = new SaveData
        {
            critterData = [.. GameContent.Critters.Select(t => new CritterData { critterName = t.GetComponent<enemy>()!.animalName })],
            arcadeData = [],
            levelUnlockedSaved = new bool[LevelCount],
        };
        save.levelUnlockedSaved[0] = true;
        prepare?.Invoke(save);
        SaveGameManager.CurrentSavaData = save;
        SaveGameManager.saveGame();
        host.Step(2);
        return new ResultRun(host, ads);
    }
}
