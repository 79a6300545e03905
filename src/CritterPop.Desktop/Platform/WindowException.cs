namespace CritterPop.Desktop.Platform;

/// <summary>The window or its graphics context could not be opened; the message names the cause.</summary>
public sealed class WindowException(string message) : Exception(message);
