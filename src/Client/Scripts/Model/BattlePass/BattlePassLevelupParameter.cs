using Velloran.Quorin.Connects;

namespace Velloran.Quorin;

/// <summary>What a battle pass reward row hands a detail modal: the season, the levels still to buy and their price.</summary>
public sealed class BattlePassLevelupParameter
{
    public int SeasonId { get; init; }

    public BattlePassSeasonModel? SeasonModelCache { get; init; }

    public int NowLevel { get; init; }

    /// <summary>The levels to buy; 0: no offer.</summary>
    public int ShortageLevel { get; init; }

    /// <summary>The price of the missing levels.</summary>
    public FungibleTokenModel? NeedToken { get; init; }

    /// <summary>Runs after a successful purchase.</summary>
    public Action? LevelupCallback { get; init; }

    /// <summary>The purchase goes through it.</summary>
    public APiConnectComponent? ApiHandler { get; init; }
}
