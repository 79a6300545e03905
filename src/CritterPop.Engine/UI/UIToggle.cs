using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;

namespace CritterPop.Engine.UI;

/// <summary>
/// An on/off switch, drawn as a pill: the track in the on or off colour, a white knob that slides
/// across. Changing <see cref="IsOn"/> tells every change handler.
/// </summary>
public sealed class UIToggle : UIElement
{
    /// <summary>Track widths a second the knob slides.</summary>
    private const float KnobSpeed = 9f;

    private readonly List<Action<bool>> _onValueChanged = [];
    private bool _isOn = true;

    // Where the knob is drawn, 0 (off) to 1 (on); it follows the switch over a few frames.
    private float? _knob;

    public bool Interactable { get; set; } = true;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            _isOn = value;
            // A copy, so a handler may add or remove handlers; one that fails does not stop the others.
            var world = SceneObject.WorldOrNull;
            foreach (var handler in _onValueChanged.ToArray())
            {
                if (world is null)
                {
                    handler(value);
                }
                else
                {
                    world.RunGuarded(this, handler, value, "change handler");
                }
            }
        }
    }

    public Color OnColor { get; set; } = new(0.35f, 0.78f, 0.35f);

    public Color OffColor { get; set; } = new(0.7f, 0.7f, 0.72f);

    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    public void AddListener(Action<bool> onValueChanged) => _onValueChanged.Add(onValueChanged);

    public void RemoveListener(Action<bool> onValueChanged) => _onValueChanged.Remove(onValueChanged);

    /// <summary>What a tap does: flips the switch when interactable.</summary>
    public bool Press()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        IsOn = !IsOn;
        return true;
    }

    public override bool IsTapTarget => true;

    public override bool IsControl => true;

    public override bool GreysOut => !Interactable;

    public override bool CanFocus => Interactable;

    /// <summary>Round all the way, like the switch itself.</summary>
    public override float OutlineRadius => float.MaxValue;

    public override int DrawOrder => 1;

    public override void Describe(UiDrawing drawing)
    {
        var half = Transform.Size / 2f;
        if (half.X <= 0f || half.Y <= 0f)
        {
            return;
        }

        var target = IsOn ? 1f : 0f;
        var t = MoveTowards(_knob ?? target, target, drawing.DeltaTime * KnobSpeed);
        _knob = t;

        var radius = MathF.Min(half.X, half.Y);
        var track = drawing.Shown(Color.Lerp(OffColor, OnColor, t));
        var unitsPerPixel = drawing.UnitsPerPixel;
        var rim = MathF.Max(2f * unitsPerPixel, radius * 0.08f);
        drawing.Shape(Vector2.Zero, half.X, half.Y, radius, track.Darker(0.3f));
        drawing.Shape(Vector2.Zero, half.X - rim, half.Y - rim, radius - rim, track.Darker(0.08f), track.Lighter(0.15f));

        var knobRadius = radius * 0.78f;
        var travel = MathF.Max(0f, half.X - radius);
        var knobCentre = new Vector2(-travel + (2f * travel * t), 0f);
        var white = drawing.Shown(Color.White);
        drawing.Disc(knobCentre + new Vector2(0f, -radius * 0.08f), knobRadius, new Color(0.05f, 0.06f, 0.12f, 0.3f), MathF.Max(3f, knobRadius * 0.25f / unitsPerPixel));
        drawing.Shape(knobCentre, knobRadius, knobRadius, knobRadius, white, white.Darker(0.1f));
    }

    protected internal override void OnPress() => Press();

    private static float MoveTowards(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
