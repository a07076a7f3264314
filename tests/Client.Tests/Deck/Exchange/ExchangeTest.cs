/*
 * Gives the exchange tests a shared collection and the steps to open the modal, read its lists,
 * tap entries and press Use. The constructor runs after the deck fixture's own setup: it swaps
 * four master tables, fills the weapon, charm and card stores that refer to them, and then
 * rewrites Kaede's stats and passive. A test opens the modal with OpenFromDeck or OpenCounting;
 * with the latter, the modal's change callback raises Changes. TapEquip and TapCard leave the
 * entry menu open, which Use depends on, and UseEquip and UseCard join the two steps.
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
using Point = Velloran.Quorin.ExchangeEquipCardModalController.EquipPointType;

namespace Quorin.Client.Tests.Deck.Exchange;

/// <summary>
/// The equipment exchange over the deck fixture player, with a collection to choose from. Weapons:
/// 201 (Samurai, rarity 1, Kaede's in team 1, may be burnt), 202 (Samurai, 3), 203 (Samurai, 2, on the market),
/// 204 (Breaker, 3), 205 (Samurai, 2). Charms: 301 necklace (Kaede's first slot in team 1), 302
/// bracelet (rarity 1), 303 bracelet (3), 304 ring. Samurai cards held: 401 to 403 (rarity 1,
/// level 1), 404 (rarity 3), 405 (rarity 1, level 3); Samurai cards not held: 36 (dropped from arena
/// 2), 37 (arena 4), 38 (never dropped); 39 is a Breaker card. Kaede has one passive. Charm masters 45
/// (legendary), 46 (rare) and 48 (common) may be sold and burnt, 47 (rare) neither; no one holds them.
/// </summary>
public abstract class ExchangeTest : DeckSceneTest
{
    /// <summary>
    /// These are ids of items the player holds, not of master rows: weapon 201 has master 50 and
    /// charm 301 has master 41, as paired in the constructor. EquipListed returns ids of this sort
    /// but SkillListed returns master ids, so a card test expects 34 where the held card is 404.
    /// </summary>
    public const long OwnWeapon = 201;
    public const long RareWeapon = 202;
    public const long ListedWeapon = 203;
    public const long BreakerWeapon = 204;
    public const long SpareWeapon = 205;
    public const long Necklace = 301;
    public const long Bracelet = 302;
    public const long RareBracelet = 303;
    public const long Ring = 304;
    public const long RareCard = 404;
    public const long LevelledCard = 405;

    protected ExchangeTest(LoopbackApiServer server)
        : base(server)
    {
        // Both managers are reset before the new store opens, so that later lookups read the
        // replaced tables.
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        // Each master table is one array of rows, so its array type identifies it. The types named
        // here must match those Collection returns: one missing from this list would be passed on
        // twice, once from the fixture and once from Collection.
        Type[] replaced = [typeof(WeaponMaster[]), typeof(CharmMaster[]), typeof(SkillCardMaster[]), typeof(SkillCardVariationMaster[])];
        MasterStoreScope.Open([.. Masters().Where(rows => !replaced.Contains(rows.GetType())).Concat(Collection()).Select(MasterFixture.Body)]);
        var store = UserDataManager.Ins;
        // Weapons are Open unless a status is given; only 203 is on the market.
        store.WeaponList.UpdateData(
        [
            Weapon(OwnWeapon, 50), Weapon(RareWeapon, 51), Weapon(ListedWeapon, 52, NftStatus.Listing), Weapon(BreakerWeapon, 53), Weapon(SpareWeapon, 54),
        ]);
        store.CharmList.UpdateData([Charm(Necklace, 41), Charm(Bracelet, 42), Charm(RareBracelet, 43), Charm(Ring, 44)]);
        // Card 35 is the only one above level 1, which lets a test tell the order by level from
        // the order by rarity.
        store.SkillCardList.UpdateData(
        [
            Card(CardCost1, 31, 1), Card(CardCost2, 32, 1), Card(CardCost3, 33, 1), Card(RareCard, 34, 1), Card(LevelledCard, 35, 3),
        ]);
        // The passive is added to the data before UpdateData hands it to the stored unit. Updating
        // that one unit leaves the rest of the list alone, but Kaede must already be in it, or
        // Find returns null and the setup fails.
        var kaede = Unit(Kaede, 1011, 7, 1200, 300, 12);
        kaede.PassiveSkills = [new ProtoUserNftPassiveSkillData { PassiveSkillId = 60, ParameterLv = 2 }];
        store.UnitList.List.Find(u => u.NftUnitId == Kaede)!.UpdateData(kaede);
    }

    /// <summary>The open exchange modal.</summary>
    protected ExchangeEquipCardModalController Modal => Assert.IsType<ExchangeEquipCardModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));

    /// <summary>Opens the exchange of a team's member the way the deck's member menu does.</summary>
    protected ExchangeEquipCardModalController OpenFromDeck(int teamId, long unit)
    {
        // The deck is opened and stepped once before the search, because a square is found by the
        // unit it carries. First throws if the unit is not placed in that team.
        Open(teamId);
        Host.Step();
        var square = Arena.FormationSquares.Values.First(s => s.UnitModel?.NftUnitId == unit);
        Do(() => Arena.CharaMenuEquipChange(square));
        // Modal asserts the type of the latest controller on the modal layer, so the exchange
        // needs these frames to get there first.
        Host.StepFrames(3);
        return Modal;
    }

    /// <summary>Opens the exchange of a member directly, counting the changes it reports.</summary>
    protected ExchangeEquipCardModalController OpenCounting(OutGameTeamMemberModel member, DeckViewSelectTabType view, Point point, List<int> checkedTeams)
    {
        Do(() =>
        {
            // The controller is constructed without arguments, so its parameter has to be in
            // VlDataManager before OpenModal runs. The callback adds to Changes for the whole
            // test, so opening the modal twice in one test gives a running total.
            VlDataManager.SetData(ExchangeEquipCardModalController.Key.Init, new ExchangeEquipCardModalController.Parameter
            {
                OutGameTeamMemberModel = member,
                ViewType = view,
                CheckTeamIdList = checkedTeams,
                EquipChangeCallBack = () => Changes++,
                EquipPointType = point,
            });
            VlSceneManager.OpenModal(new ExchangeEquipCardModalController(), null);
        });
        Host.StepFrames(3);
        return Modal;
    }

    /// <summary>Changes the member reported, in this test.</summary>
    protected int Changes { get; private set; }

    /// <summary>
    /// A unit that is not in the team comes back as null despite the return type, and the test then
    /// fails where the member is first used.
    /// </summary>
    protected static OutGameTeamMemberModel MemberOf(int teamId, long unit) => Team(teamId).TeamMemberList.Find(m => m.NftUnitId == unit)!;

    /// <summary>
    /// The order is that of the modal's entries, so comparing the array checks sorting as well as
    /// content.
    /// </summary>
    protected static long[] EquipListed(ExchangeEquipCardModalController modal) => [.. modal.EquipEntries.Select(e => e.EquipModel!.UniqueId)];

    protected static long[] SkillListed(ExchangeEquipCardModalController modal) => [.. modal.SkillEntries.Select(e => (long)e.SkillCardModel!.SkillCardId)];

    /// <summary>Taps the entry of the item (by the tap action its cell gives it) and answers whether the menu offers Use.</summary>
    protected bool TapEquip(ExchangeEquipCardModalController modal, long item)
    {
        // First throws for an item that is not listed, so a false answer always concerns an item
        // on the list whose Use is disabled.
        var entry = modal.EquipEntries.First(e => e.EquipModel!.UniqueId == item);
        Do(() => entry.EquipButtonCallback!(entry.Index));
        Host.StepFrames(2);
        // If the tap opened no menu, this throws instead of answering false, so a missing menu
        // cannot pass for a disabled Use.
        return modal.SelectMenu!.PrefabScript!.UseButton!.Interactable;
    }

    /// <summary>
    /// Works like TapEquip but finds the card by master id and passes its position in the list to
    /// the callback. For a card not listed FindIndex gives -1, and the indexer throws.
    /// </summary>
    protected bool TapCard(ExchangeEquipCardModalController modal, int skillCardId)
    {
        var entries = modal.SkillEntries.ToList();
        var index = entries.FindIndex(e => e.SkillCardModel!.SkillCardId == skillCardId);
        Do(() => entries[index].SkillButtonCallback!(index));
        Host.StepFrames(2);
        return modal.SelectMenu!.PrefabScript!.UseButton!.Interactable;
    }

    /// <summary>Taps Use of the open entry menu.</summary>
    protected void Use(ExchangeEquipCardModalController modal)
    {
        // The menu must already be open from TapEquip or TapCard. The half second afterwards lets
        // the change and the closing run before the test looks at the result.
        Tap(modal.SelectMenu!.PrefabScript!.UseButton!.SceneObject);
        Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Asserting that Use is enabled makes a refused item fail here, not later on a change that
    /// never came.
    /// </summary>
    protected void UseEquip(ExchangeEquipCardModalController modal, long item)
    {
        Assert.True(TapEquip(modal, item));
        Use(modal);
    }

    /// <summary>
    /// The card is named by master id, as in TapCard, not by the id of the held card.
    /// </summary>
    protected void UseCard(ExchangeEquipCardModalController modal, int skillCardId)
    {
        Assert.True(TapCard(modal, skillCardId));
        Use(modal);
    }

    /// <summary>
    /// The status is cast because the data carries it as a number.
    /// </summary>
    private static ProtoUserNftWeaponData Weapon(long id, int master, NftStatus status = NftStatus.Open) => new() { NftWeaponId = id, WeaponId = master, Status = (int)status };

    private static ProtoUserNftCharmData Charm(long id, int master) => new() { NftCharmId = id, CharmId = master };

    private static ProtoUserSkillCardData Card(long id, int card, int level) => new() { UserSkillCardId = id, SkillCardId = card, Level = level };

    /// <summary>
    /// The rows are chosen so that a wrong rule shows in a list. Card 31 is held and also has a
    /// drop arena, so it would appear twice if held cards were not left out of the drops; 38 has
    /// rarity 3 but no arena, and 39 has an arena but the wrong class. Cards 31, 32 and 33 cost 1,
    /// 2 and 3, matching CardCost1 to CardCost3. A variation's id is ten times its card's, as 310
    /// for 31, and BindSkillCardId makes the link.
    /// </summary>
    private static Array[] Collection() =>
    [
        Rows<WeaponMaster>(
            new { WeaponId = 50, IconName = "50", UnitClass = UnitClass.Samurai, Rarity = 1, NftSaleStatus = 1, DisassembleStatus = 1 },
            new { WeaponId = 51, IconName = "50", UnitClass = UnitClass.Samurai, Rarity = 3 },
            new { WeaponId = 52, IconName = "50", UnitClass = UnitClass.Samurai, Rarity = 2 },
            new { WeaponId = 53, IconName = "50", UnitClass = UnitClass.Breaker, Rarity = 3 },
            new { WeaponId = 54, IconName = "50", UnitClass = UnitClass.Samurai, Rarity = 2 }),
        Rows<CharmMaster>(
            new { CharmId = 41, CharmSetId = 1, CharmKind = CharmKind.Necklace, Rarity = 1 },
            new { CharmId = 42, CharmSetId = 1, CharmKind = CharmKind.Bracelet, Rarity = 1 },
            new { CharmId = 43, CharmSetId = 1, CharmKind = CharmKind.Bracelet, Rarity = 3 },
            new { CharmId = 44, CharmSetId = 1, CharmKind = CharmKind.Ring, Rarity = 2 },
            new { CharmId = 45, CharmSetId = 1, CharmKind = CharmKind.Bracelet, Rarity = 5, CharmGroupId = 9, NftSaleStatus = 1, DisassembleStatus = 1 },
            new { CharmId = 46, CharmSetId = 1, CharmKind = CharmKind.Bracelet, Rarity = 3, CharmGroupId = 8, NftSaleStatus = 1, DisassembleStatus = 1 },
            new { CharmId = 47, CharmSetId = 1, CharmKind = CharmKind.Bracelet, Rarity = 3, CharmGroupId = 7, NftSaleStatus = 9, DisassembleStatus = 9 },
            new { CharmId = 48, CharmSetId = 1, CharmKind = CharmKind.Bracelet, Rarity = 1, CharmGroupId = 6, NftSaleStatus = 1, DisassembleStatus = 1 }),
        Rows<SkillCardMaster>(
            new { SkillCardId = 31, Rarity = 1, CardKind = eCardKind.Attack, UnitClass = UnitClass.Samurai, DropArena = 5 },
            new { SkillCardId = 32, Rarity = 1, CardKind = eCardKind.Attack, UnitClass = UnitClass.Samurai },
            new { SkillCardId = 33, Rarity = 1, CardKind = eCardKind.Attack, UnitClass = UnitClass.Samurai },
            new { SkillCardId = 34, Rarity = 3, CardKind = eCardKind.Attack, UnitClass = UnitClass.Samurai },
            new { SkillCardId = 35, Rarity = 1, CardKind = eCardKind.Attack, UnitClass = UnitClass.Samurai },
            new { SkillCardId = 36, Rarity = 2, CardKind = eCardKind.Attack, UnitClass = UnitClass.Samurai, DropArena = 2 },
            new { SkillCardId = 37, Rarity = 1, CardKind = eCardKind.Attack, UnitClass = UnitClass.Samurai, DropArena = 4 },
            new { SkillCardId = 38, Rarity = 3, CardKind = eCardKind.Attack, UnitClass = UnitClass.Samurai },
            new { SkillCardId = 39, Rarity = 1, CardKind = eCardKind.Attack, UnitClass = UnitClass.Breaker, DropArena = 4 }),
        Rows<SkillCardVariationMaster>(
            new { SkillCardVariationId = 310, BindSkillCardId = 31, Cost = 1 },
            new { SkillCardVariationId = 320, BindSkillCardId = 32, Cost = 2 },
            new { SkillCardVariationId = 330, BindSkillCardId = 33, Cost = 3 },
            new { SkillCardVariationId = 340, BindSkillCardId = 34, Cost = 1 },
            new { SkillCardVariationId = 350, BindSkillCardId = 35, Cost = 1 },
            new { SkillCardVariationId = 360, BindSkillCardId = 36, Cost = 1 },
            new { SkillCardVariationId = 370, BindSkillCardId = 37, Cost = 1 },
            new { SkillCardVariationId = 380, BindSkillCardId = 38, Cost = 1 },
            new { SkillCardVariationId = 390, BindSkillCardId = 39, Cost = 1 }),
    ];
}
