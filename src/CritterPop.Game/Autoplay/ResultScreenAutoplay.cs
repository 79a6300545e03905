using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts.LevelCompleteMenu;
using CritterPop.Game.Scripts.LevelGamplay.Arcade;

namespace CritterPop.Game.Autoplay;

/// <summary>
/// On a result screen the autoplayer watches the stars come in, then mostly goes on to the next
/// level, sometimes plays again or goes to the main menu, and now and then takes a rewarded video
/// first (more coins, or a second chance after losing every life). After two passed levels in a
/// row it always goes back to the menu, so a long run walks through the whole loop.
/// </summary>
public sealed class ResultScreenAutoplay : IAutoplayRoutine
{
    private const double MultiplyChance = 0.15;
    private const double SecondChanceChance = 0.25;
    private const double PlayAgainChance = 0.12;
    private const double MainMenuChance = 0.08;
    private const int PassesBeforeMenuVisit = 2;

    private Component? _screen;
    private int _passesSinceMenu;

    public bool Act(GameHost host, AutoplayContext context)
    {
        Component? screen = host.FindComponent<ArcadeCompleteMenu>();
        screen ??= host.FindComponent<LevelCompleteMenu>();
        if (screen is null)
        {
            _screen = null;
            return false;
        }

        if (screen != _screen)
        {
            // Let the screen grow in and the stars arrive, as a player would.
            _screen = screen;
            context.Pause(4.0, 5.5);
            return true;
        }

        if (!context.Ready)
        {
            return true;
        }

        var button = Choose(host, screen, context.Random, _passesSinceMenu >= PassesBeforeMenuVisit);
        if (button != null && host.Click(button))
        {
            _passesSinceMenu = button.SceneObject.Name switch
            {
                "MainMenuButton" => 0,
                "NextLevelButton" => _passesSinceMenu + 1,
                _ => _passesSinceMenu,
            };
            context.Pause(1.0, 2.0);
        }
        else
        {
            context.Pause(0.3, 0.6);
        }

        return true;
    }

    private static UIButton? Choose(GameHost host, Component screen, Random random, bool visitMenu)
    {
        if (screen is ArcadeCompleteMenu arcade)
        {
            var outOfLives = arcade.gameManager is { lives: <= 0 };
            if (outOfLives && Usable(host, arcade.LifeAdButton) && random.NextDouble() < SecondChanceChance)
            {
                return arcade.LifeAdButton;
            }

            if (Usable(host, arcade.RewardedAdsButton) && random.NextDouble() < MultiplyChance)
            {
                return arcade.RewardedAdsButton;
            }
        }

        var next = host.Find("NextLevelButton")?.GetComponent<UIButton>();
        var roll = random.NextDouble();
        if (roll < MainMenuChance || (visitMenu && Usable(host, next)))
        {
            return host.Find("MainMenuButton")?.GetComponent<UIButton>();
        }

        if (roll < MainMenuChance + PlayAgainChance || !Usable(host, next))
        {
            return host.Find("PlayAgainButton")?.GetComponent<UIButton>();
        }

        return next;
    }

    private static bool Usable(GameHost host, UIButton? button) => button != null && host.CanClick(button);
}
