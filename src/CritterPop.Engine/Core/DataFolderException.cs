namespace CritterPop.Engine.Core;

/// <summary>There is no folder the game could keep its files in; the message says what to do.</summary>
public sealed class DataFolderException(string message) : Exception(message);
