using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Timing;
using CritterPop.Engine.UI;

namespace CritterPop.Game;

/// <summary>
/// The title over the main menu. A press fades its picture and its text out together, then the
/// overlay removes itself and the menu beneath takes the taps.
/// </summary>
public sealed class PressToStartMainMenu : Component
{
    public float fadeDuration = 1f;
    public UIImage? img;
    public Label? text;
    public Color originalColor;

    /// <summary>True from the first press until the overlay is gone.</summary>
    public bool IsFading { get; private set; }

    public void startButton()
    {
        if (img is null)
        {
            Log.Warning("The title overlay '" + SceneObject.Name + "' has no title picture; it goes at once");
            SceneObject.Destroy(SceneObject);
            return;
        }

        originalColor = img.Color;
        IsFading = true;
        StartSequence(FadeOut(img));
    }

    private IEnumerable<Wait> FadeOut(UIImage title)
    {
        var elapsed = 0f;
        while (elapsed < fadeDuration)
        {
            elapsed += Frame.DeltaTime;
            var alpha = Math.Clamp(1f - (elapsed / fadeDuration), 0f, 1f);
            title.Color = new Color(originalColor.R, originalColor.G, originalColor.B, alpha);
            if (text != null)
            {
                text.Color = title.Color;
            }

            yield return Wait.NextFrame;
        }

        title.Enabled = false;
        SceneObject.Destroy(SceneObject);
    }
}
