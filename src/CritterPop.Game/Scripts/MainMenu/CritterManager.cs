using CritterPop.Engine.Core;
using CritterPop.Engine.Scenes;
using CritterPop.Game.Scripts.LevelGamplay;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>
/// The critter roster: the critter kinds in the order the zoo and the storage use. Makes sure
/// the save holds one record per kind, then has the level list rebuilt.
/// </summary>
public sealed class CritterManager : Component
{
    public List<CritterData> critterList = [];
    public ObjectTemplate[] critters = [];
    public SceneObject? LevelSelectMenu;

    public void startCritterManager()
    {
        var save = SaveGameManager.CurrentSavaData;
        critterList = save.critterData ?? [];
        foreach (var template in critters)
        {
            var name = template.GetComponent<enemy>()?.animalName;
            if (name is null)
            {
                Log.Warning("The roster entry '" + template.Name + "' is not a critter; it gets no record");
                continue;
            }

            if (FindRecord(name) is null)
            {
                critterList.Add(new CritterData { critterName = name, critterCount = 0 });
            }
        }

        save.critterData = critterList;
        SaveGameManager.saveGame();
        LevelSelectMenu?.GetComponent<LevelSelect>()?.startLevelUnlocking();
    }

    /// <summary>The first record of that kind in the roster's list (exact, case-sensitive), or none.</summary>
    public CritterData? FindRecord(string animalName)
    {
        foreach (var record in critterList)
        {
            if (string.Equals(record.critterName, animalName, StringComparison.Ordinal))
            {
                return record;
            }
        }

        return null;
    }

    /// <summary>
    /// The record of a kind; a kind that has none (a level's target left out of the roster) gets a
    /// fresh one at the end of the list, as a roster kind would, so it is saved with the next save.
    /// </summary>
    public CritterData RecordFor(string animalName)
    {
        if (FindRecord(animalName) is { } found)
        {
            return found;
        }

        Log.Warning("The critter '" + animalName + "' is not in the roster; it gets a fresh record");
        var added = new CritterData { critterName = animalName, critterCount = 0 };
        critterList.Add(added);
        return added;
    }
}
