using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts;

/// <summary>
/// Shows one number of the save data (a tool count, the storage room) after a fixed prefix on its
/// object's label, polled every frame like the coin counter, so a purchase shows at once.
/// </summary>
public sealed class SavedCountShower : Component
{
    public string prefix = string.Empty;
    public Func<SaveData, int>? count;

    private CounterText _shown;

    protected override void OnFrame()
    {
        if (count != null)
        {
            _shown.Show(GetComponent<Label>(), prefix, count(SaveGameManager.CurrentSavaData));
        }
    }
}
