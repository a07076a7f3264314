using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The home answer: its parts applied in a fixed order through the handlers of their own types, so
/// that a later part reads what an earlier one wrote (the tutorial gate before the chests). A
/// missing part keeps the player's data of its kind, except the season, the time sales and the
/// quest battle home, which it clears.
/// </summary>
public sealed class HomeResponseHandler : ResponseHandler<HomeResponse>
{
    // Before the tutorial's chest is opened the chest lists keep what the tutorial answers wrote.
    private const TutorialRequest.STATUS HomeChestGate = (TutorialRequest.STATUS)4;

    protected override void Apply(HomeResponse response, ApiRequest request)
    {
        var store = UserDataManager.Ins;
        new UserNftResponseHandler().Parse(response.UserNftRes, request);
        new TeamResponseHandler().Parse(response.TeamRes, request);
        if (TutorialManager.Ins.MainState.TutorialStatus > HomeChestGate) new TreasureChestResponseHandler().Parse(response.TreasureChestRes, request);
        new ItemResponseHandler().Parse(response.ItemRes, request);
        new ArenaResponseHandler().Parse(response.ArenaRes, request);
        new InformationResponseHandler().Parse(response.InformationRes, request);
        new PrizeRecieveResponseHandler().Parse(response.PrizeRecieveRes, request, isHomeRequest: true);
        new TokenPoolResponseHandler().Parse(response.TokenPoolRes, request);
        new UserStatusResponseHandler().Parse(response.UserStatusRes, request);
        new HomeBannerResponseHandler().Parse(response.HomeBannerRes, request);
        new BattlePassResponseHandler().Parse(response.BattlePassRes, request);
        new ArenaCpuCollaboResponseHandler().Parse(response.ArenaCpuCollaboRes, request);
        new ChampionshipResponseHandler().Parse(response.ChampionshipRes, request);
        new AdTreasureChestResponseHandler().Parse(response.AdTreasureChestRes, request);
        new ChampionshipTeamResponseHandler().HomeParse(response.ChampionshipTeamRes, request);
        new GCoinPoolResponseHandler().Parse(response.GCoinPoolRes, request);
        new SeasonResponseHandler().Parse(response.SeasonRes, request);
        store.RarityUpLotPool.UpdateData(response.RarityUpLotListRes);
        ShopManager.Ins.ShopTimeSaleList.UpdateData(response.ShopTimeSaleRes);
        new MissionResponseHandler().Parse(response.MissionRes, request);
        new AchievementResponseHandler().Parse(response.AchievementRes, request);
        new QuestBattleHomeResponseHandler().Parse(response.QuestBattleHomeRes, request);
        new BattleTreasureChestDropResponseHandler().Parse(response.BattleTreasureChestDropRes, request);
        if (response.EarnLotRes is { } earnLot) store.TotalEarnLot = earnLot.TotalEarnLot;
    }
}
