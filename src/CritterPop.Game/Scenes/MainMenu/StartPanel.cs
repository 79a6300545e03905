using CritterPop.Engine;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes;

/// <summary>The start panel: the logo and the big buttons to the other panels, with the title overlay on top.</summary>
internal static class StartPanel
{
    public static void Build(MainMenu menu, Userstats stats, Action openZoo, bool hasArcade)
    {
        var panel = MenuUi.Panel("StartPanel", MainMenu.MainMenuPosition);
        CounterBar.Build(panel);
        MenuUi.Image(panel, "Logo", 0f, 560f, 820f, 383f, GameSprites.Title);

        var y = 150f;
        MenuUi.BigButton(panel, "PlayButton", 0f, y, 820f, 220f, MenuColors.Play, GameSprites.Levels, "Levels", menu.movecameratolevels);
        if (hasArcade)
        {
            y -= 240f;
            MenuUi.BigButton(panel, "ArcadeButton", 0f, y, 820f, 200f, MenuColors.Arcade, GameSprites.Trophy, "Arcade", menu.movecameratoArcade);
        }

        y -= 230f;
        MenuUi.BigButton(panel, "ZooButton", 0f, y, 820f, 200f, MenuColors.Zoo, GameSprites.Zoo, "Zoo", openZoo);

        y -= 260f;
        MenuUi.TileButton(panel, "StatsButton", -207f, y, 406f, 260f, MenuColors.Stats, GameSprites.Stats, "Stats", () =>
        {
            stats.StartStats();
            menu.movecameratoPlayerStats();
        });
        MenuUi.TileButton(panel, "OptionsButton", 207f, y, 406f, 260f, MenuColors.Options, GameSprites.Settings, "Options", menu.movecameratoOptions);
        MenuUi.TextButton(panel, "QuitButton", 0f, -800f, 380f, 130f, MenuColors.Quit, "Quit", menu.exitegame);

        TitleOverlay.Build(panel);
    }
}
