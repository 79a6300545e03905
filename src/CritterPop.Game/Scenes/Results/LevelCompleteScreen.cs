using System.Numerics;
using CritterPop.Engine;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes.Results;

/// <summary>The level complete screen of the timed levels: stars, the coins won, the balance and the three ways on.</summary>
public static class LevelCompleteScreen
{
    public static void Build(SceneObject root)
    {
        var panel = ResultScreenParts.Frame(root, "Time's Up!", -22f, 104f, LevelCompleteMenu.ShownScale);
        var menu = root.AddComponent<LevelCompleteMenu>();

        var stars = ResultScreenParts.Stars(panel, 18f);
        (menu.Halfstar1, menu.star1, menu.Halfstar2, menu.star2, menu.Halfstar3, menu.star3) =
            (stars.Half1, stars.Full1, stars.Half2, stars.Full2, stars.Half3, stars.Full3);
        menu.scoreText = ResultScreenParts.CoinsLine(panel, -1f);
        ResultScreenParts.Balance(panel, -13f);

        var home = ResultScreenParts.IconButton(panel, "MainMenuButton", new Vector2(-30f, -31f), 20f, ResultScreenParts.Blue, GameSprites.Home, "Menu");
        var again = ResultScreenParts.IconButton(panel, "PlayAgainButton", new Vector2(0f, -31f), 20f, ResultScreenParts.Orange, GameSprites.Replay, "Again");
        var next = ResultScreenParts.IconButton(panel, "NextLevelButton", new Vector2(30f, -29f), 24f, ResultScreenParts.Green, GameSprites.Next, "Next");
        next.Interactable = false;
        menu.nextLevelButton = next;

        home.AddListener(menu.mainMenu);
        again.AddListener(menu.restartLevel);
        next.AddListener(menu.nextLevel);
    }
}
