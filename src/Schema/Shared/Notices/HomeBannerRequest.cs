/*
 * Travels inside HomeRequest and does not implement IRequest itself.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A banner query.</summary>
[MessagePackObject]
public sealed class HomeBannerRequest
{
    [Key(0)] public int RequestBf { get; set; }
}
