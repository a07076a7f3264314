using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The state of the current fighting road, or a recovery of its lives.</summary>
[MessagePackObject]
public sealed class FightingRoadRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int FightingRoadId { get; set; }

    public enum RequestFlg
    {
        Home = 1,
        BattleEnd = 2,
        RecoverChallengeNum = 4,
    }
}
