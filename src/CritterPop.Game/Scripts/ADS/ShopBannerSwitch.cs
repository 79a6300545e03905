using CritterPop.Engine.Core;

namespace CritterPop.Game.Scripts.ADS;

/// <summary>
/// Hides the banner while the shop is on screen, where the shop's own video button is the one
/// offer, and shows it again once the player leaves the shop by any way (back, Esc, the zoo).
/// </summary>
public sealed class ShopBannerSwitch : Component
{
    public MainMenu.MainMenu? menu;
    public ShopAd? shopAd;

    private bool _inShop;

    protected override void OnFrame()
    {
        var inShop = menu != null && menu.IsShowing(MainMenu.MainMenu.ShopPosition);
        if (inShop == _inShop || shopAd is null)
        {
            return;
        }

        _inShop = inShop;
        if (inShop)
        {
            shopAd.HideBanner();
        }
        else
        {
            shopAd.ShowBanner();
        }
    }
}
