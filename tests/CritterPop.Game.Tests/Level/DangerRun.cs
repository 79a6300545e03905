using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Input;
using CritterPop.Game.Content;
using CritterPop.Game.Dangers.Tools;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Tests.Level;

/// <summary>A level run with dangers: the level's danger settings, its danger manager and tools, and a way to lay dangers down directly.</summary>
internal static class DangerRun
{
    /// <summary>A normal level with the given kinds switched on and a chance in percent.</summary>
    public static LevelDataSO Level(float chance, params int[] kinds)
    {
        var level = LevelRun.Level(1, "Mole", "Bunny");
        level.DangersEnabled = true;
        level.DangerChance = chance;
        level.DangerKindsEnabled = [.. Enumerable.Range(0, DangerKinds.Count).Select(kinds.Contains)];
        return level;
    }

    public static DangersManager Dangers(this LevelRun run) => run.Manager.GetComponent<DangersManager>()!;

    public static ButtonDangerRemoveSO Tool(string name) => GameContent.Tools.Single(t => t.name == name);

    /// <summary>Lays dangers onto the field as taps on carrying critters would, then runs a frame.</summary>
    public static void Lay(this LevelRun run, params ObjectTemplate[] dangers)
    {
        foreach (var danger in dangers)
        {
            run.Dangers().SpawnDanger(danger);
        }

        run.Host.Step();
    }

    public static string[] OnField(this LevelRun run) => [.. run.Dangers().ActiveDangers.Select(d => d.Name)];

    /// <summary>The names of the dangers the scene still shows (removed ones are gone at the end of their frame).</summary>
    public static string[] Shown(this LevelRun run) =>
        [.. run.Host.FindComponents<PlayfieldDanger>().Where(d => !d.SceneObject.IsDestroying).Select(d => d.SceneObject.Name)];

    public static Vector2 TapCentre(enemy critter) => critter.GetComponent<TapArea>()!.WorldCentre;
}
