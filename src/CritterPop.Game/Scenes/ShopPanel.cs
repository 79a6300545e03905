/*
 * Builds the whole shop panel once, in code, and returns its Shop component with its references
 * filled in. Build lays out the scrolling list through OfferList, whose cards come from ShopCard,
 * and wires each buy button to a Shop method or, for tools, to the sale that Shop finds for the
 * tool's counter. The scroll limit is taken from the stacked content, so it has to be set after
 * the last offer is added. Addons are known by their index in the list passed in, which ties
 * together the shop's data, its button array and the buy call.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Dangers.Tools;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.ADS;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Scenes;

/// <summary>
/// The shop panel: the balances along the top, a scrolling list of offers (coins and food, a card
/// for each danger tool of the content that the shop sells, the enclosure addons) and the video
/// button that pays coins at the bottom.
/// </summary>
internal static class ShopPanel
{
    public const string Name = "ShopMenu";
    public const string ScrollName = "ShopScroll";

    private const float CountersY = 625f;
    private const float ViewTop = 548f;
    private const float ViewBottom = -660f;
    /// <summary>
    /// 548 - (-660) = 1208; y grows upwards, so the bottom edge is the negative one.
    /// </summary>
    private const float ViewHeight = ViewTop - ViewBottom;
    /// <summary>
    /// 170 + 18 = 188, a card and the gap under it. OfferList takes its gap back out of this sum,
    /// so the 18 is written only here.
    /// </summary>
    private const float CardStep = ShopCard.Height + 18f;
    private const float HeadingHeight = 110f;
    private const float BottomY = -800f;
    private static readonly Color VideoFace = Color.FromHex("#FF8A1F");
    private static readonly Color NoticeFace = Color.FromHex("#FF5A6E");

    /// <summary>
    /// Each tool needs an icon and each addon a picture, since both are handed on as non-null. The
    /// roster is only used by the addon offers.
    /// </summary>
    public static Shop Build(MainMenu menu, CritterManager roster, SancuwarySelector sanctuary, EnclouserSelector zoo, IReadOnlyList<ButtonDangerRemoveSO> tools, IReadOnlyList<AddonListdata> addons)
    {
        var panel = UiBlocks.Panel(Name, MainMenu.ShopPosition);
        UiBlocks.Header(panel, "Shop", menu.moveCameraToMainMenu);
        CounterBar.Build(panel, CountersY);
        var shop = panel.AddComponent<Shop>();
        shop.mainMenu = menu.SceneObject;
        shop.sanctuarySelector = sanctuary.SceneObject;
        shop.EnclouserGO = zoo.SceneObject;
        // A copy in the same order as the cards below, because the addon index is what
        // BuyInclouserAddons receives.
        shop.addonListdatalist = [.. addons];

        var scroll = UiBlocks.VerticalList(panel, ScrollName, (ViewTop + ViewBottom) / 2f, ShopCard.Width + 40f, ViewHeight, CardStep, "ShopContent");
        var list = new OfferList(scroll.Content!, ViewHeight);
        list.Heading("Coins & Food");
        // The amount in the title and the price of one gem are written out here, so they must be
        // kept in step with BuyCoinsWithGems.
        list.Card("GemsToCoins", GameSprites.Coin, "20 Coins", "Trade one gem", 0, 1, shop.BuyCoinsWithGems);
        list.LiveCard("CritterFood", GameSprites.Food, "5 Critter Food", Shop.FoodPrice, 0, shop.BuyCritterFoodWithCoins, "In stock: ", d => d.critterFood);
        list.LiveCard("StorageUpgrade", GameSprites.Storage, "Bigger Storage", 0, Shop.StorageUpgradePrice, shop.BuyCritterStorageUpgrade, "Room per critter: ", d => d.maxStorageSpacePerCritter);
        list.Heading("Danger Tools");
        foreach (var tool in tools)
        {
            var counter = tool.NameOfIntForAmountSave;
            // A tool whose counter has no sale gets a warning in the log and no card; the
            // remaining tools are still listed.
            if (shop.SaleOf(counter) is not { } sale)
            {
                Log.Warning("The shop sells no " + tool.title + ": it has no operation for the counter " + counter);
                continue;
            }

            list.LiveCard(sale.Card, tool.icon!, tool.title, sale.Coins, sale.Gems, sale.Buy, "You have: ", d => d.GetIntByName(counter));
        }

        list.Heading("Enclosure Addons");
        shop.addonButtons = new UIButton[addons.Count];
        for (var i = 0; i < addons.Count; i++)
        {
            // The lambda below needs its own copy: a for loop has one shared i, so with three
            // addons every button would otherwise buy index 3.
            var addonID = i;
            var addon = addons[i];
            var line = "For " + addon.enclosureKind + " enclosures";
            var (lineLabel, buy) = list.Card("Addon" + i, addon.picture!, addon.itemName, line, addon.addonPriceInCoins, addon.addonPriceInGems, () => shop.BuyInclouserAddons(addonID));
            shop.addonButtons[i] = buy;
            // ShopCard puts the buy button directly on the card node, which also holds the
            // PriceTag looked up below. Nesting the button deeper would break that lookup.
            var card = buy.Transform.Parent!.SceneObject;
            var offer = card.AddComponent<AddonOffer>();
            offer.addon = addon;
            offer.roster = roster;
            offer.line = lineLabel;
            offer.openLine = line;
            // Handed over as a method, not a result, so the refusal can be worked out anew
            // whenever the price tag asks.
            card.GetComponent<PriceTag>()!.unavailable = offer.Refusal;
            ShopCard.LiftPicture(card, addon.pictureLift);
        }

        // Only the part that overhangs the view can be scrolled: content 2000 high gives 2000 -
        // 1208 = 792, and content shorter than the view gives 0.
        scroll.MaxContentPosition = new Vector2(0f, Math.Max(0f, list.ContentHeight - ViewHeight));

        var ad = BuildVideoButton(panel);
        UiBlocks.BigButton(panel, "ZooButton", 300f, BottomY, 400f, 170f, MenuColors.Zoo, GameSprites.Zoo, "Zoo", shop.MoveFromShopToEncloser);
        shop.notice = BuildNotice(panel);
        var banner = panel.AddComponent<ShopBannerSwitch>();
        banner.menu = menu;
        banner.shopAd = ad;
        return shop;
    }

    private static ShopAd BuildVideoButton(SceneObject panel)
    {
        var ad = panel.AddComponent<ShopAd>();
        var button = UiBlocks.ButtonFace(panel, "VideoButton", -220f, BottomY, 580f, 170f, VideoFace, 52f, ad.PlayRewardAd);
        ad.addButton = button;
        var face = button.SceneObject;
        UiBlocks.Image(face, "Icon", -200f, 0f, 120f, 120f, GameSprites.Video);
        UiBlocks.Text(face, "Caption", 55f, 30f, 380f, 70f, "Watch a video", 54f, VideoFace.Darker(MenuColors.RimShade));
        UiBlocks.Image(face, "CoinIcon", 15f, -40f, 62f, 62f, GameSprites.Coin);
        // The amount comes from the ShopAd constant, so the caption follows a change to the
        // reward.
        var reward = UiBlocks.Text(face, "Reward", 95f, -40f, 120f, 60f, "+" + ShopAd.CoinsPerVideo.ToString(System.Globalization.CultureInfo.InvariantCulture), 50f, VideoFace.Darker(MenuColors.RimShade));
        reward.Align = TextAlign.Left;
        return ad;
    }

    // Over the top of the list, above the offers, so the player sees it on coming back to the shop.
    private static ShopNotice BuildNotice(SceneObject panel)
    {
        // The component sits on the panel and not on the strip, so hiding the strip does not hide
        // its owner.
        var notice = panel.AddComponent<ShopNotice>();
        var strip = UiBlocks.Shape(panel, "Notice", 0f, 470f, 940f, 110f, NoticeFace, ImageStyle.Panel, 55f);
        strip.BorderColor = NoticeFace.Darker(MenuColors.RimShade);
        strip.BorderWidth = 5f;
        notice.text = UiBlocks.Text(strip.SceneObject, "NoticeText", 880f, 80f, string.Empty, 48f, NoticeFace.Darker(MenuColors.RimShade));
        notice.strip = UiBlocks.Hidden(strip.SceneObject);
        return notice;
    }

    /// <summary>The offers from the top of the list down: headings, and cards a small gap apart.</summary>
    private sealed class OfferList
    {
        /// <summary>
        /// 188 - 170 = 18.
        /// </summary>
        private const float CardGap = CardStep - ShopCard.Height;
        private readonly SceneObject _content;
        private readonly VerticalStack _stack;

        public OfferList(SceneObject content, float viewHeight)
        {
            _content = content;
            content.Transform.Size = new Vector2(ShopCard.Width, viewHeight);
            _stack = content.AddComponent<VerticalStack>();
            _stack.VerticalAlign = LayoutAlign.Start;
        }

        /// <summary>
        /// Measured from the stacked rows, not from the size set in the constructor, so it is final
        /// only once the last offer is in.
        /// </summary>
        public float ContentHeight => _stack.ContentSize.Y;

        public void Heading(string text)
        {
            // Spaces are dropped to make the object name: "Danger Tools" becomes
            // "DangerToolsHeading".
            var name = text.Replace(" ", string.Empty, StringComparison.Ordinal) + "Heading";
            var row = UiBlocks.Node(_content, name + "Row", ShopCard.Width, HeadingHeight);
            UiBlocks.Text(row, name, ShopCard.Width, HeadingHeight * 0.8f, text, 62f, MenuColors.TitleInk);
        }

        /// <summary>
        /// The gap goes in after every card, the last one included, so it counts towards the
        /// content height and also parts a card from the next heading.
        /// </summary>
        public (Label Line, UIButton Buy) Card(string name, Sprite picture, string title, string line, int coins, int gems, Action buy)
        {
            var card = ShopCard.Build(_content, name, picture, title, line, coins, gems, buy);
            UiBlocks.Gap(_content, CardGap);
            return card;
        }

        /// <summary>A card whose second line counts what the player has of the item, live.</summary>
        public void LiveCard(string name, Sprite picture, string title, int coins, int gems, Action buy, string prefix, Func<SaveData, int> count)
        {
            // The prefix serves twice: as the card's first text, and as the lead-in the counter is
            // given along with the count function.
            SavedCounter.AddTo(Card(name, picture, title, prefix, coins, gems, buy).Line, count, prefix);
        }
    }
}
