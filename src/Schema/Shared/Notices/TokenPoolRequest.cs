using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The token pool query, embedded in the home batch.</summary>
[MessagePackObject]
public sealed class TokenPoolRequest
{
}
