using CritterPop.Engine.Core;
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes.Levels;
using CritterPop.Game.Scenes.Results;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Level;

/// <summary>
/// One level run through the real level scene: the save as the menu leaves it (a record for every
/// roster critter, written to the file), the level chosen, the scene loaded and past its first frame.
/// </summary>
public sealed class LevelRun : IDisposable
{
    private LevelRun(GameHost host)
    {
        Host = host;
    }

    public GameHost Host { get; }

    public GameManager Manager => Host.Find(GameManager.ObjectName)!.GetComponent<GameManager>()!;

    public SaveData Save => SaveGameManager.CurrentSavaData;

    /// <summary>A level of the given mode with the given critters (roster names); the rest calm defaults a test may change.</summary>
    public static LevelDataSO Level(int mode, params string[] critters) => new()
    {
        currentLevelNum = 3,
        stageNum = "Meadow",
        stageLevelNum = "Level ",
        Animlals = [.. critters.Select(name => GameContent.Critter(name) ?? throw new ArgumentException("No critter " + name))],
        levelType = mode,
        timerTime = mode == 5 ? 30f : 0f,
        minTimerSpawner = 0.5f,
        maxTimerSpawner = 1f,
        forceSpawnChance = 0.5f,
        wackTarget = 0,
        amountOfTargetsToWack = 10,
        gameovercanvas = ResultScreens.Arcade,
        scene = new SceneReference(MeadowScene.Path),
    };

    public static LevelRun Start(LevelDataSO level, int seed = 7, Action<SaveData>? prepareSave = null)
    {
        var host = new GameHost(new GameHostOptions { Seed = seed, StartScene = level.scene });
        var save = new SaveData
        {
            critterData = [.. GameContent.Critters.Select(t => new CritterData { critterName = t.Name })],
            arcadeData = [],
            levelUnlockedSaved = [true],
        };
        prepareSave?.Invoke(save);
        SaveGameManager.CurrentSavaData = save;
        SaveGameManager.saveGame();
        SelectedLevelData.selectedlevelData = level;
        host.Step(2);
        return new LevelRun(host);
    }

    public CritterData Record(string name) => Save.critterData!.First(c => c.critterName == name);

    public IEnumerable<enemy> Critters => Host.FindComponents<enemy>().Where(c => !c.HasEnded && !c.SceneObject.IsDestroying);

    /// <summary>Runs until a critter that matches is well out of its hole, and gives it.</summary>
    public enemy WaitForCritter(Func<enemy, bool> match, float maxSeconds = 30f)
    {
        enemy? found = null;
        var ok = Host.StepUntil(
            () => (found = Critters.FirstOrDefault(c => c.VisibleHeight >= 1.1f && match(c))) != null,
            maxSeconds);
        Assert.True(ok, "No matching critter came up within " + maxSeconds + " s");
        return found!;
    }

    public enemy WaitForTarget() => WaitForCritter(c => c.objectNumber == Manager.wackTarget);

    public enemy WaitForWrong() => WaitForCritter(c => c.objectNumber != Manager.wackTarget);

    /// <summary>Taps the critter where it shows on screen and runs the frame that handles the tap.</summary>
    public void Tap(enemy critter)
    {
        Host.Tap(critter.SceneObject);
        Host.Step();
    }

    /// <summary>Waits for a critter of the current target kind and taps it.</summary>
    public enemy TapTarget()
    {
        var critter = WaitForTarget();
        Tap(critter);
        return critter;
    }

    /// <summary>Waits for a critter of another kind and taps it.</summary>
    public enemy TapWrong()
    {
        var critter = WaitForWrong();
        Tap(critter);
        return critter;
    }

    /// <summary>The floating score text the last tap put up.</summary>
    public FloutingScore LastFloatingScore => Host.FindComponents<FloutingScore>().Last();

    public SceneObject? ResultScreen => Manager.ResultScreen;

    public Spawner[] Spawners => [.. Host.FindComponents<Spawner>()];

    public int CountLog(string line) => Host.LogCapture.Entries.Count(e => e.Message == line);

    public void Dispose() => Host.Dispose();
}
