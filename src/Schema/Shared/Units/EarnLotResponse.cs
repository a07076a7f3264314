using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The player's total earn chance.</summary>
[MessagePackObject]
public sealed class EarnLotResponse : IResponse
{
    [Key(0)] public int TotalEarnLot { get; set; }
}
