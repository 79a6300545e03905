using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts;

/// <summary>
/// Shows the coin balance on its object's label. It polls the save data every frame, so nothing
/// has to tell it about a change; the text is rebuilt only when the balance differs from the one shown.
/// </summary>
public sealed class CoinTextShower : Component
{
    public Label? coinsText;

    /// <summary>
    /// Coins already in the balance that a result screen is still counting up: the label leaves them
    /// out until each star's coins are shown, so the balance never runs ahead of the count.
    /// </summary>
    public int held;

    private CounterText _shown;

    /// <summary>Redraws the balance now; the result screens call it right after paying coins.</summary>
    public void updateText()
    {
        coinsText = GetComponent<Label>();
        _shown.Show(coinsText, SaveGameManager.CurrentSavaData.coins - Math.Max(0, held));
    }

    protected override void OnFirstFrame() => updateText();

    protected override void OnFrame() => updateText();
}
