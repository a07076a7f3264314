using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The battle pass answer; each field answers one request bit.</summary>
[MessagePackObject]
public sealed class BattlePassResponse : IResponse
{
    [Key(0)] public ProtoBattlePassData?[]? BattlePassList { get; set; }
    [Key(1)] public ProtoBattlePassReceiveResult? ReceiveResult { get; set; }
    [Key(2)] public ProtoBattlePassPurchaseLevelResult? PurchaseLevelResult { get; set; }
}
