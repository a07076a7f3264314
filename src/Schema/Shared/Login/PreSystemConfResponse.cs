using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The settings needed before login.</summary>
[MessagePackObject]
public sealed class PreSystemConfResponse : IResponse
{
    [Key(0)] public bool IsReview { get; set; }
}
