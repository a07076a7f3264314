/*
 * Describes a chest and its possible contents; ProtoPrizeCategoryData embeds it, so a prize can
 * carry the contents of its chest. RewardList and its entries can be null.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A treasure chest and the contents it can give.</summary>
[MessagePackObject]
public sealed class ProtoTreasureChestData
{
    [Key(0)] public int TreasureChestId { get; set; }
    [Key(1)] public int ArenaClass { get; set; }
    [Key(2)] public int UnlockType { get; set; }
    [Key(3)] public ProtoTreasureRewardData?[]? RewardList { get; set; }
    [Key(4)] public int SettingGroupId { get; set; }
    [Key(5)] public int TypeNum { get; set; }
}
