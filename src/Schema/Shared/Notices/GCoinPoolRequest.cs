using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The G-coin pool query, embedded in the home batch.</summary>
[MessagePackObject]
public sealed class GCoinPoolRequest
{
}
