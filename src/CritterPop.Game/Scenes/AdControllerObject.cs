using CritterPop.Engine.Core;
using CritterPop.Game.Ads;
using CritterPop.Game.Scripts.ADS;

namespace CritterPop.Game.Scenes;

/// <summary>
/// The ad controller's scene object. The main menu, the first scene, creates it; it then survives
/// every scene load, and a copy a later scene brings along removes itself.
/// </summary>
public static class AdControllerObject
{
    public const string Name = "AdMediationController";

    /// <summary>Creates the controller object of the scene being built, with the deployment's app key and banner unit.</summary>
    public static AdMediationController Create()
    {
        var controllerObject = new SceneObject(Name);
        var controller = controllerObject.AddComponent<AdMediationController>();
        controller.appKey = AdServices.Settings.AppKey;
        controller.bannerAdUnitId = AdServices.Settings.BannerAdUnitId;
        return controller;
    }

    /// <summary>For a scene that may be the first one of a run (a level started directly): creates the controller unless one lives.</summary>
    public static void EnsureExists()
    {
        if (AdMediationController.Instance is null)
        {
            Create();
        }
    }
}
