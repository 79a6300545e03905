using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>
/// Keyboard play in a level: each hole has a key (see <see cref="HoleKeyLayout"/>), and pressing it
/// taps that hole's critter where it shows, through the same tap routing as the mouse, so whatever
/// covers it takes the tap as it would a click. The keys show as small badges on the holes once the
/// player has used one, and from then on in every level of the session.
/// </summary>
public sealed class HoleKeys : Component
{
    public const string HintName = "KeyHint";

    /// <summary>Where the badge sits from its hole's centre, in world units: on the lip's corner towards the middle of the lawn, clear of the critter and of the bars along the screen's edges.</summary>
    private const float HintAside = 1.2f;
    private const float HintBelow = 0.35f;

    private readonly List<(Key Key, Spawner Hole, SceneObject? Hint)> _holes = [];
    /// <summary>The level controller, handed over by the scene's builder.</summary>
    public GameManager? gameManager;

    /// <summary>The player has played with the keys in this session.</summary>
    public static bool KeyboardUsed
    {
        get => GameState.Current.KeyboardUsed;
        set => GameState.Current.KeyboardUsed = value;
    }

    /// <summary>The key of a hole; <see cref="Key.None"/> when it has none.</summary>
    public Key KeyOf(Spawner hole) => _holes.Find(h => h.Hole == hole).Key;

    protected override void OnFirstFrame()
    {
        var spawners = new List<Spawner>();
        foreach (var o in SceneObject.World.Objects)
        {
            if (!o.IsDestroyed && o.GetComponent<Spawner>() is { } spawner)
            {
                spawners.Add(spawner);
            }
        }

        var keys = HoleKeyLayout.Assign([.. spawners.Select(s => new Vector2(s.Transform.Position.X, s.Transform.Position.Y))]);
        var asides = HintAsides(spawners);
        for (var i = 0; i < spawners.Count; i++)
        {
            var hint = keys[i] == Key.None ? null : KeyHint.Build(spawners[i], keys[i], new Vector2(asides[i], -HintBelow));
            hint?.SetActive(KeyboardUsed);
            _holes.Add((keys[i], spawners[i], hint));
        }
    }

    // Each badge sits on its hole's corner towards the middle of the lawn, unless that brings it
    // onto the badge of a neighbour that faces it (two holes close to the middle, or a middle hole):
    // then it goes on its hole's other corner, so every badge stays clear and plainly names one hole.
    private static float[] HintAsides(List<Spawner> holes)
    {
        var asides = new float[holes.Count];
        var placed = new List<Vector2>();
        foreach (var i in Enumerable.Range(0, holes.Count).OrderBy(i => holes[i].Transform.Position.X))
        {
            var hole = new Vector2(holes[i].Transform.Position.X, holes[i].Transform.Position.Y);
            asides[i] = hole.X < 0f ? HintAside : -HintAside;
            if (placed.Any(other => Overlaps(other, hole + new Vector2(asides[i], 0f))))
            {
                asides[i] = HintAside;
            }

            placed.Add(hole + new Vector2(asides[i], 0f));
        }

        return asides;
    }

    private static bool Overlaps(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < KeyHint.WorldSide && MathF.Abs(a.Y - b.Y) < KeyHint.WorldSide;

    protected override void OnFrame()
    {
        var pressed = Keys.Pressed;
        for (var i = 0; i < pressed.Count; i++)
        {
            var index = HoleOf(pressed[i]);
            if (index >= 0 && CanPlay())
            {
                ShowHints();
                Tap(_holes[index].Hole);
            }
        }
    }

    // A plain loop: a lambda over the pressed key would put a closure on the heap every frame.
    private int HoleOf(Key key)
    {
        for (var i = 0; i < _holes.Count; i++)
        {
            if (_holes[i].Key == key)
            {
                return i;
            }
        }

        return -1;
    }

    private bool CanPlay() => !SceneObject.World.Paused && gameManager is { Gameplaying: true, ResultScreen: null };

    private void ShowHints()
    {
        KeyboardUsed = true;
        foreach (var (_, _, hint) in _holes)
        {
            hint?.SetActive(true);
        }
    }

    // Where a click would land on the critter: the middle of its tap circle, or just above the ground
    // while it is still mostly in the hole. An empty hole is tapped just above it.
    private void Tap(Spawner hole)
    {
        var ground = hole.Transform.Position.Y - HoleLayout.HoleDepth;
        var point = new Vector2(hole.Transform.Position.X, ground + (HoleLayout.CritterHeight * 0.5f));
        if (hole.LiveCritter?.GetComponent<TapArea>() is { } area)
        {
            var centre = area.WorldCentre;
            point = new Vector2(centre.X, MathF.Max(centre.Y, ground + MathF.Min(area.Radius * 0.5f, 0.25f)));
        }

        var camera = SceneObject.World.Drawables.MainCamera;
        if (camera != null)
        {
            SceneObject.World.Input.Tap(camera.WorldToScreen(point));
        }
    }
}
