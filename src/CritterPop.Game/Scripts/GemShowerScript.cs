using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts;

/// <summary>Shows the gem balance on its object's label, polled every frame like the coin counter.</summary>
public sealed class GemShowerScript : Component
{
    public Label? GemText;

    private CounterText _shown;

    public void updateGemText()
    {
        GemText = GetComponent<Label>();
        _shown.Show(GemText, SaveGameManager.CurrentSavaData.Gems);
    }

    protected override void OnFirstFrame() => updateGemText();

    protected override void OnFrame() => updateGemText();
}
