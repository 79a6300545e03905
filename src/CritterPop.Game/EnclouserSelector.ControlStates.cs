using System.Globalization;
using CritterPop.Engine.UI;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// The part of the enclosure view that greys a control whose press could do nothing now, with the
/// reason on the control: buying without the coins, adding with empty storage or a full enclosure,
/// feeding with no critters or too little food. The states follow the save every frame, so coins
/// or food bought elsewhere show at once.
/// </summary>
public sealed partial class EnclouserSelector
{
    public UIButton? buyButton;
    public UIButton? addCritterButton;
    public UIButton? feedButton;

    // The reasons quote numbers; each is rebuilt only when its numbers change, so a frame allocates nothing.
    private (int Price, int Coins) _buyQuoted = (-1, -1);
    private string? _buyReason;
    private (int Needed, int Food) _feedQuoted = (-1, -1);
    private string? _feedReason;

    /// <summary>Greys or frees the buy, add and feed buttons from the shown record and the balance.</summary>
    public void ShowControlStates()
    {
        var data = SaveGameManager.CurrentSavaData;
        var record = selectedCritterData;
        if (_buyQuoted != (enclouserPrice, data.coins))
        {
            _buyQuoted = (enclouserPrice, data.coins);
            _buyReason = "Needs " + Count(enclouserPrice, "coin") + "; you have " + Count(data.coins, "coin");
        }

        buyButton?.SetUsable(data.coins >= enclouserPrice, _buyReason);

        if (record is null)
        {
            return;
        }

        if (record.critterCount <= 0)
        {
            addCritterButton?.SetUsable(false, "No more Critters left in storage! Win more in the levels.");
        }
        else
        {
            addCritterButton?.SetUsable(record.critterEnclouserCount < critterMaxAmount, "No more room in enclouser! An upgrade makes room for 5 more.");
        }

        // Feeding is what a press does only while the critters are ready to be fed; the speed-up
        // and the collecting are always there to press.
        if (timerStarted || !record.readyToFeed || record.ReadyToCollectReward)
        {
            feedButton?.SetUsable(true, null);
        }
        else if (record.critterEnclouserCount <= 0)
        {
            feedButton?.SetUsable(false, "Add a critter from storage to feed it");
        }
        else
        {
            if (_feedQuoted != (record.critterEnclouserCount, data.critterFood))
            {
                _feedQuoted = (record.critterEnclouserCount, data.critterFood);
                _feedReason = "Needs " + Count(record.critterEnclouserCount, "food") + " (one per critter); you have " + Count(data.critterFood, "food") + ". The shop sells more.";
            }

            feedButton?.SetUsable(data.critterFood >= record.critterEnclouserCount, _feedReason);
        }
    }

    private static string Count(int amount, string what) =>
        amount.ToString(CultureInfo.InvariantCulture) + " " + (what == "coin" && amount != 1 ? "coins" : what);
}
