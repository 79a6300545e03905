/*
 * Measures how large pictures are drawn compared with their own pixel size, and holds the result
 * against GameSprites.LargestShownShare. One test lets the game play itself and samples the
 * visible objects, the other puts each how-to picture into the overlay in turn. Both pass their
 * measurements from ShareOf to Note, which keeps the largest share per sprite id and where it was
 * seen. AssertWithinShares compares that table with the limits once at the end, so a failure
 * reports each offending picture together.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Ads;
using CritterPop.Game.Art;
using CritterPop.Game.Autoplay;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Tests.Menu;

/// <summary>
/// The pictures the backend keeps without the mipmap levels a window never shows are never laid out
/// bigger than the share of their size they are named with: one shown bigger would be drawn blurred
/// from a level too small for it.
/// </summary>
public sealed class PictureShareTests
{
    /// <summary>
    /// Short loading and playing times let the autoplay get through its videos quickly and spend
    /// the frames on the game's own scenes.
    /// </summary>
    private static readonly AdSettings QuickAds = new() { InitSeconds = 0.1f, VideoLoadSeconds = 0.3f, VideoSeconds = 2f };

    [Fact]
    public void No_named_picture_is_shown_bigger_than_its_share_while_the_game_is_played()
    {
        using var host = new GameHost(new GameHostOptions
        {
            Seed = 5,
            Autoplay = AutoPlayer.WithAllRoutines,
            FrameTime = 1f / 30f,
            AdNetwork = new LocalAdNetwork(QuickAds),
            AdSettings = QuickAds,
        });
        var largest = new Dictionary<string, (float Share, string Where)>(StringComparer.Ordinal);
        // 27,000 frames at 1/30 s make 900 seconds of game time, and measuring at every third
        // frame takes ten samples a second.
        for (var frame = 0; frame < 30 * 900; frame++)
        {
            host.Step();
            if (frame % 3 == 0)
            {
                Measure(host, largest);
            }
        }

        AssertWithinShares(largest);
    }

    [Fact]
    public void No_page_of_the_how_to_shows_its_picture_bigger_than_its_share()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 5 });
        // The overlay and its picture have to exist before they can be looked up.
        host.Step(2);
        var picture = host.FindComponent<HowToPlay>()!.picture!;
        var largest = new Dictionary<string, (float Share, string Where)>(StringComparer.Ordinal);
        foreach (var page in HowToPlayOverlay.LevelPages.Append(HowToPlayOverlay.ZooPage))
        {
            // Only the sprite is exchanged, and the share is taken from the rectangle directly, so
            // no frame has to run between the pages.
            picture.Sprite = page.Picture;
            Note(largest, page.Picture, ShareOf(host, picture.SceneObject, picture.Transform.Size, page.Picture), "the how-to page \"" + page.Heading + "\"");
        }

        AssertWithinShares(largest);
    }

    private static void AssertWithinShares(Dictionary<string, (float Share, string Where)> largest)
    {
        // Pictures without an entry in LargestShownShare are passed over, and a share equal to the
        // limit is accepted: with a limit of 0.50, 0.50 passes and 0.52 is reported.
        var over = largest.Where(e => GameSprites.LargestShownShare.TryGetValue(e.Key, out var share) && e.Value.Share > share)
            .Select(e => e.Key + " at " + e.Value.Share.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " of its size in " + e.Value.Where + ", named with " + GameSprites.LargestShownShare[e.Key])
            .ToList();
        Assert.True(over.Count == 0, string.Join("; ", over));
    }

    private static void Measure(GameHost host, Dictionary<string, (float Share, string Where)> largest)
    {
        foreach (var sceneObject in host.World.Objects)
        {
            // An object that is destroyed, or inactive itself or through a parent, shows nothing,
            // so its size must not count.
            if (sceneObject.IsDestroyed || !sceneObject.ActiveInHierarchy)
            {
                continue;
            }

            // A UI image fills its transform's rectangle, whatever the sprite's own size, so the
            // rectangle is what gets measured.
            if (sceneObject.GetComponent<UIImage>() is { Enabled: true, Sprite: { } picture })
            {
                Note(largest, picture, ShareOf(host, sceneObject, sceneObject.Transform.Size, picture), sceneObject.Name + " of " + host.World.Scenes.ActiveScenePath);
            }

            // A sprite renderer has no rectangle; its extent is the sprite's size in world units,
            // which the transform then scales.
            if (sceneObject.GetComponent<SpriteRenderer>() is { Enabled: true, Sprite: { } sprite })
            {
                Note(largest, sprite, ShareOf(host, sceneObject, new Vector2(sprite.WorldWidth, sprite.WorldHeight), sprite), sceneObject.Name + " of " + host.World.Scenes.ActiveScenePath);
            }
        }
    }

    private static void Note(Dictionary<string, (float Share, string Where)> largest, Sprite sprite, float share, string where)
    {
        // On a tie the place seen first stays, so the report names the earliest spot where the
        // largest share occurred.
        if (!largest.TryGetValue(sprite.Id, out var known) || share > known.Share)
        {
            largest[sprite.Id] = (share, where);
        }
    }

    /// <summary>The largest share of the picture's size its rectangle spans in a 1920 pixel high picture, across or up.</summary>
    private static float ShareOf(GameHost host, SceneObject sceneObject, Vector2 size, Sprite sprite)
    {
        // Under a screen canvas the transformed point already is a screen point. Anything else has
        // to pass through the main camera, or its zoom would be left out of the share.
        var onScreen = UnderScreenCanvas(sceneObject);
        var camera = host.World.Drawables.MainCamera;
        Vector2 ToScreen(Vector2 local)
        {
            var world = Vector2.Transform(local, sceneObject.Transform.LocalToWorld);
            return onScreen || camera is null ? world : camera.WorldToScreen(world);
        }

        var half = size / 2f;
        // Distances between transformed corners take in scale and camera and stay right for a
        // rotated picture, which a difference in X or Y alone would not.
        var origin = ToScreen(new Vector2(-half.X, -half.Y));
        var across = Vector2.Distance(origin, ToScreen(new Vector2(half.X, -half.Y)));
        var up = Vector2.Distance(origin, ToScreen(new Vector2(-half.X, half.Y)));
        // The worse direction decides: a 200 by 100 pixel sprite drawn 100 across and 80 up gives
        // 0.5 and 0.8, so the share is 0.8.
        return MathF.Max(across / sprite.Width, up / sprite.Height);
    }

    private static bool UnderScreenCanvas(SceneObject sceneObject)
    {
        // The walk starts at the object itself and the nearest canvas decides; without any canvas
        // the object counts as seen through the camera.
        for (var node = sceneObject.Transform; node != null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas.Mode == CanvasMode.Screen;
            }
        }

        return false;
    }
}
