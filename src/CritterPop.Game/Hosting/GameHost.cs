using System.Globalization;
using System.Numerics;
using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Engine.World;
using CritterPop.Game.Ads;
using CritterPop.Game.Art;
using CritterPop.Game.Content;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.MainMenu;
using CritterPop.Game.Settings;
using SaveLoadSystem;

namespace CritterPop.Game.Hosting;

/// <summary>
/// Runs the real game without a window: the same scenes and components, a chosen frame time, the
/// seeded random generator, a data folder of its own and a captured log. The desktop program is
/// this host plus a window that draws it.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly bool _ownsDataDirectory;
    private bool _disposed;

    public GameHost(GameHostOptions? options = null)
    {
        Options = options ?? new GameHostOptions();

        // Content faults and a start entry that does not exist stop here, before anything is set up.
        GameContent.Load();
        var startLevel = ChosenStartLevel(Options);
        _ownsDataDirectory = Options.DataDirectory is null;
        DataDirectory = Options.DataDirectory ?? (Options.DurableSaves ? NewTemporaryFolder() : ThrowawayDataFolders.Take());
        Directory.CreateDirectory(DataDirectory);

        // The world brings services of its own (log, random numbers, data folder, quit flag, the
        // state kept across scenes), so this host shares nothing with any other.
        World = new GameWorld { RethrowExceptions = Options.RethrowExceptions };
        var services = World.Services;
        services.Platform.DataDirOverride = DataDirectory;
        services.Log.AddSink(LogCapture);
        services.Random.Seed(Options.Seed);
        services.DefaultClickSound = GameSounds.Button;
        AdNetwork = Options.AdNetwork ?? new ScriptedAdNetwork();
        services.Get<SaveFolderState>().Durable = Options.DurableSaves;
        var state = services.Get<GameState>();
        state.PauseAllowed = Options.AllowPause;
        state.Levels = GameContent.Levels;
        state.ArcadeLocks = ArcadeLocks(GameContent.ArcadeStages);
        GameWorld.Current = World;
        AdServices.Use(AdNetwork, Options.AdSettings, new AdViews(AdVideoOverlayBuilder.Build, AdBannerBuilder.Build));
        Preferences.Current = Options.Preferences ?? PreferencesFile.Load(DataDirectory);
        Preferences.Current.ApplyVolumes(services.Get<AudioMixer>());
        GameScenes.Register(World.Scenes);
        AutoPlayer = Options.Autoplay?.Invoke(Options.Seed);

        SaveGameManager.BeginBatch();
        try
        {
            LoadFirstScene(startLevel);
        }
        finally
        {
            SaveGameManager.EndBatch();
        }
    }

    public GameHostOptions Options { get; }

    /// <summary>The level each arcade stage waits for, by its level data; the first stage of a level counts.</summary>
    private static Dictionary<LevelDataSO, int?> ArcadeLocks(IReadOnlyList<ArcadeStage> stages)
    {
        var locks = new Dictionary<LevelDataSO, int?>(ReferenceEqualityComparer.Instance);
        foreach (var stage in stages)
        {
            locks.TryAdd(stage.Level, stage.NeededLevelForUnlock);
        }

        return locks;
    }

    /// <summary>The level data of <see cref="GameHostOptions.StartLevel"/> or <see cref="GameHostOptions.StartArcade"/>; none when neither is given.</summary>
    public static LevelDataSO? ChosenStartLevel(GameHostOptions options)
    {
        if (options.StartLevel is { } level)
        {
            var levels = GameContent.Levels;
            return level >= 1 && level <= levels.Count
                ? levels[level - 1]
                : throw new ArgumentOutOfRangeException(nameof(options), "There is no level " + level.ToString(CultureInfo.InvariantCulture) + "; the levels are 1 to " + levels.Count.ToString(CultureInfo.InvariantCulture) + ".");
        }

        if (options.StartArcade is { } stage)
        {
            var stages = GameContent.ArcadeStages;
            return stage >= 1 && stage <= stages.Count
                ? stages[stage - 1].Level
                : throw new ArgumentOutOfRangeException(nameof(options), "There is no arcade stage " + stage.ToString(CultureInfo.InvariantCulture) + "; the stages are 1 to " + stages.Count.ToString(CultureInfo.InvariantCulture) + ".");
        }

        return null;
    }

    public GameWorld World { get; }

    public string DataDirectory { get; }

    public LogCapture LogCapture { get; } = new();

    /// <summary>The ad network the game talks to in this run.</summary>
    public IAdNetwork AdNetwork { get; }

    public IFramePlayer? AutoPlayer { get; }

    /// <summary>How many times this game has written its save file since the host was made, its start included.</summary>
    public int SaveWrites => World.Services.Get<SaveFolderState>().Writes;

    /// <summary>How many times the last frame run wrote the save file.</summary>
    public int SaveWritesLastFrame { get; private set; }

    /// <summary>Runs frames at the host's frame time.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Advance(Options.FrameTime);
        }
    }

    /// <summary>
    /// Runs frames at the host's frame time until at least this much game time has passed; while the
    /// game is paused (its time standing still), until that much time has passed at the desk.
    /// </summary>
    public void StepSeconds(float seconds)
    {
        var end = World.Time + seconds - 1e-6;
        var atDesk = 0d;
        while (World.Paused ? atDesk < seconds - 1e-6 : World.Time < end)
        {
            Advance(Options.FrameTime);
            atDesk += Options.FrameTime;
        }
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the time given.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var end = World.Time + maxSeconds;
        var atDesk = 0d;
        while (!condition())
        {
            if (World.Time >= end || atDesk >= maxSeconds)
            {
                return false;
            }

            Advance(Options.FrameTime);
            atDesk += Options.FrameTime;
        }

        return true;
    }

    /// <summary>One frame of the given length; the window calls this with the real elapsed time.</summary>
    public void Advance(float deltaTime)
    {
        GameWorld.Current = World;

        // However many save points a frame passes, the file is written once, at its end.
        var services = World.Services;
        var folder = services.Get<SaveFolderState>();
        var writesBefore = folder.Writes;
        SaveGameManager.BeginBatch(folder);
        try
        {
            World.Step(deltaTime);
        }
        finally
        {
            SaveGameManager.EndBatch(folder);
        }

        // The counters on screen follow what the frame changed, before it is drawn.
        SaveGameManager.AnnounceChanges(services);
        AutoPlayer?.AfterFrame(this);
        SaveWritesLastFrame = folder.Writes - writesBefore;
    }

    /// <summary>Taps an object where it sits on screen, through the same routing as the mouse; delivered in the next frame.</summary>
    public void Tap(SceneObject target) => World.Input.Tap(World.Input.ScreenPointOf(target));

    /// <summary>Taps a world point; delivered in the next frame.</summary>
    public void TapAt(Vector2 worldPoint)
    {
        var camera = World.Drawables.MainCamera ?? throw new InvalidOperationException("The scene has no camera to tap through.");
        World.Input.Tap(camera.WorldToScreen(worldPoint));
    }

    /// <summary>
    /// Clicks a button as a player would: only when it is interactable, shown, and not covered by
    /// anything at its centre. Runs one frame so the click is handled; false when it could not be clicked.
    /// </summary>
    public bool Click(UIButton button)
    {
        if (!CanClick(button))
        {
            return false;
        }

        Tap(button.SceneObject);
        Step();
        return true;
    }

    public bool Click(string buttonObjectName)
    {
        var button = Find(buttonObjectName)?.GetComponent<UIButton>() ?? throw new InvalidOperationException("No active button named '" + buttonObjectName + "'.");
        return Click(button);
    }

    public bool CanClick(UIButton button)
    {
        if (!button.IsActiveAndEnabled || !button.Interactable)
        {
            return false;
        }

        var target = World.Input.FindTarget(World.Input.ScreenPointOf(button.SceneObject));
        return target.Control == button;
    }

    public SceneObject? Find(string name) => World.Find(name);

    /// <summary>The first active component of that kind in the loaded scenes, in creation order.</summary>
    public T? FindComponent<T>()
        where T : Component => World.FindComponent<T>();

    public List<T> FindComponents<T>()
        where T : Component
    {
        var found = new List<T>();
        World.FindComponents(found);
        return found;
    }

    /// <summary>Every active component of that kind, in creation order, into a list the caller keeps (cleared first).</summary>
    public void FindComponents<T>(List<T> found)
        where T : Component => World.FindComponents(found);

    private void LoadFirstScene(LevelDataSO? startLevel)
    {
        if (startLevel != null)
        {
            // The way the level list starts a level: the save in memory, the level chosen, its scene loaded.
            SaveGameManager.LoadGame(out _);
            SelectedLevelData.selectedlevelData = startLevel;
            World.Scenes.Load(startLevel.scene);
        }
        else if (Options.StartScene is { } start)
        {
            World.Scenes.Load(start);
        }
        else if (World.Scenes.BuildList.Count > 0)
        {
            World.Scenes.Load(0);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (GameWorld.Current == World)
        {
            GameWorld.Current = null;
        }

        if (!_ownsDataDirectory)
        {
            return;
        }

        if (Options.DurableSaves)
        {
            RemoveQuietly(DataDirectory);
        }
        else
        {
            ThrowawayDataFolders.Give(DataDirectory);
        }
    }

    /// <summary>A fresh, empty temporary folder.</summary>
    internal static string NewTemporaryFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "critterpop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    internal static void RemoveQuietly(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
