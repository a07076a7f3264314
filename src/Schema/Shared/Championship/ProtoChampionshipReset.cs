using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The player's balances after a championship record reset.</summary>
[MessagePackObject]
public sealed class ProtoChampionshipReset
{
    [Key(0)] public ProtoUserTokenData?[]? UserTokenList { get; set; }
    [Key(1)] public ProtoUserTokenDetail?[]? UserTokenDetail { get; set; }
    [Key(2)] public ProtoUserItemData?[]? UserItemList { get; set; }
}
