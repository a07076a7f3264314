using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The battle room as its units and their buffs read it: the master data, the battle settings,
/// the units of the battle and the room's status calculator.
/// </summary>
public interface IBattleLogic
{
    IBattleMasterManager MasterManager { get; }

    BattleLogicDefine.BattleType BattleType { get; }

    /// <summary>The championship's <see cref="MasterData.ChampionshipDeckType"/>; <see cref="MasterData.ChampionshipDeckType.Limited"/> for a limited championship battle.</summary>
    int ChampionshipDeckType { get; }

    bool IsFriendMatch { get; }

    /// <summary>
    /// The first unit of the battle's units whose id matches, only among acting units when
    /// <paramref name="activeOnly"/>; null for a null id or when none matches.
    /// </summary>
    UnitParam? FindUnitFromUniqueId(Packet_UniqueId? id, bool activeOnly);

    /// <summary>
    /// The status calculator's value of <paramref name="kind"/> asked for a unit (its current team
    /// as the team, team 0 without a unit) and a buff stack row.
    /// </summary>
    int GetCalcStatusValue(CalcStatusKind kind, UnitParam? unit, IBuffStackMaster? buffStack);
}
