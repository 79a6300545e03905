using CritterPop.Engine.Input;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scripts.LevelCompleteMenu;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Autoplay;

/// <summary>
/// Runs the zoo between levels as a player would: when an open critter's enclosure can be bought,
/// filled from storage, fed, collected or (with coins to spare) upgraded, it goes from the start
/// panel to the sanctuary, opens that enclosure and presses the buttons, then goes back to the
/// start panel so the levels go on.
/// </summary>
public sealed class ZooAutoplay : IAutoplayRoutine
{
    private enum Job
    {
        None,
        Buy,
        Add,
        Feed,
        Upgrade,
    }

    // Room for every card of the sanctuary, so looking makes no garbage.
    private readonly List<SancywaryCritterButton> _cards = new(64);

    public bool Act(GameHost host, AutoplayContext context)
    {
        if (host.World.Scenes.ActiveScenePath != MainMenuScene.Path || host.World.Scenes.HasPendingLoad
            || host.Find(IntroOverlay.Name) != null || host.Find(TitleOverlay.Name) != null
            || host.FindComponent<MainMenu>() is not { } menu || menu.GetComponent<CritterManager>() is not { } roster)
        {
            return false;
        }

        var (index, job) = NextJob(roster);
        var inZoo = menu.IsShowing(MainMenu.ZooPosition) || menu.IsShowing(MainMenu.ZooSelectorPosition);
        if (job == Job.None && !inZoo)
        {
            return false;
        }

        if (!context.Ready)
        {
            return true;
        }

        if (job == Job.None)
        {
            MenuButtons.Tap(host, "BackButton");
        }
        else if (menu.IsShowing(MainMenu.ZooPosition))
        {
            WorkInEnclosure(host, index, job);
        }
        else if (menu.IsShowing(MainMenu.ZooSelectorPosition))
        {
            OpenEnclosure(host, index);
        }
        else if (menu.IsShowing(MainMenu.MainMenuPosition))
        {
            MenuButtons.Tap(host, "ZooButton");
        }
        else
        {
            host.World.Keyboard.Press(Key.Escape);
        }

        context.Pause(0.8, 1.6);
        return true;
    }

    /// <summary>The first open critter kind, in roster order, whose enclosure has something to do.</summary>
    private static (int Index, Job Job) NextJob(CritterManager roster)
    {
        var data = SaveGameManager.CurrentSavaData;
        for (var i = 0; i < roster.critters.Length; i++)
        {
            if (roster.critters[i].GetComponent<enemy>() is not { } critter || ResultProgress.CritterRecord(critter.animalName) is not { levelSuccessfullyPlayed: true } record)
            {
                continue;
            }

            var job = JobFor(data, critter, record);
            if (job != Job.None)
            {
                return (i, job);
            }
        }

        return (-1, Job.None);
    }

    private static Job JobFor(SaveData data, enemy critter, CritterData record)
    {
        if (!record.enclosureUnlocked)
        {
            return data.coins >= critter.enclouserPrice ? Job.Buy : Job.None;
        }

        var level = record.enclouserCurrentUpgrade;
        var inside = record.critterEnclouserCount;

        // Fill only as far as the food reaches, so the enclosure can be fed right after.
        if (record.readyToFeed && record.critterCount > 0 && inside < 5 * level && inside < data.critterFood)
        {
            return Job.Add;
        }

        if (record.ReadyToCollectReward || (record.readyToFeed && inside >= 1 && data.critterFood >= inside))
        {
            return Job.Feed;
        }

        // An upgrade only with coins to spare: the player keeps as much again for the next enclosure.
        return EnclosureUpgrade.TryGetPrice(critter.enclouserPrice, level, out var upgradePrice, out var gemPrice)
            && data.coins / 2 >= upgradePrice && data.Gems >= gemPrice
            ? Job.Upgrade
            : Job.None;
    }

    private void OpenEnclosure(GameHost host, int index)
    {
        host.FindComponents(_cards);
        foreach (var card in _cards)
        {
            if (card.selectedCritter == index && !card.inclouserAddonMode && card.button is { } button && MenuButtons.IsInSight(host, button))
            {
                host.Tap(button.SceneObject);
                return;
            }
        }

        var selector = host.FindComponent<SancuwarySelector>();
        MenuButtons.Tap(host, selector != null && index < selector.begin ? "PreviousPage" : "NextPage");
    }

    private static void WorkInEnclosure(GameHost host, int index, Job job)
    {
        var view = host.FindComponent<EnclouserSelector>();
        if (view is null || view.selectedEnlcouser != index || !view.inclouserLoaded)
        {
            MenuButtons.Tap(host, "BackButton");
            return;
        }

        MenuButtons.Tap(host, job switch
        {
            Job.Buy => "BuyButton",
            Job.Add => "AddCritterButton",
            Job.Upgrade => "UpgradeButton",
            _ => "FeedButton",
        });
    }
}
