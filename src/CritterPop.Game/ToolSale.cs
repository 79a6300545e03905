namespace CritterPop.Game;

/// <summary>How the shop sells one danger tool: the name of its card, the operation its buy button calls and its price.</summary>
public sealed record ToolSale(string Card, Action Buy, int Coins, int Gems);
