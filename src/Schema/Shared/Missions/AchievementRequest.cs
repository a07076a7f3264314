using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>An achievement list query or a reward receipt, selected by RequestBf.</summary>
[MessagePackObject]
public sealed class AchievementRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int[]? CompleteMissionDetailId { get; set; }

    [Flags]
    public enum RequestFlg
    {
        AchievementList = 1,
        AchievementGetReward = 2,
        AchievementHome = 4,
    }
}
