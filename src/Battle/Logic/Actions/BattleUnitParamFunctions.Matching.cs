using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleUnitParamFunctions
{
    public static bool MatchLocation(UnitParam unit, Packet_Location location) =>
        location.Team == unit.CurrentTeam && location.Cell == unit.CurrentCell?.Index;

    public static bool MatchCell(UnitParam? unit, eTeam team, int cellIndex) =>
        unit is not null && unit.CurrentTeam == team && unit.CurrentCell?.Index == cellIndex;

    public static int GetDamageUpTable(UnitParam unit, int cardId) => unit.Fluctuance.DamageUpTable.GetValueOrDefault(cardId);

    public static int GetCoolTimeTable(UnitParam unit, int cardId) => unit.Fluctuance.CoolTimeTable.GetValueOrDefault(cardId);

    public static int GetTurnsHeldInHandTable(UnitParam unit, int cardId) => unit.Fluctuance.TurnsHeldInHandTable.GetValueOrDefault(cardId);

    /// <summary>A unit that is not dead and is of the type.</summary>
    public static bool CheckType(UnitParam unit, eUnitType type) => !unit.Dead && unit.UnitType == type;

    /// <summary>Points the action at the selected cell; every effect that runs writes it anew.</summary>
    public static Packet_ActionInfo GetMainTargetActionInfo(TargetCell mainTarget, Packet_ActionInfo actionInfo)
    {
        actionInfo.MainTarget = new Packet_Location { Team = mainTarget.Team, Cell = mainTarget.Cell };
        return actionInfo;
    }

    /// <summary>
    /// The order of two units by gauge: the higher gauge first, and on a tie the lower unique id
    /// first (a missing id of <paramref name="b"/> compares as equal).
    /// </summary>
    public static int CmpATB(UnitParam a, UnitParam b)
    {
        if (a.CurrentATB != b.CurrentATB)
            return unchecked(b.CurrentATB - a.CurrentATB);
        return a.UniqueId?.Cmp(b.UniqueId) ?? 0;
    }
}
