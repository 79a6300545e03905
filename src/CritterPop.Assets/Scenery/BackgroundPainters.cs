namespace CritterPop.Assets.Scenery;

/// <summary>The level and menu backgrounds, 1080 × 1920: sky and scenery up top, a calm lawn for the holes below.</summary>
internal static class BackgroundPainters
{
    public static void Register(PainterRegistry registry)
    {
        registry.Add("bg/meadow", SceneryKit.W, SceneryKit.H, MeadowBackground.Paint);
        registry.Add("bg/farm", SceneryKit.W, SceneryKit.H, FarmBackground.Paint);
        registry.Add("bg/forest", SceneryKit.W, SceneryKit.H, ForestBackground.Paint);
        registry.Add("bg/pond", SceneryKit.W, SceneryKit.H, PondBackground.Paint);
        registry.Add("bg/menu", SceneryKit.W, SceneryKit.H, MenuBackground.Paint);
    }
}
