/*
 * Lays out the result screen from parts shared with the arcade screen. Frame makes the canvas and
 * panel, Lines the column, and each later call adds the next piece down it. The LevelCompleteMenu
 * is added before those pieces because they store labels and buttons in it and bind its methods.
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.LevelCompleteMenu;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Scenes.Results;

/// <summary>The level complete screen of the timed levels: stars, the coins won, the balance and the three ways on.</summary>
public static class LevelCompleteScreen
{
    public static void Build(SceneObject root)
    {
        var panel = ResultScreenParts.Frame(root, LevelCompleteMenu.Title(RunEnd.TimeUp), -22f, 112f, LevelCompleteMenu.ShownScale);
        var menu = root.AddComponent<LevelCompleteMenu>();
        // Frame gives these objects their names; if either is not found, titleText is null.
        menu.titleText = panel.Transform.Find("Ribbon")?.Find("Title")?.SceneObject.GetComponent<Label>();

        var lines = ResultScreenParts.Lines(panel, 16f);
        var stars = ResultScreenParts.Stars(lines);
        (menu.Halfstar1, menu.star1, menu.Halfstar2, menu.star2, menu.Halfstar3, menu.star3) =
            (stars.Half1, stars.Full1, stars.Half2, stars.Full2, stars.Half3, stars.Full3);
        UiBlocks.Gap(lines, 1f);
        ResultScreenParts.ScoreLine(lines, menu);
        UiBlocks.Gap(lines, 1f);
        // Only the label is kept, and the 0.75 shift becomes 1.5 of left padding.
        menu.scoreText = ResultScreenParts.CoinsLine(lines, 0.75f).Won;
        UiBlocks.Gap(lines, 1.5f);
        ResultScreenParts.Balance(lines, menu);
        UiBlocks.Gap(lines, 3f);
        ResultScreenParts.WaysOn(lines, menu);
    }
}
