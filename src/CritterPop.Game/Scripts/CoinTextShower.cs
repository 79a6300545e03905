using CritterPop.Engine;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// Shows the coin balance on its object's label. It polls the save data every frame, so nothing
/// has to tell it about a change; the text is rebuilt only when the balance differs from the one shown.
/// </summary>
public sealed class CoinTextShower : Component
{
    public Label? coinsText;

    private CounterText _shown;

    /// <summary>Redraws the balance now; the result screens call it right after paying coins.</summary>
    public void updateText()
    {
        coinsText = GetComponent<Label>();
        _shown.Show(coinsText, SaveGameManager.CurrentSavaData.coins);
    }

    protected override void OnFirstFrame() => updateText();

    protected override void OnFrame() => updateText();
}
