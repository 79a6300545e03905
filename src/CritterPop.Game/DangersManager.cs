using System.Globalization;
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Scenes;
using CritterPop.Game.Dangers.Tools;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.LevelGamplay;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// The level's dangers. It gives a new critter the mark of the danger it carries, places the
/// danger on the playfield when that critter is tapped, and lets the tools take dangers off the
/// field again, one use of a tool at a time. Lives on the level controller's scene object.
/// </summary>
public sealed class DangersManager : Component
{
    /// <summary>
    /// The sorting order of the first playfield danger: above every hole row, critter and danger
    /// mark (they stay below 100), below the floating scores and tap effects.
    /// </summary>
    public const int FirstSortingOrder = 100;

    /// <summary>
    /// However many dangers pile up, none draws at or above the tap effects (450); dangers at this
    /// order still draw newest on top, in the order they were made.
    /// </summary>
    public const int LastSortingOrder = 399;

    private readonly List<SceneObject> ListOfActiveDangers = [];
    private ObjectTemplate? PickedObject;
    private Sprite? PickedSprite;
    private GameManager? gameManager;
    private int SortingOrder = FirstSortingOrder;

    public float DangerChance = 10f;
    public bool DangersEnabled;

    internal Sprite? Spider;
    internal ObjectTemplate[] Webs = [];
    internal Sprite? Rose;
    internal ObjectTemplate? Rosevines;
    internal Sprite? Mud;
    internal ObjectTemplate? Mudsplater;
    internal Sprite? water;
    internal ObjectTemplate? waterSplater;
    internal Sprite? Dust;
    internal ObjectTemplate? DustStorm;
    internal Vector2[] Spawnpoints = [];
    internal bool WebsEnabled = true;
    internal bool RosevinesEnabled = true;
    internal bool MudEnabled = true;
    internal bool waterEnabled = true;
    internal bool DustEnabled = true;

    /// <summary>The puff shown where a tool takes a danger away.</summary>
    internal ObjectTemplate? removeEffect;

    /// <summary>The dangers on the playfield, oldest first.</summary>
    public IReadOnlyList<SceneObject> ActiveDangers => ListOfActiveDangers;

    /// <summary>Where released dangers land.</summary>
    public IReadOnlyList<Vector2> SpawnPoints => Spawnpoints;

    /// <summary>The sorting order the next playfield danger gets, less one.</summary>
    public int CurrentSortingOrder => SortingOrder;

    private bool Playing => gameManager is { Gameplaying: true };

    /// <summary>True when at least one danger kind is switched on: only then can a critter carry one.</summary>
    public bool AnyKindEnabled => WebsEnabled || RosevinesEnabled || MudEnabled || waterEnabled || DustEnabled;

    /// <summary>Switches the kinds on and off: entry k is kind k.</summary>
    public void SetKinds(IReadOnlyList<bool> enabled)
    {
        WebsEnabled = enabled[DangerKinds.Webs];
        RosevinesEnabled = enabled[DangerKinds.Rosevines];
        MudEnabled = enabled[DangerKinds.Mud];
        waterEnabled = enabled[DangerKinds.Water];
        DustEnabled = enabled[DangerKinds.Dust];
    }

    /// <summary>The mark a critter carrying this kind shows; none when the kind is switched off here.</summary>
    public Sprite? SelectedDanger(int SelectedInt)
    {
        PickedSprite = SelectedInt switch
        {
            DangerKinds.Webs when WebsEnabled => Spider,
            DangerKinds.Rosevines when RosevinesEnabled => Rose,
            DangerKinds.Mud when MudEnabled => Mud,
            DangerKinds.Water when waterEnabled => water,
            DangerKinds.Dust when DustEnabled => Dust,
            _ => null,
        };
        return PickedSprite;
    }

    /// <summary>
    /// Picks the playfield template of a kind (for webs one of the variants at random). A kind that
    /// is switched off picks nothing new and gives the template picked last.
    /// </summary>
    public ObjectTemplate? SelectedDangerObject(int SelectedInt)
    {
        switch (SelectedInt)
        {
            case DangerKinds.Webs when WebsEnabled && Webs.Length > 0:
                PickedObject = Webs[GameRandom.Range(0, Webs.Length)];
                break;
            case DangerKinds.Rosevines when RosevinesEnabled:
                PickedObject = Rosevines;
                break;
            case DangerKinds.Mud when MudEnabled:
                PickedObject = Mudsplater;
                break;
            case DangerKinds.Water when waterEnabled:
                PickedObject = waterSplater;
                break;
            case DangerKinds.Dust when DustEnabled:
                PickedObject = DustStorm;
                break;
        }

        return PickedObject;
    }

    /// <summary>Places a danger on the playfield at one of the spawn points, turned at random, over everything placed before it.</summary>
    public void SpawnDanger(ObjectTemplate? DangerItem)
    {
        if (DangerItem is null)
        {
            Log.Error("DANGER ITEM MISSING");
            return;
        }

        if (Spawnpoints.Length == 0)
        {
            Log.Error("The level has no danger spawn points; the danger " + DangerItem.Name + " is not placed");
            return;
        }

        SortingOrder += 1;
        var at = Spawnpoints[GameRandom.Range(0, Spawnpoints.Length)];
        var danger = SceneObject.Instantiate(DangerItem, new Vector3(at, 0f), GameRandom.Range(1, 360));
        if (danger.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.SortingOrder = Math.Min(SortingOrder, LastSortingOrder);
        }

        ListOfActiveDangers.Add(danger);
    }

    /// <summary>One use of a tool: the newest danger on the field that the tool removes goes, and the use is counted.</summary>
    public void RemoveAndDestroyItemFromList(ButtonDangerRemoveSO listSO)
    {
        if (!Playing)
        {
            return;
        }

        var counter = listSO.NameOfIntForAmountSave;
        var uses = UsesOwned(counter);
        if (uses > 0)
        {
            var highest = -1;
            foreach (var template in listSO.list)
            {
                var index = ListOfActiveDangers.FindLastIndex(d => IsCopyOf(d, template));
                Log.Info("ListNumber " + Whole(index));
                if (index >= highest)
                {
                    highest = index;
                    Log.Info("highestlistNumber " + Whole(highest));
                }
            }

            if (highest == -1)
            {
                Log.Warning("Object not found in the list. : " + listSO.name);
            }
            else
            {
                Remove(highest);
                SpendUse(counter, uses);
            }
        }

        Log.Info(counter + ": " + Whole(SaveGameManager.CurrentSavaData.GetIntByName(counter)));
    }

    /// <summary>One use of the clear-all tool: every danger on the field goes, newest first, for one use.</summary>
    public void RemoveAndDestroyALLItemFromList(ButtonDangerRemoveSO listSO)
    {
        if (!Playing)
        {
            return;
        }

        var counter = listSO.NameOfIntForAmountSave;
        var uses = UsesOwned(counter);
        if (uses <= 0)
        {
            return;
        }

        Log.Info("ListOfActiveDangers.Count Befor" + Whole(ListOfActiveDangers.Count));
        if (ListOfActiveDangers.Count == 0)
        {
            Log.Warning("No Objects in the list. : " + listSO.name);
            return;
        }

        for (var i = ListOfActiveDangers.Count - 1; i >= 0; i--)
        {
            Remove(i);
        }

        SpendUse(counter, uses);
        Log.Info("ListOfActiveDangers.Count" + Whole(ListOfActiveDangers.Count));
    }

    /// <summary>True when a use of this tool would take something off the field now.</summary>
    public bool HasWorkFor(ButtonDangerRemoveSO tool)
    {
        if (tool.clearsAll)
        {
            return ListOfActiveDangers.Count > 0;
        }

        foreach (var danger in ListOfActiveDangers)
        {
            foreach (var template in tool.list)
            {
                if (IsCopyOf(danger, template))
                {
                    return true;
                }
            }
        }

        return false;
    }

    protected override void OnCreate()
    {
        // The level chosen in the menu decides whether this run has dangers; opened without one,
        // the scene keeps what it was given.
        if (SelectedLevelData.selectedlevelData is { } level)
        {
            DangersEnabled = level.DangersEnabled;
            DangerChance = level.DangerChance;
            SetKinds(level.DangerKindsEnabled);
        }
    }

    protected override void OnFirstFrame() => gameManager = GetComponent<GameManager>();

    // Copies are named after their template with "(Clone)" appended; compared piecewise so that the
    // tool bar can ask every frame without building a string.
    private static bool IsCopyOf(SceneObject danger, ObjectTemplate template)
    {
        const string Copy = "(Clone)";
        var name = danger.Name;
        return name.Length == template.Name.Length + Copy.Length
            && name.StartsWith(template.Name, StringComparison.Ordinal)
            && name.EndsWith(Copy, StringComparison.Ordinal);
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The uses of a tool the player owns; none left is said in the log.</summary>
    private static int UsesOwned(string counter)
    {
        var uses = SaveGameManager.CurrentSavaData.GetIntByName(counter);
        if (uses <= 0)
        {
            Log.Info("not enougth " + counter);
        }

        return uses;
    }

    // A use is written at once, on its own: a use kept only in memory would come back if the player
    // left the run, and the rest of the run is only kept when the run is finished.
    private static void SpendUse(string counter, int uses) =>
        SaveGameManager.SaveChange(data => data.SetIntByName(counter, uses - 1));

    private void Remove(int index)
    {
        var danger = ListOfActiveDangers[index];
        ListOfActiveDangers.RemoveAt(index);
        if (removeEffect != null)
        {
            SceneObject.Instantiate(removeEffect, danger.Transform.Position);
        }

        SceneObject.Destroy(danger);
        SortingOrder -= 1;
    }
}
