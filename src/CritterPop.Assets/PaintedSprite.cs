using CritterPop.Engine.Drawing;

namespace CritterPop.Assets;

/// <summary>A painted picture: straight (non-premultiplied) RGBA8, rows top to bottom, at the sprite's pixel size.</summary>
public sealed record PaintedSprite(Sprite Sprite, byte[] Rgba);
