/*
 * Builds the arcade panel as a header and one vertical scroll view over a column of cards, one per
 * entry in stages. The cards go into the column first, and the scroll limit is then worked out
 * from the column's measured height.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Content;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scenes;

/// <summary>The arcade list: one card per stage in a scroll view, each with its best score and stars, locked ones under a veil.</summary>
internal static class ArcadeListPanel
{
    public const string Name = "ArcadeMenu";

    private const float ViewY = -50f;
    private const float ViewHeight = 1460f;
    private const float Gap = 30f;

    private static readonly Color[] Faces = [MenuColors.Arcade, MenuColors.Stats, MenuColors.Options, MenuColors.Play];

    public static SceneObject Build(MainMenu menu, IReadOnlyList<ArcadeStage> stages)
    {
        var panel = UiBlocks.Panel(Name, MainMenu.ArcadePosition);
        UiBlocks.Header(panel, "Arcade", menu.moveCameraToMainMenu);

        var viewport = UiBlocks.Node(panel, "ArcadeScroll", 0f, ViewY, 1000f, ViewHeight);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.WheelStep = ArcadeCard.Height + Gap;
        var list = UiBlocks.Column(viewport, "ArcadeContent", 1000f, ViewHeight, Gap);
        list.Padding = new Padding(0f, Gap);
        scroll.Content = list.SceneObject;
        ScrollIndicator.AddTo(scroll);

        for (var i = 0; i < stages.Count; i++)
        {
            // Names count from 1, and the four faces repeat: the fifth card, i = 4, takes Faces[0]
            // again.
            ArcadeCard.Build(list.SceneObject, "Stage" + (i + 1), Faces[i % Faces.Length], stages[i]);
        }

        // Read after the loop, once the column holds its cards. The limit is the height that
        // overflows the view, so content of 2000 scrolls by 540, and a list shorter than 1460 gets
        // 0.
        scroll.MaxContentPosition = new Vector2(0f, Math.Max(0f, list.ContentSize.Y - ViewHeight));
        return panel;
    }
}
