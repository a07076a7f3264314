/*
 * Checks the parameters that UnitUpdateRequestGroup and CardUpdateRequestGroup build from unit and
 * skill card models. Each parameter holds an operation code in RequestBf, the id of its target
 * and, where the operation needs one, a nested record. Nested records are mostly compared as JSON
 * through Wire.Json, so a difference in any serialized field fails the test. The level-up factory
 * looks the item up in the master data, which is why the constructor opens a store before any
 * factory runs; lookup errors are read back from _scope.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;
using ItemType = Velloran.Quorin.Logic.BattleLogicDefine.ItemType;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>The parameters the unit and skill card factories build from the player's models.</summary>
public sealed class UpdateFactoryTests : IDisposable
{
    /// <summary>
    /// As a field initializer this runs before the constructor body, so the scope already exists
    /// when the master data is opened.
    /// </summary>
    private readonly ApiGroupScope _scope = new();

    /// <summary>
    /// Item 55 is left out on purpose, to test an id without a row. Item 4 has a row, but of a type
    /// that no payment kind is chosen for.
    /// </summary>
    public UpdateFactoryTests() =>
        MasterStoreScope.Open(MasterFixture.Body(new[]
        {
            Row<ItemMaster>(3, ("Type", ItemType.Gold)),
            Row<ItemMaster>(4, ("Type", (ItemType)4)),
            Row<ItemMaster>(101, ("Type", ItemType.QuorinClassGrowth)),
            Row<ItemMaster>(901, ("Type", ItemType.QuorinClassGrowthEx)),
        }));

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The defaults feed the expected steps: level 9 gives 9 to 10, special level 0 gives 0 to 1,
    /// and earn level 4 gives 4 to 5.
    /// </summary>
    private static UnitModel Unit(long id, int level = 9, int special = 0, int earn = 4) =>
        new(new ProtoUserNftUnitData { NftUnitId = id, Level = level, SpecialLevel = special, EarnLevel = earn });

    /// <summary>
    /// Builds the expected record as JSON. Its material list holds one blank entry, and an empty or
    /// missing list would not match.
    /// </summary>
    private static string Step(int before, int after) =>
        Wire.Json(new LevelUpParam { BeforeLevel = (short)before, AfterLevel = (short)after, MaterialList = [new ProtoMaterialData()] });

    [Theory]
    [InlineData(101, UpdateUnitRequest.UnitLevelUpItemType.ClassGrowthItem)]
    [InlineData(901, UpdateUnitRequest.UnitLevelUpItemType.ClassGrowthItemEx)]
    [InlineData(3, UpdateUnitRequest.UnitLevelUpItemType.Gold)]
    [InlineData(4, UpdateUnitRequest.UnitLevelUpItemType.Unknown)]
    [InlineData(55, UpdateUnitRequest.UnitLevelUpItemType.Unknown)]
    public void ALevelUpStepsOneLevelAndNamesWhatPaysByTheItemsType(int itemId, UpdateUnitRequest.UnitLevelUpItemType paidWith)
    {
        var param = UnitUpdateRequestGroup.CreateLevelUpParameter(Unit(5), itemId);

        Assert.Equal((1, 5L, paidWith), (param.RequestBf, param.NftUnitId, param.UseUnitLevelUpItemType));
        // The step is 9 to 10 whichever item pays, even when the payment kind is Unknown.
        Assert.Equal(Step(9, 10), Wire.Json(param.LevelUpParam));
        Assert.Equal((null, null, null), ((object?)param.RerollParam, (object?)param.InheritanceParam, (object?)param.PromoteMaterialParam));
        // Items 4 and 55 both end as Unknown, but only the missing row is reported as an error.
        // Distinct keeps the check independent of how often the lookup repeats the message.
        Assert.Equal(itemId == 55 ? ["item_mにitemId=55のデータがない"] : [], _scope.Errors.Distinct());
    }

    /// <summary>
    /// The last column is the expected JSON of LevelUpParam, where the text "null" means that no
    /// record was set. Special and earn upgrades step their own counters and leave the unit's Level
    /// out of it.
    /// </summary>
    public static TheoryData<string, Func<UnitModel, UnitUpdateRequestGroup.Parameter>, int, string> Factories => new()
    {
        { "special", UnitUpdateRequestGroup.CreateSpecialUpParameter, 2, Step(0, 1) },
        { "earn", UnitUpdateRequestGroup.CreateEarnUpParameter, 3, Step(4, 5) },
        { "passive list", UnitUpdateRequestGroup.CreatePassiveListParameter, 8, "null" },
        { "re-roll count", UnitUpdateRequestGroup.CreateResetRerollCountParameter, 9, "null" },
        { "disassemble", UnitUpdateRequestGroup.CreateDisassembleParameter, 10, "null" },
        { "promotion view", UnitUpdateRequestGroup.CreatePromoteViewParameter, 13, "null" },
    };

    [Theory]
    [MemberData(nameof(Factories))]
    public void EachOperationHasItsCodeAndOnlyTheRecordItNeeds(string name, Func<UnitModel, UnitUpdateRequestGroup.Parameter> factory, int code, string levelUp)
    {
        var param = factory(Unit(5));

        Assert.Equal((code, 5L), (param.RequestBf, param.NftUnitId));
        Assert.True(levelUp == Wire.Json(param.LevelUpParam), name);
        Assert.Equal((null, null, null), ((object?)param.RerollParam, (object?)param.InheritanceParam, (object?)param.PromoteMaterialParam));
    }

    [Fact]
    public void AChargeKeepsTheLevelAndCarriesTheMaterialUnitInTheExtraValue()
    {
        // Before and after are both 12, because a recovery does not raise the level. The unit used
        // up, 77, travels as ExValue of the single material entry, not as an id field of the
        // parameter.
        var param = UnitUpdateRequestGroup.CreateTokenLimitRecoveryParameter(Unit(5, level: 12), Unit(77));

        Assert.Equal((6, 5L), (param.RequestBf, param.NftUnitId));
        var expected = new LevelUpParam { BeforeLevel = 12, AfterLevel = 12, MaterialList = [new ProtoMaterialData { ExValue = 77 }] };
        Assert.Equal(Wire.Json(expected), Wire.Json(param.LevelUpParam));
    }

    [Theory]
    [InlineData(false, 0L)]
    [InlineData(true, 31L)]
    public void APromotionPaysAtTheTokensCurrentRateOrRateZeroWithoutOne(bool rateKnown, long rateId)
    {
        // The factory takes no rate as an argument: it finds the one stored for the token itself.
        // TokenCode 2 matches tokenId 2 below, which yields rate id 31; with nothing stored the id
        // is 0 and the parameter is still built.
        if (rateKnown) ShopManager.Ins.VirtualCurrencyExchangeRateUpdate(new VirtualCurrencyExchangeRateResponse { Id = 31, TokenCode = 2, Rate = 1.2m });

        var param = UnitUpdateRequestGroup.CreatePromoteExecParameter(Unit(5), Unit(77), tokenId: 2, insured: true, useTicket: true, ticketItemId: 200);

        Assert.Equal(14, param.RequestBf);
        // The token id has no field of its own in this expected record; the token shows only
        // through the id of its rate.
        var expected = new PromoteMaterialParam { NftUnitId = 77, VirtualCurrencyExchangeRateId = rateId, IsInsuredChallenge = true, IsUseTicket = true, UseTicketId = 200 };
        Assert.Equal(Wire.Json(expected), Wire.Json(param.PromoteMaterialParam));
        Assert.Null(param.LevelUpParam);
    }

    [Fact]
    public void ReRollsAndInheritanceCarryTheScreensRecordsUnchanged()
    {
        var reroll = new RerollParam();
        var inheritance = new InheritanceParam { NftUnitId = 8 };

        // Same compares references, so the record must be handed on as it is and not copied.
        Assert.Same(reroll, UnitUpdateRequestGroup.CreateRerollParameter(Unit(5), reroll).RerollParam);
        Assert.Equal(5, UnitUpdateRequestGroup.CreatePassiveRerollConfirmParameter(Unit(5), reroll).RequestBf);
        var inherit = UnitUpdateRequestGroup.CreateInheritanceParameter(Unit(5), inheritance);
        Assert.Equal((11, inheritance), (inherit.RequestBf, inherit.InheritanceParam));
    }

    [Fact]
    public void ASkillCardLevelUpStepsTheCardsLevel()
    {
        var card = new SkillCardModel(new ProtoUserSkillCardData { UserSkillCardId = 55, Level = 2 });

        // Code 1 is also the unit level-up's code; the two are told apart by their request group.
        // The card's level 2 gives the step 2 to 3.
        var param = CardUpdateRequestGroup.CreateLevelUpParameter(card);

        Assert.Equal((1, 55L), (param.RequestBf, param.UserSkillCardId));
        Assert.Equal(Step(2, 3), Wire.Json(param.LevelUpParam));
    }
}
