using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.LevelCompleteMenu;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Scenes.Results;

/// <summary>
/// The pieces both result screens are made of, in the units of their world-space canvas: shown at
/// scale 0.08 in front of the level camera, the screen is 112.5 × 200 units.
/// </summary>
internal static class ResultScreenParts
{
    /// <summary>Over everything on the field: dangers left lying there, tap effects and floating scores.</summary>
    public const int SortingOrder = 600;

    public static readonly Vector2 ScreenSize = new(112.5f, 200f);
    public static readonly Color Ink = new(0.3f, 0.19f, 0.13f);
    public static readonly Color Cream = new(1f, 0.97f, 0.88f);
    public static readonly Color Green = new(0.36f, 0.74f, 0.38f);
    public static readonly Color Blue = new(0.32f, 0.6f, 0.9f);
    public static readonly Color Plum = new(0.58f, 0.42f, 0.78f);
    public static readonly Color Orange = new(0.98f, 0.62f, 0.22f);
    public static readonly Color Rose = new(0.92f, 0.4f, 0.5f);

    /// <summary>
    /// The canvas, a dim veil over the level that also keeps taps off the critters, the panel and
    /// its title ribbon. The screen grows in to <paramref name="shownScale"/>; the veil does not.
    /// </summary>
    public static SceneObject Frame(SceneObject root, string title, float panelY, float panelHeight, float shownScale)
    {
        root.Transform.Size = ScreenSize;
        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.SortingOrder = SortingOrder;

        var dim = UiBlocks.Surface(root, "Dim", ScreenSize.X + 20f, ScreenSize.Y + 20f, new Color(0.08f, 0.06f, 0.14f, 0.6f));
        dim.SceneObject.AddComponent<FullSizeWhileGrowing>().grownScale = shownScale;

        var face = UiBlocks.Surface(root, "Panel", 0f, panelY, 100f, panelHeight, Cream);
        var panel = face.SceneObject;
        face.Style = ImageStyle.Panel;
        face.CornerRadius = 7f;
        face.BorderColor = new Color(0.56f, 0.37f, 0.22f);
        face.BorderWidth = 0.8f;

        var top = panelHeight / 2f;
        UiBlocks.Image(panel, "Glow", 0f, top - 26f, 80f, 44f, GameSprites.Glow, new Color(1f, 0.9f, 0.5f, 0.7f));
        var ribbon = UiBlocks.Image(panel, "Ribbon", 0f, top, 108f, 27f, GameSprites.Ribbon).SceneObject;
        var caption = UiBlocks.Ink(ribbon, "Title", 0f, 1.5f, 76f, 13f, title, 9f, Color.White);
        caption.OutlineColor = new Color(0.55f, 0.2f, 0.12f);
        caption.OutlineWidth = 0.7f;
        caption.Shadow = true;
        return panel;
    }

    /// <summary>The column the screen's lines run down, the first one <paramref name="top"/> under the panel's top edge.</summary>
    public static SceneObject Lines(SceneObject panel, float top)
    {
        var size = panel.Transform.Size;
        var lines = UiBlocks.Column(panel, "Lines", size.X, size.Y, 0f);
        lines.Padding = new Padding(0f, 0f, top, 0f);
        return lines.SceneObject;
    }

    /// <summary>
    /// Three star slots, the middle one larger and standing a little above the floor the others
    /// stand on; the half and full pictures start hidden.
    /// </summary>
    public static ResultStars Stars(SceneObject lines)
    {
        var row = UiBlocks.Row(lines, "Stars", 0f, 0f, 3f);
        row.VerticalAlign = LayoutAlign.End;
        row.FitContent = true;
        var (half1, full1) = StarSlot(row.SceneObject, 1, 24f);
        var middle = UiBlocks.Column(row.SceneObject, "MiddleStar", 0f, 0f, 0f);
        middle.FitContent = true;
        var (half2, full2) = StarSlot(middle.SceneObject, 2, 28f);
        UiBlocks.Gap(middle.SceneObject, 2f);
        var (half3, full3) = StarSlot(row.SceneObject, 3, 24f);
        return new ResultStars(half1, full1, half2, full2, half3, full3);
    }

    /// <summary>The run's score against the score that passes, green or red.</summary>
    public static void ScoreLine(SceneObject lines, ResultMenu menu)
    {
        var text = UiBlocks.Ink(lines, "ScoreLine", 80f, 7f, string.Empty, 6f, Ink);
        var line = text.SceneObject.AddComponent<PassMarkText>();
        line.label = text;
        line.resultLine = true;
        menu.scoreLine = line;
    }

    /// <summary>
    /// The coins won on this screen, a coin and "+ n", on a line the screen may add to. The number
    /// is left-aligned in a box wider than it, so the line is set <paramref name="shift"/> right of
    /// the middle to look centred.
    /// </summary>
    public static (Label Won, SceneObject Line) CoinsLine(SceneObject lines, float shift)
    {
        var line = UiBlocks.Row(lines, "CoinsLine", lines.Transform.Size.X, 11f, 5.5f);
        line.Padding = new Padding(shift * 2f, 0f, 0f, 0f);

        // The coin's rim just reaches into the number's box.
        var won = UiBlocks.Row(line.SceneObject, "CoinsWonRow", 0f, 0f, -0.5f);
        won.FitContent = true;
        UiBlocks.Image(won.SceneObject, "CoinIcon", 11f, 11f, GameSprites.Coin);
        var text = UiBlocks.Ink(won.SceneObject, "CoinsWon", 28f, 11f, "+ 0", 10f, Ink);
        text.Align = TextAlign.Left;
        text.OutlineColor = Color.White;
        text.OutlineWidth = 0.5f;
        return (text, line.SceneObject);
    }

    /// <summary>The balance, the counter named "CoinsText" that the screen redraws after paying.</summary>
    public static void Balance(SceneObject lines, ResultMenu menu)
    {
        var pill = UiBlocks.Shape(lines, "Balance", 44f, 10f, new Color(0.95f, 0.87f, 0.68f), ImageStyle.Flat, 5f).SceneObject;
        UiBlocks.Image(pill, "BalanceCoin", -17f, 0f, 8f, 8f, GameSprites.Coin);
        menu.cointTextScript = SavedCounter.AddTo(UiBlocks.Ink(pill, "CoinsText", 3f, 0f, 32f, 7.5f, string.Empty, 7f, Ink), static data => data.coins);
    }

    /// <summary>
    /// The three ways on, side by side on one floor: the menu, again, and the next level, larger,
    /// bound to the screen's ways; Esc takes the menu's. The row is as tall as the small buttons;
    /// the next button stands above it and waits for the screen to open it.
    /// </summary>
    public static void WaysOn(SceneObject lines, ResultMenu menu)
    {
        var row = UiBlocks.Row(lines, "WaysOn", 90f, 27f, 0f);
        row.VerticalAlign = LayoutAlign.End;
        var home = IconButton(row.SceneObject, "MainMenuButton", 20f, Blue, GameSprites.Home, "Menu");
        var again = IconButton(row.SceneObject, "PlayAgainButton", 20f, Orange, GameSprites.Replay, "Again");
        var next = IconButton(row.SceneObject, "NextLevelButton", 24f, Green, GameSprites.Next, "Next");
        next.Interactable = false;
        menu.nextLevelButton = next;

        home.AddListener(menu.mainMenu);
        menu.SceneObject.AddComponent<ResultBackKey>().back = menu.mainMenu;
        again.AddListener(menu.restartLevel);
        next.AddListener(menu.nextLevel);
    }

    /// <summary>A row of buttons that play a rewarded video, a small gap apart.</summary>
    public static SceneObject VideoRow(SceneObject lines)
    {
        var row = UiBlocks.Row(lines, "VideoOffers", 0f, 0f, 4f);
        row.FitContent = true;
        return row.SceneObject;
    }

    /// <summary>A round button with an icon, and its caption just under it.</summary>
    private static UIButton IconButton(SceneObject row, string name, float size, Color face, Sprite icon, string caption)
    {
        var place = UiBlocks.Column(row, name + "Place", 0f, 0f, 1f);
        place.FitContent = true;
        var button = UiBlocks.Button(place.SceneObject, name, size, size, face, size / 2f);
        var image = button.SceneObject.GetComponent<UIImage>()!;
        image.BorderColor = Color.White;
        image.BorderWidth = 0.7f;
        UiBlocks.Image(button.SceneObject, "Icon", size * 0.62f, size * 0.62f, icon);
        UiBlocks.Ink(place.SceneObject, name + "Caption", 30f, 6f, caption, 5.5f, Ink);
        return button;
    }

    /// <summary>A wide button that plays a rewarded video: the video icon and what it gives.</summary>
    public static UIButton VideoButton(SceneObject row, string name, Color face, string caption)
    {
        var button = UiBlocks.Button(row, name, 42f, 14f, face, 6f);
        var image = button.SceneObject.GetComponent<UIImage>()!;
        image.BorderColor = Color.White;
        image.BorderWidth = 0.6f;
        UiBlocks.Image(button.SceneObject, "Icon", -14f, 0f, 10f, 10f, GameSprites.Video);
        var text = UiBlocks.Ink(button.SceneObject, "Caption", 5f, 0f, 28f, 9f, caption, 6f, Color.White);
        text.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
        text.OutlineWidth = 0.4f;
        return button;
    }

    private static (SceneObject Half, SceneObject Full) StarSlot(SceneObject row, int number, float size)
    {
        var slot = UiBlocks.Image(row, "StarSlot" + number, size, size, GameSprites.StarEmpty).SceneObject;
        var half = UiBlocks.Image(slot, "Halfstar" + number, size, size, GameSprites.StarHalf).SceneObject;
        var full = UiBlocks.Image(slot, "star" + number, size, size, GameSprites.StarFull).SceneObject;
        half.SetActive(false);
        full.SetActive(false);
        return (half, full);
    }
}
