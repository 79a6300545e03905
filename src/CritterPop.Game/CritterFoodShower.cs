using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>Shows the critter food in stock on its object's label, polled every frame.</summary>
public sealed class CritterFoodShower : Component
{
    public Label? critterFoodText;

    private CounterText _shown;

    public void updateText()
    {
        critterFoodText = GetComponent<Label>();
        _shown.Show(critterFoodText, SaveGameManager.CurrentSavaData.critterFood);
    }

    protected override void OnFrame() => updateText();
}
