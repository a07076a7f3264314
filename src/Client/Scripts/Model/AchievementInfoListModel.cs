using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The player's achievements, the prizes of the last achievement answer, and the achievement badge.</summary>
public sealed class AchievementInfoListModel
{
    private bool _isShowNotificationBadge;

    public List<AchievementModel> AchievementModelList { get; } = [];

    public List<PrizeRewardModel> PrizeRewardModelList { get; } = [];

    /// <summary>Refills the achievements in answer order; an answer without achievements keeps the previous ones.</summary>
    public void UpdateAchievementData(MissionInfo?[]? records)
    {
        if (records is null) return;
        AchievementModelList.Clear();
        foreach (var record in records) AchievementModelList.Add(new AchievementModel(record));
    }

    /// <summary>Refills the prizes in answer order; an absent list keeps the previous ones.</summary>
    public void UpdatePrizeListData(ProtoPrizeRewardData?[]? prizes)
    {
        if (prizes is null) return;
        PrizeRewardModelList.Clear();
        foreach (var prize in prizes) PrizeRewardModelList.Add(new PrizeRewardModel(prize));
    }

    public bool IsShowNotificationBadge() => _isShowNotificationBadge;

    public void UpdateIsShowNotificationBadge(bool isShow) => _isShowNotificationBadge = isShow;
}
