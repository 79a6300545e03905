using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts;

namespace CritterPop.Game.Scenes;

/// <summary>
/// One offer of the shop: a card with the item's picture, its name and a line under it, and on the
/// right the buy button that shows the price. The button greys out while the balance falls short.
/// </summary>
internal static class ShopCard
{
    public const float Width = 940f;
    public const float Height = 170f;

    private const float PictureSize = 124f;
    private const float ButtonWidth = 250f;
    private const float ButtonHeight = 124f;
    private static readonly Color BuyFace = Color.FromHex("#5BC236");

    /// <summary>The card; gives its second line, for a live count, and its buy button.</summary>
    public static (Label Line, UIButton Buy) Build(SceneObject content, string name, Sprite picture, string title, string line, int coins, int gems, Action buy)
    {
        var card = UiBlocks.Shape(content, name, Width, Height, MenuColors.Card, ImageStyle.Panel, 48f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 5f;
        var node = card.SceneObject;

        // The picture in its circle at the left, the words beside it, the buy button at the right.
        var row = node.AddComponent<HorizontalStack>();
        row.HorizontalAlign = LayoutAlign.Start;
        row.Padding = new Padding(25f, 22f, 0f, 0f);
        row.Spacing = 10f;

        var back = UiBlocks.Shape(node, "PictureBack", 140f, 140f, MenuColors.CardStripe, ImageStyle.Flat, 70f).SceneObject;
        UiBlocks.Image(back, "Picture", PictureSize, PictureSize, picture);

        // The lines keep a little further clear of the button than of the picture.
        var words = UiBlocks.Column(node, "Words", 483f, Height, 3f);
        words.HorizontalAlign = LayoutAlign.Start;
        words.Padding = new Padding(0f, 13f, 20f, 0f);
        var titleLabel = UiBlocks.Ink(words.SceneObject, "Title", 470f, 70f, title, 54f);
        titleLabel.Align = TextAlign.Left;
        var lineLabel = UiBlocks.Ink(words.SceneObject, "Line", 470f, 56f, line, 38f);
        lineLabel.Align = TextAlign.Left;
        lineLabel.Color = MenuColors.CardRim.Darker(0.35f);

        var button = UiBlocks.ButtonFace(node, "BuyButton", ButtonWidth, ButtonHeight, BuyFace, 36f, buy);
        PriceLines(button.SceneObject, coins, gems);
        var tag = node.AddComponent<PriceTag>();
        tag.coins = coins;
        tag.gems = gems;
        tag.button = button;
        return (lineLabel, button);
    }

    /// <summary>Raises the card's picture by that share of its height, so a painting with a wide margin at its foot sits in the middle of its circle.</summary>
    public static void LiftPicture(SceneObject card, float lift)
    {
        if (card.Transform.Find("PictureBack")?.Find("Picture") is { } picture)
        {
            picture.LocalPosition = picture.LocalPosition with { Y = lift * PictureSize };
        }
    }

    // One line per currency the item costs: its icon, then the amount.
    private static void PriceLines(SceneObject button, int coins, int gems)
    {
        var both = coins > 0 && gems > 0;
        if (coins > 0 || gems == 0)
        {
            PriceLine(button, "Coins", both ? 26f : 0f, both ? 44f : 54f, GameSprites.Coin, coins);
        }

        if (gems > 0)
        {
            PriceLine(button, "Gems", both ? -28f : 0f, both ? 44f : 54f, GameSprites.Gem, gems);
        }
    }

    private static void PriceLine(SceneObject button, string what, float y, float size, Sprite icon, int amount)
    {
        UiBlocks.Image(button, what + "Icon", -60f, y, size * 1.25f, size * 1.25f, icon);
        var text = UiBlocks.Text(button, what + "Price", 62f, y, 140f, size * 1.2f, amount.ToString(System.Globalization.CultureInfo.InvariantCulture), size, BuyFace.Darker(MenuColors.RimShade));
        text.Align = TextAlign.Left;
    }
}
