using System.Numerics;
using CritterPop.Engine;
using CritterPop.Game.Content;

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
    private const float BottomY = -880f;

    private static readonly Vector2 ClearAllAt = new(435f, 570f);
    private static readonly Color Face = new(1f, 0.97f, 0.9f, 0.95f);
    private static readonly Color Ready = new(1f, 0.84f, 0.34f);
    private static readonly Color Badge = new(0.27f, 0.16f, 0.36f, 0.92f);

    public static void Build(SceneObject hud, GameManager controller)
    {
        var dangers = controller.GetComponent<DangersManager>();
        var bar = new SceneObject(Name, hud.Transform);
        var single = GameContent.Tools.Where(t => !t.clearsAll).ToList();
        var left = (single.Count + 1) / 2;
        var right = single.Count - left;
        var outermost = (Screen.Width / 2f) - EdgeMargin - (ToolSize / 2f);
        for (var i = 0; i < single.Count; i++)
        {
            // In list order: the left corner from the screen's edge inwards, then the right corner from the banner outwards.
            var x = i < left
                ? -outermost + (i * (ToolSize + Gap))
                : outermost - ((right - 1 - (i - left)) * (ToolSize + Gap));
            Tool(bar, single[i], new Vector2(x, BottomY), controller, dangers);
        }

        foreach (var clearAll in GameContent.Tools.Where(t => t.clearsAll))
        {
            Tool(bar, clearAll, ClearAllAt, controller, dangers);
        }
    }

    private static void Tool(SceneObject bar, ButtonDangerRemoveSO tool, Vector2 at, GameManager controller, DangersManager? dangers)
    {
        var button = UiParts.Button(bar, tool.name + "Tool", at, new Vector2(ToolSize, ToolSize), Face, 34f);
        var face = button.SceneObject.GetComponent<UIImage>()!;
        var icon = UiParts.Picture(button.SceneObject, "Icon", new Vector2(0f, 8f), new Vector2(104f, 104f), tool.icon!).GetComponent<UIImage>()!;

        var badge = UiParts.Image(button.SceneObject, "Badge", new Vector2(36f, -44f), new Vector2(72f, 46f), Badge);
        var badgeImage = badge.GetComponent<UIImage>()!;
        badgeImage.Style = ImageStyle.Panel;
        badgeImage.CornerRadius = 23f;
        badgeImage.RaycastTarget = false;
        var count = UiParts.Text(badge, tool.NameOfIntForAmountSave + ButtonDangerOnStartTextUpdate.NameSuffix, Vector2.Zero, new Vector2(66f, 42f), "0", 34f, Color.White);
        count.SceneObject.AddComponent<ButtonDangerOnStartTextUpdate>();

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
