using System.Numerics;
using CritterPop.Game.Hosting;

namespace CritterPop.Game.Autoplay;

/// <summary>
/// Plays a level like a decent player: notices each critter a moment after it comes out (0.35 to
/// 0.8 s), taps the target most of the time, now and then lets one go or taps a wrong kind, so runs
/// end in different results.
/// </summary>
public sealed class LevelAutoplay : IAutoplayRoutine
{
    private const float NoticeHeight = 0.5f;
    private const double MinReaction = 0.35;
    private const double MaxReaction = 0.8;
    private const double HitChance = 0.86;
    private const double WrongTapChance = 0.025;

    private readonly Dictionary<enemy, double> _noticeAt = [];
    private readonly HashSet<enemy> _decided = [];

    public bool Act(GameHost host, AutoplayContext context)
    {
        var manager = host.Find(GameManager.ObjectName)?.GetComponent<GameManager>();
        if (manager is null || !manager.Gameplaying)
        {
            _noticeAt.Clear();
            _decided.Clear();
            return false;
        }

        var critters = host.FindComponents<enemy>();
        Forget(critters);
        foreach (var critter in critters)
        {
            if (!critter.HasEnded && critter.VisibleHeight >= NoticeHeight && !_noticeAt.ContainsKey(critter))
            {
                _noticeAt[critter] = context.Now + MinReaction + (context.Random.NextDouble() * (MaxReaction - MinReaction));
            }
        }

        if (!context.Ready)
        {
            return true;
        }

        enemy? next = null;
        foreach (var (critter, at) in _noticeAt)
        {
            if (!_decided.Contains(critter) && !critter.HasEnded && at <= context.Now && (next is null || at < _noticeAt[next]))
            {
                next = critter;
            }
        }

        if (next is null)
        {
            return true;
        }

        _decided.Add(next);
        var isTarget = next.objectNumber == manager.wackTarget;
        var visible = next.VisibleHeight;
        if (visible > 0f && next.body is { } body && context.Random.NextDouble() < (isTarget ? HitChance : WrongTapChance))
        {
            // Aim at the middle of what shows above the hole, as a finger would.
            var top = body.Transform.Position.Y + (HoleLayout.CritterHeight * body.Transform.LocalScale.Y);
            host.TapAt(new Vector2(body.Transform.Position.X, top - (visible * 0.5f)));
            context.Pause(0.12, 0.3);
        }

        return true;
    }

    private void Forget(List<enemy> alive)
    {
        var gone = _noticeAt.Keys.Where(c => c.HasEnded || !alive.Contains(c)).ToList();
        foreach (var critter in gone)
        {
            _noticeAt.Remove(critter);
            _decided.Remove(critter);
        }
    }
}
