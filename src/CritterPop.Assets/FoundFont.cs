namespace CritterPop.Assets;

/// <summary>A system typeface: its family name and the bytes of its font file.</summary>
public sealed record FoundFont(string Family, byte[] Data);
