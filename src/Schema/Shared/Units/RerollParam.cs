/*
 * Travels as UpdateUnitRequest.RerollParam, in Key order.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A passive re-roll.</summary>
[MessagePackObject]
public sealed class RerollParam
{
    [Key(0)] public int ChangePassiveId { get; set; }
    [Key(1)] public int ConfirmPassiveId { get; set; }
    [Key(2)] public int ConfirmPassiveLevel { get; set; }
    /// <summary>
    /// Holds a UseTicketType number as a plain int, so an unset value, 0, reads as Mrv.
    /// </summary>
    [Key(3)] public int UseTicket { get; set; }

    public enum UseTicketType
    {
        Mrv = 0,
        RerollTicket = 1,
    }
}
