using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The body of the answer.</summary>
[MessagePackObject]
public sealed class ApiResponse
{
    [Key(0)] public IResponse?[]? ResList { get; set; }
}
