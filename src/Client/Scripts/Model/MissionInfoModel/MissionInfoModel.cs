using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>One mission as the mission answer reports it, over its record; without a record its fields read as zero or none.</summary>
public sealed class MissionInfoModel
{
    private MissionInfo? _missionInfo;

    public MissionInfoModel()
    {
    }

    public MissionInfoModel(MissionInfo? missionInfo) => UpdateData(missionInfo);

    public bool IsEmpty => _missionInfo is null;

    public int MissionDetailId => _missionInfo?.MissionDetailId ?? 0;

    public int GoalAchivementStatus => _missionInfo?.GoalAchivementStatus ?? 0;

    /// <summary>The mission's status; unfulfilled while no record is held.</summary>
    public int MissionStatusId => _missionInfo?.MissionStatusId ?? (int)MissionInfo.MissionStatus.Unfulfilled;

    public ProtoPrizeRewardData?[]? RewardItems => _missionInfo?.RewardItems;

    public int CurrentAchivementNum => _missionInfo?.CurrentAchivementNum ?? 0;

    public DateTime EndTime => _missionInfo?.EndTime ?? default;

    public DateTime CloseTime => _missionInfo?.CloseTime ?? default;

    public DateTime OpenTime => _missionInfo?.OpenTime ?? default;

    /// <summary>Not used: the record's field of that name is not shown.</summary>
    public string? AchievementTitleMessageKey => null;

    public string? TitleMessageKey => _missionInfo?.TitleMessageKey;

    public string? TitleParam1 => _missionInfo?.TitleParam1;

    public string? TitleParam2 => _missionInfo?.TitleParam2;

    public string? TitleParam3 => _missionInfo?.TitleParam3;

    public int TitleValue => _missionInfo?.TitleValue ?? 0;

    public int SceneKey => _missionInfo?.SceneKey ?? 0;

    public string? SceneExp => _missionInfo?.SceneExp;

    public int PeriodTypeId => _missionInfo?.PeriodTypeId ?? 0;

    public int DisplayOrder => _missionInfo?.DisplayOrder ?? 0;

    public int RequiredAchivementNum => _missionInfo?.RequiredAchivementNum ?? 0;

    public int KindGroupId => _missionInfo?.KindGroupId ?? 0;

    /// <summary>Takes the record; an absent one keeps the held record.</summary>
    public void UpdateData(MissionInfo? missionInfo)
    {
        if (missionInfo is not null) _missionInfo = missionInfo;
    }

    public void ResetMissionInfo() => _missionInfo = null;

    /// <summary>The title: {0} is the goal, {1} to {3} the texts of the three title parameters.</summary>
    public string GetMissionTitle() => MessageKeyText.Format(TitleMessageKey ?? "", RequiredAchivementNum.ToString(CultureInfo.InvariantCulture),
        MessageKeyText.Get(TitleParam1 ?? ""), MessageKeyText.Get(TitleParam2 ?? ""), MessageKeyText.Get(TitleParam3 ?? ""));
}
