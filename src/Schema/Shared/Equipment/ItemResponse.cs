/*
 * Returns items, tokens and token details in separate nullable arrays, in the same order as the
 * three ItemRequest flags.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The item and token holdings asked for.</summary>
[MessagePackObject]
public sealed class ItemResponse : IResponse
{
    [Key(0)] public ProtoUserItemData?[]? UserItemList { get; set; }
    [Key(1)] public ProtoUserTokenData?[]? UserTokenList { get; set; }
    [Key(2)] public ProtoUserTokenDetail?[]? UserTokenDetails { get; set; }
}
