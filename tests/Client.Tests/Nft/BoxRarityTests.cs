/*
 * Hands prize rewards to the controllers of the box opening and checks the class number, the card
 * back's tier and the count text they return. A reward carries a category, a value, a count and a
 * fake tier but no rarity, so the master rows must be in place before a class is asked for. xUnit
 * builds a new instance for each theory row, so the rows are opened and disposed around each case.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.Nft;

/// <summary>
/// The one class every step of a box opening gives a reward, the back a card first shows, and the counts
/// the cards and the item reveal write. Weapons 1 to 6 and charms 1 to 6 have the rarity of their id; unit 10
/// is ordinary, unit 11 an NFT, unit 12 a Genesis unit.
/// </summary>
public sealed class BoxRarityTests : IDisposable
{
    /// <summary>
    /// Since id equals rarity here, the value column of the weapon and charm cases below can be
    /// read directly as a rarity.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<WeaponMaster>([.. Enumerable.Range(1, 6).Select(r => (object)new { WeaponId = r, Rarity = r })]),
        Rows<CharmMaster>([.. Enumerable.Range(1, 6).Select(r => (object)new { CharmId = r, Rarity = r })]),
        Rows<UnitMaster>(new { UnitId = 10, Rarity = 0 }, new { UnitId = 11, Rarity = 1 }, new { UnitId = 12, Rarity = 11 }));

    public void Dispose() => _master.Dispose();

    /// <summary>
    /// The columns are category, value and expected class. Rarities 1 and 2 give 0, 3 and 4 give 1,
    /// 5 and 6 give 2. Item 3 gives 0 where weapon 3 gives 1, which shows that the value counts as
    /// a key to a rarity only for some categories.
    /// </summary>
    public static TheoryData<PrizeRewardModel.PrizeCategoryType, int, int> Classes => new()
    {
        { PrizeRewardModel.PrizeCategoryType.Weapon, 1, 0 },
        { PrizeRewardModel.PrizeCategoryType.Weapon, 2, 0 },
        { PrizeRewardModel.PrizeCategoryType.Weapon, 3, 1 },
        { PrizeRewardModel.PrizeCategoryType.Weapon, 4, 1 },
        { PrizeRewardModel.PrizeCategoryType.Weapon, 5, 2 },
        { PrizeRewardModel.PrizeCategoryType.Charm, 2, 0 },
        { PrizeRewardModel.PrizeCategoryType.Charm, 4, 1 },
        { PrizeRewardModel.PrizeCategoryType.Charm, 5, 2 },
        { PrizeRewardModel.PrizeCategoryType.Charm, 6, 2 },
        { PrizeRewardModel.PrizeCategoryType.Quorin, 10, 0 },
        { PrizeRewardModel.PrizeCategoryType.Item, 3, 0 },
        { PrizeRewardModel.PrizeCategoryType.Token, 1, 0 },
        { PrizeRewardModel.PrizeCategoryType.ProfileItem, 1, 0 },
        { PrizeRewardModel.PrizeCategoryType.TreasureChest, 11, 0 },
    };

    [Theory]
    [MemberData(nameof(Classes))]
    public void ARewardsClassFollowsItsRarityOrItsUnit(PrizeRewardModel.PrizeCategoryType category, int value, int expected) =>
        Assert.Equal(expected, NftBoxOpenAnimModalController.GetNftBoxRarity(Prize(category, value)));

    [Theory]
    [InlineData(12, true, 2)]
    [InlineData(12, false, 2)]
    [InlineData(11, true, 1)]
    [InlineData(11, false, 0)]
    public void AGenesisUnitIsTheTopClassWhetherHeldAsAnNftOrNot(int unitId, bool nft, int expected)
    {
        var reward = Prize(PrizeRewardModel.PrizeCategoryType.Quorin, unitId);
        // The prize itself does not say whether the unit is an NFT; the Type of this reference
        // data does, so it is set before the class is read. It moves unit 11 from 0 to 1 and
        // leaves unit 12 at 2.
        reward.SetReferenceData(new ProtoUserNftUnitData { NftUnitId = 1, UnitId = unitId, Level = 1, Type = nft ? 1 : 0 });

        Assert.Equal(expected, NftBoxOpenAnimModalController.GetNftBoxRarity(reward));
    }

    /// <summary>
    /// A fake tier replaces the real class instead of capping it: Rare gives 1 both for weapon 1,
    /// whose class is 0, and for weapon 5, whose class is 2. Only None lets the real class through.
    /// </summary>
    [Theory]
    [InlineData(ProtoPrizeRewardData.FakeRarity.None, 5, 2)]
    [InlineData(ProtoPrizeRewardData.FakeRarity.Rare, 1, 1)]
    [InlineData(ProtoPrizeRewardData.FakeRarity.Rare, 5, 1)]
    [InlineData(ProtoPrizeRewardData.FakeRarity.Normal, 5, 0)]
    public void ACardBackShowsTheFakeTierUntilTheSurprise(ProtoPrizeRewardData.FakeRarity fake, int weaponId, int tier) =>
        Assert.Equal(tier, NftBoxReward.BackTier(Prize(PrizeRewardModel.PrizeCategoryType.Weapon, weaponId, fake: fake)));

    [Theory]
    [InlineData(7, "×7")]
    [InlineData(1000, "×1,000")]
    [InlineData(1234, "×1,234")]
    public void CountsUseTheMultiplicationSignAndThousandsSeparators(int count, string text)
    {
        // Two separate writers are held to one expected text, so the card and the item reveal
        // cannot drift apart.
        Assert.Equal(text, NftBoxRewardCard.CountString(count));
        Assert.Equal(text, NftBoxOpenItemModalController.NumText(Prize(PrizeRewardModel.PrizeCategoryType.Item, 3, count)));
    }

    private static PrizeRewardModel Prize(PrizeRewardModel.PrizeCategoryType category, int value, int count = 1, ProtoPrizeRewardData.FakeRarity fake = 0) =>
        new(new ProtoPrizeRewardData { PrizeCategory = (int)category, PrizeValue = value, PrizeNum = count, FakeRarityId = (int)fake });
}
