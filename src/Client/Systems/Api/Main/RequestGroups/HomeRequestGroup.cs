/*
 * Assembles the home call in two steps. AddRequests first changes shared player data, marking the
 * missions and using up the short-mode mark, and then picks the two flag values that vary; Batch
 * turns them into a HomeRequest whose other parts are fixed. Building the request through
 * SetRequest therefore has side effects, while calling Batch directly has none on the player data.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The home batch: one request that asks for nearly all of the player's state. It marks the three
/// home missions for update; in short mode (a one-shot mark of the player data) it asks for
/// neither the NFT lists nor the teams.
/// </summary>
public sealed class HomeRequestGroup : GameApiRequestGroup<HomeRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new HomeRequestGroup();

    /// <summary>
    /// The four NFT kinds joined by bitwise or into one value, which a full home call sends and a
    /// short one replaces with 0.
    /// </summary>
    public const int NftListFlags = (int)(UserNftListRequest.RequestFlg.Unit | UserNftListRequest.RequestFlg.Weapon
        | UserNftListRequest.RequestFlg.Charm | UserNftListRequest.RequestFlg.SkillCard);

    protected override void AddRequests(IVlApiWorker worker, Parameter param)
    {
        var store = UserDataManager.Ins;
        var missions = store.MissionInfoList;
        // These marks are set in both modes and before the request is added, so they stand whether
        // or not the call later succeeds.
        missions.IsHomeMissionUpdate = true;
        missions.IsSeasonMissionUpdate = true;
        missions.IsBeginnerMissionUpdate = true;
        var nftFlags = NftListFlags;
        var teamFlags = (int)TeamRequest.RequestFlg.GetTeamAll;
        // Short mode affects one call only: with the mark set, this call sends 0 for both flags,
        // and the next one sends NftListFlags and GetTeamAll again unless the mark has been set
        // anew.
        if (store.IsHomeApiShortMode)
        {
            // Cleared as the request is built, not when the answer arrives; left set, it would
            // keep later home calls from asking for the lists and teams.
            store.IsHomeApiShortMode = false;
            nftFlags = 0;
            teamFlags = 0;
        }
        worker.AddRequest(Batch(nftFlags, teamFlags));
    }

    /// <summary>The home request with the NFT list and team flags given (0 asks for neither).</summary>
    public static HomeRequest Batch(int nftFlags, int teamFlags) => new()
    {
        UserNftListReq = new UserNftListRequest { RequestBf = nftFlags },
        TeamReq = new TeamRequest { RequestBf = teamFlags },
        TreasureChestReq = new TreasureChestRequest
        {
            RequestBf = (int)(TreasureChestRequest.RequestFlg.GetNftChestList | TreasureChestRequest.RequestFlg.GetTreasureChestList
                | TreasureChestRequest.RequestFlg.GetTreaureChestStatus),
        },
        ItemReq = new ItemRequest { RequestBf = (int)(ItemRequest.RequestFlg.GetList | ItemRequest.RequestFlg.NeedToken | ItemRequest.RequestFlg.NeedTokenDetail) },
        ArenaReq = new ArenaRequest { RequestBf = (int)ArenaRequest.RequestFlg.GetTopInfo },
        InformationReq = new InformationRequest { RequestBf = (int)(InformationRequest.RequestFlg.InformationList | InformationRequest.RequestFlg.GetForcePopupInfo) },
        PrizeRecieveReq = new PrizeRecieveRequest { RequestBf = (int)PrizeRecieveRequest.RequestFlg.PresentCount, ReceiveType = (int)PrizeRecieveRequest.Type.Normal },
        TokenPoolReq = new TokenPoolRequest(),
        UserStatusReq = new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status },
        BattlePassReq = new BattlePassRequest { RequestBf = (int)BattlePassRequest.RequestFlg.GetBattlePass },
        ChampionshipReq = new ChampionshipRequest { RequestBf = (int)(ChampionshipRequest.RequestFlg.Info | ChampionshipRequest.RequestFlg.Result) },
        AdTreasureChestReq = new AdTreasureChestRequest { RequestBf = (int)AdTreasureChestRequest.RequestFlg.GetOpenDateTime },
        ChampionshipTeamReq = new ChampionshipTeamRequest
        {
            RequestBf = (int)ChampionshipTeamRequest.RequestFlg.GetTeamAll,
            ChampionshipDeckType = (int)ChampionshipTeamRequest.DeckType.All,
        },
        GCoinPoolReq = new GCoinPoolRequest(),
        QuestBattleHomeReq = new QuestBattleHomeRequest { RequestBf = (int)QuestBattleHomeRequest.RequestFlg.Home },
    };

    /// <summary>
    /// Has no fields, yet an instance must be passed: on null the inherited SetRequest logs and
    /// returns, so no mission is marked, short mode stays set and no home request is added.
    /// </summary>
    public sealed class Parameter;
}
