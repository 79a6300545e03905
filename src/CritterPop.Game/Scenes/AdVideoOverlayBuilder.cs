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
    public const int SortingOrder = 1000;

    private static readonly Color Ink = new(0.29f, 0.18f, 0.12f);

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
        UiParts.Image(root, "AdBackdrop", Vector2.Zero, new Vector2(Screen.Width, Screen.Height), new Color(0.06f, 0.09f, 0.16f, 0.94f));

        var card = UiParts.Image(root, "AdCard", new Vector2(0f, 40f), new Vector2(900f, 1340f), new Color(1f, 0.97f, 0.9f));
        var cardImage = card.GetComponent<UIImage>()!;
        cardImage.Style = ImageStyle.Panel;
        cardImage.CornerRadius = 56f;
        cardImage.BorderColor = new Color(0.55f, 0.36f, 0.22f);
        cardImage.BorderWidth = 6f;
        var advertButton = card.AddComponent<UIButton>();
        advertButton.ClickSound = string.Empty;

        var tag = UiParts.Image(card, "AdTag", new Vector2(-370f, 610f), new Vector2(110f, 56f), new Color(1f, 0.8f, 0.22f));
        tag.GetComponent<UIImage>()!.CornerRadius = 18f;
        UiParts.Text(tag, "AdTagText", Vector2.Zero, new Vector2(100f, 50f), "Ad", 34f, Ink);

        var ribbon = UiParts.Picture(card, "AdRibbon", new Vector2(0f, 470f), new Vector2(820f, 200f), GameSprites.Ribbon);
        var title = UiParts.Text(ribbon, "AdTitle", new Vector2(0f, 12f), new Vector2(640f, 110f), content.Title, 66f, Color.White);
        title.OutlineColor = new Color(0.55f, 0.2f, 0.12f);
        title.OutlineWidth = 5f;

        UiParts.Picture(card, "AdGlow", new Vector2(0f, 120f), new Vector2(660f, 660f), GameSprites.Glow, new Color(1f, 0.88f, 0.45f, 0.85f));
        UiParts.CritterInHole(card, "AdPicture", new Vector2(0f, -140f), 460f, GameSprites.Critter(content.CritterKind));

        var tagline = UiParts.Text(card, "AdTagline", new Vector2(0f, -270f), new Vector2(780f, 180f), content.Tagline, 50f, Ink);
        tagline.Wrap = true;

        var track = UiParts.Image(card, "AdProgressTrack", new Vector2(0f, -440f), new Vector2(700f, 36f), new Color(0.86f, 0.8f, 0.72f));
        track.GetComponent<UIImage>()!.CornerRadius = 18f;
        var fill = UiParts.Image(track, "AdProgressFill", Vector2.Zero, new Vector2(700f, 36f), new Color(0.36f, 0.76f, 0.36f));
        fill.GetComponent<UIImage>()!.CornerRadius = 18f;

        var countdown = UiParts.Text(card, "AdCountdown", new Vector2(0f, -535f), new Vector2(700f, 84f), string.Empty, 54f, Ink);

        var closeButton = UiParts.Button(root, "AdCloseButton", new Vector2(420f, 690f), new Vector2(112f, 112f), new Color(0.24f, 0.25f, 0.32f), 56f);
        var close = closeButton.SceneObject;
        close.GetComponent<UIImage>()!.BorderColor = Color.White;
        close.GetComponent<UIImage>()!.BorderWidth = 4f;
        UiParts.Text(close, "AdCloseText", new Vector2(0f, 4f), new Vector2(100f, 100f), "\u00d7", 86f, Color.White);

        var overlay = root.AddComponent<AdVideoOverlay>();
        overlay.CountdownLabel = countdown;
        overlay.ProgressFill = fill;
        overlay.CloseButton = closeButton;
        overlay.AdvertButton = advertButton;
        return overlay;
    }

    private sealed record HouseAdvert(string Title, string CritterKind, string Tagline);
}
