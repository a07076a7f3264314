using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>An access token issued by the game API.</summary>
[MessagePackObject]
public sealed class TokenResponse : IResponse
{
    [Key(0)] public string? Token { get; set; }
}
