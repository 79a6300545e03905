/*
 * Turns one content entry into a LevelDataSO, stopping with a fault at the first value that breaks
 * a rule, so a level is returned only when its checks have passed. Read sets the order, and that
 * order matters: levelType comes first because the rules for critters and timerTime depend on it,
 * and the critters come before wackTarget because their number bounds it. An instance holds just
 * the critter lookup and the links, nothing of the entry being read, so one reader serves a whole
 * list. The caller chooses the range of modes and finishes the entry with the fields that belong
 * to its list.
 */
using System.Globalization;
using CritterPop.Engine.Core;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Content;

/// <summary>
/// Reads the fields of one level data entry (a level of the list or an arcade stage) and checks
/// what the game relies on: known critters, a target among them, a loadable scene, a result
/// screen, and numbers the controller and the spawn points can work with.
/// </summary>
public sealed class LevelEntryReader
{
    /// <summary>
    /// Longest spawn wait accepted, in seconds; exactly 60 still passes for both the minimum and
    /// the maximum.
    /// </summary>
    private const float MaxWait = 60f;

    /// <summary>
    /// Keyed by the names that "Animlals" uses; a level's critter array holds the template objects
    /// found here.
    /// </summary>
    private readonly IReadOnlyDictionary<string, ObjectTemplate> _critters;
    private readonly ContentLinks _links;

    public LevelEntryReader(IReadOnlyDictionary<string, ObjectTemplate> critters, ContentLinks links)
    {
        _critters = critters;
        _links = links;
    }

    /// <summary>Reads every field but <c>currentLevelNum</c> and <c>nextLevel</c>, which the lists handle.</summary>
    public LevelDataSO Read(ContentEntry entry, int lowestMode, int highestMode)
    {
        var level = new LevelDataSO
        {
            stageNum = entry.RequireString("stageNum"),
            stageLevelNum = entry.RequireString("stageLevelNum"),
        };

        level.levelType = entry.RequireInt("levelType");
        // Both bounds are inclusive. The level list passes 1 to 5.
        if (level.levelType < lowestMode || level.levelType > highestMode)
        {
            throw entry.Fault("levelType", Whole(level.levelType) + " is not a game mode here; it must be " + Whole(lowestMode) + " to " + Whole(highestMode));
        }

        level.Animlals = ReadCritters(entry, level.levelType);
        // A missing field means index 0, the first critter, which exists because ReadCritters
        // rejects an empty list. With three critters, 2 passes and 3 is a fault.
        level.wackTarget = entry.OptionalInt("wackTarget") ?? 0;
        if (level.wackTarget < 0 || level.wackTarget >= level.Animlals.Length)
        {
            throw entry.Fault("wackTarget", Whole(level.wackTarget) + " is not an index of the level's " + Whole(level.Animlals.Length) + " critters (0 to " + Whole(level.Animlals.Length - 1) + ")");
        }

        level.amountOfTargetsToWack = entry.RequireInt("amountOfTargetsToWack");
        if (level.amountOfTargetsToWack < 1)
        {
            throw entry.Fault("amountOfTargetsToWack", "must be at least 1 (it is the goal and the base of the result percentage)");
        }

        level.minTimerSpawner = entry.RequireFloat("minTimerSpawner");
        level.maxTimerSpawner = entry.RequireFloat("maxTimerSpawner");
        if (level.minTimerSpawner <= 0f || level.minTimerSpawner > MaxWait)
        {
            throw entry.Fault("minTimerSpawner", Number(level.minTimerSpawner) + " s is outside 0 (not included) to " + Number(MaxWait) + " s");
        }

        // Equal values are allowed and leave no spread: 2 and 2 pass, while 2 and 1.5 are a fault.
        // The minimum has been checked by now, so the maximum is above 0 too.
        if (level.maxTimerSpawner < level.minTimerSpawner || level.maxTimerSpawner > MaxWait)
        {
            throw entry.Fault("maxTimerSpawner", Number(level.maxTimerSpawner) + " s must lie between minTimerSpawner (" + Number(level.minTimerSpawner) + " s) and " + Number(MaxWait) + " s");
        }

        // The value the new level object already holds serves as the fallback, so the default
        // lives in LevelDataSO and goes through the same range check as a written value.
        // gameSpeedUpdateSpeed and timerTime work the same way.
        level.forceSpawnChance = entry.OptionalFloat("forceSpawnChance", level.forceSpawnChance);
        if (level.forceSpawnChance is < 0f or > 1f)
        {
            throw entry.Fault("forceSpawnChance", Number(level.forceSpawnChance) + " is not a chance from 0 to 1");
        }

        level.gameSpeedUpdateSpeed = entry.OptionalFloat("gameSpeedUpdateSpeed", level.gameSpeedUpdateSpeed);
        if (level.gameSpeedUpdateSpeed is < 0f or > 1f)
        {
            throw entry.Fault("gameSpeedUpdateSpeed", Number(level.gameSpeedUpdateSpeed) + " is outside 0 to 1");
        }

        level.timerTime = entry.OptionalFloat("timerTime", level.timerTime);
        // Only mode 5 needs a countdown: a timerTime of 0 is a fault there but passes in the other
        // modes.
        if (level.levelType == 5 ? level.timerTime <= 0f : level.timerTime < 0f)
        {
            throw entry.Fault("timerTime", level.levelType == 5 ? "a timed level needs a countdown above 0 s" : "must not be negative");
        }

        level.CoinsForLevel = entry.OptionalFloat("CoinsForLevel", 0f);
        if (level.CoinsForLevel < 0f)
        {
            throw entry.Fault("CoinsForLevel", "must not be negative");
        }

        ReadDangers(entry, level);

        var screen = entry.RequireString("gameovercanvas");
        // The name must match exactly, and the level keeps the template object itself rather than
        // its name.
        level.gameovercanvas = _links.ResultScreens.FirstOrDefault(s => s.Name == screen)
            ?? throw entry.Fault("gameovercanvas", "\"" + screen + "\" is not a result screen; they are " + string.Join(", ", _links.ResultScreens.Select(s => s.Name)));

        var scene = entry.RequireString("scene");
        // Checking the path now makes a mistyped scene fail while the content is read, not when a
        // player starts the level.
        if (!_links.LevelScenePaths.Contains(scene))
        {
            throw entry.Fault("scene", "\"" + scene + "\" is not a level scene; they are " + string.Join(", ", _links.LevelScenePaths));
        }

        level.scene = new SceneReference(scene);
        return level;
    }

    internal static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the decimal point in messages, so 2.5 never shows as "2,5" on a
    /// machine with other settings.
    /// </summary>
    internal static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A level with dangers lists the kinds it throws and the chance, in percent, that a critter carries one.</summary>
    private static void ReadDangers(ContentEntry entry, LevelDataSO level)
    {
        // Without the list the level's danger fields stay untouched. A chance on its own is a
        // fault, as there would be no kind to throw.
        if (!entry.Has("dangers"))
        {
            if (entry.Has("DangerChance"))
            {
                throw entry.Fault("DangerChance", "a level with a danger chance needs the list \"dangers\" of the kinds it throws");
            }

            return;
        }

        var names = entry.RequireStringList("dangers");
        if (names.Count == 0)
        {
            throw entry.Fault("dangers", "names no danger kind; leave the field out for a level without dangers");
        }

        // One flag per danger kind, at the index DangerKinds.Of gives. Naming the kinds 0 and 2
        // sets flags 0 and 2, and a flag already set reveals a repeated name.
        var kinds = new bool[DangerKinds.Count];
        foreach (var name in names)
        {
            var kind = DangerKinds.Of(name);
            // Must come before the array is indexed, since an unknown name gives a negative
            // number.
            if (kind < 0)
            {
                throw entry.Fault("dangers", "\"" + name + "\" is not a danger kind; they are " + string.Join(", ", DangerKinds.Names));
            }

            if (kinds[kind])
            {
                throw entry.Fault("dangers", "\"" + name + "\" is listed twice");
            }

            kinds[kind] = true;
        }

        level.DangerChance = entry.RequireFloat("DangerChance");
        // In percent, unlike forceSpawnChance, which is a fraction: a quarter is 25 here and 0.25
        // there.
        if (level.DangerChance is < 0f or > 100f)
        {
            throw entry.Fault("DangerChance", Number(level.DangerChance) + " is not a chance in percent from 0 to 100");
        }

        level.DangersEnabled = true;
        level.DangerKindsEnabled = kinds;
    }

    /// <summary>
    /// Resolves the names in the order they are written, which has to be kept because wackTarget is
    /// an index into the result.
    /// </summary>
    private ObjectTemplate[] ReadCritters(ContentEntry entry, int mode)
    {
        var names = entry.RequireStringList("Animlals");
        if (names.Count == 0)
        {
            throw entry.Fault("Animlals", "a level needs at least one critter");
        }

        // The pattern groups as (mode is 3 or 4) && fewer than two names, so the other modes
        // accept a single critter.
        if (mode is 3 or 4 && names.Count < 2)
        {
            throw entry.Fault("Animlals", "mode " + Whole(mode) + " draws a new target different from the critter just tapped, so it needs at least two critters");
        }

        var templates = new ObjectTemplate[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            if (!_critters.TryGetValue(names[i], out var template))
            {
                throw entry.Fault("Animlals", "\"" + names[i] + "\" is not a critter of the roster");
            }

            // Searches just the i slots filled so far. For the names A, B, A the third pass looks
            // at slots 0 and 1, finds A and faults; at i = 0 the range is empty and nothing is
            // found.
            if (Array.IndexOf(templates, template, 0, i) >= 0)
            {
                throw entry.Fault("Animlals", "\"" + names[i] + "\" is listed twice");
            }

            templates[i] = template;
        }

        return templates;
    }
}
