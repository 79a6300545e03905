using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Scenes.Levels;

/// <summary>
/// The level's heads-up display on a portrait screen: a bar across the top with the return
/// button, the stage and the clock, then score, progress and lives, and under it the card that
/// shows which critter to tap.
/// </summary>
public static class LevelHud
{
    public const string CanvasName = "HUD";
    public const string ReturnButtonName = "ReturnButton";
    public const string PauseButtonName = "PauseButton";

    /// <summary>Left of the target card, where the clear-all tool stands on its right.</summary>
    private static readonly Vector2 PauseAt = new(-435f, 570f);

    private const float CardY = 570f;
    private const float CardHeight = 190f;

    /// <summary>
    /// The lowest edge of the display over the playfield, in the level's world units: the target
    /// card's bottom (the clear-all tool beside it reaches no lower). What rises out of the top row
    /// of holes stops beneath it.
    /// </summary>
    public const float PlayfieldTop = (CardY - (CardHeight / 2f)) * LevelSceneBuilder.ViewHeight / Screen.Height;

    private static readonly Color Ink = new(0.27f, 0.16f, 0.36f);
    private static readonly Color SoftInk = new(0.45f, 0.35f, 0.52f);
    private static readonly Color Cream = new(1f, 0.97f, 0.9f, 0.93f);

    /// <summary>Builds the display; gives its pause button, for the pause panel built after it.</summary>
    public static UIButton Build(GameManager controller)
    {
        var controllerObject = controller.SceneObject;
        var root = new SceneObject(CanvasName);
        root.AddComponent<Canvas>().SortingOrder = 10;

        var bar = Panel(root, "TopBar", new Vector2(0f, 800f), new Vector2(1040f, 300f), Cream);

        var home = new SceneObject(ReturnButtonName, bar.Transform);
        home.Transform.LocalPosition = new Vector3(-430f, 70f, 0f);
        home.Transform.Size = new Vector2(130f, 130f);
        var face = home.AddComponent<UIImage>();
        face.Style = ImageStyle.Button;
        face.Color = new Color(1f, 0.62f, 0.35f);
        face.CornerRadius = 36f;
        home.AddComponent<UIButton>();
        home.AddComponent<ReturnToHomeButton>();
        Icon(home, "Icon", GameSprites.Home, Vector2.Zero, 92f);

        var stage = Text(bar, "StageText", new Vector2(-20f, 70f), new Vector2(520f, 130f), 50f, Ink);
        stage.SceneObject.AddComponent<StageShowerText>().stageText = stage;

        Icon(bar, "ClockIcon", GameSprites.Clock, new Vector2(290f, 70f), 76f);
        var clock = Text(bar, "TimerText", new Vector2(415f, 70f), new Vector2(170f, 90f), 60f, Ink);
        var timer = clock.SceneObject.AddComponent<TimerUp>();
        timer.timerText = clock;
        timer.theGameManager = controllerObject;

        var scoreCaption = Text(bar, "ScoreCaption", new Vector2(-320f, -35f), new Vector2(300f, 44f), 34f, SoftInk);
        scoreCaption.Text = "SCORE";
        scoreCaption.SceneObject.AddComponent<PassMarkText>().label = scoreCaption;
        controller.ScoreText = Text(bar, "ScoreText", new Vector2(-320f, -90f), new Vector2(300f, 80f), 68f, Ink);

        Text(bar, "GoalCaption", new Vector2(0f, -35f), new Vector2(260f, 44f), 34f, SoftInk).Text = "GOAL";
        controller.amoutGatheredOutOfAmount = Text(bar, "ProgressText", new Vector2(0f, -90f), new Vector2(260f, 80f), 68f, Ink);

        Icon(bar, "HeartIcon", GameSprites.Heart, new Vector2(230f, -70f), 84f);
        var lives = Text(bar, "LivesText", new Vector2(385f, -70f), new Vector2(230f, 80f), 52f, Ink);
        lives.SceneObject.AddComponent<LivesText>();

        var card = Panel(root, "TargetCard", new Vector2(0f, CardY), new Vector2(640f, CardHeight), new Color(1f, 0.93f, 0.62f, 0.95f));
        var badge = Panel(card, "TargetBadge", new Vector2(-215f, 0f), new Vector2(170f, 170f), new Color(1f, 1f, 1f, 0.9f));
        var picture = Icon(badge, "TargetPicture", null, Vector2.Zero, 150f);
        var shower = picture.SceneObject.AddComponent<TargatShower>();
        shower.image = picture;
        shower.TheGamesManager = controllerObject;

        Text(card, "TapCaption", new Vector2(85f, 42f), new Vector2(400f, 50f), 38f, SoftInk).Text = "Tap the";
        var name = Text(card, "TargetName", new Vector2(85f, -25f), new Vector2(400f, 90f), 72f, Ink);
        name.OutlineColor = Color.White;
        name.OutlineWidth = 4f;
        var nameUi = name.SceneObject.AddComponent<AnimalNameUI>();
        nameUi.theGameManager = controllerObject;
        nameUi.nameText = name;

        LevelToolBar.Build(root, controller);
        return PauseButton(root);
    }

    // For players with only a mouse: Esc and P are not the only way to stop the clock.
    private static UIButton PauseButton(SceneObject root)
    {
        var pause = new SceneObject(PauseButtonName, root.Transform);
        pause.Transform.LocalPosition = new Vector3(PauseAt, 0f);
        pause.Transform.Size = new Vector2(128f, 128f);
        var face = pause.AddComponent<UIImage>();
        face.Style = ImageStyle.Button;
        face.Color = new Color(1f, 0.97f, 0.9f, 0.95f);
        face.CornerRadius = 34f;
        var button = pause.AddComponent<UIButton>();
        Icon(pause, "Icon", GameSprites.Pause, Vector2.Zero, 84f);
        return button;
    }

    private static SceneObject Panel(SceneObject parent, string name, Vector2 at, Vector2 size, Color color)
    {
        var panel = new SceneObject(name, parent.Transform);
        panel.Transform.LocalPosition = new Vector3(at, 0f);
        panel.Transform.Size = size;
        var image = panel.AddComponent<UIImage>();
        image.Style = ImageStyle.Panel;
        image.Color = color;
        image.CornerRadius = 44f;
        image.RaycastTarget = false;
        return panel;
    }

    private static UIImage Icon(SceneObject parent, string name, Sprite? sprite, Vector2 at, float size)
    {
        var icon = new SceneObject(name, parent.Transform);
        icon.Transform.LocalPosition = new Vector3(at, 0f);
        icon.Transform.Size = new Vector2(size, size);
        var image = icon.AddComponent<UIImage>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    private static Label Text(SceneObject parent, string name, Vector2 at, Vector2 size, float fontSize, Color color)
    {
        var holder = new SceneObject(name, parent.Transform);
        holder.Transform.LocalPosition = new Vector3(at, 0f);
        holder.Transform.Size = size;
        var label = holder.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }
}
