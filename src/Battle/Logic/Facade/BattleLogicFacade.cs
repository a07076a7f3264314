using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The stateless service surface of one battle room: it reads and changes the room's battle state
/// on behalf of its callers and keeps nothing but the room.
/// </summary>
public sealed partial class BattleLogicFacade(IBattleRulesRoom logic)
{
    public IBattleRulesRoom Logic { get; } = logic;

    private BattleLogicParameters? Parameters => Logic.Parameters;

    /// <summary>The first unit of the battle whose id matches, only acting units when <paramref name="activeOnly"/>.</summary>
    public UnitParam? FindUnitFromUniqueId(Packet_UniqueId? id, bool activeOnly) =>
        id is null || Parameters is null
            ? null
            : Parameters.Units.FirstOrDefault(unit => unit is not null && (!activeOnly || unit.IsActivation) && unit.UniqueId?.Match(id) == true);

    /// <summary>The first reserve unit of the battle whose id matches.</summary>
    public UnitParam? FindReserveUnit(Packet_UniqueId? id) =>
        id is null || Parameters is null
            ? null
            : Parameters.ReserveUnits.FirstOrDefault(unit => unit is not null && unit.UniqueId?.Match(id) == true);

    /// <summary>The player's mana; 0 without the player.</summary>
    public int GetPlayerMana(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2) =>
        FindPlayerParam(team, isSecondPlayerIn2v2) is { } player ? BattlePlayerFunctions.GetMana(player) : 0;

    /// <summary>Spends mana; a negative amount spends nothing.</summary>
    public void UsePlayerMana(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2, int sub)
    {
        if (FindPlayerParam(team, isSecondPlayerIn2v2) is { } player)
            BattlePlayerFunctions.UseMana(player, Math.Max(0, sub));
    }

    /// <summary>
    /// Spends whole special stocks: <paramref name="useNum"/> of them, or every usable one for the
    /// cost type <c>All</c>. Refuses, spending nothing, when the player has fewer.
    /// </summary>
    public bool UseSpecialPoint(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2, BattleLogicDefine.CostType costType, int useNum, out int result)
    {
        var player = FindPlayerParam(team, isSecondPlayerIn2v2);
        var usable = player is null ? 0 : BattlePlayerFunctions.GetUsableSpecialCount(player);
        var count = Math.Max(0, costType == BattleLogicDefine.CostType.All ? usable : useNum);
        if (usable < count)
        {
            result = 0;
            return false;
        }

        if (player is not null)
            BattlePlayerFunctions.UseSpecial(player, count);
        result = count;
        return true;
    }

    private PlayerParam? FindPlayerParam(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2) =>
        Parameters?.GetTeamParam(team)?.Players.Find(player => player.IsSecondPlayerIn2v2 == isSecondPlayerIn2v2);
}
