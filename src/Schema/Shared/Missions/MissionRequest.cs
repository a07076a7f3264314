using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A mission list query, a reward receipt or a report of fulfilled missions, selected by RequestBf.</summary>
[MessagePackObject]
public sealed class MissionRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int[]? CompleteMissionDetailId { get; set; }

    [Flags]
    public enum RequestFlg
    {
        MissionList = 1,
        MissionGetReward = 2,
        MissionAchivement = 4,
        MissionHome = 8,
    }
}
