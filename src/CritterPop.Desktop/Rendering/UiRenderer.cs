using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Engine.World;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Draws one canvas's tree in hierarchy order (later siblings on top): each UI element's looks as it
/// describes them (shapes, pictures, text), then the object's sprite and particles; elements that
/// clip their children (scroll views) clip them here. What lies wholly outside the clip (the menu's
/// other panels, rows scrolled out of view) is not drawn: the scissor would throw its pixels away,
/// but only after the GPU had done the work for them.
/// </summary>
public sealed class UiRenderer(UiPainter looks, FocusHalo focusHalo, SpriteDrawer sprites, ParticleRenderer particles, ClipStack clips)
{
    // A node's looks may reach past its rectangle (shadows, text wider than its label): it counts as
    // visible while its rectangle, grown by half its size on every side and a little more, meets the clip.
    private const float ReachShare = 1f;
    private const float ReachPixels = 24f;

    private readonly List<UIElement> _elements = new(8);
    private readonly UiDrawing _drawing = new();
    private GameWorld? _world;
    private float _deltaTime;
    private SceneObject? _hiddenUntil;

    /// <summary>
    /// Draws a canvas; with <paramref name="hiddenUntil"/>, what comes before that node in drawing
    /// order is covered by it and left out.
    /// </summary>
    public void Draw(Canvas canvas, in Matrix3x2 canvasSpaceToWindow, GameWorld world, float deltaTime, SceneObject? hiddenUntil = null)
    {
        _world = world;
        _deltaTime = deltaTime;
        _hiddenUntil = hiddenUntil;
        var root = canvas.SceneObject;
        var parentToWindow = root.Transform.Parent is { } parent ? parent.LocalToWorld * canvasSpaceToWindow : canvasSpaceToWindow;
        DrawNode(root, parentToWindow, greyed: false);
    }

    private void DrawNode(SceneObject node, in Matrix3x2 parentToWindow, bool greyed)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        ParticleEffect? effect = null;
        SpriteRenderer? sprite = null;
        var pressed = false;
        var scale = 1f;
        var clipsChildren = false;
        var focusRadius = 0f;
        _elements.Clear();
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled)
            {
                continue;
            }

            switch (component)
            {
                case UIElement element:
                    AddInDrawOrder(element);
                    greyed |= element.GreysOut;
                    pressed |= element.LooksPressed;
                    scale *= element.LookScale;
                    clipsChildren |= element.ClipsChildren;
                    focusRadius = MathF.Max(focusRadius, element.OutlineRadius);
                    break;
                case ParticleEffect c: effect ??= c; break;
                case SpriteRenderer c: sprite ??= c; break;
            }
        }

        var toWindow = node.Transform.LocalMatrix * parentToWindow;
        if (scale != 1f)
        {
            toWindow = Matrix3x2.CreateScale(scale) * toWindow;
        }

        if (_hiddenUntil == node)
        {
            _hiddenUntil = null;
        }

        if (_hiddenUntil is null && !OutsideClip(node.Transform.Size, toWindow))
        {
            GpuDraw.Group(DrawList.KeyOf(node, DrawList.LooksPart));
            if (_world!.Focus.Focused is { } focused && focused.SceneObject == node)
            {
                focusHalo.Paint(node, focusRadius, toWindow);
            }

            var pixelsPerUnit = RoundedRectPainter.PixelsPerUnit(toWindow);
            foreach (var element in _elements)
            {
                _drawing.Begin(greyed, pressed, pixelsPerUnit, _deltaTime);
                element.Describe(_drawing);
                looks.Paint(_drawing.Items, toWindow);
            }

            if (sprite != null)
            {
                sprites.Draw(sprite, toWindow, Matrix3x2.Identity, greyed, inWorld: false);
            }
        }

        if (effect != null)
        {
            GpuDraw.Group(DrawList.KeyOf(node, DrawList.ParticlesPart));
            particles.Draw(effect, toWindow);
        }

        var children = node.Transform;
        if (children.ChildCount == 0)
        {
            return;
        }

        if (clipsChildren)
        {
            var half = node.Transform.Size / 2f;
            clips.Push(ClipStack.Bounds(half.X, half.Y, toWindow));
        }

        for (var i = 0; i < children.ChildCount; i++)
        {
            DrawNode(children.GetChild(i).SceneObject, toWindow, greyed);
        }

        if (clipsChildren)
        {
            clips.Pop();
        }
    }

    // Few elements share an object, so a plain insertion keeps them in draw order, equals as added.
    private void AddInDrawOrder(UIElement element)
    {
        var at = _elements.Count;
        while (at > 0 && _elements[at - 1].DrawOrder > element.DrawOrder)
        {
            at--;
        }

        _elements.Insert(at, element);
    }

    private bool OutsideClip(Vector2 size, in Matrix3x2 toWindow)
    {
        if (size.X <= 0f || size.Y <= 0f)
        {
            // No rectangle to judge by: a sprite node is as big as its sprite.
            return false;
        }

        var reach = size * ((1f + ReachShare) / 2f);
        var bounds = ClipStack.Bounds(reach.X, reach.Y, toWindow);
        var grown = new ClipRect(bounds.Left - ReachPixels, bounds.Top - ReachPixels, bounds.Right + ReachPixels, bounds.Bottom + ReachPixels);
        return !grown.Overlaps(clips.Current);
    }
}
