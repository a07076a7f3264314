/*
 * Checks the MasterDataManager lookups for championship units, equipment, passives and deck
 * conditions, and for burn rows. Much of what is tested is the line between a quiet miss and a
 * reported one: the fixture collects the reported messages in Errors, and the tests compare that
 * list with the exact text. The checks run in order within a test, since an empty log halfway
 * through shows that the calls before it stayed quiet.
 */
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using NftType = Velloran.Quorin.MasterData.MasterDataManager.BurnMasterNftType;

namespace Quorin.Client.Tests.MasterData;

public sealed class ChampionshipAndBurnLookupTests : IDisposable
{
    /// <summary>
    /// Two equipment rows share EquipmentId 500 and differ in Type, so a lookup by owned equipment
    /// needs both numbers. The burn rows carry -1, 0 and 1 in IsEx to cover both sides of the test
    /// for above 0.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<ChampionshipUnitBaseMaster>(new { ChampionshipUnitBaseId = 1, UnitId = 11 }),
        Rows<ChampionshipEquipmentBaseMaster>(
            new { ChampionshipEquipmentBaseId = 1, Type = 2, EquipmentId = 500 },
            new { ChampionshipEquipmentBaseId = 2, Type = 3, EquipmentId = 500 }),
        Rows<ChampionshipPassiveBaseMaster>(new { ChampionshipPassiveBaseId = 4, PassiveId = 70 }),
        Rows<ChampionshipUnitV2Master>(
            new { ChampionshipUnitV2Id = 1, UnitGroupId = 3, ChampionshipUnitBaseId = 1 },
            new { ChampionshipUnitV2Id = 2, UnitGroupId = 4, ChampionshipUnitBaseId = 1 }),
        Rows<ChampionshipDeckConditionsMaster>(new { ChampionshipDeckConditionsId = 1, GroupId = 0 }),
        Rows<BurnMaster>(
            new { BurnId = 1, NftType = 2, Rarity = 3, IsEx = 0, NftSaleStatus = 1, Gold = 10 },
            new { BurnId = 2, NftType = 2, Rarity = 3, IsEx = 1, NftSaleStatus = 1, Gold = 20 },
            new { BurnId = 3, NftType = 2, Rarity = 4, IsEx = -1, NftSaleStatus = 1, Gold = 30 }));

    public void Dispose() => _master.Dispose();

    [Fact]
    public void EquipmentId0StandsForNoneWhileAMissingIdAbove0IsReported()
    {
        // A single long argument selects the overload that searches by the row's own id, while the
        // overload with two numbers takes an equipment id and a type.
        Assert.Equal(2, MasterDataManager.GetChampionshipEquipmentMaster(2L)!.ChampionshipEquipmentBaseId);
        Assert.Null(MasterDataManager.GetChampionshipEquipmentMaster(0L));
        Assert.Empty(_master.Errors);
        Assert.Null(MasterDataManager.GetChampionshipEquipmentMaster(9L));
        Assert.Equal(MasterFixture.Reported("championship_equipment_mにchampionshipEquipmentId=9のデータがない"), _master.Errors);
    }

    [Fact]
    public void OwnedEquipmentMatchesItsIdAndItsType()
    {
        Assert.Equal(2, MasterDataManager.GetChampionshipEquipmentMaster(500, 3)!.ChampionshipEquipmentBaseId);
        // Equipment 500 exists with types 2 and 3 but not 1. This overload answers null without a
        // report, as does the passive lookup below.
        Assert.Null(MasterDataManager.GetChampionshipEquipmentMaster(500, 1));
        Assert.Equal(4, MasterDataManager.GetChampionshipPassiveMasterForPassiveId(70)!.ChampionshipPassiveBaseId);
        Assert.Null(MasterDataManager.GetChampionshipPassiveMasterForPassiveId(71));
        Assert.Empty(_master.Errors);
    }

    [Fact]
    public void AUnitIdBeyondThe32BitRangeIsReportedWhole()
    {
        Assert.Equal(11, MasterDataManager.GetChampionshipUnitMaster(1)!.UnitId);
        // 4294967297 is 2^32 + 1. Cut to 32 bits it would become 1 and wrongly find the row of the
        // line above, so the null and the full number in the message show that the id is kept
        // whole.
        Assert.Null(MasterDataManager.GetChampionshipUnitMaster(4_294_967_297));
        Assert.Equal(MasterFixture.Reported("championship_unit_mにchampionshipUnitId=4294967297のデータがない"), _master.Errors);
    }

    [Fact]
    public void DeckConditionGroup0IsQuietWhileAnEmptyGroupAbove0IsReported()
    {
        Assert.Single(MasterDataManager.GetChampionshipDeckConditionsMaster(0));
        // Groups 0 and below stay out of the log whether or not they have rows; group 2 is above 0
        // and empty, so it is reported.
        Assert.Empty(MasterDataManager.GetChampionshipDeckConditionsMaster(-1));
        Assert.Empty(_master.Errors);
        Assert.Empty(MasterDataManager.GetChampionshipDeckConditionsMaster(2));
        Assert.Equal(MasterFixture.Reported("championship_deck_conditions_mにGroupId=2のデータがない"), _master.Errors);
    }

    [Fact]
    public void GroupsAreReportedAtTheCallWhenEmpty()
    {
        Assert.Equal([1], MasterDataManager.GetChampionshipUnitV2Master(3).Select(u => u.ChampionshipUnitV2Id));
        var none = MasterDataManager.GetChampionshipEquipmentV2Master(3);
        // Asserting emptiness walks the result, and the log must still hold one report for the
        // lookup.
        Assert.Empty(none);
        Assert.Equal(MasterFixture.Reported("championship_equipment_v2_mにEquipmentGroupId=3のデータがない"), _master.Errors);
    }

    /// <summary>
    /// Row 3 has IsEx -1 and counts as an ordinary row, so rarity 4 is found with isEx false and
    /// missed with isEx true.
    /// </summary>
    [Theory]
    [InlineData(3, false, 1)]
    [InlineData(3, true, 2)]
    [InlineData(4, false, 3)]
    [InlineData(4, true, null)]
    public void AnExtraBurnRowIsOneWhoseIsExIsAbove0(int rarity, bool isEx, int? burnId)
    {
        Assert.Equal(burnId, MasterDataManager.GetBurnMaster(NftType.Weapon, rarity, 1, isEx)?.BurnId);
        Assert.Equal(burnId is not null, MasterDataManager.ExistBurnMaster(NftType.Weapon, rarity, 1, isEx));
    }

    [Fact]
    public void AMissingBurnIsReportedOnceWithTheKindsName()
    {
        // The existence check must leave no trace in the log, while the two lookups that follow
        // report their misses.
        Assert.False(MasterDataManager.ExistBurnMaster(NftType.Weapon, 5, 9, false));
        Assert.Empty(_master.Errors);
        Assert.Null(MasterDataManager.GetBurnMaster(NftType.Weapon, 5, 9, true));
        // The value 4 has no name in the enum, so the message shows the number where the other one
        // shows Weapon.
        Assert.Null(MasterDataManager.GetBurnMaster((NftType)4, 3, 1, false));
        Assert.Equal([.. MasterFixture.Reported("burn_mにNftType=Weapon, Rarity=5 NftSaleStatus=9のデータがない"),
            .. MasterFixture.Reported("burn_mにNftType=4, Rarity=3 NftSaleStatus=1のデータがない")], _master.Errors);
    }
}
