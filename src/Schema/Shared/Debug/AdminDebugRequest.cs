using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The parameters of a treasure drop simulation.</summary>
[MessagePackObject]
public sealed class AdminDebugRequest
{
    [Key(0)] public int ShopExchangeDisplayId { get; set; }
    [Key(1)] public int BattleRewardSettingGroupId { get; set; }
    [Key(2)] public int TryCount { get; set; }
}
