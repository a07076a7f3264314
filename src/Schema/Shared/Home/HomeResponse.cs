/*
 * Gathers the answers to the parts of HomeRequest, plus sections that have no request part there,
 * such as SeasonRes and MissionRes. Each section is nullable and has to be checked before use.
 * Slots follow this class's own Key numbers, so a section's key cannot be worked out from the
 * request's key.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The answer to the home batch.</summary>
[MessagePackObject]
public sealed class HomeResponse : IResponse
{
    [Key(0)] public UserNftResponse? UserNftRes { get; set; }
    [Key(1)] public TeamResponse? TeamRes { get; set; }
    [Key(2)] public TreasureChestResponse? TreasureChestRes { get; set; }
    [Key(3)] public ItemResponse? ItemRes { get; set; }
    [Key(4)] public ArenaResponse? ArenaRes { get; set; }
    [Key(5)] public InformationResponse? InformationRes { get; set; }
    [Key(6)] public PrizeRecieveResponse? PrizeRecieveRes { get; set; }
    [Key(7)] public TokenPoolResponce? TokenPoolRes { get; set; }
    [Key(8)] public UserStatusResponse? UserStatusRes { get; set; }
    [Key(9)] public BattlePassResponse? BattlePassRes { get; set; }
    /// <summary>
    /// Has no counterpart in HomeRequest; its slot pushes the championship answer to key 11.
    /// </summary>
    [Key(10)] public ArenaCpuCollaboResponse? ArenaCpuCollaboRes { get; set; }
    [Key(11)] public ChampionshipResponse? ChampionshipRes { get; set; }
    [Key(12)] public AdTreasureChestResponse? AdTreasureChestRes { get; set; }
    [Key(13)] public ChampionshipTeamResponse? ChampionshipTeamRes { get; set; }
    [Key(14)] public GCoinPoolResponse? GCoinPoolRes { get; set; }
    /// <summary>
    /// Keys 15 to 20 hold sections without a request part; this one is an array whose entries can
    /// also be null.
    /// </summary>
    [Key(15)] public RarityUpLotResponse?[]? RarityUpLotListRes { get; set; }
    [Key(16)] public SeasonResponse? SeasonRes { get; set; }
    [Key(17)] public MissionResponse? MissionRes { get; set; }
    [Key(18)] public AchievementResponse? AchievementRes { get; set; }
    [Key(19)] public ShopTimeSaleResponse? ShopTimeSaleRes { get; set; }
    [Key(20)] public EarnLotResponse? EarnLotRes { get; set; }
    [Key(21)] public QuestBattleHomeResponse? QuestBattleHomeRes { get; set; }
    [Key(22)] public BattleTreasureChestDropResponse? BattleTreasureChestDropRes { get; set; }
    [Key(23)] public HomeBannerResponse? HomeBannerRes { get; set; }
    /// <summary>
    /// Answers TagBattleInfoReq, key 16 of the request.
    /// </summary>
    [Key(24)] public TagBattleInfoResponse? TagBattleRes { get; set; }
}
