namespace CritterPop.Game.Content;

/// <summary>The text of each content file, as read from the game or given by a test.</summary>
public sealed record ContentTexts(string Critters, string Levels, string Arcade, string Addons, string Tools, string DangerFields);
