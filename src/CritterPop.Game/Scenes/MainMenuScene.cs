using System.Numerics;
using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Content;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scenes;

/// <summary>
/// The main menu, build index 0: the start panel with the title over it, and the level list,
/// arcade list, options, statistics, shop and storage panels around it on one plane, shown by a
/// camera that jumps between them.
/// </summary>
public static class MainMenuScene
{
    public const string Path = "Scenes/MainMenu";

    /// <summary>The camera shows 1728 × 3072 world units, exactly one panel.</summary>
    public const float CameraViewHeight = 3072f;

    public static SceneDefinition Definition { get; } = new(Path, Build);

    private static void Build()
    {
        GameContent.Load();

        // The first scene of a run brings the one ad controller, which then outlives every load.
        AdControllerObject.Create();

        var camera = new SceneObject("MenuCamera");
        camera.Transform.LocalPosition = new Vector3(MainMenu.MainMenuPosition, -10f);
        var lens = camera.AddComponent<Camera>();
        lens.ViewHeight = CameraViewHeight;
        lens.Background = MenuColors.Sky;

        // The menu comes first, so its start-up load runs before any panel sets itself up.
        var menuObject = new SceneObject("MainMenu");
        var menu = menuObject.AddComponent<MainMenu>();
        var roster = menuObject.AddComponent<CritterManager>();
        roster.critters = [.. GameContent.Critters];
        var backKey = menuObject.AddComponent<MenuBackKey>();
        backKey.menu = menu;

        var audio = new SceneObject("Audio");
        var source = audio.AddComponent<AudioSource>();
        source.ClipId = GameSounds.Theme;
        source.Loop = true;
        source.Volume = 0.7f;
        source.PlayOnEnable = true;
        audio.AddComponent<music>();
        menu.musicAudio = audio;

        var levels = LevelListPanel.Build(menu, GameContent.Levels);
        var arcade = GameContent.ArcadeStages.Count > 0 ? ArcadeListPanel.Build(menu, GameContent.ArcadeStages) : null;
        var howTo = HowToPlayOverlay.Build();
        var select = levels.GetComponent<LevelSelect>()!;
        select.critterManager = roster;
        select.howTo = howTo;
        backKey.howTo = howTo;
        OptionsPanel.Build(menu, howTo, audio);
        var stats = StatsPanel.Build(menu);
        var sanctuary = SanctuaryPanel.Build(menu, roster);
        void OpenSanctuary()
        {
            sanctuary.instantiateSanuwaryCritterButtons();
            menu.movecameratoZooSelector();
        }

        var zoo = ZooPanel.Build(menu, roster, OpenSanctuary);
        sanctuary.enclouserSelector = zoo;
        backKey.panelBacks[MainMenu.ZooPosition] = OpenSanctuary;
        backKey.panelBacks[MainMenu.ZooSelectorPosition] = () => SanctuaryPanel.Back(menu, sanctuary);
        ShopPanel.Build(menu, roster, sanctuary, zoo, GameContent.Tools, GameContent.Addons);
        var storage = StoragePanel.Build(menu, GameContent.Critters);
        var confirm = ConfirmPanel.Build();
        storage.mainMenu = menu;
        storage.enclouserSelector = zoo;
        storage.confirmDialog = confirm;
        backKey.confirm = confirm;
        backKey.askToQuit = () => AskToQuit(confirm, menu);
        StartPanel.Build(menu, stats, OpenSanctuary, storage, backKey.askToQuit, hasArcade: arcade != null);
        IntroOverlay.Build();
        ReasonTip.Create(UiOrder.ReasonTip);

        menu.cameratomove = camera;
        menu.LevelSelectMenu = levels;
        menu.arcade = arcade;
        roster.LevelSelectMenu = levels;
    }

    /// <summary>Quit and Esc on the start panel ask once before the window closes.</summary>
    internal static void AskToQuit(ConfirmDialog confirm, MainMenu menu) => confirm.Ask("Quit CritterPop?", "Quit", "Stay", menu.exitegame);
}
