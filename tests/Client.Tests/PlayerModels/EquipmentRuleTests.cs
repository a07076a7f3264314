/*
 * Tests the rules of EquipModelUtil: lock marks, choice and counting of materials, the next rarity
 * and its price, shortage messages, and the parameters of equipment and skill card buttons.
 * PlayerDataScope supplies the master rows and the player's store, and the constructor fills that
 * store before each test case. The rules and the Held helper then read it through shared managers
 * such as UserDataManager.Ins, so the scope must be open before any rule is called and is disposed
 * afterwards.
 */
using Quorin.Client.Tests.PlayerData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.EquipModelUtil;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Lock = Velloran.Quorin.UISystem.EquipButtonComponentController.LockBitFlg;

namespace Quorin.Client.Tests.PlayerModels;

/// <summary>
/// A rare weapon line of group 1: weapon 11 (exhibitable, priced by growth group 5, updated by
/// group 6), weapon 12 (not exhibitable, group 7), then 13 (epic) and 15 (legendary); weapon 14 is
/// of another group. The player holds weapon 11 as unique ids 1 to 4, weapon 12 as 5, 6 (on
/// exhibit) and 9 (locked), weapon 13 as 7 and weapon 14 as 8; team 1 carries weapons 3 and 6, and
/// the limited championship team 101 weapon 2. A ring series of set 9: charms 31, 32 and 33 of
/// rarities 1, 3 and 5 in one sub-group, 34 in another.
/// </summary>
public sealed class EquipmentRuleTests : IDisposable
{
    private readonly PlayerDataScope _scope = new(
        Rows<WeaponMaster>(
            new { WeaponId = 11, WeaponGroupId = 1, WeaponSubGroupId = 10, RarityUpGroup = 10, Rarity = 3, NftSaleStatus = 1, GrowthGroupId = 5, UpperEquipGrowthGroupId = 6 },
            new { WeaponId = 12, WeaponGroupId = 1, WeaponSubGroupId = 10, Rarity = 3, NftSaleStatus = 9, GrowthGroupId = 7 },
            new { WeaponId = 13, WeaponGroupId = 1, WeaponSubGroupId = 10, Rarity = 4 },
            new { WeaponId = 14, WeaponGroupId = 2, WeaponSubGroupId = 20, Rarity = 3, NftSaleStatus = 1 },
            new { WeaponId = 15, WeaponGroupId = 1, WeaponSubGroupId = 10, RarityUpGroup = 10, Rarity = 5 }),
        Rows<CharmMaster>(
            new { CharmId = 31, CharmKind = CharmKind.Ring, CharmSetId = 9, CharmSubGroupId = 30, Rarity = 1 },
            new { CharmId = 32, CharmKind = CharmKind.Ring, CharmSetId = 9, CharmSubGroupId = 30, Rarity = 3 },
            new { CharmId = 33, CharmKind = CharmKind.Ring, CharmSetId = 9, CharmSubGroupId = 30, Rarity = 5 },
            new { CharmId = 34, CharmKind = CharmKind.Ring, CharmSetId = 9, CharmSubGroupId = 31, Rarity = 3 }),
        Rows<EquipmentGrowthMaster>(
            new { EquipmentGrowthId = 1, GroupId = 5, Rarity = 4, NftSaleStatus = 1, CostGold = 100, CostMrv = 2, CostDrv = 3 },
            new { EquipmentGrowthId = 2, GroupId = 5, Rarity = 4, NftSaleStatus = 9, CostGold = 50 },
            new { EquipmentGrowthId = 3, GroupId = 6, Rarity = 4, NftSaleStatus = 1, CostGold = 999 },
            new { EquipmentGrowthId = 4, GroupId = 7, Rarity = 4, NftSaleStatus = 9, CostGold = 70 }),
        Rows<SkillCardMaster>(new { SkillCardId = 60, Rarity = 3 }),
        Rows<SkillCardGrowthMaster>(new { SkillCardGrowthId = 1, GroupId = 3, Level = 2, Num = 4, Gold = 10 }));

    /// <summary>
    /// Weapon ids are chosen so that each exclusion rule has one case to act on: 6 is on exhibit, 7
    /// is of higher rarity, 8 is in another group and 9 is locked. Adding a weapon here shifts the
    /// counts and orders expected below.
    /// </summary>
    public EquipmentRuleTests()
    {
        var store = _scope.Store;
        store.WeaponList.UpdateData(
        [
            Weapon(1, 11), Weapon(2, 11), Weapon(3, 11), Weapon(4, 11), Weapon(5, 12), Weapon(6, 12, status: 1), Weapon(7, 13), Weapon(8, 14), Weapon(9, 12, locked: true),
        ]);
        store.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 1 }, new ProtoUserNftUnitData { NftUnitId = 2 }]);
        store.OutTeamList.UpdateData([new ProtoUserTeamData { TeamId = 1, Type = 1, TeamMemberList = [Member(1, 3), Member(2, 6)] }]);
        // Championship teams live in a list of their own, apart from the store's normal teams.
        // Weapon 2 is thus equipped for team 101 but free as far as normal teams go.
        ChampionshipManager.Ins.GetTeamListModel(ChampionshipDeckType.Limited).UpdateData(
            [new ProtoChampionshipUserTeamData { TeamId = 101, Type = 1, ChampionshipDeckType = (int)ChampionshipDeckType.Limited, TeamMemberList = [Member(1, 2)] }]);
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The id must be one of those filled in by the constructor; the null-forgiving operator hides
    /// a miss until the model is used.
    /// </summary>
    private static EquipModel Held(long uniqueId) => UserDataManager.Ins.GetWeaponFromUniqueId(uniqueId)!;

    /// <summary>
    /// Columns are weapon id, team ids, equipped ids, the member's own ids and the expected bits.
    /// Weapon 6 is carried by team 1, is in the own ids and has status 1, so it gets three bits;
    /// without teams or ids just Exhibited is left. Weapon 3 gets none for teams 2 and 3, because
    /// team 1 carries it. Weapon 2 is marked through an equipped id or through championship team
    /// 101.
    /// </summary>
    public static TheoryData<long, int[]?, long[]?, long[]?, Lock> Locks => new()
    {
        { 6, [1], null, [6], Lock.SettingFormation | Lock.OwnEquip | Lock.Exhibited },
        { 6, null, null, null, Lock.Exhibited },
        { 2, null, null, null, 0 },
        { 3, [2, 3], null, null, 0 },
        { 2, null, [2], null, Lock.SettingFormation },
        { 2, [101], null, null, Lock.SettingFormation },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void A_weapon_is_marked_equipped_in_the_teams_named_or_the_ids_given_held_by_the_member_and_on_exhibit(long uniqueId, int[]? teamIds, long[]? equipped, long[]? own, Lock bits) =>
        Assert.Equal(bits, MakeLock(Held(uniqueId), teamIds, equipped, own));

    [Fact]
    public void A_skill_card_not_held_is_marked_only_so_and_a_held_one_never_for_championships()
    {
        var notHeld = new SkillCardModel(new ProtoUserSkillCardData { UserSkillCardId = 77, SkillCardId = 60 });

        // NotHold replaces the other marks, even though 77 is in both id lists. With holdFlag
        // false, the same card gets both marks from those lists.
        Assert.Equal(SkillButtonComponentController.LockBitFlg.NotHold, MakeLock(notHeld, [1], [77], [77], holdFlag: true));
        Assert.Equal(SkillButtonComponentController.LockBitFlg.SettingFormation | SkillButtonComponentController.LockBitFlg.OwnEquip,
            MakeLock(notHeld, [101], [77], [77], holdFlag: false));
    }

    /// <summary>
    /// For target 1, ids 2, 4 and 3 are exhibitable copies; 3 comes last of them because team 1
    /// carries it, and 5 and 9 follow. Without 4, two exhibitable materials remain and the order
    /// turns round, so 5 and 9 come first. Target 5 cannot be exhibited itself, so 9 leads there as
    /// well. The locked weapon 9 is still offered.
    /// </summary>
    public static TheoryData<long, long[], long[]> Offers => new()
    {
        { 1, [], [2, 4, 3, 5, 9] },
        { 1, [4], [5, 9, 2, 3] },
        { 5, [], [9, 1, 2, 4, 3] },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Materials_are_offered_free_before_equipped_and_exhibitable_first_only_for_an_NFT_rarity_up(long target, long[] without, long[] offered)
    {
        // The target itself stays among the candidates, so PickFeedables has to leave it out.
        var candidates = UserDataManager.Ins.GetWeaponList().Where(w => !without.Contains(w.NftWeaponId)).Cast<EquipModel?>().ToList();

        Assert.Equal(offered, PickFeedables(candidates, Held(target)).Select(m => m.UniqueId));
    }

    [Fact]
    public void Material_counts_leave_out_locked_items_and_the_rarity_up_count_takes_every_item_of_the_line()
    {
        var all = GetUserHaveEquiupModels(EquipType.Weapon);

        // Feedable to weapon 1 are 2, 3, 4 and 5. The rarity-up count below is wider, with seven
        // of the eight weapons held in group 1.
        Assert.Equal(4, GetFeedableCount(all, Held(1)));
        Assert.Equal(7, GetEquipRarityUpCount(all, Held(1)));
        Assert.Equal(4, GetUserHaveEquiupCount(Held(1)));
        // With isLockEquipChoice set, the list holds just the locked weapon.
        Assert.Equal([9L], GetUserHaveEquiupModels(EquipType.Weapon, isLockEquipChoice: true).Select(m => m.UniqueId));
        // Weapon 12 is held three times but counts as two, because id 9 is locked.
        Assert.Equal(new Dictionary<int, int> { [11] = 4, [12] = 2, [13] = 1, [14] = 1 }, GetEquipCounts(all));
    }

    /// <summary>
    /// Weapon 11 goes to 13 (rarity 4) and not to 15 (rarity 5). Charm 31 skips the absent rarity 2
    /// and finds 32; charm 34 has the same rarity but belongs to another sub-group. At the top of a
    /// line the master id comes out as 0.
    /// </summary>
    [Theory]
    [InlineData(EquipType.Weapon, 11, 13)]
    [InlineData(EquipType.Weapon, 15, 0)]
    [InlineData(EquipType.Charm, 31, 32)]
    [InlineData(EquipType.Charm, 33, 0)]
    public void The_next_rarity_is_the_lowest_higher_one_of_the_line_at_level_1(EquipType type, int masterId, int next)
    {
        EquipModel model = type == EquipType.Weapon ? new WeaponModel(masterId) : new CharmModel(masterId);

        var result = GetNextRarityModel(model);

        Assert.Equal(next, GetMasterId(result));
        // The result is a display model that nobody owns, hence unique id 0.
        if (result is WeaponModel weapon) Assert.Equal((0L, 1), (weapon.NftWeaponId, weapon.Level));
    }

    [Fact]
    public void A_rarity_up_that_is_no_NFT_one_is_priced_by_the_first_material_that_cannot_be_exhibited()
    {
        // The exchange rate has to be set before pricing, since the DRV amount of the NFT price
        // below depends on it.
        ShopManager.Ins.VirtualCurrencyExchangeRateUpdate(new VirtualCurrencyExchangeRateResponse { TokenCode = (int)FungibleTokenId.DrvToken, Rate = 1.5m });

        // Both materials can be exhibited, so the price falls back on the weapon's own growth
        // group 5, in the row with sale status 9. With weapon 5 among the materials, its group 7
        // sets the price of 70.
        Assert.Equal(50, GetNextRarityUpCost(Held(1), [Held(2), Held(3)], isNftRarityUp: false)!.Coin);
        Assert.Equal(70, GetNextRarityUpCost(Held(1), [Held(2), Held(5)], isNftRarityUp: false)!.Coin);
        var nft = GetNextRarityUpCost(Held(1))!;
        // BaseDRV is the 3 of the master row; DRV is 3 x 1.5 = 4.5, which comes out as the whole
        // number 5.
        Assert.Equal((100, 2, 3, 5, PlayerDataScope.Gold), (nft.Coin, nft.MRV, nft.BaseDRV, nft.DRV, nft.CoinItemMasterId));
        // The update price is read from UpperEquipGrowthGroupId, here group 6, not from
        // GrowthGroupId.
        Assert.Equal(999, GetNextRarityUpdateCost(Held(1))!.Coin);
        Assert.Null(GetNextRarityUpCost(new SkillCardModel(60, 1)));
    }

    [Fact]
    public void A_price_of_nothing_is_always_paid_and_tokens_compare_as_decimals()
    {
        _scope.HoldTokens(((int)FungibleTokenId.UtToken, FungibleTokenModel.TokenType.Earn, 0.5m));

        Assert.True(new RarityUpCost { CoinItemMasterId = PlayerDataScope.Gold }.EnoughCoin);
        // Half a token does not cover a price of 1, so the balance must not be rounded up before
        // comparing.
        Assert.False(new RarityUpCost { MRV = 1 }.EnoughMRV);
        Assert.False(new RarityUpCost { Coin = 1, CoinItemMasterId = PlayerDataScope.Gold }.Enough(isItem: false));
        // With isItem true, Enough fails even though nothing is charged.
        Assert.False(new RarityUpCost().Enough(isItem: true));
    }

    /// <summary>
    /// The UGCOIN text needs both MRV and DRV to be short: with DRV 0 the gold text is used, and
    /// with the tokens covered it is gold again. When materials suffice, DRV alone gives GCOIN, and
    /// no shortage gives an empty string.
    /// </summary>
    public static TheoryData<bool, int, int, int, bool, string> Shortages => new()
    {
        { true, 0, 0, 0, false, "4 of WEAPON 2" },
        { true, 5, 1, 0, false, "4 of WEAPON GOLD 2" },
        { true, 5, 1, 1, false, "4 of WEAPON UGCOIN 2" },
        { true, 5, 1, 1, true, "4 of WEAPON GOLD 2" },
        { false, 0, 0, 0, false, "" },
        { false, 0, 0, 9, false, "RARITYUP_NOTENOUGH_GCOIN" },
        { false, 0, 1, 9, false, "RARITYUP_NOTENOUGH_UGCOIN" },
        { false, 5, 0, 0, false, "RARITYUP_NOTENOUGH_GOLD" },
    };

    [Theory]
    [MemberData(nameof(Shortages))]
    public void The_shortage_message_names_the_materials_with_the_first_short_currency_or_the_bare_key_of_one(bool equip, int gold, int mrv, int drv, bool tokensCovered, string message)
    {
        foreach (var kind in new[] { "", "_GOLD", "_UGCOIN" })
        {
            // Builds one text per variant, for example "{0} of WEAPON GOLD {1}". The currency-only
            // keys get no text, so they come back as bare keys.
            _scope.Messages[$"RARITYUP_NOTENOUGH_WEAPON{kind}_VER2"] = "{0} of WEAPON" + kind.Replace('_', ' ') + " {1}";
        }
        var cost = new RarityUpCost { CoinItemMasterId = PlayerDataScope.Gold, Coin = gold, MRV = mrv, DRV = drv };

        Assert.Equal(message, GetNotEnoughMessageKey(EquipType.Weapon, equip, 1, true, false, tokensCovered, tokensCovered, cost, null));
    }

    [Fact]
    public void A_card_short_of_copies_may_level_with_wild_cards_and_an_uncommon_card_has_none()
    {
        _scope.Hold((WildCardItemRareId, 1), (PlayerDataScope.Gold, 10));
        // Level 2 needs 4 copies and 10 gold. With 3 copies the card is one short, so one wild
        // card is the cost, and the ratio is 3 / 4 = 0.75.
        var card = new SkillCardModel(new ProtoUserSkillCardData { SkillCardId = 60, Level = 1, Num = 3 });

        var info = MakeExpInfo(card)!;

        Assert.Equal((false, false, true, true, 1, 1), (info.CardEnough, info.Enough, info.WildCardEnough, info.WildCardAndGoldEnough, info.WildCardNumerator, info.WildCardCost));
        Assert.Equal(0.75f, info.Ratio);
        // The growth table has no row above level 2, so there is no next level to describe and the
        // result is null.
        Assert.Null(MakeExpInfo(new SkillCardModel(new ProtoUserSkillCardData { SkillCardId = 60, Level = 2 })));
        Assert.Equal((0, 0), (GetWildCardItemId(Rarity.UnCommon), GetWildCardItemNum(Rarity.UnCommon)));
    }

    [Fact]
    public void A_button_list_is_made_as_it_is_walked_and_each_walk_yields_the_same_parameters()
    {
        var asked = 0;
        var list = MakeButtonComponentParams(GetUserHaveEquiupModels(EquipType.Weapon), [1], [1], null, null, null, ChampionshipDeckType.None,
            _ =>
            {
                asked++;
                return false;
            }, null, false, null, null);
        // Nothing has been walked yet, so the callback has not run. Each ToList below runs it
        // again for each of the nine weapons, which makes 18; a callback with side effects would
        // repeat them.
        Assert.Equal(0, asked);

        var first = list.ToList();
        var second = list.ToList();

        Assert.Equal(18, asked);
        Assert.Equal(first.Select(p => (p.LockBit, p.IsShowDetailLevelUpButton)), second.Select(p => (p.LockBit, p.IsShowDetailLevelUpButton)));
        // The list follows the order of the held weapons: index 0 is weapon 1 from the own ids,
        // index 2 is weapon 3 from team 1 and index 5 is weapon 6, carried by team 1 and on
        // exhibit.
        Assert.Equal(Lock.OwnEquip, first[0].LockBit);
        Assert.Equal(Lock.SettingFormation, first[2].LockBit);
        Assert.Equal((Lock.SettingFormation | Lock.Exhibited, false), (first[5].LockBit, first[5].IsShowDetailLevelUpButton));
        Assert.Equal(4, first[0].UserHave![11]);
    }

    [Fact]
    public void Equipped_ids_given_for_the_list_still_leave_the_named_teams_marking_their_own_weapons()
    {
        var list = MakeButtonComponentParams([Held(3), Held(2)], [1], null, null, null, [2], ChampionshipDeckType.None, null, null, false, null, null).ToList();

        // Weapon 3 is marked through team 1 and weapon 2 through the equipped ids, so the two
        // sources add up rather than one replacing the other.
        Assert.Equal([Lock.SettingFormation, Lock.SettingFormation], list.Select(p => p.LockBit));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_tap_callback_set_by_the_owner_takes_the_tap_instead_of_the_detail_modal(bool setCallback, bool opensDetail)
    {
        // The owner's action sets the callback while the parameter is being made, so whether a tap
        // opens the detail has to be decided after that action has run.
        var parameter = MakeButtonComponentParam(Held(1), [1], null, p => p.EquipButtonCallback = setCallback ? _ => { } : null, null, null, null, ChampionshipDeckType.Limited, true);

        Assert.Equal((opensDetail, ChampionshipDeckType.Limited, true, false), (parameter.IsOpenDetailToClick, parameter.ChampionshipDeckType, parameter.IsChampionshipNgUse, parameter.isShowLockIcon));
    }

    [Fact]
    public void A_skill_card_button_keeps_its_level_up_with_a_level_up_callback_and_takes_no_taps_without_detail_or_callback()
    {
        var card = new SkillCardModel(60, 1);

        var levelUp = MakeButtonComponentParam(card, 0, p =>
        {
            // The level-up callback wins over this false, so the button is shown after all.
            p.IsShowDetailLevelUpButton = false;
            p.SkillButtonLevelUpCallBack = () => { };
        });
        // With the detail closed and no callback set, a tap would do nothing, so the button is
        // switched off.
        var off = MakeButtonComponentParam(card, 0, p => p.IsOpenDetailToClick = false);

        Assert.Equal((true, false), (levelUp.IsShowDetailLevelUpButton, levelUp.IsButtonOff));
        Assert.True(off.IsButtonOff);
        Assert.True(MakeButtonComponentParam(card, 0, null).IsShowExp);
    }

    /// <summary>
    /// Defaults describe a free, unlocked weapon at level 1, so a test names just what differs.
    /// </summary>
    private static ProtoUserNftWeaponData Weapon(long id, int weaponId, int status = 0, bool locked = false) =>
        new() { NftWeaponId = id, WeaponId = weaponId, Status = status, LockFlg = locked ? 1 : 0, Level = 1 };

    /// <summary>
    /// The unit id doubles as the position, so members of one team need different unit ids.
    /// </summary>
    private static ProtoUserTeamMemberData Member(long unit, long weapon) => new() { UserNftUnitId = unit, UserNftWeaponId = weapon, Position = (int)unit };
}
