using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The body of the game API call.</summary>
[MessagePackObject]
public sealed class ApiRequest
{
    [Key(0)] public IRequest?[]? ReqList { get; set; }
}
