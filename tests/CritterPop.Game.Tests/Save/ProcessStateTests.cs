using System.Reflection;
using System.Runtime.CompilerServices;
using CritterPop.Engine.Core;
using CritterPop.Engine.World;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts;

namespace CritterPop.Game.Tests.Save;

public sealed class ProcessStateTests
{
    /// <summary>Shared on purpose: facts about the program itself, the same for every host, and safe across threads.</summary>
    private static readonly string[] SharedOnPurpose =
    [
        // The authored content, read and checked once under a lock.
        "CritterPop.Game.Content.GameContent._loaded",
        // What the content's names link to, set once as the game's code loads.
        "CritterPop.Game.Content.GameContent._links",
        // An atomic count that keeps temporary file names apart.
        "SaveLoadSystem.SaveFileStore._temporaryCount",
        // An atomic count that gives each kind of a world's state its slot, the same in every world.
        "CritterPop.Engine.Core.WorldServices._stateKinds",
        // An atomic count that gives each kind of component searched for its slot, the same in every world.
        "CritterPop.Engine.Core.ComponentIndex._kindsAskedFor",
        // The emptied temporary folders a process hands from one throwaway run to the next, under a lock.
        "CritterPop.Game.Hosting.ThrowawayDataFolders.Spare",
        "CritterPop.Game.Hosting.ThrowawayDataFolders._removedAtExit",
    ];

    /// <summary>Collections a run fills as it goes; static lookup tables (dictionaries) are built once and only read.</summary>
    private static readonly Type[] Fillable = [typeof(List<>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(LinkedList<>), typeof(SortedSet<>)];

    /// <summary>
    /// Hosts run side by side (the tests do), so state that outlives a scene belongs to a world's
    /// services (<see cref="WorldServices"/>, <see cref="GameState"/>), never to a static that every
    /// host would share: neither one that can be set again nor a collection that a run fills.
    /// </summary>
    [Fact]
    public void The_engine_and_the_game_keep_no_state_in_statics_that_every_host_would_share()
    {
        var shared =
            from assembly in new[] { typeof(GameWorld).Assembly, typeof(GameHost).Assembly }
            from type in assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute))
            where !field.IsInitOnly || IsFillable(field.FieldType)
            select type.FullName + "." + field.Name;

        Assert.Empty(shared.Except(SharedOnPurpose));
    }

    private static bool IsFillable(Type type) => type.IsGenericType && Fillable.Contains(type.GetGenericTypeDefinition());
}
