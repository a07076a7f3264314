using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>
/// The client's one store of the player's server-side state, one model per kind of data, with the
/// holding queries the screens ask. The game API's answer handlers write it; screens read it. The
/// models are created once, empty, and refilled by answers; nothing resets them.
/// </summary>
public sealed partial class UserDataManager : AbstractVlSingleton<UserDataManager>
{
    /// <summary>One-shot: the next home request is short (no NFT lists, no teams); that request reads and clears it.</summary>
    public bool IsHomeApiShortMode;

    public LanguageModel Language = new();

    public UserStatusModel Status = new();

    public ItemListModel ItemList = new();

    public FungibleTokenListModel FungibleTokenList = new();

    public FungibleTokenDetailListModel FungibleTokenDetailList = new();

    public HomeBannerModel BannerModel = new();

    /// <summary>The current arena season, empty until the first season answer; replaced by each one, none when an answer carries no season.</summary>
    public SeasonModel? Season = new();

    /// <summary>The total earned lot in hundredths (the wallet shows it divided by 100).</summary>
    public int TotalEarnLot;

    public InformationListModel InformationList = new();

    public PresentBoxListModel PresentBoxList = new();

    public TokenPoolModel TokenPool = new();

    public GCoinPoolModel GCoinPool = new();

    public RarityUpLotPoolModel RarityUpLotPool = new();

    /// <summary>The last ranking answer; replaced by a full ranking answer, emptied by the ranking screens when they close.</summary>
    public RankingModel Ranking = new();

    public ReportFraudReasonListModel ReportFraudReasonList = new();

    public GenesisPromotionChallengeViewModel GenesisPromotionChallengeViewData = new();

    public GenesisPromotionChallengeResultModel GenesisPromotionChallengeResultData = new();

    /// <summary>The message code of the last promotion answer.</summary>
    public int PromotoMessageCodeId;

    // Sounds for abroad are chosen while this is false; set from the login answer.
    private bool _isJapanUser = true;

    private List<ProtoUserBattleHistoryData?>? _userBattleHistoryList;

    public static UserDataManager Ins => Instance;

    public GuildModel Guild { get; } = new();

    public LoginBonusModel LoginBonus { get; } = new();

    public TreasureChestDropModel TreasureChestDrop { get; } = new();

    public BattleReplayModel BattleReplay { get; } = new();

    public List<ProtoUserBattleHistoryData?>? UserBattleHistoryList => _userBattleHistoryList;

    public RarityUpViewModel RarityUpView { get; } = new();

    public InviteModel Invite { get; } = new();

    /// <summary>One-shot: the battle deck screen shows its return button; it copies and clears this when it opens.</summary>
    public bool ArenaTopDeckButton { get; set; }

    public void SetBattleHistoryData(List<ProtoUserBattleHistoryData?>? list) => _userBattleHistoryList = list;

    public void SetJapanUser(bool isJapanUser) => _isJapanUser = isJapanUser;

    public bool IsJapanUser() => _isJapanUser;

    public List<ItemModel> GetItemList() => ItemList.List;

    public List<FungibleTokenModel> GetFungibleTokenList() => FungibleTokenList.List;

    public List<FungibleTokenDetailModel> GetFungibleTokenDetails() => FungibleTokenDetailList.List;

    public List<InformationModel> GetInformationList() => InformationList.List;
}
