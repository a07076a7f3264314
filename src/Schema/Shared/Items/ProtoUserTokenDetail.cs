using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The breakdown of one token's balance by origin, shown in the wallet information.</summary>
[MessagePackObject]
public sealed class ProtoUserTokenDetail
{
    // Key 0 is unused and travels as nil.
    [Key(1)] public int TokenId { get; set; }
    [Key(2)] public decimal FreeTokenAmount { get; set; }
    [Key(3)] public decimal WithDrawableTokenAmount { get; set; }
    [Key(4)] public decimal PaidTokenAmount { get; set; }
    [Key(5)] public decimal CreditTokenAmount { get; set; }
    [Key(6)] public decimal PlatformTokenAmount { get; set; }
    [Key(7)] public decimal CryptTokenAmount { get; set; }
    [Key(8)] public DateTime? LatestExpire { get; set; }
    [Key(9)] public decimal BonusTokenAmount { get; set; }
}
