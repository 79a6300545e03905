using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes;

/// <summary>
/// The building blocks every scene builder makes its UI of: the menu's panels, the level's display,
/// the result screens and the ad views. Each block comes in two forms: one placed at a point of its
/// parent, and one without a place, for the child of a stack or grid, which the container places
/// (or, under a parent that places nothing, at the parent's centre).
/// A menu panel is a world-space canvas scaled so that one of its units is one pixel of the
/// 1080 × 1920 virtual screen when the camera shows it.
/// </summary>
internal static class UiBlocks
{
    public const float PanelScale = MainMenuScene.CameraViewHeight / Screen.Height;

    public const float HeaderY = 790f;

    public static SceneObject Panel(string name, Vector2 worldPosition)
    {
        var panel = new SceneObject(name);
        panel.Transform.LocalPosition = new Vector3(worldPosition, 0f);
        panel.Transform.LocalScale = new Vector3(PanelScale, PanelScale, 1f);
        panel.Transform.Size = new Vector2(Screen.Width, Screen.Height);
        panel.AddComponent<Canvas>().Mode = CanvasMode.World;
        var background = Image(panel, "Background", Screen.Width, Screen.Height, GameSprites.BgMenu);
        background.PreserveAspect = false;
        return panel;
    }

    public static SceneObject Node(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var node = new SceneObject(name, parent.Transform);
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        node.Transform.Size = new Vector2(width, height);
        return node;
    }

    public static SceneObject Node(SceneObject parent, string name, float width, float height) =>
        Node(parent, name, 0f, 0f, width, height);

    /// <summary>A region whose children run down from its top edge, a gap apart, centred across it.</summary>
    public static VerticalStack Column(SceneObject parent, string name, float x, float y, float width, float height, float spacing)
    {
        var column = Node(parent, name, x, y, width, height).AddComponent<VerticalStack>();
        column.VerticalAlign = LayoutAlign.Start;
        column.Spacing = spacing;
        return column;
    }

    public static VerticalStack Column(SceneObject parent, string name, float width, float height, float spacing) =>
        Column(parent, name, 0f, 0f, width, height, spacing);

    /// <summary>Room between two neighbours in a stack, where the gap before one differs from the stack's spacing.</summary>
    public static void Gap(SceneObject stack, float size) => Node(stack, "Gap", size, size);

    /// <summary>A region whose children run left to right, a gap apart, centred in it.</summary>
    public static HorizontalStack Row(SceneObject parent, string name, float x, float y, float width, float height, float spacing)
    {
        var row = Node(parent, name, x, y, width, height).AddComponent<HorizontalStack>();
        row.Spacing = spacing;
        return row;
    }

    public static HorizontalStack Row(SceneObject parent, string name, float width, float height, float spacing) =>
        Row(parent, name, 0f, 0f, width, height, spacing);

    /// <summary>A picture (tinted, when a tint is given) that lets taps through to what lies beneath.</summary>
    public static UIImage Image(SceneObject parent, string name, float x, float y, float width, float height, Sprite? sprite, Color? tint = null)
    {
        var image = Node(parent, name, x, y, width, height).AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Color = tint ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    public static UIImage Image(SceneObject parent, string name, float width, float height, Sprite? sprite, Color? tint = null) =>
        Image(parent, name, 0f, 0f, width, height, sprite, tint);

    /// <summary>A coloured shape that lets taps through.</summary>
    public static UIImage Shape(SceneObject parent, string name, float x, float y, float width, float height, Color color, ImageStyle style, float cornerRadius)
    {
        var image = Node(parent, name, x, y, width, height).AddComponent<UIImage>();
        image.Color = color;
        image.Style = style;
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = false;
        return image;
    }

    public static UIImage Shape(SceneObject parent, string name, float width, float height, Color color, ImageStyle style, float cornerRadius) =>
        Shape(parent, name, 0f, 0f, width, height, color, style, cornerRadius);

    /// <summary>A flat coloured surface that takes taps, so nothing beneath it gets them.</summary>
    public static UIImage Surface(SceneObject parent, string name, float x, float y, float width, float height, Color color)
    {
        var image = Node(parent, name, x, y, width, height).AddComponent<UIImage>();
        image.Color = color;
        return image;
    }

    public static UIImage Surface(SceneObject parent, string name, float width, float height, Color color) =>
        Surface(parent, name, 0f, 0f, width, height, color);

    /// <summary>White lettering with a dark coloured outline, readable on every panel.</summary>
    public static Label Text(SceneObject parent, string name, float x, float y, float width, float height, string text, float fontSize, Color outline)
    {
        var label = Ink(parent, name, x, y, width, height, text, fontSize, Color.White);
        label.OutlineColor = outline;
        label.OutlineWidth = fontSize * 0.08f;
        label.Shadow = true;
        return label;
    }

    public static Label Text(SceneObject parent, string name, float width, float height, string text, float fontSize, Color outline) =>
        Text(parent, name, 0f, 0f, width, height, text, fontSize, outline);

    /// <summary>Plain lettering, dark unless another colour is given, for light cards.</summary>
    public static Label Ink(SceneObject parent, string name, float x, float y, float width, float height, string text, float fontSize, Color? color = null)
    {
        var label = Node(parent, name, x, y, width, height).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? MenuColors.Ink;
        return label;
    }

    public static Label Ink(SceneObject parent, string name, float width, float height, string text, float fontSize, Color? color = null) =>
        Ink(parent, name, 0f, 0f, width, height, text, fontSize, color);

    /// <summary>A big chunky button: a coloured face, an icon on the left and a caption.</summary>
    public static UIButton BigButton(SceneObject parent, string name, float x, float y, float width, float height, Color face, Sprite icon, string caption, Action onClick)
    {
        var button = ButtonFace(parent, name, x, y, width, height, face, height * 0.3f, onClick);
        var iconSize = height * 0.62f;
        var iconX = (-width / 2f) + (height * 0.55f);
        Image(button.SceneObject, "Icon", iconX, 0f, iconSize, iconSize, icon);
        var textLeft = iconX + (iconSize / 2f);
        var textWidth = (width / 2f) - textLeft - (height * 0.25f);
        Text(button.SceneObject, "Caption", textLeft + (textWidth / 2f), 0f, textWidth, height * 0.7f, caption, height * 0.4f, face.Darker(MenuColors.RimShade));
        return button;
    }

    public static UIButton BigButton(SceneObject parent, string name, float width, float height, Color face, Sprite icon, string caption, Action onClick) =>
        BigButton(parent, name, 0f, 0f, width, height, face, icon, caption, onClick);

    /// <summary>A squarer button: the icon above its caption.</summary>
    public static UIButton TileButton(SceneObject parent, string name, float width, float height, Color face, Sprite icon, string caption, Action onClick)
    {
        var button = ButtonFace(parent, name, width, height, face, height * 0.22f, onClick);
        var iconSize = height * 0.5f;
        Image(button.SceneObject, "Icon", 0f, height * 0.16f, iconSize, iconSize, icon);
        Text(button.SceneObject, "Caption", 0f, -height * 0.27f, width * 0.86f, height * 0.3f, caption, height * 0.24f, face.Darker(MenuColors.RimShade));
        return button;
    }

    public static UIButton TextButton(SceneObject parent, string name, float x, float y, float width, float height, Color face, string caption, Action onClick)
    {
        var button = ButtonFace(parent, name, x, y, width, height, face, height * 0.3f, onClick);
        Text(button.SceneObject, "Caption", width * 0.8f, height * 0.7f, caption, height * 0.42f, face.Darker(MenuColors.RimShade));
        return button;
    }

    public static UIButton TextButton(SceneObject parent, string name, float width, float height, Color face, string caption, Action onClick) =>
        TextButton(parent, name, 0f, 0f, width, height, face, caption, onClick);

    public static UIButton IconButton(SceneObject parent, string name, float x, float y, float size, Color face, Sprite icon, Action onClick)
    {
        var button = ButtonFace(parent, name, x, y, size, size, face, size * 0.32f, onClick);
        Image(button.SceneObject, "Icon", size * 0.66f, size * 0.66f, icon);
        return button;
    }

    public static UIButton IconButton(SceneObject parent, string name, float size, Color face, Sprite icon, Action onClick) =>
        IconButton(parent, name, 0f, 0f, size, face, icon, onClick);

    /// <summary>A rounded button face with no rim and no handler yet.</summary>
    public static UIButton Button(SceneObject parent, string name, float x, float y, float width, float height, Color face, float cornerRadius)
    {
        var node = Node(parent, name, x, y, width, height);
        var image = node.AddComponent<UIImage>();
        image.Color = face;
        image.Style = ImageStyle.Button;
        image.CornerRadius = cornerRadius;
        return node.AddComponent<UIButton>();
    }

    public static UIButton Button(SceneObject parent, string name, float width, float height, Color face, float cornerRadius) =>
        Button(parent, name, 0f, 0f, width, height, face, cornerRadius);

    /// <summary>A rounded button face with a rim a shade darker than the face, calling <paramref name="onClick"/>.</summary>
    public static UIButton ButtonFace(SceneObject parent, string name, float x, float y, float width, float height, Color face, float cornerRadius, Action onClick)
    {
        var button = Button(parent, name, x, y, width, height, face, cornerRadius);
        var image = button.SceneObject.GetComponent<UIImage>()!;
        image.BorderColor = face.Darker(MenuColors.RimShade);
        image.BorderWidth = 6f;
        button.AddListener(onClick);
        return button;
    }

    public static UIButton ButtonFace(SceneObject parent, string name, float width, float height, Color face, float cornerRadius, Action onClick) =>
        ButtonFace(parent, name, 0f, 0f, width, height, face, cornerRadius, onClick);

    /// <summary>The panel's title on a ribbon, with the back button to the start panel on its left.</summary>
    public static void Header(SceneObject panel, string title, Action back)
    {
        var ribbon = Image(panel, "Ribbon", 75f, HeaderY, 800f, 196f, GameSprites.Ribbon);
        ribbon.PreserveAspect = false;
        Text(ribbon.SceneObject, "Title", 0f, 14f, 560f, 110f, title, 86f, MenuColors.RibbonInk);
        IconButton(panel, "BackButton", -430f, HeaderY, 150f, MenuColors.Back, GameSprites.Back, back);
    }

    /// <summary>A clipped list that scrolls freely up and down, by wheel steps or dragging, with a bar that shows it scrolls; its content object starts at the view's centre.</summary>
    public static ScrollView VerticalList(SceneObject panel, string name, float y, float width, float height, float wheelStep, string contentName)
    {
        var viewport = Node(panel, name, 0f, y, width, height);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.WheelStep = wheelStep;
        scroll.Content = Node(viewport, contentName, 0f, 0f);
        ScrollIndicator.AddTo(scroll);
        return scroll;
    }

    /// <summary>Three star places in a row: each an empty slot with its half and full star on top, all hidden.</summary>
    public static StarRow Stars(SceneObject parent, float x, float y, float starSize, float gap)
    {
        // Three rows of three laid on one another: the slots, the half stars over them, the full stars on top.
        var grid = Node(parent, "Stars", x, y, (starSize * 3f) + (gap * 2f), starSize).AddComponent<GridLayout>();
        grid.Columns = 3;
        grid.CellSize = new Vector2(starSize, starSize);
        grid.Spacing = new Vector2(gap, -starSize);
        var row = grid.SceneObject;
        var slots = StarLayer(row, "Slot", starSize, GameSprites.StarEmpty);
        var halves = StarLayer(row, "HalfStar", starSize, GameSprites.StarHalf);
        var fulls = StarLayer(row, "Star", starSize, GameSprites.StarFull);
        return new StarRow(row, slots, [halves[0], fulls[0], halves[1], fulls[1], halves[2], fulls[2]]);
    }

    public static StarRow Stars(SceneObject parent, float starSize, float gap) =>
        Stars(parent, 0f, 0f, starSize, gap);

    /// <summary>
    /// A critter peeking out of a hole, its cut bottom edge at (<paramref name="x"/>, <paramref name="baseY"/>):
    /// the hole's opening, the critter and the front lip over the cut, laid out as the level scenes
    /// draw them. Lets taps through, like <see cref="Image(SceneObject, string, float, float, float, float, Sprite?, Color?)"/>.
    /// </summary>
    public static SceneObject CritterInHole(SceneObject parent, string name, float x, float baseY, float critterSize, Sprite critter)
    {
        // In the art's pixels: a 320 px critter's cut edge lies 50 px below the hole's centre, the
        // 380 × 120 px lip reaches 30 px above the centre, the opening is 360 × 140 px round it.
        var k = critterSize / 320f;
        var node = Node(parent, name, x, baseY + (50f * k), 380f * k, 140f * k);
        Image(node, "HoleBack", 360f * k, 140f * k, GameSprites.HoleBack);
        Image(node, "Critter", 0f, (critterSize / 2f) - (50f * k), critterSize, critterSize, critter);
        Image(node, "HoleFront", 0f, -30f * k, 380f * k, 120f * k, GameSprites.HoleFront);
        return node;
    }

    private static SceneObject[] StarLayer(SceneObject row, string name, float starSize, Sprite sprite) =>
        [.. Enumerable.Range(1, 3).Select(i => Hidden(Image(row, name + i, starSize, starSize, sprite).SceneObject))];

    /// <summary>Where a node sits in the units of a panel it lies somewhere under.</summary>
    public static Vector2 PositionIn(SceneObject panel, SceneObject node)
    {
        Matrix3x2.Invert(panel.Transform.LocalToWorld, out var toPanel);
        return Vector2.Transform(Vector2.Transform(Vector2.Zero, node.Transform.LocalToWorld), toPanel);
    }

    /// <summary>Pins the object to its parent's edges, a margin in from them, out of any stack it is in.</summary>
    public static SceneObject Pinned(SceneObject node, LayoutAlign horizontal, LayoutAlign vertical, float marginX, float marginY)
    {
        var anchor = node.AddComponent<Anchor>();
        anchor.Horizontal = horizontal;
        anchor.Vertical = vertical;
        anchor.Margin = new Vector2(marginX, marginY);
        return node;
    }

    public static T Pinned<T>(T element, LayoutAlign horizontal, LayoutAlign vertical, float marginX, float marginY)
        where T : Component
    {
        Pinned(element.SceneObject, horizontal, vertical, marginX, marginY);
        return element;
    }

    public static SceneObject Hidden(SceneObject sceneObject)
    {
        sceneObject.SetActive(false);
        return sceneObject;
    }
}
