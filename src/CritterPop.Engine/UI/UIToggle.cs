namespace CritterPop.Engine;

/// <summary>An on/off switch. Changing <see cref="IsOn"/> tells every change handler.</summary>
public sealed class UIToggle : Component
{
    private readonly List<Action<bool>> _onValueChanged = [];
    private bool _isOn = true;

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
}
