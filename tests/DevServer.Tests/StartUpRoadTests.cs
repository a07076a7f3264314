/*
 * Checks what a signed-in player receives for the login, for the home batch and for several
 * requests sent together. Login and Home build a new request at each call, so a test may alter its
 * copy, as the short batch does, without touching another test. The RequestBf bits choose what a
 * part of the batch answers. Expected values are partly fixed numbers and partly read from the
 * sample content folder and from Players, so a change to the starter data must be carried over to
 * the fixed numbers here.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>The answers of the game's start-up road, as a new installation's player gets them.</summary>
public sealed class StartUpRoadTests : ServerTest
{

    [Fact]
    public async Task TheLoginAnswersThePlayerOfTheTokenWithSettingsAssetListAndTutorialState()
    {
        // One call brings the player's status together with the settings, the asset list and the
        // tutorial state, because Login nests a request for each of these.
        var login = await Client.AnswerAsync<LoginResponse>(Player.Token, Login());

        var status = login.UserStatus!;
        Assert.Equal(Player.UserCode, status.UserCode);
        Assert.True(status.UserId > 0);
        Assert.Equal(1, login.AgreementVer);
        var settings = login.SystemConfRes!;
        // Compared to the exact second, which holds only while the server's clock still stands at
        // its start time.
        Assert.Contains(settings.ConfInt!, s => s!.Key == "ServerTime" && s.Value == (int)TestServer.Start.ToUnixTimeSeconds());
        Assert.Contains(settings.ConfInt!, s => s!.Key == "IsValid" && s.Value == 1);
        // Keeps scheme, host and port without a trailing slash, so the paths appended below get
        // exactly one. The port has to come from the running server.
        var web = Server.Address.GetLeftPart(UriPartial.Authority);
        Assert.Contains(settings.ConfString!, s => s!.Key == "WebViewUrl" && s.Value == web);
        var assets = login.AssetRes!;
        // Read from the sample content rather than written here, so new content needs no change in
        // this test. Trim removes a line end, which would otherwise spoil the address.
        var rootHash = File.ReadAllText(Path.Combine(SampleContentFolder.Path, "root.hash")).Trim();
        Assert.Equal(web + "/cdn/" + rootHash, assets.AssetUrlPrefix);
        Assert.Equal(assets.AssetUrlPrefix + "/assets.json", assets.AssetJsonUrl);
        Assert.Equal((rootHash, rootHash), (assets.RootHash, assets.CommitHash));
        Assert.NotNull(assets.AssetBundles);
        // The asset address expires one hour after the server's time, not after the machine's.
        Assert.Equal(TestServer.Start.AddHours(1).ToUnixTimeSeconds(), assets.ExpireUnixtime);
        Assert.Equal((10, 1), (login.TutorialRes!.TutorialStatus, login.TutorialRes.IsArenaUnlock));
    }

    [Fact]
    public async Task TheHomeBatchHoldsTheStarterUnitsTheirEquipmentTheStarterTeamAndItems()
    {
        var home = await Client.AnswerAsync<HomeResponse>(Player.Token, Home());

        // The first computer deck preset of the sample master data, in its formation, then the sample collection and the growth samples.
        var units = home.UserNftRes!.UnitList![..3];
        // The order counts too: these three are compared as a sequence and are matched by position
        // with the members of the starter team further down.
        Assert.Equal([(1011, 1), (1031, 1), (1041, 1)], units.Select(u => (u!.UnitId, u.Level)));
        var collection = home.UserNftRes.UnitList![3..];
        Assert.Equal(Players.SampleCollection.Size + Players.GrowthSamples.Count, collection.Length);
        // Four units of the collection must be in the Listing state, so adding another listed
        // sample means changing this sum.
        Assert.Equal(3 + 1, collection.Count(u => u!.Status == (int)NftStatus.Listing));
        Assert.Contains(collection, u => u!.UnitId == 1013);
        Assert.All(units, u => Assert.True(u!.Hp > 0 && u.Attack > 0 && u.Speed > 0 && u.SpecialCardId > 0));
        var teamList = home.TeamRes!.TeamList!;
        Assert.Equal([(1, "Starter Team", 3), (2, "Pair", 2), (3, "Solo", 1)], teamList.Select(t => (t!.TeamId, t.TeamName, t.TeamMemberList!.Length)));
        var team = teamList[0]!;
        // Team members name their equipment by the player's own ids, while the expected values are
        // master data ids. These three maps lead from one to the other, and a member pointing at
        // equipment the player does not own throws on lookup.
        var weapons = home.UserNftRes.WeaponList!.ToDictionary(w => w!.NftWeaponId);
        var charms = home.UserNftRes.CharmList!.ToDictionary(c => c!.NftCharmId);
        var cards = home.UserNftRes.SkillCardList!.ToDictionary(c => c!.UserSkillCardId);
        Assert.Equal([0, 1, 2], team.TeamMemberList!.Select(m => m!.Position));
        // Members refer to the owned units by NftUnitId, in the same order as the first three
        // entries of the unit list.
        Assert.Equal(units.Select(u => u!.NftUnitId), team.TeamMemberList!.Select(m => m!.UserNftUnitId));
        var first = team.TeamMemberList![0]!;
        Assert.Equal(3011, weapons[first.UserNftWeaponId]!.WeaponId);
        Assert.Equal(5211, charms[first.UserNftCharmId1]!.CharmId);
        // 0 marks an empty slot: the starter has one charm, and the second place stays free.
        Assert.Equal(0, first.UserNftCharmId2);
        Assert.Equal([1001, 1002, 1003, 20001],
            new[] { first.UserSkillCardId1, first.UserSkillCardId2, first.UserSkillCardId3, first.UserSkillCardId4 }.Select(id => cards[id]!.SkillCardId));
        // The pair's first member carries the starter's equipment, its second none; the solo member none either.
        var (pair, solo) = (teamList[1]!.TeamMemberList!, teamList[2]!.TeamMemberList!);
        // Member ids start again at 1 in each team, while positions do not follow from them: the
        // pair stands at 3 and 5, the solo member at 4. The pair reuses the first starter's unit
        // and weapon, so one item may serve in several teams.
        Assert.Equal([(1, 3, first.UserNftUnitId, first.UserNftWeaponId), (2, 5, units[1]!.NftUnitId, 0L), (1, 4, units[2]!.NftUnitId, 0L)],
            pair.Concat(solo).Select(m => (m!.MemberId, m.Position, m.UserNftUnitId, m.UserNftWeaponId)));
        Assert.Equal(0L, pair[1]!.UserSkillCardId1);
        // The starter items, the re-roll tickets, growth crystals and tokens of the sample collection, and the promotion tickets.
        // The equipment growth samples' gold, hammers, stones and wild cards come on top of them.
        (int, int)[] starter = [(3, 5000), (9, 3), (12, 3), (15, 1), (17, 2), (81, Players.GrowthSamples.Tickets), (101, 30), (102, 10), (901, 5)];
        // Items found in both sources are added up, so the 5,000 starter gold and the gold of the
        // growth samples become one entry with id 3. The expected side is sorted by id and the
        // answer is not, so the server must list items in ascending order, with none extra.
        Assert.Equal(
            starter.Concat(Players.EquipmentGrowthSamples.Items).GroupBy(i => i.Item1, i => i.Item2).Select(g => (g.Key, g.Sum())).OrderBy(i => i.Key),
            home.ItemRes!.UserItemList!.Select(i => (i!.ItemId, i.Num)));
        Assert.Equal([(1, 500m), (2, 5000m)], home.ItemRes.UserTokenList!.Select(t => (t!.TokenId, t.Num)));
        Assert.Equal(Player.UserCode, home.UserStatusRes!.UserStatus!.UserCode);
        Assert.Equal((0, 1), (home.ArenaRes!.UserArenaData!.TrophyNum, home.ArenaRes.UserArenaData.ArenaClass));
        // The welcome gifts wait in the own box.
        Assert.Equal(9, home.PrizeRecieveRes!.Count);
        // The normal season and the beginner one.
        Assert.Equal([1L, 2L], home.BattlePassRes!.BattlePassList!.Select(s => s!.SeasonId));
        var season = home.BattlePassRes.BattlePassList![0]!;
        // The season starts at level 1, and 120 points lead to the next level.
        Assert.Equal((1, 1, 120), (season.SeasonId, season.BpData!.PassLevel, season.BpData.LevelUpBp));
        // Every level from 1 to 60 has to appear once and in ascending order; a gap or a second
        // free prize on a level fails.
        Assert.Equal(Enumerable.Range(1, 60), season.FreePrizeList!.Select(p => p!.PassLevel));
        Assert.All(season.FreePrizeList!, p => Assert.False(p!.isReceived));
    }

    [Fact]
    public async Task AShortHomeBatchLeavesTheListsAndTeamsOutSoTheClientKeepsItsOwn()
    {
        var request = Home();
        // The parts stay in the request with no bits set, which the server answers with null. An
        // empty list would be a different answer, as it would tell the client that the player owns
        // nothing.
        request.UserNftListReq!.RequestBf = 0;
        request.TeamReq!.RequestBf = 0;

        var home = await Client.AnswerAsync<HomeResponse>(Player.Token, request);

        Assert.Null(home.UserNftRes);
        Assert.Null(home.TeamRes);
        Assert.NotNull(home.ItemRes);
        Assert.NotNull(home.BattlePassRes);
    }

    [Fact]
    public async Task ABatchIsAnsweredInRequestOrder()
    {
        // Four different request types, so that each answer can be told by its type; 19 is 1, 2
        // and 16 together.
        var answer = await Client.CallAsync(Player.Token, new PreSystemConfRequest(), new ShopRequest { RequestBf = 19 },
            new AssetRequest { RootHashId = "", OnlyUrlSuffix = true }, new UserStatusRequest { RequestBf = 1 });

        // Requires exactly four answers and runs the first check on the first answer, the second
        // on the second and so on, so a swapped, missing or extra answer fails.
        Assert.Collection(answer.ResList!,
            e => Assert.False(Assert.IsType<PreSystemConfResponse>(e).IsReview),
            e =>
            {
                var shop = Assert.IsType<ShopResponse>(e);
                // The catalogue's store products; each shown in a tab is one of them (arena packs show from their class on).
                Assert.Equal(30, shop.PurchaseIAPDList!.Length);
                // The first argument is the larger set: each displayed product must be a store
                // product, while store products without a display are allowed.
                Assert.Subset(shop.PurchaseIAPDList.Select(p => p!.ProductId).ToHashSet(), shop.PurchaseDisplayList!.Select(p => p!.ProductId).ToHashSet());
            },
            e =>
            {
                var suffix = Assert.IsType<AssetResponse>(e);
                Assert.Null(suffix.AssetBundles);
                Assert.StartsWith("expires=", suffix.AssetUrlSuffix, StringComparison.Ordinal);
            },
            e => Assert.Equal(Player.UserCode, Assert.IsType<UserStatusResponse>(e).UserStatus!.UserCode));
    }

    [Fact]
    public async Task EachTokenAnswersItsOwnPlayerOnly()
    {
        var first = await Client.SignInAsync();
        var second = await Client.SignInAsync();

        var firstHome = await Client.AnswerAsync<HomeResponse>(first.Token, Home());
        var secondHome = await Client.AnswerAsync<HomeResponse>(second.Token, Home());

        Assert.Equal(first.UserCode, firstHome.UserStatusRes!.UserStatus!.UserCode);
        Assert.Equal(second.UserCode, secondHome.UserStatusRes!.UserStatus!.UserCode);
        // Both players are given the same kinds of units, so UnitId would overlap; NftUnitId names
        // the single owned piece and must not be shared between players.
        Assert.Empty(firstHome.UserNftRes!.UnitList!.Select(u => u!.NftUnitId).Intersect(secondHome.UserNftRes!.UnitList!.Select(u => u!.NftUnitId)));
    }

    /// <summary>The login as the game sends it.</summary>
    public static LoginRequest Login() => new()
    {
        DeviceId = GameClient.DeviceId,
        SystemConfReq = new SystemConfRequest(),
        AssetReq = new AssetRequest { RootHashId = "" },
        TutorialReq = new TutorialRequest { RequestBf = 1 },
    };

    /// <summary>The home batch as the game sends it.</summary>
    public static HomeRequest Home() => new()
    {
        UserNftListReq = new UserNftListRequest { RequestBf = 15 },
        TeamReq = new TeamRequest { RequestBf = 8 },
        TreasureChestReq = new TreasureChestRequest { RequestBf = 67 },
        ItemReq = new ItemRequest { RequestBf = 7 },
        ArenaReq = new ArenaRequest { RequestBf = 1 },
        InformationReq = new InformationRequest { RequestBf = 5 },
        PrizeRecieveReq = new PrizeRecieveRequest { RequestBf = 4, ReceiveType = 1 },
        TokenPoolReq = new TokenPoolRequest(),
        UserStatusReq = new UserStatusRequest { RequestBf = 1 },
        BattlePassReq = new BattlePassRequest { RequestBf = 1 },
        ChampionshipReq = new ChampionshipRequest { RequestBf = 10 },
        AdTreasureChestReq = new AdTreasureChestRequest { RequestBf = 1 },
        ChampionshipTeamReq = new ChampionshipTeamRequest { RequestBf = 8 },
        GCoinPoolReq = new GCoinPoolRequest(),
        QuestBattleHomeReq = new QuestBattleHomeRequest { RequestBf = 1 },
    };
}
