/*
 * Copies a finished TokenSettlementResult into two parallel sets of message types, one for the hub
 * and one for device battles. Nothing is calculated or stored here, since TokenSettlement.Settle
 * has already recorded the amounts. Both sets read the same fields, so a change to one needs the
 * same change in the other to keep the answers equal.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Settlement;

/// <summary>The token earnings and the jackpot of a settlement as the battle hub's result and the device battle's end answer carry them.</summary>
internal static class TokenAnswers
{
    /// <summary>
    /// AddToken still includes PoolLimitLostToken, so the unit gained the difference. With base 5,
    /// passive 1,000 and capacity 12, pool 1 adds 10 and pool 3 adds 2 of its 5, with ReduceToken
    /// 3.
    /// </summary>
    public static BattleResultResponce.QuorinTokenResult2[] HubTokens(TokenSettlementResult settled) =>
        [.. settled.Units.Select(u => new BattleResultResponce.QuorinTokenResult2
        {
            NftUnitId = u.OwnedId,
            AddTokenList = [.. u.Rows.Select(r => new BattleResultResponce.AddTokenData
            {
                TokenPoolLimitId = r.Pool.Id,
                TokenPoolLimitTitleSearchKey = r.Pool.TitleKey,
                AddToken = r.Row.AddToken,
                PoolLimitLostToken = r.Row.PoolLost,
                TokenLimit = u.Remaining,
                BaseToken = u.BaseToken,
                ReduceToken = r.Row.Reduced,
                TokenPoolLimit = r.Pool.TokenPoolLimit,
            })],
        })];

    /// <summary>
    /// Null means no jackpot. PoolLimitLostToken here is the prize beyond the unit's remaining
    /// capacity: a prize of 10 with 4 left loses 6.
    /// </summary>
    public static BattleResultResponce.ProtoJackpotResult? HubJackpot(TokenSettlementResult settled) => settled.JackpotResult == 0 ? null : new()
    {
        Result = settled.JackpotResult,
        QuorinResults = [.. settled.Jackpot.Select(j => new BattleResultResponce.Quorin { NftUnitId = j.OwnedId, AddToken = j.AddToken, PoolLimitLostToken = j.PoolLost })],
    };

    /// <summary>
    /// TokenLimit is per unit, repeated on each row, and is the capacity left before any jackpot is
    /// taken from it.
    /// </summary>
    public static ProtoOfflineResultQuorin2[] DeviceTokens(TokenSettlementResult settled) =>
        [.. settled.Units.Select(u => new ProtoOfflineResultQuorin2
        {
            NftUnitId = u.OwnedId,
            AddTokenDataList = [.. u.Rows.Select(r => new ProtoOfflineAddTokenData
            {
                TokenPoolLimitId = r.Pool.Id,
                TokenPoolLimitTitleSearchKey = r.Pool.TitleKey,
                AddToken = r.Row.AddToken,
                PoolLimitLostToken = r.Row.PoolLost,
                TokenLimit = u.Remaining,
                BaseToken = u.BaseToken,
                ReduceToken = r.Row.Reduced,
                TokenPoolLimit = r.Pool.TokenPoolLimit,
            })],
        })];

    /// <summary>
    /// Units share one Result, as the prize is drawn once per battle.
    /// </summary>
    public static OfflineJackpotResult? DeviceJackpot(TokenSettlementResult settled) => settled.JackpotResult == 0 ? null : new()
    {
        Result = settled.JackpotResult,
        QuorinResults = [.. settled.Jackpot.Select(j => new ProtoOfflineResultQuorin { NftUnitId = j.OwnedId, AddToken = j.AddToken, PoolLimitLostToken = j.PoolLost })],
    };
}
