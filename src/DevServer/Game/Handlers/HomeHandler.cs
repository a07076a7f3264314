using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The home batch: each part the request carries is answered by the handler of its own request.
/// A part no handler answers yet stays empty, and so do the lists and teams of a short batch
/// (flags 0), which the client keeps as they are. The battle pass and the banners are always
/// answered, and so are the featured missions and the time sales: the client needs them in every home answer.
/// </summary>
internal sealed class HomeHandler : RequestHandler<HomeRequest, HomeResponse>
{
    /// <summary>The parts change nothing outside the player database, and mostly write nothing in it.</summary>
    public override bool MayTryReading => true;

    public override HomeResponse Answer(HomeRequest request, GameCall call) => new()
    {
        UserNftRes = request.UserNftListReq is { RequestBf: not 0 } lists ? call.Answer<UserNftResponse>(lists) : null,
        TeamRes = request.TeamReq is { RequestBf: not 0 } teams ? call.Answer<TeamResponse>(teams) : null,
        TreasureChestRes = call.Answer<TreasureChestResponse>(request.TreasureChestReq),
        ItemRes = call.Answer<ItemResponse>(request.ItemReq),
        ArenaRes = call.Answer<ArenaResponse>(request.ArenaReq),
        InformationRes = call.Answer<InformationResponse>(request.InformationReq),
        PrizeRecieveRes = call.Answer<PrizeRecieveResponse>(request.PrizeRecieveReq),
        TokenPoolRes = call.Answer<TokenPoolResponce>(request.TokenPoolReq),
        UserStatusRes = call.Answer<UserStatusResponse>(request.UserStatusReq),
        BattlePassRes = call.Answer<BattlePassResponse>(request.BattlePassReq ?? new BattlePassRequest { RequestBf = (int)BattlePassRequest.RequestFlg.GetBattlePass }),
        ChampionshipRes = call.Answer<ChampionshipResponse>(request.ChampionshipReq),
        AdTreasureChestRes = call.Answer<AdTreasureChestResponse>(request.AdTreasureChestReq),
        ChampionshipTeamRes = call.Answer<ChampionshipTeamResponse>(request.ChampionshipTeamReq),
        GCoinPoolRes = call.Answer<GCoinPoolResponse>(request.GCoinPoolReq),
        QuestBattleHomeRes = call.Answer<QuestBattleHomeResponse>(request.QuestBattleHomeReq),
        HomeBannerRes = call.Answer<HomeBannerResponse>(request.HomeBannerReq ?? new HomeBannerRequest()),
        TagBattleRes = call.Answer<TagBattleInfoResponse>(request.TagBattleInfoReq),
        MissionRes = call.Answer<MissionResponse>(new MissionRequest { RequestBf = (int)MissionRequest.RequestFlg.MissionHome }),
        ShopTimeSaleRes = Shop.TimeSales.Answer(call),
        SeasonRes = Rankings.SeasonAnswer.For(call),
    };
}
