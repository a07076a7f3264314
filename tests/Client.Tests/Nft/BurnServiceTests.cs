/*
 * Checks which of the player's items a bulk burn selects, what it pays, and which single items may
 * burn at all. The constructor fills the static user store with units, weapons and a team, and
 * Dispose empties it again so that nothing leaks into other tests. BatchProcessingPlan turns a
 * weapon list into the ids to send and one row per rarity, and SummedRewards folds those rows into
 * one amount per item. The single checks match an item's rarity, sale status and extra state
 * against the burn rows.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.Nft;

/// <summary>
/// The bulk burn's plan over the player's weapons: Common weapon 500 and UnCommon weapon 501 are not for sale and
/// may be disassembled, weapon 502 may not; weapon 6 is locked and weapon 9 on the market; burning a Common one pays 100 of item 19, an UnCommon one 40 of it.
/// Weapon 503 (Rare, for sale) has only an extra row; charm 600 (Common, not for sale) has a row, charm 601 (for sale) none.
/// </summary>
public sealed class BurnServiceTests : IDisposable
{
    /// <summary>
    /// In the burn rows NftType 1 stands for units, 2 for weapons and 3 for charms. A row counts
    /// only when all its conditions match, so changing one status here can turn an eligible item
    /// into an ineligible one in several tests.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<WeaponMaster>(
            new { WeaponId = 500, Rarity = 1, NftSaleStatus = 9, DisassembleStatus = 1 },
            new { WeaponId = 501, Rarity = 2, NftSaleStatus = 9, DisassembleStatus = 1 },
            new { WeaponId = 502, Rarity = 1, NftSaleStatus = 9, DisassembleStatus = 2 },
            new { WeaponId = 503, Rarity = 3, NftSaleStatus = 1, DisassembleStatus = 1 }),
        Rows<CharmMaster>(new { CharmId = 600, Rarity = 1, NftSaleStatus = 9 }, new { CharmId = 601, Rarity = 1, NftSaleStatus = 1 }),
        Rows<UnitMaster>(new { UnitId = 10, Rarity = 1 }, new { UnitId = 20, Rarity = 1, IsEx = 1 }),
        Rows<BurnMaster>(
            new { BurnId = 1, NftType = 2, Rarity = 1, NftSaleStatus = 9, PrizeValue = 19, PrizeNum = 100 },
            new { BurnId = 2, NftType = 2, Rarity = 2, NftSaleStatus = 9, PrizeValue = 19, PrizeNum = 40 },
            new { BurnId = 3, NftType = 1, Rarity = 1, NftSaleStatus = 1, PrizeValue = 81, PrizeNum = 1 },
            new { BurnId = 4, NftType = 2, Rarity = 3, NftSaleStatus = 1, IsEx = 1, PrizeValue = 81, PrizeNum = 1 },
            new { BurnId = 5, NftType = 3, Rarity = 1, NftSaleStatus = 9, PrizeValue = 19, PrizeNum = 10 }));

    public BurnServiceTests()
    {
        var store = UserDataManager.Ins;
        // These two units are only there to carry weapons 2 and 4 in the team below.
        store.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 1, UnitId = 10, Level = 1 }, new ProtoUserNftUnitData { NftUnitId = 2, UnitId = 10, Level = 1 }]);
        store.WeaponList.UpdateData(
        [
            .. Enumerable.Range(1, 5).Select(i => Weapon(i, 500)),
            Weapon(6, 500, locked: true),
            Weapon(7, 502),
            Weapon(8, 501),
            new ProtoUserNftWeaponData { NftWeaponId = 9, WeaponId = 500, Level = 1, Type = 1, Status = 1 },
        ]);
        // Being equipped in a team is what keeps weapons 2 and 4 out of the plan; nothing in their
        // own data differs from 1, 3 and 5.
        store.OutTeamList.UpdateData([new ProtoUserTeamData
        {
            TeamId = 1, Type = 1, TeamName = "T",
            TeamMemberList = [Member(0, 1, weapon: 2), Member(1, 2, weapon: 4)],
        }]);
    }

    public void Dispose()
    {
        // The team goes first, so it never refers to weapons or units that have already been
        // removed.
        UserDataManager.Ins.OutTeamList.UpdateData([]);
        UserDataManager.Ins.WeaponList.UpdateData([]);
        UserDataManager.Ins.UnitList.UpdateData([]);
        _master.Dispose();
    }

    [Fact]
    public void FiveCommonWeaponsTwoInATeamBurnThreeAndTheRequestNamesExactlyThose()
    {
        var (ids, rows) = BurnUtil.BatchProcessingPlan(MasterDataManager.BurnMasterNftType.Weapon, [.. UserDataManager.Ins.GetWeaponList()]);

        // Of ids 1 to 9, the team takes out 2 and 4, the lock 6, the disassemble status 7 and the
        // market 9.
        Assert.Equal([1L, 3L, 5L, 8L], ids);
        Assert.Equal([(Rarity.Common, 19, 3, 300), (Rarity.UnCommon, 19, 1, 40)], rows.Select(r => (r.TargetRarity, r.ItemId, r.BurnItemNum, r.BurnGoldMoney)));
        // Both rows pay in item 19, so they merge into one reward: 3 × 100 + 1 × 40 = 340.
        Assert.Equal([(19, 340)], BurnUtil.SummedRewards(rows).Select(i => (i.ItemId, i.Num)));
    }

    [Fact]
    public void NothingEligibleStillGivesTheRowsWithZeroCounts()
    {
        // Weapon 6 is locked and weapon 7 may not be disassembled, so the input is not empty but
        // nothing in it qualifies. The plan still returns a row for both rarities.
        var (ids, rows) = BurnUtil.BatchProcessingPlan(MasterDataManager.BurnMasterNftType.Weapon, [.. UserDataManager.Ins.GetWeaponList().Where(w => w.NftWeaponId is 6 or 7)]);

        Assert.Empty(ids);
        Assert.Equal([(Rarity.Common, 0, 0), (Rarity.UnCommon, 0, 0)], rows.Select(r => (r.TargetRarity, r.BurnItemNum, r.BurnGoldMoney)));
    }

    /// <summary>
    /// Unit 20 has the same rarity as unit 10 but is an extra unit, and the only burn row for units
    /// is a regular one.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(20, false)]
    public void AUnitBurnsOnlyWhenARowForItsSaleStatusAndExtraStateExists(int unitId, bool valid)
    {
        var unit = new UnitModel(new ProtoUserNftUnitData { NftUnitId = 9, UnitId = unitId, Level = 1 });

        Assert.Equal(valid, BurnUtil.IsValidBurn(unit));
    }

    /// <summary>
    /// Weapon 500 matches burn row 1 and weapon 501 row 2. For 503 rarity and sale status match row
    /// 4, but that row is for extra items, so it does not count for a regular weapon.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(501, true)]
    [InlineData(503, false)]
    public void AWeaponBurnsOnlyWhenARegularRowForItsRarityAndSaleStatusExists(int weaponId, bool valid) =>
        Assert.Equal(valid, BurnUtil.IsValidBurn(new WeaponModel(new ProtoUserNftWeaponData { NftWeaponId = 50, WeaponId = weaponId, Level = 1 })));

    /// <summary>
    /// Both charms are Common; 601 fails on its sale status alone, as the one charm row asks for 9.
    /// </summary>
    [Theory]
    [InlineData(600, true)]
    [InlineData(601, false)]
    public void ACharmBurnsOnlyWhenARowForItsRarityAndSaleStatusExists(int charmId, bool valid) =>
        Assert.Equal(valid, BurnUtil.IsValidBurn(new CharmModel(new ProtoUserNftCharmData { NftCharmId = 60, CharmId = charmId, Level = 1 })));

    /// <summary>
    /// The caption is found in two steps, rarity to result type and type to text key. UnCommon and
    /// Rare stand on either side of the boundary.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Common, BurnUtil.BurnButton.BurnResultItemType.Gold, "BURN_BUTTON_GOLD")]
    [InlineData(Rarity.UnCommon, BurnUtil.BurnButton.BurnResultItemType.Gold, "BURN_BUTTON_GOLD")]
    [InlineData(Rarity.Rare, BurnUtil.BurnButton.BurnResultItemType.Ucoin, "BURN_BUTTON_BURN")]
    [InlineData(Rarity.Legendary, BurnUtil.BurnButton.BurnResultItemType.Ucoin, "BURN_BUTTON_BURN")]
    public void TheButtonCaptionIsGoldBelowRareAndBurnFromRareUp(Rarity rarity, BurnUtil.BurnButton.BurnResultItemType type, string key)
    {
        Assert.Equal(type, BurnUtil.BurnButton.GetBurnResultItemType(rarity));
        Assert.Equal(key, BurnUtil.BurnButton.GetBurnModalButtonMessageKey(type));
    }

    private static ProtoUserNftWeaponData Weapon(long id, int weaponId, bool locked = false) =>
        new() { NftWeaponId = id, WeaponId = weaponId, Level = 1, Type = 1, LockFlg = locked ? 1 : 0 };

    private static ProtoUserTeamMemberData Member(int position, long unit, long weapon) => new()
    {
        Position = position,
        UserNftUnitId = unit,
        UserNftWeaponId = weapon,
    };
}
