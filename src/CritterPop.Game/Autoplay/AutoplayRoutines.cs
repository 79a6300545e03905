namespace CritterPop.Game.Autoplay;

/// <summary>Every routine the autoplayer has, most specific first (an ad overlay before the screen beneath it).</summary>
public static class AutoplayRoutines
{
    public static IEnumerable<IAutoplayRoutine> All() => [new AdOverlayAutoplay(), new FirstRunAutoplay(), new ResultScreenAutoplay(), new LevelAutoplay(), new ShopAutoplay(), new ZooAutoplay(), new MainMenuRoutine()];
}
