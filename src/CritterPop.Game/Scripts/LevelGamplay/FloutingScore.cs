using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Timing;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>
/// A short text that pops up where something happened ("5", "-10", "-1 life", a reward) and
/// floats up out of the way. The caller sets <see cref="value"/> and the colour right after
/// creating it; the colour channels are on a 0 to 255 scale and are clamped when drawn.
/// </summary>
public sealed class FloutingScore : Component
{
    private const float FadeTime = 0.25f;

    public string value = string.Empty;
    public float floatTo = 1f;
    public float colorA;
    public float colorB;
    public float colorC;
    public float timer = 0.1f;
    public float timer2 = 0.5f;

    /// <summary>The label that shows the letters; the template authors its font and size.</summary>
    public Label? text;

    /// <summary>The same text drawn beneath the letters with a wide dark outline, so it reads over any background.</summary>
    public Label? backing;

    /// <summary>The letters are traced in their own colour this wide, which draws them bold.</summary>
    public float boldWidth;

    /// <summary>How much bigger than its final size the text starts, so it lands with a pop.</summary>
    public float popScale = 1.6f;

    /// <summary>
    /// The highest world y the letters may reach, or none: a text that would rise into the display
    /// over the playfield starts lower, so the whole of its rise stays in sight.
    /// </summary>
    public float? ceiling;

    // How far past its end the spring's rise swings before it settles.
    private static readonly float SpringReach = Enumerable.Range(0, 201).Max(i => Easing.Apply(Ease.Spring, i / 200f));

    private void KeepUnderCeiling()
    {
        if (ceiling is not { } top || text is null)
        {
            return;
        }

        // Half the letters' height (with their outline) above the text's centre, at its final scale.
        var halfLetters = text.FontSize * 0.5f * Transform.LossyScale.Y;
        var highestStart = top - (floatTo * SpringReach) - halfLetters;
        var position = Transform.Position;
        if (position.Y > highestStart)
        {
            Transform.Position = position with { Y = highestStart };
        }
    }

    /// <summary>Sets the text and its colour (channels 0 to 255).</summary>
    public void Show(string newValue, float red, float green, float blue)
    {
        value = newValue;
        colorA = red;
        colorB = green;
        colorC = blue;
    }

    protected override void OnFirstFrame()
    {
        KeepUnderCeiling();
        var position = Transform.Position;
        Tweens.MoveY(SceneObject, position.Y + floatTo, timer2).SetEase(Ease.Spring).SetDestroyOnComplete();
        Tweens.MoveX(SceneObject, position.X + GameRandom.Range(-0.5f, 0.5f), 0.5f).SetEase(Ease.Linear);
        if (popScale > 0f && popScale != 1f)
        {
            var scale = Transform.LocalScale;
            Tweens.ScaleX(SceneObject, scale.X, timer2 * 0.6f).SetFrom(scale.X * popScale).SetEase(Ease.Spring);
            Tweens.ScaleY(SceneObject, scale.Y, timer2 * 0.6f).SetFrom(scale.Y * popScale).SetEase(Ease.Spring);
        }

        var colour = new Color(Channel(colorA), Channel(colorB), Channel(colorC), 1f);
        if (text != null && boldWidth > 0f)
        {
            text.OutlineColor = colour;
            text.OutlineWidth = boldWidth;
        }

        // Fade out over the last moments of whichever lifetime ends first.
        var life = Math.Min(timer, timer2);
        var fade = Math.Min(FadeTime, life * 0.5f);
        foreach (var label in new[] { backing, text })
        {
            if (label is null)
            {
                continue;
            }

            label.Text = value;
            label.Color = colour;
            var outline = label.OutlineColor;
            Tweens.Value(SceneObject, 1f, 0f, fade, alpha =>
            {
                label.Color = label.Color.WithAlpha(alpha);
                label.OutlineColor = outline.WithAlpha(outline.A * alpha);
            }).SetDelay(life - fade);
        }
    }

    protected override void OnFrame()
    {
        timer -= Frame.DeltaTime;
        if (timer <= 0f)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    private static float Channel(float value) => Math.Clamp(value, 0f, 1f);
}
