/*
 * Builds the shop panel and returns its `Shop` component, whose methods are the click handlers of
 * the offers. `Build` creates a scrolling view and fills it through an `OfferList`, which keeps a
 * running position, so the order of the calls is the order on screen. The scroll limit is taken
 * from the list once it is complete. `BuildVideoButton` then adds the button below the view, and
 * its `ShopAd` goes to the banner switch together with the menu.
 */
using System.Numerics;
using CritterPop.Engine;
using CritterPop.Game.Art;
using SaveLoadSystem;

namespace CritterPop.Game.Scenes;

/// <summary>
/// The shop panel: the balances along the top, a scrolling list of offers (coins and food, the
/// danger tools, the enclosure addons) and the video button that pays coins at the bottom.
/// </summary>
internal static class ShopPanel
{
    public const string Name = "ShopMenu";
    public const string ScrollName = "ShopScroll";

    private const float CountersY = 625f;
    private const float ViewTop = 548f;
    private const float ViewBottom = -660f;
    /// <summary>
    /// 548 - (-660) = 1208 units, centred at y = -56. The video button's upper edge is at -800 + 85
    /// = -715, which leaves 55 units free under the list.
    /// </summary>
    private const float ViewHeight = ViewTop - ViewBottom;
    private const float CardStep = ShopCard.Height + 18f;
    private const float HeadingHeight = 110f;
    private const float BottomY = -800f;
    /// <summary>
    /// Has the same value as MenuColors.Arcade but is a separate field, so recolouring one leaves
    /// the other as it is.
    /// </summary>
    private static readonly Color VideoFace = Color.FromHex("#FF8A1F");

    public static Shop Build(MainMenu menu)
    {
        var panel = MenuUi.Panel(Name, MainMenu.ShopPosition);
        MenuUi.Header(panel, "Shop", menu.moveCameraToMainMenu);
        CounterBar.Build(panel, CountersY);
        var shop = panel.AddComponent<Shop>();

        var scroll = MenuUi.VerticalList(panel, ScrollName, (ViewTop + ViewBottom) / 2f, ShopCard.Width + 40f, ViewHeight, CardStep, "ShopContent");
        // The content object starts at the view's centre, so the first item's upper edge belongs
        // half a view height above it, at 604.
        var list = new OfferList(scroll.Content!, ViewHeight / 2f);
        list.Heading("Coins & Food");
        // The amount and the price of one gem are typed in here, while the offers below take their
        // prices from constants in Shop. Both have to agree with what BuyCoinsWithGems does.
        list.Card("GemsToCoins", GameSprites.Coin, "20 Coins", "Trade one gem", 0, 1, shop.BuyCoinsWithGems);
        list.LiveCard("CritterFood", GameSprites.Food, "5 Critter Food", Shop.FoodPrice, 0, shop.BuyCritterFoodWithCoins, "In stock: ", d => d.critterFood);
        list.LiveCard("StorageUpgrade", GameSprites.Storage, "Bigger Storage", 0, Shop.StorageUpgradePrice, shop.BuyCritterStorageUpgrade, "Room per critter: ", d => d.maxStorageSpacePerCritter);
        list.Heading("Danger Tools");
        list.LiveCard("Duster", GameSprites.ToolDuster, "Duster", Shop.ToolPrice, 0, shop.BuyDusterWithCoins, "You have: ", d => d.Duster);
        list.LiveCard("HedgeClippers", GameSprites.ToolSnippers, "Hedge Clippers", Shop.ToolPrice, 0, shop.BuyHedgeClippersWithCoins, "You have: ", d => d.Snippers);
        list.LiveCard("Sponge", GameSprites.ToolSponge, "Sponge", Shop.ToolPrice, 0, shop.BuySpongeWithCoins, "You have: ", d => d.Sponge);
        list.LiveCard("Fan", GameSprites.ToolFan, "Fan", Shop.ToolPrice, 0, shop.BuyFanWithCoins, "You have: ", d => d.Fan);
        list.LiveCard("ClearAll", GameSprites.ToolClearAll, "Clear-All", 0, Shop.ClearAllToolPrice, shop.BuycalvaryWithGems, "You have: ", d => d.ALLDESTROIERREMOVER);
        // Has to follow the last offer, because Height grows with each one. With cards 200 high,
        // two headings and eight cards make 220 + 8 × 218 = 1964, so the content may move 1964 -
        // 1208 = 756. A list shorter than the view gives 0 instead of a negative limit.
        scroll.MaxContentPosition = new Vector2(0f, Math.Max(0f, list.Height - ViewHeight));

        var ad = BuildVideoButton(panel);
        var banner = panel.AddComponent<ShopBannerSwitch>();
        banner.menu = menu;
        banner.shopAd = ad;
        return shop;
    }

    private static ShopAd BuildVideoButton(SceneObject panel)
    {
        // The component and the button need each other: PlayRewardAd must exist as the click
        // handler before the button is made, and the component gets the button afterwards.
        var ad = panel.AddComponent<ShopAd>();
        var button = MenuUi.ButtonFace(panel, "VideoButton", 0f, BottomY, 640f, 170f, VideoFace, 52f, ad.PlayRewardAd);
        ad.addButton = button;
        var face = button.SceneObject;
        MenuUi.Image(face, "Icon", -225f, 0f, 120f, 120f, GameSprites.Video);
        MenuUi.Text(face, "Caption", 40f, 30f, 400f, 70f, "Watch a video", 56f, Looks.Darker(VideoFace));
        MenuUi.Image(face, "CoinIcon", -20f, -40f, 62f, 62f, GameSprites.Coin);
        var reward = MenuUi.Text(face, "Reward", 60f, -40f, 120f, 60f, "+" + ShopAd.CoinsPerVideo.ToString(System.Globalization.CultureInfo.InvariantCulture), 50f, Looks.Darker(VideoFace));
        reward.Align = TextAlign.Left;
        return ad;
    }

    /// <summary>Lays the offers out from the top of the list down.</summary>
    private sealed class OfferList(SceneObject content, float top)
    {
        private readonly float _top = top;
        /// <summary>
        /// The upper edge of the next item, in the content's units. Up is positive, so each heading
        /// or card lowers it.
        /// </summary>
        private float _y = top;

        /// <summary>
        /// Counts the spacing after the last card too, as each card takes a full CardStep.
        /// </summary>
        public float Height => _top - _y;

        public void Heading(string text)
        {
            // Nodes are placed by their centre, hence the half height: the first heading sits at
            // 604 - 55 = 549 and the next item starts at 494. "Danger Tools" gives the node name
            // "DangerToolsHeading".
            MenuUi.Text(content, text.Replace(" ", string.Empty, StringComparison.Ordinal) + "Heading", 0f, _y - (HeadingHeight / 2f), ShopCard.Width, HeadingHeight * 0.8f, text, 62f, MenuColors.TitleInk);
            _y -= HeadingHeight;
        }

        public Label Card(string name, Sprite picture, string title, string line, int coins, int gems, Action buy)
        {
            var label = ShopCard.Build(content, name, _y - (ShopCard.Height / 2f), picture, title, line, coins, gems, buy);
            _y -= CardStep;
            return label;
        }

        /// <summary>A card whose second line counts what the player has of the item, live.</summary>
        public void LiveCard(string name, Sprite picture, string title, int coins, int gems, Action buy, string prefix, Func<SaveData, int> count)
        {
            // The component goes on the object of the label that Card returns. It gets a function
            // instead of a number, so the count can be read from the save data again after a
            // purchase.
            var shower = Card(name, picture, title, prefix, coins, gems, buy).SceneObject.AddComponent<SavedCountShower>();
            shower.prefix = prefix;
            shower.count = count;
        }
    }
}
