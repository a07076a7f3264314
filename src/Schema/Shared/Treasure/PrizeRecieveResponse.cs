/*
 * Returns the inbox, the history and the received gifts as three lists of the same record type,
 * along with counts and the player's items, units, weapons and charms.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The inbox after the operation.</summary>
[MessagePackObject]
public sealed class PrizeRecieveResponse : IResponse
{
    [Key(0)] public ProtoUserPrizeReceiveData?[]? PrizeList { get; set; }
    [Key(1)] public ProtoUserPrizeReceiveData?[]? HistoryList { get; set; }
    /// <summary>
    /// A short: MessagePack fails to read a number above 32767 here instead of cutting it down.
    /// </summary>
    [Key(2)] public short Status { get; set; }
    [Key(3)] public int Count { get; set; }
    [Key(4)] public int ReceiveCount { get; set; }
    [Key(5)] public ProtoUserPrizeReceiveData?[]? ReceivePrizeList { get; set; }
    [Key(6)] public ProtoUserItemData?[]? UserItem { get; set; }
    [Key(7)] public ProtoUserNftUnitData?[]? UserUnitData { get; set; }
    [Key(8)] public ProtoUserNftWeaponData?[]? UserWeaponData { get; set; }
    [Key(9)] public ProtoUserNftCharmData?[]? UserCharmData { get; set; }
}
