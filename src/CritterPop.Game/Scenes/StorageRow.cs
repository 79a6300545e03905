/*
 * Defines the template from which storage rows are made, with Build as the callback that fills a
 * row's root object. Build adds a CritterStorageSpace to the root, lays out picture, words and
 * buttons in nested stacks, and stores in that component the elements that differ from row to row.
 * Both buttons call methods of the same component, so each row acts for its own critter. Width and
 * Height also set the list's column width and wheel step in StoragePanel.
 */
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

    /// <summary>
    /// Stands above Template because static fields initialise from top to bottom, so Build finds it
    /// set.
    /// </summary>
    private static readonly Color SellFace = Color.FromHex("#FFC93C");

    public static readonly ObjectTemplate Template = new("CritterStorageRow", Build);

    private static void Build(SceneObject root)
    {
        root.Transform.Size = new System.Numerics.Vector2(Width, Height);
        // Added before the buttons, whose handlers are bound to this instance.
        var space = root.AddComponent<CritterStorageSpace>();

        var card = UiBlocks.Shape(root, "Card", Width, Height, MenuColors.Card, ImageStyle.Panel, 56f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 5f;
        var node = card.SceneObject;

        // The critter on its patch, its name over its count, and the two buttons at the right.
        var row = node.AddComponent<HorizontalStack>();
        row.HorizontalAlign = LayoutAlign.Start;
        row.Padding = new Padding(24f, 0f, 0f, 0f);
        // The row nearly fills the card: 24 + 172 + 7 + 387 + 7 + 335 = 932 of 940, so widening
        // any part pushes the buttons over the edge.
        row.Spacing = 7f;

        // A radius of 86, half of 172, turns the square into a circle.
        var back = UiBlocks.Shape(node, "PictureBack", 172f, 172f, MenuColors.CardStripe, ImageStyle.Flat, 86f).SceneObject;
        space.critterImage = UiBlocks.Image(back, "Picture", 0f, -4f, 164f, 164f, GameSprites.Paw);

        var words = UiBlocks.Column(node, "Words", 387f, Height, 10f);
        words.HorizontalAlign = LayoutAlign.Start;
        words.Padding = new Padding(7f, 0f, 26f, 0f);
        space.critterName = UiBlocks.Ink(words.SceneObject, "Name", 380f, 76f, "???", 60f);
        space.critterName.Align = TextAlign.Left;
        space.quantityOfCritter = UiBlocks.Ink(words.SceneObject, "Count", 380f, 60f, string.Empty, 42f);
        space.quantityOfCritter.Align = TextAlign.Left;

        // Given no size, since FitContent takes it from the buttons: 190 + 5 + 140 = 335.
        var buttons = UiBlocks.Row(node, "Buttons", 0f, 0f, 5f);
        buttons.FitContent = true;
        var sell = UiBlocks.ButtonFace(buttons.SceneObject, "SellButton", 190f, 140f, SellFace, 40f, space.AskToSell);
        var sellLines = sell.SceneObject.AddComponent<VerticalStack>();
        sellLines.VerticalAlign = LayoutAlign.Start;
        sellLines.Padding = new Padding(0f, 0f, 10f, 0f);
        sellLines.Spacing = 3f;
        // The same shade ButtonFace gives the rim, so lettering and rim match.
        var ink = SellFace.Darker(MenuColors.RimShade);
        UiBlocks.Text(sell.SceneObject, "Caption", 170f, 60f, "Sell", 50f, ink);

        // The price's box reaches in under the coin's rim.
        var price = UiBlocks.Row(sell.SceneObject, "PriceLine", 190f, 58f, -6f);
        price.HorizontalAlign = LayoutAlign.Start;
        price.Padding = new Padding(32f, 0f, 0f, 0f);
        UiBlocks.Image(price.SceneObject, "CoinIcon", 58f, 58f, GameSprites.Coin);
        space.sellPriceText = UiBlocks.Text(price.SceneObject, "Price", 90f, 56f, string.Empty, 44f, ink);
        space.sellButton = sell;

        space.goToEnclouserButton = UiBlocks.IconButton(buttons.SceneObject, "GoToEnclosureButton", 140f, MenuColors.Zoo, GameSprites.Zoo, space.goToEnclouser);
    }
}
