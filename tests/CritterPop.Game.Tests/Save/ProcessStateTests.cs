using System.Reflection;
using System.Runtime.CompilerServices;
using CritterPop.Engine;
using CritterPop.Game.Hosting;

namespace CritterPop.Game.Tests.Save;

public sealed class ProcessStateTests
{
    /// <summary>Shared on purpose: each is set once for the whole process and guarded where it is set.</summary>
    private static readonly string[] SharedOnPurpose =
    [
        "CritterPop.Game.Content.GameContent._loaded",
    ];

    /// <summary>
    /// Hosts run side by side (the tests do), so state that outlives a scene belongs to a world's
    /// services (<see cref="WorldServices"/>, <see cref="GameState"/>), never to a static that every
    /// host would share. A static that can be set again is such state.
    /// </summary>
    [Fact]
    public void The_engine_and_the_game_keep_no_state_in_statics_that_every_host_would_share()
    {
        var settable =
            from assembly in new[] { typeof(GameWorld).Assembly, typeof(GameHost).Assembly }
            from type in assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where !field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute))
            select type.FullName + "." + field.Name;

        Assert.Empty(settable.Except(SharedOnPurpose));
    }
}
