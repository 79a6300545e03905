using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Content;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.LevelGamplay.Arcade;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scenes;

/// <summary>
/// One arcade stage: a button face with the stage's name, its critters, best score and stars;
/// a locked stage also gets a veil over the face, and its button is greyed under the veil until the lock lifts.
/// </summary>
internal static class ArcadeCard
{
    public const float Width = 940f;
    public const float Height = 270f;

    private const int MaxCritterPictures = 5;

    public static void Build(SceneObject content, string name, Color face, ArcadeStage stage)
    {
        var entry = UiBlocks.Node(content, name, Width, Height);
        arcadeButton? stageButton = null;
        var button = UiBlocks.ButtonFace(entry, "Button", Width, Height, face, 70f, () => stageButton?.loadSceneArdcadeCanvas());
        var card = button.SceneObject;
        stageButton = card.AddComponent<arcadeButton>();
        stageButton.levelDataSO = stage.Level;

        // The stage, its mode and its critters on the left; the best score over the stars on the right.
        var halves = card.AddComponent<HorizontalStack>();
        halves.HorizontalAlign = LayoutAlign.Start;
        halves.VerticalAlign = LayoutAlign.Start;
        halves.Padding = new Padding(20f, 30f, 17f, 0f);
        halves.Spacing = 30f;

        var ink = face.Darker(MenuColors.RimShade);
        var about = Half(card, "About", 4f);
        UiBlocks.Text(about, "StageLevel", 500f, 96f, stage.Level.stageLevelNum ?? string.Empty, 74f, ink);
        UiBlocks.Text(about, "ModeHint", 520f, 40f, ModeHint(stage.Level.levelType), 40f, ink);
        UiBlocks.Gap(about, 20f);
        AddCritters(about, stage.Level);

        var record = Half(card, "Record", 0f);
        var score = UiBlocks.Text(record, "MaxScore", 340f, 140f, "MaxScore:\n0", 50f, ink);
        stageButton.maxScoreText = score;
        UiBlocks.Gap(record, 18f);
        var stars = UiBlocks.Stars(record, 76f, 12f);
        foreach (var slot in stars.Slots)
        {
            slot.SetActive(true);
        }

        stageButton.halfstar1 = stars.Pictures[0];
        stageButton.star1 = stars.Pictures[1];
        stageButton.halfstar2 = stars.Pictures[2];
        stageButton.star2 = stars.Pictures[3];
        stageButton.halfstar3 = stars.Pictures[4];
        stageButton.star3 = stars.Pictures[5];

        if (stage.NeededLevelForUnlock is { } needed)
        {
            AddLock(entry, face, needed).stageButton = button;
        }
    }

    // A column as wide as its widest line, starting that far under the card's top padding.
    private static SceneObject Half(SceneObject card, string name, float top)
    {
        var half = UiBlocks.Column(card, name, 0f, 0f, 0f);
        half.FitContent = true;
        half.Padding = new Padding(0f, 0f, top, 0f);
        return half.SceneObject;
    }

    // What sets the stage apart, in the player's words.
    private static string ModeHint(int levelType) => levelType switch
    {
        3 => "A new target every tap",
        4 => "The target switches now and then",
        _ => "One target all the way",
    };

    private static void AddCritters(SceneObject column, LevelDataSO level)
    {
        var kinds = level.Animlals ?? [];
        var count = Math.Min(kinds.Length, MaxCritterPictures);
        const float size = 76f;
        var row = UiBlocks.Row(column, "Critters", 500f, size, 8f).SceneObject;
        for (var i = 0; i < count; i++)
        {
            if (kinds[i].GetComponent<enemy>()?.sprite is { } sprite)
            {
                UiBlocks.Image(row, "Critter" + (i + 1), size, size, sprite);
            }
        }
    }

    // The veil is opaque, in a deep shade of the stage's own colour: the card's text would show
    // through a see-through veil as a ghost behind the padlock and caption.
    private static ArcadeUnlockStage AddLock(SceneObject entry, Color face, int neededLevel)
    {
        var shade = Color.Lerp(face.Darker(0.62f), MenuColors.LockVeil, 0.5f);
        var veil = UiBlocks.Shape(entry, "Lock", Width, Height, shade, ImageStyle.Flat, 70f);
        veil.BorderColor = shade.Darker(0.4f);
        veil.BorderWidth = 6f;
        veil.RaycastTarget = true;
        var unlock = veil.SceneObject.AddComponent<ArcadeUnlockStage>();
        unlock.neededLevelForUnlock = neededLevel;

        // The number is the label the lock hides when it lifts; the padlock and caption go with it.
        var number = UiBlocks.Text(veil.SceneObject, "NeededLevel", 80f, -42f, 400f, 120f, neededLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), 104f, MenuColors.TitleInk);
        unlock.levelNeededText = number;
        UiBlocks.Image(number.SceneObject, "Padlock", -380f, 42f, 170f, 170f, GameSprites.Lock);
        UiBlocks.Text(number.SceneObject, "Caption", 0f, 100f, 460f, 80f, "Pass level", 60f, MenuColors.TitleInk);
        return unlock;
    }
}
