using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Engine.World;
using Raylib_cs;
using Color = CritterPop.Engine.Drawing.Color;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Draws one frame of the engine's drawing model: the border, then inside the picture the camera's
/// background, the world (sprites, particles and world canvases by sorting order, then creation
/// order), and the screen canvases on top. What a picture covering the whole game hides (the menu under
/// the intro, the camera's colour under a level's background) is left out. The frame is recorded, one
/// group for each thing drawn, and played through the layer cache. Lists are reused so a warmed-up
/// frame allocates nothing.
/// </summary>
public sealed class SceneRenderer(TextureCache textures, Backdrop backdrop, SpriteDrawer sprites, ParticleRenderer particles, UiRenderer ui, ClipStack clips, CoverFinder covers, LayerCache layers)
{
    private const long BorderGroup = -1;
    private const long CameraColourGroup = -2;
    private static readonly Color NoCameraBackground = Color.FromHex("#2A3B47");
    private static readonly Comparison<WorldItem> ByWorldOrder = WorldItem.Compare;
    private static readonly Comparison<Canvas> ByCanvasOrder = CompareCanvases;

    // Room for a busy level's sprites and effects from the start: a list grown in the frame where the
    // critters first crowd the field would be garbage in a frame that otherwise makes none.
    private readonly List<WorldItem> _world = new(512);
    private readonly List<Canvas> _screen = new(32);
    private readonly DrawList _recorded = new();

    public void Draw(GameWorld world, int windowWidth, int windowHeight, PictureLayout picture, float deltaTime)
    {
        var camera = world.Drawables.MainCamera;
        var background = camera?.Background ?? NoCameraBackground;

        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

        backdrop.Follow(background, deltaTime);
        if (picture.IsEmpty)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            Raylib.EndBlendMode();
            return;
        }

        _recorded.BeginFrame(windowWidth, windowHeight);
        GpuDraw.Recording = _recorded;
        try
        {
            Record(world, windowWidth, windowHeight, picture, deltaTime);
        }
        finally
        {
            GpuDraw.Recording = null;
        }

        _recorded.EndFrame();
        layers.Play(_recorded, textures.Uploads);
        Raylib.EndBlendMode();
    }

    private void Record(GameWorld world, int windowWidth, int windowHeight, PictureLayout picture, float deltaTime)
    {
        var camera = world.Drawables.MainCamera;
        var background = camera?.Background ?? NoCameraBackground;

        // A picture that fills the window leaves no border to draw.
        if (!picture.Covers(windowWidth, windowHeight))
        {
            GpuDraw.Group(BorderGroup);
            backdrop.Draw(windowWidth, windowHeight, picture);
        }

        clips.Push(new ClipRect(picture.X, picture.Y, picture.X + picture.Width, picture.Y + picture.Height));
        var screenToWindow = picture.ScreenToWindow;
        var (firstCanvas, canvasCover) = CollectScreenCanvases(world, screenToWindow, picture);
        if (firstCanvas < 0)
        {
            var worldToWindow = camera is null ? Matrix3x2.Identity : picture.WorldToWindow(camera);
            var (firstItem, itemCover) = camera is null ? (-1, null) : CollectWorld(world, worldToWindow, picture);
            if (firstItem < 0)
            {
                GpuDraw.Group(CameraColourGroup);
                GpuDraw.Rect(picture.X, picture.Y, picture.Width, picture.Height, Premultiplied.From(background.WithAlpha(1f)), Premultiplied.From(background.WithAlpha(1f)));
            }

            if (camera != null)
            {
                DrawWorld(world, worldToWindow, Math.Max(0, firstItem), itemCover, deltaTime);
            }
        }

        for (var i = Math.Max(0, firstCanvas); i < _screen.Count; i++)
        {
            ui.Draw(_screen[i], screenToWindow, world, deltaTime, i == firstCanvas ? canvasCover : null);
        }

        clips.Clear();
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

    /// <summary>
    /// Sorts the world's drawables; gives the index of the topmost one that covers the whole picture
    /// (and, in a canvas, the node that does), or -1.
    /// </summary>
    private (int Index, SceneObject? Node) CollectWorld(GameWorld world, in Matrix3x2 worldToWindow, PictureLayout picture)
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

        var canvases = world.Services.Get<CanvasRegistry>().Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Mode == CanvasMode.World && canvas.IsActiveAndEnabled && !HasCanvasAbove(canvas.SceneObject, includeSelf: false))
            {
                _world.Add(new WorldItem(canvas.SortingOrder, canvas.SceneObject.CreationIndex, WorldItem.CanvasKind, canvas));
            }
        }

        _world.Sort(ByWorldOrder);
        for (var i = _world.Count - 1; i >= 0; i--)
        {
            switch (_world[i].Component)
            {
                case SpriteRenderer sprite when covers.Covers(sprite, worldToWindow, picture):
                    return (i, null);
                case Canvas canvas when covers.FindCover(canvas, worldToWindow, picture, world) is { } node:
                    return (i, node);
            }
        }

        return (-1, null);
    }

    private void DrawWorld(GameWorld world, in Matrix3x2 worldToWindow, int first, SceneObject? cover, float deltaTime)
    {
        for (var i = first; i < _world.Count; i++)
        {
            switch (_world[i].Component)
            {
                case SpriteRenderer sprite:
                    GpuDraw.Group(DrawList.KeyOf(sprite.SceneObject, DrawList.WorldSpritePart));
                    sprites.Draw(sprite, sprite.Transform.LocalToWorld, worldToWindow);
                    break;
                case ParticleEffect effect:
                    GpuDraw.Group(DrawList.KeyOf(effect.SceneObject, DrawList.WorldParticlesPart));
                    particles.Draw(effect, effect.Transform.LocalToWorld * worldToWindow);
                    break;
                case Canvas canvas:
                    ui.Draw(canvas, worldToWindow, world, deltaTime, i == first ? cover : null);
                    break;
            }
        }
    }

    /// <summary>Sorts the screen canvases; gives the index of the topmost one that covers the whole picture and the node that does, or -1.</summary>
    private (int Index, SceneObject? Node) CollectScreenCanvases(GameWorld world, in Matrix3x2 screenToWindow, PictureLayout picture)
    {
        _screen.Clear();
        var canvases = world.Services.Get<CanvasRegistry>().Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Mode == CanvasMode.Screen && canvas.IsActiveAndEnabled && !HasCanvasAbove(canvas.SceneObject, includeSelf: false))
            {
                _screen.Add(canvas);
            }
        }

        _screen.Sort(ByCanvasOrder);
        for (var i = _screen.Count - 1; i >= 0; i--)
        {
            if (covers.FindCover(_screen[i], screenToWindow, picture, world) is { } node)
            {
                return (i, node);
            }
        }

        return (-1, null);
    }
}
