using CritterPop.Engine.Core;
using CritterPop.Game.Ads;
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts.MainMenu;
using CritterPop.Game.Tests.Menu;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Zoo;

/// <summary>
/// The real main menu with the zoo at hand: the enclosure view, the sanctuary and the critter
/// records, on a clock the test sets. The save outlives a quit, so a test can start again on it.
/// </summary>
public sealed class ZooSession : IDisposable
{
    private readonly MenuSession _menu = new();

    public ZooSession()
    {
        Platform.SetClock(() => Now);
    }

    public DateTime Now { get; set; } = new(2026, 3, 14, 17, 7, 9, DateTimeKind.Utc);

    public MenuSession Menu => _menu;

    public GameHost Host => _menu.Host ?? throw new InvalidOperationException("The game is not running.");

    public ScriptedAdNetwork Ads { get; private set; } = new();

    public EnclouserSelector View => Host.Find(EnclouserSelector.ObjectName)!.GetComponent<EnclouserSelector>()!;

    public SancuwarySelector Sanctuary => Host.Find(SancuwarySelector.ObjectName)!.GetComponent<SancuwarySelector>()!;

    public SaveData Data => SaveGameManager.CurrentSavaData;

    public GameHost Start()
    {
        Ads = new ScriptedAdNetwork();
        return _menu.Start(ads: Ads);
    }

    public static int IndexOf(string animalName)
    {
        var roster = GameContent.Critters;
        for (var i = 0; i < roster.Count; i++)
        {
            if (roster[i].Name == animalName)
            {
                return i;
            }
        }

        throw new ArgumentException("No critter " + animalName + " in the roster.", nameof(animalName));
    }

    public CritterData Record(string animalName) => Data.critterData!.First(r => r.critterName == animalName);

    /// <summary>Makes a kind known (its level passed) and, from level 1, its enclosure bought at that level.</summary>
    public CritterData Arrange(string animalName, int level, int inside = 0, int storage = 0)
    {
        var record = Record(animalName);
        record.levelSuccessfullyPlayed = true;
        record.enclosureUnlocked = level > 0;
        record.enclouserCurrentUpgrade = level;
        record.critterEnclouserCount = inside;
        record.critterCount = storage;
        return record;
    }

    /// <summary>Opens the kind's enclosure as a sanctuary button or a storage row would, and runs a frame.</summary>
    public EnclouserSelector Open(string animalName)
    {
        var view = View;
        Host.World.Find("MainMenu")!.GetComponent<MainMenu>()!.movecameratoZoo();
        view.startEnclouser(IndexOf(animalName));
        Host.Step();
        return view;
    }

    /// <summary>Presses a button of the enclosure view (as a player: only when it can be clicked).</summary>
    public bool Press(string buttonName) => Host.Click(_menu.ButtonInSight(buttonName));

    public void Dispose()
    {
        Platform.SetClock(null);
        _menu.Dispose();
    }
}
