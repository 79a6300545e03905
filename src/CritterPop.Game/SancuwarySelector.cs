using CritterPop.Engine.Core;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.LevelCompleteMenu;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// The sanctuary: every critter kind on pages of six buttons, each with the critter and its
/// enclosure; an open kind's button opens its enclosure. In addon mode, entered by the shop's
/// addon purchase, it lists only the bought enclosures that take the addon and are still without
/// it, and a pick pays for the addon and fits it.
/// </summary>
public sealed class SancuwarySelector : Component
{
    /// <summary>The name of the scene object the browser sits on, kept as the scenes have always named it.</summary>
    public const string ObjectName = "SancuwarySelector";

    public const int PageSize = 6;

    public CritterManager? critterManager;

    /// <summary>The menu and the zoo's enclosure view, which the critter buttons lead to; handed over by the builder.</summary>
    public MainMenu? mainMenu;
    public EnclouserSelector? enclouserSelector;
    public ObjectTemplate? SancuwaryMoleButton;
    public SceneObject? viewportContentObject;
    public Label? PageShower;
    public int PageShowerNumber = 1;
    public int begin;
    public int end = PageSize;
    public SceneObject?[] SancuwaryMoleButtons = [];
    public SceneObject?[] addonSancuwaryMoleButtons = [];
    public bool inclouserAddonMode;

    /// <summary>Shown while the browser is in addon mode: what a pick does, and how to give it up.</summary>
    public SceneObject? addonModeNote;

    /// <summary>The enclosure template the addon being bought fits; set by the shop.</summary>
    public ObjectTemplate? addonCompatibleTemplate;

    /// <summary>The slot (0 to 3) of the addon being bought; set by the shop.</summary>
    public int addonSlotNumber;

    /// <summary>The shop that started the addon purchase and charges it.</summary>
    public IAddonShop? shop;

    /// <summary>Where each button of a page goes in the list's content, by its place on the page.</summary>
    public System.Numerics.Vector2[] slotPositions = [];

    public List<CritterData> addonCombatibleCrittersdata = [];
    public List<ObjectTemplate> addonCombatibleCritters = [];

    /// <summary>Builds the shown page of the full list.</summary>
    public void instantiateSanuwaryCritterButtons()
    {
        var roster = Roster();
        clearSancywary();
        var (from, to) = Window(roster.Length);
        for (int i = from, j = 0; i < to; i++, j++)
        {
            if (MakeButton(roster[i], SancuwaryMoleButtons, j) is { } button)
            {
                button.selectedCritter = i;
                button.startSancywaryButton();
            }
        }
    }

    /// <summary>Lists the bought enclosures that take the addon and lack it, and shows them in addon mode.</summary>
    public void selectCompatibleAddons()
    {
        // Gathered afresh each time, so an earlier addon's list never carries over.
        clearCompatibleAddonslist();
        foreach (var template in Roster())
        {
            if (template.GetComponent<enemy>() is not { } critter || ResultProgress.CritterRecord(critter.animalName) is not { } record)
            {
                continue;
            }

            if (!record.enclosureUnlocked
                || critter.EnclosureTemplate?.Name != addonCompatibleTemplate?.Name
                || AddonFlags.IsFitted(record, addonSlotNumber))
            {
                continue;
            }

            addonCombatibleCrittersdata.Add(record);
            addonCombatibleCritters.Add(template);
        }

        inclouserAddonMode = true;
        addonModeNote?.SetActive(true);

        // The page position is shared with the full list; a page past the end of this shorter
        // list would show no enclosure while some take the addon.
        while (begin > 0 && begin >= addonCombatibleCritters.Count)
        {
            MovePage(-1);
        }

        instantiateAddonSanuwaryCritterButtons();
    }

    /// <summary>Builds the shown page of the addon list.</summary>
    public void instantiateAddonSanuwaryCritterButtons()
    {
        clearSancywary();
        var (from, to) = Window(addonCombatibleCrittersdata.Count);
        for (int i = from, j = 0; i < to && i < addonCombatibleCritters.Count; i++, j++)
        {
            if (MakeButton(addonCombatibleCritters[i], addonSancuwaryMoleButtons, j) is { } button)
            {
                button.addonSlotNumber = addonSlotNumber;
                button.inclouserAddonMode = inclouserAddonMode;
                button.selector = this;
                button.shop = shop;
                button.startSancywaryButton();
            }
        }
    }

    /// <summary>An earlier page of the list on show exists.</summary>
    public bool CanPageBack => begin >= 1;

    /// <summary>A later page of the list on show exists.</summary>
    public bool CanPageOn => end < (inclouserAddonMode ? addonCombatibleCritters.Count : Roster().Length);

    public void left()
    {
        if (begin < 1)
        {
            return;
        }

        TurnPage(-1);
    }

    public void right()
    {
        var count = inclouserAddonMode ? addonCombatibleCritters.Count : Roster().Length;
        if (end >= count)
        {
            return;
        }

        TurnPage(1);
    }

    /// <summary>Removes the buttons of both lists, with their enclosure pictures.</summary>
    public void clearSancywary()
    {
        EnsureSlots();
        Clear(SancuwaryMoleButtons);
        Clear(addonSancuwaryMoleButtons);
    }

    /// <summary>Empties both compatible lists and leaves addon mode; the buttons on show stay.</summary>
    public void clearCompatibleAddonslist()
    {
        addonCombatibleCrittersdata.Clear();
        addonCombatibleCritters.Clear();
        inclouserAddonMode = false;
        addonModeNote?.SetActive(false);
    }

    /// <summary>Gives up the addon purchase: the full list comes back and the player returns to the shop.</summary>
    public void leaveAddonMode()
    {
        clearCompatibleAddonslist();
        instantiateSanuwaryCritterButtons();
        mainMenu?.movecameratoShop();
    }

    protected override void OnFirstFrame() => EnsureSlots();

    private void TurnPage(int step)
    {
        MovePage(step);
        if (inclouserAddonMode)
        {
            instantiateAddonSanuwaryCritterButtons();
        }
        else
        {
            instantiateSanuwaryCritterButtons();
        }
    }

    private void MovePage(int step)
    {
        PageShowerNumber += step;
        begin += PageSize * step;
        end += PageSize * step;
        if (PageShower != null)
        {
            PageShower.Text = "Page: " + PageShowerNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    // The page shows the entries from begin up to end (six on the first page), cut to the list's length.
    private (int From, int To) Window(int count)
    {
        var last = begin <= 0 ? PageSize : end;
        return (Math.Max(begin, 0), Math.Min(last, count));
    }

    private SancywaryCritterButton? MakeButton(ObjectTemplate critterTemplate, SceneObject?[] slots, int slot)
    {
        if (SancuwaryMoleButton is null || viewportContentObject is null || slot >= slots.Length)
        {
            return null;
        }

        if (critterTemplate.GetComponent<enemy>() is not { } critter || ResultProgress.CritterRecord(critter.animalName) is not { } record)
        {
            return null;
        }

        var copy = SceneObject.Instantiate(SancuwaryMoleButton, viewportContentObject.Transform);
        slots[slot] = copy;
        var button = copy.GetComponent<SancywaryCritterButton>();
        if (button is null)
        {
            return null;
        }

        button.mainMenu = mainMenu;
        button.sancuwary = enclouserSelector;
        button.selector = this;
        button.levelUnlocked = record.levelSuccessfullyPlayed;
        button.enclouserCurrentUpgrade = record.enclouserCurrentUpgrade;
        button.enclouserUnlocked = record.enclosureUnlocked;
        button.critterScript = critter;
        button.CritterInclouserImage = critter.EnclosureTemplate;
        if (slot < slotPositions.Length)
        {
            copy.Transform.LocalPosition = new System.Numerics.Vector3(slotPositions[slot], 0f);
        }
        return button;
    }

    private ObjectTemplate[] Roster() => critterManager?.critters ?? [];

    // The lists may be built before this browser's first frame (the shop or the start panel asks at once).
    private void EnsureSlots()
    {
        var size = Math.Max(end, PageSize);
        if (SancuwaryMoleButtons.Length < size)
        {
            Array.Resize(ref SancuwaryMoleButtons, size);
        }

        if (addonSancuwaryMoleButtons.Length < size)
        {
            Array.Resize(ref addonSancuwaryMoleButtons, size);
        }
    }

    private static void Clear(SceneObject?[] buttons)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] != null)
            {
                SceneObject.Destroy(buttons[i]);
                buttons[i] = null;
            }
        }
    }
}
