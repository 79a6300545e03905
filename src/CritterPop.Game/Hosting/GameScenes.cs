using CritterPop.Engine.Scenes;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scenes.Levels;

namespace CritterPop.Game.Hosting;

/// <summary>The build list: index 0 is the main menu, where the game starts; then every level scene.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Add(MainMenuScene.Definition);
        LevelScenes.Register(scenes);
    }
}
