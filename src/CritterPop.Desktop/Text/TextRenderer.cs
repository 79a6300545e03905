using System.Numerics;
using CritterPop.Desktop.Rendering;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using Raylib = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace CritterPop.Desktop.Text;

/// <summary>
/// Draws labels glyph by glyph from the font atlas, in the label's own units, so text scales and
/// turns with its hierarchy. Outlines are the text drawn around itself; the shadow sits below right.
/// An outlined label that moves or pulses while it looks the same is painted once into a snapshot
/// and drawn from it: its outline's copies cost the software rasteriser far more than one quad, and a
/// label that changes place every frame never stays still long enough to go into a layer.
/// </summary>
public sealed class TextRenderer(UiFont font) : IDisposable
{
    // A snapshot has a texel for each pixel the label covered when it was painted (finer ones, drawn
    // smaller, came out sharper than the label drawn from the atlas); it is painted again once the
    // label is drawn this much larger or smaller than that.
    private const float SnapshotScaleKept = 1.25f;
    private const float SnapshotMarginTexels = 2f;
    private const int SnapshotsKept = 8;
    private const int MaxSnapshotTexels = 2048;
    private const int LabelsKeptBeforeSweep = 256;

    private static readonly Vector2[] OutlineDirections = MakeDirections(16);
    private static readonly RlColor Opaque = new(255, 255, 255, 255);
    private static readonly RlColor Clear = new(0, 0, 0, 0);

    // Labels come and go with every popup: the state of a destroyed one is given to the next new one.
    // The first are made at the start, as a menu panel sliding into view shows many labels at once.
    private readonly Dictionary<Label, LabelState> _states = new(LabelsKeptBeforeSweep, ReferenceEqualityComparer.Instance);
    private readonly Stack<LabelState> _spareStates = new(Enumerable.Range(0, LabelsKeptBeforeSweep).Select(_ => new LabelState()));

    // The labels that have a snapshot, least recently drawn first, and the snapshots let go, to be
    // opened again; all of them are made at the start, as a label popping in paints several.
    private readonly List<LabelState> _snapshots = new(SnapshotsKept);
    private readonly Stack<LabelSnapshot> _spareSnapshots = new(Enumerable.Range(0, SnapshotsKept).Select(_ => new LabelSnapshot()));
    private int _sweepAt = LabelsKeptBeforeSweep;
    private bool _snapshotsRefused;
    private bool _measuring;
    private Vector2 _measuredMin;
    private Vector2 _measuredMax;

    public UiFont Font { get; } = font;

    public void Draw(Label label, in Matrix3x2 toWindow, bool greyed)
    {
        var text = label.Text;
        if (string.IsNullOrEmpty(text) || label.FontSize <= 0f)
        {
            return;
        }

        var size = label.Transform.Size;
        var state = StateOf(label);
        var layout = state.Layout;
        if (!layout.IsFor(text, label.FontSize, size.X, size.Y, label.Wrap, label.ShrinkToFit))
        {
            layout.Build(Font, text, label.FontSize, size.X, size.Y, label.Wrap, label.ShrinkToFit);
        }

        var outlined = label.OutlineWidth > 0f && label.OutlineColor.A > 0f;
        var outlineWidth = outlined ? label.OutlineWidth * (layout.Size / label.FontSize) : 0f;

        // Eight copies leave the outline's rim dented by under a third of a pixel up to four pixels
        // wide, which the eye cannot tell from sixteen; each copy costs the letters' pixels again.
        var copies = outlineWidth * RoundedRectPainter.PixelsPerUnit(toWindow) > 4f ? 16 : 8;
        var look = new TextLook(
            layout,
            layout.Version,
            size,
            label.Align,
            label.VerticalAlign,
            greyed ? label.Color.Greyed() : label.Color,
            greyed ? label.OutlineColor.Greyed() : label.OutlineColor,
            outlineWidth,
            copies,
            label.Shadow);
        if (outlined && !_snapshotsRefused && GpuDraw.Recording is not null && TryDrawSnapshot(state, text, look, toWindow))
        {
            return;
        }

        Paint(text, look, toWindow);
    }

    public void Dispose()
    {
        foreach (var owner in _snapshots)
        {
            owner.Snapshot?.Dispose();
            owner.Snapshot = null;
        }

        _snapshots.Clear();
        _spareSnapshots.Clear();
    }

    /// <summary>Draws a text that belongs to no label (the loading screen), centred in a rectangle of local units.</summary>
    public void DrawCentred(string text, float fontSize, Vector2 rect, Color color, in Matrix3x2 toWindow, TextLayout layout)
    {
        if (!layout.IsFor(text, fontSize, rect.X, rect.Y, wrap: false, shrink: true))
        {
            layout.Build(Font, text, fontSize, rect.X, rect.Y, wrap: false, shrink: true);
        }

        DrawLayout(new Placement(text, rect, TextAlign.Center, TextVerticalAlign.Middle, layout), toWindow, Vector2.Zero, Premultiplied.From(color));
    }

    private void Paint(string text, in TextLook look, in Matrix3x2 toWindow)
    {
        var placement = new Placement(text, look.Rect, look.Align, look.VerticalAlign, look.Layout);
        var color = look.Color;
        if (look.Shadow)
        {
            var offset = new Vector2(0.04f, -0.07f) * look.Layout.Size;
            DrawLayout(placement, toWindow, offset, Premultiplied.From(new Color(0.05f, 0.05f, 0.12f, 0.35f * color.A)));
        }

        if (look.OutlineWidth > 0f)
        {
            // The outline is the text drawn around itself many times over; each copy is fainter so a
            // fading label's outline fades with its letters instead of piling up into a smudge.
            var directions = look.OutlineCopies;
            var alpha = Math.Clamp(look.OutlineColor.A * color.A, 0f, 1f);
            var perCopy = alpha >= 1f ? 1f : 1f - MathF.Pow(1f - alpha, 1f / directions);
            var outline = Premultiplied.From(look.OutlineColor.WithAlpha(perCopy));
            for (var i = 0; i < directions; i++)
            {
                DrawLayout(placement, toWindow, OutlineDirections[i * (16 / directions)] * look.OutlineWidth, outline);
            }
        }

        if (color.A > 0f)
        {
            DrawLayout(placement, toWindow, Vector2.Zero, Premultiplied.From(color));
        }
    }

    /// <summary>
    /// Draws a label that looks as it did last frame but is drawn elsewhere or at another size from its
    /// snapshot, painting one first where it has none that fits. Only while a frame is recorded, so the
    /// painting never lands inside another texture's. A label that keeps still is drawn as usual, so a
    /// layer never holds a snapshot, whose texture (and its id) goes when the label changes.
    /// </summary>
    private bool TryDrawSnapshot(LabelState last, string text, in TextLook look, in Matrix3x2 toWindow)
    {
        var moved = last.Look == look && last.ToWindow != toWindow;
        last.Look = look;
        last.ToWindow = toWindow;
        if (!moved)
        {
            return false;
        }

        var texelsPerUnit = RoundedRectPainter.PixelsPerUnit(toWindow);
        var snapshot = last.Snapshot;
        if (snapshot is null || snapshot.Look != look
            || texelsPerUnit > snapshot.PixelsPerUnit * SnapshotScaleKept || texelsPerUnit * SnapshotScaleKept < snapshot.PixelsPerUnit)
        {
            if (snapshot is not null)
            {
                LetGo(last);
            }

            snapshot = Snapshot(last, text, look, texelsPerUnit);
            if (snapshot is null)
            {
                return false;
            }
        }
        else if (_snapshots[^1] != last)
        {
            Unlist(last);
            _snapshots.Add(last);
        }

        // The texture's rows run bottom up.
        GpuDraw.Quad(snapshot.Texture, new UvRect(0f, 1f, 1f, 0f), snapshot.Left, snapshot.Bottom, snapshot.Right, snapshot.Top, toWindow, Opaque);
        return true;
    }

    /// <summary>
    /// Paints the label into a new snapshot at once, not into the frame being recorded, with the
    /// blending the frame is drawn with (premultiplied), so the snapshot drawn over the frame gives
    /// the pixels its steps would have; the least recently drawn snapshot makes room.
    /// </summary>
    private LabelSnapshot? Snapshot(LabelState owner, string text, in TextLook look, float texelsPerUnit)
    {
        _measuring = true;
        _measuredMin = new Vector2(float.PositiveInfinity);
        _measuredMax = new Vector2(float.NegativeInfinity);
        Paint(text, look, Matrix3x2.Identity);
        _measuring = false;
        var texels = (_measuredMax - _measuredMin) * texelsPerUnit;
        if (_measuredMin.X > _measuredMax.X || texels.X > MaxSnapshotTexels || texels.Y > MaxSnapshotTexels)
        {
            return null;
        }

        if (_snapshots.Count >= SnapshotsKept)
        {
            LetGo(_snapshots[0]);
        }

        var margin = SnapshotMarginTexels / texelsPerUnit;
        var snapshot = _spareSnapshots.TryPop(out var spare) ? spare : new LabelSnapshot();
        if (!snapshot.Open(look, texelsPerUnit, _measuredMin.X - margin, _measuredMin.Y - margin, _measuredMax.X + margin, _measuredMax.Y + margin))
        {
            // A driver that refuses the texture once refuses it every frame: labels are drawn as they were.
            _spareSnapshots.Push(snapshot);
            _snapshotsRefused = true;
            return null;
        }

        var toTexture = new Matrix3x2(texelsPerUnit, 0f, 0f, -texelsPerUnit, -snapshot.Left * texelsPerUnit, snapshot.Top * texelsPerUnit);
        var recording = GpuDraw.Recording;
        GpuDraw.Recording = null;
        Raylib.BeginTextureMode(snapshot.Target);
        Raylib.ClearBackground(Clear);
        Paint(text, look, toTexture);
        Raylib.EndTextureMode();
        GpuDraw.Recording = recording;
        owner.Snapshot = snapshot;
        _snapshots.Add(owner);
        return snapshot;
    }

    /// <summary>Takes a label's snapshot from it; the snapshot waits to be opened again.</summary>
    private void LetGo(LabelState owner)
    {
        var snapshot = owner.Snapshot!;
        snapshot.Dispose();
        _spareSnapshots.Push(snapshot);
        owner.Snapshot = null;
        Unlist(owner);
    }

    // By reference: the list's own search makes the type's default comparer the first time, in a frame that otherwise allocates nothing.
    private void Unlist(LabelState owner)
    {
        for (var i = 0; i < _snapshots.Count; i++)
        {
            if (ReferenceEquals(_snapshots[i], owner))
            {
                _snapshots.RemoveAt(i);
                return;
            }
        }
    }

    private LabelState StateOf(Label label)
    {
        if (_states.TryGetValue(label, out var state))
        {
            return state;
        }

        if (_states.Count >= _sweepAt)
        {
            SweepDestroyed();
            _sweepAt = Math.Max(LabelsKeptBeforeSweep, _states.Count * 2);
        }

        state = _spareStates.TryPop(out var spare) ? spare : new LabelState();
        _states.Add(label, state);
        return state;
    }

    private void SweepDestroyed()
    {
        foreach (var (label, state) in _states)
        {
            if (label.SceneObject.IsDestroyed)
            {
                if (state.Snapshot is not null)
                {
                    LetGo(state);
                }

                state.Forget();
                _states.Remove(label);
                _spareStates.Push(state);
            }
        }
    }

    private void DrawLayout(in Placement placement, in Matrix3x2 toWindow, Vector2 offset, RlColor color)
    {
        var text = placement.Text;
        var rect = placement.Rect;
        var layout = placement.Layout;
        var scale = layout.Size / Font.BaseSize;
        var blockTop = placement.VerticalAlign switch
        {
            TextVerticalAlign.Top => rect.Y / 2f,
            TextVerticalAlign.Bottom => (-rect.Y / 2f) + layout.BlockHeight,
            _ => layout.BlockHeight / 2f,
        };

        var lines = layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var lineWidth = line.BaseWidth * scale;
            var x = placement.Align switch
            {
                TextAlign.Left => -rect.X / 2f,
                TextAlign.Right => (rect.X / 2f) - lineWidth,
                _ => -lineWidth / 2f,
            };
            var top = blockTop - (l * layout.Size * TextLayout.LineAdvance);
            x += offset.X;
            top += offset.Y;
            for (var i = line.Start; i < line.Start + line.Length; i++)
            {
                var c = text[i];
                if (char.IsLowSurrogate(c))
                {
                    continue;
                }

                var codepoint = char.IsHighSurrogate(c) && i + 1 < text.Length ? char.ConvertToUtf32(c, text[i + 1]) : c;
                ref readonly var glyph = ref Font.GlyphOf(codepoint);
                if (c != ' ')
                {
                    var left = x + (glyph.Left * scale);
                    var glyphTop = top - (glyph.Top * scale);
                    if (_measuring)
                    {
                        _measuredMin = Vector2.Min(_measuredMin, new Vector2(left, glyphTop - (glyph.Height * scale)));
                        _measuredMax = Vector2.Max(_measuredMax, new Vector2(left + (glyph.Width * scale), glyphTop));
                    }
                    else
                    {
                        GpuDraw.Quad(
                            Font.Atlas,
                            new UvRect(glyph.U0, glyph.V0, glyph.U1, glyph.V1),
                            left,
                            glyphTop - (glyph.Height * scale),
                            left + (glyph.Width * scale),
                            glyphTop,
                            toWindow,
                            color);
                    }
                }

                x += glyph.Advance * scale;
            }
        }
    }

    private static Vector2[] MakeDirections(int count)
    {
        var directions = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var angle = i * 2f * MathF.PI / count;
            directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return directions;
    }

    private readonly record struct Placement(string Text, Vector2 Rect, TextAlign Align, TextVerticalAlign VerticalAlign, TextLayout Layout);

    /// <summary>A label's layout, how it was drawn last, and its snapshot while it has one.</summary>
    private sealed class LabelState
    {
        public TextLayout Layout { get; } = new();

        public TextLook? Look { get; set; }

        public Matrix3x2 ToWindow { get; set; }

        public LabelSnapshot? Snapshot { get; set; }

        /// <summary>Ready for another label.</summary>
        public void Forget()
        {
            Layout.Forget();
            Look = null;
            ToWindow = default;
        }
    }
}
