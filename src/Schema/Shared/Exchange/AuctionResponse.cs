using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Auction answer; it carries nothing.</summary>
[MessagePackObject]
public sealed class AuctionResponse : IResponse
{
}
