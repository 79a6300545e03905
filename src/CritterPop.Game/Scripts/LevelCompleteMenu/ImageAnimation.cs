using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Scripts.LevelCompleteMenu;

/// <summary>Plays a row of sprites on its object's UI image, changing every few fixed steps.</summary>
public sealed class ImageAnimation : Component
{
    public Sprite[] sprites = [];
    public float spritePerFrame = 6f;
    public bool loop = true;
    public bool destroyOnEnd;

    private int index;
    private UIImage? image;
    private float frame;

    protected override void OnCreate() => image = GetComponent<UIImage>();

    protected override void OnFixedStep()
    {
        // Without frames there is nothing to show; a finished one-shot animation keeps its last frame.
        if (sprites.Length == 0 || (!loop && index == sprites.Length))
        {
            return;
        }

        frame++;
        if (frame < spritePerFrame)
        {
            return;
        }

        if (image != null)
        {
            image.Sprite = sprites[index];
        }

        frame = 0f;
        index++;
        if (index == sprites.Length)
        {
            if (loop)
            {
                index = 0;
            }

            if (destroyOnEnd)
            {
                SceneObject.Destroy(SceneObject);
            }
        }
    }
}
