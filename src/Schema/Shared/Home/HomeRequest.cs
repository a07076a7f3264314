/*
 * Bundles the sub-requests of the home screen into one message, answered by HomeResponse. A part
 * left null travels as nil in its slot. Keys 0 to 9 line up with the answer, but later ones do
 * not: ChampionshipReq is key 10 and ChampionshipRes key 11, so pair them by name and not by
 * number.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The home batch.</summary>
[MessagePackObject]
public sealed class HomeRequest : IRequest
{
    [Key(0)] public UserNftListRequest? UserNftListReq { get; set; }
    [Key(1)] public TeamRequest? TeamReq { get; set; }
    [Key(2)] public TreasureChestRequest? TreasureChestReq { get; set; }
    [Key(3)] public ItemRequest? ItemReq { get; set; }
    [Key(4)] public ArenaRequest? ArenaReq { get; set; }
    [Key(5)] public InformationRequest? InformationReq { get; set; }
    [Key(6)] public PrizeRecieveRequest? PrizeRecieveReq { get; set; }
    [Key(7)] public TokenPoolRequest? TokenPoolReq { get; set; }
    [Key(8)] public UserStatusRequest? UserStatusReq { get; set; }
    [Key(9)] public BattlePassRequest? BattlePassReq { get; set; }
    [Key(10)] public ChampionshipRequest? ChampionshipReq { get; set; }
    [Key(11)] public AdTreasureChestRequest? AdTreasureChestReq { get; set; }
    [Key(12)] public ChampionshipTeamRequest? ChampionshipTeamReq { get; set; }
    /// <summary>
    /// GCoinPoolRequest does not implement IRequest, so it fits in this batch but not where an
    /// IRequest is required.
    /// </summary>
    [Key(13)] public GCoinPoolRequest? GCoinPoolReq { get; set; }
    [Key(14)] public QuestBattleHomeRequest? QuestBattleHomeReq { get; set; }
    [Key(15)] public HomeBannerRequest? HomeBannerReq { get; set; }
    [Key(16)] public TagBattleInfoRequest? TagBattleInfoReq { get; set; }
}
