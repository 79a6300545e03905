using System.Numerics;
using CritterPop.Engine;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes.Results;

/// <summary>
/// The arcade complete screen of normal levels and arcade stages: stars, the coins won with the gem
/// of a perfect result, the balance, the three ways on and the two rewarded-video offers.
/// </summary>
public static class ArcadeCompleteScreen
{
    /// <summary>The multiply button pays the coins this many times in all.</summary>
    public const int CoinMultiplier = 2;

    public static void Build(SceneObject root)
    {
        var panel = ResultScreenParts.Frame(root, ArcadeCompleteMenu.TitleShort, -25f, 118f, ArcadeCompleteMenu.ShownScale);
        var menu = root.AddComponent<ArcadeCompleteMenu>();
        menu.titleText = panel.Transform.Find("Ribbon")?.Find("Title")?.SceneObject.GetComponent<Label>();

        var stars = ResultScreenParts.Stars(panel, 27f);
        (menu.Halfstar1, menu.star1, menu.Halfstar2, menu.star2, menu.Halfstar3, menu.star3) =
            (stars.Half1, stars.Full1, stars.Half2, stars.Full2, stars.Half3, stars.Full3);
        menu.scoreText = ResultScreenParts.CoinsLine(panel, 8f, -6f);

        var gem = UiParts.Picture(panel, "GemImage", new Vector2(26f, 8f), new Vector2(13f, 13f), GameSprites.Gem);
        var twinkle = UiParts.Picture(gem, "Twinkle", new Vector2(4.5f, 4.5f), new Vector2(7f, 7f), GameSprites.Sparkle);
        var animation = twinkle.AddComponent<ImageAnimation>();
        animation.sprites = [GameSprites.Sparkle, GameSprites.StarBurst];
        animation.spritePerFrame = 12f;
        gem.SetActive(false);
        menu.gemImage = gem;

        ResultScreenParts.Balance(panel, -5f);

        var home = ResultScreenParts.IconButton(panel, "MainMenuButton", new Vector2(-30f, -23f), 20f, ResultScreenParts.Blue, GameSprites.Home, "Menu");
        var again = ResultScreenParts.IconButton(panel, "PlayAgainButton", new Vector2(0f, -23f), 20f, ResultScreenParts.Orange, GameSprites.Replay, "Again");
        var next = ResultScreenParts.IconButton(panel, "NextLevelButton", new Vector2(30f, -21f), 24f, ResultScreenParts.Green, GameSprites.Next, "Next");
        next.Interactable = false;
        menu.nextLevelButton = next;

        var multiply = ResultScreenParts.VideoButton(panel, "MultiplyCoinsButton", new Vector2(-23f, -51f), ResultScreenParts.Plum, "\u00d7" + CoinMultiplier + " Coins");
        var life = ResultScreenParts.VideoButton(panel, "LifeAdButton", new Vector2(23f, -51f), ResultScreenParts.Rose, "+1 Life");
        menu.rewardedAdsButton = multiply;
        menu.LifeAdsButton = life;

        home.AddListener(menu.mainMenu);
        again.AddListener(menu.restartLevel);
        next.AddListener(menu.nextLevel);
        multiply.AddListener(() => menu.MultiplyCoinsAd(CoinMultiplier));
        life.AddListener(menu.AdForLife);
    }
}
