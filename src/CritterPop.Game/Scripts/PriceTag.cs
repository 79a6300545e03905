using CritterPop.Engine;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>Greys out a shop button while the balance does not cover its price, so the player sees at once what is in reach.</summary>
public sealed class PriceTag : Component
{
    public int coins;
    public int gems;
    public UIButton? button;

    protected override void OnFrame()
    {
        var data = SaveGameManager.CurrentSavaData;
        button?.Interactable = data.coins >= coins && data.Gems >= gems;
    }
}
