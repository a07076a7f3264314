using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The outcome of a battle pass level purchase.</summary>
[MessagePackObject]
public sealed class ProtoBattlePassPurchaseLevelResult : IResponse
{
    [Key(0)] public ProtoBattlePassData? BattlePass { get; set; }
    [Key(1)] public ProtoUserTokenData?[]? UserTokenList { get; set; }
    [Key(2)] public ProtoUserTokenDetail?[]? UserTokenDetail { get; set; }
}
