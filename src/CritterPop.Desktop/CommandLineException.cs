namespace CritterPop.Desktop;

/// <summary>A flag the program does not know or a value it cannot use; the message says which.</summary>
public sealed class CommandLineException(string message) : Exception(message);
