using System.Globalization;
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Ads;

/// <summary>
/// The local network's rewarded video on screen: a house advert over everything, a countdown to
/// the reward and a close button. The network drives it; it only shows the time left.
/// </summary>
public sealed class AdVideoOverlay : Component
{
    private int _shownSeconds = -1;
    private float _fullBarWidth;

    public Label? CountdownLabel { get; set; }

    public SceneObject? ProgressFill { get; set; }

    public UIButton? CloseButton { get; set; }

    /// <summary>The advert itself; a tap on it counts as a click on the advert.</summary>
    public UIButton? AdvertButton { get; set; }

    public float Duration { get; private set; }

    public float Remaining { get; private set; }

    /// <summary>Esc (or the platform's back) closes the video as its close button does.</summary>
    protected override void OnFrame()
    {
        if (Keys.BackPressed)
        {
            CloseButton?.Press();
        }
    }

    // "Reward in 5": made once for the first ten minutes, so that the countdown ticking over makes no garbage.
    private static string RewardIn(int seconds) =>
        seconds < CountdownTexts.Kept ? CountdownTexts.Texts[seconds] : CountdownTexts.Format(seconds);

    /// <summary>Shows the time left; the label text changes only when a whole second passes.</summary>
    public void ShowRemaining(float remaining, float duration)
    {
        Remaining = Math.Max(0f, remaining);
        Duration = duration;
        var seconds = (int)MathF.Ceiling(Remaining);
        if (seconds != _shownSeconds && CountdownLabel != null)
        {
            _shownSeconds = seconds;
            CountdownLabel.Text = seconds > 0 ? RewardIn(seconds) : "Reward earned!";
        }

        if (ProgressFill != null)
        {
            if (_fullBarWidth <= 0f)
            {
                _fullBarWidth = ProgressFill.Transform.Size.X;
            }

            var done = duration <= 0f ? 1f : Math.Clamp(1f - (Remaining / duration), 0f, 1f);
            var width = _fullBarWidth * done;
            var transform = ProgressFill.Transform;
            transform.Size = new Vector2(width, transform.Size.Y);
            transform.LocalPosition = transform.LocalPosition with { X = -(_fullBarWidth - width) / 2f };
        }
    }

    private static class CountdownTexts
    {
        public const int Kept = 600;

        public static readonly string[] Texts = [.. Enumerable.Range(0, Kept).Select(Format)];

        public static string Format(int seconds) => "Reward in " + seconds.ToString(CultureInfo.InvariantCulture);
    }
}
