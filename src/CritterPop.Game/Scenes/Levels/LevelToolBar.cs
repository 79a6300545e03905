using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Content;
using CritterPop.Game.Dangers.Tools;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Scenes.Levels;

/// <summary>
/// The tool buttons of the level's display, each with its picture and the uses left. The tools
/// for single dangers sit in the bottom corners, either side of the banner, below the last row of
/// holes; the clear-all tool sits beside the target card.
/// </summary>
public static class LevelToolBar
{
    public const string Name = "ToolBar";

    /// <summary>Tools for single dangers the corners hold: two each side of the banner.</summary>
    public const int CornerSlots = 4;

    private const float ToolSize = 128f;
    private const float Gap = 8f;
    private const float EdgeMargin = 10f;

    /// <summary>Room under the corner tools, above the screen's bottom edge.</summary>
    private const float BottomMargin = 16f;

    private static readonly Color Face = new(1f, 0.97f, 0.9f, 0.95f);
    private static readonly Color Ready = new(1f, 0.84f, 0.34f);
    private static readonly Color Badge = new(0.27f, 0.16f, 0.36f, 0.92f);

    /// <summary>Builds the corner tools on the display, and the clear-all tool at the end of <paramref name="targetLine"/>.</summary>
    public static void Build(SceneObject hud, SceneObject targetLine, GameManager controller)
    {
        var dangers = controller.GetComponent<DangersManager>();
        var bar = UiBlocks.Node(hud, Name, Screen.Width, Screen.Height);
        var single = GameContent.Tools.Where(t => !t.clearsAll).ToList();
        var left = (single.Count + 1) / 2;

        // In list order: the left corner from the screen's edge inwards, then the right corner out to the other edge.
        var leftCorner = Corner(bar, "LeftTools", LayoutAlign.Start);
        var rightCorner = Corner(bar, "RightTools", LayoutAlign.End);
        for (var i = 0; i < single.Count; i++)
        {
            Tool(i < left ? leftCorner : rightCorner, single[i], controller, dangers);
        }

        foreach (var clearAll in GameContent.Tools.Where(t => t.clearsAll))
        {
            Tool(targetLine, clearAll, controller, dangers);
        }
    }

    /// <summary>A row of tools across the bottom of the screen, kept to one side, clear of the edge.</summary>
    private static SceneObject Corner(SceneObject bar, string name, LayoutAlign side)
    {
        var row = UiBlocks.Pinned(UiBlocks.Row(bar, name, Screen.Width, ToolSize, Gap), LayoutAlign.Center, LayoutAlign.End, 0f, BottomMargin);
        row.HorizontalAlign = side;
        row.Padding = new Padding(EdgeMargin, 0f);
        return row.SceneObject;
    }

    private static void Tool(SceneObject parent, ButtonDangerRemoveSO tool, GameManager controller, DangersManager? dangers)
    {
        var button = UiBlocks.Button(parent, tool.name + "Tool", ToolSize, ToolSize, Face, 34f);
        var face = button.SceneObject.GetComponent<UIImage>()!;
        var icon = UiBlocks.Image(button.SceneObject, "Icon", -6f, 12f, 90f, 90f, tool.icon!);

        // The name along the bottom edge, the uses left on the top corner, hanging a little over the
        // right edge; both clear of the picture's middle.
        var name = UiBlocks.Ink(button.SceneObject, "Name", ToolSize - 10f, 30f, tool.title, 25f, Badge);
        UiBlocks.Pinned(name, LayoutAlign.Center, LayoutAlign.End, 0f, 2f);
        var badgeImage = UiBlocks.Pinned(UiBlocks.Surface(button.SceneObject, "Badge", 62f, 40f, Badge), LayoutAlign.End, LayoutAlign.Start, -9f, 0f);
        var badge = badgeImage.SceneObject;
        badgeImage.Style = ImageStyle.Panel;
        badgeImage.CornerRadius = 20f;
        badgeImage.RaycastTarget = false;
        var counter = tool.NameOfIntForAmountSave;
        SavedCounter.AddTo(UiBlocks.Ink(badge, tool.CountLabelName, 58f, 36f, "0", 30f, Color.White), data => data.GetIntByName(counter));

        var use = button.SceneObject.AddComponent<DangerToolButton>();
        use.tool = tool;
        use.dangersManager = dangers;
        use.gameManager = controller;
        use.face = face;
        use.icon = icon;
        use.idleColor = Face;
        use.readyColor = Ready;
    }
}
