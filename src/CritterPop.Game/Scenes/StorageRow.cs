using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts;

namespace CritterPop.Game.Scenes;

/// <summary>The template of one storage row: the critter on a round patch, its name and count, the sell button with its price and the button to its enclosure.</summary>
internal static class StorageRow
{
    public const float Width = 940f;
    public const float Height = 200f;

    private static readonly Color SellFace = Color.FromHex("#FFC93C");

    public static readonly ObjectTemplate Template = new("CritterStorageRow", Build);

    private static void Build(SceneObject root)
    {
        root.Transform.Size = new System.Numerics.Vector2(Width, Height);
        var space = root.AddComponent<CritterStorageSpace>();

        var card = UiBlocks.Shape(root, "Card", Width, Height, MenuColors.Card, ImageStyle.Panel, 56f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 5f;
        var node = card.SceneObject;

        UiBlocks.Shape(node, "PictureBack", -360f, 0f, 172f, 172f, MenuColors.CardStripe, ImageStyle.Flat, 86f);
        space.critterImage = UiBlocks.Image(node, "Picture", -360f, -4f, 164f, 164f, GameSprites.Paw);

        space.critterName = UiBlocks.Ink(node, "Name", -70f, 36f, 380f, 76f, "???", 60f);
        space.critterName.Align = TextAlign.Left;
        space.quantityOfCritter = UiBlocks.Ink(node, "Count", -70f, -42f, 380f, 60f, string.Empty, 42f);
        space.quantityOfCritter.Align = TextAlign.Left;

        var sell = UiBlocks.ButtonFace(node, "SellButton", 222f, 0f, 190f, 140f, SellFace, 40f, space.AskToSell);
        UiBlocks.Text(sell.SceneObject, "Caption", 0f, 30f, 170f, 60f, "Sell", 50f, SellFace.Darker(MenuColors.RimShade));
        UiBlocks.Image(sell.SceneObject, "CoinIcon", -34f, -32f, 58f, 58f, GameSprites.Coin);
        space.sellPriceText = UiBlocks.Text(sell.SceneObject, "Price", 34f, -32f, 90f, 56f, string.Empty, 44f, SellFace.Darker(MenuColors.RimShade));
        space.sellButton = sell;

        space.goToEnclouserButton = UiBlocks.IconButton(node, "GoToEnclosureButton", 392f, 0f, 140f, MenuColors.Zoo, GameSprites.Zoo, space.goToEnclouser);
    }
}
