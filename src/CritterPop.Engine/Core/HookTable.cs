/*
 * Finds by reflection whether a component type overrides OnFrame or OnFixedStep, and caches the
 * answer per type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace CritterPop.Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, so the frame loop visits only those.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, Hooks> Cache = new();

    public static Hooks For(Type type) => Cache.GetOrAdd(type, static t => new Hooks(Overrides(t, nameof(Component.OnFrame)), Overrides(t, nameof(Component.OnFixedStep))));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // The lookup gives the most derived version, so an override inherited from a class between
        // this type and Component counts too.
        return method != null && method.DeclaringType != typeof(Component);
    }

    internal sealed record Hooks(bool HasFrame, bool HasFixedStep);
}
