using CritterPop.Engine.Core;
using CritterPop.Engine.Scenes;

namespace CritterPop.Game.Scripts;

/// <summary>
/// The storage panel's list: one row per critter kind, in roster order, made when the menu starts
/// and redrawn from the save data whenever the panel is opened.
/// </summary>
public sealed class CritterSorageMenu : Component
{
    /// <summary>Every critter kind in row order; it must be the roster's order, as a row's index opens that critter's enclosure.</summary>
    public ObjectTemplate[] critters = [];

    /// <summary>The template of one row.</summary>
    public ObjectTemplate? critterSpaceMemu;

    /// <summary>The scrolling list the rows go into, in order; it places them.</summary>
    public SceneObject? viewportContentObject;

    public SceneObject?[] newCrittersStorageMenu = [];

    /// <summary>Where a row leads: the menu, the zoo's enclosure view and the question before a sale; handed over by the builder.</summary>
    public MainMenu.MainMenu? mainMenu;
    public EnclouserSelector? enclouserSelector;
    public ConfirmDialog? confirmDialog;

    public void instantiateCritterStorageMenu()
    {
        newCrittersStorageMenu = new SceneObject?[critters.Length];
        if (critterSpaceMemu is null || viewportContentObject is null)
        {
            Log.Warning("The storage list has no row template or no content to put rows into");
            return;
        }

        for (var j = 0; j < critters.Length; j++)
        {
            var row = SceneObject.Instantiate(critterSpaceMemu, viewportContentObject.Transform);
            newCrittersStorageMenu[j] = row;
            var space = row.GetComponent<CritterStorageSpace>()!;
            space.critter = critters[j];
            space.critterNumber = j;
            space.mainMenu = mainMenu;
            space.enclouserSelector = enclouserSelector;
            space.confirmDialog = confirmDialog;
        }
    }

    /// <summary>Redraws every row from the current save data; the panel's way in calls it.</summary>
    public void UpdateAllStorageMenus()
    {
        foreach (var row in newCrittersStorageMenu)
        {
            row?.GetComponent<CritterStorageSpace>()?.updateCritterSpace();
        }
    }

    protected override void OnFirstFrame() => instantiateCritterStorageMenu();
}
