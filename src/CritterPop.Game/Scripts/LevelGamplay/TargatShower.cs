using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Timing;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>
/// The picture of the current target kind, refreshed every frame so a new target in modes 3 and 4
/// shows at once. A new picture lands with a pop, and the picture breathes gently meanwhile so the
/// eye finds it.
/// </summary>
public sealed class TargatShower : Component
{
    private const float BreathDepth = 0.04f;
    private const float BreathSpeed = 3.2f;
    private const float PopScale = 1.45f;
    private const float PopTime = 0.45f;

    private SceneObject? theGamesManager;
    private GameManager? gameManager;
    private Sprite? shown;
    private float pop = 1f;

    public UIImage? image;

    /// <summary>The controller's scene object, authored in the scene.</summary>
    public SceneObject? TheGamesManager
    {
        get => theGamesManager;
        set => theGamesManager = value;
    }

    protected override void OnFirstFrame()
    {
        gameManager = theGamesManager?.GetComponent<GameManager>();
        updateImage();
        shown = image?.Sprite;
    }

    protected override void OnFrame()
    {
        updateImage();
        if (image is null)
        {
            return;
        }

        if (image.Sprite != shown)
        {
            shown = image.Sprite;
            Tweens.Value(SceneObject, PopScale, 1f, PopTime, v => pop = v).SetEase(Ease.Spring);
        }

        var breath = 1f + (BreathDepth * MathF.Sin(Frame.Time * BreathSpeed));
        var scale = pop * breath;
        image.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
    }

    public void updateImage()
    {
        if (image != null && gameManager != null)
        {
            image.Sprite = gameManager.animalsSprite;
        }
    }
}
