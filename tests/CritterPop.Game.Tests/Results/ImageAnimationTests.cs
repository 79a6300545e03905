/*
 * Runs an image animation for a fixed number of steps and compares the sprite seen after each one
 * with an expected list. The scene is built in a callback that hands the image and the animation
 * back through captured variables, and the loop then records either the sprite's id or "gone".
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Engine.World;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scripts.LevelCompleteMenu;
using CritterPop.Game.Tests.Ads;

namespace CritterPop.Game.Tests.Results;

public sealed class ImageAnimationTests
{
    private static readonly Sprite A = new("fx/sparkle", 64, 64);
    private static readonly Sprite B = new("fx/star-burst", 64, 64);
    private static readonly Sprite C = new("fx/confetti", 64, 64);

    /// <summary>
    /// The first step still shows the starting sprite, then each sprite holds for two steps.
    /// Without a loop the last sprite stays; with destroy-on-end the object is gone by the sixth
    /// step, when fx/confetti would have appeared.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { "start", "fx/sparkle", "fx/sparkle", "fx/star-burst", "fx/star-burst", "fx/confetti", "fx/confetti", "fx/sparkle" }, false)]
    [InlineData(false, false, new[] { "start", "fx/sparkle", "fx/sparkle", "fx/star-burst", "fx/star-burst", "fx/confetti", "fx/confetti", "fx/confetti" }, false)]

    // Looping with destroy-on-end still ends after its first pass.
    [InlineData(true, true, new[] { "start", "fx/sparkle", "fx/sparkle", "fx/star-burst", "fx/star-burst", "gone", "gone", "gone" }, true)]
    public void SpritesChangeEveryFewFixedStepsAndEndAsConfigured(bool loop, bool destroyOnEnd, string[] shownAfterEachStep, bool destroyed)
    {
        // Frame time equals the fixed step, so one host step advances the animation by one fixed
        // step.
        using var host = new GameHost(new GameHostOptions { FrameTime = GameWorld.FixedStep });
        UIImage? image = null;
        ImageAnimation? animation = null;
        host.LoadScene("Tests/ImageAnimation", () =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var node = new SceneObject("Animated", canvas.Transform);
            image = node.AddComponent<UIImage>();
            image.Sprite = new Sprite("start", 64, 64);
            animation = node.AddComponent<ImageAnimation>();
            animation.sprites = [A, B, C];
            animation.spritePerFrame = 2f;
            animation.loop = loop;
            animation.destroyOnEnd = destroyOnEnd;
        });

        var seen = new List<string>();
        foreach (var _ in shownAfterEachStep)
        {
            host.Step();
            // Destruction is tested first, because a destroyed object has no sprite worth
            // recording.
            seen.Add(image!.SceneObject.IsDestroyed ? "gone" : image.Sprite!.Id);
        }

        Assert.Equal(shownAfterEachStep, seen);
        Assert.Equal(destroyed, animation!.SceneObject.IsDestroyed);
    }
}
