using CritterPop.Engine;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes;

/// <summary>The coins, gems and critter food the player has, in pills along the top of the start panel.</summary>
internal static class CounterBar
{
    private const float Y = 872f;
    private const float PillWidth = 310f;
    private const float PillHeight = 104f;

    public static void Build(SceneObject panel)
    {
        Pill(panel, "Coins", -340f, GameSprites.Coin).SceneObject.AddComponent<CoinTextShower>();
        Pill(panel, "Gems", 0f, GameSprites.Gem).SceneObject.AddComponent<GemShowerScript>();
        Pill(panel, "Food", 340f, GameSprites.Food).SceneObject.AddComponent<CritterFoodShower>();
    }

    // The coin label's object is named "CoinsText": other parts of the game find the coin counter by that name.
    private static Label Pill(SceneObject panel, string what, float x, Sprite icon)
    {
        var pill = MenuUi.Shape(panel, what + "Pill", x, Y, PillWidth, PillHeight, MenuColors.Card, ImageStyle.Panel, PillHeight / 2f);
        pill.BorderColor = MenuColors.CardRim;
        pill.BorderWidth = 5f;
        MenuUi.Image(pill.SceneObject, what + "Icon", (-PillWidth / 2f) + 52f, 0f, 92f, 92f, icon);
        var label = MenuUi.Ink(pill.SceneObject, what + "Text", 40f, 0f, PillWidth - 130f, 76f, "0", 58f);
        return label;
    }
}
