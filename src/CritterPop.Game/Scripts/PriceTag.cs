using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts;

/// <summary>Greys out a shop button while the balance does not cover its price, so the player sees at once what is in reach.</summary>
public sealed class PriceTag : Component
{
    public int coins;
    public int gems;
    public UIButton? button;

    /// <summary>A further reason the offer cannot be had now, asked before the price; none when there is none.</summary>
    public Func<string?>? unavailable;

    // The reason is rebuilt only when the balance it quotes changes, so a frame allocates nothing.
    private (int Coins, int Gems) _quoted = (-1, -1);
    private string? _needs;

    protected override void OnFrame()
    {
        var data = SaveGameManager.CurrentSavaData;
        var shortCoins = data.coins < coins;
        var shortGems = data.Gems < gems;
        if (unavailable?.Invoke() is { } reason)
        {
            button?.SetUsable(false, reason);
            return;
        }

        if (!shortCoins && !shortGems)
        {
            button?.SetUsable(true, null);
            return;
        }

        if (_needs is null || _quoted != (data.coins, data.Gems))
        {
            _quoted = (data.coins, data.Gems);
            _needs = Needs(shortCoins ? coins : 0, shortGems ? gems : 0, data);
        }

        button?.SetUsable(false, _needs);
    }

    private static string Needs(int coins, int gems, SaveData data)
    {
        var parts = new List<string>(2);
        if (coins > 0)
        {
            parts.Add(Amount(coins, "coin") + " (you have " + Amount(data.coins, "coin") + ")");
        }

        if (gems > 0)
        {
            parts.Add(Amount(gems, "gem") + " (you have " + Amount(data.Gems, "gem") + ")");
        }

        return "Needs " + string.Join(" and ", parts);
    }

    private static string Amount(int amount, string what) =>
        amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + what + (amount == 1 ? string.Empty : "s");
}
