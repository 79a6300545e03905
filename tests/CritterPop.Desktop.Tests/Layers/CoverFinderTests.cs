/*
 * Checks which scene object `CoverFinder` reports as hiding the whole picture. Each test builds a
 * small canvas tree in a fresh `GameWorld`, gives the finder a rule that counts only `Solid` as
 * opaque, and compares the result with the expected object or null. The nested elements let one
 * theory vary the sprite, its size and its holder separately; the other uses a real `UIImage`.
 */
using System.Numerics;
using CritterPop.Desktop.Rendering;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Engine.World;

namespace CritterPop.Desktop.Tests.Layers;

/// <summary>Any kind of element can hide the whole picture by saying what opaque picture it draws; the cover finder knows no kinds.</summary>
public sealed class CoverFinderTests : IDisposable
{
    /// <summary>
    /// Centred on the origin, so half sizes of 540 by 960 reach its edges exactly.
    /// </summary>
    private static readonly PictureLayout Picture = new(-540f, -960f, 1080f, 1920f);
    private static readonly Sprite Solid = new("test/solid", 64, 64);
    private static readonly Sprite SeeThrough = new("test/see-through", 64, 64);

    private readonly GameWorld _world = new() { RethrowExceptions = true };

    public CoverFinderTests()
    {
        // xUnit builds a new instance for each case, so each gets its own world; `Dispose` clears
        // the static again so none outlives its case.
        GameWorld.Current = _world;
    }

    public enum Holder
    {
        Plain,
        Shrunk,
        Clipping,
    }

    /// <summary>
    /// Meeting the edges exactly is enough, and overshooting is fine; a half height of 900 leaves
    /// 60 units bare at the top and bottom.
    /// </summary>
    [Theory]
    [InlineData("test/solid", 540f, 960f, Holder.Plain, true)]
    [InlineData("test/solid", 600f, 1000f, Holder.Plain, true)]
    [InlineData("test/see-through", 540f, 960f, Holder.Plain, false)]
    [InlineData("test/solid", 540f, 900f, Holder.Plain, false)]
    [InlineData("test/solid", 540f, 960f, Holder.Shrunk, false)]
    [InlineData("test/solid", 540f, 960f, Holder.Clipping, false)]
    public void A_new_kind_of_element_covers_the_picture_with_its_opaque_picture_unless_what_holds_it_reshapes_it(
        string sprite, float halfWidth, float halfHeight, Holder holder, bool covers)
    {
        var canvas = new SceneObject("Overlay").AddComponent<Canvas>();
        var holding = new SceneObject("Holder", canvas.Transform);
        holding.AddComponent<Frame>().Kind = holder;
        var curtain = new SceneObject("Curtain", holding.Transform);
        curtain.AddComponent<Curtain>().Picture = (sprite == Solid.Id ? Solid : SeeThrough, new Vector2(halfWidth, halfHeight));
        var finder = new CoverFinder(s => s == Solid);

        var found = finder.FindCover(canvas, Matrix3x2.Identity, Picture, _world);

        // The answer is the object carrying the opaque picture, not its holder or the canvas.
        Assert.Equal(covers ? curtain : null, found);
    }

    /// <summary>
    /// With its shape kept, the square 64 by 64 sprite fits as 1080 by 1080 and leaves bands of 420
    /// above and below; an alpha of 0.95 lets what is behind show through.
    /// </summary>
    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0.95f, false, false)]
    [InlineData(1f, true, false)]
    public void An_image_covers_with_its_sprite_as_fitted_in_full_colour(float alpha, bool keepsShape, bool covers)
    {
        var canvas = new SceneObject("Overlay").AddComponent<Canvas>();
        var backdrop = new SceneObject("Backdrop", canvas.Transform);
        backdrop.Transform.Size = new Vector2(1080f, 1920f);
        var image = backdrop.AddComponent<UIImage>();
        (image.Sprite, image.Color, image.PreserveAspect) = (Solid, new Color(1f, 1f, 1f, alpha), keepsShape);

        var found = new CoverFinder(s => s == Solid).FindCover(canvas, Matrix3x2.Identity, Picture, _world);

        Assert.Equal(covers ? backdrop : null, found);
    }

    public void Dispose()
    {
        GameWorld.Current = null;
    }

    private sealed class Curtain : UIElement
    {
        public (Sprite Sprite, Vector2 Half)? Picture { get; set; }

        public override (Sprite Sprite, Vector2 Half)? OpaquePicture => Picture;
    }

    private sealed class Frame : UIElement
    {
        public Holder Kind { get; set; }

        /// <summary>
        /// At 0.9 a half width of 540 comes to 486, short of the picture's edge.
        /// </summary>
        public override float LookScale => Kind == Holder.Shrunk ? 0.9f : 1f;

        public override bool ClipsChildren => Kind == Holder.Clipping;
    }
}
