/*
 * Describes one inbox gift by category, value and amount, with its message, times and status.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One gift.</summary>
[MessagePackObject]
public sealed class ProtoUserPrizeReceiveData : IResponse
{
    [Key(0)] public long UserPrizeReceiveId { get; set; }
    [Key(1)] public int PrizeCategoryId { get; set; }
    [Key(2)] public int Value { get; set; }
    [Key(3)] public int Num { get; set; }
    [Key(4)] public int ExValue { get; set; }
    [Key(5)] public string? Message { get; set; }
    /// <summary>
    /// MessagePack stores a DateTimeOffset as a time and an offset, not as the single timestamp of
    /// a DateTime, so the two types are not interchangeable on the wire.
    /// </summary>
    [Key(6)] public DateTimeOffset ReceiveLimitTime { get; set; }
    [Key(7)] public int ReceiveStatus { get; set; }
    [Key(8)] public DateTimeOffset PrizeTime { get; set; }
    [Key(9)] public int IsNew { get; set; }
}
