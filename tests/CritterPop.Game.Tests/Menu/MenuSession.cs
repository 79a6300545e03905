using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Ads;
using CritterPop.Game.Autoplay;
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scripts.MainMenu;
using CritterPop.Game.Settings;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Menu;

/// <summary>
/// Starts the real game in the main menu over a data folder that outlives one run, so a test can
/// quit and start again on the same save. The folder goes when the session is disposed.
/// </summary>
public sealed class MenuSession : IDisposable
{
    public MenuSession()
    {
        GameContent.Load();
        DataDirectory = Path.Combine(Path.GetTempPath(), "critterpop-menu-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
    }

    public string DataDirectory { get; }

    public string SaveFile => Path.Combine(DataDirectory, "savedata", "savedata.ysd");

    public GameHost? Host { get; private set; }

    public MainMenu Menu => Running.FindComponent<MainMenu>() ?? throw new InvalidOperationException("The main menu is not running.");

    public LevelSelect Levels => Menu.LevelSelectMenu!.GetComponent<LevelSelect>()!;

    private GameHost Running => Host ?? throw new InvalidOperationException("The game is not running.");

    /// <summary>Writes a save file as an earlier run would have left it.</summary>
    public void WriteSave(SaveData data)
    {
        var previous = Platform.DataDirOverride;
        Platform.DataDirOverride = DataDirectory;
        try
        {
            SaveGameManager.CurrentSavaData = data;
            SaveGameManager.saveGame();
        }
        finally
        {
            Platform.DataDirOverride = previous;
        }
    }

    /// <summary>Leaves the preferences as a player who has read the how-to would, so a level button starts its level at once.</summary>
    public void HaveSeenTheHowTo() => PreferencesFile.Save(DataDirectory, new Preferences { HowToPlaySeen = true });

    /// <summary>Writes the save file byte for byte, as a file edited by hand or by another build would be.</summary>
    public byte[] WriteSaveFile(string json)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(json);
        Directory.CreateDirectory(Path.GetDirectoryName(SaveFile)!);
        File.WriteAllBytes(SaveFile, bytes);
        return bytes;
    }

    /// <summary>Starts the game (quitting a running one first) and runs the menu's first frame.</summary>
    public GameHost Start(float frameTime = 1f / 60f, IAdNetwork? ads = null)
    {
        Quit();
        Host = new GameHost(new GameHostOptions { DataDirectory = DataDirectory, FrameTime = frameTime, AdNetwork = ads });
        Host.Step(2);
        Assert.Equal(MainMenuScene.Path, Host.World.Scenes.ActiveScenePath);
        return Host;
    }

    /// <summary>
    /// A host over this session's folder that plays itself from the title, at 30 frames a second
    /// and with the local ad network's videos kept short, for long runs through the whole loop.
    /// </summary>
    public GameHost StartAutoplay(int seed)
    {
        var quickAds = new AdSettings { InitSeconds = 0.1f, VideoLoadSeconds = 0.3f, VideoSeconds = 2f };
        return new GameHost(new GameHostOptions
        {
            DataDirectory = DataDirectory,
            Autoplay = AutoPlayer.WithAllRoutines,
            Seed = seed,
            FrameTime = 1f / 30f,
            AdNetwork = new LocalAdNetwork(quickAds),
            AdSettings = quickAds,
        });
    }

    /// <summary>Presses the title and waits until it has faded away.</summary>
    public void PressTitle()
    {
        var host = Running;
        host.Tap(host.Find(TitleOverlay.Name)!);
        Assert.True(host.StepUntil(() => host.Find(TitleOverlay.Name) is null, 3f));
    }

    /// <summary>The button of that name on the panel the camera shows.</summary>
    public UIButton ButtonInSight(string name)
    {
        var host = Running;
        foreach (var button in host.FindComponents<UIButton>())
        {
            var point = host.World.Input.ScreenPointOf(button.SceneObject);
            if (button.SceneObject.Name == name && MathF.Abs(point.X) < Screen.Width / 2f && MathF.Abs(point.Y) < Screen.Height / 2f)
            {
                return button;
            }
        }

        throw new InvalidOperationException("No button named '" + name + "' in sight.");
    }

    public void Click(string buttonName) => Assert.True(Running.Click(ButtonInSight(buttonName)), buttonName + " could not be clicked");

    /// <summary>The save file as the next start would read it.</summary>
    public SaveData ReadSave()
    {
        var previous = Platform.DataDirOverride;
        var current = SaveGameManager.CurrentSavaData;
        Platform.DataDirOverride = DataDirectory;
        try
        {
            SaveGameManager.LoadGame(out var found);
            Assert.True(found, "There is no save file.");
            return SaveGameManager.CurrentSavaData;
        }
        finally
        {
            Platform.DataDirOverride = previous;
            SaveGameManager.CurrentSavaData = current;
        }
    }

    public void Quit()
    {
        Host?.Dispose();
        Host = null;
    }

    public void Dispose()
    {
        Quit();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
