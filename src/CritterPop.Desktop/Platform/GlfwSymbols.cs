namespace CritterPop.Desktop.Platform;

/// <summary>The loaded raylib library and the offsets of the window layer's functions in it.</summary>
public sealed record GlfwSymbols(string LibraryPath, IReadOnlyDictionary<string, ulong> Offsets);
