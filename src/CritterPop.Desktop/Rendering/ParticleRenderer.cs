/*
 * Turns each live particle of an effect into one rotated quad, textured with the effect's sprite
 * or, without one, a soft dot built once in the constructor. Draw settles the texture for the
 * whole effect, then passes each particle's corners and colour to GpuDraw. Dispose releases the
 * dot alone; sprite textures stay with the cache.
 */
using System.Numerics;
using CritterPop.Engine.Drawing;
using Raylib_cs;

namespace CritterPop.Desktop.Rendering;

/// <summary>Draws the live particles of an effect as turned, tinted squares of its sprite (or a soft dot).</summary>
public sealed class ParticleRenderer : IDisposable
{
    private const int DotSize = 64;
    private readonly TextureCache _textures;
    private readonly Texture2D _dot;

    public ParticleRenderer(TextureCache textures)
    {
        _textures = textures;
        _dot = MakeDot();
    }

    public void Draw(ParticleEffect effect, in Matrix3x2 toWindow)
    {
        var particles = effect.Particles;
        if (particles.Length == 0)
        {
            return;
        }

        Texture2D texture = _dot;
        // Without a sprite the dot stays; when the cache has no texture for the sprite, the whole
        // effect is skipped for this call.
        if (effect.Sprite is { } sprite && !_textures.TryGet(sprite, out texture))
        {
            return;
        }

        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var color = effect.ColorOf(p);
            if (color.A <= 0f || p.Size <= 0f)
            {
                continue;
            }

            var half = p.Size / 2f;
            var angle = p.Rotation * (MathF.PI / 180f);
            // Half-edges of the turned square, y up: size 10 at 90 degrees gives across (0, 5) and
            // up (-5, 0).
            var across = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * half;
            var up = new Vector2(-across.Y, across.X);
            GpuDraw.Quad(
                texture,
                UvRect.Full,
                Vector2.Transform(p.Position - across + up, toWindow),
                Vector2.Transform(p.Position + across + up, toWindow),
                Vector2.Transform(p.Position + across - up, toWindow),
                Vector2.Transform(p.Position - across - up, toWindow),
                Premultiplied.From(color));
        }
    }

    /// <summary>
    /// Needs the graphics context, so call it before the window closes.
    /// </summary>
    public void Dispose() => Raylib.UnloadTexture(_dot);

    // A soft round dot for effects without a sprite.
    private static Texture2D MakeDot() =>
        GpuTexture.FromCoverage(
            DotSize,
            static (x, y) =>
            {
                var centre = DotSize / 2f;
                var distance = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre))) / centre;
                // Solid to about 0.55 of the radius, zero from the rim outwards; at 0.8 this gives
                // 0.44, squared to about 0.19.
                var alpha = Math.Clamp((1f - distance) * 2.2f, 0f, 1f);
                return alpha * alpha;
            },
            TextureWrap.Clamp);
}
