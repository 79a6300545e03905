/*
 * Paints the same label with two text renderers into one off-screen target and compares the
 * pixels. One renderer has drawn earlier frames at other sizes, or other labels since destroyed;
 * the other is new. Draw records a frame into a list, plays it over the grey ground and reads the
 * pixels back, while Record only records, to build up what a renderer keeps. Both tests need the
 * hidden window opened first, as fonts and textures live in its GL context, and a current
 * GameWorld while labels exist.
 */
using System.Numerics;
using CritterPop.Assets;
using CritterPop.Desktop.Rendering;
using CritterPop.Desktop.Text;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Engine.World;
using Raylib_cs;
using Color = CritterPop.Engine.Drawing.Color;
using RlColor = Raylib_cs.Color;

namespace CritterPop.Desktop.Tests.Window;

/// <summary>
/// An outlined label that pulses is drawn from a snapshot painted a frame or more before: the
/// picture must be the one its shadow, outline copies and letters give when drawn where it is now.
/// </summary>
public sealed class LabelSnapshotWindowTests
{
    /// <summary>
    /// Size in pixels of the target. A label box of 900 by 130 units comes to 450 by 65 pixels at
    /// half a pixel a unit, and still fits at 1.04 of its size or turned by 0.2 radians.
    /// </summary>
    private const int Width = 540;
    private const int Height = 220;

    // Drawn from a snapshot, edges land between texels and soften a little; a missing outline, a
    // stale text or a snapshot out of place changes far more pixels far more.
    private const int Tolerance = 26;
    /// <summary>
    /// The share is of touched pixels, not of the whole picture, and must stay below this: with
    /// 10000 touched, 599 differing pass and 600 fail. The worst difference may equal its limit.
    /// </summary>
    private const double DifferingShareAllowed = 0.06;
    private const int WorstAllowed = 90;

    /// <summary>
    /// Serves both as the clear colour and as the mark of an untouched pixel in AssertLooksTheSame,
    /// so the two uses must stay the same colour.
    /// </summary>
    private static readonly RlColor Ground = new(128, 128, 128, 255);

    [WindowFact]
    public void A_pulsing_outlined_label_drawn_from_its_snapshot_looks_as_drawn_letter_by_letter()
    {
        // Declared first so that it is disposed last: the renderers, the font and the target must
        // all be released while the GL context still exists.
        using var window = HiddenWindow.Open("label snapshots");
        GameWorld.Current = new GameWorld();
        try
        {
            var found = FontLocator.FindUiFont() ?? throw new InvalidOperationException("no UI font on this machine");
            using var font = UiFont.Load(UiFont.Rasterise(found.Family, found.Data), found.Family);
            var target = Raylib.LoadRenderTexture(Width, Height);
            try
            {
                foreach (var (name, setUp, greyed, turn, newText) in Cases())
                {
                    var label = new SceneObject(name).AddComponent<Label>();
                    label.Transform.Size = new Vector2(900f, 130f);
                    label.Text = "Tap to start";
                    label.FontSize = 88f;
                    label.Color = Color.White;
                    label.OutlineColor = new Color(0.45f, 0.22f, 0.08f);
                    label.OutlineWidth = 7f;
                    label.Shadow = true;
                    // Runs after the defaults above, so a case can override any of them.
                    setUp(label);

                    using var pulsing = new TextRenderer(font);
                    // The size changes with each frame, as in a pulse. Only the last frame is
                    // judged, so the renderer has three frames in which to paint its snapshot.
                    var frames = new[] { 1f, 1.04f, 0.97f, 0.95f };
                    var last = Array.Empty<RlColor>();
                    var fromSnapshot = false;
                    for (var i = 0; i < frames.Length; i++)
                    {
                        // The first two frames show the old text and the last two the new one. A
                        // snapshot kept from the old text would show up in the final comparison.
                        if (newText != null && i == 2)
                        {
                            label.Text = newText;
                        }

                        (last, fromSnapshot) = Draw(pulsing, label, ToWindow(frames[i], turn), greyed, font, target);
                    }

                    Assert.True(fromSnapshot, name + ": the last frame was not drawn from a snapshot");
                    // A new renderer draws the label once, at the last frame's size and turn, so
                    // nothing painted for an earlier frame of the pulse can be in the expected
                    // picture.
                    using var still = new TextRenderer(font);
                    var (direct, _) = Draw(still, label, ToWindow(frames[^1], turn), greyed, font, target);
                    AssertLooksTheSame(name, direct, last);
                }
            }
            finally
            {
                Raylib.UnloadRenderTexture(target);
            }
        }
        finally
        {
            GameWorld.Current = null;
        }
    }

    [WindowFact]
    public void A_label_given_the_state_and_snapshot_of_destroyed_labels_looks_as_drawn_by_a_fresh_renderer()
    {
        using var window = HiddenWindow.Open("label states handed on");
        var world = new GameWorld();
        GameWorld.Current = world;
        try
        {
            var found = FontLocator.FindUiFont() ?? throw new InvalidOperationException("no UI font on this machine");
            using var font = UiFont.Load(UiFont.Rasterise(found.Family, found.Data), found.Family);
            var target = Raylib.LoadRenderTexture(Width, Height);
            try
            {
                // Enough pulsing labels that their states are swept once they are destroyed, each
                // with a snapshot while it was among the last drawn.
                using var renderer = new TextRenderer(font);
                var gone = new List<Label>();
                // Two frames at different sizes for each label, one label after another, all
                // through the renderer that later draws the newcomer. Each text is different, so a
                // leftover snapshot would show the wrong words.
                for (var i = 0; i < 512; i++)
                {
                    var label = OutlinedLabel("gone " + i, "Level " + i + " cleared!");
                    Record(renderer, label, ToWindow(1f, 0f));
                    Record(renderer, label, ToWindow(1.04f, 0f));
                    gone.Add(label);
                }

                foreach (var label in gone)
                {
                    SceneObject.Destroy(label.SceneObject);
                }

                // A step of no time follows the destroying, and the check after it makes sure that
                // all 512 labels are gone before the newcomer is created.
                world.Step(0f);
                Assert.All(gone, label => Assert.True(label.SceneObject.IsDestroyed));

                var newcomer = OutlinedLabel("newcomer", "Tap to start");
                using var fresh = new TextRenderer(font);
                var fromSnapshot = false;
                // Each frame is compared, the first included, since state wrongly taken over from
                // a destroyed label could show there and be gone by the last. Both renderers go
                // through the same sizes.
                foreach (var scale in new[] { 1f, 1.04f, 0.97f })
                {
                    (var handedOn, fromSnapshot) = Draw(renderer, newcomer, ToWindow(scale, 0f), false, font, target);
                    var (own, _) = Draw(fresh, newcomer, ToWindow(scale, 0f), false, font, target);
                    AssertLooksTheSame("at " + scale + " of its size", own, handedOn);
                }

                Assert.True(fromSnapshot, "the last frame was not drawn from a snapshot");
            }
            finally
            {
                Raylib.UnloadRenderTexture(target);
            }
        }
        finally
        {
            GameWorld.Current = null;
        }
    }

    private static Label OutlinedLabel(string name, string text)
    {
        var label = new SceneObject(name).AddComponent<Label>();
        label.Transform.Size = new Vector2(900f, 130f);
        label.Text = text;
        label.FontSize = 88f;
        label.Color = Color.White;
        label.OutlineColor = new Color(0.45f, 0.22f, 0.08f);
        label.OutlineWidth = 7f;
        label.Shadow = true;
        return label;
    }

    // A frame recorded only: what the renderer keeps of the label, its snapshot painted included.
    private static void Record(TextRenderer renderer, Label label, Matrix3x2 toWindow)
    {
        // The list is dropped without being played; only the effect on the renderer matters.
        var list = new DrawList();
        list.BeginFrame(Width, Height);
        GpuDraw.Recording = list;
        try
        {
            renderer.Draw(label, toWindow, greyed: false);
        }
        finally
        {
            // Recording is shared by all drawing, so it is cleared even when the draw throws;
            // otherwise later draws would still go into this list.
            GpuDraw.Recording = null;
        }
    }

    private static IEnumerable<(string Name, Action<Label> SetUp, bool Greyed, float Turn, string? NewText)> Cases()
    {
        yield return ("an outline of eight copies", _ => { }, false, 0f, null);
        yield return ("greyed", _ => { }, true, 0f, null);
        // Widths are in label units: 14 comes to 7 pixels at half a pixel a unit, while the
        // default 7 comes to 3.5 and stays under four.
        yield return ("an outline over four pixels wide, of sixteen copies", l => l.OutlineWidth = 14f, false, 0f, null);
        yield return ("half faded", l => l.Color = l.Color.WithAlpha(0.5f), false, 0f, null);
        yield return ("turned", _ => { }, false, 0.2f, null);
        yield return ("a new text while it pulses", _ => { }, false, 0f, "Go on!");
    }

    /// <summary>Half a pixel a unit, like the title's hint in a 540 pixels wide window, y up, centred.</summary>
    private static Matrix3x2 ToWindow(float scale, float turn) =>
        Matrix3x2.CreateScale(0.5f * scale, -0.5f * scale) * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(Width / 2f, Height / 2f);

    /// <summary>One frame as the game draws it: recorded, then played over a grey ground; its pixels, and whether it is one quad of a texture other than the font's.</summary>
    private static (RlColor[] Pixels, bool FromSnapshot) Draw(TextRenderer renderer, Label label, Matrix3x2 toWindow, bool greyed, UiFont font, RenderTexture2D target)
    {
        var list = new DrawList();
        list.BeginFrame(Width, Height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        GpuDraw.Recording = list;
        try
        {
            renderer.Draw(label, toWindow, greyed);
        }
        finally
        {
            GpuDraw.Recording = null;
        }

        list.EndFrame();
        var player = new DrawPlayer();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Ground);
        player.Play(list, 0, list.Commands.Length, 0, 0, Width, Height);
        player.Finish();
        Raylib.EndTextureMode();
        Raylib.EndBlendMode();

        var quads = list.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Quad).ToArray();
        // Letters drawn singly give quads that carry the atlas's id, so the count alone would not
        // do: a lone quad from the atlas would be a letter, not a snapshot.
        var fromSnapshot = quads.Length == 1 && quads[0].Id != font.Atlas.Id;
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            return (HiddenWindow.PixelsOf(image), fromSnapshot);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void AssertLooksTheSame(string name, RlColor[] expected, RlColor[] actual)
    {
        var touched = 0;
        var differing = 0;
        var worst = 0;
        for (var i = 0; i < expected.Length; i++)
        {
            // Ground in both pictures is left out, or the empty part of the 118800 pixels would
            // water down the share. A pixel that is ground in only one picture still counts, which
            // is how a missing outline is noticed.
            if (expected[i].Equals(Ground) && actual[i].Equals(Ground))
            {
                continue;
            }

            touched++;
            var e = expected[i];
            var a = actual[i];
            // The largest difference of any one channel: ground grey against white gives 127,
            // which is over the worst allowed by itself.
            var difference = Math.Max(Math.Max(Math.Abs(e.R - a.R), Math.Abs(e.G - a.G)), Math.Max(Math.Abs(e.B - a.B), Math.Abs(e.A - a.A)));
            worst = Math.Max(worst, difference);
            differing += difference > Tolerance ? 1 : 0;
        }

        // Two blank pictures would otherwise match. It also keeps the division below from having a
        // zero divisor.
        Assert.True(touched > 2000, name + ": the label drew only " + touched + " pixels");
        var share = differing / (double)touched;
        Assert.True(share < DifferingShareAllowed && worst <= WorstAllowed, name + ": " + differing + " of " + touched + " pixels differ by more than " + Tolerance + " (" + share.ToString("P1", System.Globalization.CultureInfo.InvariantCulture) + "), the worst by " + worst);
    }
}
