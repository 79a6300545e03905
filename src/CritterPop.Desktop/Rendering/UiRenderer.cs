using System.Numerics;
using CritterPop.Desktop.Text;
using CritterPop.Engine;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Draws one canvas's tree in hierarchy order (later siblings on top): images, buttons with their
/// pressed and greyed-out looks, toggles, sliders, labels, sprites and particles; scroll views clip their content.
/// What lies wholly outside the clip (the menu's other panels, rows scrolled out of view) is not drawn:
/// the scissor would throw its pixels away, but only after the GPU had done the work for them.
/// </summary>
public sealed class UiRenderer(ImagePainter images, TogglePainter toggles, SliderPainter sliders, FocusHalo focusHalo, TextRenderer text, SpriteDrawer sprites, ParticleRenderer particles, ClipStack clips)
{
    private const float PressedScale = 0.94f;
    private const double PressedLookSeconds = 0.12;

    // A node's looks may reach past its rectangle (shadows, text wider than its label): it counts as
    // visible while its rectangle, grown by half its size on every side and a little more, meets the clip.
    private const float ReachShare = 1f;
    private const float ReachPixels = 24f;

    private GameWorld? _world;
    private float _deltaTime;

    private SceneObject? _hiddenUntil;

    /// <summary>True while a button shows its pressed look (held, or clicked a moment ago).</summary>
    public static bool IsPressed(UIButton button, GameWorld world) =>
        button.Interactable && (world.Input.HeldControl == button || world.Time - button.LastClickTime < PressedLookSeconds);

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

        UIImage? image = null;
        Label? label = null;
        UIButton? button = null;
        UIToggle? toggle = null;
        UISlider? slider = null;
        ScrollView? scroll = null;
        ParticleEffect? effect = null;
        SpriteRenderer? sprite = null;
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
                case UIImage c: image ??= c; break;
                case Label c: label ??= c; break;
                case UIButton c: button ??= c; break;
                case UIToggle c: toggle ??= c; break;
                case UISlider c: slider ??= c; break;
                case ScrollView c: scroll ??= c; break;
                case ParticleEffect c: effect ??= c; break;
                case SpriteRenderer c: sprite ??= c; break;
            }
        }

        var toWindow = node.Transform.LocalMatrix * parentToWindow;
        var pressed = false;
        if (button != null)
        {
            if (button.Interactable)
            {
                pressed = IsPressed(button, _world!);
                if (pressed)
                {
                    toWindow = Matrix3x2.CreateScale(PressedScale) * toWindow;
                }
            }
            else
            {
                greyed = true;
            }
        }

        if (toggle is { Interactable: false } || slider is { Interactable: false })
        {
            greyed = true;
        }

        if (_hiddenUntil == node)
        {
            _hiddenUntil = null;
        }

        var hidden = _hiddenUntil != null || OutsideClip(node.Transform.Size, toWindow);
        if (hidden)
        {
            image = null;
            label = null;
            sprite = null;
            toggle = null;
            slider = null;
        }

        var focused = _world!.Focus.Focused;
        if (!hidden && focused != null && focused.SceneObject == node)
        {
            focusHalo.Paint(node, toggle != null || slider != null ? float.MaxValue : image?.CornerRadius ?? 0f, toWindow);
        }

        if (image != null && (toggle is null || image.Sprite != null))
        {
            images.Paint(image, toWindow, greyed, pressed);
        }

        if (toggle != null)
        {
            toggles.Paint(toggle, toWindow, greyed, _deltaTime);
        }

        if (slider != null)
        {
            sliders.Paint(slider, toWindow, greyed, slider.Dragging);
        }

        if (sprite != null)
        {
            sprites.Draw(sprite, toWindow, Matrix3x2.Identity, greyed, inWorld: false);
        }

        if (label != null)
        {
            text.Draw(label, toWindow, greyed);
        }

        if (effect != null)
        {
            particles.Draw(effect, toWindow);
        }

        var children = node.Transform;
        if (children.ChildCount == 0)
        {
            return;
        }

        if (scroll != null)
        {
            var half = node.Transform.Size / 2f;
            clips.Push(ClipStack.Bounds(half.X, half.Y, toWindow));
        }

        for (var i = 0; i < children.ChildCount; i++)
        {
            DrawNode(children.GetChild(i).SceneObject, toWindow, greyed);
        }

        if (scroll != null)
        {
            clips.Pop();
        }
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
