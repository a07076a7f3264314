using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for the deck of a ghost opponent.</summary>
[MessagePackObject]
public sealed class ArenaGhostDeckRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }

    public enum RequestFlg
    {
        Get = 1,
    }
}
