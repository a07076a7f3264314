/*
 * Sets up the player, the master tables and the server answers on which the equipment screen tests
 * run. The constructor opens the master store again with its own weapon and skill card tables in
 * place of the inherited ones, gives the player weapon 201 and puts AnswerGrowth in front of the
 * server's earlier handler. A test then adds holdings with HoldWeapon or HoldItems, opens a screen
 * through OpenModal and reads what was sent from WeaponUpdates or CardUpdates. Lots is read when a
 * preview is answered, so a test that changes it must do so before its screen opens.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Deck.Scene;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Equipment;

/// <summary>
/// The equipment screens over the deck fixture player. Weapon masters: the Samurai line 61-65 (rarities 1-5,
/// group 60, not for sale, may be burnt), 66 (Epic, may be neither sold nor burnt), 67 (Common, may not be burnt),
/// the sellable Samurai line 71-75 and the sellable Breaker pieces 83 and 84. The player holds 201 (master 61, worn by
/// Kaede in team 1). Growth: the not-for-sale row of group 1 at rarity 2 (1000 gold, two hammers), the for-sale
/// row of group 2 at rarity 4 (800 gold). Burning a Rare weapon not for sale gives five hammers. Skill card 90 (Common) needs four copies and 1000 gold at level 6.
/// The server answers the rarity-up preview with <see cref="Lots"/> and every update with the base it was sent.
/// </summary>
public abstract class EquipmentTest : DeckSceneTest
{
    public const int GoldItem = 3;
    public const int Hammer = 19;
    public const int WildCommon = 501;

    /// <summary>
    /// The handler that was on the server before AnswerGrowth took its place; requests that are not
    /// about growth end here.
    /// </summary>
    private readonly Func<ApiRequest, Task<ApiResponse>> _saves;

    protected EquipmentTest(LoopbackApiServer server)
        : base(server)
    {
        // The base constructor has already run at this point, so both managers are reset before
        // the store is opened with the changed tables.
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        // Inherited tables of these array types are left out, because Collection brings its own
        // rows for them. The types are compared exactly, so a further table that Masters also
        // supplies needs its array type added here, or the store is given it twice.
        Type[] replaced = [typeof(WeaponMaster[]), typeof(SkillCardMaster[]), typeof(SkillCardVariationMaster[])];
        MasterStoreScope.Open([.. Masters().Where(rows => !replaced.Contains(rows.GetType())).Concat(Collection()).Select(MasterFixture.Body)]);
        UserDataManager.Ins.WeaponList.UpdateData([new ProtoUserNftWeaponData { NftWeaponId = 201, WeaponId = 61 }]);
        // The old handler must be kept before the next line replaces it. In the other order _saves
        // would hold AnswerGrowth itself, and its default case would call itself without end.
        _saves = Server.Answer;
        Server.Answer = AnswerGrowth;
    }

    /// <summary>The chances the server gives: uncommon, rare, epic and legendary lots.</summary>
    protected (int Uncommon, int Rare, int Epic, int Legendary) Lots { get; set; } = (0, 7000, 3000, 0);

    /// <summary>The weapon updates the server received, in order.</summary>
    protected List<UpdateWeaponRequest> WeaponUpdates => [.. Server.Calls.SelectMany(call => call.Request.ReqList!).OfType<UpdateWeaponRequest>()];

    /// <summary>
    /// Built anew from the server's calls on each read, so a test can poll it in RunUntil and see a
    /// request as soon as it has arrived.
    /// </summary>
    protected List<UpdateCardRequest> CardUpdates => [.. Server.Calls.SelectMany(call => call.Request.ReqList!).OfType<UpdateCardRequest>()];

    /// <summary>
    /// Adds the piece straight to the player's list with no check for a repeated id, so a test must
    /// choose ids that are free; 201 is taken. The returned object is the very one in the list, so
    /// a later UpdateData on it also changes what the screens find there. No level is set here.
    /// </summary>
    protected static WeaponModel HoldWeapon(long id, int master, NftStatus status = NftStatus.Open, bool locked = false)
    {
        var weapon = new WeaponModel(new ProtoUserNftWeaponData { NftWeaponId = id, WeaponId = master, Status = (int)status, LockFlg = locked ? 1 : 0 });
        UserDataManager.Ins.WeaponList.List.Add(weapon);
        return weapon;
    }

    /// <summary>
    /// Gold is held as an item too, under GoldItem, so a test gives all amounts in one call, such
    /// as 500 gold and 2 wild cards.
    /// </summary>
    protected static void HoldItems(params (int ItemId, int Num)[] items) =>
        UserDataManager.Ins.ItemList.UpdateData([.. items.Select(i => new ProtoUserItemData { ItemId = i.ItemId, Num = i.Num })]);

    /// <summary>Opens a modal the way its opener does, with its parameter under its key.</summary>
    protected T OpenModal<T>(Enum key, object parameter, T modal)
        where T : IVlPrefabController
    {
        // The parameter is stored before the modal opens, in the same step, so that it is already
        // under its key when the controller looks for it.
        Do(() =>
        {
            VlDataManager.SetData(key, parameter);
            VlSceneManager.OpenModal(modal, null);
        });
        // Gives the modal a few frames to load and draw before the caller reads its views.
        Host.StepFrames(3);
        return modal;
    }

    protected static IVlPrefabController? TopModal => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false);

    /// <summary>The text of the latest pop text, or none.</summary>
    protected static string? PopText => VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false) is PopTextComponentController pop ? pop.PrefabScript?.Message?.Label.Text : null;

    /// <summary>
    /// Builds one answer per call, in the order of the request. The cases run from narrow to wide:
    /// the preview and the lock are matched by their flags first, since the plain
    /// UpdateWeaponRequest case below would otherwise take them as well.
    /// </summary>
    private Task<ApiResponse> AnswerGrowth(ApiRequest request)
    {
        // With Refuse set the whole request goes to the earlier handler, before any growth answer
        // is made.
        if (Refuse) return _saves(request);
        List<IResponse> answers = [];
        foreach (var call in request.ReqList!)
        {
            switch (call)
            {
                // The flags are compared as a whole value and not bit by bit, so a request that
                // joined the preview with another flag would fall through to the general weapon
                // case.
                case UpdateWeaponRequest { RequestBf: (int)UpdateWeaponRequest.RequestFlg.RarityUpView }:
                    answers.Add(new UpdateWeaponResponse
                    {
                        WeaponRarityUpView = new ProtoGetWeaponRarityUpView { UncommonLot = Lots.Uncommon, RareLot = Lots.Rare, EpicLot = Lots.Epic, LegendaryLot = Lots.Legendary },
                    });
                    break;
                // Returns a row for each id sent, with the lock flag 1 for Lock and 0 for Unlock.
                // A missing id list gives no rows, and an id the player does not hold comes back
                // with master 0.
                case UpdateWeaponRequest { RequestBf: (int)UpdateWeaponRequest.RequestFlg.Lock or (int)UpdateWeaponRequest.RequestFlg.Unlock } locking:
                    answers.Add(new UpdateWeaponResponse
                    {
                        UserNftWeaponList = [.. (locking.NftWeaponIdList ?? []).Select(id => new ProtoUserNftWeaponData
                        {
                            NftWeaponId = id,
                            WeaponId = UserDataManager.Ins.GetWeaponFromUniqueId(id)?.WeaponId ?? 0,
                            LockFlg = locking.RequestBf == (int)UpdateWeaponRequest.RequestFlg.Lock ? 1 : 0,
                        })],
                    });
                    break;
                // Any other weapon update raises the base by one master id, whatever Lots says:
                // 900 of master 61 comes back as master 62. The ids of the materials, carried in
                // ExValue, are returned as used.
                case UpdateWeaponRequest update:
                    var held = UserDataManager.Ins.GetWeaponFromUniqueId(update.NftWeaponId);
                    answers.Add(new UpdateWeaponResponse
                    {
                        UserNftWeaponData = new ProtoUserNftWeaponData { NftWeaponId = update.NftWeaponId, WeaponId = (held?.WeaponId ?? 0) + 1 },
                        UseNftIds = [.. (update.LvUpParam?.MaterialList ?? []).Select(m => m!.ExValue)],
                    });
                    break;
                // The card comes back at the level that was asked for and with master 90,
                // whichever card was sent, so tests that level a card up should hold card 90.
                case UpdateCardRequest card:
                    answers.Add(new UpdateCardResponse
                    {
                        UserSkillCardData = new ProtoUserSkillCardData { UserSkillCardId = card.UserSkillCardId, SkillCardId = 90, Level = (card.LvUpParam?.AfterLevel) ?? 0 },
                    });
                    break;
                // One call of another kind passes the entire request on, and the answers gathered
                // so far are dropped.
                default:
                    return _saves(request);
            }
        }
        return Task.FromResult(new ApiResponse { ResList = [.. answers] });
    }

    /// <summary>
    /// Within a weapon line the ids rise by one with the rarity, which AnswerGrowth relies on when
    /// it adds one. That holds up to the fourth piece: 65 would become 66, which belongs to another
    /// group, and 75 would become 76, which has no row. A skill card growth row is found by the
    /// level it leads to, so the row of level 6 prices the step from 5 to 6.
    /// </summary>
    private static Array[] Collection() =>
    [
        Rows<WeaponMaster>(
            new { WeaponId = 50, IconName = "50" },
            Line(61, 1), Line(62, 2), Line(63, 3), Line(64, 4), Line(65, 5),
            new { WeaponId = 66, IconName = "50", UnitClass = UnitClass.Samurai, Rarity = 4, WeaponGroupId = 66, WeaponSubGroupId = 660, RarityUpGroup = 660, NftSaleStatus = 9, DisassembleStatus = 9 },
            new { WeaponId = 67, IconName = "50", UnitClass = UnitClass.Samurai, Rarity = 1, WeaponGroupId = 67, WeaponSubGroupId = 670, RarityUpGroup = 670, NftSaleStatus = 9, DisassembleStatus = 9 },
            Sale(71, 1, 70), Sale(72, 2, 70), Sale(73, 3, 70), Sale(74, 4, 70), Sale(75, 5, 70),
            Sale(83, 3, 80), Sale(84, 4, 80)),
        Rows<EquipmentGrowthMaster>(
            new { EquipmentGrowthId = 1, GroupId = 1, Rarity = 2, NftSaleStatus = 9, NeedNum = 1, CostGold = 1000, CostItemId = Hammer, CostItemNum = 2 },
            new { EquipmentGrowthId = 2, GroupId = 2, Rarity = 4, NftSaleStatus = 1, NeedNum = 1, CostGold = 800 }),
        Rows<BurnMaster>(new { BurnId = 1, NftType = 2, Rarity = 3, NftSaleStatus = 9, PrizeValue = Hammer, PrizeNum = 5 }),
        Rows<ItemMaster>(
            new { ItemId = GoldItem, Type = ItemType.Gold, MaxNum = 999999 },
            new { ItemId = Hammer, MaxNum = 999 },
            new { ItemId = WildCommon, MaxNum = 999 }),
        Rows<SkillCardMaster>(
            new { SkillCardId = 31, Rarity = 1, CardKind = eCardKind.Attack, UnitClass = UnitClass.Samurai },
            new { SkillCardId = 32, Rarity = 1, CardKind = eCardKind.Attack, UnitClass = UnitClass.Samurai },
            new { SkillCardId = 33, Rarity = 3, CardKind = eCardKind.Unique, UnitClass = UnitClass.Samurai },
            new { SkillCardId = 90, Rarity = 1, CardKind = eCardKind.Attack, UnitClass = UnitClass.Samurai },
            new { SkillCardId = 91, Rarity = 1, CardKind = eCardKind.Attack, UnitClass = UnitClass.Breaker, DropArena = 0 },
            new { SkillCardId = 92, Rarity = 3, CardKind = eCardKind.Attack, UnitClass = UnitClass.Breaker, DropArena = 2 }),
        Rows<SkillCardVariationMaster>(
            new { SkillCardVariationId = 310, BindSkillCardId = 31, Cost = 1 },
            new { SkillCardVariationId = 320, BindSkillCardId = 32, Cost = 2 },
            new { SkillCardVariationId = 330, BindSkillCardId = 33, Cost = 3 },
            new { SkillCardVariationId = 900, BindSkillCardId = 90, Cost = 1 },
            new { SkillCardVariationId = 910, BindSkillCardId = 91, Cost = 1 },
            new { SkillCardVariationId = 920, BindSkillCardId = 92, Cost = 4 }),
        Rows<SkillCardGrowthMaster>(
            new { SkillCardGrowthId = 1, GroupId = 1, Level = 5, Num = 3, Gold = 500 },
            new { SkillCardGrowthId = 2, GroupId = 1, Level = 6, Num = 4, Gold = 1000 },
            new { SkillCardGrowthId = 3, GroupId = 3, Level = 1 },
            new { SkillCardGrowthId = 4, GroupId = 3, Level = 2, Num = 1, Gold = 100 }),
    ];

    /// <summary>
    /// The pieces of this line differ in id and rarity alone. Sale status 9 matches the growth row
    /// of group 1 that costs two hammers.
    /// </summary>
    private static object Line(int id, int rarity) => new
    {
        WeaponId = id, IconName = "50", UnitClass = UnitClass.Samurai, Rarity = rarity, WeaponGroupId = 60, WeaponSubGroupId = 600, RarityUpGroup = 600,
        GrowthGroupId = 1, UpperEquipGrowthGroupId = 2, NftSaleStatus = 9, DisassembleStatus = 1,
    };

    /// <summary>
    /// The line number gives the class and the groups: 70 makes a Samurai piece of subgroup 700,
    /// and any other number a Breaker piece, so 80 gives subgroup 800.
    /// </summary>
    private static object Sale(int id, int rarity, int line) => new
    {
        WeaponId = id, IconName = "50", UnitClass = line == 70 ? UnitClass.Samurai : UnitClass.Breaker, Rarity = rarity, WeaponGroupId = line, WeaponSubGroupId = line * 10,
        RarityUpGroup = line * 10, GrowthGroupId = 1, UpperEquipGrowthGroupId = 2, NftSaleStatus = 1, DisassembleStatus = 1,
    };
}
