using System.Globalization;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>
/// The score a run needs to pass, beside the score itself: on the level's display ("SCORE · PASS 25",
/// green once it is reached) and on the result screen ("Score 20 · 25 to pass"), so a run that
/// reached its goal with too many wrong taps says why it did not pass.
/// </summary>
public sealed class PassMarkText : Component
{
    public static readonly Color Reached = new(0.2f, 0.6f, 0.25f);
    public static readonly Color Short = new(0.85f, 0.25f, 0.25f);

    public Label? label;

    /// <summary>The result screen's line (the score and the mark), rather than the display's caption.</summary>
    public bool resultLine;

    /// <summary>The run's controller: handed over by the display's builder, or by the result screen it is put up by.</summary>
    public GameManager? gameManager;

    private Color _idle;

    protected override void OnFirstFrame()
    {
        _idle = label?.Color ?? Color.White;
        if (label is null || gameManager is null)
        {
            return;
        }

        var mark = gameManager.PassMark.ToString(CultureInfo.InvariantCulture);
        label.Text = resultLine
            ? "Score " + gameManager.score.ToString(CultureInfo.InvariantCulture) + " \u00b7 " + mark + " to pass"
            : "SCORE \u00b7 PASS " + mark;
        Colour();
    }

    // The display's caption follows the score; the result's line is the run's last word.
    protected override void OnFrame()
    {
        if (!resultLine)
        {
            Colour();
        }
    }

    private void Colour()
    {
        if (label != null && gameManager != null)
        {
            label.Color = gameManager.score >= gameManager.PassMark ? Reached : resultLine ? Short : _idle;
        }
    }
}
