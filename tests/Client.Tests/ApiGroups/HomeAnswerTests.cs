/*
 * Applies home answers to a store filled in advance and compares the outcome as the text lines of
 * StoreSnapshot.Of. The constructor puts known entries into the store and moves the tutorial past
 * the chest gate; ApplyHome then builds a real home batch and applies the answer against it. Tests
 * change the tutorial status, short mode or held data before that call, because it both builds and
 * applies. For units and teams the cases keep apart a record that is missing in a short answer,
 * which leaves the held data, and a record whose list is empty or missing, which clears it.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>The home answer on the player data, from golden answers: the order of its parts, the tutorial gate, short mode and its missing parts.</summary>
public sealed class HomeAnswerTests : IDisposable
{
    private readonly ApiGroupScope _scope = new();

    /// <summary>
    /// The held ids differ from those in the answers, so a snapshot line shows whether the old or
    /// the new data won: unit 1 against 2 and 3, weapon 70 against 71, chest 60 against 61, gift
    /// 500 against 501 and 502.
    /// </summary>
    public HomeAnswerTests()
    {
        var store = _scope.Store;
        // Units are loaded before the team below, which names unit 1. A member whose unit is not
        // held drops out of its team.
        store.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 1 }]);
        store.WeaponList.UpdateData([new ProtoUserNftWeaponData { NftWeaponId = 70 }]);
        store.SkillCardList.UpdateData([new ProtoUserSkillCardData { UserSkillCardId = 90 }]);
        store.OutTeamList.UpdateData([new ProtoUserTeamData { TeamId = 1, TeamMemberList = [new() { UserNftUnitId = 1 }] }]);
        store.TreasureChestList.UpdateData([new ProtoUserTreasureChestData { UserTreasureChestId = 60 }]);
        store.FungibleTokenList.UpdateData([new ProtoUserTokenData { TokenId = 1, Num = 2m }]);
        store.BannerModel.UpdateData(new HomeBannerResponse { HomeBannerList = [new ProtoGetHomeBanner { HomeBannerId = 1 }] });
        store.TotalEarnLot = 12;
        store.PresentBoxList.UpdateData(new PrizeRecieveResponse { PrizeList = [new ProtoUserPrizeReceiveData { UserPrizeReceiveId = 500 }] }, isHomeRequest: false);
        // With status 5 the home's chests are accepted. A test that needs the gate closed has to
        // set a lower status after this constructor.
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = 5 });
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>A home answer in which later parts overwrite or read what earlier ones wrote.</summary>
    private static HomeResponse FullAnswer() => new()
    {
        UserNftRes = new UserNftResponse
        {
            UnitList = [new ProtoUserNftUnitData { NftUnitId = 2 }, new ProtoUserNftUnitData { NftUnitId = 3 }],
            WeaponList = [new ProtoUserNftWeaponData { NftWeaponId = 71 }],
            CharmList = [],
        },
        // The team names a unit of the same answer and one that is gone: the lists came first.
        TeamRes = new TeamResponse { TeamList = [new ProtoUserTeamData { TeamId = 1, TeamMemberList = [new() { UserNftUnitId = 1 }, new() { UserNftUnitId = 3, Position = 4 }] }] },
        TreasureChestRes = new TreasureChestResponse
        {
            UserTreasureChestList = [new ProtoUserTreasureChestData { UserTreasureChestId = 61 }],
            TreasureChestStatusInfo = new TreasureChestStatusInfo { RemainDropTreasureChestNum = 4 },
            RecoverStatus = 2,
        },
        ItemRes = new ItemResponse { UserItemList = [new ProtoUserItemData { ItemId = 3, Num = 100 }], UserTokenList = [new ProtoUserTokenData { TokenId = 1, Num = 5.5m }] },
        ArenaRes = new ArenaResponse { UserArenaData = new ProtoUserArenaData { TrophyNum = 140 } },
        InformationRes = new InformationResponse { InformationList = [new ProtoInformationData { InformationId = 9 }] },
        // The home form of the gifts: only the counts and the gifts received.
        PrizeRecieveRes = new PrizeRecieveResponse { PrizeList = [new ProtoUserPrizeReceiveData { UserPrizeReceiveId = 501 }], Count = 3 },
        TokenPoolRes = new TokenPoolResponce { MaxValue = 800m, VirtualCurrencyExchangeRateRes = new VirtualCurrencyExchangeRateResponse { Id = 5, TokenCode = 1, Rate = 1.1m } },
        UserStatusRes = new UserStatusResponse { UserStatus = new ProtoUserStatus { Name = "Home" } },
        HomeBannerRes = new HomeBannerResponse { HomeBannerList = [new ProtoGetHomeBanner { HomeBannerId = 2 }, new ProtoGetHomeBanner { HomeBannerId = 3 }] },
        BattlePassRes = new BattlePassResponse { BattlePassList = [new ProtoBattlePassData { SeasonId = 2 }] },
        ArenaCpuCollaboRes = new ArenaCpuCollaboResponse { BgId = 44 },
        // The home batch carries no championship request of its own, so the list is replaced.
        ChampionshipRes = new ChampionshipResponse { ChampionshipList = [new ProtoChampionshipData { ChampionshipId = 12 }] },
        ChampionshipTeamRes = new ChampionshipTeamResponse { TeamList = [new ProtoChampionshipUserTeamData { TeamId = 2, TeamName = "Extra", ChampionshipDeckType = 1 }] },
        AdTreasureChestRes = new AdTreasureChestResponse(),
        GCoinPoolRes = new GCoinPoolResponse { ThisSeasonData = new ProtoGCoinSeasonData { SeasonId = 7 } },
        SeasonRes = new SeasonResponse { ImageId = 21 },
        RarityUpLotListRes = [new RarityUpLotResponse { CategoryId = 2 }, new RarityUpLotResponse { CategoryId = 3 }, new RarityUpLotResponse { CategoryId = 2 }],
        ShopTimeSaleRes = new ShopTimeSaleResponse { ShopTimeSaleDataList = [new ProtoShopTimeSaleData { ShopPurchaseDisplayId = 17 }] },
        // The mission answer carries holdings of its own, applied after the home's: they win.
        MissionRes = new MissionResponse
        {
            MissionInfos = [new MissionInfo { MissionDetailId = 31 }],
            HomeMission = new MissionInfo { MissionDetailId = 32 },
            RewardItems = [new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 1 }],
            ItemRes = new ItemResponse { UserItemList = [new ProtoUserItemData { ItemId = 3, Num = 250 }] },
            UserStatusRes = new UserStatusResponse { UserStatus = new ProtoUserStatus { Name = "Mission" } },
            PrizeRecieveRes = new PrizeRecieveResponse { PrizeList = [new ProtoUserPrizeReceiveData { UserPrizeReceiveId = 502 }], Count = 1 },
        },
        AchievementRes = new AchievementResponse { AchievementInfos = [new MissionInfo(), new MissionInfo()], RewardItems = [new ProtoPrizeRewardData()] },
        QuestBattleHomeRes = new QuestBattleHomeResponse { SelfRanking = 8 },
        BattleTreasureChestDropRes = new BattleTreasureChestDropResponse { Numerator = 2, Denominator = 5 },
        EarnLotRes = new EarnLotResponse { TotalEarnLot = 345 },
    };

    /// <summary>
    /// The batch comes from the request group rather than being written by hand, so the answer is
    /// applied against the requests the client really builds, and a short mode set by the test is
    /// used up here. The empty result means that no part of the home answer returns a context that
    /// would keep the call open.
    /// </summary>
    private void ApplyHome(HomeResponse answer)
    {
        var batch = ApiGroupScope.Batch([.. CapturingWorker.Build(HomeRequestGroup.Request, new HomeRequestGroup.Parameter())]);
        Assert.Empty(_scope.Apply(batch, answer));
    }

    [Fact]
    public void TheHomePartsApplyInTheirOrderSoThatLaterPartsReadAndOverwriteEarlierOnes()
    {
        // The team part shows why the holdings must be applied first. It names units 1 and 3; by
        // then the unit list is 2 and 3, so unit 1 drops out and 3 stays, giving "team 1 0:3".
        // With the order reversed, unit 3 would not yet be held.
        ApplyHome(FullAnswer());

        // The mission part runs after the home's own parts and overwrites them: item 3 goes from
        // 100 to 250, the name from Home to Mission, the gift from 501 with count 3 to 502 with
        // count 1. The tokens end empty although the home's item part sent 5.5 of token 1, as the
        // mission's item part carries no token list. The lots sent with categories 2, 3 and 2 show
        // as "2/1".
        Assert.Equal(
        [
            "units 2,3",
            "weapons 71",
            "charms ",
            "cards ",
            "team 1 0:3",
            "chests 61 nft  drops 4 recover 2",
            "items 3x250",
            "tokens  details ",
            "arena 140 collab 44",
            "notices 9",
            "gifts 502 count 1 received ",
            "pool 800 rate 5",
            "status Mission",
            "banners 2",
            "pass seasons 2",
            "championships 12 extra team 2 Extra",
            "g-coin 7",
            "season 21",
            "lots 2/1",
            "time sales 17",
            "home mission 32 missions 31 rewards 1",
            "achievements 2 rewards 1",
            "quest 8",
            "chest drop 2",
            "earn lot 345",
        ], StoreSnapshot.Of(_scope.Store));
    }

    /// <summary>
    /// The gate opens between status 4 and 5. At 4 the whole chest part is passed over, not just
    /// its list: chest 60 stays, the drop count remains "none" and the recover state 0. At 5 all
    /// three values come from the answer.
    /// </summary>
    [Theory]
    [InlineData(4, "chests 60 nft  drops none recover 0")]
    [InlineData(5, "chests 61 nft  drops 4 recover 2")]
    public void TheHomesChestsWaitUntilTheTutorialsChestIsOpened(int tutorialStatus, string chests)
    {
        // Replaces the status 5 set by the constructor and has to precede ApplyHome, since the
        // gate is read while the answer is applied.
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = tutorialStatus });

        ApplyHome(FullAnswer());

        Assert.Contains(chests, StoreSnapshot.Of(_scope.Store));
    }

    [Fact]
    public void AShortHomeAnswerKeepsTheHeldListsAndTeamsAndItsMissingPartsKeepOrClearAsTheirKindsDo()
    {
        // Season, time sales and quest are the parts that a missing record clears. They are given
        // values first, since otherwise their being empty afterwards would prove nothing.
        ShopManager.Ins.ShopTimeSaleList.UpdateData(new ShopTimeSaleResponse { ShopTimeSaleDataList = [new ProtoShopTimeSaleData { ShopPurchaseDisplayId = 9 }] });
        _scope.Store.Season = new SeasonModel(new SeasonResponse { ImageId = 3 });
        QuestBattleManager.Ins.UpdateData(new QuestBattleHomeResponse { SelfRanking = 4 });
        _scope.Store.IsHomeApiShortMode = true;
        // Taken after the setup and before ApplyHome, so the difference between the two snapshots
        // comes from building the batch and applying the empty answer.
        var before = StoreSnapshot.Of(_scope.Store);

        // A short batch is answered without the holdings and team records.
        ApplyHome(new HomeResponse());

        var after = StoreSnapshot.Of(_scope.Store);
        // The three clearing kinds are filtered out of both snapshots and the remaining lines must
        // match exactly and in order. The filter looks at the start of a line, so "pass seasons"
        // is still compared although it contains the word.
        Assert.Equal(before.Where(line => !line.StartsWith("season", StringComparison.Ordinal) && !line.StartsWith("time sales", StringComparison.Ordinal)
            && !line.StartsWith("quest", StringComparison.Ordinal)), after.Where(line => !line.StartsWith("season", StringComparison.Ordinal)
            && !line.StartsWith("time sales", StringComparison.Ordinal) && !line.StartsWith("quest", StringComparison.Ordinal)));
        Assert.Contains("units 1", after);
        Assert.Contains("team 1 0:1", after);
        Assert.Contains("banners 1", after);
        Assert.Contains("earn lot 12", after);
        // From here on are the parts that do not survive a missing record: image 3, sale 9 and
        // ranking 4, set above, are gone, while the unit, team, banner and earn lot from the
        // constructor are still there.
        Assert.Contains("season none", after);
        Assert.Contains("time sales ", after);
        Assert.Contains("quest none", after);
    }

    [Fact]
    public void AnEmptyListInTheHomeAnswerEmptiesTheHeldList()
    {
        // Empty and filled lists share one record to show that each is applied by itself: unit 1
        // and card 90 disappear, while weapon 70 is replaced by 72.
        ApplyHome(new HomeResponse { UserNftRes = new UserNftResponse { UnitList = [], SkillCardList = [], WeaponList = [new ProtoUserNftWeaponData { NftWeaponId = 72 }] }, TeamRes = new TeamResponse { TeamList = [] } });

        var after = StoreSnapshot.Of(_scope.Store);
        Assert.Contains("units ", after);
        Assert.Contains("cards ", after);
        Assert.Contains("weapons 72", after);
        // An empty team list takes the members away but not the team: the line for team 1 remains,
        // with nothing after its id.
        Assert.Contains("team 1 ", after);
    }

    [Fact]
    public void HoldingsAndTeamRecordsWithoutTheirListsEmptyTheHeldListsAndTeams()
    {
        // Short mode affects what the batch asks for. Records that come back all the same are
        // still applied, as the cleared lists below show.
        _scope.Store.IsHomeApiShortMode = true;

        // Here the records exist but most of their lists are null, and null counts as empty: unit
        // 1, weapon 70 and card 90 are removed, and charm 80 is added. That is the difference from
        // an answer without a holdings record, which leaves the lists alone.
        ApplyHome(new HomeResponse { UserNftRes = new UserNftResponse { CharmList = [new ProtoUserNftCharmData { NftCharmId = 80 }] }, TeamRes = new TeamResponse() });

        var after = StoreSnapshot.Of(_scope.Store);
        Assert.Contains("units ", after);
        Assert.Contains("weapons ", after);
        Assert.Contains("charms 80", after);
        Assert.Contains("cards ", after);
        Assert.Contains("team 1 ", after);
        // The teams are reset rather than removed: those in the dictionary carry the default name
        // again.
        Assert.All(_scope.Store.OutTeamList.Dic.Values, team => Assert.Equal("Default Team", team.TeamName));
    }
}
