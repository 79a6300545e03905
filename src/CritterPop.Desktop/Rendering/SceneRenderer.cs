using System.Numerics;
using CritterPop.Engine;
using Raylib_cs;
using Color = CritterPop.Engine.Color;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Draws one frame of the engine's drawing model: the border, then inside the picture the camera's
/// background, the world (sprites, particles and world canvases by sorting order, then creation
/// order), and the screen canvases on top. Lists are reused so a warmed-up frame allocates nothing.
/// </summary>
public sealed class SceneRenderer(Backdrop backdrop, SpriteDrawer sprites, ParticleRenderer particles, UiRenderer ui, ClipStack clips)
{
    private static readonly Color NoCameraBackground = Color.FromHex("#2A3B47");
    private static readonly Comparison<WorldItem> ByWorldOrder = WorldItem.Compare;
    private static readonly Comparison<Canvas> ByCanvasOrder = CompareCanvases;
    private readonly List<WorldItem> _world = [];
    private readonly List<Canvas> _screen = [];

    public void Draw(GameWorld world, int windowWidth, int windowHeight, float deltaTime)
    {
        var picture = PictureLayout.Fit(windowWidth, windowHeight);
        var camera = world.MainCamera;
        var background = camera?.Background ?? NoCameraBackground;

        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

        backdrop.Follow(background, deltaTime);
        if (picture.IsEmpty)
        {
            Raylib.EndBlendMode();
            return;
        }

        // A picture that fills the window leaves no border to draw.
        if (!picture.Covers(windowWidth, windowHeight))
        {
            backdrop.Draw(windowWidth, windowHeight, picture);
        }

        clips.Push(new ClipRect(picture.X, picture.Y, picture.X + picture.Width, picture.Y + picture.Height));
        GpuDraw.Rect(picture.X, picture.Y, picture.Width, picture.Height, Premultiplied.From(background.WithAlpha(1f)), Premultiplied.From(background.WithAlpha(1f)));

        if (camera != null)
        {
            DrawWorld(world, picture.WorldToWindow(camera), deltaTime);
        }

        DrawScreenCanvases(world, picture.ScreenToWindow, deltaTime);
        clips.Clear();
        Raylib.EndBlendMode();
    }

    private static bool HasCanvasAbove(SceneObject sceneObject, bool includeSelf)
    {
        for (var node = includeSelf ? sceneObject.Transform : sceneObject.Transform.Parent; node != null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<Canvas>() != null)
            {
                return true;
            }
        }

        return false;
    }

    private static int CompareCanvases(Canvas a, Canvas b)
    {
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.SceneObject.CreationIndex.CompareTo(b.SceneObject.CreationIndex);
    }

    private void DrawWorld(GameWorld world, in Matrix3x2 worldToWindow, float deltaTime)
    {
        _world.Clear();
        var drawables = world.Drawables;
        var spriteList = drawables.Sprites;
        for (var i = 0; i < spriteList.Count; i++)
        {
            var sprite = spriteList[i];
            if (sprite.Sprite != null && sprite.IsActiveAndEnabled && !HasCanvasAbove(sprite.SceneObject, includeSelf: true))
            {
                _world.Add(new WorldItem(sprite.SortingOrder, sprite.SceneObject.CreationIndex, WorldItem.SpriteKind, sprite));
            }
        }

        var effects = drawables.ParticleEffects;
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (effect.LiveCount > 0 && effect.IsActiveAndEnabled && !HasCanvasAbove(effect.SceneObject, includeSelf: true))
            {
                _world.Add(new WorldItem(effect.SortingOrder, effect.SceneObject.CreationIndex, WorldItem.ParticleKind, effect));
            }
        }

        var canvases = drawables.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Mode == CanvasMode.World && canvas.IsActiveAndEnabled && !HasCanvasAbove(canvas.SceneObject, includeSelf: false))
            {
                _world.Add(new WorldItem(canvas.SortingOrder, canvas.SceneObject.CreationIndex, WorldItem.CanvasKind, canvas));
            }
        }

        _world.Sort(ByWorldOrder);
        foreach (var item in _world)
        {
            switch (item.Component)
            {
                case SpriteRenderer sprite:
                    sprites.Draw(sprite, sprite.Transform.LocalToWorld, worldToWindow);
                    break;
                case ParticleEffect effect:
                    particles.Draw(effect, effect.Transform.LocalToWorld * worldToWindow);
                    break;
                case Canvas canvas:
                    ui.Draw(canvas, worldToWindow, world, deltaTime);
                    break;
            }
        }
    }

    private void DrawScreenCanvases(GameWorld world, in Matrix3x2 screenToWindow, float deltaTime)
    {
        _screen.Clear();
        var canvases = world.Drawables.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Mode == CanvasMode.Screen && canvas.IsActiveAndEnabled && !HasCanvasAbove(canvas.SceneObject, includeSelf: false))
            {
                _screen.Add(canvas);
            }
        }

        _screen.Sort(ByCanvasOrder);
        foreach (var canvas in _screen)
        {
            ui.Draw(canvas, screenToWindow, world, deltaTime);
        }
    }
}
