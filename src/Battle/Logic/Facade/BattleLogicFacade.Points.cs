/*
 * Reads and changes a player's mana and special points, finding the player by team and 2v2 flag
 * and leaving the arithmetic and caps to BattlePlayerFunctions.
 */
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// The player-level rules and their limits are those of the player functions.
public sealed partial class BattleLogicFacade
{
    public int GetPlayerMana(eTeam team, bool isSecondPlayerIn2v2) =>
        FindPlayerParam(team, isSecondPlayerIn2v2) is { } player ? BattlePlayerFunctions.GetMana(player) : 0;

    /// <summary>
    /// A negative amount lowers the mana and may take it below 0: 2 with −5 gives −3.
    /// </summary>
    public void AddPlayerMana(eTeam team, bool isSecondPlayerIn2v2, int add)
    {
        if (FindPlayerParam(team, isSecondPlayerIn2v2) is { } player)
            BattlePlayerFunctions.AddMana(player, add);
    }

    /// <summary>Spends mana; a negative amount spends nothing.</summary>
    public void UsePlayerMana(eTeam team, bool isSecondPlayerIn2v2, int sub)
    {
        // Without the Math.Max a negative amount would raise the mana, and past its cap, since
        // UseMana bounds only from below.
        if (FindPlayerParam(team, isSecondPlayerIn2v2) is { } player)
            BattlePlayerFunctions.UseMana(player, Math.Max(0, sub));
    }

    public void ChangePlayerMana(eTeam team, bool isSecondPlayerIn2v2, int value)
    {
        if (FindPlayerParam(team, isSecondPlayerIn2v2) is { } player)
            BattlePlayerFunctions.ChangePlayerMana(player, value);
    }

    /// <summary>
    /// Whole gauges by integer division: 250 points give 2.
    /// </summary>
    public int GetUsableSpecialCount(eTeam team, bool isSecondPlayerIn2v2) =>
        FindPlayerParam(team, isSecondPlayerIn2v2) is { } player ? BattlePlayerFunctions.GetUsableSpecialCount(player) : 0;

    public int GetSpecialPoint(eTeam team, bool isSecondPlayerIn2v2) =>
        FindPlayerParam(team, isSecondPlayerIn2v2) is { } player ? BattlePlayerFunctions.GetSpecialPoint(player) : 0;

    public void SetSpecialPoint(eTeam team, bool isSecondPlayerIn2v2, int point)
    {
        if (FindPlayerParam(team, isSecondPlayerIn2v2) is { } player)
            BattlePlayerFunctions.SetSpecialPoint(player, point);
    }

    public void AddSpecialPoint(eTeam team, bool isSecondPlayerIn2v2, int point)
    {
        if (FindPlayerParam(team, isSecondPlayerIn2v2) is { } player)
            BattlePlayerFunctions.AddSpecialPoint(player, point);
    }

    /// <summary>
    /// Takes points, not gauges, and stops at 0: 250 less 60 leaves 190, so one usable gauge fewer.
    /// </summary>
    public void SubSpecialPoint(eTeam team, bool isSecondPlayerIn2v2, int point)
    {
        if (FindPlayerParam(team, isSecondPlayerIn2v2) is { } player)
            BattlePlayerFunctions.SubSpecial(player, point);
    }

    public bool IsSpecialPointMax(eTeam team, bool isSecondPlayerIn2v2) =>
        FindPlayerParam(team, isSecondPlayerIn2v2) is { } player && BattlePlayerFunctions.IsMaxSpecial(player);

    /// <summary>
    /// Spends special stocks when the player can pay them all (cost type All: every usable stock);
    /// <paramref name="result"/> is what was spent. Refuses, spending nothing, when the player cannot pay.
    /// </summary>
    public bool UseSpecialPoint(eTeam team, bool isSecondPlayerIn2v2, CostType costType, int useNum, out int result)
    {
        // A missing player counts as 0 usable, so a positive useNum is refused, while All succeeds
        // with a result of 0.
        var usable = GetUsableSpecialCount(team, isSecondPlayerIn2v2);
        // A negative useNum becomes 0 and succeeds without spending; passed on, it would add
        // points.
        var count = Math.Max(0, costType == CostType.All ? usable : useNum);
        result = 0;
        // Must come before the payment, because UseSpecial stops at 0 and would accept a partial
        // one.
        if (usable < count)
            return false;
        // With 250 points and useNum 2, this takes 200 and leaves 50; All does the same, as the
        // partial gauge is not usable.
        if (FindPlayerParam(team, isSecondPlayerIn2v2) is { } player)
            BattlePlayerFunctions.UseSpecial(player, count);
        result = count;
        return true;
    }
}
