using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game;
using CritterPop.Game.Autoplay;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes.Levels;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Balance;

/// <summary>
/// Plays a level the way a person of one profile does, through real taps where things show on
/// screen. The eyes rest on a few holes at a time and move on; a critter that shows in a watched
/// hole is noticed, and after a reaction time the finger lands where the critter then is. The
/// target the player hunts is the one last read off the target display, so a change of target is
/// followed only once it has been noticed. A danger on the field is cleared with a tool after a
/// moment; a tap on a danger that covers a critter is caught by the danger, as on screen.
/// </summary>
public sealed class ModelledPlayer : IAutoplayRoutine
{
    private const int ShuffleMode = 3;
    private const int SwitchMode = 4;

    private readonly PlayerProfile _profile;
    private readonly Dictionary<enemy, double> _tapAt = [];
    private readonly HashSet<enemy> _judged = [];
    private readonly List<SceneObject> _watched = [];

    // Kept from frame to frame, so that watching the field makes no garbage.
    private readonly List<enemy> _critters = [];
    private readonly List<Spawner> _spawners = [];
    private readonly List<SceneObject> _holes = [];
    private readonly List<enemy> _gone = [];
    private readonly List<DangerToolButton> _tools = [];
    private GameManager? _manager;
    private int _huntedTarget = -1;
    private int _shownTarget = -1;
    private double _huntNewTargetAt = double.NaN;
    private double _nextFixationAt;
    private double _handFreeAt;
    private double _toolAt = double.NaN;
    private int _caughtTaps;
    private float _lastScore;
    private double _lastProgressAt;

    public ModelledPlayer(PlayerProfile profile)
    {
        _profile = profile;
    }

    public bool Act(GameHost host, AutoplayContext context)
    {
        var manager = host.Find(GameManager.ObjectName)?.GetComponent<GameManager>();
        if (manager is null || !manager.Gameplaying)
        {
            _tapAt.Clear();
            _judged.Clear();
            _toolAt = double.NaN;
            return false;
        }

        var now = context.Now;
        if (manager != _manager)
        {
            // A new run: the player reads the target before the first critter comes up.
            _manager = manager;
            _huntedTarget = _shownTarget = manager.wackTarget;
            _huntNewTargetAt = double.NaN;
            _watched.Clear();
            _nextFixationAt = now;
            _lastScore = manager.score;
            _lastProgressAt = now;
            _handFreeAt = now;
        }

        if (manager.score > _lastScore)
        {
            _lastProgressAt = now;
        }

        _lastScore = manager.score;
        if (now - _lastProgressAt > _profile.PatienceSeconds && now >= _handFreeAt && GiveUp(host))
        {
            return true;
        }

        FollowTarget(manager, now, context.Random);
        MoveEyes(host, now, context.Random);
        var critters = _critters;
        host.FindComponents(critters);
        Notice(critters, now, context.Random);
        Forget(critters);
        if (now < _handFreeAt)
        {
            return true;
        }

        if (ReachForTool(host, manager, now, context.Random) || TapDueCritter(host, manager, now, context.Random))
        {
            _handFreeAt = now + _profile.TapGapSeconds;
        }

        return true;
    }

    private void FollowTarget(GameManager manager, double now, Random random)
    {
        if (manager.wackTarget != _shownTarget)
        {
            _shownTarget = manager.wackTarget;
            _huntNewTargetAt = now + _profile.TargetNotice.Draw(random);

            // Where every tap brings a new target the player knows it and holds back until the new
            // one is read; where it changes now and then, the old one is hunted until the change is seen.
            if (manager.gameMode == ShuffleMode)
            {
                _huntedTarget = -1;
                _tapAt.Clear();
            }
        }

        if (!double.IsNaN(_huntNewTargetAt) && now >= _huntNewTargetAt)
        {
            // With the new target in mind, every critter in sight is looked at afresh.
            _huntedTarget = _shownTarget;
            _huntNewTargetAt = double.NaN;
            _judged.Clear();
            _judged.UnionWith(_tapAt.Keys);
        }
    }

    // Every fixation the eyes settle on another few holes, chosen afresh among all of them.
    private void MoveEyes(GameHost host, double now, Random random)
    {
        if (now < _nextFixationAt)
        {
            return;
        }

        _nextFixationAt = now + _profile.FixationSeconds;
        _watched.Clear();
        host.FindComponents(_spawners);
        var holes = _holes;
        holes.Clear();
        foreach (var spawner in _spawners)
        {
            holes.Add(spawner.SceneObject);
        }

        for (var left = Math.Min(_profile.HolesWatched, holes.Count); left > 0; left--)
        {
            var pick = random.Next(holes.Count);
            _watched.Add(holes[pick]);
            holes.RemoveAt(pick);
        }
    }

    private void Notice(List<enemy> critters, double now, Random random)
    {
        foreach (var critter in critters)
        {
            if (critter.HasEnded || _judged.Contains(critter) || critter.VisibleHeight <= 0f
                || critter.usedSpawner is not { } hole || !_watched.Contains(hole))
            {
                continue;
            }

            // Seen: the player decides at once whether to go for it; the finger follows a reaction time later.
            _judged.Add(critter);
            var looksLikeTarget = critter.objectNumber == _huntedTarget;
            var goesForIt = looksLikeTarget ? random.NextDouble() >= _profile.LapseChance : random.NextDouble() < _profile.WrongTapChance;
            if (goesForIt)
            {
                _tapAt[critter] = now + _profile.Reaction.Draw(random);
            }
        }
    }

    private bool TapDueCritter(GameHost host, GameManager manager, double now, Random random)
    {
        enemy? due = null;
        foreach (var (critter, at) in _tapAt)
        {
            if (at <= now && (due is null || at < _tapAt[due]))
            {
                due = critter;
            }
        }

        if (due is null)
        {
            return false;
        }

        _tapAt.Remove(due);
        var visible = due.VisibleHeight;
        if (due.HasEnded || visible <= 0f || due.body is not { } body)
        {
            // Gone before the finger got there.
            return false;
        }

        // The finger lands on what shows above the hole, a little off its middle.
        var top = body.Transform.Position.Y + (HoleLayout.CritterHeight * body.Transform.LocalScale.Y);
        var spread = (float)(random.NextDouble() - 0.5) * 0.4f;
        host.TapAt(new Vector2(body.Transform.Position.X + spread, top - (visible * (0.5f + (spread * 0.5f)))));
        if (manager.gameMode == SwitchMode && _profile.ChecksTargetAfterTaps)
        {
            // A player who knows that any tap may switch the target holds back until the card is read again.
            _huntedTarget = -1;
            _tapAt.Clear();
            _huntNewTargetAt = now + _profile.TargetNotice.Draw(random);
        }

        return true;
    }

    // Nothing scored for too long (the field is covered and no tool is left): the player leaves the run.
    private bool GiveUp(GameHost host)
    {
        if (host.Find(LevelHud.ReturnButtonName)?.GetComponent<UIButton>() is not { } button || !host.CanClick(button))
        {
            return false;
        }

        host.Tap(button.SceneObject);
        _handFreeAt = double.PositiveInfinity;
        return true;
    }

    private bool ReachForTool(GameHost host, GameManager manager, double now, Random random)
    {
        var dangers = manager.GetComponent<DangersManager>();
        if (dangers is null || dangers.ActiveDangers.Count == 0)
        {
            _toolAt = double.NaN;
            _caughtTaps = 0;
            return false;
        }

        // One danger may lie where nothing is wanted; the player reaches for a tool once enough lie
        // on the field, or as soon as one of their taps is caught by a danger.
        var caught = 0;
        var active = dangers.ActiveDangers;
        for (var i = 0; i < active.Count; i++)
        {
            caught += active[i].GetComponent<PlayfieldDanger>()?.BlockedTaps ?? 0;
        }

        var blocked = caught > _caughtTaps;
        _caughtTaps = caught;
        if (double.IsNaN(_toolAt) && (blocked || dangers.ActiveDangers.Count >= _profile.ToolAtDangers))
        {
            _toolAt = now + _profile.ToolReaction.Draw(random);
        }

        if (double.IsNaN(_toolAt))
        {
            return false;
        }

        if (now < _toolAt || ChooseTool(host, dangers) is not { } tool)
        {
            return false;
        }

        host.Tap(tool.SceneObject);
        _toolAt = double.NaN;
        return true;
    }

    // A tool that removes what lies on the field; the clear-all tool only when nothing else would.
    private UIButton? ChooseTool(GameHost host, DangersManager dangers)
    {
        UIButton? clearAll = null;
        host.FindComponents(_tools);
        foreach (var tool in _tools)
        {
            if (!tool.IsReady || tool.GetComponent<UIButton>() is not { } button || !host.CanClick(button))
            {
                continue;
            }

            if (tool.tool is { clearsAll: true })
            {
                clearAll ??= button;
            }
            else
            {
                return button;
            }
        }

        return dangers.ActiveDangers.Count > 0 ? clearAll : null;
    }

    // Gone critters leave both in the order the collections hold them, as a filtered removal would take them.
    private void Forget(List<enemy> alive)
    {
        _gone.Clear();
        foreach (var critter in _judged)
        {
            if (critter.HasEnded || !alive.Contains(critter))
            {
                _gone.Add(critter);
            }
        }

        foreach (var critter in _gone)
        {
            _judged.Remove(critter);
        }

        _gone.Clear();
        foreach (var critter in _tapAt.Keys)
        {
            if (!alive.Contains(critter))
            {
                _gone.Add(critter);
            }
        }

        foreach (var critter in _gone)
        {
            _tapAt.Remove(critter);
        }
    }
}
