using CritterPop.Engine.Core;
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;

namespace CritterPop.Game;

/// <summary>
/// A question over the whole screen before something that cannot be taken back (quitting, selling):
/// the player confirms or keeps things as they are. While it is open nothing beneath takes a tap;
/// Esc keeps things as they are, as the keep button does.
/// </summary>
public sealed class ConfirmDialog : Component
{
    public const string ObjectName = "ConfirmDialog";

    public SceneObject? panel;
    public Label? question;
    public Label? confirmCaption;
    public Label? keepCaption;
    public UIButton? confirmButton;
    public UIButton? keepButton;

    private Action? _onConfirm;
    private long _closedOnFrame = -1;
    private long _openedOnFrame = -1;

    public bool IsOpen => panel is { ActiveSelf: true };

    /// <summary>Open now, or closed by the key in this very frame: the key is spent either way.</summary>
    public bool HoldsBackKey => IsOpen || _closedOnFrame == SceneObject.World.FrameCount;

    public string Question => question?.Text ?? string.Empty;

    /// <summary>Asks; <paramref name="onConfirm"/> runs only if the player confirms.</summary>
    public void Ask(string text, string confirm, string keep, Action onConfirm)
    {
        _onConfirm = onConfirm;
        SetText(question, text);
        SetText(confirmCaption, confirm);
        SetText(keepCaption, keep);
        panel?.SetActive(true);
        Log.Info("Asked: " + text);
        _openedOnFrame = SceneObject.World.FrameCount;

        // A keyboard player lands on the safe answer; a mouse player sees no focus rim.
        if (Keys.BackPressed || SceneObject.World.Focus.Focused != null)
        {
            SceneObject.World.Focus.Focus(keepButton);
        }
    }

    public void Confirm()
    {
        Log.Info("Answered yes: " + Question);
        var action = _onConfirm;
        Close();
        action?.Invoke();
    }

    public void Keep()
    {
        Log.Info("Answered no: " + Question);
        Close();
    }

    protected override void OnFrame()
    {
        // The key that opened the question (Esc on the start panel) does not also answer it.
        if (IsOpen && Keys.BackPressed && _openedOnFrame != SceneObject.World.FrameCount)
        {
            Keep();
        }
    }

    private void Close()
    {
        _onConfirm = null;
        if (IsOpen)
        {
            _closedOnFrame = SceneObject.World.FrameCount;
        }

        panel?.SetActive(false);
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
