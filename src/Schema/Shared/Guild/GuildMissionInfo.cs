using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One step of a guild mission.</summary>
[MessagePackObject]
public sealed class GuildMissionInfo
{
    [Key(0)] public int GuildMissionQuotaId { get; set; }
    [Key(1)] public int GuildMissionId { get; set; }
    [Key(2)] public ProtoPrizeRewardData?[]? RewardItemList { get; set; }
    [Key(3)] public int TargetAchivementNum { get; set; }
    [Key(4)] public int CurrentAchivementNum { get; set; }
    [Key(5)] public DateTime EndTime { get; set; }
    [Key(6)] public int RewardReceived { get; set; }
    [Key(7)] public int StepNum { get; set; }
    [Key(8)] public DateTime NextOpenTime { get; set; }

    /// <summary>The step's reward is reached and not yet received.</summary>
    public bool CanReceiveReward() => CurrentAchivementNum >= TargetAchivementNum && RewardReceived == 0;

    /// <summary>
    /// The current step: the first whose reward is not yet received, in list order, or the last when every
    /// reward is received; none for an empty list.
    /// </summary>
    public static GuildMissionInfo? CurrentStep(GuildMissionInfo?[]? steps)
    {
        var present = (steps ?? []).OfType<GuildMissionInfo>().ToList();
        return present.Find(s => s.RewardReceived == 0) ?? present.LastOrDefault();
    }

    /// <summary>
    /// Where the gauge of <paramref name="current"/> starts: the target of the entry before the last entry
    /// with the current step number, or 0 when that entry comes first.
    /// </summary>
    public static int GaugeStart(GuildMissionInfo?[]? steps, GuildMissionInfo current)
    {
        var present = (steps ?? []).OfType<GuildMissionInfo>().ToList();
        var last = present.FindLastIndex(s => s.StepNum == current.StepNum);
        return last > 0 ? present[last - 1].TargetAchivementNum : 0;
    }
}
