/*
 * Builds the how-to card and wires it to a HowToPlay component on an object of its own. That
 * component receives the pages, the panel and the picture and labels a page needs, while the Skip
 * and Next buttons call back into it. The page texts are kept here as data, apart from the zoo
 * page's text, which comes from ZooTip.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scenes;

/// <summary>
/// The how-to over the whole menu: a dim veil that keeps taps off the panel beneath, and a card
/// with the page's picture, heading and text, the page number, Skip and Next.
/// </summary>
public static class HowToPlayOverlay
{
    public const string PanelName = "HowToPlayPanel";
    public const string NextName = "HowToNext";
    public const string SkipName = "HowToSkip";

    /// <summary>Over the menu's panels and the title, under the opening splash.</summary>
    public const int SortingOrder = 90;

    /// <summary>
    /// The pages are handed over in this order. The scores and the pass share are plain words here,
    /// so a change to those rules has to be repeated in the texts.
    /// </summary>
    public static readonly IReadOnlyList<HowToPage> LevelPages =
    [
        new(GameSprites.Critter("mole"), "Tap the critter on the card", "The card at the top shows which kind to tap. Each hit scores 5 and wins you that critter for your zoo."),
        new(GameSprites.Heart, "A wrong tap costs a life", "Tapping any other kind loses a life and, in a level, 10 points. When the lives run out, the run ends."),
        new(GameSprites.StarFull, "Stars come from the score", "The closer your score comes to a perfect run, the more stars, up to three. Half of it opens the next level."),
    ];

    public static readonly HowToPage ZooPage = new(
        GameSprites.Zoo,
        "Your zoo",
        ZooTip.Text);

    internal static HowToPlay Build()
    {
        var howTo = new SceneObject(HowToPlay.ObjectName).AddComponent<HowToPlay>();
        // The spread gives the component a collection of its own, apart from the shared static
        // list.
        howTo.pages = [.. LevelPages];
        howTo.zooPage = ZooPage;

        // The panel has no parent, so it is tied to the component only through howTo.panel.
        var root = new SceneObject(PanelName);
        root.Transform.Size = new Vector2(Screen.Width, Screen.Height);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        howTo.panel = root;

        UiBlocks.Surface(root, "Veil", Screen.Width + 40f, Screen.Height + 40f, new Color(0.08f, 0.06f, 0.14f, 0.62f));
        var card = UiBlocks.Shape(root, "Card", 0f, -20f, 900f, 1180f, MenuColors.Card, ImageStyle.Panel, 70f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 8f;
        card.RaycastTarget = true;
        var face = card.SceneObject;

        // Centred at 580 on a card whose top edge is at 590, the 196 high ribbon stands 88 above
        // the card.
        var ribbon = UiBlocks.Image(face, "Ribbon", 0f, 580f, 800f, 196f, GameSprites.Ribbon);
        ribbon.PreserveAspect = false;
        UiBlocks.Text(ribbon.SceneObject, "Title", 0f, 14f, 560f, 110f, "How to play", 80f, MenuColors.RibbonInk);

        howTo.picture = UiBlocks.Image(face, "Picture", 0f, 270f, 300f, 300f, GameSprites.Heart);
        howTo.heading = UiBlocks.Ink(face, "Heading", 0f, 50f, 800f, 100f, string.Empty, 62f);
        var body = UiBlocks.Ink(face, "Text", 0f, -140f, 780f, 260f, string.Empty, 46f);
        body.Wrap = true;
        // Text hangs from the top of its box, so short and long pages both start right under the
        // heading.
        body.VerticalAlign = TextVerticalAlign.Top;
        howTo.body = body;
        howTo.pageNumber = UiBlocks.Ink(face, "PageNumber", 0f, -320f, 300f, 70f, string.Empty, 44f);
        howTo.pageNumber.Color = MenuColors.Ink.WithAlpha(0.7f);

        // Skip spans -380 to -50 and Next -20 to 390, which leaves 30 between them on the 900 wide
        // card.
        UiBlocks.TextButton(face, SkipName, -215f, -460f, 330f, 140f, MenuColors.Options, "Skip", howTo.Skip);
        howTo.nextButton = UiBlocks.TextButton(face, NextName, 185f, -460f, 410f, 140f, MenuColors.Play, "Next", howTo.Next);
        // Next's caption is kept apart from the button so that its wording can be set; without a
        // "Caption" child it is simply null.
        howTo.nextCaption = howTo.nextButton.SceneObject.Transform.Find("Caption")?.SceneObject.GetComponent<Label>();
        return howTo;
    }
}
