using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The player's stock of chest drops, that is how many more chests battles can drop.</summary>
[MessagePackObject]
public sealed class TreasureChestStatusInfo
{
    [Key(0)] public int RemainDropTreasureChestNum { get; set; }
    [Key(1)] public int MaxDropTreasureChestNum { get; set; }
    [Key(2)] public int RemainDropTreasureChestNumEx { get; set; }
    [Key(3)] public int MaxDropTreasureChestNumEx { get; set; }
    [Key(4)] public DateTime LastRecoverTime { get; set; }
    [Key(5)] public DateTime PassExpireTime { get; set; }
    [Key(6)] public ProtoPrizeCategoryData?[]? RecoverUseItemList { get; set; }
}
