/*
 * Travels as UpdateUnitRequest.PromoteMaterialParam, a MessagePack array whose positions are the
 * Key numbers.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The stake of a promotion challenge.</summary>
[MessagePackObject]
public sealed class PromoteMaterialParam
{
    [Key(0)] public long NftUnitId { get; set; }
    [Key(1)] public long VirtualCurrencyExchangeRateId { get; set; }
    [Key(2)] public bool IsInsuredChallenge { get; set; }
    [Key(3)] public bool IsUseTicket { get; set; }
    /// <summary>
    /// Not nullable, so it reads 0 when unset; IsUseTicket carries the choice separately.
    /// </summary>
    [Key(4)] public int UseTicketId { get; set; }
}
