using System.Globalization;
using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.Timing;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.ADS;
using CritterPop.Game.Scripts.LevelGamplay;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// Feeding the shown enclosure: one food per critter starts a countdown on the real clock (so it
/// runs on while the game is closed), after which the reward fixed at feeding time is collected.
/// A rewarded video halves the countdown, or ends it when less than half is left.
/// </summary>
public sealed partial class EnclouserSelector
{
    private static readonly Color FeedWhite = new(1f, 1f, 1f, 1f);
    private static readonly Color NoCritters = new(1f, 50f / 255f, 50f / 255f, 1f);
    private static readonly Color ReadyGreen = new(0f, 1f, 0f, 1f);
    private static readonly Color RewardYellow = new(1f, 1f, 0f, 1f);
    private static readonly Color FeedError = new(1f, 0f, 0f, 1f);

    /// <summary>The feeding interval in seconds.</summary>
    public float fedTimerSetValue = 1200f;

    /// <summary>Seconds left in the countdown of the shown enclosure.</summary>
    public float fedTimer = 1200f;

    public bool timerStarted;
    public DateTime lastfed;
    public Label? feedText;
    public Label? buttonFeedText;

    /// <summary>Shown while the countdown runs: the sign that a video speeds it up.</summary>
    public SceneObject? addImages;

    public ParticleEffect? particleFeedCoin;
    public ParticleEffect? particleFeedGEM;

    /// <summary>The coin and gem counters, where the collected amounts pop up.</summary>
    public SceneObject? CoinText;
    public SceneObject? GemText;
    public ObjectTemplate? FloutingTextTemplate;

    private Action<bool, int>? _pendingSpeedUp;
    private int _shownSecondsLeft = -1;

    // The frame after the countdown starts shows the time left as computed, before it ticks down.
    private bool _countdownFresh;

    /// <summary>The feed button: feeds, asks for a speed-up video, or collects the reward, as the state has it.</summary>
    public void FeedCritters()
    {
        if (!IsBought(out var record))
        {
            return;
        }

        var data = SaveGameManager.CurrentSavaData;
        if (record.readyToFeed && record.critterEnclouserCount >= 1 && data.critterFood >= record.critterEnclouserCount)
        {
            data.critterFood -= record.critterEnclouserCount;
            record.readyToFeed = false;
            record.lastFed = FeedTimeText.Format(Platform.UtcNow);
            rewardCalculations();
            feedCrittersTimer();
            SaveGameManager.saveGame();
        }
        else if (record.readyToFeed && !record.ReadyToCollectReward)
        {
            // No critters, or not enough food: the state line already says so.
        }
        else if (!record.ReadyToCollectReward)
        {
            RequestSpeedUp(record);
        }
        else
        {
            Collect(record);
        }
    }

    /// <summary>Fixes the reward of this feeding: coins by critters and addons, and 1 to 3 gems that may come with it.</summary>
    public void rewardCalculations()
    {
        if (selectedCritterData is not { } record)
        {
            return;
        }

        var addons = AddonFlags.CountFitted(record);
        record.enclouserGemRewardCollectSavedAmount = GameRandom.Range(1, 4);
        record.enclouserCoinRewardCollectSavedAmount = Saturating.Multiply(record.critterEnclouserCount, addons + 3);
    }

    /// <summary>Starts the countdown from the stored feeding time.</summary>
    public void feedCrittersTimer()
    {
        if (selectedCritterData is not { } record)
        {
            return;
        }

        if (FeedTimeText.TryParse(record.lastFed, out lastfed))
        {
            var passed = (long)(Platform.UtcNow - lastfed).TotalSeconds;
            fedTimer = fedTimerSetValue - passed;

            // A clock set back since the feeding would leave more than a whole interval to wait:
            // the wait starts again from now instead.
            if (fedTimer > fedTimerSetValue)
            {
                Log.Warning("The clock is earlier than the last feeding of the " + record.critterName + "; its countdown starts again from now");
                StampFedNow(record);
            }
        }
        else
        {
            StampFedNow(record);
        }

        timerStarted = true;
        _countdownFresh = true;
    }

    /// <summary>Sets the state line, its colour, the feed button's label and the video sign from the shown state.</summary>
    public void UpdateFeedtext()
    {
        ShowControlStates();
        var record = selectedCritterData;
        if (timerStarted)
        {
            ShowCountdown();
            ShowFeedState(null, FeedWhite, "Speed Up!! »", videoSign: true);
            return;
        }

        _shownSecondsLeft = -1;
        if (record is null || record.critterEnclouserCount <= 0)
        {
            ShowFeedState("No Critters To Feed!", NoCritters, "FEED", videoSign: false);
        }
        else if (record.readyToFeed)
        {
            ShowFeedState("Ready to feed!", ReadyGreen, "FEED", videoSign: false);
        }
        else if (record.ReadyToCollectReward)
        {
            ShowFeedState("ReadyToCollectReward", RewardYellow, "CollectReward", videoSign: false);
        }
        else
        {
            ShowFeedState("Feed Code ERROR", FeedError, "Feed Code ERROR", videoSign: false);
        }
    }

    protected override void OnFrame()
    {
        ShowControlStates();
        if (!timerStarted || selectedCritterData is not { } record || record.readyToFeed || record.ReadyToCollectReward)
        {
            return;
        }

        if (!_countdownFresh)
        {
            fedTimer -= Frame.DeltaTime;
        }

        _countdownFresh = false;
        if (fedTimer > 0f)
        {
            UpdateFeedtext();
            return;
        }

        fedTimer = 0f;
        timerStarted = false;
        record.ReadyToCollectReward = true;
        UpdateFeedtext();
        SaveGameManager.saveGame();
    }

    private void StampFedNow(CritterData record)
    {
        record.lastFed = FeedTimeText.Format(Platform.UtcNow);
        FeedTimeText.TryParse(record.lastFed, out lastfed);
        SaveGameManager.saveGame();
        fedTimer = fedTimerSetValue;
    }

    private void Collect(CritterData record)
    {
        var data = SaveGameManager.CurrentSavaData;
        if (GameRandom.Range(0, 101) <= 10)
        {
            var gems = record.enclouserGemRewardCollectSavedAmount;
            data.Gems = Saturating.Add(data.Gems, gems);
            Log.Info(" YOU GOT A RANDOM GEM/s = " + gems.ToString(CultureInfo.InvariantCulture));
            ShowReward(particleFeedGEM, GemText, gems);
        }

        var coins = record.enclouserCoinRewardCollectSavedAmount;
        data.coins = Saturating.Add(data.coins, coins);
        Log.Info(" YOU GOT A RANDOM Coin/s = " + coins.ToString(CultureInfo.InvariantCulture));
        ShowReward(particleFeedCoin, CoinText, coins);
        SoundEffects.Play(Art.GameSounds.Coin);

        record.readyToFeed = true;
        record.ReadyToCollectReward = false;
        UpdateFeedtext();
        SaveGameManager.saveGame();
    }

    /// <summary>A burst of as many particles as the amount, and a floating "+n" at the counter.</summary>
    private void ShowReward(ParticleEffect? effect, SceneObject? counter, int amount)
    {
        if (effect != null)
        {
            var bursts = effect.GetBursts();
            if (bursts.Length > 0)
            {
                bursts[0] = bursts[0] with { Count = amount };
                effect.SetBursts(bursts);
            }

            effect.Play();
        }

        if (counter != null && FloutingTextTemplate != null)
        {
            var text = SceneObject.Instantiate(FloutingTextTemplate, counter.Transform.Position);
            text.GetComponent<FloutingScore>()?.Show("+" + amount.ToString(CultureInfo.InvariantCulture), 0f, 255f, 0f);
        }
    }

    // The video's answer belongs to the enclosure it was asked for, even if the player has browsed away since.
    private void RequestSpeedUp(CritterData record)
    {
        WithdrawSpeedUp();
        Action<bool, int> callback = (wasRewarded, _) => SpeedUp(record, wasRewarded);
        _pendingSpeedUp = callback;
        if (AdMediationController.Instance is { } ads)
        {
            ads.ShowRewardVideo(callback);
        }
        else
        {
            Log.Info("Reward Video Unavailable.");
            callback(false, 0);
        }
    }

    private void SpeedUp(CritterData record, bool wasRewarded)
    {
        if (!wasRewarded)
        {
            Log.Info("FeedSpeedupERROR");
            return;
        }

        var shown = record == selectedCritterData;
        var running = shown ? timerStarted : !record.readyToFeed && !record.ReadyToCollectReward && FeedTimeText.TryParse(record.lastFed, out _);
        var left = shown ? fedTimer : SecondsLeft(record);
        var half = fedTimerSetValue * 0.5f;
        if (running && left > half)
        {
            left *= 0.5f;
        }
        else if (running && left < half)
        {
            left = 0f;
        }
        else
        {
            Log.Info("FeedSpeedupERROR");
            return;
        }

        if (shown)
        {
            fedTimer = left;
        }

        // To the nearest second, as the stored time holds whole seconds.
        record.lastFed = FeedTimeText.Format(Platform.UtcNow.AddSeconds(-Math.Round(fedTimerSetValue - left)));
        SaveGameManager.saveGame();
    }

    private float SecondsLeft(CritterData record)
    {
        FeedTimeText.TryParse(record.lastFed, out var fed);
        return fedTimerSetValue - (long)(Platform.UtcNow - fed).TotalSeconds;
    }

    private void WithdrawSpeedUp()
    {
        if (_pendingSpeedUp != null)
        {
            AdMediationController.Instance?.WithdrawRewardVideoCallback(_pendingSpeedUp);
            _pendingSpeedUp = null;
        }
    }

    // The countdown text changes once a second; it is built only then, not every frame.
    private void ShowCountdown()
    {
        var t = Math.Max(fedTimer, 0f);
        var whole = (int)MathF.Floor(t);
        if (whole == _shownSecondsLeft && feedText != null)
        {
            return;
        }

        _shownSecondsLeft = whole;
        SetText(feedText, ClockTexts.FeedIn(whole));
    }

    private void ShowFeedState(string? line, Color colour, string button, bool videoSign)
    {
        if (line != null)
        {
            SetText(feedText, line);
        }

        if (feedText != null)
        {
            feedText.Color = colour;
        }

        if (buttonFeedText != null && !ReferenceEquals(buttonFeedText.Text, button))
        {
            buttonFeedText.Text = button;
        }

        if (addImages != null && addImages.ActiveSelf != videoSign)
        {
            addImages.SetActive(videoSign);
        }
    }
}
