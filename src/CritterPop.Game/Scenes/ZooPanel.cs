using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Content;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scenes;

/// <summary>
/// The zoo's enclosure view: the critter's name and head count over its enclosure picture, arrows
/// to the neighbouring kinds, and below it the level, the upgrade, add-critter and feed controls,
/// which the lock with the purchase price covers while the enclosure is not bought.
/// </summary>
internal static class ZooPanel
{
    public const string SpawnPointName = "EnclosureSpawnPoint";

    /// <summary>The enclosure picture is drawn at 140 panel units to one of its own (896 × 616).</summary>
    private const float PictureScale = 140f;
    private const float PictureY = 110f;
    private const float RowWidth = 900f;
    private const float RowHeight = 120f;
    private const float ArrowSize = 130f;

    /// <summary>How far each arrow's centre is from the enclosure picture's.</summary>
    private const float ArrowsApart = 460f;

    /// <summary>The coins and gems a feeding pays pop up at the counters, as large as the panel's own text.</summary>
    private static readonly ObjectTemplate RewardText = CritterTemplates.FloatingText("FeedRewardText", UiBlocks.PanelScale, 100f, 1.1f);

    public static EnclouserSelector Build(MainMenu menu, CritterManager roster, Action back)
    {
        var panel = UiBlocks.Panel(EnclouserSelector.ObjectName, MainMenu.ZooPosition);
        UiBlocks.Header(panel, "Zoo", back);
        var view = panel.AddComponent<EnclouserSelector>();
        view.critterManager = roster;
        var (coins, gems) = CounterBar.Build(panel, 640f);
        view.CoinText = coins;
        view.GemText = gems;
        view.FloutingTextTemplate = RewardText;

        // The name's box has room above and below its letters, so the head count tucks under it.
        var heading = UiBlocks.Column(panel, "Heading", 0f, 505f, 800f, 190f, -10f).SceneObject;
        view.critterTextName = UiBlocks.Text(heading, "CritterName", 800f, 110f, string.Empty, 84f, MenuColors.TitleInk);
        var count = UiBlocks.Shape(heading, "CountPill", 320f, 90f, MenuColors.Card, ImageStyle.Panel, 45f);
        count.BorderColor = MenuColors.CardRim;
        count.BorderWidth = 5f;
        UiBlocks.Image(count.SceneObject, "CountIcon", -112f, 0f, 74f, 74f, GameSprites.Paw);
        view.critterTextAmount = UiBlocks.Ink(count.SceneObject, "CritterCount", 36f, 0f, 220f, 70f, string.Empty, 52f);

        var spawn = UiBlocks.Node(panel, SpawnPointName, 0f, PictureY, 0f, 0f);
        spawn.Transform.LocalScale = new Vector3(PictureScale, PictureScale, 1f);
        view.inclouserSpawnPoint = spawn;

        // The arrows either side of the enclosure picture, drawn over its edges.
        var browse = UiBlocks.Row(panel, "Browse", 0f, PictureY, (ArrowsApart * 2f) + ArrowSize, ArrowSize, (ArrowsApart * 2f) - ArrowSize).SceneObject;
        view.leftButton = UiBlocks.IconButton(browse, "LeftButton", ArrowSize, MenuColors.Paging, GameSprites.ArrowLeft, view.leftButtonEnclouserSelecting);
        view.rightButton = UiBlocks.IconButton(browse, "RightButton", ArrowSize, MenuColors.Paging, GameSprites.ArrowRight, view.ritghButtonEnclouserSelecting);

        var controls = UiBlocks.Column(panel, "Controls", 0f, -530f, 980f, 660f, 0f);
        controls.Padding = new Padding(0f, 0f, 10f, 0f);
        var rows = controls.SceneObject;
        view.critterTextInclouserUpgrade = UiBlocks.Text(rows, "UpgradeLevel", 600f, 90f, string.Empty, 64f, MenuColors.TitleInk);
        UiBlocks.Gap(rows, 10f);
        (view.upgradeButton, view.critterTextInclouserUpgradePrice) = RowButton(rows, "UpgradeButton", MenuColors.Upgrade, GameSprites.StarFull, view.upgradeInclouser);
        UiBlocks.Gap(rows, 20f);
        (view.addCritterButton, view.addCritterButtonText) = RowButton(rows, "AddCritterButton", MenuColors.AddCritter, GameSprites.Plus, view.addCritterFromStorage);
        UiBlocks.Gap(rows, 10f);
        BuildFeeding(rows, view);
        BuildLock(panel, controls.Transform, view);
        BuildRewardBursts(panel, view, coins, gems);
        BuildTip(panel, menu);
        return view;
    }

    /// <summary>A wide button with an icon on the left; its caption is the label the view writes.</summary>
    private static (UIButton Button, Label Caption) RowButton(SceneObject rows, string name, Color face, Sprite icon, Action onClick)
    {
        var button = UiBlocks.ButtonFace(rows, name, RowWidth, RowHeight, face, RowHeight * 0.3f, onClick);
        UiBlocks.Image(button.SceneObject, "Icon", (-RowWidth / 2f) + 75f, 0f, 86f, 86f, icon);
        return (button, UiBlocks.Text(button.SceneObject, "Caption", 40f, 0f, RowWidth - 220f, RowHeight * 0.7f, string.Empty, 52f, face.Darker(MenuColors.RimShade)));
    }

    private static void BuildFeeding(SceneObject rows, EnclouserSelector view)
    {
        var card = UiBlocks.Shape(rows, "FeedCard", 940f, 270f, MenuColors.Card, ImageStyle.Panel, 56f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 6f;
        var lines = card.SceneObject.AddComponent<VerticalStack>();
        lines.VerticalAlign = LayoutAlign.Start;
        lines.Padding = new Padding(0f, 0f, 28f, 0f);
        lines.Spacing = 14.5f;
        view.feedText = UiBlocks.Text(card.SceneObject, "FeedText", 860f, 90f, string.Empty, 62f, MenuColors.Ink);
        var feed = UiBlocks.ButtonFace(card.SceneObject, "FeedButton", 600f, 115f, MenuColors.Feed, 34f, view.FeedCritters);
        view.feedButton = feed;
        UiBlocks.Image(feed.SceneObject, "FoodIcon", -235f, 0f, 84f, 84f, GameSprites.Food);
        view.buttonFeedText = UiBlocks.Text(feed.SceneObject, "Caption", 30f, 0f, 400f, 80f, string.Empty, 54f, MenuColors.Feed.Darker(MenuColors.RimShade));
        view.addImages = UiBlocks.Hidden(UiBlocks.Image(feed.SceneObject, "VideoIcon", 235f, 0f, 84f, 84f, GameSprites.Video).SceneObject);
    }

    // The lock lies over the controls' whole area and covers every control but buying; the name,
    // the head count and browsing stay in sight.
    private static void BuildLock(SceneObject panel, Transform controls, EnclouserSelector view)
    {
        var at = controls.LocalPosition;
        var veil = UiBlocks.Shape(panel, "EnclosureLock", at.X, at.Y, controls.Size.X, controls.Size.Y, MenuColors.LockVeil.WithAlpha(0.94f), ImageStyle.Panel, 60f);
        veil.RaycastTarget = true;
        veil.BorderColor = MenuColors.LockVeil.Darker(0.3f);
        veil.BorderWidth = 6f;
        var lockObject = veil.SceneObject;
        var lines = lockObject.AddComponent<VerticalStack>();
        lines.VerticalAlign = LayoutAlign.Start;
        lines.Padding = new Padding(0f, 0f, 60f, 0f);
        UiBlocks.Image(lockObject, "Padlock", 200f, 200f, GameSprites.Lock);
        UiBlocks.Gap(lockObject, 10f);

        // The price's box is wider than its figures, which it centres: it reaches under the coin.
        var price = UiBlocks.Row(lockObject, "PriceLine", 980f, 100f, -20f);
        price.Padding = new Padding(20f, 0f, 0f, 0f);
        UiBlocks.Image(price.SceneObject, "PriceCoin", 100f, 100f, GameSprites.Coin);
        view.enclouserPriceText = UiBlocks.Text(price.SceneObject, "EnclosurePrice", 420f, 100f, string.Empty, 76f, MenuColors.TitleInk);
        UiBlocks.Gap(lockObject, 60f);
        view.buyButton = UiBlocks.TextButton(lockObject, "BuyButton", 480f, 140f, MenuColors.Buy, "Buy", view.buyUnlock);
        lockObject.SetActive(false);
        view.enclouserLock = lockObject;
    }

    // The first visit's tip lies over the enclosure picture, between the arrows, and leaves every control free.
    private static void BuildTip(SceneObject panel, MainMenu menu)
    {
        var tip = panel.AddComponent<ZooTip>();
        tip.menu = menu;
        var card = UiBlocks.Shape(panel, ZooTip.CardName, 0f, PictureY, 760f, 560f, MenuColors.Card.WithAlpha(0.97f), ImageStyle.Panel, 56f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 8f;
        card.RaycastTarget = true;
        var lines = card.SceneObject.AddComponent<VerticalStack>();
        lines.VerticalAlign = LayoutAlign.Start;
        lines.Padding = new Padding(0f, 0f, 30f, 0f);
        lines.Spacing = 10f;
        var heading = UiBlocks.Row(card.SceneObject, "TipHeading", 700f, 100f, 20f).SceneObject;
        UiBlocks.Image(heading, "TipIcon", 96f, 96f, GameSprites.Zoo);
        UiBlocks.Ink(heading, "TipTitle", 560f, 90f, "Welcome to your zoo", 58f);
        var text = UiBlocks.Ink(card.SceneObject, "TipText", 680f, 250f, ZooTip.Text, 42f);
        text.Wrap = true;
        UiBlocks.TextButton(card.SceneObject, ZooTip.CloseName, 360f, 120f, MenuColors.Play, "Got it!", tip.Dismiss);
        tip.card = card.SceneObject;
    }

    // Drawn last, so the bursts fly over everything on the panel.
    private static void BuildRewardBursts(SceneObject panel, EnclouserSelector view, SceneObject coins, SceneObject gems)
    {
        view.particleFeedCoin = Burst(panel, "CoinBurst", coins, GameSprites.Coin);
        view.particleFeedGEM = Burst(panel, "GemBurst", gems, GameSprites.Gem);
    }

    private static ParticleEffect Burst(SceneObject panel, string name, SceneObject counter, Sprite sprite)
    {
        var at = UiBlocks.PositionIn(panel, counter.Transform.Parent!.SceneObject);
        var effect = UiBlocks.Node(panel, name, at.X, at.Y, 0f, 0f).AddComponent<ParticleEffect>();
        effect.Sprite = sprite;
        effect.AddBurst(0f, 10);
        effect.Direction = 270f;
        effect.Spread = 160f;
        effect.SpeedMin = 500f;
        effect.SpeedMax = 1000f;
        effect.LifetimeMin = 0.6f;
        effect.LifetimeMax = 1.1f;
        effect.StartSize = 96f;
        effect.EndSize = 44f;
        effect.Gravity = 900f;
        return effect;
    }
}
