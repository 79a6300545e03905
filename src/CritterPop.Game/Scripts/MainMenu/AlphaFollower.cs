using CritterPop.Engine.Core;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>Keeps its object's image exactly as transparent as another image, so a backdrop fades with a title.</summary>
public sealed class AlphaFollower : Component
{
    public UIImage? leader;

    protected override void OnFrame()
    {
        if (leader != null && GetComponent<UIImage>() is { } image)
        {
            image.Color = image.Color with { A = leader.Color.A };
        }
    }
}
