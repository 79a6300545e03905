using System.Globalization;
using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts.ADS;

/// <summary>
/// The shop's video button: a watched video pays a few coins, up to a number of videos per stay in
/// the menu. It also shows and hides the ad controller's banner for the shop.
/// </summary>
public sealed class ShopAd : Component
{
    public const int CoinsPerVideo = 6;

    /// <summary>Videos the button still pays for; not saved, so every visit to the menu starts again from the authored value.</summary>
    public int addsToWatched = 10;

    public UIButton? addButton;

    private Action<bool, int>? _callback;

    public void PlayRewardAd()
    {
        Withdraw();
        _callback = OnReward;
        if (AdMediationController.Instance is { } ads)
        {
            ads.ShowRewardVideo(_callback);
        }
        else
        {
            Log.Info("Reward Video Unavailable.");
            OnReward(false, 0);
        }
    }

    public void ShowBanner() => AdMediationController.Instance?.bannerAd?.Show();

    public void HideBanner() => AdMediationController.Instance?.bannerAd?.Hide();

    /// <summary>Greyed while no video is ready or the visit's videos are used up, saying which.</summary>
    protected override void OnFrame()
    {
        if (addsToWatched <= 0)
        {
            addButton?.SetUsable(false, "That's all the videos for this visit");
            return;
        }

        addButton?.SetUsable(AdMediationController.Instance?.IsRewardVideoReady == true, "No video is ready yet; try again in a moment");
    }

    // The ad controller keeps the last callback and may call it again later; a shop that is gone must not hear it.
    protected override void OnDestroy() => Withdraw();

    private void OnReward(bool wasRewarded, int rewardValue)
    {
        Log.Info("ShopAd Reward Finished : " + (wasRewarded ? "True" : "False") + " : " + rewardValue.ToString(CultureInfo.InvariantCulture));
        if (!wasRewarded)
        {
            Log.Info("ShopVideoAdd ERROR");
            return;
        }

        addsToWatched -= 1;
        Log.Info("ShopVideoAdd Rewarded");
        var data = SaveGameManager.CurrentSavaData;
        data.coins = Saturating.Add(data.coins, CoinsPerVideo);
        data.totalCoinsEarned = Saturating.Add(data.totalCoinsEarned, CoinsPerVideo);

        // Saved at once: a level reloads the file on its first frame, and quitting would drop the coins too.
        SaveGameManager.saveGame();
        SoundEffects.Play(Art.GameSounds.Coin);
        if (addsToWatched <= 0)
        {
            addButton?.SetUsable(false, "That's all the videos for this visit");
        }
    }

    private void Withdraw()
    {
        if (_callback != null)
        {
            AdMediationController.Instance?.WithdrawRewardVideoCallback(_callback);
            _callback = null;
        }
    }
}
