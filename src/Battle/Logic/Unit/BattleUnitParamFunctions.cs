using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

/// <summary>The small operations every rule performs on one unit: effective status, gauge, packets, sync.</summary>
public static partial class BattleUnitParamFunctions
{
    public static Packet_Location MakeLocationPacket(UnitParam unit) =>
        new() { Team = unit.CurrentTeam, Cell = unit.CurrentCell?.Index ?? 0 };

    public static Packet_UniqueId MakeUniqueIdPacket(UnitParam unit) => new() { UniqueId = unit.UniqueId?.UniqueId ?? 0 };

    public static int GetAttack(UnitParam? unit) => GetParamValue(unit, UnitBattleStatusKind.ATK);

    public static int GetSpeed(UnitParam? unit) => GetParamValue(unit, UnitBattleStatusKind.SPD);

    /// <summary><c>Enemy</c> for a unit of team <c>Player</c>, <c>Player</c> for any other team.</summary>
    public static eTeam GetOtherTeam(UnitParam unit) => unit.CurrentTeam == eTeam.Player ? eTeam.Enemy : eTeam.Player;

    /// <summary>An empty action of the unit as caster.</summary>
    public static Packet_ActionInfo CreateActionInfo(UnitParam unit) =>
        new() { Caster = MakeLocationPacket(unit), CasterUniqueId = MakeUniqueIdPacket(unit) };
}
