namespace SaveLoadSystem;

/// <summary>
/// Arithmetic for the saved balances, statistics and caps: a result past the 32-bit range stays
/// at the nearest limit instead of wrapping round to the other sign. Every addition to a saved
/// counter goes through here, e.g. <c>data.coins = Saturating.Add(data.coins, reward)</c>.
/// </summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    public static int Multiply(int value, int factor) => (int)Math.Clamp((long)value * factor, int.MinValue, int.MaxValue);
}
