using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks the game API for an access token.</summary>
[MessagePackObject]
public sealed class TokenRequest : IRequest
{
}
