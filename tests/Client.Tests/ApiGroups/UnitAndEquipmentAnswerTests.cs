/*
 * Checks how answers about units, weapons, charms and skill cards change the player's stored data.
 * A test fills the lists behind Store, hands one response to _scope.Apply, which carries it to the
 * store, and then reads the same lists back. Seeding therefore has to come before Apply, and the
 * seeded ids decide whether a record counts as new, changed, consumed or not held. xUnit builds a
 * new instance for each test, so no test sees another's ApiGroupScope, while Dispose also clears
 * the granted items, which live in the static VlDataManager.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>The unit, weapon, charm and skill card answers on the player's lists and teams.</summary>
public sealed class UnitAndEquipmentAnswerTests : IDisposable
{
    private readonly ApiGroupScope _scope = new();

    public void Dispose()
    {
        // The granted items sit under a static key outside the scope, so without this removal a
        // later test could read what an earlier one was granted.
        VlDataManager.RemoveData(UpdateUnitResponseHandler.Key.RewardUserItem);
        _scope.Dispose();
    }

    private UserDataManager Store => _scope.Store;

    /// <summary>
    /// Copies the ids into an array in list order, so the assertions check the order as well as the
    /// content.
    /// </summary>
    private static long[] Ids<T>(IEnumerable<T> items, Func<T, long> id) => [.. items.Select(id)];

    [Fact]
    public void ConsumedUnitsLeaveTheListAndEveryTeamFromTheHighestPositionDown()
    {
        Store.UnitList.UpdateData([.. new long[] { 10, 11, 12, 13, 14 }.Select(id => new ProtoUserNftUnitData { NftUnitId = id })]);
        // A team of four members: the consumed ones sit at positions 1 and 3.
        Store.OutTeamList.UpdateData(
        [
            new ProtoUserTeamData { TeamId = 1, TeamMemberList = [new() { UserNftUnitId = 10 }, new() { UserNftUnitId = 11 }, new() { UserNftUnitId = 12 }, new() { UserNftUnitId = 13 }] },
            new ProtoUserTeamData { TeamId = 2, TeamMemberList = [new() { UserNftUnitId = 13 }, new() { UserNftUnitId = 14 }] },
        ]);

        // Units 11 and 13 are consumed. In team 1, removing position 1 first would move unit 13
        // from position 3 to 2, and a removal at the remembered position 3 would miss it. Going
        // from the highest position down keeps the positions still to be removed valid.
        _scope.Apply(new UpdateUnitResponse { UseNftIds = [11, 13] });

        Assert.Equal([10L, 12, 14], Ids(Store.UnitList.List, u => u.NftUnitId));
        // MemberId was not seeded: it follows the member's place, so unit 12 moves from 2 to 1
        // once unit 11 is gone.
        Assert.Equal(["0:10", "1:12"], Store.OutTeamList.GetTeam(1)!.TeamMemberList.Select(m => $"{m.MemberId}:{m.NftUnitId}"));
        // Unit 13 also led team 2, which shows that removal does not stop at the first team
        // holding the unit; 14 moves up to position 0.
        Assert.Equal(["0:14"], Store.OutTeamList.GetTeam(2)!.TeamMemberList.Select(m => $"{m.MemberId}:{m.NftUnitId}"));
    }

    [Fact]
    public void ACreatedUnitIsAppendedAndBecomesThePromotionsNewUnit()
    {
        Store.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 10 }]);

        // Unit 20 is not in the seeded list, which makes it a created unit: it goes behind unit 10
        // and is also recorded as the promotion's new unit.
        _scope.Apply(new UpdateUnitResponse
        {
            UserNftUnitData = new ProtoUserNftUnitData { NftUnitId = 20, Level = 1 },
            FailureReduction = new ProtoUserTokenData { TokenId = 1, Num = 3m },
            PromotoMessageCodeId = 7,
            RewardUserItem = [new ProtoUserItemData { ItemId = 40, Num = 2 }],
        });

        Assert.Equal([10L, 20], Ids(Store.UnitList.List, u => u.NftUnitId));
        var result = Store.GenesisPromotionChallengeResultData;
        // The token sent as FailureReduction is read back as FailedTokenData.
        Assert.Equal((20L, 1), (result.NewUserNftUnitData!.NftUnitId, result.FailedTokenData!.TokenId));
        Assert.Equal(7, Store.PromotoMessageCodeId);
        var granted = VlDataManager.GetData<List<ItemModel>?>(UpdateUnitResponseHandler.Key.RewardUserItem, null)!;
        Assert.Equal([(40, 2)], granted.Select(i => (i.ItemId, i.Num)));
    }

    [Fact]
    public void AChangedUnitKeepsItsPlaceAndThePromotionResultLosesItsEarlierValues()
    {
        Store.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 10 }, new ProtoUserNftUnitData { NftUnitId = 11, Level = 3 }]);
        // Plants an earlier result with unit 99, so the nulls expected below can come only from
        // the answer clearing it.
        Store.GenesisPromotionChallengeResultData.UpdateData(new ProtoUserNftUnitData { NftUnitId = 99 }, new ProtoUserTokenData(), []);
        Store.ItemList.UpdateData([new ProtoUserItemData { ItemId = 3, Num = 50 }]);

        _scope.Apply(new UpdateUnitResponse
        {
            UserNftUnitData = new ProtoUserNftUnitData { NftUnitId = 11, Level = 4 },
            CandidatePassiveIds = [new ProtoUserNftPassiveSkillData { PassiveSkillId = 301, ParameterLv = 2 }],
        });

        Assert.Equal([(10L, 0), (11L, 4)], Store.UnitList.List.Select(u => (u.NftUnitId, u.Level)));
        // Unit 11 was already held, so it is not reported as a new unit. The casts to object let
        // three values of different types be compared with one tuple of nulls.
        Assert.Equal((null, null, null), ((object?)Store.GenesisPromotionChallengeResultData.NewUserNftUnitData, (object?)Store.GenesisPromotionChallengeResultData.FailedTokenData,
            (object?)Store.GenesisPromotionChallengeResultData.FailedItemDatas));
        // The answer carries no items, and here that leaves the stored ones alone, unlike a skill
        // card answer, where a missing list empties them.
        Assert.Equal([(3, 50)], Store.ItemList.List.Select(i => (i.ItemId, i.Num)));
        Assert.Equal([(301, 2)], Store.PassiveSkillList.List.Select(p => (p.PassiveId, p.Level)));
    }

    [Fact]
    public void AWeaponThatChangedItsIdKeepsItsPlaceAndTheMaterialsAreGone()
    {
        Store.WeaponList.UpdateData([new ProtoUserNftWeaponData { NftWeaponId = 100, Level = 1 }, new ProtoUserNftWeaponData { NftWeaponId = 101 }, new ProtoUserNftWeaponData { NftWeaponId = 102 }]);

        // Weapon 200 takes the place of 100 at the front, 101 is removed as material, and 555,
        // which is not held, is passed over without an error. The list 100, 101, 102 thus becomes
        // 200, 102.
        _scope.Apply(new UpdateWeaponResponse { BeforeNftId = 100, AfterNftId = 200, UserNftWeaponData = new ProtoUserNftWeaponData { NftWeaponId = 200, Level = 5 }, UseNftIds = [101, 555] });

        Assert.Equal([(200L, 5), (102L, 0)], Store.WeaponList.List.Select(w => (w.NftWeaponId, w.Level)));
    }

    /// <summary>
    /// Each case starts from weapons 1, 2 and 3 at level 1 and ends with the expected (id, level)
    /// pairs. A before and after id select the single record; without them, list records refresh
    /// the weapons with the same id in place, and UseNftIds are removed. In "new id without record"
    /// the ids win although no record came with them, so the list is not used and weapon 2 stays at
    /// level 1 instead of 4. A record for the unheld weapon 8 is not added.
    /// </summary>
    public static TheoryData<string, UpdateWeaponResponse, (long, int)[]> WeaponAnswers => new()
    {
        { "lock", new UpdateWeaponResponse { BeforeNftId = 2, AfterNftId = 2, UserNftWeaponData = new ProtoUserNftWeaponData { NftWeaponId = 2, Level = 9 } }, [(1, 1), (2, 9), (3, 1)] },
        {
            "lock of a list", new UpdateWeaponResponse { UserNftWeaponList = [new ProtoUserNftWeaponData { NftWeaponId = 3, Level = 7 }, new ProtoUserNftWeaponData { NftWeaponId = 1, Level = 6 }] },
            [(1, 6), (2, 1), (3, 7)]
        },
        {
            "bulk burn", new UpdateWeaponResponse { UserNftWeaponList = [new ProtoUserNftWeaponData { NftWeaponId = 3, Level = 8 }], UseNftIds = [1, 2] },
            [(3, 8)]
        },
        { "new id without record", new UpdateWeaponResponse { BeforeNftId = 1, AfterNftId = 9, UserNftWeaponList = [new ProtoUserNftWeaponData { NftWeaponId = 2, Level = 4 }] }, [(1, 1), (2, 1), (3, 1)] },
        { "unheld record", new UpdateWeaponResponse { UserNftWeaponData = new ProtoUserNftWeaponData { NftWeaponId = 8, Level = 4 } }, [(1, 1), (2, 1), (3, 1)] },
    };

    [Theory]
    [MemberData(nameof(WeaponAnswers))]
    public void AWeaponAnswerRefreshesByTheFirstRuleThatApplies(string name, UpdateWeaponResponse answer, (long, int)[] weapons)
    {
        Store.WeaponList.UpdateData([.. new long[] { 1, 2, 3 }.Select(id => new ProtoUserNftWeaponData { NftWeaponId = id, Level = 1 })]);

        _scope.Apply(answer);

        // SequenceEqual makes the order count, and the case name becomes the failure message.
        Assert.True(weapons.SequenceEqual(Store.WeaponList.List.Select(w => (w.NftWeaponId, w.Level))), name);
    }

    [Fact]
    public void ACharmAnswerFollowsTheSameRulesWithItsTokensAndPreview()
    {
        Store.CharmList.UpdateData([new ProtoUserNftCharmData { NftCharmId = 50, Level = 1 }, new ProtoUserNftCharmData { NftCharmId = 51 }]);
        Store.FungibleTokenDetailList.UpdateData([new ProtoUserTokenDetail { TokenId = 1 }]);

        // Charm 60 replaces 50 and charm 51 is used up, while the same answer also brings a token
        // balance and a rarity preview.
        _scope.Apply(new UpdateCharmResponse
        {
            BeforeNftId = 50, AfterNftId = 60, UserNftCharmData = new ProtoUserNftCharmData { NftCharmId = 60, Level = 2 }, UseNftIds = [51],
            UserTokenList = [new ProtoUserTokenData { TokenId = 1, Num = 4m }],
            CharmRarityUpView = new ProtoGetCharmRarityUpView { RareLot = 1250 },
        });

        Assert.Equal([(60L, 2)], Store.CharmList.List.Select(c => (c.NftCharmId, c.Level)));
        Assert.Equal([4m], Store.FungibleTokenList.List.Select(t => t.Num));
        // The balance goes to the plain token list; the separate detail list keeps its one seeded
        // entry.
        Assert.Single(Store.FungibleTokenDetailList.List);
        Assert.Equal(1250, Store.RarityUpView.GetCharmRarityUpView!.RareLot);
    }

    [Fact]
    public void ASkillCardLevelUpReplacesTheCardAndTheItemsWhichAMissingListEmpties()
    {
        Store.SkillCardList.UpdateData([new ProtoUserSkillCardData { UserSkillCardId = 55, Level = 2 }]);
        Store.ItemList.UpdateData([new ProtoUserItemData { ItemId = 3, Num = 50 }]);
        Store.Status.UpdateData(new ProtoUserStatus { Name = "Kept" });

        // Only the card is sent. The missing item list is taken as an empty one and clears item 3,
        // but the missing status is skipped, so the name survives.
        _scope.Apply(new UpdateCardResponse { UserSkillCardData = new ProtoUserSkillCardData { UserSkillCardId = 55, Level = 3 } });

        Assert.Equal(3, Store.GetSkillCardFromUniqueId(55)!.Level);
        Assert.Empty(Store.ItemList.List);
        Assert.Equal("Kept", Store.Status.UserName);
    }

    [Fact]
    public void ASkillCardAnswerWithoutItsCardWritesNothing()
    {
        Store.ItemList.UpdateData([new ProtoUserItemData { ItemId = 3, Num = 50 }]);

        // Without a card the whole answer is dropped: the status it does carry is not stored, and
        // the items are not emptied as they would be with a card present.
        _scope.Apply(new UpdateCardResponse { UserStatus = new ProtoUserStatus { Name = "New" } });

        Assert.Single(Store.ItemList.List);
        Assert.NotEqual("New", Store.Status.UserName);
    }
}
