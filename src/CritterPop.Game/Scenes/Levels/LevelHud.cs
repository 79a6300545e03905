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

    private const float TopMargin = 10f;
    private const float BarHeight = 300f;

    /// <summary>The target card tucks this far under the bar's lower edge.</summary>
    private const float CardTuck = 15f;
    private const float CardHeight = 190f;

    /// <summary>
    /// The lowest edge of the display over the playfield, in the level's world units: the target
    /// card's bottom (the clear-all tool beside it reaches no lower). What rises out of the top row
    /// of holes stops beneath it.
    /// </summary>
    public const float PlayfieldTop = ((Screen.Height / 2f) - TopMargin - BarHeight + CardTuck - CardHeight) * LevelSceneBuilder.ViewHeight / Screen.Height;

    private static readonly Color Ink = new(0.27f, 0.16f, 0.36f);
    private static readonly Color SoftInk = new(0.45f, 0.35f, 0.52f);
    private static readonly Color Cream = new(1f, 0.97f, 0.9f, 0.93f);

    /// <summary>Builds the display; gives its pause button, for the pause panel built after it.</summary>
    public static UIButton Build(GameManager controller)
    {
        var root = new SceneObject(CanvasName);
        root.AddComponent<Canvas>().SortingOrder = 10;

        // The bar from the top edge down, the target line tucked under it.
        var display = UiBlocks.Column(root, "Display", Screen.Width, Screen.Height, -CardTuck);
        display.Padding = new Padding(0f, 0f, TopMargin, 0f);
        Bar(display.SceneObject, controller);

        // The pause button left of the target card; the tool bar puts the clear-all tool on its right.
        var line = UiBlocks.Row(display.SceneObject, "TargetLine", Screen.Width, CardHeight, 51f);
        line.HorizontalAlign = LayoutAlign.Start;
        line.Padding = new Padding(41f, 0f, 0f, 0f);
        var pause = PauseButton(line.SceneObject);
        TargetCard(line.SceneObject, controller.SceneObject);

        LevelToolBar.Build(root, line.SceneObject, controller);
        return pause;
    }

    /// <summary>The return button, the stage and the clock over the score, the goal and the lives.</summary>
    private static void Bar(SceneObject display, GameManager controller)
    {
        var controllerObject = controller.SceneObject;
        var bar = Panel(display, "TopBar", 1040f, BarHeight, Cream);
        var lines = bar.AddComponent<VerticalStack>();
        lines.VerticalAlign = LayoutAlign.Start;
        lines.Padding = new Padding(0f, 0f, 15f, 0f);
        lines.Spacing = 10f;

        var top = UiBlocks.Row(bar, "TopLine", 1040f, 130f, 12f);
        top.HorizontalAlign = LayoutAlign.Start;
        top.Padding = new Padding(25f, 0f, 0f, 0f);
        var home = UiBlocks.Button(top.SceneObject, ReturnButtonName, 130f, 130f, new Color(1f, 0.62f, 0.35f), 36f).SceneObject;
        home.AddComponent<ReturnToHomeButton>().theGamemanager = controllerObject;
        UiBlocks.Image(home, "Icon", 92f, 92f, GameSprites.Home);
        UiBlocks.Gap(top.SceneObject, 61f);

        var stage = UiBlocks.Ink(top.SceneObject, "StageText", 520f, 130f, string.Empty, 50f, Ink);
        stage.SceneObject.AddComponent<StageShowerText>().stageText = stage;

        var clockGroup = UiBlocks.Row(top.SceneObject, "Clock", 0f, 0f, 2f);
        clockGroup.FitContent = true;
        UiBlocks.Image(clockGroup.SceneObject, "ClockIcon", 76f, 76f, GameSprites.Clock);
        var clock = UiBlocks.Ink(clockGroup.SceneObject, "TimerText", 170f, 90f, string.Empty, 60f, Ink);
        var timer = clock.SceneObject.AddComponent<TimerUp>();
        timer.timerText = clock;
        timer.theGameManager = controllerObject;

        var bottom = UiBlocks.Row(bar, "BottomLine", 1040f, 130f, 40f);
        bottom.HorizontalAlign = LayoutAlign.Start;
        bottom.Padding = new Padding(50f, 0f, 0f, 0f);
        (var scoreCaption, controller.ScoreText) = Count(bottom.SceneObject, "Score", "ScoreText", 300f);
        var passMark = scoreCaption.SceneObject.AddComponent<PassMarkText>();
        passMark.label = scoreCaption;
        passMark.gameManager = controller;
        (_, controller.amoutGatheredOutOfAmount) = Count(bottom.SceneObject, "Goal", "ProgressText", 260f);

        // The heart's rim reaches just under the count.
        var livesGroup = UiBlocks.Row(bottom.SceneObject, "Lives", 0f, 0f, -2f);
        livesGroup.FitContent = true;
        livesGroup.Padding = new Padding(18f, 0f, 0f, 0f);
        UiBlocks.Image(livesGroup.SceneObject, "HeartIcon", 84f, 84f, GameSprites.Heart);
        UiBlocks.Ink(livesGroup.SceneObject, "LivesText", 230f, 80f, string.Empty, 52f, Ink).SceneObject.AddComponent<LivesText>().gameManager = controllerObject;
    }

    /// <summary>A small caption (its name in capitals) over a big number.</summary>
    private static (Label Caption, Label Number) Count(SceneObject line, string name, string numberName, float width)
    {
        var column = UiBlocks.Column(line, name + "Count", 0f, 0f, 0f);
        column.FitContent = true;
        var caption = UiBlocks.Ink(column.SceneObject, name + "Caption", width, 40f, name.ToUpperInvariant(), 34f, SoftInk);
        var number = UiBlocks.Ink(column.SceneObject, numberName, width, 70f, string.Empty, 68f, Ink);
        return (caption, number);
    }

    /// <summary>The card that shows which critter to tap: its picture on a badge, and its name.</summary>
    private static void TargetCard(SceneObject line, SceneObject controllerObject)
    {
        var card = Panel(line, "TargetCard", 640f, CardHeight, new Color(1f, 0.93f, 0.62f, 0.95f));
        var row = card.AddComponent<HorizontalStack>();
        row.HorizontalAlign = LayoutAlign.Start;
        row.Padding = new Padding(20f, 0f, 0f, 0f);
        row.Spacing = 15f;

        var badge = Panel(card, "TargetBadge", 170f, 170f, new Color(1f, 1f, 1f, 0.9f));
        var picture = UiBlocks.Image(badge, "TargetPicture", 150f, 150f, null);
        var shower = picture.SceneObject.AddComponent<TargatShower>();
        shower.image = picture;
        shower.TheGamesManager = controllerObject;

        var words = UiBlocks.Column(card, "TargetWords", 0f, 0f, 0f);
        words.FitContent = true;
        UiBlocks.Ink(words.SceneObject, "TapCaption", 400f, 50f, "Tap the", 38f, SoftInk);
        var name = UiBlocks.Ink(words.SceneObject, "TargetName", 400f, 84f, string.Empty, 72f, Ink);
        name.OutlineColor = Color.White;
        name.OutlineWidth = 4f;
        var nameUi = name.SceneObject.AddComponent<AnimalNameUI>();
        nameUi.theGameManager = controllerObject;
        nameUi.nameText = name;
    }

    // For players with only a mouse: Esc and P are not the only way to stop the clock.
    private static UIButton PauseButton(SceneObject line)
    {
        var button = UiBlocks.Button(line, PauseButtonName, 128f, 128f, new Color(1f, 0.97f, 0.9f, 0.95f), 34f);
        UiBlocks.Image(button.SceneObject, "Icon", 84f, 84f, GameSprites.Pause);
        return button;
    }

    private static SceneObject Panel(SceneObject parent, string name, float width, float height, Color color) =>
        UiBlocks.Shape(parent, name, width, height, color, ImageStyle.Panel, 44f).SceneObject;
}
