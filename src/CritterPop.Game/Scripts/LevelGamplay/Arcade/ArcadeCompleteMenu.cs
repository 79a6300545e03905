using System.Globalization;
using System.Numerics;
using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.ADS;
using CritterPop.Game.Scripts.LevelCompleteMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts.LevelGamplay.Arcade;

/// <summary>
/// The result screen of normal levels and arcade stages. It rounds the result to a whole
/// percentage, pays coins from the level's coin base (the amount of the highest full star), raises
/// the best stars and score, and offers two rewarded videos: more coins, or one more life that
/// carries the same run on (once per run). What it pays and records is written to the save file at
/// once, so quitting on the screen loses nothing.
/// </summary>
public sealed class ArcadeCompleteMenu : ResultMenu
{
    public const float ShownScale = 0.08f;
    public const float GrowSeconds = 0.8f;

    /// <summary>The ribbon's words: a result that opens the next level is praised.</summary>
    public const string TitlePassed = "Well Done!";
    public const string TitleShort = "Round Over";

    public float gameManagerPersentage;
    public Label? titleText;
    internal UIButton? rewardedAdsButton;
    internal UIButton? LifeAdsButton;
    public SceneObject? Halfstar1;
    public SceneObject? star1;
    public SceneObject? Halfstar2;
    public SceneObject? star2;
    public SceneObject? Halfstar3;
    public SceneObject? star3;
    public SceneObject? gemImage;
    public Label? scoreText;

    private int star1Coin;
    private int star2Coin;
    private int star3Coin;
    private float coins;
    private float coinsBase = 30f;
    private Action<bool, int>? _pendingAdCallback;
    private bool _gemPaid;

    // The balance's label catches up with the coins paid at once as each star shows its coins.
    private bool _countedUp;

    /// <summary>Coins won on this screen, a whole number.</summary>
    public float Coins => coins;

    /// <summary>The coins shown for each full star (the third changes with a rewarded multiply).</summary>
    public (int Star1, int Star2, int Star3) StarCoins => (star1Coin, star2Coin, star3Coin);

    public UIButton? RewardedAdsButton => rewardedAdsButton;

    public UIButton? LifeAdButton => LifeAdsButton;

    /// <summary>Raises the recorded stars, and for an arcade stage its best score, to this result; nothing is written to the file.</summary>
    public void saveStarProgress(float starsOverScreen)
    {
        if (gameManager is null)
        {
            return;
        }

        switch (gameManager.gameMode)
        {
            case 1:
                if (ResultProgress.CritterRecord(TargetName()) is { } critter && starsOverScreen > critter.stars)
                {
                    critter.stars = starsOverScreen;
                }

                break;
            case 2:
            case 3:
            case 4:
                var stage = ResultProgress.StageRecord(StageKey());
                if (starsOverScreen > stage.stars)
                {
                    stage.stars = starsOverScreen;
                }

                if (stage.arcadeMaxScoreCount < gameManager.score)
                {
                    stage.arcadeMaxScoreCount = gameManager.score;
                }

                break;
        }
    }

    public void vHalfstar1() => ResultProgress.RevealStar(Halfstar1, null);

    public void vstar1() => ShowFullStar(Halfstar1, star1, star1Coin);

    public void vHalfstar2() => ResultProgress.RevealStar(Halfstar2, null);

    public void vstar2() => ShowFullStar(Halfstar2, star2, star2Coin);

    public void vHalfstar3() => ResultProgress.RevealStar(Halfstar3, null);

    public void vstar3() => ShowFullStar(Halfstar3, star3, star3Coin);

    /// <summary>A rewarded video that pays this screen's coins <paramref name="multiplyNumber"/> times in all, and a gem for a perfect result.</summary>
    public void MultiplyCoinsAd(int multiplyNumber) =>
        RequestVideo((wasRewarded, rewardValue) => OnMultiplyReward(wasRewarded, rewardValue, multiplyNumber));

    /// <summary>One gem for a result of 100 % or more.</summary>
    public void addGem()
    {
        if (gameManagerPersentage >= 100f)
        {
            var data = SaveGameManager.CurrentSavaData;
            data.Gems = Saturating.Add(data.Gems, 1);
            data.totalGemsCollected = Saturating.Add(data.totalGemsCollected, 1);
        }
    }

    /// <summary>A rewarded video for one more life: the run goes on where it ended, once per run.</summary>
    public void AdForLife()
    {
        if (LifeAdsButton is null)
        {
            Log.Info("LifeAdsButton Is not asined.. also somthing it acseccing this void that not supost to");
            return;
        }

        RequestVideo(OnLifeReward);
    }

    /// <summary>Opens the next level at 50 % or more, marks a passed normal level's critter, counts the coins as earned and writes the save file.</summary>
    public override void saveGame()
    {
        RecordResult();
        var data = SaveGameManager.CurrentSavaData;
        data.totalCoinsEarned = Saturating.Add(data.totalCoinsEarned, WholeCoins);
        SaveGameManager.saveGame();
    }

    protected override void OnCreate() => Transform.LocalScale = Vector3.Zero;

    protected override void OnFirstFrame()
    {
        if (gameManager is null)
        {
            Log.Error("The arcade result screen was put up by no level controller; it shows no result");
            return;
        }

        var p = MathF.Round(gameManager.persentage, MidpointRounding.ToEven);
        gameManagerPersentage = p;
        coinsBase = gameManager.CoinsForLevel;
        if (p >= 50f && nextLevelButton != null)
        {
            nextLevelButton.Interactable = true;
        }

        if (titleText != null)
        {
            titleText.Text = p >= 50f ? TitlePassed : TitleShort;
        }

        if (!SecondChanceOpen())
        {
            LifeAdsButton?.SetUsable(false, gameManager.secondChance ? "One more life is given once a round" : "Only a round that lost its lives can go on");
        }

        ResultProgress.GrowIn(SceneObject, ShownScale, GrowSeconds, p >= 50f);

        if (p > 0f)
        {
            saveStarProgress(0.5f);
            CallAfter(1.2f, vHalfstar1);
        }

        if (p >= 20f)
        {
            coins = MathF.Floor(coinsBase / 100f * 33.4f);
            star1Coin = (int)coins;
            saveStarProgress(1f);
            CallAfter(1.7f, vstar1);
        }

        if (p >= 30f)
        {
            saveStarProgress(1.5f);
            CallAfter(2.2f, vHalfstar2);
        }

        if (p >= 60f)
        {
            coins = MathF.Floor(coinsBase / 100f * 66.7f);
            star2Coin = (int)coins;
            saveStarProgress(2f);
            CallAfter(2.7f, vstar2);
        }

        if (p >= 80f)
        {
            saveStarProgress(2.5f);
            CallAfter(3.2f, vHalfstar3);
        }

        if (p >= 100f)
        {
            coins = MathF.Floor(p * (coinsBase / 100f));
            star3Coin = (int)coins;
            gemImage?.SetActive(true);
            saveStarProgress(3f);
            CallAfter(3.7f, vstar3);
        }

        Log.Info("coins: " + coins.ToString(CultureInfo.InvariantCulture));
        var data = SaveGameManager.CurrentSavaData;
        data.coins = Saturating.Add(data.coins, WholeCoins);
        HoldUncounted(0);

        // A video that doubles nothing would only use up the screen's one video.
        if (WholeCoins == 0)
        {
            rewardedAdsButton?.SetUsable(false, "This round won no coins to double");
        }

        ShowGem();
        RecordResult();
        ResultProgress.KeepAsIfLeft(WholeCoins);
    }

    private void HoldUncounted(int shown)
    {
        if (cointTextScript != null)
        {
            cointTextScript.held = _countedUp ? 0 : WholeCoins - shown;
            cointTextScript.updateText();
        }
    }

    // The gem of a perfect result ("+1" beside it) is paid with the coins video: faint until then.
    private void ShowGem()
    {
        if (gemImage?.GetComponent<UIImage>() is { } gem)
        {
            gem.Color = _gemPaid ? Color.White : new Color(1f, 1f, 1f, 0.55f);
        }

        // Until then the coins video says it brings the gem too.
        if (!_gemPaid && gemImage is { ActiveSelf: true } && rewardedAdsButton?.Transform.Find("Caption")?.SceneObject.GetComponent<Label>() is { } offer)
        {
            offer.Text += " + Gem";
        }
    }

    // The ad controller keeps the last callback and may call it again later; a screen that is gone must not hear it.
    protected override void OnDestroy() => WithdrawAdCallback();

    private int WholeCoins => (int)MathF.Floor(coins);

    /// <summary>The level's pass, its critter's pass and the level list's page; setting them again changes nothing.</summary>
    private void RecordResult()
    {
        ResultProgress.RecordLastLevel(gameManager);
        if (gameManager != null && gameManager.persentage >= 50f)
        {
            ResultProgress.Unlock(gameManager.currentLevel);
            if (gameManager.gameMode == 1 && ResultProgress.CritterRecord(TargetName()) is { } critter)
            {
                critter.levelSuccessfullyPlayed = true;
            }
        }
    }

    private string? TargetName()
    {
        var kinds = gameManager?.Animlals;
        var target = gameManager?.wackTarget ?? -1;
        return kinds != null && target >= 0 && target < kinds.Length ? kinds[target].GetComponent<enemy>()?.animalName : null;
    }

    private string StageKey() => gameManager!.stageNum + " " + gameManager.stageLevelNum;

    private void RequestVideo(Action<bool, int> handler)
    {
        WithdrawAdCallback();
        _pendingAdCallback = handler;
        if (AdMediationController.Instance is { } ads)
        {
            ads.ShowRewardVideo(handler);
        }
        else
        {
            Log.Info("Reward Video Unavailable.");
            handler(false, 0);
        }
    }

    private void WithdrawAdCallback()
    {
        if (_pendingAdCallback != null)
        {
            AdMediationController.Instance?.WithdrawRewardVideoCallback(_pendingAdCallback);
            _pendingAdCallback = null;
        }
    }

    private void OnMultiplyReward(bool wasRewarded, int rewardValue, int multiplyNumber)
    {
        Log.Info("Level Reward Finished : " + (wasRewarded ? "True" : "False") + " : " + rewardValue.ToString(CultureInfo.InvariantCulture));
        if (wasRewarded)
        {
            Log.Info("LevelVideoAdd Rewarded");
            var data = SaveGameManager.CurrentSavaData;
            for (var i = 1; i < multiplyNumber; i++)
            {
                data.coins = Saturating.Add(data.coins, WholeCoins);
                data.totalCoinsEarned = Saturating.Add(data.totalCoinsEarned, WholeCoins);
            }

            addGem();
            _gemPaid = gameManagerPersentage >= 100f;
            _countedUp = true;
            ShowGem();
            star3Coin = (int)MathF.Floor(coins * multiplyNumber);
            if (scoreText != null)
            {
                scoreText.Text = "+" + (coins * multiplyNumber).ToString(CultureInfo.InvariantCulture);
            }

            HoldUncounted(WholeCoins);
            SoundEffects.Play(GameSounds.Coin);
            ResultProgress.KeepAsIfLeft(WholeCoins);
        }
        else
        {
            Log.Info("LevelVideoAdd ERROR");
        }

        DisableAdButtons();
    }

    private void OnLifeReward(bool wasRewarded, int rewardValue)
    {
        Log.Info("AdForLife Reward Finished : " + (wasRewarded ? "True" : "False") + " : " + rewardValue.ToString(CultureInfo.InvariantCulture));
        if (!wasRewarded)
        {
            Log.Info("AdForLifeVideoAdd ERROR");
            DisableAdButtons();
            return;
        }

        Log.Info("AdForLifeVideoAdd Rewarded");
        if (gameManager is null || !SecondChanceOpen())
        {
            return;
        }

        gameManager.Gameplaying = true;
        gameManager.lives += 1;
        gameManager.secondChance = true;
        WithdrawAdCallback();
        SceneObject.Destroy(SceneObject);
    }

    // One more life continues a run that its lives ended, once. A run that reached its goal or was
    // left by the return button has lives to spare: going on would replay a finished level and pay
    // its result a second time.
    private bool SecondChanceOpen() => gameManager is { secondChance: false, lives: <= 0 };

    private void DisableAdButtons()
    {
        rewardedAdsButton?.SetUsable(false, "One video a round");
        LifeAdsButton?.SetUsable(false, "One video a round");
    }

    private void ShowFullStar(SceneObject? half, SceneObject? full, int starCoins)
    {
        ResultProgress.RevealStar(full, half);
        HoldUncounted(starCoins);
        if (scoreText != null)
        {
            scoreText.Text = "+ " + starCoins.ToString(CultureInfo.InvariantCulture);
        }

        SoundEffects.Play(GameSounds.Coin);
    }
}
