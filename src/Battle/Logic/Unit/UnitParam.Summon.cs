using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

public sealed partial class UnitParam
{
    /// <summary>Null for a unit that is not a summon.</summary>
    public SummonUnitInfo? SummonInfo { get; set; }

    public bool IsSummon => SummonInfo is not null;

    public int SummonSourceSkillVariationId => SummonInfo?.SummonSourceSkillVariationId ?? 0;

    public int SpawnTurn => SummonInfo?.SpawnTurn ?? 0;

    public BattleLogicUniqueId? SummonSourceUnitId =>
        SummonInfo?.SummonSourceUnitUniqueId is { } source ? new BattleLogicUniqueId(source) : null;

    /// <summary>The unit that summoned this one, among all units of the battle, acting or not.</summary>
    public UnitParam? SummonMasterUnit =>
        SummonInfo?.SummonSourceUnitUniqueId is { } source ? _logic.FindUnitFromUniqueId(source, false) : null;

    /// <summary>
    /// Placed by a summoner of the other team, or by one no longer among the battle's units.
    /// </summary>
    public bool IsEnemySummoned =>
        SummonInfo?.SummonSourceUnitUniqueId is not null && (SummonMasterUnit is not { } master || master.CurrentTeam != CurrentTeam);

    /// <summary>The summon leaves after a number of turns.</summary>
    public bool EnableRemainTurn => Buffs.IsEnable(BuffBehaviorKind.SummonSuicide);

    /// <summary>The turns left before the summon leaves; 0 without such a buff.</summary>
    public int RemainSummonTurn => Buffs.GetRemainTurn(BuffBehaviorKind.SummonSuicide, null);

    /// <summary>Waiting to enter the field; setting it on a unit without summon data does nothing.</summary>
    public bool ReservingSummon
    {
        get => SummonInfo?.ReservingSummon ?? false;
        set
        {
            if (SummonInfo is not null)
                SummonInfo.ReservingSummon = value;
        }
    }

    /// <summary>Turns still to wait; setting it on a unit without summon data does nothing.</summary>
    public int ReservingSummonTurn
    {
        get => SummonInfo?.ReservingSummonTurn ?? 0;
        set
        {
            if (SummonInfo is not null)
                SummonInfo.ReservingSummonTurn = value;
        }
    }

    public void InitSummonUnit(SummonUnitInfo summonInfo) => SummonInfo = summonInfo;
}
