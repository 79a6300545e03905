using CritterPop.Engine;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes;

/// <summary>The coins, gems and critter food the player has, in pills along the top of the start panel.</summary>
internal static class CounterBar
{
    private const float Y = 872f;
    private const float PillWidth = 310f;
    private const float PillHeight = 104f;

    /// <summary>Builds the three pills across the panel at height y; gives the coin and gem counters.</summary>
    public static (SceneObject Coins, SceneObject Gems) Build(SceneObject panel, float y = Y)
    {
        var coins = Pill(panel, "Coins", -340f, y, GameSprites.Coin).SceneObject;
        coins.AddComponent<CoinTextShower>();
        var gems = Pill(panel, "Gems", 0f, y, GameSprites.Gem).SceneObject;
        gems.AddComponent<GemShowerScript>();
        Pill(panel, "Food", 340f, y, GameSprites.Food).SceneObject.AddComponent<CritterFoodShower>();
        return (coins, gems);
    }

    // The coin label's object is named "CoinsText": other parts of the game find the coin counter by that name.
    private static Label Pill(SceneObject panel, string what, float x, float y, Sprite icon)
    {
        var pill = MenuUi.Shape(panel, what + "Pill", x, y, PillWidth, PillHeight, MenuColors.Card, ImageStyle.Panel, PillHeight / 2f);
        pill.BorderColor = MenuColors.CardRim;
        pill.BorderWidth = 5f;
        MenuUi.Image(pill.SceneObject, what + "Icon", (-PillWidth / 2f) + 52f, 0f, 92f, 92f, icon);
        var label = MenuUi.Ink(pill.SceneObject, what + "Text", 40f, 0f, PillWidth - 130f, 76f, "0", 58f);
        return label;
    }
}
