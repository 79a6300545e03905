/*
 * Plays on hand-written save files whose enclosure numbers are out of range, and checks the coins
 * that come out. StartOn writes the file before the game starts, so the values pass through the
 * real loading code, and then opens the Mole's enclosure. The cases differ in the action they
 * play, and the shared test compares the balance both in memory and in the file saved afterwards.
 * A separate test covers the top level, where the next price no longer fits an int.
 */
namespace CritterPop.Game.Tests.Zoo;

/// <summary>
/// A save file with enclosure values the game never makes, played as a player would: no upgrade
/// pays or takes more than its price, and no feeding pays more than the enclosure can earn.
/// </summary>
public sealed class SavedEnclosureValueTests : IDisposable
{
    private readonly ZooSession _zoo = new();

    public void Dispose() => _zoo.Dispose();

    /// <summary>
    /// Both arguments are bare JSON properties without braces, spliced into one save with a single
    /// Mole record. The level is marked as passed in every case, so a case only has to state the
    /// enclosure's own values.
    /// </summary>
    private void StartOn(string mole, string balances)
    {
        _zoo.Menu.WriteSaveFile("{ " + balances + ", \"critterData\": [ { \"critterName\": \"Mole\", \"levelSuccessfullyPlayed\": true, " + mole + " } ] }");
        _zoo.Start();
        _zoo.Open("Mole");
    }

    /// <summary>
    /// The feed button does two jobs: the first press feeds, and once the reward is ready the
    /// second press collects it. In between the clock moves on by 1200 seconds, and the enclosure
    /// is opened again with a frame run so that it notices the time.
    /// </summary>
    private void FeedAndCollect()
    {
        Assert.True(_zoo.Press("FeedButton"));
        _zoo.Now = _zoo.Now.AddSeconds(1200);
        _zoo.Open("Mole");
        _zoo.Host.Step();
        Assert.True(_zoo.Record("Mole").ReadyToCollectReward);
        Assert.True(_zoo.Press("FeedButton"));
    }

    // The mole's enclosure costs 8 coins, so a level L costs 16 × L coins; the file's Mole record, its balances, what the player does, the coins then.
    public static TheoryData<string, string, string, Action<SavedEnclosureValueTests>, int> Cases => new()
    {
        { "an upgrade from level -1000", "\"enclosureUnlocked\": true, \"enclouserCurrentUpgrade\": -1000", "\"coins\": 100", t => t._zoo.Press("UpgradeButton"), 84 },
        { "an upgrade from the lowest level there is", "\"enclosureUnlocked\": true, \"enclouserCurrentUpgrade\": -2147483648", "\"coins\": 100", t => t._zoo.Press("UpgradeButton"), 84 },
        { "a feeding of a million critters in a level-2 enclosure with 64 addons", "\"enclosureUnlocked\": true, \"enclouserCurrentUpgrade\": 2, \"critterEnclouserCount\": 1000000, \"addons\": [" + string.Join(",", Enumerable.Repeat("true", 64)) + "]", "\"coins\": 0, \"critterFood\": 100", t => t.FeedAndCollect(), 70 },
        { "collecting a saved reward of -1 000 000", "\"enclosureUnlocked\": true, \"enclouserCurrentUpgrade\": 1, \"critterEnclouserCount\": 2, \"readyToFeed\": false, \"ReadyToCollectReward\": true, \"enclouserCoinRewardCollectSavedAmount\": -1000000", "\"coins\": 500", t => t._zoo.Press("FeedButton"), 500 },
        { "collecting a saved reward of 67 000 000", "\"enclosureUnlocked\": true, \"enclouserCurrentUpgrade\": 2, \"critterEnclouserCount\": 10, \"readyToFeed\": false, \"ReadyToCollectReward\": true, \"enclouserCoinRewardCollectSavedAmount\": 67000000", "\"coins\": 500", t => t._zoo.Press("FeedButton"), 530 },
    };

    /// <summary>
    /// Upgrading from level L costs 16 × L coins. Levels below 1 are charged as level 1, so 100
    /// coins become 100 - 16 = 84 from both -1000 and the lowest int. A negative saved reward
    /// leaves the 500 coins as they are, and the saved 67 000 000 is cut to the 30 that ten
    /// critters at level 2 can earn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void An_enclosure_value_from_the_file_never_pays_more_than_the_game_would(string what, string mole, string balances, Action<SavedEnclosureValueTests> play, int coins)
    {
        StartOn(mole, balances);

        play(this);

        // Assert.True with a built message is used so that a failure names the case and both
        // amounts.
        Assert.True(coins == _zoo.Data.coins, what + ": " + _zoo.Data.coins + " coins, not " + coins);
        // A negative price would add coins and pull the spent total below zero, so the lower bound
        // is the one that matters.
        Assert.InRange(_zoo.Data.totalCoinsSpent, 0, int.MaxValue);
        Assert.Equal(coins, _zoo.Menu.ReadSave().coins);
    }

    // At level 134 217 728 the next level would cost 2³¹ coins, one more than a balance holds.
    [Fact]
    public void The_last_level_there_is_is_bought_at_its_price_and_then_the_upgrade_is_greyed_out_and_takes_nothing()
    {
        StartOn("\"enclosureUnlocked\": true, \"enclouserCurrentUpgrade\": 134217727", "\"coins\": 2147483647, \"Gems\": 2147483647");

        Assert.True(_zoo.Press("UpgradeButton"));
        // The price from level 134 217 727 is 16 × 134 217 727 = 2 147 483 632 coins, which leaves
        // 15 of a full balance. The Gems fall by 134 217 724 in the same purchase.
        Assert.Equal((15, 2147483647 - 134217724), (_zoo.Data.coins, _zoo.Data.Gems));
        Assert.Equal(134217728, _zoo.Record("Mole").enclouserCurrentUpgrade);
        Assert.Equal(EnclouserSelector.HighestLevel, _zoo.View.critterTextInclouserUpgradePrice!.Text);

        // Both balances are filled again, so the refusal below can only come from the level and
        // not from a lack of money.
        _zoo.Data.coins = int.MaxValue;
        _zoo.Data.Gems = int.MaxValue;
        Assert.False(_zoo.Press("UpgradeButton"));
        // Calls the upgrade directly, past the greyed button, so the method has to refuse by
        // itself.
        _zoo.View.upgradeInclouser();

        Assert.Equal((int.MaxValue, int.MaxValue), (_zoo.Data.coins, _zoo.Data.Gems));
        Assert.Equal(134217728, _zoo.Record("Mole").enclouserCurrentUpgrade);
        Assert.Equal(EnclouserSelector.HighestLevel, _zoo.View.critterTextInclouserUpgradePrice!.Text);
        Assert.Equal("Upgrade: 134217728", _zoo.View.critterTextInclouserUpgrade!.Text);
    }
}
