/*
 * Bans one unit class within a ban group, as an immutable row that MessagePack handles through
 * FightingRoadBanUnitClassMasterFormatter.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A unit class banned on a fighting road.</summary>
[MessagePackFormatter(typeof(FightingRoadBanUnitClassMasterFormatter))]
public sealed class FightingRoadBanUnitClassMaster : IFightingRoadBanUnitClassMaster
{
    public FightingRoadBanUnitClassMaster(
        int fightingRoadBanUnitClassId,
        int fightingRoadBanUnitClassGroupId,
        int unitClass)
    {
        FightingRoadBanUnitClassId = fightingRoadBanUnitClassId;
        FightingRoadBanUnitClassGroupId = fightingRoadBanUnitClassGroupId;
        UnitClass = unitClass;
    }

    public int FightingRoadBanUnitClassId { get; }

    /// <summary>
    /// FightingRoadMaster carries the same group id, so banning three classes on a road takes three
    /// rows with one shared value here.
    /// </summary>
    public int FightingRoadBanUnitClassGroupId { get; }

    /// <summary>A value of BattleLogicDefine.UnitClass.</summary>
    public int UnitClass { get; }
}
