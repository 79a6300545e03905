/*
 * Builds a strip with one equal slot per entry of GameContent.Tools, each count label tied to its
 * tool's saved number through SavedCounter.
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Content;
using CritterPop.Game.Scripts;

namespace CritterPop.Game.Scenes;

/// <summary>A slim strip under the counters: each danger-removing tool's picture, the uses the player owns, and its name beneath.</summary>
internal static class ToolCountRow
{
    private const float Y = 766f;
    private const float Height = 104f;
    private const float SlotWidth = 188f;

    public static void Build(SceneObject panel)
    {
        var tools = GameContent.Tools;
        // The strip grows with the list: four tools give 4 × 188 + 24 = 776.
        var strip = UiBlocks.Shape(panel, "ToolCounts", 0f, Y, (tools.Count * SlotWidth) + 24f, Height, MenuColors.Card, ImageStyle.Panel, Height / 2f);
        strip.BorderColor = MenuColors.CardRim;
        strip.BorderWidth = 4f;
        for (var i = 0; i < tools.Count; i++)
        {
            // Centres the slots on the strip: four tools sit at -282, -94, 94 and 282.
            var x = (i - ((tools.Count - 1) / 2f)) * SlotWidth;
            var tool = tools[i];
            UiBlocks.Image(strip.SceneObject, tool.name + "Icon", x - 42f, 14f, 60f, 60f, tool.icon!);
            // Declared inside the loop, so each lambda keeps its own tool's key.
            var counter = tool.NameOfIntForAmountSave;
            SavedCounter.AddTo(UiBlocks.Ink(strip.SceneObject, tool.CountLabelName, x + 40f, 14f, 96f, 52f, "0", 42f), data => data.GetIntByName(counter));
            UiBlocks.Ink(strip.SceneObject, tool.name + "Name", x, -30f, SlotWidth - 12f, 30f, tool.title, 25f);
        }
    }
}
