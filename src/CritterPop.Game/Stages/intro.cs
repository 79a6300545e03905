using CritterPop.Engine.Core;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Stages;

/// <summary>
/// The splash over a scene as it opens: its picture fades out in small steps and then its canvas
/// goes, uncovering the scene.
/// </summary>
public sealed class intro : Component
{
    private const float AlphaStep = 0.01f;
    private const float StepSeconds = 0.025f;

    public UIImage? image;
    public SceneObject? canvas;

    protected override void OnFirstFrame()
    {
        if (image is null)
        {
            Log.Warning("The intro on '" + SceneObject.Name + "' has no picture to fade");
            return;
        }

        StartSequence(FadeOut(image));
    }

    private IEnumerable<Wait> FadeOut(UIImage picture)
    {
        var working = picture.Color;
        var alpha = working.A;
        while (picture.Color.A > 0f)
        {
            alpha -= AlphaStep;
            working = working with { A = alpha };
            picture.Color = working;
            if (picture.Color.A <= 0f)
            {
                SceneObject.Destroy(canvas);
            }

            yield return Wait.Seconds(StepSeconds);
        }
    }
}
