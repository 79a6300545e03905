using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.LevelCompleteMenu;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// One critter's button in the sanctuary: the critter and its own enclosure picture. Tapping an
/// open critter opens its enclosure; in addon mode it pays for the addon and fits it. A critter
/// whose level has not been passed is shown black and cannot be tapped.
/// </summary>
public sealed class SancywaryCritterButton : Component
{
    public int selectedCritter;
    public enemy? critterScript;
    public ObjectTemplate? CritterInclouserImage;
    public bool levelUnlocked;
    public bool enclouserUnlocked;
    public int enclouserCurrentUpgrade;
    public bool inclouserAddonMode;
    public int addonSlotNumber;
    public IAddonShop? shop;
    public SancuwarySelector? selector;
    public MainMenu? mainMenu;
    public EnclouserSelector? sancuwary;
    public UIButton? button;
    public SceneObject? enclSpawner;
    public Sprite? critterUIImage;
    public SceneObject? CritterInclouserImageInstantiated;
    public InclouserImage? CritterInclouserImageInstantiatedScript;

    /// <summary>The image on the button that shows the critter.</summary>
    public UIImage? critterImage;

    /// <summary>The critter's name under its picture, "???" until its level is passed.</summary>
    public Label? critterName;

    /// <summary>Shown on a known critter whose enclosure is not bought yet.</summary>
    public SceneObject? lockBadge;

    /// <summary>The enclosure's level on a bought one: the badge and its text.</summary>
    public SceneObject? levelBadge;
    public Label? levelText;

    public void startSancywaryButton()
    {
        critterUIImage = critterScript?.sprite;
        if (critterImage != null)
        {
            critterImage.Sprite = critterUIImage;
            critterImage.Color = levelUnlocked ? Color.White : Color.Black;
        }

        if (critterName != null)
        {
            critterName.Text = levelUnlocked ? critterScript?.animalName ?? string.Empty : "???";
        }

        lockBadge?.SetActive(levelUnlocked && !enclouserUnlocked);
        levelBadge?.SetActive(enclouserUnlocked);
        if (levelText != null)
        {
            levelText.Text = "Lv " + enclouserCurrentUpgrade.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (button != null)
        {
            button.Interactable = false;
        }

        if (CritterInclouserImage != null && enclSpawner != null)
        {
            CritterInclouserImageInstantiated = SceneObject.Instantiate(CritterInclouserImage, enclSpawner.Transform);
            CritterInclouserImageInstantiatedScript = CritterInclouserImageInstantiated.GetComponent<InclouserImage>();
            if (CritterInclouserImageInstantiatedScript != null)
            {
                CritterInclouserImageInstantiatedScript.enclouserCurrentUpgrade = enclouserCurrentUpgrade;
                CritterInclouserImageInstantiatedScript.critterScript = critterScript;
                CritterInclouserImageInstantiatedScript.enclouserUnlocked = enclouserUnlocked;
                CritterInclouserImageInstantiatedScript.levelUnlocked = levelUnlocked;
            }
        }

        if (levelUnlocked && button != null)
        {
            button.Interactable = true;
        }

        CritterInclouserImageInstantiatedScript?.startIncloserImage();
    }

    /// <summary>The button's tap: opens the critter's enclosure, or in addon mode fits the addon to it.</summary>
    public void moveToSellectedCritter()
    {
        if (!inclouserAddonMode)
        {
            mainMenu?.movecameratoZoo();
            sancuwary?.startEnclouser(selectedCritter);
            return;
        }

        if (shop is null || !shop.spendMoneyOnAddon())
        {
            return;
        }

        selector?.clearCompatibleAddonslist();
        selector?.clearSancywary();
        if (critterScript != null && ResultProgress.CritterRecord(critterScript.animalName) is { } record)
        {
            AddonFlags.Fit(record, addonSlotNumber);
        }

        inclouserAddonMode = false;
        SaveGameManager.saveGame();
        selector?.selectCompatibleAddons();

        // The last enclosure that could take the addon has it: an empty list to pick from would
        // leave the player guessing, so back to the shop, which says where the addon went.
        if (selector is { addonCombatibleCritters.Count: 0 })
        {
            selector.leaveAddonMode();
            shop.AddonFitted(critterScript?.animalName ?? string.Empty);
        }
    }
}
