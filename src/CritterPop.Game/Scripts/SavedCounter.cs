using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts;

/// <summary>
/// Shows one number of the save record, after a fixed prefix, on its object's label: the coins,
/// gems and critter food in the menus and on the result screens, the tools' uses in the shop, on
/// the start panel and on the level's tool bar, the storage room. It reads the number when it comes on and when the save says its numbers changed
/// (<see cref="SaveGameManager.CountsChanged"/>), never at other frames, and builds a new text only
/// when the number shown differs.
/// </summary>
public sealed class SavedCounter : Component
{
    public string prefix = string.Empty;

    /// <summary>The number shown, worked out from the record's integer fields: the save announces changes of those.</summary>
    public Func<SaveData, int>? count;

    /// <summary>
    /// How much of the number a result screen is still counting up: the label leaves it out until
    /// each star's coins are shown, so the balance never runs ahead of the count.
    /// </summary>
    public int held;

    private CounterText _shown;
    private Action? _onChange;

    /// <summary>Puts a counter of <paramref name="count"/> on the label's object.</summary>
    public static SavedCounter AddTo(Label label, Func<SaveData, int> count, string prefix = "")
    {
        var counter = label.SceneObject.AddComponent<SavedCounter>();
        counter.count = count;
        counter.prefix = prefix;
        return counter;
    }

    /// <summary>Redraws the number now; the result screens call it right after paying coins.</summary>
    public void updateText()
    {
        if (count != null)
        {
            _shown.Show(GetComponent<Label>(), prefix, count(SaveGameManager.CurrentSavaData) - Math.Max(0, held));
        }
    }

    protected override void OnEnable()
    {
        updateText();
        SaveGameManager.CountsChanged += _onChange ??= updateText;
    }

    protected override void OnDisable() => SaveGameManager.CountsChanged -= _onChange;
}
