namespace Velloran.Quorin.UISystem;

/// <summary>What the result view does to its win and versus images.</summary>
public enum ProductionType
{
    WIN_RED = 0,
    WIN_GREEN = 1,
    VS_FLASH = 2,
}

/// <summary>One entry of a result-image lottery: a production and its share of the draws 1 to 99.</summary>
public sealed record ProductionData(ProductionType prodictionType, int LotteryPercentage);
