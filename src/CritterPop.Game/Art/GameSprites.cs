using CritterPop.Engine.Drawing;

namespace CritterPop.Game.Art;

/// <summary>
/// Every picture of the game by id and size. The game names sprites only through these; the
/// desktop backend has each one in <see cref="All"/> painted at its pixel size at start-up.
/// </summary>
public static class GameSprites
{
    /// <summary>Critter kinds in the order the art was drawn; the roster decides the game's order.</summary>
    public static readonly IReadOnlyList<string> CritterKinds =
    [
        "mole", "bunny", "hedgehog", "frog", "duck", "fox", "raccoon",
        "owl", "piglet", "squirrel", "turtle", "skunk", "panda", "penguin",
    ];

    /// <summary>The kinds of enclosure the zoo has pictures for.</summary>
    public static readonly IReadOnlyList<string> EnclosureKinds = ["burrow", "pond", "woodland", "paddock"];

    /// <summary>Each enclosure kind is drawn at levels 1 to this.</summary>
    public const int EnclosureLevels = 3;

    /// <summary>Each enclosure kind has one addon decoration per slot 0 to this − 1.</summary>
    public const int AddonSlots = 4;

    /// <summary>
    /// How far below a hole's centre a risen critter's pivot (its cut bottom edge) sits, in world
    /// units, so that <see cref="HoleFront"/> placed at the hole's centre covers the cut.
    /// </summary>
    public const float CritterBaseBelowHole = 50f / PlayfieldPixelsPerUnit;

    /// <summary>
    /// The scale of the playfield pictures (critters, holes, danger marks): 140 px a unit makes a
    /// critter 2.3 units tall, a seventh of the 16 unit high view, big enough to tell apart at a
    /// glance, and three holes side by side span the 9 unit wide lawn.
    /// </summary>
    public const float PlayfieldPixelsPerUnit = 140f;

    /// <summary>Height of a critter picture in world units.</summary>
    public const float CritterPictureHeight = 320f / PlayfieldPixelsPerUnit;

    // A critter pops up out of a hole, pivot at the middle of its flat bottom edge.
    private static readonly Dictionary<string, Sprite> Critters = CritterKinds.ToDictionary(
        kind => kind, kind => new Sprite("critter/" + kind, 320, 320, PlayfieldPixelsPerUnit, 0.5f, 0f), StringComparer.Ordinal);

    /// <summary>The dark opening of a hole, seen slightly from above; its centre is the hole's centre.</summary>
    public static readonly Sprite HoleBack = new("hole/back", 360, 140, PlayfieldPixelsPerUnit);

    /// <summary>The front lip of a hole, drawn over the critter; placed at the hole's centre like <see cref="HoleBack"/>.</summary>
    public static readonly Sprite HoleFront = new("hole/front", 380, 120, PlayfieldPixelsPerUnit, 0.5f, 0.75f);

    public static readonly Sprite BgMeadow = Background("bg/meadow");
    public static readonly Sprite BgFarm = Background("bg/farm");
    public static readonly Sprite BgForest = Background("bg/forest");
    public static readonly Sprite BgPond = Background("bg/pond");
    public static readonly Sprite BgMenu = Background("bg/menu");

    public static readonly Sprite StarFull = Icon("star/full");
    public static readonly Sprite StarHalf = Icon("star/half");
    public static readonly Sprite StarEmpty = Icon("star/empty");
    public static readonly Sprite Coin = Icon("icon/coin");
    public static readonly Sprite Gem = Icon("icon/gem");
    public static readonly Sprite Food = Icon("icon/food");
    public static readonly Sprite Heart = Icon("icon/heart");
    public static readonly Sprite HeartEmpty = Icon("icon/heart-empty");
    public static readonly Sprite Clock = Icon("icon/clock");
    public static readonly Sprite Lock = Icon("icon/lock");
    public static readonly Sprite Video = Icon("icon/video");
    public static readonly Sprite MusicOn = Icon("icon/music-on");
    public static readonly Sprite MusicOff = Icon("icon/music-off");
    public static readonly Sprite Home = Icon("icon/home");
    public static readonly Sprite Replay = Icon("icon/replay");
    public static readonly Sprite Next = Icon("icon/next");
    public static readonly Sprite Play = Icon("icon/play");
    public static readonly Sprite Pause = Icon("icon/pause");
    public static readonly Sprite Back = Icon("icon/back");
    public static readonly Sprite ArrowLeft = Icon("icon/arrow-left");
    public static readonly Sprite ArrowRight = Icon("icon/arrow-right");
    public static readonly Sprite Stats = Icon("icon/stats");
    public static readonly Sprite Settings = Icon("icon/settings");
    public static readonly Sprite Trophy = Icon("icon/trophy");
    public static readonly Sprite Levels = Icon("icon/levels");
    public static readonly Sprite Zoo = Icon("icon/zoo");
    public static readonly Sprite Shop = Icon("icon/shop");
    public static readonly Sprite Storage = Icon("icon/storage");
    public static readonly Sprite Arcade = Icon("icon/arcade");
    public static readonly Sprite Paw = Icon("icon/paw");
    public static readonly Sprite Close = Icon("icon/close");
    public static readonly Sprite Exit = Icon("icon/exit");
    public static readonly Sprite Plus = Icon("icon/plus");

    /// <summary>
    /// The dangers a critter carries, drawn over it. A mark has the critter picture's frame; its
    /// pivot sits 55 % up, on the face, so placed 0.55 of a critter height above the critter's pivot it
    /// lines up with the critter exactly.
    /// </summary>
    public static readonly Sprite DangerWeb = Mark("danger/web");
    public static readonly Sprite DangerRose = Mark("danger/rose");
    public static readonly Sprite DangerMud = Mark("danger/mud");
    public static readonly Sprite DangerWater = Mark("danger/water");
    public static readonly Sprite DangerDust = Mark("danger/dust");

    /// <summary>Released dangers lying on the playfield, 4 × 4 units each, centred.</summary>
    public static readonly Sprite Webs1 = Playfield("danger/webs-1");
    public static readonly Sprite Webs2 = Playfield("danger/webs-2");
    public static readonly Sprite RoseVines = Playfield("danger/rose-vines");
    public static readonly Sprite MudSplatter = Playfield("danger/mud-splatter");
    public static readonly Sprite WaterSplatter = Playfield("danger/water-splatter");
    public static readonly Sprite DustStorm = Playfield("danger/dust-storm");

    /// <summary>The danger-removing tools' buttons.</summary>
    public static readonly Sprite ToolDuster = Icon("tool/duster");
    public static readonly Sprite ToolSnippers = Icon("tool/snippers");
    public static readonly Sprite ToolSponge = Icon("tool/sponge");
    public static readonly Sprite ToolFan = Icon("tool/fan");
    public static readonly Sprite ToolClearAll = Icon("tool/clear-all");

    /// <summary>The tool pictures by the short names the tool content uses ("duster" gives "tool/duster").</summary>
    public static readonly IReadOnlyDictionary<string, Sprite> Tools = new[] { ToolDuster, ToolSnippers, ToolSponge, ToolFan, ToolClearAll }
        .ToDictionary(sprite => sprite.Id["tool/".Length..], StringComparer.Ordinal);

    // An enclosure is 6.4 × 4.4 units, centred; its open front middle is where the critters stand.
    // Addons are 2 × 2 units, standing on their bottom edge.
    private static readonly Dictionary<string, Sprite> Enclosures = EnclosureKinds
        .SelectMany(kind => Enumerable.Range(1, EnclosureLevels).Select(level => new Sprite("enclosure/" + kind + "/" + level, 640, 440)))
        .ToDictionary(s => s.Id, StringComparer.Ordinal);

    // The front of each enclosure kind, in the same frame as its level pictures: drawn over the
    // critters standing in it, it hides the cut bottom edge of their pictures.
    private static readonly Dictionary<string, Sprite> EnclosureFronts = EnclosureKinds
        .Select(kind => new Sprite("enclosure/" + kind + "/front", 640, 440))
        .ToDictionary(s => s.Id, StringComparer.Ordinal);

    private static readonly Dictionary<string, Sprite> Addons = EnclosureKinds
        .SelectMany(kind => Enumerable.Range(0, AddonSlots).Select(slot => new Sprite("enclosure/" + kind + "/addon-" + slot, 200, 200, 100f, 0.5f, 0f)))
        .ToDictionary(s => s.Id, StringComparer.Ordinal);

    public static readonly Sprite Title = new("ui/title", 900, 420);
    public static readonly Sprite Intro = new("ui/intro", 1080, 1920, 120f);
    public static readonly Sprite Ribbon = new("ui/ribbon", 900, 220);
    public static readonly Sprite AdBanner = new("ui/ad-banner", 640, 100);
    public static readonly Sprite Glow = new("ui/glow", 256, 256);

    /// <summary>The program's window icon.</summary>
    public static readonly Sprite AppIcon = new("ui/app-icon", 256, 256);

    public static readonly Sprite Sparkle = Particle("fx/sparkle");
    public static readonly Sprite StarBurst = Particle("fx/star-burst");
    public static readonly Sprite Confetti = Particle("fx/confetti");
    public static readonly Sprite Dust = Particle("fx/dust");

    public static readonly IReadOnlyList<Sprite> All =
    [
        .. CritterKinds.Select(kind => Critters[kind]),
        HoleBack, HoleFront,
        BgMeadow, BgFarm, BgForest, BgPond, BgMenu,
        StarFull, StarHalf, StarEmpty, Coin, Gem, Food, Heart, HeartEmpty, Clock, Lock, Video,
        MusicOn, MusicOff, Home, Replay, Next, Play, Pause, Back, ArrowLeft, ArrowRight, Stats, Settings, Trophy, Levels,
        Zoo, Shop, Storage, Arcade, Paw, Close, Exit, Plus,
        DangerWeb, DangerRose, DangerMud, DangerWater, DangerDust,
        Webs1, Webs2, RoseVines, MudSplatter, WaterSplatter, DustStorm,
        ToolDuster, ToolSnippers, ToolSponge, ToolFan, ToolClearAll,
        Title, Intro, Ribbon, AdBanner, Glow, AppIcon,
        Sparkle, StarBurst, Confetti, Dust,
        .. Enclosures.Values, .. EnclosureFronts.Values, .. Addons.Values,
    ];

    /// <summary>
    /// The pictures the game's first scene shows as it opens (the intro over the title), which the
    /// backend gets ready before all others so the game can start while the rest comes in.
    /// </summary>
    public static readonly IReadOnlyList<Sprite> TitleScreen = [Intro, BgMenu, Title];

    /// <summary>
    /// The pictures only some scenes show, in the sets they are shown in: a level's background, a
    /// danger's mark and what it spreads over the playfield, an enclosure kind's pictures in the zoo. The backend gets a set when a picture of it is first drawn,
    /// rather than holding them all from the start, and lets go of what no scene has drawn for a while.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<Sprite>> ShownTogether =
    [
        [BgMeadow], [BgFarm], [BgForest], [BgPond],
        [DangerWeb, Webs1, Webs2], [DangerRose, RoseVines], [DangerMud, MudSplatter], [DangerWater, WaterSplatter], [DangerDust, DustStorm],
        .. EnclosureKinds.Select(kind => (IReadOnlyList<Sprite>)
        [
            .. Enumerable.Range(1, EnclosureLevels).Select(level => Enclosures["enclosure/" + kind + "/" + level]),
            EnclosureFronts["enclosure/" + kind + "/front"],
            .. Enumerable.Range(0, AddonSlots).Select(slot => Addons["enclosure/" + kind + "/addon-" + slot]),
        ]),
    ];

    /// <summary>
    /// The largest share of its own size each of these pictures is ever shown at in a 1920 pixel high
    /// picture (measured over the game's screens, with room to spare): the backend keeps them smaller
    /// where its window can never show them bigger. Pictures not named here are shown up to their full
    /// size or beyond.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, float> LargestShownShare = ShownShares();

    // The how-to shows the heart and the zoo icon a little over their own size.
    private const float HowToPictureShare = 1.2f;

    // Written out rather than as a query: a query over (id, share) pairs was compiled afresh at every start.
    private static Dictionary<string, float> ShownShares()
    {
        var shares = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var sprite in All)
        {
            if (sprite.Id.StartsWith("icon/", StringComparison.Ordinal) || sprite.Id.StartsWith("tool/", StringComparison.Ordinal))
            {
                shares.Add(sprite.Id, sprite == Heart || sprite == Zoo ? HowToPictureShare : 0.8f);
            }
        }

        foreach (var sprite in new[] { Webs1, Webs2, RoseVines, MudSplatter, WaterSplatter, DustStorm })
        {
            shares.Add(sprite.Id, 0.9f);
        }

        shares.Add(Title.Id, 1f);
        return shares;
    }

    /// <summary>The picture of a critter kind ("mole" gives "critter/mole").</summary>
    public static Sprite Critter(string kindId) =>
        Critters.TryGetValue(kindId, out var sprite)
            ? sprite
            : throw new ArgumentException("No critter picture for kind \"" + kindId + "\"; known kinds: " + string.Join(", ", CritterKinds) + ".", nameof(kindId));

    /// <summary>An enclosure kind at a level (1 to <see cref="EnclosureLevels"/>).</summary>
    public static Sprite Enclosure(string kind, int level) =>
        Enclosures.TryGetValue("enclosure/" + kind + "/" + level, out var sprite)
            ? sprite
            : throw new ArgumentException("No enclosure picture for kind \"" + kind + "\" at level " + level + "; kinds: " + string.Join(", ", EnclosureKinds) + ", levels 1 to " + EnclosureLevels + ".", nameof(kind));

    /// <summary>The front of an enclosure kind, drawn over its critters, in the frame of <see cref="Enclosure"/>.</summary>
    public static Sprite EnclosureFront(string kind) =>
        EnclosureFronts.TryGetValue("enclosure/" + kind + "/front", out var sprite)
            ? sprite
            : throw new ArgumentException("No enclosure front for kind \"" + kind + "\"; kinds: " + string.Join(", ", EnclosureKinds) + ".", nameof(kind));

    /// <summary>The addon decoration of an enclosure kind's slot (0 to <see cref="AddonSlots"/> − 1).</summary>
    public static Sprite EnclosureAddon(string kind, int slot) =>
        Addons.TryGetValue("enclosure/" + kind + "/addon-" + slot, out var sprite)
            ? sprite
            : throw new ArgumentException("No addon picture for kind \"" + kind + "\" in slot " + slot + "; kinds: " + string.Join(", ", EnclosureKinds) + ", slots 0 to " + (AddonSlots - 1) + ".", nameof(kind));

    private static Sprite Background(string id) => new(id, 1080, 1920, 120f);

    private static Sprite Icon(string id) => new(id, 256, 256);

    private static Sprite Mark(string id) => new(id, 320, 320, PlayfieldPixelsPerUnit, 0.5f, 0.55f);

    private static Sprite Playfield(string id) => new(id, 512, 512, 128f);

    private static Sprite Particle(string id) => new(id, 64, 64);
}
