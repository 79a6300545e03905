using System.Numerics;
using CritterPop.Engine;

namespace CritterPop.Game.Content;

/// <summary>
/// The result screens that level data names in its <c>gameovercanvas</c> field, by name. Levels
/// and stages refer to them only through here, so a screen is swapped in this one place.
/// </summary>
public static class ResultScreens
{
    public const string ArcadeName = "ArcadeComplete";
    public const string LevelName = "LevelComplete";

    /// <summary>Put up after a normal level and an arcade stage.</summary>
    public static readonly ObjectTemplate Arcade = new(ArcadeName, root => Build(root, "Well played!"));

    /// <summary>Put up after a timed level.</summary>
    public static readonly ObjectTemplate Level = new(LevelName, root => Build(root, "Time's up!"));

    public static IReadOnlyList<string> Names => [ArcadeName, LevelName];

    public static ObjectTemplate? Named(string name) => name switch
    {
        ArcadeName => Arcade,
        LevelName => Level,
        _ => null,
    };

    private static void Build(SceneObject root, string title)
    {
        root.AddComponent<Canvas>().SortingOrder = 50;
        var screen = root.AddComponent<ResultSummary>();

        var dim = new SceneObject("Dim", root.Transform);
        dim.Transform.Size = new Vector2(Screen.Width, Screen.Height);
        dim.AddComponent<UIImage>().Color = new Color(0.08f, 0.06f, 0.14f, 0.6f);

        var panel = new SceneObject("Panel", root.Transform);
        panel.Transform.Size = new Vector2(840f, 940f);
        var face = panel.AddComponent<UIImage>();
        face.Style = ImageStyle.Panel;
        face.Color = new Color(1f, 0.97f, 0.88f);
        face.CornerRadius = 60f;

        screen.titleText = Text(panel, "Title", title, new Vector2(0f, 330f), 96f, new Color(0.35f, 0.2f, 0.45f));
        screen.scoreText = Text(panel, "Score", string.Empty, new Vector2(0f, 170f), 80f, new Color(0.2f, 0.2f, 0.3f));
        screen.percentText = Text(panel, "Percent", string.Empty, new Vector2(0f, 50f), 64f, new Color(0.3f, 0.5f, 0.25f));
        screen.againButton = Button(panel, "PlayAgainButton", "Play again", new Vector2(0f, -110f));
        screen.nextButton = Button(panel, "NextLevelButton", "Next level", new Vector2(0f, -250f));
        screen.menuButton = Button(panel, "MenuButton", "Menu", new Vector2(0f, -390f));
    }

    private static Label Text(SceneObject parent, string name, string text, Vector2 at, float size, Color color)
    {
        var holder = new SceneObject(name, parent.Transform);
        holder.Transform.LocalPosition = new Vector3(at, 0f);
        holder.Transform.Size = new Vector2(760f, size * 1.4f);
        var label = holder.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }

    private static UIButton Button(SceneObject parent, string name, string text, Vector2 at)
    {
        var holder = new SceneObject(name, parent.Transform);
        holder.Transform.LocalPosition = new Vector3(at, 0f);
        holder.Transform.Size = new Vector2(560f, 116f);
        var face = holder.AddComponent<UIImage>();
        face.Style = ImageStyle.Button;
        face.Color = new Color(0.36f, 0.74f, 0.38f);
        face.CornerRadius = 40f;
        var button = holder.AddComponent<UIButton>();
        var caption = Text(holder, "Caption", text, Vector2.Zero, 56f, Color.White);
        caption.Transform.Size = new Vector2(520f, 90f);
        caption.OutlineColor = new Color(0.15f, 0.35f, 0.15f);
        caption.OutlineWidth = 4f;
        return button;
    }
}
