/*
 * Checks the MasterDataUtil helpers that work out a skill card's cost text, enhancement,
 * variation, icon and rarity, and those for rank bonuses, growth rows and passive levels. The
 * helpers are static and read the tables that the fixture fills, so the fixture must be in place
 * before a test calls them. An enhancement is found by following weapon to fixed passive to card
 * enhancement to card, and the resulting flags then choose a variation row. xUnit makes a new
 * instance for each test case and disposes it afterwards, so the error log checked in one case
 * does not carry over from another.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.MasterData;

public sealed class CardUtilityTests : IDisposable
{
    /// <summary>
    /// The ids are linked by hand, so changing one means changing the rows that point to it.
    /// Weapons 1000 to 1003 own passives 60 to 63 at levels 2, 3, 4 and 1; the levels differ so
    /// that the level in a result tells which weapon supplied it. Passive 64 belongs to no weapon
    /// and is given through a unit. Passive 70 has its levels out of order (1, 3, 2), and variation
    /// 590 points to card 59, which has no row.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<SkillCardMaster>(
            new { SkillCardId = 50, Rarity = 100 },
            new { SkillCardId = 51, Rarity = 3 },
            new { SkillCardId = 52, Rarity = 3, AwakeCard = 1 },
            new { SkillCardId = 53, Rarity = 3, AwakeCard = 1 }),
        Rows<SkillCardVariationMaster>(
            new { SkillCardVariationId = 500, BindSkillCardId = 50, Cost = 3, CardIconId = 5000 },
            new { SkillCardVariationId = 510, BindSkillCardId = 51, Cost = 3, CardIconId = 5100 },
            new { SkillCardVariationId = 511, BindSkillCardId = 51, VariationType = SkillCardVariation.FromWeapon, CardIconId = 5110 },
            new { SkillCardVariationId = 512, BindSkillCardId = 51, VariationType = SkillCardVariation.FromBoth, CardIconId = 5120 },
            new { SkillCardVariationId = 513, BindSkillCardId = 51, CostType = CostType.All, Cost = 7 },
            new { SkillCardVariationId = 520, BindSkillCardId = 52, AwakeMode = 1, CardIconId = 5201 },
            new { SkillCardVariationId = 521, BindSkillCardId = 52, AwakeMode = 0, CardIconId = 5200 },
            new { SkillCardVariationId = 530, BindSkillCardId = 53, AwakeMode = 1, CardIconId = 5301 },
            new { SkillCardVariationId = 531, BindSkillCardId = 53, AwakeMode = 1, VariationType = SkillCardVariation.FromWeapon,
                CardIconId = 5311 },
            new { SkillCardVariationId = 590, BindSkillCardId = 59, Cost = 4 }),
        Rows<WeaponMaster>(
            new { WeaponId = 1000, WeaponGroupId = 10, Rarity = 4 },
            new { WeaponId = 1001, WeaponGroupId = 10, Rarity = 3 },
            new { WeaponId = 1002, WeaponGroupId = 11, Rarity = 5 },
            new { WeaponId = 1003, WeaponGroupId = 12, Rarity = 3 }),
        Rows<WeaponFixPassiveMaster>(
            new { WeaponFixPassiveId = 1, WeaponId = 1000, PassiveId = 60, PassiveLv = 2 },
            new { WeaponFixPassiveId = 2, WeaponId = 1001, PassiveId = 61, PassiveLv = 3 },
            new { WeaponFixPassiveId = 3, WeaponId = 1002, PassiveId = 62, PassiveLv = 4 },
            new { WeaponFixPassiveId = 4, WeaponId = 1003, PassiveId = 63, PassiveLv = 1 }),
        Rows<PassiveMaster>(
            new { PassiveId = 60, Kind = PassiveKind.CardEnhance },
            new { PassiveId = 61, Kind = PassiveKind.CardEnhance },
            new { PassiveId = 62, Kind = PassiveKind.CardEnhance },
            new { PassiveId = 63, Kind = PassiveKind.CardEnhance },
            new { PassiveId = 64, Kind = PassiveKind.CardEnhance }),
        Rows<PassiveCardEnhanceMaster>(
            new { PassiveCardEnhanceId = 1, BindPassiveId = 60, TargetSkillCardId = 51, EnhanceKind = SkillCardVariation.FromWeapon },
            new { PassiveCardEnhanceId = 2, BindPassiveId = 61, TargetSkillCardId = 51, EnhanceKind = SkillCardVariation.FromWeapon },
            new { PassiveCardEnhanceId = 3, BindPassiveId = 62, TargetSkillCardId = 51, EnhanceKind = SkillCardVariation.FromWeapon },
            new { PassiveCardEnhanceId = 4, BindPassiveId = 63, TargetSkillCardId = 51, EnhanceKind = SkillCardVariation.FromWeapon },
            new { PassiveCardEnhanceId = 5, BindPassiveId = 64, TargetSkillCardId = 51, EnhanceKind = SkillCardVariation.FromQuorin }),
        Rows<PassiveEffMaster>(
            new { PassiveEffId = 1, BindPassiveId = 70, Level = 1 },
            new { PassiveEffId = 2, BindPassiveId = 70, Level = 3 },
            new { PassiveEffId = 3, BindPassiveId = 70, Level = 2 }),
        Rows<SkillCardGrowthMaster>(
            new { SkillCardGrowthId = 1, GroupId = 1, Level = 1 },
            new { SkillCardGrowthId = 2, GroupId = 1, Level = 3 }),
        Rows<UserRankMaster>(
            new { UserRankId = 1, Rank = 1, HpBonus = 10, AttackBonus = 1, SpeedBonus = 100 },
            new { UserRankId = 2, Rank = 2, HpBonus = 20, AttackBonus = 2, SpeedBonus = 200 },
            new { UserRankId = 3, Rank = 3, HpBonus = 30, AttackBonus = 3, SpeedBonus = 300 }));

    /// <summary>
    /// Field initializers run before the constructor body, so the fixture already exists when this
    /// text is added. Variation 513 needs it, because its cost type is All.
    /// </summary>
    public CardUtilityTests() => _master.Messages["CARD_COST_USEALL"] = "ALL";

    public void Dispose() => _master.Dispose();

    /// <summary>
    /// Variation 500 belongs to card 50 of rarity 100, so its cost of 3 reads as 300, while the
    /// same cost on card 51 of rarity 3 stays 3. For 513 the message text replaces the number 7.
    /// Variation 590 has no card to take a rarity from, and its cost of 4 is shown plainly.
    /// </summary>
    [Theory]
    [InlineData(500, "300")]
    [InlineData(510, "3")]
    [InlineData(513, "ALL")]
    [InlineData(590, "4")]
    public void ASpecialCardsCostCountsInHundreds(int variationId, string text)
    {
        Assert.Equal(text, MasterDataUtil.GetCostText(MasterDataManager.GetSkillCardVariationMaster(variationId)));
        Assert.Equal("", MasterDataUtil.GetCostText(null));
    }

    /// <summary>
    /// With the limit on, weapon 1000 of rarity 4 gives way to 1001, the rarity 3 weapon of the
    /// same group 10, so the level becomes 3 instead of 2. Weapon 1002 of rarity 5 is alone in
    /// group 11 and keeps its own level 4. Weapon 1003 is of rarity 3 already and keeps level 1.
    /// Weapon id 0 gives no variation and level 0.
    /// </summary>
    [Theory]
    [InlineData(1000, false, SkillCardVariation.FromWeapon, 2)]
    [InlineData(1000, true, SkillCardVariation.FromWeapon, 3)]
    [InlineData(1002, true, SkillCardVariation.FromWeapon, 4)]
    [InlineData(1003, true, SkillCardVariation.FromWeapon, 1)]
    [InlineData(0, true, SkillCardVariation.None, 0)]
    public void AWeaponAboveTheChampionshipCapLendsItsCardThePassivesOfItsCappedSibling(int weaponId, bool limited,
        SkillCardVariation variation, int weaponPassiveLv)
    {
        var enhance = MasterDataUtil.GetCardEnhance(51, null, new WeaponModel(weaponId), limited);
        Assert.Equal(variation, enhance.Variation);
        Assert.Equal(weaponPassiveLv, enhance.WeaponPassiveLv);
    }

    [Fact]
    public void TheUnitsPassivesAndTheWeaponsCombine()
    {
        // Passive 64 contributes FromQuorin and weapon 1000 contributes FromWeapon, which together
        // make FromBoth. The unit's passive has level 5 so that it cannot be mistaken for the
        // weapon's level 2 in the result.
        var unit = new UnitModel(new ProtoUserNftUnitData { PassiveSkills = [new() { PassiveSkillId = 64, ParameterLv = 5 }] });
        var weapon = new WeaponModel(1000);
        var enhance = MasterDataUtil.GetCardEnhance(51, unit, weapon, isChampionshipLimited: false);
        Assert.Equal(SkillCardVariation.FromBoth, enhance.Variation);
        Assert.Equal(2, enhance.WeaponPassiveLv);
        Assert.Equal(SkillCardVariation.FromQuorin, MasterDataUtil.GetCardEnhance(51, [new PassiveParameter(64, 1)]).Variation);
        // No enhancement row targets card 50, so the same unit and weapon leave it without a
        // variation.
        Assert.Equal(SkillCardVariation.None, MasterDataUtil.GetCardEnhance(50, unit, weapon, false).Variation);
    }

    /// <summary>
    /// Card 51 has no row of type FromQuorin, so those flags fall back to the plain row 510. Row
    /// 513 has the plain type as well, which makes this a tie that 510 has to win.
    /// </summary>
    [Theory]
    [InlineData(SkillCardVariation.None, 510)]
    [InlineData(SkillCardVariation.FromWeapon, 511)]
    [InlineData(SkillCardVariation.FromQuorin, 510)]
    [InlineData(SkillCardVariation.FromBoth, 512)]
    public void TheVariationOfACardIsTheGreatestTypeWithinTheFlags(SkillCardVariation flags, int variationId)
    {
        Assert.Equal(variationId, MasterDataUtil.FindSkillCardVariationMaster(51, flags)!.SkillCardVariationId);
        Assert.Equal(variationId, MasterDataUtil.FindSkillCardVariationMasterByAwakeMode(51, flags, 0)!.SkillCardVariationId);
    }

    [Fact]
    public void TheAwakeModeNarrowsTheVariations()
    {
        // Both rows of card 53 have awake mode 1. The flags allow up to FromBoth, and the greatest
        // type present is FromWeapon, so row 531 wins over 530. Asking for mode 0 leaves no row
        // and gives null.
        Assert.Equal(531, MasterDataUtil.FindSkillCardVariationMasterByAwakeMode(53, SkillCardVariation.FromBoth, 1)!.SkillCardVariationId);
        Assert.Null(MasterDataUtil.FindSkillCardVariationMasterByAwakeMode(53, SkillCardVariation.FromBoth, 0));
    }

    [Fact]
    public void AnAwakeCardShowsTheIconOfItsNormalFormWhenItHasOne()
    {
        // Card 52 is an awake card with a row of mode 0, so icon 5200 is taken although the awake
        // row 520 comes first. Card 53 has awake rows alone and falls back to them, where the
        // flags pick 5311. Card 51 is no awake card and goes by its flags.
        Assert.Equal(5200, MasterDataUtil.GetOutGameCardIconId(MasterDataManager.GetSkillCardMaster(52), SkillCardVariation.None));
        Assert.Equal(5311, MasterDataUtil.GetOutGameCardIconId(MasterDataManager.GetSkillCardMaster(53), SkillCardVariation.FromWeapon));
        Assert.Equal(5120, MasterDataUtil.GetOutGameCardIconId(MasterDataManager.GetSkillCardMaster(51), SkillCardVariation.FromBoth));
        Assert.Equal(0, MasterDataUtil.GetOutGameCardIconId(null, SkillCardVariation.None));
    }

    [Fact]
    public void TheCardOfAVariationAndItsRarity()
    {
        var card = MasterDataUtil.GetSkillCardMasterByVariationId(511);
        Assert.Equal(51, card!.SkillCardId);
        Assert.Equal(Rarity.Rare, MasterDataUtil.GetRarity(card));
        Assert.Equal(Rarity.Special, MasterDataUtil.GetRarity(MasterDataManager.GetSkillCardMaster(50)));
        Assert.Equal((Rarity)0, MasterDataUtil.GetRarity(null));
        Assert.Null(MasterDataUtil.GetSkillCardMasterByVariationId(999));
    }

    /// <summary>
    /// Rank 2 adds the rows of ranks 1 and 2: 10 + 20 = 30 hit points, 1 + 2 = 3 attack and 100 +
    /// 200 = 300 speed. Rank 9 lies past the last row and gets the same sum as rank 3, and rank 0
    /// gets nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(2, 30, 3, 300)]
    [InlineData(3, 60, 6, 600)]
    [InlineData(9, 60, 6, 600)]
    public void ARanksBonusIsTheSumOfEveryRankUpToIt(int rank, int hp, int atk, int spd)
    {
        var bonus = new MasterDataUtil.UserRankGrowthData(rank);
        Assert.Equal((hp, atk, spd), (bonus.Hp, bonus.Atk, bonus.Spd));
    }

    [Fact]
    public void GrowthRowsAndPassiveLevels()
    {
        Assert.Equal(2, MasterDataUtil.GetSkillCardGrowthMaster(1, 3)!.SkillCardGrowthId);
        // Growth levels must match exactly: level 2 lies between the rows for 1 and 3 and still
        // gives null, without a report.
        Assert.Null(MasterDataUtil.GetSkillCardGrowthMaster(1, 2));
        Assert.Equal(3, MasterDataUtil.GetPassiveMaxLevel(70));
        Assert.Empty(_master.Errors);
        // A passive without effect rows has a maximum level of 0, and unlike the growth miss above
        // it is reported.
        Assert.Equal(0, MasterDataUtil.GetPassiveMaxLevel(71));
        Assert.Equal(MasterFixture.Reported("passive_eff_mにpassiveId=71のデータがない"), _master.Errors);
    }
}
