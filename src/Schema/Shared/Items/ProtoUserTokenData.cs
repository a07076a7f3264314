using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One token balance of the player, for one token and one kind of amount.</summary>
[MessagePackObject]
public sealed class ProtoUserTokenData
{
    [Key(0)] public int TokenId { get; set; }
    [Key(1)] public int Type { get; set; }
    [Key(2)] public decimal Num { get; set; }
}
