/*
 * Asks about the advertised chest; RequestBf holds the number of a RequestFlg value as a plain
 * int.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The advertised chest.</summary>
[MessagePackObject]
public sealed class AdTreasureChestRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }

    public enum RequestFlg
    {
        GetOpenDateTime = 1,
        Recieve = 2,
    }
}
