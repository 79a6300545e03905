using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Engine.World;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Finds the pictures that hide the whole game picture: an opaque sprite, or a UI element's opaque
/// picture, unturned, that covers it edge to edge (the title's backdrop over the menu, a level's background
/// over the camera's colour). Nothing beneath one is ever seen, so the frame starts drawing at the topmost.
/// </summary>
/// <param name="isOpaque">Whether a sprite's own pixels hide everything beneath them.</param>
public sealed class CoverFinder(Func<Sprite, bool> isOpaque)
{
    // How deep under a canvas a covering image is looked for: overlays and panel backgrounds sit near the top.
    private const int SearchDepth = 3;
    private const float Slack = 0.5f;

    /// <summary>True when this world sprite, drawn through <paramref name="worldToWindow"/>, hides the whole picture.</summary>
    public bool Covers(SpriteRenderer renderer, in Matrix3x2 worldToWindow, PictureLayout picture)
    {
        var sprite = renderer.Sprite;
        if (sprite is null || renderer.ClipBelowY is not null || renderer.Color.A < 1f || !isOpaque(sprite))
        {
            return false;
        }

        var toWindow = renderer.Transform.LocalToWorld * worldToWindow;
        var left = -sprite.PivotX * sprite.WorldWidth;
        var bottom = -sprite.PivotY * sprite.WorldHeight;
        var centre = new Vector2(left + (sprite.WorldWidth / 2f), bottom + (sprite.WorldHeight / 2f));
        return Covers(Matrix3x2.CreateTranslation(centre) * toWindow, sprite.WorldWidth / 2f, sprite.WorldHeight / 2f, picture);
    }

    /// <summary>
    /// The last node, in drawing order, near the top of a canvas's tree whose image hides the whole
    /// picture; none when there is no such node.
    /// </summary>
    public SceneObject? FindCover(Canvas canvas, in Matrix3x2 canvasSpaceToWindow, PictureLayout picture, GameWorld world)
    {
        SceneObject? found = null;
        Search(canvas.SceneObject, canvasSpaceToWindow, picture, world, 0, ref found);
        return found;
    }

    private void Search(SceneObject node, in Matrix3x2 canvasSpaceToWindow, PictureLayout picture, GameWorld world, int depth, ref SceneObject? found)
    {
        if (!node.ActiveSelf || node.IsDestroyed || ReshapesWhatIsUnder(node))
        {
            return;
        }

        if (CoveringPicture(node) is { } half && Covers(node.Transform.LocalToWorld * canvasSpaceToWindow, half.X, half.Y, picture))
        {
            found = node;
        }

        if (depth == SearchDepth)
        {
            return;
        }

        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Search(transform.GetChild(i).SceneObject, canvasSpaceToWindow, picture, world, depth + 1, ref found);
        }
    }

    // An element drawn at another scale (a pressed button shrinks) or one that clips: what is under it may not cover.
    private static bool ReshapesWhatIsUnder(SceneObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIElement { Enabled: true } element && (element.LookScale != 1f || element.ClipsChildren))
            {
                return true;
            }
        }

        return false;
    }

    // The half size of an opaque picture an element of the node draws, if one does.
    private Vector2? CoveringPicture(SceneObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIElement { Enabled: true, OpaquePicture: { } opaque } && isOpaque(opaque.Sprite))
            {
                return opaque.Half;
            }
        }

        return null;
    }

    private static bool Covers(in Matrix3x2 toWindow, float halfWidth, float halfHeight, PictureLayout picture)
    {
        if (toWindow.M12 != 0f || toWindow.M21 != 0f)
        {
            return false;
        }

        var bounds = ClipStack.Bounds(halfWidth, halfHeight, toWindow);
        return bounds.Left <= picture.X + Slack && bounds.Top <= picture.Y + Slack
            && bounds.Right >= picture.X + picture.Width - Slack && bounds.Bottom >= picture.Y + picture.Height - Slack;
    }
}
