using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.LevelCompleteMenu;
using CritterPop.Game.Scripts.LevelGamplay.Arcade;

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
        var panel = ResultScreenParts.Frame(root, ArcadeCompleteMenu.TitleShort, -25f, 126f, ArcadeCompleteMenu.ShownScale);
        var menu = root.AddComponent<ArcadeCompleteMenu>();
        menu.titleText = panel.Transform.Find("Ribbon")?.Find("Title")?.SceneObject.GetComponent<Label>();

        var lines = ResultScreenParts.Lines(panel, 14f);
        var stars = ResultScreenParts.Stars(lines);
        (menu.Halfstar1, menu.star1, menu.Halfstar2, menu.star2, menu.Halfstar3, menu.star3) =
            (stars.Half1, stars.Full1, stars.Half2, stars.Full2, stars.Half3, stars.Full3);
        UiBlocks.Gap(lines, 1.5f);
        ResultScreenParts.ScoreLine(lines, menu);
        UiBlocks.Gap(lines, 1f);
        (menu.scoreText, var coinsLine) = ResultScreenParts.CoinsLine(lines, 4f);

        // The gem of a perfect result, beside the coins won, a little larger.
        var gem = UiBlocks.Image(coinsLine, "GemImage", 13f, 13f, GameSprites.Gem).SceneObject;
        var twinkle = UiBlocks.Image(gem, "Twinkle", 4.5f, 4.5f, 7f, 7f, GameSprites.Sparkle);
        var animation = twinkle.SceneObject.AddComponent<ImageAnimation>();
        animation.sprites = [GameSprites.Sparkle, GameSprites.StarBurst];
        animation.spritePerFrame = 12f;
        var gemAmount = UiBlocks.Ink(gem, "GemAmount", 12f, -1f, 10f, 7f, "+1", 6f, ResultScreenParts.Ink);
        gemAmount.Align = TextAlign.Left;
        gemAmount.OutlineColor = Color.White;
        gemAmount.OutlineWidth = 0.5f;
        gem.SetActive(false);
        menu.gemImage = gem;

        UiBlocks.Gap(lines, 2.5f);
        ResultScreenParts.Balance(lines, menu);
        UiBlocks.Gap(lines, 3f);
        ResultScreenParts.WaysOn(lines, menu);

        UiBlocks.Gap(lines, 4f);
        var videos = ResultScreenParts.VideoRow(lines);
        var multiply = ResultScreenParts.VideoButton(videos, "MultiplyCoinsButton", ResultScreenParts.Plum, "\u00d7" + CoinMultiplier + " Coins");
        var life = ResultScreenParts.VideoButton(videos, "LifeAdButton", ResultScreenParts.Rose, "+1 Life");
        menu.rewardedAdsButton = multiply;
        menu.LifeAdsButton = life;

        multiply.AddListener(() => menu.MultiplyCoinsAd(CoinMultiplier));
        life.AddListener(menu.AdForLife);
    }
}
