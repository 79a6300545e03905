using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;

namespace CritterPop.Engine.UI;

/// <summary>
/// A pressable control. A button that is not interactable still takes taps (so it blocks what lies
/// beneath) but does nothing, and is drawn greyed out.
/// </summary>
public sealed class UIButton : UIElement
{
    /// <summary>How long a click keeps the pressed look, so even a quick tap is seen.</summary>
    private const double PressedLookSeconds = 0.12;

    private readonly List<Action> _onClick = [];

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Why it cannot be used now, told on hover, on keyboard focus or when it is tapped while greyed.
    /// A greyed button with a reason can take the focus, so a keyboard player hears the reason too.
    /// </summary>
    public string? GreyedReason { get; set; }

    /// <summary>Greys it with its reason, or makes it usable again (the reason then unsaid).</summary>
    public void SetUsable(bool usable, string? reasonWhenNot)
    {
        Interactable = usable;
        GreyedReason = usable ? null : reasonWhenNot;
    }

    /// <summary>Greyed, with a reason to tell.</summary>
    public bool HasGreyedReason => !Interactable && !string.IsNullOrEmpty(GreyedReason);

    /// <summary>False keeps the keyboard's focus off it (an advert is not a menu item).</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Overrides the world's <see cref="WorldServices.DefaultClickSound"/> for this button; empty plays none.</summary>
    public string? ClickSound { get; set; }

    /// <summary>Game time of the last click, for the pressed look.</summary>
    public double LastClickTime { get; private set; } = double.NegativeInfinity;

    public int ClickCount { get; private set; }

    public void AddListener(Action onClick) => _onClick.Add(onClick);

    public void RemoveListener(Action onClick) => _onClick.Remove(onClick);

    public void RemoveAllListeners() => _onClick.Clear();

    /// <summary>What a tap does: runs the click handlers when interactable.</summary>
    public bool Press()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        var world = SceneObject.World;
        LastClickTime = world.Time;
        ClickCount++;
        var sound = ClickSound ?? world.Services.DefaultClickSound;
        if (!string.IsNullOrEmpty(sound))
        {
            world.Services.Get<SoundRegistry>().QueueOneShot(new SoundShot(sound, 1f, 1f));
        }

        // A copy, so a handler may add or remove handlers; one that fails does not stop the others.
        foreach (var handler in _onClick.ToArray())
        {
            world.RunGuarded(this, handler, "click handler");
        }

        return true;
    }

    public override bool IsTapTarget => true;

    public override bool IsControl => true;

    public override bool GreysOut => !Interactable;

    public override bool CanFocus => (Interactable || HasGreyedReason) && Focusable;

    public override bool LooksPressed =>
        Interactable && (Held || SceneObject.World.Time - LastClickTime < PressedLookSeconds);

    public override float LookScale => LooksPressed ? 0.94f : 1f;

    protected internal override void OnPress() => Press();
}
