using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts;

namespace CritterPop.Game.Scenes;

/// <summary>The coins, gems and critter food the player has, in pills along the top of the start panel.</summary>
internal static class CounterBar
{
    private const float Y = 872f;
    private const float PillWidth = 310f;
    private const float PillHeight = 104f;
    private const float Gap = 30f;

    /// <summary>Builds the three pills across the panel at height y; gives the coin and gem counters.</summary>
    public static (SceneObject Coins, SceneObject Gems) Build(SceneObject panel, float y = Y)
    {
        var bar = UiBlocks.Row(panel, "Counters", 0f, y, (PillWidth * 3f) + (Gap * 2f), PillHeight, Gap).SceneObject;
        var coins = SavedCounter.AddTo(Pill(bar, "Coins", GameSprites.Coin), static data => data.coins).SceneObject;
        var gems = SavedCounter.AddTo(Pill(bar, "Gems", GameSprites.Gem), static data => data.Gems).SceneObject;
        SavedCounter.AddTo(Pill(bar, "Food", GameSprites.Food), static data => data.critterFood);
        return (coins, gems);
    }

    // The coin label's object is named "CoinsText", as every scene has always named the coin counter.
    private static Label Pill(SceneObject bar, string what, Sprite icon)
    {
        var pill = UiBlocks.Shape(bar, what + "Pill", PillWidth, PillHeight, MenuColors.Card, ImageStyle.Panel, PillHeight / 2f);
        pill.BorderColor = MenuColors.CardRim;
        pill.BorderWidth = 5f;
        UiBlocks.Image(pill.SceneObject, what + "Icon", (-PillWidth / 2f) + 52f, 0f, 92f, 92f, icon);
        var label = UiBlocks.Ink(pill.SceneObject, what + "Text", 40f, 0f, PillWidth - 130f, 76f, "0", 58f);
        return label;
    }
}
