namespace CritterPop.Game.Content;

/// <summary>One critter kind of the roster as authored: name, picture, prices, enclosure kind and motion.</summary>
public sealed record CritterEntry(
    string AnimalName,
    string Picture,
    int Price,
    int EnclouserPrice,
    string EnclosureKind,
    float RiseDistance,
    float RiseTime);
