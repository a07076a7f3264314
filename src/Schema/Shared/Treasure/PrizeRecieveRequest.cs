/*
 * Carries a gift inbox operation with its paging values and the gifts it concerns, either one id
 * or a list.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One gift inbox operation.</summary>
[MessagePackObject]
public sealed class PrizeRecieveRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public long PrizeId { get; set; }
    [Key(2)] public int PageIndex { get; set; }
    [Key(3)] public int LimitOffset { get; set; }
    [Key(4)] public int ReceiveType { get; set; }
    [Key(5)] public long[]? PrizeIdList { get; set; }

    /// <summary>
    /// Each value is its own bit, so GetList with PresentCount gives 1 + 4 = 5.
    /// </summary>
    [Flags]
    public enum RequestFlg
    {
        GetList = 1,
        Recieve = 2,
        PresentCount = 4,
        History = 8,
    }

    /// <summary>
    /// These are alternatives, not bits to combine.
    /// </summary>
    public enum Type
    {
        Normal = 1,
        Guild = 2,
    }
}
