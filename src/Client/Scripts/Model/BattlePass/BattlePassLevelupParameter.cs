namespace Velloran.Quorin;

/// <summary>What a battle pass reward row hands a detail modal: the season and the levels still to buy.</summary>
public sealed class BattlePassLevelupParameter
{
    public int SeasonId { get; init; }

    public BattlePassSeasonModel? SeasonModelCache { get; init; }

    public int NowLevel { get; init; }

    public int ShortageLevel { get; init; }

    public decimal NeedToken { get; init; }
}
