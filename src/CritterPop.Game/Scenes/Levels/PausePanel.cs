using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Scenes.Levels;

/// <summary>
/// The pause panel over a level: a dim veil that keeps taps off the lawn, and a card with Resume,
/// Restart and Menu, and the music and sound switches and volumes. Above the HUD and the result
/// screens, below a video.
/// </summary>
public static class PausePanel
{
    public const string Name = "PauseMenu";
    public const string ResumeName = "ResumeButton";
    public const string RestartName = "RestartButton";
    public const string MenuName = "MenuButton";
    public const int SortingOrder = 500;

    public static LevelPause Build(GameManager controller, SceneObject music)
    {
        var root = new SceneObject(Name);
        root.Transform.Size = new Vector2(Screen.Width, Screen.Height);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var pause = new SceneObject("LevelPause").AddComponent<LevelPause>();
        pause.panel = root;
        pause.gameManager = controller;

        UiBlocks.Surface(root, "Veil", Screen.Width + 40f, Screen.Height + 40f, new Color(0.08f, 0.06f, 0.14f, 0.62f));

        var card = UiBlocks.Shape(root, "Card", 900f, 1500f, MenuColors.Card, ImageStyle.Panel, 70f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 8f;
        card.RaycastTarget = true;

        var ribbon = UiBlocks.Image(card.SceneObject, "Ribbon", 0f, 750f, 760f, 186f, GameSprites.Ribbon);
        ribbon.PreserveAspect = false;
        UiBlocks.Text(ribbon.SceneObject, "Title", 0f, 14f, 520f, 110f, "Paused", 84f, MenuColors.RibbonInk);

        pause.resumeButton = UiBlocks.BigButton(card.SceneObject, ResumeName, 0f, 470f, 660f, 190f, MenuColors.Stats, GameSprites.Play, "Resume", pause.Resume);
        UiBlocks.BigButton(card.SceneObject, RestartName, 0f, 250f, 660f, 180f, MenuColors.Arcade, GameSprites.Replay, "Restart", pause.Restart);
        UiBlocks.BigButton(card.SceneObject, MenuName, 0f, 40f, 660f, 180f, MenuColors.Options, GameSprites.Home, "Menu", pause.BackToMenu);
        BuildSound(card.SceneObject, music);
        UiBlocks.Ink(card.SceneObject, "Hint", 0f, -650f, 760f, 70f, "Esc or P to play on", 44f).Color = MenuColors.Ink.WithAlpha(0.7f);
        UiBlocks.Hidden(root);
        return pause;
    }

    // The music switch and both volumes, with the effects' switch, so a player need not leave the run to change them.
    private static void BuildSound(SceneObject card, SceneObject music)
    {
        var sound = UiBlocks.Shape(card, "SoundCard", 0f, -330f, 840f, 400f, MenuColors.CardStripe, ImageStyle.Panel, 50f);
        var rows = sound.SceneObject.AddComponent<VerticalStack>();
        rows.VerticalAlign = LayoutAlign.Start;
        rows.Padding = new Padding(0f, 0f, 30f, 0f);
        UiBlocks.Ink(sound.SceneObject, "SoundTitle", 760f, 70f, "Sound", 54f);
        UiBlocks.Gap(sound.SceneObject, 25f);
        var options = sound.SceneObject.AddComponent<Options>();
        options.musicAudio = music;
        options.inLevel = true;
        var volumes = sound.SceneObject.AddComponent<VolumeSliders>();
        SoundRows.Build(sound.SceneObject, volumes, options);
    }
}
