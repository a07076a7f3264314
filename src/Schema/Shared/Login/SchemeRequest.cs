using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Redeems a serial code received by deep link.</summary>
[MessagePackObject]
public sealed class SchemeRequest : IRequest
{
    [Key(0)] public string? SchemeValue { get; set; } = "";
    [Key(1)] public int RequestBf { get; set; }

    public enum RequestFlg
    {
        Access = 1,
    }
}
