using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;

namespace CritterPop.Engine.UI;

/// <summary>
/// A horizontal slider across its rectangle: a press sets the value where it lands, a drag moves it,
/// and the release (or a key step) settles it. <see cref="Value"/> runs from 0 (left) to 1 (right).
/// It is drawn as a rounded groove, filled in its colour up to a white knob that grows a little while held.
/// </summary>
public sealed class UISlider : UIElement
{
    private const float HeldGrowth = 1.12f;

    private readonly List<Action<float>> _onValueChanged = [];
    private readonly List<Action<float>> _onSettled = [];
    private float _value;

    public bool Interactable { get; set; } = true;

    /// <summary>How far one key press moves the value.</summary>
    public float KeyStep { get; set; } = 0.05f;

    /// <summary>The values the slider can take, evenly spaced; 0 or 1 lets it take any value.</summary>
    public int Steps { get; set; }

    public Color FillColor { get; set; } = new(0.35f, 0.78f, 0.35f);

    public Color TrackColor { get; set; } = new(0.7f, 0.7f, 0.72f);

    public float Value
    {
        get => _value;
        set
        {
            var snapped = Snap(value);
            if (snapped == _value)
            {
                return;
            }

            _value = snapped;
            Notify(_onValueChanged, snapped);
        }
    }

    /// <summary>True while a press holds it.</summary>
    public bool Dragging { get; private set; }

    public void SetValueWithoutNotify(float value) => _value = Snap(value);

    /// <summary>Told at every change, also while a drag goes on.</summary>
    public void AddListener(Action<float> onValueChanged) => _onValueChanged.Add(onValueChanged);

    /// <summary>Told when the player lets go, or after a key step: the moment to keep the value.</summary>
    public void AddSettledListener(Action<float> onSettled) => _onSettled.Add(onSettled);

    /// <summary>A press or drag at this local x (the rectangle's centre is 0).</summary>
    public bool DragTo(float localX)
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        Dragging = true;
        var half = Transform.Size.X / 2f;
        var knob = Transform.Size.Y / 2f;
        var travel = MathF.Max(1e-3f, half - knob);
        Value = ((localX / travel) + 1f) / 2f;
        return true;
    }

    public void EndDrag()
    {
        if (!Dragging)
        {
            return;
        }

        Dragging = false;
        Notify(_onSettled, _value);
    }

    /// <summary>A key step left (negative) or right; settles at once.</summary>
    public bool Nudge(int direction)
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        var step = Steps > 1 ? 1f / (Steps - 1) : KeyStep;
        Value = _value + (MathF.Max(step, KeyStep) * Math.Sign(direction));
        Notify(_onSettled, _value);
        return true;
    }

    private float Snap(float value)
    {
        var clamped = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
        return Steps > 1 ? MathF.Round(clamped * (Steps - 1)) / (Steps - 1) : clamped;
    }

    // A copy, so a handler may add or remove handlers; one that fails does not stop the others.
    private void Notify(List<Action<float>> handlers, float value)
    {
        var world = SceneObject.WorldOrNull;
        foreach (var handler in handlers.ToArray())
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

    public override bool IsTapTarget => true;

    public override bool IsControl => true;

    public override bool TakesDrags => true;

    public override bool GreysOut => !Interactable;

    public override bool CanFocus => Interactable;

    /// <summary>Round all the way, like the switch itself.</summary>
    public override float OutlineRadius => float.MaxValue;

    public override int DrawOrder => 2;

    public override void Describe(UiDrawing drawing)
    {
        var half = Transform.Size / 2f;
        if (half.X <= 0f || half.Y <= 0f)
        {
            return;
        }

        var knobRadius = half.Y;
        var grooveHalf = half.Y * 0.36f;
        var travel = MathF.Max(0f, half.X - knobRadius);
        var knobX = -travel + (2f * travel * Value);
        var fill = drawing.Shown(FillColor);
        var track = drawing.Shown(TrackColor);

        drawing.Shape(Vector2.Zero, half.X, grooveHalf, grooveHalf, track.Darker(0.25f), track);
        var filledHalf = (knobX + half.X) / 2f;
        if (filledHalf > grooveHalf)
        {
            drawing.Shape(new Vector2(-half.X + filledHalf, 0f), filledHalf, grooveHalf, grooveHalf, fill.Darker(0.1f), fill.Lighter(0.15f));
        }

        var radius = knobRadius * 0.92f * (Dragging ? HeldGrowth : 1f);
        var unitsPerPixel = drawing.UnitsPerPixel;
        var white = drawing.Shown(Color.White);
        var centre = new Vector2(knobX, 0f);
        drawing.Disc(centre + new Vector2(0f, -knobRadius * 0.1f), radius, new Color(0.05f, 0.06f, 0.12f, 0.3f), MathF.Max(3f, radius * 0.25f / unitsPerPixel));
        drawing.Shape(centre, radius, radius, radius, fill.Darker(0.35f));
        var inner = radius - MathF.Max(2f * unitsPerPixel, radius * 0.14f);
        drawing.Shape(centre, inner, inner, inner, white, white.Darker(0.1f));
    }

    protected internal override bool OnStep(int direction) => Nudge(direction);

    protected internal override void OnDrag(Vector2 localPoint, bool released)
    {
        DragTo(localPoint.X);
        if (released)
        {
            EndDrag();
        }
    }
}
