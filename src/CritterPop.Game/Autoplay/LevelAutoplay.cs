using System.Numerics;
using CritterPop.Engine.UI;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Autoplay;

/// <summary>
/// Plays a level like a decent player: notices each critter a moment after it comes out (0.35 to
/// 0.8 s), taps the target most of the time, now and then lets one go or taps a wrong kind, so runs
/// end in different results. A danger on the field is cleared a moment after it lands with a tool
/// that removes it, the clear-all tool kept for a crowded field or a danger no other tool has uses for.
/// </summary>
public sealed class LevelAutoplay : IAutoplayRoutine
{
    private const float NoticeHeight = 0.5f;
    private const double MinReaction = 0.35;
    private const double MaxReaction = 0.8;
    private const double HitChance = 0.86;
    private const double WrongTapChance = 0.025;
    private const double MinToolReaction = 0.5;
    private const double MaxToolReaction = 1.1;
    private const int CrowdedField = 3;

    // Room for more critters than a field ever holds; kept from frame to frame, so watching the
    // field makes no garbage.
    private const int Room = 64;

    private readonly Dictionary<enemy, double> _noticeAt = new(Room, ReferenceEqualityComparer.Instance);
    private readonly HashSet<enemy> _decided = new(Room, ReferenceEqualityComparer.Instance);
    private readonly List<enemy> _critters = new(Room);
    private readonly List<enemy> _gone = new(Room);
    private readonly List<DangerToolButton> _tools = new(Room);
    private double _reachForToolAt = double.NaN;

    public bool Act(GameHost host, AutoplayContext context)
    {
        var manager = host.FindComponent<GameManager>();
        if (manager is null || !manager.Gameplaying)
        {
            _noticeAt.Clear();
            _decided.Clear();
            _reachForToolAt = double.NaN;
            return false;
        }

        var critters = _critters;
        host.FindComponents(critters);
        Forget();
        foreach (var critter in critters)
        {
            if (!critter.HasEnded && !_noticeAt.ContainsKey(critter) && critter.VisibleHeight >= NoticeHeight)
            {
                _noticeAt[critter] = context.Now + MinReaction + (context.Random.NextDouble() * (MaxReaction - MinReaction));
            }
        }

        if (!context.Ready)
        {
            return true;
        }

        if (ClearDangers(host, manager, context))
        {
            return true;
        }

        enemy? next = null;
        var nextAt = 0.0;
        foreach (var (critter, at) in _noticeAt)
        {
            if (!_decided.Contains(critter) && !critter.HasEnded && at <= context.Now && (next is null || at < nextAt))
            {
                next = critter;
                nextAt = at;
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

    /// <summary>Presses a tool button once the player has noticed the dangers on the field; true when it did.</summary>
    private bool ClearDangers(GameHost host, GameManager manager, AutoplayContext context)
    {
        var dangers = manager.GetComponent<DangersManager>();
        if (dangers is null || dangers.ActiveDangers.Count == 0)
        {
            _reachForToolAt = double.NaN;
            return false;
        }

        if (double.IsNaN(_reachForToolAt))
        {
            _reachForToolAt = context.Now + MinToolReaction + (context.Random.NextDouble() * (MaxToolReaction - MinToolReaction));
            return false;
        }

        if (context.Now < _reachForToolAt || ChooseTool(host, dangers) is not { } tool)
        {
            return false;
        }

        host.Tap(tool.SceneObject);
        _reachForToolAt = double.NaN;
        context.Pause(0.25, 0.5);
        return true;
    }

    /// <summary>A tool for the dangers on the field; the clear-all tool when the field is crowded or nothing else would do.</summary>
    private UIButton? ChooseTool(GameHost host, DangersManager dangers)
    {
        UIButton? single = null;
        UIButton? clearAll = null;
        host.FindComponents(_tools);
        foreach (var tool in _tools)
        {
            if (tool.IsReady && tool.GetComponent<UIButton>() is { } button && host.CanClick(button))
            {
                if (tool.tool is { clearsAll: true })
                {
                    clearAll ??= button;
                }
                else
                {
                    single ??= button;
                }
            }
        }

        return dangers.ActiveDangers.Count >= CrowdedField ? clearAll ?? single : single ?? clearAll;
    }

    /// <summary>Lets go of the critters that ended or left the field.</summary>
    private void Forget()
    {
        _gone.Clear();
        foreach (var critter in _noticeAt.Keys)
        {
            // Gone from the field is what the search of active critters leaves out: destroyed, or switched off.
            if (critter.HasEnded || critter.SceneObject.IsDestroyed || !critter.SceneObject.ActiveInHierarchy)
            {
                _gone.Add(critter);
            }
        }

        foreach (var critter in _gone)
        {
            _noticeAt.Remove(critter);
            _decided.Remove(critter);
        }
    }
}
