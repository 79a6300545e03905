using CritterPop.Engine;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// A tool's button in the level: a press is one use of the tool on the playfield. The button can be
/// pressed while the run plays; it lights up while the tool has something to clear, and its picture
/// fades when no uses are left. A press that clears nothing gives a little shake.
/// </summary>
public sealed class DangerToolButton : Component
{
    private const float ShakeSeconds = 0.25f;

    public ButtonDangerRemoveSO? tool;
    public DangersManager? dangersManager;
    public GameManager? gameManager;
    public UIImage? face;
    public UIImage? icon;
    public Color idleColor = Color.White;
    public Color readyColor = Color.White;

    private float restX;

    /// <summary>True while a press would take something off the field.</summary>
    public bool IsReady { get; private set; }

    public void Use()
    {
        if (tool is null || dangersManager is null)
        {
            return;
        }

        var before = dangersManager.ActiveDangers.Count;
        if (tool.clearsAll)
        {
            dangersManager.RemoveAndDestroyALLItemFromList(tool);
        }
        else
        {
            dangersManager.RemoveAndDestroyItemFromList(tool);
        }

        if (dangersManager.ActiveDangers.Count == before)
        {
            Shake();
        }
    }

    protected override void OnCreate()
    {
        restX = Transform.LocalPosition.X;
        GetComponent<UIButton>()?.AddListener(Use);
    }

    protected override void OnFrame()
    {
        if (tool is null || dangersManager is null)
        {
            return;
        }

        var playing = gameManager?.Gameplaying ?? false;
        var owned = SaveGameManager.CurrentSavaData.GetIntByName(tool.NameOfIntForAmountSave) > 0;
        IsReady = playing && owned && dangersManager.HasWorkFor(tool);
        if (GetComponent<UIButton>() is { } button)
        {
            button.Interactable = playing;
        }

        if (face != null)
        {
            face.Color = IsReady ? readyColor : idleColor;
        }

        if (icon != null)
        {
            icon.Color = owned ? Color.White : new Color(1f, 1f, 1f, 0.4f);
        }
    }

    private void Shake()
    {
        Tweens.Cancel(SceneObject);
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { X = restX };
        Tweens.MoveLocalX(SceneObject, restX, ShakeSeconds).SetFrom(restX + 14f).SetEase(Ease.Spring);
    }
}
