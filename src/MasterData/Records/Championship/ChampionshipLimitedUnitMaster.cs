using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>Admits the player's own units of a unit id or class to a championship.</summary>
[MessagePackFormatter(typeof(ChampionshipLimitedUnitMasterFormatter))]
public sealed class ChampionshipLimitedUnitMaster : IChampionshipLimitedUnitMaster
{
    public ChampionshipLimitedUnitMaster(
        int championshipLimitedUnitId,
        int unitGroupId,
        int type,
        int unitId,
        BattleLogicDefine.UnitClass unitClass)
    {
        ChampionshipLimitedUnitId = championshipLimitedUnitId;
        UnitGroupId = unitGroupId;
        Type = type;
        UnitId = unitId;
        UnitClass = unitClass;
    }

    public int ChampionshipLimitedUnitId { get; }

    public int UnitGroupId { get; }

    /// <summary>1 admits units of UnitId, 2 units of UnitClass.</summary>
    public int Type { get; }

    public int UnitId { get; }

    public BattleLogicDefine.UnitClass UnitClass { get; }
}
