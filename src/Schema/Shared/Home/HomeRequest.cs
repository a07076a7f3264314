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
    // Key 4 holds ArenaReq (ArenaRequest); it is declared together with that record.
    [Key(5)] public InformationRequest? InformationReq { get; set; }
    [Key(6)] public PrizeRecieveRequest? PrizeRecieveReq { get; set; }
    [Key(7)] public TokenPoolRequest? TokenPoolReq { get; set; }
    [Key(8)] public UserStatusRequest? UserStatusReq { get; set; }
    // Key 9 holds BattlePassReq (BattlePassRequest); it is declared together with that record.
    // Key 10 holds ChampionshipReq (ChampionshipRequest); it is declared together with that record.
    [Key(11)] public AdTreasureChestRequest? AdTreasureChestReq { get; set; }
    // Key 12 holds ChampionshipTeamReq (ChampionshipTeamRequest); it is declared together with that record.
    [Key(13)] public GCoinPoolRequest? GCoinPoolReq { get; set; }
    // Key 14 holds QuestBattleHomeReq (QuestBattleHomeRequest); it is declared together with that record.
    [Key(15)] public HomeBannerRequest? HomeBannerReq { get; set; }
    // Key 16 holds TagBattleInfoReq (TagBattleInfoRequest); it is declared together with that record.
}
