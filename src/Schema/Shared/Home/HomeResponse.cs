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
    // Key 4 holds ArenaRes (ArenaResponse); it is declared together with that record.
    [Key(5)] public InformationResponse? InformationRes { get; set; }
    [Key(6)] public PrizeRecieveResponse? PrizeRecieveRes { get; set; }
    [Key(7)] public TokenPoolResponce? TokenPoolRes { get; set; }
    [Key(8)] public UserStatusResponse? UserStatusRes { get; set; }
    // Key 9 holds BattlePassRes (BattlePassResponse); it is declared together with that record.
    // Key 10 holds ArenaCpuCollaboRes (ArenaCpuCollaboResponse); it is declared together with that record.
    // Key 11 holds ChampionshipRes (ChampionshipResponse); it is declared together with that record.
    [Key(12)] public AdTreasureChestResponse? AdTreasureChestRes { get; set; }
    // Key 13 holds ChampionshipTeamRes (ChampionshipTeamResponse); it is declared together with that record.
    [Key(14)] public GCoinPoolResponse? GCoinPoolRes { get; set; }
    [Key(15)] public RarityUpLotResponse?[]? RarityUpLotListRes { get; set; }
    // Key 16 holds SeasonRes (SeasonResponse); it is declared together with that record.
    // Key 17 holds MissionRes (MissionResponse); it is declared together with that record.
    // Key 18 holds AchievementRes (AchievementResponse); it is declared together with that record.
    [Key(19)] public ShopTimeSaleResponse? ShopTimeSaleRes { get; set; }
    [Key(20)] public EarnLotResponse? EarnLotRes { get; set; }
    // Key 21 holds QuestBattleHomeRes (QuestBattleHomeResponse); it is declared together with that record.
    [Key(22)] public BattleTreasureChestDropResponse? BattleTreasureChestDropRes { get; set; }
    [Key(23)] public HomeBannerResponse? HomeBannerRes { get; set; }
    // Key 24 holds TagBattleRes (TagBattleInfoResponse); it is declared together with that record.
}
