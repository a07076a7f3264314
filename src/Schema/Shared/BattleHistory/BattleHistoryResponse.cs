/*
 * Carries the battle history as one array; both the array and each entry may be null.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The player's battle history.</summary>
[MessagePackObject]
public sealed class BattleHistoryResponse : IResponse
{
    [Key(0)] public ProtoUserBattleHistoryData?[]? UserBattleHistoryList { get; set; }
}
