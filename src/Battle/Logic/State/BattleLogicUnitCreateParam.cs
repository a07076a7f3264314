using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>What a unit is created from: its creation record and whether set-up placed it from a formation.</summary>
public class BattleLogicUnitCreateParam(CreateUnitInfo info, bool isFormatedUnit)
{
    public readonly CreateUnitInfo Info = info;
    public readonly bool IsFormatedUnit = isFormatedUnit;

    public BattleLogicDefine.eTeam Team => Info.Team;

    public bool IsSecondPlayerIn2v2 => Info.IsSecondPlayerIn2v2;

    public BattleLogicDefine.eUnitType UnitType => Info.UnitType;

    public BattleFormationParameter? Formation => Info.Formation;

    public UnitStatus? Status => Info.Status;

    public SummonUnitInfo? SummonInfo => Info.SummonInfo;

    /// <summary>A new id object on every read.</summary>
    public BattleLogicUniqueId UniqueId => new(Info.UniqueId!);

    public int GetUnitMasterId => Formation?.Unit?.UnitId ?? 0;
}
