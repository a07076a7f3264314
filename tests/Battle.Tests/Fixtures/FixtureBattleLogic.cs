using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>
/// A battle room for unit and buff tests: settable battle settings, the battle's units in a
/// list, and a status calculator answered by <see cref="CalcStatus"/>.
/// </summary>
public sealed class FixtureBattleLogic(FixtureMasterManager? master = null) : IBattleLogic
{
    private readonly BattleLogicUniqueIdMgr _ids = new();

    public FixtureMasterManager Master { get; } = master ?? SampleMasterData.Create();

    public IBattleMasterManager MasterManager => Master;

    public BattleType BattleType { get; set; }

    public int ChampionshipDeckType { get; set; }

    public bool IsFriendMatch { get; set; }

    public List<UnitParam> Units { get; } = [];

    public Func<CalcStatusKind, UnitParam?, IBuffStackMaster?, int> CalcStatus { get; set; } = (_, _, _) => 0;

    public UnitParam? FindUnitFromUniqueId(Packet_UniqueId? id, bool activeOnly) =>
        id is null ? null : Units.Find(unit => unit.UniqueId?.Match(id) == true && (!activeOnly || unit.IsActivation));

    public int GetCalcStatusValue(CalcStatusKind kind, UnitParam? unit, IBuffStackMaster? buffStack) => CalcStatus(kind, unit, buffStack);

    /// <summary>A living character of the team with the next unique id, listed among the battle's units.</summary>
    public UnitParam AddUnit(BattleFormationParameter formation, eTeam team = eTeam.Player)
    {
        var unit = new UnitParam(this, formation.Unit?.UnitId ?? 0, formation, new UnitStatus(1000, 100, 10), true, false)
        {
            UniqueId = _ids.MakeUniqueId(),
        };
        unit.Fluctuance.UnitType = eUnitType.Chara;
        unit.Fluctuance.CurrentTeam = team;
        unit.Fluctuance.CurrentLife = 1000;
        Units.Add(unit);
        return unit;
    }

    public UnitParam AddUnit(int unitId = SampleMasterData.SamuraiUnit, eTeam team = eTeam.Player) =>
        AddUnit(Formation(unitId), team);

    public static BattleFormationParameter Formation(int unitId, int lv = 1) => new() { Unit = new UnitParameter { UnitId = unitId, Lv = lv } };
}
