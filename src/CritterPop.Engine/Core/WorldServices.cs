using System.Runtime.CompilerServices;

namespace CritterPop.Engine.Core;

/// <summary>
/// The services one running game uses: its log, its random generator, its data folder, clock and
/// quit flag, its buttons' click sound, the state the game keeps across scene loads, and its world's
/// parts (scenes, pointer, keyboard, focus, tweens, drawables). Each world has its own, so games
/// that run side by side (tests in parallel) share nothing. The static names game code uses
/// (<see cref="Log"/>, <see cref="GameRandom"/>, <see cref="Platform"/>) reach <see cref="Current"/>.
/// </summary>
public sealed class WorldServices
{
    private static readonly AsyncLocal<WorldServices?> FlowServices = new();

    private static int _stateKinds;

    private readonly Lock _stateGate = new();

    // Each kind of state has a slot of its own, read without a lock: the game asks for its state many times a frame.
    private object?[] _state = new object?[8];

    /// <summary>Fresh services made under <paramref name="parent"/>: their log lines also go to its log, and its data folder and clock stand until they get their own.</summary>
    public WorldServices(WorldServices? parent = null)
    {
        Log = new WorldLog(parent?.Log);
        Platform = new PlatformServices(Log, parent?.Platform);
    }

    /// <summary>The whole process's services: the sinks here hear every game the process runs.</summary>
    public static WorldServices Process { get; } = new();

    /// <summary>
    /// The services of the code running now: those of the current world, else those of this flow of
    /// work outside every world (each test has its own), made when first asked for.
    /// </summary>
    public static WorldServices Current => ObjectWorld.Current?.Services ?? Ambient;

    /// <summary>The services of this flow of work outside every world; a world made here is made under them.</summary>
    public static WorldServices Ambient
    {
        get
        {
            var services = FlowServices.Value;
            if (services is null)
            {
                services = new WorldServices(Process);
                FlowServices.Value = services;
            }

            return services;
        }
    }

    public WorldLog Log { get; }

    public RandomSource Random { get; } = new(Environment.TickCount);

    public PlatformServices Platform { get; }

    /// <summary>Played on each button click that names no sound of its own.</summary>
    public string? DefaultClickSound { get; set; }

    /// <summary>How many particle effects were made, so each gets a sequence of its own that a run replays.</summary>
    internal int ParticleEffectsMade { get; set; }

    /// <summary>The state of one kind for this run (the game's own, the mixer's loudness), made fresh when first asked for.</summary>
    public T Get<T>()
        where T : class, new()
    {
        var slot = StateSlot<T>.Index;
        var state = Volatile.Read(ref _state);
        return slot < state.Length && state[slot] is T made ? made : Make<T>(slot);
    }

    /// <summary>The state of one kind if this run has it, made by no one here: a world puts its own parts in while it is made.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal T? Find<T>()
        where T : class
    {
        var slot = StateSlot<T>.Index;
        var state = Volatile.Read(ref _state);
        return slot < state.Length ? state[slot] as T : null;
    }

    internal void Put<T>(T made)
        where T : class
    {
        lock (_stateGate)
        {
            Volatile.Write(ref _state, With(_state, StateSlot<T>.Index, made));
        }
    }

    // A new array is put in place whole, so a reader without the lock never sees one half made.
    private static object?[] With(object?[] state, int slot, object made)
    {
        var grown = new object?[Math.Max(state.Length, slot + 1)];
        Array.Copy(state, grown, state.Length);
        grown[slot] = made;
        return grown;
    }

    private T Make<T>(int slot)
        where T : class, new()
    {
        lock (_stateGate)
        {
            var state = _state;
            if (slot < state.Length && state[slot] is T made)
            {
                return made;
            }

            var fresh = new T();
            Volatile.Write(ref _state, With(state, slot, fresh));
            return fresh;
        }
    }

    /// <summary>The slot of one kind of state, the same in every world.</summary>
    private static class StateSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _stateKinds) - 1;
    }
}
