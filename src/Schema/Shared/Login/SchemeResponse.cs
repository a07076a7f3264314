/*
 * Reports a redemption as a message and a prize list. MessageCode sets success at 0 apart from the
 * other outcomes at 101 to 103.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The result of the redemption.</summary>
[MessagePackObject]
public sealed class SchemeResponse : IResponse
{
    [Key(0)] public string? Message { get; set; }
    [Key(1)] public ProtoSchemePrizeData?[]? ProtoSchemePrizeList { get; set; }

    public enum MessageCode
    {
        Success = 0,
        NotFoundTargetData = 101,
        OutOfTerm = 102,
        Received = 103,
    }
}
