using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for the opponent's team of the next fighting-road battle.</summary>
[MessagePackObject]
public sealed class FightingRoadGhostDeckRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int FightingRoadId { get; set; }

    public enum RequestFlg
    {
        Get = 1,
    }
}
