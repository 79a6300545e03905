using System.Numerics;
using CritterPop.Engine;
using CritterPop.Game.Art;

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

        var dim = UiParts.Image(root, "Dim", Vector2.Zero, ScreenSize + new Vector2(20f, 20f), new Color(0.08f, 0.06f, 0.14f, 0.6f));
        dim.AddComponent<FullSizeWhileGrowing>().grownScale = shownScale;

        var panel = UiParts.Image(root, "Panel", new Vector2(0f, panelY), new Vector2(100f, panelHeight), Cream);
        var face = panel.GetComponent<UIImage>()!;
        face.Style = ImageStyle.Panel;
        face.CornerRadius = 7f;
        face.BorderColor = new Color(0.56f, 0.37f, 0.22f);
        face.BorderWidth = 0.8f;

        var top = panelHeight / 2f;
        UiParts.Picture(panel, "Glow", new Vector2(0f, top - 26f), new Vector2(80f, 44f), GameSprites.Glow, new Color(1f, 0.9f, 0.5f, 0.7f));
        var ribbon = UiParts.Picture(panel, "Ribbon", new Vector2(0f, top), new Vector2(108f, 27f), GameSprites.Ribbon);
        var caption = UiParts.Text(ribbon, "Title", new Vector2(0f, 1.5f), new Vector2(76f, 13f), title, 9f, Color.White);
        caption.OutlineColor = new Color(0.55f, 0.2f, 0.12f);
        caption.OutlineWidth = 0.7f;
        caption.Shadow = true;
        return panel;
    }

    /// <summary>Three star slots, the middle one raised and larger; the half and full pictures start hidden.</summary>
    public static ResultStars Stars(SceneObject panel, float y)
    {
        var (half1, full1) = StarSlot(panel, 1, new Vector2(-29f, y), 24f);
        var (half2, full2) = StarSlot(panel, 2, new Vector2(0f, y + 4f), 28f);
        var (half3, full3) = StarSlot(panel, 3, new Vector2(29f, y), 24f);
        return new ResultStars(half1, full1, half2, full2, half3, full3);
    }

    /// <summary>The coins won on this screen: a coin and "+ n".</summary>
    public static Label CoinsLine(SceneObject panel, float y, float x = 0f)
    {
        UiParts.Picture(panel, "CoinIcon", new Vector2(x - 13f, y), new Vector2(11f, 11f), GameSprites.Coin);
        var line = UiParts.Text(panel, "CoinsWon", new Vector2(x + 6f, y), new Vector2(28f, 11f), "+ 0", 10f, Ink);
        line.Align = TextAlign.Left;
        line.OutlineColor = Color.White;
        line.OutlineWidth = 0.5f;
        return line;
    }

    /// <summary>The balance, the counter named "CoinsText" that the screen redraws after paying.</summary>
    public static void Balance(SceneObject panel, float y)
    {
        var pill = UiParts.Image(panel, "Balance", new Vector2(0f, y), new Vector2(44f, 10f), new Color(0.95f, 0.87f, 0.68f));
        var face = pill.GetComponent<UIImage>()!;
        face.CornerRadius = 5f;
        face.RaycastTarget = false;
        UiParts.Picture(pill, "BalanceCoin", new Vector2(-17f, 0f), new Vector2(8f, 8f), GameSprites.Coin);
        var counter = UiParts.Text(pill, "CoinsText", new Vector2(3f, 0f), new Vector2(32f, 7.5f), string.Empty, 7f, Ink);
        counter.SceneObject.AddComponent<CoinTextShower>();
    }

    /// <summary>A round button with an icon and a caption under it.</summary>
    public static UIButton IconButton(SceneObject panel, string name, Vector2 at, float size, Color face, Sprite icon, string caption)
    {
        var button = UiParts.Button(panel, name, at, new Vector2(size, size), face, size / 2f);
        var image = button.SceneObject.GetComponent<UIImage>()!;
        image.BorderColor = Color.White;
        image.BorderWidth = 0.7f;
        UiParts.Picture(button.SceneObject, "Icon", Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f), icon);
        UiParts.Text(panel, name + "Caption", at - new Vector2(0f, (size / 2f) + 4f), new Vector2(30f, 6f), caption, 5.5f, Ink);
        return button;
    }

    /// <summary>A wide button that plays a rewarded video: the video icon and what it gives.</summary>
    public static UIButton VideoButton(SceneObject panel, string name, Vector2 at, Color face, string caption)
    {
        var button = UiParts.Button(panel, name, at, new Vector2(42f, 14f), face, 6f);
        var image = button.SceneObject.GetComponent<UIImage>()!;
        image.BorderColor = Color.White;
        image.BorderWidth = 0.6f;
        UiParts.Picture(button.SceneObject, "Icon", new Vector2(-14f, 0f), new Vector2(10f, 10f), GameSprites.Video);
        var text = UiParts.Text(button.SceneObject, "Caption", new Vector2(5f, 0f), new Vector2(28f, 9f), caption, 6f, Color.White);
        text.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
        text.OutlineWidth = 0.4f;
        return button;
    }

    private static (SceneObject Half, SceneObject Full) StarSlot(SceneObject panel, int number, Vector2 at, float size)
    {
        var slot = UiParts.Picture(panel, "StarSlot" + number, at, new Vector2(size, size), GameSprites.StarEmpty);
        var half = UiParts.Picture(slot, "Halfstar" + number, Vector2.Zero, new Vector2(size, size), GameSprites.StarHalf);
        var full = UiParts.Picture(slot, "star" + number, Vector2.Zero, new Vector2(size, size), GameSprites.StarFull);
        half.SetActive(false);
        full.SetActive(false);
        return (half, full);
    }
}
