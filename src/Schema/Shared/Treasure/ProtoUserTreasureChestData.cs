/*
 * Describes one held chest: its state, its opening and expiry times, and the tokens or item it
 * needs. TreasureChestResponse uses this type for both its NFT chest list and its treasure chest
 * list.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One chest, NFT box or capsule the player holds.</summary>
[MessagePackObject]
public sealed class ProtoUserTreasureChestData : IResponse
{
    [Key(0)] public long UserTreasureChestId { get; set; }
    [Key(1)] public int TreasureChestId { get; set; }
    [Key(2)] public int ArenaClass { get; set; }
    [Key(3)] public int Type { get; set; }
    [Key(4)] public int Status { get; set; }
    [Key(5)] public DateTime OpenTime { get; set; }
    [Key(6)] public DateTime ExpireStartTime { get; set; }
    [Key(7)] public DateTime ExpireEndTime { get; set; }
    [Key(8)] public int NeedUnlockTime { get; set; }
    [Key(9)] public ProtoUserTokenData?[]? NeedTokenList { get; set; }
    [Key(10)] public ProtoTreasureChestData? TreasureChestData { get; set; }
    [Key(11)] public bool UnlimitExpireEndTime { get; set; }
    [Key(12)] public bool IsCommonNftBox { get; set; }
    [Key(13)] public ProtoUserItemData? NeedItem { get; set; }
    [Key(14)] public int GachaInformationGroupId { get; set; }

    /// <summary>
    /// Numbering starts at 1, so a Status left at 0 matches no member. Status is declared as int,
    /// so this enumeration is no field type and ApiTypeTable does not list it.
    /// </summary>
    public enum ChestStatus
    {
        Lock = 1,
        Unlocking = 2,
        Unlock = 3,
        Unlocked = 4,
    }
}
