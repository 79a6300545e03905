using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Dangers.Tools;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// Shows how many uses of one tool the player owns: the save counter of the tool its builder hands
/// it. The label's object is named after that counter followed by "(Text)", such as "Duster(Text)".
/// It refreshes when the save data has been loaded and, after that, whenever the count changes (a
/// tool used, a tool bought), so it is never stale.
/// </summary>
public sealed class ButtonDangerOnStartTextUpdate : Component
{
    public const string NameSuffix = "(Text)";

    /// <summary>The tool whose uses this label shows.</summary>
    public ButtonDangerRemoveSO? tool;

    /// <summary>The level controller's object in a level, the main menu's in the menu: whichever raises the data-loaded event the label waits for. Handed over by its builder.</summary>
    public SceneObject? GOgameManager;
    public SceneObject? GOmainMenu;

    private GameManager? levelEvents;
    private MainMenu? menuEvents;
    private CounterText _shown;

    public void UpdateDangerRemoveButtonText()
    {
        if (tool != null)
        {
            _shown.Show(GetComponent<Label>(), SaveGameManager.CurrentSavaData.GetIntByName(tool.NameOfIntForAmountSave));
        }
    }

    protected override void OnCreate()
    {
        if (GOgameManager?.GetComponent<GameManager>() is { } level)
        {
            levelEvents = level;
            level.OnDataLoaded += UpdateDangerRemoveButtonText;
        }
        else if (GOmainMenu?.GetComponent<MainMenu>() is { } menu)
        {
            menuEvents = menu;
            menu.OnDataLoaded += UpdateDangerRemoveButtonText;
        }
    }

    // The counter changes from several places (tool uses, the shop); a cheap look each frame keeps
    // the label right without any of them having to know about it.
    protected override void OnFrame()
    {
        if (levelEvents != null || menuEvents != null)
        {
            UpdateDangerRemoveButtonText();
        }
    }

    protected override void OnDestroy()
    {
        if (levelEvents != null)
        {
            levelEvents.OnDataLoaded -= UpdateDangerRemoveButtonText;
        }

        if (menuEvents != null)
        {
            menuEvents.OnDataLoaded -= UpdateDangerRemoveButtonText;
        }
    }
}
