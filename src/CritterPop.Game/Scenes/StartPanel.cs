using CritterPop.Game.Art;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scenes;

/// <summary>The start panel: the logo and the big buttons to the other panels, with the title overlay on top.</summary>
internal static class StartPanel
{
    private const float TileHeight = 220f;

    /// <summary>Where the logo sits; the title over the panel shows its logo in the same place, so the fade between them shows one.</summary>
    public const float LogoY = 535f;
    public const float LogoWidth = 820f;
    public const float LogoHeight = 383f;

    public static void Build(MainMenu menu, Userstats stats, Action openZoo, CritterSorageMenu storage, Action askToQuit, bool hasArcade)
    {
        var panel = MenuUi.Panel("StartPanel", MainMenu.MainMenuPosition);
        CounterBar.Build(panel);
        ToolCountRow.Build(panel);
        MenuUi.Image(panel, "Logo", 0f, LogoY, LogoWidth, LogoHeight, GameSprites.Title);

        // The buttons run down from under the logo to above the quit button.
        var buttons = MenuUi.Column(panel, "MenuButtons", 0f, -210f, 820f, 1060f, 0f).SceneObject;
        MenuUi.BigButton(buttons, "PlayButton", 0f, 0f, 820f, 210f, MenuColors.Play, GameSprites.Levels, "Levels", menu.movecameratolevels);
        if (hasArcade)
        {
            MenuUi.Gap(buttons, 35f);
            MenuUi.BigButton(buttons, "ArcadeButton", 0f, 0f, 820f, 190f, MenuColors.Arcade, GameSprites.Trophy, "Arcade", menu.movecameratoArcade);
        }

        // The zoo and what serves it side by side: the enclosures, the shop, and the critters won waiting in storage.
        MenuUi.Gap(buttons, 45f);
        var zoo = MenuUi.Row(buttons, "ZooTiles", 0f, 0f, 820f, TileHeight, 20f).SceneObject;
        MenuUi.TileButton(zoo, "ZooButton", 0f, 0f, 260f, TileHeight, MenuColors.Zoo, GameSprites.Zoo, "Zoo", openZoo);
        MenuUi.TileButton(zoo, "ShopButton", 0f, 0f, 260f, TileHeight, MenuColors.Shop, GameSprites.Shop, "Shop", menu.movecameratoShop);
        MenuUi.TileButton(zoo, "StorageButton", 0f, 0f, 260f, TileHeight, MenuColors.Storage, GameSprites.Storage, "Storage", () =>
        {
            // Rows redraw on the way in, so a critter moved or a storage upgrade bought shows at once.
            storage.UpdateAllStorageMenus();
            menu.movecameratostorage();
        });

        MenuUi.Gap(buttons, 30f);
        var tiles = MenuUi.Row(buttons, "Tiles", 0f, 0f, 820f, TileHeight, 8f).SceneObject;
        MenuUi.TileButton(tiles, "StatsButton", 0f, 0f, 406f, TileHeight, MenuColors.Stats, GameSprites.Stats, "Stats", () =>
        {
            stats.StartStats();
            menu.movecameratoPlayerStats();
        });
        MenuUi.TileButton(tiles, "OptionsButton", 0f, 0f, 406f, TileHeight, MenuColors.Options, GameSprites.Settings, "Options", menu.movecameratoOptions);
        MenuUi.TextButton(panel, "QuitButton", 0f, -800f, 380f, 120f, MenuColors.Quit, "Quit", askToQuit);

        TitleOverlay.Build(panel);
    }
}
