using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The parameters of the festival state query.</summary>
[MessagePackObject]
public sealed class GetFesEventTop
{
    [Key(0)] public int TeamId { get; set; }
}
