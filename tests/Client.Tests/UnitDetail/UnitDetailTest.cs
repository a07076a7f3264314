/*
 * Gives derived tests a player, master tables and a server to open unit details against. The
 * constructor replaces part of the deck fixture's tables with growth rows, fills the player's
 * units, items and tokens, and routes server requests to AnswerOf. Tests then open a detail with
 * OpenDetail, act on it through the inherited host helpers, and read what was sent from
 * UnitRequests. UnitAnswer can be replaced to change what a unit request gets back.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Deck.Scene;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.UnitDetail;

/// <summary>
/// The unit detail over the deck fixture player, with growth rows: group 1 has levels 1 to 32, those up
/// to 30 paid with 2 crystals (101) or 100 gold (3) each, 31 and 32 with 3 crystals and 1 EX crystal
/// (901) together; earn levels 1 to 3 (120, 150, 180 earn, 10 tokens each from level 5); special levels
/// 1 and 2 (1000 gold from level 5). Passives 60 (Fix 100 to 250 over levels 1 and 5), 61 (Percent 50 to
/// 155) and 62 (an added buff whose chain comes back to itself). The player holds 10 crystals, 5000 gold,
/// one EX crystal and 100 of the second token.
/// </summary>
public abstract class UnitDetailTest : DeckSceneTest
{
    /// <summary>
    /// Ids of the player's stored units. Normal is at level 29 and Nft at 30, so the next level row
    /// for Nft, 31, is the first in the dearer cost group. OnMarket is at level 10 with the Listing
    /// status.
    /// </summary>
    public const long Normal = 110;
    public const long Nft = 111;
    public const long OnMarket = 112;
    public const int Crystal = 101;
    public const int ExCrystal = 901;

    /// <summary>A unit master whose units may take the promotion challenge.</summary>
    public const int Promotable = 1014;

    protected UnitDetailTest(LoopbackApiServer server)
        : base(server)
    {
        // The managers are reset before the new store is opened, so that rows held from an earlier
        // setup do not answer lookups for this one.
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        // Table types to drop from Masters(). A type that both Masters() and Growth() supply has
        // to be listed here, or both tables get through. ExtraRows() is called while the base
        // constructor runs, so an override must not rely on anything set in a derived
        // constructor's body.
        Type[] replaced = [typeof(UnitMaster[]), typeof(UnitLevelGrowthMaster[]), typeof(PassiveMaster[]), typeof(PassiveEffMaster[]), typeof(BuffStackMaster[]), .. ExtraRows().Select(rows => rows.GetType())];
        MasterStoreScope.Open([.. Masters().Where(rows => !replaced.Contains(rows.GetType())).Concat(Growth()).Concat(ExtraRows()).Select(MasterFixture.Body)]);
        var store = UserDataManager.Ins;
        store.UnitList.List.AddRange([new UnitModel(Record(Normal, 1011, 29)), new UnitModel(Record(Nft, 1012, 30, nft: true)), new UnitModel(Record(OnMarket, 1011, 10, status: NftStatus.Listing))]);
        // Ten crystals pay for five levels at 2 each, and 5000 gold covers the special level's
        // 1000. The single EX crystal is enough for just one level above 30.
        store.ItemList.UpdateData([Item(Crystal, 10), Item(3, 5000), Item(ExCrystal, 1), Item(9, 1)]);
        store.FungibleTokenList.UpdateData([new ProtoUserTokenData { TokenId = (int)FungibleTokenId.UtToken, Num = 100m, Type = 3 }]);
        // AnswerOf reads UnitAnswer when a request arrives, so a test may set it after
        // construction, as long as that happens before the request is sent.
        Server.Answer = request => Task.FromResult(AnswerOf(request));
    }

    /// <summary>Tables a test adds in place of the fixture's own.</summary>
    protected virtual Array[] ExtraRows() => [];

    /// <summary>The unit requests sent, in order.</summary>
    protected List<UpdateUnitRequest> UnitRequests => [.. Server.Calls.SelectMany(call => call.Request.ReqList!).OfType<UpdateUnitRequest>()];

    /// <summary>What the server answers a unit request with.</summary>
    protected Func<UpdateUnitRequest, UpdateUnitResponse> UnitAnswer { get; set; } = _ => new UpdateUnitResponse();

    /// <summary>
    /// Null means the defaults: passive 60 at level 1 and 61 at level 2, with re-roll costs of 10
    /// and 20. An empty array is not null and gives a unit without passives or costs. Each call
    /// with defaults creates new passive objects, so a test can change their counts without
    /// touching another record.
    /// </summary>
    protected static ProtoUserNftUnitData Record(long id, int unitId, int level, bool nft = false, NftStatus status = NftStatus.Open, int specialCard = 31,
        ProtoUserNftPassiveSkillData?[]? passives = null, decimal[]? rerollCosts = null) => new()
    {
        NftUnitId = id,
        UnitId = unitId,
        Level = level,
        Hp = 1000,
        Attack = 200,
        Speed = 10,
        Type = nft ? 1 : 2,
        Status = (int)status,
        EarnLevel = 1,
        Earn = 120,
        SpecialCardId = specialCard,
        SpecialLevel = 1,
        PassiveSkills = passives ?? [new ProtoUserNftPassiveSkillData { PassiveSkillId = 60, ParameterLv = 1 }, new ProtoUserNftPassiveSkillData { PassiveSkillId = 61, ParameterLv = 2 }],
        RerollCosts = [.. (rerollCosts ?? [10m, 20m]).Select(c => new ProtoUserTokenData { TokenId = (int)FungibleTokenId.UtToken, Num = c })],
        RerollResetCost = new ProtoUserTokenData { TokenId = (int)FungibleTokenId.UtToken, Num = 50m },
    };

    /// <summary>
    /// The id must be one the constructor stored; the null-forgiving mark does no check at run
    /// time.
    /// </summary>
    protected static UnitModel Stored(long id) => UserDataManager.Ins.GetUnitFromUniqueId(id)!;

    /// <summary>Opens the detail of the unit as the game's openers do.</summary>
    protected CharaDetailModalController OpenDetail(UnitModel unit, Action<CharaDetailModalController.Parameter>? configure = null)
    {
        var parameter = new CharaDetailModalController.Parameter { UnitModel = unit };
        // Runs before the modal opens, so the changes made by the caller are in place when the
        // detail first reads its parameter.
        configure?.Invoke(parameter);
        var modal = new CharaDetailModalController();
        Do(() =>
        {
            VlDataManager.SetData(CharaDetailModalController.Key.Init, parameter);
            VlSceneManager.OpenModal(modal, null);
        });
        // The detail needs some frames to appear; callers use PrefabScript right after this
        // without waiting further.
        Host.StepFrames(4);
        return modal;
    }

    /// <summary>The text of the toast shown last, or none.</summary>
    protected static string? Toast() =>
        VlSceneManager.GetLatestController(VlSceneLayer.Overlay, true) is PopTextComponentController toast ? toast.PrefabScript?.Message?.text : null;

    /// <summary>
    /// Looks at the modal layer alone, so a toast, which sits on the overlay layer, does not hide
    /// the modal below it.
    /// </summary>
    protected static IVlPrefabController? TopModal => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false);

    /// <summary>
    /// Gives one response per request, in the same order. Request types without an arm of their own
    /// get a TeamResponse, so a test that sends a new type needs an arm here if its caller expects
    /// another response. The cast in the first arm gives the switch its common type.
    /// </summary>
    private ApiResponse AnswerOf(ApiRequest request) => new()
    {
        ResList = [.. request.ReqList!.Select(r => r switch
        {
            UpdateUnitRequest unit => (IResponse)UnitAnswer(unit),
            HomeRequest => new HomeResponse(),
            BattlePassRequest => new BattlePassResponse(),
            _ => new TeamResponse(),
        })],
    };

    private static ProtoUserItemData Item(int id, int count) => new() { ItemId = id, Num = count };

    /// <summary>
    /// Rows are linked by ids: a unit names its growth groups, a level row names its cost group,
    /// and an effect row names its passive and its buff. Units 1021 and 1031 name no growth group.
    /// Levels 1 to 30 use cost group 1, and 31 and 32 use group 2. Passive 60's second effect is
    /// told apart by EffIndex 1. Buffs 72 and 73 point at each other on purpose. Expected texts
    /// such as "100~250" come from these strengths, so changing a row means changing those tests.
    /// </summary>
    private static Array[] Growth() =>
    [
        Rows<UnitMaster>(
            new { UnitId = 1011, UnitClass = UnitClass.Samurai, PrefabId = 11, LevelGrowthGroupId = 1, EarnGrowthGroupId = 1, SpecialGrowthGroupId = 1 },
            new { UnitId = 1012, UnitClass = UnitClass.Samurai, PrefabId = 11, LevelGrowthGroupId = 1, EarnGrowthGroupId = 1, SpecialGrowthGroupId = 1, Rarity = 1, TokenLimit = 2000 },
            new { UnitId = 1013, UnitClass = UnitClass.Samurai, PrefabId = 11, LevelGrowthGroupId = 1, Rarity = 11 },
            new { UnitId = Promotable, UnitClass = UnitClass.Samurai, PrefabId = 11, LevelGrowthGroupId = 1, Rarity = 1, TokenLimit = 2000, PromoteStatus = 1 },
            new { UnitId = 1021, UnitClass = UnitClass.Breaker, PrefabId = 12 },
            new { UnitId = 1031, UnitClass = UnitClass.Guardian, PrefabId = 13, CollaboReverse = true }),
        Rows<UnitLevelGrowthMaster>([.. Enumerable.Range(1, 32).Select(level => (object)new { UnitLevelGrowthId = level, GroupId = 1, Level = level, UseItemGroupId = level <= 30 ? 1 : 2 })]),
        Rows<UnitLevelGrowthUseItemMaster>(
            new { UnitLevelGrowthUseItemId = 1, GroupId = 1, UseCategoryId = 5, UseValue = Crystal, UseNum = 2 },
            new { UnitLevelGrowthUseItemId = 2, GroupId = 1, UseCategoryId = 5, UseValue = 3, UseNum = 100 },
            new { UnitLevelGrowthUseItemId = 3, GroupId = 2, UseCategoryId = 5, UseValue = ExCrystal, UseNum = 1 },
            new { UnitLevelGrowthUseItemId = 4, GroupId = 2, UseCategoryId = 5, UseValue = Crystal, UseNum = 3 }),
        Rows<ItemMaster>(
            new { ItemId = 3, Type = ItemType.Gold, MaxNum = 9000 },
            new { ItemId = 5, Type = ItemType.TimeSaving },
            new { ItemId = 9, Type = ItemType.RerollTicket },
            new { ItemId = Crystal, Type = ItemType.QuorinClassGrowth },
            new { ItemId = ExCrystal, Type = ItemType.QuorinClassGrowthEx }),
        Rows<UnitEarnGrowthMaster>(
            new { UnitEarnGrowthId = 1, GroupId = 1, UnitLevel = 1, EarnLevel = 1, Earn = 120 },
            new { UnitEarnGrowthId = 2, GroupId = 1, UnitLevel = 5, EarnLevel = 2, Earn = 150, CostMrv = 10 },
            new { UnitEarnGrowthId = 3, GroupId = 1, UnitLevel = 5, EarnLevel = 3, Earn = 180, CostMrv = 10 }),
        Rows<UnitSpecialGrowthMaster>(
            new { UnitSpecialGrowthId = 1, GroupId = 1, UnitLevel = 1, SpecialLevel = 1 },
            new { UnitSpecialGrowthId = 2, GroupId = 1, UnitLevel = 5, SpecialLevel = 2, Cost = 1000 }),
        Rows<PassiveMaster>(
            new { PassiveId = 60, Kind = PassiveKind.Buff, DescriptionKey = "PASSIVE_DESC_60" },
            new { PassiveId = 61, Kind = PassiveKind.Buff, DescriptionKey = "PASSIVE_DESC_61" },
            new { PassiveId = 62, Kind = PassiveKind.Buff, DescriptionKey = "PASSIVE_DESC_62" }),
        Rows<PassiveEffMaster>(
            new { PassiveEffId = 1, BindPassiveId = 60, Level = 1, BuffId = 70, BuffStrength = 100 },
            new { PassiveEffId = 2, BindPassiveId = 60, Level = 5, BuffId = 70, BuffStrength = 250 },
            new { PassiveEffId = 3, BindPassiveId = 60, Level = 1, EffIndex = 1, BuffId = 70, BuffStrength = 7 },
            new { PassiveEffId = 4, BindPassiveId = 60, Level = 5, EffIndex = 1, BuffId = 70, BuffStrength = 7 },
            new { PassiveEffId = 5, BindPassiveId = 61, Level = 1, BuffId = 71, BuffStrength = 50 },
            new { PassiveEffId = 6, BindPassiveId = 61, Level = 5, BuffId = 71, BuffStrength = 155 },
            new { PassiveEffId = 7, BindPassiveId = 62, Level = 1, BuffId = 72, BuffStrength = 5 },
            new { PassiveEffId = 8, BindPassiveId = 62, Level = 5, BuffId = 72, BuffStrength = 9 }),
        Rows<BuffStackMaster>(
            new { BuffStackId = 70, BehaviorId = BuffBehavior.AtkUp_Fix },
            new { BuffStackId = 71, BehaviorId = BuffBehavior.AtkUp_Percent },
            new { BuffStackId = 72, BehaviorId = BuffBehavior.AddBuff_BeginBattle, TargetBuffId = 73 },
            new { BuffStackId = 73, BehaviorId = BuffBehavior.AddBuff_BeginBattle, TargetBuffId = 72 }),
    ];
}
