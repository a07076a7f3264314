using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;

/// <summary>The achievements: the list and the rewards (each kept when missing), their own badge, then the holdings the answer carries.</summary>
public sealed class AchievementResponseHandler : ResponseHandler<AchievementResponse>
{
    protected override void Apply(AchievementResponse response, ApiRequest request)
    {
        var achievements = UserDataManager.Ins.AchievementInfoList;
        achievements.UpdateAchievementData(response.AchievementInfos);
        achievements.UpdatePrizeListData(response.RewardItems);
        achievements.UpdateIsShowNotificationBadge(response.IsShowNoticationBadge);
        HoldingsResponse.Apply(response.ItemRes, response.UserNftRes, response.TreasureChestRes, response.UserStatusRes, response.PrizeRecieveRes, request);
    }
}
