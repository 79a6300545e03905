using System.Globalization;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Scripts;

/// <summary>
/// The number a counter label shows, remembered so that a counter polled every frame builds a new
/// string only when the value changes (or the label is a different one, or someone else wrote it).
/// </summary>
internal struct CounterText
{
    private Label? _label;
    private int _value;
    private string? _text;

    public void Show(Label? label, int value) => Show(label, string.Empty, value);

    /// <summary>Shows the value after a fixed prefix, such as "Lives: ".</summary>
    public void Show(Label? label, string prefix, int value)
    {
        if (label is null)
        {
            return;
        }

        if (label == _label && value == _value && ReferenceEquals(label.Text, _text))
        {
            return;
        }

        _label = label;
        _value = value;
        _text = prefix + value.ToString(CultureInfo.InvariantCulture);
        label.Text = _text;
    }
}
