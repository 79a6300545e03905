/*
 * Checks the feeding cycle of an enclosure: ready to feed, waiting for 20 minutes, ready to
 * collect, and ready again after collecting. FeedCritters serves as the one action for all these
 * states, so what it does depends on the record's readyToFeed and ReadyToCollectReward flags. The
 * wait is derived from lastFed and the session's clock when an enclosure opens, and frames then
 * run it down in fedTimer. Tests therefore move _zoo.Now and reopen for long waits, and step the
 * host for short ones. Waiting prepares a record in the middle of the wait, and video rewards take
 * effect when DeliverAll is called.
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Game.Scripts.LevelGamplay;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Zoo;

public sealed class FeedingTests : IDisposable
{
    private readonly ZooSession _zoo = new();

    public void Dispose() => _zoo.Dispose();

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void Feeding_takes_one_food_per_critter_and_starts_the_countdown_on_the_next_frame(int food, bool fed)
    {
        _zoo.Start();
        var record = _zoo.Arrange("Mole", 1, inside: 4);
        _zoo.Data.critterFood = food;
        var view = _zoo.Open("Mole");
        Assert.Equal("Ready to feed!", view.feedText!.Text);

        // Too little food greys the feed button: it takes no press.
        Assert.Equal(fed, _zoo.Press("FeedButton"));

        // Four critters eat 4 food, which leaves 0; with 3 the feeding is refused whole and all 3
        // remain.
        Assert.Equal(fed ? 0 : food, _zoo.Data.critterFood);
        Assert.Equal(!fed, record.readyToFeed);
        Assert.Equal(fed ? "Feed in 0:20:00" : "Ready to feed!", view.feedText.Text);
        Assert.Equal(fed ? "Speed Up!! »" : "FEED", view.buttonFeedText!.Text);
        Assert.Equal(fed, view.addImages!.ActiveSelf);
        // The feeding time is kept as text in the record, and it stays null as long as no feeding
        // has happened.
        Assert.Equal(fed ? FeedTimeText.Format(_zoo.Now) : null, record.lastFed);
        Assert.Equal(!fed, _zoo.Menu.ReadSave().critterData!.First(r => r.critterName == "Mole").readyToFeed);
    }

    [Fact]
    public void An_empty_enclosure_says_so_and_its_first_critter_makes_it_ready()
    {
        _zoo.Start();
        _zoo.Arrange("Mole", 1, storage: 2);
        var view = _zoo.Open("Mole");
        Assert.Equal("No Critters To Feed!", view.feedText!.Text);
        // The colour is compared exactly, so the expected value uses the division by 255 and not a
        // rounded decimal.
        Assert.Equal(new Color(1f, 50f / 255f, 50f / 255f, 1f), view.feedText.Color);

        Assert.True(_zoo.Press("AddCritterButton"));

        Assert.Equal("Ready to feed!", view.feedText.Text);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), view.feedText.Color);
    }

    // The reward is fixed when feeding: 4 critters × (addons + 3) coins, whatever comes later.
    [Theory]
    [InlineData(new[] { false, false, false, false }, 12)]
    [InlineData(new[] { true, false, true, false }, 20)]
    public void The_countdown_runs_out_into_a_reward_fixed_at_feeding_that_collecting_pays(bool[] addons, int coins)
    {
        _zoo.Start();
        var record = _zoo.Arrange("Mole", 1, inside: 4, storage: 1);
        record.addons = [.. addons];
        _zoo.Data.critterFood = 10;
        var view = _zoo.Open("Mole");
        Assert.True(_zoo.Press("FeedButton"));
        // No addons give 4 × (0 + 3) = 12 coins and two addons give 4 × (2 + 3) = 20.
        Assert.Equal(coins, record.enclouserCoinRewardCollectSavedAmount);
        Assert.InRange(record.enclouserGemRewardCollectSavedAmount, 1, 3);
        // A fifth critter joins during the wait. Were the reward worked out on collecting, it
        // would be 15 or 25 and the coin check below would fail.
        Assert.True(_zoo.Press("AddCritterButton"));

        // The clock covers 1199 of the 1200 seconds and reopening takes that over; the 1.1 seconds
        // of frames then carry the timer past zero.
        _zoo.Now = _zoo.Now.AddSeconds(1199);
        _zoo.Open("Mole");
        _zoo.Host.StepSeconds(1.1f);

        Assert.True(record.ReadyToCollectReward);
        Assert.Equal("ReadyToCollectReward", view.feedText!.Text);
        Assert.Equal("CollectReward", view.buttonFeedText!.Text);
        Assert.True(_zoo.Menu.ReadSave().critterData!.First(r => r.critterName == "Mole").ReadyToCollectReward);

        var gemsBefore = _zoo.Data.Gems;
        Assert.True(_zoo.Press("FeedButton"));

        Assert.Equal(coins, _zoo.Data.coins);
        // Gems are paid by chance, so either no gain or exactly the saved amount is right.
        Assert.True(_zoo.Data.Gems == gemsBefore || _zoo.Data.Gems == gemsBefore + record.enclouserGemRewardCollectSavedAmount);
        Assert.True(record.readyToFeed);
        Assert.False(record.ReadyToCollectReward);
        Assert.Equal("Ready to feed!", view.feedText.Text);
        Assert.Equal(0, _zoo.Data.totalCoinsEarned);
        Assert.Contains(_zoo.Host.FindComponents<FloutingScore>(), f => f.value == "+" + coins);
        Assert.True(view.particleFeedCoin!.IsPlaying);
        Assert.Equal(coins, view.particleFeedCoin.GetBursts()[0].Count);
    }

    [Fact]
    public void Gems_come_with_about_one_collection_in_nine()
    {
        _zoo.Start();
        var record = _zoo.Arrange("Mole", 1, inside: 1);
        var view = _zoo.Open("Mole");
        var withGems = 0;
        const int Collections = 1000;
        for (var i = 0; i < Collections; i++)
        {
            var gems = _zoo.Data.Gems;
            // Collecting puts the record back to ready to feed, so each round sets the collectable
            // state by hand and skips the feeding and the wait.
            record.readyToFeed = false;
            record.ReadyToCollectReward = true;
            record.enclouserGemRewardCollectSavedAmount = 2;
            view.FeedCritters();
            withGems += _zoo.Data.Gems > gems ? 1 : 0;
        }

        // 11 chances in 101.
        Assert.InRange(withGems, 70, 150);
    }

    /// <summary>
    /// Seconds left before the video and after it, with half the interval being 600. 1000 is above
    /// and loses half, 400 is below and drops to 0, and exactly 600 matches neither case and stays.
    /// </summary>
    public static TheoryData<float, float> SpeedUps() => new()
    {
        { 1000f, 500f },
        { 400f, 0f },
        { 600f, 600f },
    };

    [Theory]
    [MemberData(nameof(SpeedUps))]
    public void A_watched_video_halves_the_wait_above_half_and_ends_it_below_half(float left, float after)
    {
        _zoo.Start();
        _zoo.Ads.VideoAvailable = true;
        var record = Waiting("Mole", secondsAgo: 1200 - (int)left);
        var view = _zoo.View;
        // Opened by a direct call with no step after it, so fedTimer can be compared exactly
        // before a frame has shortened it.
        view.startEnclouser(ZooSession.IndexOf("Mole"));
        Assert.Equal(left, view.fedTimer);

        // During the wait this asks for a video; the timer is not read again until DeliverAll has
        // brought the result.
        view.FeedCritters();
        _zoo.Ads.DeliverAll();

        if (after == left)
        {
            Assert.Equal(left, view.fedTimer);
            Assert.Contains(_zoo.Host.LogCapture.Entries, e => e.Message == "FeedSpeedupERROR");
            return;
        }

        Assert.Equal(after, view.fedTimer);
        // The speed-up is stored by moving lastFed into the past: with 500 seconds left it reads
        // 700 seconds ago.
        Assert.Equal(FeedTimeText.Format(_zoo.Now.AddSeconds(-(1200 - after))), record.lastFed);
        _zoo.Host.Step(2);
        Assert.Equal(after == 0f, record.ReadyToCollectReward);

        _zoo.Now = _zoo.Now.AddSeconds(30);
        // Reopening works the wait out again from lastFed, so 500 must become about 470; a cut
        // made in fedTimer alone would be lost here.
        _zoo.Open("Mole");
        Assert.Equal(after == 0f ? 0f : after - 30f, view.fedTimer, 1f);
    }

    [Fact]
    public void A_video_speeds_up_the_enclosure_it_was_asked_for_even_after_browsing_and_not_after_the_view_is_gone()
    {
        _zoo.Start();
        _zoo.Ads.VideoAvailable = true;
        // The mole has 1000 seconds left and the bunny 1100, so it shows which of them the video
        // shortened.
        var mole = Waiting("Mole", secondsAgo: 200);
        var bunny = Waiting("Bunny", secondsAgo: 100);
        var view = _zoo.Open("Mole");

        view.FeedCritters();
        _zoo.Open("Bunny");
        // The result arrives while the bunny is on show, but the mole asked for it: the mole goes
        // to 500 left and the bunny keeps its 1100.
        _zoo.Ads.DeliverAll();

        Assert.Equal(FeedTimeText.Format(_zoo.Now.AddSeconds(-(1200 - 500))), mole.lastFed);
        Assert.Equal(FeedTimeText.Format(_zoo.Now.AddSeconds(-100)), bunny.lastFed);
        Assert.Equal(1100f, view.fedTimer, 0.1f);

        view.FeedCritters();
        var asked = bunny.lastFed;
        // The view is destroyed between the request and the delivery, and the late result must
        // then leave the bunny's record alone.
        SceneObject.Destroy(view.SceneObject);
        _zoo.Host.Step();
        _zoo.Ads.DeliverAll();
        Assert.Equal(asked, bunny.lastFed);
    }

    [Fact]
    public void An_enclosure_fed_half_an_hour_ago_is_ready_to_collect_one_frame_after_it_opens()
    {
        _zoo.Start();
        // 1800 seconds exceed the interval of 1200, so nothing is left to wait and the reward is
        // due at once.
        var record = Waiting("Mole", secondsAgo: 1800);

        var view = _zoo.Open("Mole");

        Assert.True(record.ReadyToCollectReward);
        Assert.False(view.timerStarted);
        Assert.Equal("ReadyToCollectReward", view.feedText!.Text);
        Assert.True(_zoo.Menu.ReadSave().critterData!.First(r => r.critterName == "Mole").ReadyToCollectReward);
    }

    [Fact]
    public void The_countdown_goes_on_by_the_clock_while_the_game_is_closed()
    {
        _zoo.Start();
        _zoo.Arrange("Mole", 1, inside: 2);
        _zoo.Open("Mole");
        Assert.True(_zoo.Press("FeedButton"));

        _zoo.Now = _zoo.Now.AddMinutes(5);
        // The second Start loads the save again, so this also relies on feeding having written
        // lastFed. Of 1200 seconds 300 have passed, leaving 900.
        _zoo.Start();
        var view = _zoo.Open("Mole");

        Assert.Equal("Feed in 0:15:00", view.feedText!.Text);
        Assert.Equal(900f, view.fedTimer, 0.1f);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a time")]
    public void A_waiting_enclosure_without_a_readable_feeding_time_waits_the_whole_interval_from_now(string lastFed)
    {
        _zoo.Start();
        var record = Waiting("Mole", secondsAgo: 0);
        record.lastFed = lastFed;

        var view = _zoo.Open("Mole");

        // The current time is written back and saved as well. Otherwise each opening would find
        // the same unreadable text and begin the wait afresh.
        Assert.Equal(FeedTimeText.Format(_zoo.Now), record.lastFed);
        Assert.Equal(1200f, view.fedTimer, 0.1f);
        Assert.Equal(FeedTimeText.Format(_zoo.Now), _zoo.Menu.ReadSave().critterData!.First(r => r.critterName == "Mole").lastFed);
    }

    // A clock set back would otherwise make the wait longer than a whole interval.
    [Fact]
    public void A_clock_set_back_after_feeding_waits_one_interval_from_now_and_never_more()
    {
        _zoo.Start();
        // A negative value puts the feeding an hour ahead of the clock. Plain subtraction would
        // give 1200 + 3600 = 4800 seconds to wait.
        var record = Waiting("Mole", secondsAgo: -3600);

        var view = _zoo.Open("Mole");

        Assert.Equal(1200f, view.fedTimer, 0.1f);
        Assert.Equal("Feed in 0:20:00", view.feedText!.Text);
        Assert.Equal(FeedTimeText.Format(_zoo.Now), record.lastFed);
        Assert.Contains(_zoo.Host.LogCapture.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("clock", StringComparison.Ordinal));
    }

    [Fact]
    public void The_countdown_text_is_built_once_a_second_not_every_frame()
    {
        _zoo.Start();
        Waiting("Mole", secondsAgo: 10);
        var view = _zoo.Open("Mole");
        Assert.Equal("Feed in 0:19:50", view.feedText!.Text);
        // This frame takes the timer just below 1190 seconds, so the text has moved to a new
        // second before it is taken for comparison.
        _zoo.Host.Step();
        var shown = view.feedText.Text;

        _zoo.Host.Step(10);
        // Compares the string object and not its letters: an equal text built anew on each frame
        // would fail.
        Assert.Same(shown, view.feedText.Text);
        _zoo.Host.StepSeconds(1f);
        Assert.Equal("Feed in 0:19:48", view.feedText.Text);
    }

    /// <summary>A bought mole-like enclosure with two critters, fed that many seconds ago.</summary>
    private CritterData Waiting(string animalName, int secondsAgo)
    {
        // Works on a started session and before the enclosure is opened. A negative secondsAgo
        // puts the feeding in the future. The 6 coins match two critters without addons, 2 × 3,
        // and the live record is returned so that a test can alter it further.
        var record = _zoo.Arrange(animalName, 1, inside: 2);
        record.readyToFeed = false;
        record.lastFed = FeedTimeText.Format(_zoo.Now.AddSeconds(-secondsAgo));
        record.enclouserCoinRewardCollectSavedAmount = 6;
        record.enclouserGemRewardCollectSavedAmount = 1;
        return record;
    }
}
