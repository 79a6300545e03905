/*
 * Assembles a level scene in code from a LevelSceneLayout. Build makes the controller and gives it
 * practice settings and dangers, then adds the camera, music, background and holes, and last the
 * key input, display and pause panel. The holes, the display and the pause panel are all handed
 * the controller, which makes it the link between them. The layout supplies the sky, background,
 * holes and practice critters, and its path picks the danger field.
 */
using System.Numerics;
using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Content;
using CritterPop.Game.Scenes.Results;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Scenes.Levels;

/// <summary>
/// Builds a level scene from its layout. The controller comes first, so that when the spawn points
/// are created they read the level's wait bounds from it.
/// </summary>
public static class LevelSceneBuilder
{
    public const string CameraName = "Main Camera";

    /// <summary>The level camera shows this many world units from bottom to top, centred on the origin.</summary>
    public const float ViewHeight = 16f;
    public const string AudioName = "Audio";

    private const float PracticeMinWait = 1.2f;
    private const float PracticeMaxWait = 2.6f;
    private const int PracticeGoal = 10;

    public static void Build(LevelSceneLayout layout)
    {
        var controllerObject = new SceneObject(GameManager.ObjectName);
        var controller = controllerObject.AddComponent<GameManager>();
        // Sets the wait bounds among other values, so this call has to stay above the loop that
        // builds the holes.
        AuthorPractice(controller, layout);
        AuthorDangers(controllerObject.AddComponent<DangersManager>(), GameContent.DangerField(layout.Path));

        var cameraObject = new SceneObject(CameraName);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ViewHeight = ViewHeight;
        camera.Background = layout.Sky;

        var audioObject = new SceneObject(AudioName);
        var music = audioObject.AddComponent<AudioSource>();
        controller.audioSource = music;
        music.ClipId = GameSounds.Theme;
        music.Loop = true;
        music.Volume = 0.6f;
        music.PlayOnEnable = true;
        // Here music is the component type, not the local AudioSource of the same name; both sit
        // on the one audio object.
        audioObject.AddComponent<music>();

        var background = new SceneObject("Background");
        var picture = background.AddComponent<SpriteRenderer>();
        picture.Sprite = layout.Background;
        // Far below the hole orders, such as 10 to 31 in the forest, so the picture stays behind
        // them.
        picture.SortingOrder = -100;

        var index = 0;
        foreach (var hole in layout.Holes)
        {
            // Raised before use, so hole names start at "SpawnPoint 1" and follow the order of the
            // layout's list.
            index++;
            BuildHole(index, hole, controllerObject);
        }

        new SceneObject("HoleKeys").AddComponent<HoleKeys>().gameManager = controller;
        var pauseButton = LevelHud.Build(controller);
        var pause = PausePanel.Build(controller, audioObject);
        // The display is built before the pause panel, so its button can only be joined to the
        // panel once both exist.
        pause.pauseButton = pauseButton;
        ReasonTip.Create(UiOrder.ReasonTip);
        AdControllerObject.EnsureExists();
    }

    private static void BuildHole(int index, HolePlacement placement, SceneObject controller)
    {
        // The invariant culture keeps the number in the name the same whatever the system's
        // language.
        var hole = new SceneObject("SpawnPoint " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        hole.Transform.LocalPosition = new Vector3(placement.X, placement.Y, 0f);
        hole.AddComponent<SpriteRenderer>().Sprite = GameSprites.HoleBack;
        var spawner = hole.AddComponent<Spawner>();
        spawner.theGameManager = controller;
        spawner.orderInLayer = placement.OrderInLayer;

        // The front is a child at the hole's own position, so it moves with the hole. It is a
        // separate renderer from the back, which lets the spawner handle the lip on its own.
        var front = new SceneObject("Front", hole.Transform);
        var lip = front.AddComponent<SpriteRenderer>();
        lip.Sprite = GameSprites.HoleFront;
        spawner.holeFront = lip;
    }

    /// <summary>The scene's dangers: the marks and playfield objects of every kind, and where released ones land. Each level switches them on or off.</summary>
    private static void AuthorDangers(DangersManager dangers, DangerField field)
    {
        dangers.Spider = GameSprites.DangerWeb;
        // Webs and spawn points come from this scene's field and are copied into new collections;
        // the vines, splatters and storm come from PlayfieldDangers and are the same for each
        // layout.
        dangers.Webs = [.. field.Webs];
        dangers.Rose = GameSprites.DangerRose;
        dangers.Rosevines = PlayfieldDangers.Rosevines;
        dangers.Mud = GameSprites.DangerMud;
        dangers.Mudsplater = PlayfieldDangers.Mudsplater;
        dangers.water = GameSprites.DangerWater;
        dangers.waterSplater = PlayfieldDangers.waterSplater;
        dangers.Dust = GameSprites.DangerDust;
        dangers.DustStorm = PlayfieldDangers.DustStorm;
        dangers.Spawnpoints = [.. field.Spawnpoints];
        dangers.removeEffect = CritterTemplates.HitBurst;
    }

    /// <summary>What the scene plays when it is opened without a level chosen: a calm normal level with the theme's critters.</summary>
    private static void AuthorPractice(GameManager controller, LevelSceneLayout layout)
    {
        var critters = new List<ObjectTemplate>();
        foreach (var name in layout.PracticeCritters)
        {
            // A name the roster lacks is logged and skipped, so the scene still builds with the
            // critters that were found. If none match, the controller gets an empty list.
            if (GameContent.Critter(name) is { } template)
            {
                critters.Add(template);
            }
            else
            {
                Log.Error("Level scene " + layout.Path + " names \"" + name + "\", which is not a critter of the roster");
            }
        }

        controller.Animlals = [.. critters];
        controller.gameMode = 1;
        controller.stageNum = layout.Theme;
        controller.stageLevelNum = "Practice round ";
        controller.currentLevel = 1;
        // The lower bound must not pass the upper one; practice waits lie between 1.2 and 2.6.
        controller.minTimerSpawner = PracticeMinWait;
        controller.maxTimerSpawner = PracticeMaxWait;
        controller.targetForceSpawningChanceBase = 0.5f;
        controller.amountOfTargetsToWack = PracticeGoal;
        controller.gameovercanvas = ResultScreens.Arcade;
    }
}
