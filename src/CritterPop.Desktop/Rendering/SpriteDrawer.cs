using System.Numerics;
using CritterPop.Engine.Drawing;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Draws a sprite renderer through its whole hierarchy's matrix: pivot, pixels per unit, flip and tint.
/// A sprite clipped below a world height (a critter inside its hole) is trimmed when it stands upright,
/// and cut with a clip rectangle when it is turned.
/// </summary>
public sealed class SpriteDrawer(TextureCache textures, ClipStack clips)
{
    public void Draw(SpriteRenderer renderer, in Matrix3x2 localToWorld, in Matrix3x2 worldToWindow, bool greyed = false, bool inWorld = true)
    {
        var sprite = renderer.Sprite;
        if (sprite is null || renderer.Color.A <= 0f || !textures.TryGet(sprite, out var texture))
        {
            return;
        }

        var left = -sprite.PivotX * sprite.WorldWidth;
        var right = left + sprite.WorldWidth;
        var bottom = -sprite.PivotY * sprite.WorldHeight;
        var top = bottom + sprite.WorldHeight;
        var uv = renderer.FlipX ? UvRect.Full.FlippedX : UvRect.Full;
        var color = Premultiplied.From(greyed ? renderer.Color.Greyed() : renderer.Color);
        var toWindow = localToWorld * worldToWindow;

        if (!inWorld || renderer.ClipBelowY is not { } clipY)
        {
            GpuDraw.Quad(texture, uv, left, bottom, right, top, toWindow, color);
            return;
        }

        var upright = localToWorld.M12 == 0f && localToWorld.M21 == 0f && localToWorld.M22 > 0f;
        if (upright)
        {
            var worldBottom = (bottom * localToWorld.M22) + localToWorld.M32;
            var worldTop = (top * localToWorld.M22) + localToWorld.M32;
            if (worldTop <= clipY)
            {
                return;
            }

            if (worldBottom < clipY)
            {
                var cut = (clipY - localToWorld.M32) / localToWorld.M22;
                var v1 = (top - cut) / (top - bottom);
                uv = uv with { V1 = v1 };
                bottom = cut;
            }

            GpuDraw.Quad(texture, uv, left, bottom, right, top, toWindow, color);
            return;
        }

        // Cameras never turn, so a world height is a window row.
        var windowY = Vector2.Transform(new Vector2(0f, clipY), worldToWindow).Y;
        clips.Push(new ClipRect(ClipRect.Unbounded.Left, ClipRect.Unbounded.Top, ClipRect.Unbounded.Right, windowY));
        GpuDraw.Quad(texture, uv, left, bottom, right, top, toWindow, color);
        clips.Pop();
    }
}
