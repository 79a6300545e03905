using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Ads;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes;

/// <summary>The layout of the local network's rewarded video: a house advert for the game's own zoo.</summary>
public static class AdVideoOverlayBuilder
{
    /// <summary>
    /// Must stay above AdBannerBuilder's 900, because the banner also survives scene loads and can
    /// share the screen with the video.
    /// </summary>
    public const int SortingOrder = 1000;

    private static readonly Color Ink = new(0.29f, 0.18f, 0.12f);

    /// <summary>
    /// Needs at least one entry, since Build divides by its length. The middle value of each entry
    /// is the key passed to GameSprites.Critter.
    /// </summary>
    private static readonly HouseAdvert[] Adverts =
    [
        new("Your Zoo Awaits", "panda", "Buy enclosures, fit them out and keep your critters well fed!"),
        new("Sanctuary Open Day", "owl", "Meet every critter you have found and give each one a home."),
        new("Arcade Fever", "fox", "A new target with every tap. How long can you keep up?"),
    ];

    public static int AdvertCount => Adverts.Length;

    /// <summary>Builds the overlay over everything, kept across scene loads; <paramref name="advert"/> picks the house advert.</summary>
    public static AdVideoOverlay Build(int advert)
    {
        var content = Adverts[((advert % Adverts.Length) + Adverts.Length) % Adverts.Length];
        var root = new SceneObject("AdVideoOverlay");
        root.KeepAcrossSceneLoads();
        root.Transform.Size = new Vector2(Screen.Width, Screen.Height);
        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Screen;
        canvas.SortingOrder = SortingOrder;

        // Covers the whole screen so nothing beneath takes a tap while the video runs.
        UiBlocks.Surface(root, "AdBackdrop", Screen.Width, Screen.Height, new Color(0.06f, 0.09f, 0.16f, 0.94f));

        var cardImage = UiBlocks.Pinned(UiBlocks.Surface(root, "AdCard", 900f, 1340f, new Color(1f, 0.97f, 0.9f)), LayoutAlign.Center, LayoutAlign.Start, 0f, 250f);
        cardImage.Style = ImageStyle.Panel;
        cardImage.CornerRadius = 56f;
        cardImage.BorderColor = new Color(0.55f, 0.36f, 0.22f);
        cardImage.BorderWidth = 6f;
        var card = cardImage.SceneObject;
        var advertButton = card.AddComponent<UIButton>();
        advertButton.ClickSound = string.Empty;

        // The card's lines from the top down: the title, the picture, the tagline and the progress; the tag in the corner.
        var lines = card.AddComponent<VerticalStack>();
        lines.VerticalAlign = LayoutAlign.Start;
        lines.Padding = new Padding(0f, 0f, 100f, 0f);

        var tag = UiBlocks.Pinned(UiBlocks.Surface(card, "AdTag", 110f, 56f, new Color(1f, 0.8f, 0.22f)), LayoutAlign.Start, LayoutAlign.Start, 25f, 32f);
        tag.CornerRadius = 18f;
        UiBlocks.Ink(tag.SceneObject, "AdTagText", 100f, 50f, "Ad", 34f, Ink);

        var ribbon = UiBlocks.Image(card, "AdRibbon", 820f, 200f, GameSprites.Ribbon).SceneObject;
        var title = UiBlocks.Ink(ribbon, "AdTitle", 0f, 12f, 640f, 110f, content.Title, 66f, Color.White);
        title.OutlineColor = new Color(0.55f, 0.2f, 0.12f);
        title.OutlineWidth = 5f;

        // The critter in its hole, a warm glow behind it, reaching up over the ribbon's foot.
        var showcase = UiBlocks.Node(card, "AdShowcase", 900f, 550f);
        UiBlocks.Image(showcase, "AdGlow", 0f, 25f, 660f, 660f, GameSprites.Glow, new Color(1f, 0.88f, 0.45f, 0.85f));
        UiBlocks.CritterInHole(showcase, "AdPicture", 0f, -235f, 460f, GameSprites.Critter(content.CritterKind));

        var tagline = UiBlocks.Ink(card, "AdTagline", 780f, 180f, content.Tagline, 50f, Ink);
        tagline.Wrap = true;
        UiBlocks.Gap(card, 62f);

        var track = UiBlocks.Surface(card, "AdProgressTrack", 700f, 36f, new Color(0.86f, 0.8f, 0.72f));
        track.CornerRadius = 18f;
        var fill = UiBlocks.Surface(track.SceneObject, "AdProgressFill", 700f, 36f, new Color(0.36f, 0.76f, 0.36f));
        fill.CornerRadius = 18f;
        UiBlocks.Gap(card, 35f);

        var countdown = UiBlocks.Ink(card, "AdCountdown", 700f, 84f, string.Empty, 54f, Ink);

        // In the screen's top right corner, clear of the card.
        var closeButton = UiBlocks.Pinned(UiBlocks.Button(root, "AdCloseButton", 112f, 112f, new Color(0.24f, 0.25f, 0.32f), 56f), LayoutAlign.End, LayoutAlign.Start, 64f, 214f);
        var closeFace = closeButton.SceneObject.GetComponent<UIImage>()!;
        closeFace.BorderColor = Color.White;
        closeFace.BorderWidth = 4f;
        UiBlocks.Ink(closeButton.SceneObject, "AdCloseText", 0f, 4f, 100f, 100f, "\u00d7", 86f, Color.White);

        var overlay = root.AddComponent<AdVideoOverlay>();
        overlay.CountdownLabel = countdown;
        overlay.ProgressFill = fill.SceneObject;
        overlay.CloseButton = closeButton;
        overlay.AdvertButton = advertButton;
        return overlay;
    }

    private sealed record HouseAdvert(string Title, string CritterKind, string Tagline);
}
