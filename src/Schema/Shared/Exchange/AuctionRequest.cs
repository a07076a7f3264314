using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Auction query; it carries nothing.</summary>
[MessagePackObject]
public sealed class AuctionRequest : IRequest
{
}
