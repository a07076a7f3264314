/*
 * Sends weapon, charm and card growth requests to the server and compares the player's holdings
 * before and after. `InitializeAsync` takes a snapshot of the weapons and charms, from which
 * `Weapons` and `Charms` choose bases and materials by master id. `Step` builds the level change
 * and material list, and `Weapon` and `Charm` send the requests. Accepted growth is checked
 * against the answer and, where cost or consumption matters, a fresh reading from `Items` or
 * `Held`. Forged requests must fail with `InvalidArgument` and leave the holdings as they were.
 */
using Grpc.Core;
using Velloran.Quorin.Api.Main.Shared;
using WeaponFlg = Velloran.Quorin.Api.Main.Shared.UpdateWeaponRequest.RequestFlg;
using CharmFlg = Velloran.Quorin.Api.Main.Shared.UpdateCharmRequest.RequestFlg;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The growth of weapons, charms and skill cards. A new player holds one of every weapon and charm, three
/// more Iron Samurai Arms (3011, with the starter kit's five) and Trinity Necklaces (5111), two sellable rarity-4 Breaker arms (3224)
/// and Twin Stars necklaces (5244), six spare Slash cards (1001), gold, hammers and wild cards.
/// </summary>
public sealed class EquipmentGrowthTests : ServerTest
{
    private const int Gold = 3;
    private const int Hammer = 19;
    private const int SmeltingStone = 21;

    /// <summary>
    /// Snapshots from set-up that the tests don't refresh: after a growth they still list the
    /// consumed materials and the base's old master id. Call `Held` for the current state.
    /// </summary>
    private ProtoUserNftWeaponData[] _weapons = [];
    private ProtoUserNftCharmData[] _charms = [];

    /// <summary>
    /// The base set-up must finish first, because `Held` calls through the client with the player's
    /// token.
    /// </summary>
    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        (_weapons, _charms, _) = await Held();
    }

    /// <summary>
    /// Ids of the free copies, in the order the server listed them. Copies with a status other than
    /// 0 are left out, so a test can't pick one as a base or material by accident.
    /// </summary>
    private long[] Weapons(int master) => [.. _weapons.Where(w => w.WeaponId == master && w.Status == 0).Select(w => w.NftWeaponId)];

    private long[] Charms(int master) => [.. _charms.Where(c => c.CharmId == master && c.Status == 0).Select(c => c.NftCharmId)];

    [Fact]
    public async Task TheSamuraiArmsArePickedUpAndTheirChancesCoverTheLine()
    {
        var iron = Weapons(3011)[0];
        var view = (await Weapon(new UpdateWeaponRequest { RequestBf = (int)WeaponFlg.RarityUpView, WeaponRarityUpView = new GetWeaponRarityUpView { NftWeaponId = iron } }))
            .WeaponRarityUpView!;

        // The lots are shares of 10000: 6000 + 3000 + 1000 + 0 here, and 7000 + 2500 + 500 for the
        // arm without a pickup. A change to one share must be balanced in the others.
        Assert.Equal((1, 1, 6000, 3000, 1000, 0), (view.BasePromoteRarity, view.PickupFlg, view.UncommonLot, view.RareLot, view.EpicLot, view.LegendaryLot));
        var breaker = Weapons(3021)[0];
        var plain = (await Weapon(new UpdateWeaponRequest { RequestBf = (int)WeaponFlg.RarityUpView, WeaponRarityUpView = new GetWeaponRarityUpView { NftWeaponId = breaker } }))
            .WeaponRarityUpView!;
        Assert.Equal((0, 7000, 2500, 500), (plain.PickupFlg, plain.UncommonLot, plain.RareLot, plain.EpicLot));
    }

    [Fact]
    public async Task AWeaponRarityUpTakesThreeMaterialsAndChargesItsGrowthRowOnce()
    {
        // Index 0 is the base and `[1..4]` takes indexes 1, 2 and 3, so the base is never among
        // its own materials. This needs at least four free copies.
        var (baseId, materials) = (Weapons(3011)[0], Weapons(3011)[1..4]);
        var before = await Items();

        var answer = await Weapon(new UpdateWeaponRequest
        {
            RequestBf = (int)WeaponFlg.RarityUp, NftWeaponId = baseId, LvUpParam = Step(1, 2, materials), VirtualCurrencyExchangeRateId = 1,
        });

        Assert.Equal(baseId, answer.UserNftWeaponData!.NftWeaponId);
        // The resulting rarity is drawn by chance, so any of the three higher kinds is accepted.
        // The instance id stays that of the base; only its master id changes.
        Assert.Contains(answer.UserNftWeaponData.WeaponId, new[] { 3012, 3013, 3014 });
        Assert.Equal(materials, answer.UseNftIds);
        var (weapons, _, _) = await Held();
        Assert.DoesNotContain(weapons, w => materials.Contains(w.NftWeaponId));
        var after = await Items();
        // The not-for-sale row of group 1 at rarity 2: 1000 gold and two hammers.
        Assert.Equal((before[Gold] - 1000, before[Hammer] - 2), (after[Gold], after[Hammer]));
    }

    [Fact]
    public async Task ACharmRarityUpPaidByTheItemTakesItsGoldAndHammers()
    {
        var (baseId, materials) = (Charms(5111)[0], Charms(5111)[1..4]);
        var before = await Items();

        // `IsUseItem` takes the place of the exchange rate id sent by the weapon test. The cost is
        // the same 1000 gold and two hammers, and the smelting stones must stay untouched.
        var answer = await Charm(new UpdateCharmRequest { RequestBf = (int)CharmFlg.RarityUp, NftCharmId = baseId, LvUpParam = Step(1, 2, materials), IsUseItem = true });

        Assert.Contains(answer.UserNftCharmData!.CharmId, new[] { 5112, 5113, 5114 });
        var after = await Items();
        Assert.Equal((before[Gold] - 1000, before[Hammer] - 2, before[SmeltingStone]), (after[Gold], after[Hammer], after[SmeltingStone]));
    }

    [Fact]
    public async Task ARarityUpdateRaisesASellableBaseByOneRarity()
    {
        // The base is rarity 3 and its two materials are rarity 4 of another kind. Unlike a
        // rarity-up there is no draw: 3213 must become 3214, and the charm 5143 must become 5144.
        var (baseId, materials) = (Weapons(3213)[0], Weapons(3224)[..2]);

        var answer = await Weapon(new UpdateWeaponRequest { RequestBf = (int)WeaponFlg.PromoteExec, NftWeaponId = baseId, LvUpParam = Step(3, 4, materials), IsUseItem = true });

        Assert.Equal((baseId, 3214), (answer.UserNftWeaponData!.NftWeaponId, answer.UserNftWeaponData.WeaponId));
        Assert.Equal(materials, answer.UseNftIds);
        var charm = await Charm(new UpdateCharmRequest { RequestBf = (int)CharmFlg.PromoteExec, NftCharmId = Charms(5143)[0], LvUpParam = Step(3, 4, Charms(5244)[..2]), IsUseItem = true });
        Assert.Equal(5144, charm.UserNftCharmData!.CharmId);
    }

    [Fact]
    public async Task ALevelUpTakesOneIdenticalCopyAndItsGold()
    {
        var (baseId, copy) = (Weapons(3011)[0], Weapons(3011)[1]);
        var before = await Items();

        // The flag is the same as for a rarity-up. One identical copy instead of three materials
        // makes it a level-up: the weapon stays 3011, reaches level 2 and costs 300 gold.
        var answer = await Weapon(new UpdateWeaponRequest { RequestBf = (int)WeaponFlg.RarityUp, NftWeaponId = baseId, LvUpParam = Step(1, 2, [copy]) });

        Assert.Equal((3011, 2), (answer.UserNftWeaponData!.WeaponId, answer.UserNftWeaponData.Level));
        Assert.Equal(before[Gold] - 300, (await Items())[Gold]);
    }

    /// <summary>
    /// Each case is a function of the test instance because this data is static, while the weapon
    /// ids exist only after `InitializeAsync` has run. Each request breaks one rule of an otherwise
    /// plausible growth: `[..3]`, for example, includes index 0 and so names the base itself, and
    /// `[1..3]` holds two materials instead of three.
    /// </summary>
    public static TheoryData<string, Func<EquipmentGrowthTests, UpdateWeaponRequest>> ForgedWeapons => new()
    {
        { "two materials for a rarity-up", t => t.RarityUp(t.Weapons(3011)[0], t.Weapons(3011)[1..3]) },
        { "four materials", t => t.RarityUp(t.Weapons(3011)[0], [.. t.Weapons(3011)[1..4], t.Weapons(3021)[0]]) },
        { "a material of another group", t => t.RarityUp(t.Weapons(3011)[0], [.. t.Weapons(3011)[1..3], t.Weapons(3021)[0]]) },
        { "the base as its own material", t => t.RarityUp(t.Weapons(3011)[0], [.. t.Weapons(3011)[..3]]) },
        { "a material named twice", t => t.RarityUp(t.Weapons(3011)[0], [t.Weapons(3011)[1], t.Weapons(3011)[1], t.Weapons(3011)[2]]) },
        { "a material not owned", t => t.RarityUp(t.Weapons(3011)[0], [.. t.Weapons(3011)[1..3], 999_999]) },
        { "a base not owned", t => t.RarityUp(999_999, t.Weapons(3011)[1..4]) },
        { "a level-up copy of another kind", t => t.RarityUp(t.Weapons(3011)[0], [t.Weapons(3021)[0]]) },
        { "an update of a base not for sale", t => new UpdateWeaponRequest { RequestBf = (int)WeaponFlg.PromoteExec, NftWeaponId = t.Weapons(3013)[0], LvUpParam = Step(3, 4, t.Weapons(3224)[..2]) } },
        { "an update material of the kind the base becomes", t => new UpdateWeaponRequest { RequestBf = (int)WeaponFlg.PromoteExec, NftWeaponId = t.Weapons(3213)[0],
            LvUpParam = Step(3, 4, [t.Weapons(3224)[0], t.Weapons(3214)[0]]) } },
        { "an update material of the wrong rarity", t => new UpdateWeaponRequest { RequestBf = (int)WeaponFlg.PromoteExec, NftWeaponId = t.Weapons(3213)[0],
            LvUpParam = Step(3, 4, [t.Weapons(3224)[0], t.Weapons(3223)[0]]) } },
        { "an update with one material", t => new UpdateWeaponRequest { RequestBf = (int)WeaponFlg.PromoteExec, NftWeaponId = t.Weapons(3213)[0], LvUpParam = Step(3, 4, [t.Weapons(3224)[0]]) } },
    };

    [Theory]
    [MemberData(nameof(ForgedWeapons))]
    public async Task AForgedWeaponGrowthIsRefusedAndChangesNothing(string forgery, Func<EquipmentGrowthTests, UpdateWeaponRequest> request)
    {
        // Read before the forged call, so that a charge made ahead of the refusal would show up in
        // the comparison below.
        var items = await Items();

        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, request(this)));

        // Passing the forgery's name as the message makes a failure say which case was let
        // through.
        Assert.True(refusal.StatusCode == StatusCode.InvalidArgument, forgery);
        Assert.Equivalent(_weapons, (await Held()).Weapons, strict: true);
        Assert.Equivalent(items, await Items(), strict: true);
    }

    [Fact]
    public async Task ALockedOrListedMaterialIsRefused()
    {
        var (baseId, materials) = (Weapons(3011)[0], Weapons(3011)[1..4]);
        // Locks the last of the three materials, so the first list fails on that copy alone.
        await Weapon(new UpdateWeaponRequest { RequestBf = (int)WeaponFlg.Lock, NftWeaponIdList = [materials[2]] });
        // The snapshot holds a weapon whose status isn't 0; `First` throws if the sample content
        // stops providing one.
        var listed = _weapons.First(w => w.Status != 0).NftWeaponId;
        var held = Weapons(3011).Length;

        // The second list replaces the locked copy with the listed one and keeps two free
        // materials, so each refusal has a single cause.
        foreach (var forged in new[] { materials, [materials[0], materials[1], listed] })
        {
            var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, RarityUp(baseId, forged)));
            Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        }
        // Locking doesn't change the status, so the count of free copies must equal the one from
        // the snapshot. A lower count would mean that a refused request had consumed something.
        Assert.Equal(held, (await Held()).Weapons.Count(w => w.WeaponId == 3011 && w.Status == 0));
    }

    [Fact]
    public async Task ACardLevelUpUsesSparesFirstAndThenWildCards()
    {
        var (_, _, cards) = await Held();
        var slash = cards.First(c => c.SkillCardId == 1001);
        var before = await Items();

        var answer = await Client.AnswerAsync<UpdateCardResponse>(Player.Token, new UpdateCardRequest
        {
            RequestBf = (int)UpdateCardRequest.RequestFlg.LevelUp, UserSkillCardId = slash.UserSkillCardId, LvUpParam = Step(slash.Level, slash.Level + 1, []),
        });

        // Common growth of level L + 1: L + 1 copies and 100 × (L + 1) gold.
        var next = slash.Level + 1;
        // With level 1 and six spares, `next` is 2: four spares stay, no wild card is used and 200
        // gold is paid. With level 2 and one spare, `next` is 3: no spares stay, and two wild
        // cards (item 501) cover the shortfall.
        Assert.Equal((next, Math.Max(0, slash.Num - next)), (answer.UserSkillCardData!.Level, answer.UserSkillCardData.Num));
        var after = await Items();
        Assert.Equal((before[Gold] - 100 * next, before[501] - Math.Max(0, next - slash.Num)), (after[Gold], after[501]));
    }

    [Theory]
    [InlineData("a level that is not the card's", 1)]
    [InlineData("a card not owned", 0)]
    public async Task AForgedCardLevelUpIsRefused(string forgery, int levelOffset)
    {
        var (_, _, cards) = await Held();
        var slash = cards.First(c => c.SkillCardId == 1001);
        // The offset also selects the forgery. At 0 the levels are right but the card id is
        // unknown; at 1 the card is owned but the stated levels are one too high.
        var id = levelOffset == 0 ? 999_999 : slash.UserSkillCardId;

        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new UpdateCardRequest
        {
            RequestBf = (int)UpdateCardRequest.RequestFlg.LevelUp, UserSkillCardId = id, LvUpParam = Step(slash.Level + levelOffset, slash.Level + levelOffset + 1, []),
        }));

        Assert.True(refusal.StatusCode == StatusCode.InvalidArgument, forgery);
        Assert.Equivalent(cards, (await Held()).Cards, strict: true);
    }

    /// <summary>
    /// A rarity-up from level 1 to 2 with the exchange rate id set. It doesn't check the ids, so
    /// the forged cases can pass in bad ones.
    /// </summary>
    private UpdateWeaponRequest RarityUp(long baseId, long[] materials) => new()
    {
        RequestBf = (int)WeaponFlg.RarityUp, NftWeaponId = baseId, LvUpParam = Step(1, 2, materials), VirtualCurrencyExchangeRateId = 1,
    };

    /// <summary>
    /// Each id becomes its own entry with a count of 1, so an id given twice is sent twice. The
    /// levels are cast to `short`, as the message requires.
    /// </summary>
    private static LevelUpParam Step(int before, int after, long[] materials) => new()
    {
        BeforeLevel = (short)before,
        AfterLevel = (short)after,
        MaterialList = [.. materials.Select(id => new ProtoMaterialData { Num = 1, ExValue = id })],
    };

    private Task<UpdateWeaponResponse> Weapon(UpdateWeaponRequest request) => Client.AnswerAsync<UpdateWeaponResponse>(Player.Token, request);

    private Task<UpdateCharmResponse> Charm(UpdateCharmRequest request) => Client.AnswerAsync<UpdateCharmResponse>(Player.Token, request);

    /// <summary>
    /// Item counts by item id. An item missing from the list has no entry, so indexing it throws
    /// instead of reading as 0.
    /// </summary>
    private async Task<Dictionary<int, int>> Items() =>
        (await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList })).UserItemList!.ToDictionary(i => i!.ItemId, i => i!.Num);

    /// <summary>
    /// Reads the weapons, charms and cards in one call. A missing card list counts as empty, while
    /// a missing weapon or charm list throws.
    /// </summary>
    private async Task<(ProtoUserNftWeaponData[] Weapons, ProtoUserNftCharmData[] Charms, ProtoUserSkillCardData[] Cards)> Held()
    {
        var list = await Client.AnswerAsync<UserNftResponse>(Player.Token, new UserNftListRequest { RequestBf = 15 });
        return ([.. list.WeaponList!.Select(w => w!)], [.. list.CharmList!.Select(c => c!)], [.. (list.SkillCardList ?? []).Select(c => c!)]);
    }
}
