namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>
/// The category, value, count and extra value that every prize, reward, cost and chest content
/// starts with. Taking the four together turns one prize record kind into another.
/// </summary>
public readonly record struct PrizeQuadruple(int Category, int Value, int Num, int ExValue);
