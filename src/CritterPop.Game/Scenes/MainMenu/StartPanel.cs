using CritterPop.Engine;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes;

/// <summary>The start panel: the logo and the big buttons to the other panels, with the title overlay on top.</summary>
internal static class StartPanel
{
    private const float TileHeight = 220f;

    public static void Build(MainMenu menu, Userstats stats, Action openZoo, CritterSorageMenu storage, bool hasArcade)
    {
        var panel = MenuUi.Panel("StartPanel", MainMenu.MainMenuPosition);
        CounterBar.Build(panel);
        MenuUi.Image(panel, "Logo", 0f, 560f, 820f, 383f, GameSprites.Title);

        var y = 215f;
        MenuUi.BigButton(panel, "PlayButton", 0f, y, 820f, 210f, MenuColors.Play, GameSprites.Levels, "Levels", menu.movecameratolevels);
        if (hasArcade)
        {
            y -= 235f;
            MenuUi.BigButton(panel, "ArcadeButton", 0f, y, 820f, 190f, MenuColors.Arcade, GameSprites.Trophy, "Arcade", menu.movecameratoArcade);
        }

        // The zoo and what serves it side by side: the enclosures, the shop, and the critters won waiting in storage.
        y -= 250f;
        MenuUi.TileButton(panel, "ZooButton", -280f, y, 260f, TileHeight, MenuColors.Zoo, GameSprites.Zoo, "Zoo", openZoo);
        MenuUi.TileButton(panel, "ShopButton", 0f, y, 260f, TileHeight, MenuColors.Shop, GameSprites.Shop, "Shop", menu.movecameratoShop);
        MenuUi.TileButton(panel, "StorageButton", 280f, y, 260f, TileHeight, MenuColors.Storage, GameSprites.Storage, "Storage", () =>
        {
            // Rows redraw on the way in, so a critter moved or a storage upgrade bought shows at once.
            storage.UpdateAllStorageMenus();
            menu.movecameratostorage();
        });

        y -= TileHeight + 30f;
        MenuUi.TileButton(panel, "StatsButton", -207f, y, 406f, TileHeight, MenuColors.Stats, GameSprites.Stats, "Stats", () =>
        {
            stats.StartStats();
            menu.movecameratoPlayerStats();
        });
        MenuUi.TileButton(panel, "OptionsButton", 207f, y, 406f, TileHeight, MenuColors.Options, GameSprites.Settings, "Options", menu.movecameratoOptions);
        MenuUi.TextButton(panel, "QuitButton", 0f, -800f, 380f, 120f, MenuColors.Quit, "Quit", menu.exitegame);

        TitleOverlay.Build(panel);
    }
}
