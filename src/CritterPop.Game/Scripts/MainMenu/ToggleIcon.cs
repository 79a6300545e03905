using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>Shows one picture while a toggle is on and another while it is off.</summary>
public sealed class ToggleIcon : Component
{
    public UIToggle? toggle;
    public Sprite? onSprite;
    public Sprite? offSprite;

    protected override void OnFrame()
    {
        if (toggle != null && GetComponent<UIImage>() is { } image)
        {
            image.Sprite = toggle.IsOn ? onSprite : offSprite;
        }
    }
}
