using CritterPop.Engine.UI;
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scripts.LevelCompleteMenu;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Autoplay;

/// <summary>
/// Shops between levels as a player would: an addon for a bought enclosure that still lacks it,
/// food when the zoo runs short, a tool that runs low. From the start panel it goes to the shop,
/// scrolls to the offer, buys it (picking the first enclosure the sanctuary lists for an addon),
/// then goes back to the start panel so the zoo and the levels go on. It leaves other panels alone.
/// </summary>
public sealed class ShopAutoplay : IAutoplayRoutine
{
    private const int FoodLow = 5;
    private const int ToolLow = 5;

    // Made with the routine, not at the first look into the shop, which would be garbage in a frame of play.
    private readonly (string Card, Func<SaveData, int> Count)[] _tools =
    [
        ("Duster", d => d.Duster),
        ("HedgeClippers", d => d.Snippers),
        ("Sponge", d => d.Sponge),
        ("Fan", d => d.Fan),
    ];

    // The shop's addon cards by index, and the sanctuary's cards, kept so that looking each frame makes no garbage.
    private readonly string[] _addonCards = [.. Enumerable.Range(0, GameContent.Addons.Count).Select(i => "Addon" + i)];
    private readonly List<SancywaryCritterButton> _cards = new(64);

    public bool Act(GameHost host, AutoplayContext context)
    {
        if (host.World.Scenes.ActiveScenePath != MainMenuScene.Path || host.World.Scenes.HasPendingLoad
            || host.Find(IntroOverlay.Name) != null || host.Find(TitleOverlay.Name) != null
            || host.FindComponent<MainMenu>() is not { } menu || host.FindComponent<Shop>() is not { } shop)
        {
            return false;
        }

        var (card, addonID) = NextPurchase(menu, shop);
        var inShop = menu.IsShowing(MainMenu.ShopPosition);
        var sanctuary = host.FindComponent<SancuwarySelector>();
        var addonMode = menu.IsShowing(MainMenu.ZooSelectorPosition) && sanctuary is { inclouserAddonMode: true };
        var setOff = card != null && menu.IsShowing(MainMenu.MainMenuPosition);
        if (!inShop && !addonMode && !setOff)
        {
            return false;
        }

        if (!context.Ready)
        {
            return true;
        }

        if (addonMode)
        {
            PickEnclosure(host, shop, sanctuary!, addonID);
        }
        else if (setOff)
        {
            MenuButtons.Tap(host, "ShopButton");
        }
        else if (card is null)
        {
            MenuButtons.Tap(host, "BackButton");
        }
        else
        {
            BuyInSight(host, card);
        }

        context.Pause(0.7, 1.4);
        return true;
    }

    /// <summary>The card of the next thing worth buying, and for an addon its index; none when the player is content.</summary>
    private (string? Card, int AddonID) NextPurchase(MainMenu menu, Shop shop)
    {
        var data = SaveGameManager.CurrentSavaData;
        if (menu.GetComponent<CritterManager>() is { } roster && WantedAddon(roster, shop, data) is { } addonID and >= 0)
        {
            return (AddonCard(addonID), addonID);
        }

        if (data.critterFood < FoodLow && data.coins >= Shop.FoodPrice)
        {
            return ("CritterFood", -1);
        }

        foreach (var (card, count) in _tools)
        {
            if (count(data) < ToolLow && data.coins >= Shop.ToolPrice)
            {
                return (card, -1);
            }
        }

        return (null, -1);
    }

    private string AddonCard(int addonID) => addonID < _addonCards.Length ? _addonCards[addonID] : "Addon" + addonID;

    // The first addon on sale that fits a bought enclosure still without it, with both prices covered.
    private static int? WantedAddon(CritterManager roster, Shop shop, SaveData data)
    {
        for (var i = 0; i < shop.addonListdatalist.Count; i++)
        {
            var addon = shop.addonListdatalist[i];
            if (data.coins < addon.addonPriceInCoins || data.Gems < addon.addonPriceInGems)
            {
                continue;
            }

            foreach (var template in roster.critters)
            {
                if (template.GetComponent<enemy>() is { } critter && critter.EnclosureTemplate?.Name == addon.EnclouserTemplate?.Name
                    && ResultProgress.CritterRecord(critter.animalName) is { enclosureUnlocked: true } record
                    && !AddonFlags.IsFitted(record, addon.addonSlotNumber))
                {
                    return i;
                }
            }
        }

        return null;
    }

    private void PickEnclosure(GameHost host, Shop shop, SancuwarySelector sanctuary, int addonID)
    {
        if (addonID != shop.activeAddonID)
        {
            // Done with this addon, or another one is wanted now: back to the shop.
            MenuButtons.Tap(host, "BackButton");
            return;
        }

        host.FindComponents(_cards);
        foreach (var card in _cards)
        {
            if (card.inclouserAddonMode && card.button is { } button && MenuButtons.IsInSight(host, button))
            {
                host.Tap(button.SceneObject);
                return;
            }
        }

        // The list keeps the page the sanctuary was on; the fitting enclosures may lie on another.
        if (sanctuary.begin > 0)
        {
            MenuButtons.Tap(host, "PreviousPage");
        }
        else if (sanctuary.addonCombatibleCritters.Count > sanctuary.end)
        {
            MenuButtons.Tap(host, "NextPage");
        }
        else
        {
            MenuButtons.Tap(host, "BackButton");
        }
    }

    // Scrolls the shop's list with the wheel until the offer's button is in sight, then presses it.
    private static void BuyInSight(GameHost host, string cardName)
    {
        var card = host.Find(cardName);
        var button = card?.Transform.Find("BuyButton")?.SceneObject.GetComponent<UIButton>();
        var list = host.Find(ShopPanel.ScrollName);
        if (button is null || list is null)
        {
            return;
        }

        if (MenuButtons.IsInSight(host, button))
        {
            host.Tap(button.SceneObject);
            return;
        }

        var at = host.World.Input.ScreenPointOf(list);
        var below = host.World.Input.ScreenPointOf(card!).Y < at.Y;
        host.World.Input.Wheel(at, below ? -2f : 2f);
    }
}
