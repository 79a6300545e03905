using CritterPop.Engine.Core;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Scripts;

/// <summary>A short message of the shop on a strip over its list, gone again after a few seconds.</summary>
public sealed class ShopNotice : Component
{
    public float seconds = 3.5f;
    public SceneObject? strip;
    public Label? text;

    private double _hideAt = double.NegativeInfinity;

    public void Show(string message)
    {
        text?.Text = message;
        strip?.SetActive(true);
        _hideAt = SceneObject.World.Time + seconds;
    }

    protected override void OnFrame()
    {
        if (strip is { ActiveSelf: true } && SceneObject.World.Time >= _hideAt)
        {
            strip.SetActive(false);
        }
    }
}
