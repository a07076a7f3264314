using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// Unit ids are issued here, formation entry by formation entry and then the reserve unit, and the
// deck's pool is filled in the same order; peers that place units in another order diverge.
public partial class PlayerParam
{
    /// <summary>Fills the player from its set-up record: its formation units with their cells and cool times, and its 2v2 reserve unit.</summary>
    /// <exception cref="InvalidOperationException">
    /// The record names a unit the master data lacks, a cell off the grid, or has too few statuses.
    /// </exception>
    public void Init(PlayerFormInfo shared, long userId)
    {
        _shared = shared;
        Units.Clear();
        DeadUnits.Clear();
        UserId = userId;
        DeadUnitCount = 0;
        IsAwakened = false;
        AwakeTurn = AwakeTurnDefault;

        var formations = FormatedUnits;
        for (var i = 0; i < formations.Length; i++)
        {
            var info = MakeFormationUnitInfo(formations[i], StatusAt(i));
            PlaceOnFreeCell(info.Formation!);
            var unit = Parent.CreateUnitParam(new BattleLogicUnitCreateParam(info, true));
            if (info.UnitType == eUnitType.Chara)
                SetInitialSpecialCoolTime(unit);
        }

        if (RootBattleLogic.Is2v2Battle && FormatedReserveUnit is { } reserve && reserve.Unit?.UnitId is not (null or 0))
        {
            var info = NewUnitInfo(reserve, eUnitType.Chara, StatusAt(FormatedUnitCount - 1));
            Parent.ReserveUnitParam(new BattleLogicUnitCreateParam(info, true));
        }
    }

    private CreateUnitInfo MakeFormationUnitInfo(BattleFormationParameter formation, UnitStatus status)
    {
        var room = RootBattleLogic;
        var unitMasterId = formation.Unit?.UnitId ?? 0;
        var master = room.MasterManager.GetUnitMaster(unitMasterId)
            ?? throw new InvalidOperationException($"battle set-up: unit_m has no unitId={unitMasterId}");
        if (master.UnitClass != UnitClass.None)
            return NewUnitInfo(formation, eUnitType.Chara, status);

        // A summon placed in the formation acts with its own card at the unit's level.
        var summon = room.MasterManager.GetSummonUnitMaster(master.UnitId)
            ?? throw new InvalidOperationException($"battle set-up: no summon record for unitId={master.UnitId}");
        var card = new BattleCardParameter(summon.ActiveSkillIId, formation.Unit!.Lv, 0);
        var passives = room.IsQuestBattle ? formation.Unit.PassiveIds : null;
        var summonFormation = BattleMasterDataUtil.MakeSummonUnitFormationParamator(summon, card, formation.Cell, passives);
        var info = NewUnitInfo(summonFormation, eUnitType.Summon, status);
        info.SummonInfo = new SummonUnitInfo();
        return info;
    }

    private CreateUnitInfo NewUnitInfo(BattleFormationParameter formation, eUnitType unitType, UnitStatus status) => new()
    {
        UniqueId = RootBattleLogic.UniqueIdMgr.MakeUniqueIdPacket(),
        Team = Team,
        IsSecondPlayerIn2v2 = IsSecondPlayerIn2v2,
        Formation = formation,
        UnitType = unitType,
        Status = status,
    };

    private UnitStatus StatusAt(int index) =>
        _shared?.Statuses is { } statuses && index >= 0 && index < statuses.Length
            ? statuses[index]
            : throw new InvalidOperationException($"battle set-up: no unit status {index} for the player of team {Team}");

    /// <summary>
    /// Moves a unit whose cell is taken to the first free cell of that cell's priority row, or to
    /// the row's last cell when all three are taken; the formation record itself is changed.
    /// </summary>
    private void PlaceOnFreeCell(BattleFormationParameter formation)
    {
        if (formation.Cell is < 0 or >= CELL_COUNT)
            throw new InvalidOperationException($"battle set-up: cell {formation.Cell} is off the grid");
        var cells = Parent.GetTeamParam(Team)!.Cells;
        if (cells[formation.Cell] is null)
            return;
        var priority = PlayerCellPriority[formation.Cell];
        formation.Cell = priority.FirstOrDefault(cell => cells[cell] is null, priority[^1]);
    }

    /// <summary>The special card's first cool time by its cost: 2 for cost 1 or cost type All, 3 for 2, 4 for 3, else 0.</summary>
    private void SetInitialSpecialCoolTime(UnitParam unit)
    {
        if (unit.InitialSpecialCard is not { } special)
            return;
        if (RootBattleLogic.MasterManager.GetSkillCardVariationMaster(special.CardVariationId) is not { } variation)
            return;
        var coolTime = variation switch
        {
            { CostType: CostType.All } or { Cost: 1 } => InitializeSpecialCooltime100,
            { Cost: 2 } => InitializeSpecialCooltime200,
            { Cost: 3 } => InitializeSpecialCooltime300,
            _ => 0,
        };
        unit.Fluctuance.CoolTimeTable[variation.SkillCardVariationId] = coolTime;
    }
}
