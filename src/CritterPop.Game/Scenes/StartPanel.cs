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
        var panel = UiBlocks.Panel("StartPanel", MainMenu.MainMenuPosition);
        CounterBar.Build(panel);
        ToolCountRow.Build(panel);
        UiBlocks.Image(panel, "Logo", 0f, LogoY, LogoWidth, LogoHeight, GameSprites.Title);

        // The buttons run down from under the logo to above the quit button.
        var buttons = UiBlocks.Column(panel, "MenuButtons", 0f, -210f, 820f, 1060f, 0f).SceneObject;
        UiBlocks.BigButton(buttons, "PlayButton", 820f, 210f, MenuColors.Play, GameSprites.Levels, "Levels", menu.movecameratolevels);
        if (hasArcade)
        {
            UiBlocks.Gap(buttons, 35f);
            UiBlocks.BigButton(buttons, "ArcadeButton", 820f, 190f, MenuColors.Arcade, GameSprites.Trophy, "Arcade", menu.movecameratoArcade);
        }

        // The zoo and what serves it side by side: the enclosures, the shop, and the critters won waiting in storage.
        UiBlocks.Gap(buttons, 45f);
        var zoo = UiBlocks.Row(buttons, "ZooTiles", 820f, TileHeight, 20f).SceneObject;
        UiBlocks.TileButton(zoo, "ZooButton", 260f, TileHeight, MenuColors.Zoo, GameSprites.Zoo, "Zoo", openZoo);
        UiBlocks.TileButton(zoo, "ShopButton", 260f, TileHeight, MenuColors.Shop, GameSprites.Shop, "Shop", menu.movecameratoShop);
        UiBlocks.TileButton(zoo, "StorageButton", 260f, TileHeight, MenuColors.Storage, GameSprites.Storage, "Storage", () =>
        {
            // Rows redraw on the way in, so a critter moved or a storage upgrade bought shows at once.
            storage.UpdateAllStorageMenus();
            menu.movecameratostorage();
        });

        UiBlocks.Gap(buttons, 30f);
        var tiles = UiBlocks.Row(buttons, "Tiles", 820f, TileHeight, 8f).SceneObject;
        UiBlocks.TileButton(tiles, "StatsButton", 406f, TileHeight, MenuColors.Stats, GameSprites.Stats, "Stats", () =>
        {
            stats.StartStats();
            menu.movecameratoPlayerStats();
        });
        UiBlocks.TileButton(tiles, "OptionsButton", 406f, TileHeight, MenuColors.Options, GameSprites.Settings, "Options", menu.movecameratoOptions);
        UiBlocks.TextButton(panel, "QuitButton", 0f, -800f, 380f, 120f, MenuColors.Quit, "Quit", askToQuit);

        menu.titleOverlay = TitleOverlay.Build(panel);
    }
}
