using CritterPop.Game.Hosting;

namespace CritterPop.Game.Autoplay;

/// <summary>
/// Plays the game as a player would, through the real taps: for the window tests, the benchmarks
/// and the title screen's demo. Each routine handles the screens it knows.
/// </summary>
public sealed class AutoPlayer : IFramePlayer
{
    private readonly List<IAutoplayRoutine> _routines;
    private readonly AutoplayContext _context;

    public AutoPlayer(int seed, IEnumerable<IAutoplayRoutine> routines)
    {
        _context = new AutoplayContext(seed);
        _routines = [.. routines];
    }

    /// <summary>Plays every screen of the game, from this seed.</summary>
    public static AutoPlayer WithAllRoutines(int seed) => new(seed, AutoplayRoutines.All());

    public void AfterFrame(GameHost host)
    {
        _context.Now = host.World.Time;
        foreach (var routine in _routines)
        {
            if (routine.Act(host, _context))
            {
                return;
            }
        }
    }
}
