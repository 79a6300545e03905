/*
 * Builds a strip as wide as the tool list needs, with an icon and a count label per tool; a
 * ButtonDangerOnStartTextUpdate on each label is there to update the "0" it starts with.
 */
using CritterPop.Engine;
using CritterPop.Game.Content;

namespace CritterPop.Game.Scenes;

/// <summary>A slim strip under the counters: each danger-removing tool's picture and the uses the player owns.</summary>
internal static class ToolCountRow
{
    private const float Y = 772f;
    private const float Height = 78f;
    private const float SlotWidth = 188f;

    public static void Build(SceneObject panel)
    {
        var tools = GameContent.Tools;
        var strip = MenuUi.Shape(panel, "ToolCounts", 0f, Y, (tools.Count * SlotWidth) + 24f, Height, MenuColors.Card, ImageStyle.Panel, Height / 2f);
        strip.BorderColor = MenuColors.CardRim;
        strip.BorderWidth = 4f;
        for (var i = 0; i < tools.Count; i++)
        {
            // Centres the slots on the strip: three tools give -188, 0 and 188, two give -94 and
            // 94.
            var x = (i - ((tools.Count - 1) / 2f)) * SlotWidth;
            var tool = tools[i];
            MenuUi.Image(strip.SceneObject, tool.name + "Icon", x - 42f, 0f, 66f, 66f, tool.icon!);
            // The object's name joins the tool's save key to the suffix that the component added
            // below declares, so keep them matched.
            var count = MenuUi.Ink(strip.SceneObject, tool.NameOfIntForAmountSave + ButtonDangerOnStartTextUpdate.NameSuffix, x + 40f, 0f, 96f, 56f, "0", 44f);
            count.SceneObject.AddComponent<ButtonDangerOnStartTextUpdate>();
        }
    }
}
