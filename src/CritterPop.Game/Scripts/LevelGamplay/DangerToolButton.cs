using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Timing;
using CritterPop.Engine.UI;
using CritterPop.Game.Dangers.Tools;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>
/// A tool's button in the level: a press is one use of the tool on the playfield. It lights up and can
/// be pressed while the run plays, a use is owned and the tool has something to clear; otherwise it
/// is greyed and says which of those is missing. Its picture fades when no uses are left. A use that
/// clears nothing (a danger gone in the same frame) gives a little shake.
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
    private string? _noneLeft;
    private string? _nothingToClear;

    // The save counter of the tool's uses, found by its name once: the button reads it every frame.
    private SaveField<SaveData>? _uses;
    private string? _usesName;

    // Found once it is there: an object keeps its components, and the first button stays the first.
    private UIButton? _button;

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

    // A counter name the save does not have is read (and its error logged) by name, as before.
    private int Uses(SaveData data)
    {
        var name = tool!.NameOfIntForAmountSave;
        if (!ReferenceEquals(name, _usesName))
        {
            _usesName = name;
            _uses = SaveDataFields.TryGetIntField(name, out var field, out _) ? field : null;
        }

        return _uses is { } uses ? uses.GetInt(data) : data.GetIntByName(name);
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
        var owned = Uses(SaveGameManager.CurrentSavaData) > 0;
        var work = dangersManager.HasWorkFor(tool);
        IsReady = playing && owned && work;
        if ((_button ??= GetComponent<UIButton>()) is { } button)
        {
            button.SetUsable(IsReady, !playing ? null : !owned ? _noneLeft ??= "No " + ShownName + " left: the shop sells more" : _nothingToClear ??= NothingToClear);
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

    private string ShownName => tool!.clearsAll ? "Clear-all tools" : tool.name + "s";

    private string NothingToClear => tool!.clearsAll ? "Nothing on the field to clear" : "Nothing here for the " + tool.name + " to clear";

    private void Shake()
    {
        Tweens.Cancel(SceneObject);
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { X = restX };
        Tweens.MoveLocalX(SceneObject, restX, ShakeSeconds).SetFrom(restX + 14f).SetEase(Ease.Spring);
    }
}
