using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>One achievement as the server reports it, over its mission record, with its title text.</summary>
public sealed class AchievementModel
{
    private MissionInfo? _missionInfo;

    public AchievementModel()
    {
    }

    public AchievementModel(MissionInfo? missionInfo) => UpdateData(missionInfo);

    public int AchievementDetailId => _missionInfo?.MissionDetailId ?? 0;

    public int AchievementStatusId => _missionInfo?.MissionStatusId ?? 0;

    public ProtoPrizeRewardData?[]? RewardItems => _missionInfo?.RewardItems;

    public int CurrentAchievementNum => _missionInfo?.CurrentAchivementNum ?? 0;

    public DateTime EndTime => _missionInfo?.EndTime ?? default;

    public DateTime CloseTime => _missionInfo?.CloseTime ?? default;

    public string? TitleMessageKey => _missionInfo?.TitleMessageKey;

    public string? TitleParam1 => _missionInfo?.TitleParam1;

    public string? TitleParam2 => _missionInfo?.TitleParam2;

    public string? TitleParam3 => _missionInfo?.TitleParam3;

    public int TitleValue => _missionInfo?.TitleValue ?? 0;

    public int SceneKey => _missionInfo?.SceneKey ?? 0;

    public string? SceneExp => _missionInfo?.SceneExp;

    public int PeriodTypeId => _missionInfo?.PeriodTypeId ?? 0;

    public int KindGroupId => _missionInfo?.KindGroupId ?? 0;

    /// <summary>The list position; the achievement modal writes it into the record to order its list.</summary>
    public int DisplayOrder
    {
        get => _missionInfo?.DisplayOrder ?? 0;
        set
        {
            if (_missionInfo is not null) _missionInfo.DisplayOrder = value;
        }
    }

    public int RequiredAchievementNum => _missionInfo?.RequiredAchivementNum ?? 0;

    public string? DetailTitleMessageKey => _missionInfo?.DetailTitleMessageKey;

    /// <summary>Takes the record; an absent one leaves the model as it was.</summary>
    public void UpdateData(MissionInfo? missionInfo)
    {
        if (missionInfo is not null) _missionInfo = missionInfo;
    }

    public bool IsEmpty() => _missionInfo is null;

    /// <summary>The title text: {0} is always the title value, then the texts of the leading title parameters that are set.</summary>
    public string GetTitle() => MissionText.Format(TitleMessageKey, TitleValue.ToString(CultureInfo.InvariantCulture), TitleParam1, TitleParam2, TitleParam3);
}
