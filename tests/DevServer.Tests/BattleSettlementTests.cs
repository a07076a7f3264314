/*
 * Drives battle settlement through its two entrances and compares the answers with what the server
 * keeps. Computer battles go over the client: Start obtains a room id and End reports an outcome
 * for it, so a room must be started before it can be ended. Hub battles bypass the client and hand
 * a BattleSettlementRequest to the host's IBattlePlayers. Effects are read back through
 * ArenaAnswer, Chests, Status, Count and Shop, while Store works directly on the server's database
 * to prepare a state or to look up player ids.
 */
using Grpc.Core;
using Microsoft.Extensions.DependencyInjection;
using Quorin.DevServer.Battle;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The settlement of battles by the server's rules: an arena computer battle reported by the device
/// (only for a room the player started, once) and a battle of the hub's rooms (from the room's own
/// end, for every member in one transaction, once per room).
/// </summary>
public sealed class BattleSettlementTests : ServerTest
{
    private const int Arena = 1;
    private const int Free = 3;
    /// <summary>
    /// Item id 3 is also the prize value that rewards carry for gold, so a reward of (5, 3, 100)
    /// has to show up as a rise of 100 in Count(GoldItem).
    /// </summary>
    private const int GoldItem = 3;
    private const int RareDropItem = 15;
    private const int FreeDrawShop = 14;

    [Fact]
    public async Task AWonArenaComputerBattleGrantsByTheServersRulesAndKeepsIt()
    {
        // The balance is taken before the battle, because the test checks the gain and makes no
        // assumption about the gold a new player starts with.
        var gold = await Count(GoldItem);
        var room = await Start(Arena);

        var end = (await End(room, Arena, eBattleUserResult.Win, soulNum: 9)).EndData!;

        var classes = (await ArenaAnswer()).UnitClassTrophyList!;
        // The device reports 9 kills and the answer carries 3, so the reported number is limited
        // before it is used. The player had no trophies, which is why the change and the new total
        // are both 30.
        Assert.Equal((30, 30, 3, 1), (end.AddRate, end.Rate, end.SoulNum, end.Result));
        Assert.Equal([1], end.DropBoxes!);
        Assert.Equal((5, 3, 100), end.RutileCharmResult!.Select(p => (p!.Category, p.Value, p.Num)).Single());
        // The test clock stands at noon, in a rare-drop window.
        Assert.Equal((5, RareDropItem, 1), end.BattleResultRewardList!.Select(r => (r!.BattleResultRewardData!.Category, r.BattleResultRewardData.Value, r.BattleResultRewardData.Num)).Single());
        Assert.NotEmpty(classes);
        Assert.All(end.UnitClassTrophyList!, c => Assert.Equal(Game.Settlement.BattleSettlement.WinClassTrophies, c!.AddClassTrophy));
        // Both sides are sorted, so the order in which classes are answered does not matter. The
        // player is new, so one win leaves each listed class at exactly the 10 trophies it just
        // gained.
        Assert.Equal(end.UnitClassTrophyList!.Select(c => (c!.UnitClass, 10)).Order(), classes.Select(c => (c!.UnitClass, c.TrophyNum)).Order());
        Assert.Equal(30, (await ArenaAnswer()).TrophyNum);
        Assert.Equal(gold + 100, await Count(GoldItem));
        Assert.Equal([1], (await Chests()).Select(c => c!.TreasureChestId));
        // The chest that dropped used up one of the player's remaining drops, which leaves 4.
        Assert.Equal(4, (await Status()).RemainDropTreasureChestNum);
    }

    [Fact]
    public async Task ARoomIsSettledOnceAndOnlyForThePlayerWhoStartedItAsItStarted()
    {
        var room = await Start(Arena);
        var other = await Client.SignInAsync();

        // Each of the four refusals has one thing wrong: another player's token, a room id the
        // server never gave out, a battle type other than the one started, and the outcome None.
        // They run before the valid report on purpose, since that report succeeding shows that a
        // refused one does not use up the room.
        await Refused(other.Token, room, Arena, eBattleUserResult.Win);
        await Refused(Player.Token, "0123456789abcdef01234567", Arena, eBattleUserResult.Win);
        await Refused(Player.Token, room, Free, eBattleUserResult.Win);
        await Refused(Player.Token, room, Arena, eBattleUserResult.None);
        await End(room, Arena, eBattleUserResult.Win);
        // Gold is counted after the accepted win, so the comparison below isolates what the
        // repeated report did. A second settlement would show as 60 trophies or as more gold.
        var gold = await Count(GoldItem);
        await Refused(Player.Token, room, Arena, eBattleUserResult.Win);

        Assert.Equal((30, gold), ((await ArenaAnswer()).TrophyNum, await Count(GoldItem)));
    }

    /// <summary>
    /// Trophies run 0, 30, 10, 0. A loss costs 20, but the second one finds only 10 left, so its
    /// AddRate is -10: the answer reports the change that was really made and not the nominal price
    /// of a loss.
    /// </summary>
    [Fact]
    public async Task ALossTakesTrophiesButNeverBelowNoneAndGrantsNothing()
    {
        var won = await Start(Arena);
        await End(won, Arena, eBattleUserResult.Win);
        var gold = await Count(GoldItem);

        // Every battle needs a Start of its own, because a room that has been settled refuses
        // another report.
        var first = (await End(await Start(Arena), Arena, eBattleUserResult.Lose)).EndData!;
        var second = (await End(await Start(Arena), Arena, eBattleUserResult.Lose)).EndData!;

        Assert.Equal((-20, 10, -10, 0), (first.AddRate, first.Rate, second.AddRate, second.Rate));
        Assert.Empty(first.DropBoxes!);
        Assert.Empty(first.RutileCharmResult!);
        Assert.Equal(gold, await Count(GoldItem));
    }

    /// <summary>
    /// One case has the right outcome in the wrong battle type, the other the right battle type
    /// with the wrong outcome. Both reports are accepted, unlike those in the refusal test, but
    /// they change no trophies and drop no chest.
    /// </summary>
    [Theory]
    [InlineData(Free, eBattleUserResult.Win)]
    [InlineData(Arena, eBattleUserResult.Draw)]
    public async Task OnlyAWonOrLostArenaBattleChangesAnything(int battleType, eBattleUserResult outcome)
    {
        var end = (await End(await Start(battleType), battleType, outcome)).EndData!;

        Assert.Equal((0, 0), (end.AddRate, end.Rate));
        Assert.Empty(end.DropBoxes!);
        Assert.Empty(await Chests());
    }

    /// <summary>
    /// The first case fills all four chest slots while 5 drops remain; the second has free slots
    /// but no drop left. Either condition alone must stop the chest.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 0)]
    [InlineData(0, 0, 0)]
    public async Task AWinDropsNoChestWhenTheSlotsAreFullOrNoDropIsLeft(int heldChests, int drops, int dropsAfter)
    {
        await Store(sql =>
        {
            for (var i = 0; i < heldChests; i++) new BattleRecords(sql).AddChest(UserId(sql), 1, 1, Server.Clock.GetUtcNow());
            // The recovery time is set to the server clock's present, so that no time has passed
            // that could add to the number of drops written here. The update has no WHERE clause,
            // which is fine while the fixture's player is the one player stored.
            sql.Execute("UPDATE players SET chest_drops_remain = $n, chest_drops_recovered_at = $at", ("$n", drops), ("$at", Server.Clock.GetUtcNow().ToUnixTimeSeconds()));
        });

        var end = await End(await Start(Arena), Arena, eBattleUserResult.Win);

        Assert.Empty(end.EndData!.DropBoxes!);
        // Missing out on a chest does not touch the rest of the win: the trophies are still
        // granted.
        Assert.Equal(30, end.EndData.AddRate);
        Assert.Equal(heldChests, (await Chests()).Length);
        // A win that finds the slots full spends no drop, so 5 stays 5. With no drop left the
        // count stays at 0 and does not go negative.
        Assert.Equal(drops == 0 ? dropsAfter : drops, (await Status()).RemainDropTreasureChestNum);
    }

    [Fact]
    public async Task AHubBattleIsSettledForEveryMemberOnceWithTheHeadToHeadOfTheSeason()
    {
        var other = await Client.SignInAsync();
        long me = 0, them = 0;
        await Store(sql =>
        {
            // Ids are matched to people by order: the fixture's player signed in first and is
            // expected to hold the lowest id. ArenaAnswer at the end confirms it, as it reads that
            // player's 60 trophies.
            var ids = sql.Query("SELECT user_id FROM players ORDER BY user_id", r => r.GetInt64(0));
            (me, them) = (ids[0], ids[1]);
        });
        var players = Server.Host.Services.GetRequiredService<IBattlePlayers>();
        // Apart from the room id, every request built here is identical, so any difference between
        // the three settlements comes from the room being known or new.
        BattleSettlementRequest Battle(string roomId) => new(roomId, BattleType.Arena,
            new BattleEndResponce { WinTeam = eTeam.Player, PlayerDatas = [new() { UserId = me, Team = eTeam.Player, SoulNum = 3 }, new() { UserId = them, Team = eTeam.Enemy, SoulNum = 1 }] },
            [new SettledMember(me, eTeam.Player, false, []), new SettledMember(them, eTeam.Enemy, false, [])]);

        var first = await players.SettleAsync(Battle("room-a"), CancellationToken.None);
        var again = await players.SettleAsync(Battle("room-a"), CancellationToken.None);
        var next = await players.SettleAsync(Battle("room-b"), CancellationToken.None);

        // The `is var r` pattern always matches and merely gives the row a name, so the default
        // branch is never taken. A missing or duplicated player makes Single throw instead.
        static (eBattleUserResult, int, int, int, int) Of(BattleResultResponce result, long user) => result.PlayerResults!.Single(r => r.UserId == user) is var r
            ? (r.BattleResult, r.AddRate, r.Rate, r.SeasonOpponentWinTotal, r.SeasonOpponentLoseTotal)
            : default;
        Assert.Equal((eBattleUserResult.Win, 30, 30, 1, 0), Of(first, me));
        Assert.Equal((eBattleUserResult.Lose, 0, 0, 0, 1), Of(first, them));
        // The repeat still names the winner but reports zeros for trophies and head-to-head. That
        // nothing was counted twice shows in the next room, which ends at 60 trophies and 2 wins,
        // not 90 and 3.
        Assert.Equal((eBattleUserResult.Win, 0, 0, 0, 0), Of(again, me));
        Assert.Equal((eBattleUserResult.Win, 30, 60, 2, 0), Of(next, me));
        Assert.Equal([1], first.PlayerResults!.Single(r => r.UserId == me).DropBoxes!.Select(b => b.TreasureId));
        Assert.Equal(60, (await ArenaAnswer()).TrophyNum);
        Assert.Equal(0, (await Client.AnswerAsync<ArenaResponse>(other.Token, new ArenaRequest { RequestBf = (int)ArenaRequest.RequestFlg.GetTopInfo })).UserArenaData!.TrophyNum);
    }

    [Fact]
    public async Task AMemberThatNeverEnteredTheBattleLosesNoTrophiesWhileItsTeamMateWhoEnteredDoes()
    {
        await Client.SignInAsync();
        await Client.SignInAsync();
        // The empty array is required because the real value is assigned inside a lambda, which
        // the compiler does not accept as a definite assignment for the code after it.
        long[] ids = [];
        await Store(sql =>
        {
            ids = [.. sql.Query("SELECT user_id FROM players ORDER BY user_id", r => r.GetInt64(0))];
            // Everyone starts from 100 trophies. From 0 a loss could take nothing, and the absent
            // member could not be told apart from the team mate who pays.
            sql.Execute("UPDATE players SET trophies = 100");
        });
        var (absent, mate, winner) = (ids[0], ids[1], ids[2]);
        var players = Server.Host.Services.GetRequiredService<IBattlePlayers>();
        var battle = new BattleSettlementRequest("room-c", BattleType.Arena_2v2,
            new BattleEndResponce
            {
                WinTeam = eTeam.Enemy,
                ResultType = eBattleResultType.Disconnection,
                PlayerDatas = [new() { UserId = absent, Team = eTeam.Player }, new() { UserId = mate, Team = eTeam.Player }, new() { UserId = winner, Team = eTeam.Enemy }],
            },
            [new SettledMember(absent, eTeam.Player, false, []) { EnteredBattle = false }, new SettledMember(mate, eTeam.Player, true, []), new SettledMember(winner, eTeam.Enemy, false, [])]);

        var result = await players.SettleAsync(battle, CancellationToken.None);

        (eBattleUserResult, int, int) Of(long user) => result.PlayerResults!.Single(r => r.UserId == user) is var r ? (r.BattleResult, r.AddRate, r.Rate) : default;
        // All three start at 100. The absent member is still recorded as a loser but keeps 100,
        // the mate who entered drops by 20 to 80, and the winner rises by 30 to 130, even though
        // the battle ended by disconnection.
        Assert.Equal((eBattleUserResult.Lose, 0, 100), Of(absent));
        Assert.Equal((eBattleUserResult.Lose, -20, 80), Of(mate));
        Assert.Equal((eBattleUserResult.Win, 30, 130), Of(winner));
    }

    [Fact]
    public async Task TheFirstLostBattleOffersTheFreeGachaDrawOnceUntilItIsDrawn()
    {
        var won = await End(await Start(Arena), Arena, eBattleUserResult.Win);
        // The battle type does not matter for this offer: a loss in a Free battle, which moves no
        // trophies, is enough to raise it. The next loss reports it again because the draw has not
        // been taken yet.
        var lost = await End(await Start(Free), Free, eBattleUserResult.Lose);
        var lostAgain = await End(await Start(Arena), Arena, eBattleUserResult.Lose);
        var flagged = await Shop(Player.Token, 1 | 2);

        Assert.Equal((false, true, true), (won.IsFirstLoseGachaFree, lost.IsFirstLoseGachaFree, lostAgain.IsFirstLoseGachaFree));
        Assert.True(flagged.IsFirstLoseGachaFree);
        Assert.Equal([1401], flagged.ExchengeDisplayList!.Where(e => e!.ShopId == FreeDrawShop).Select(e => e!.ShopExchangeDisplayId));

        var drawn = await Shop(Player.Token, 1 | 2 | 4, FreeDrawShop, 1401);
        // This loss comes after the draw and must not bring the offer back. Together with the
        // refused second draw below, it shows that the draw is remembered beyond the answer that
        // delivered it.
        var lostAfter = await End(await Start(Arena), Arena, eBattleUserResult.Lose);

        Assert.Equal(10, drawn.ShopRewardList!.Single()!.RewardList!.Length);
        Assert.False(drawn.IsFirstLoseGachaFree);
        Assert.DoesNotContain(drawn.ExchengeDisplayList!, e => e!.ShopId == FreeDrawShop);
        Assert.False(lostAfter.IsFirstLoseGachaFree);
        await Assert.ThrowsAsync<RpcException>(() => Shop(Player.Token, 1 | 2 | 4, FreeDrawShop, 1401));
    }

    [Fact]
    public async Task AHubBattleOffersTheFreeGachaDrawToTheLoserOnly()
    {
        await Client.SignInAsync();
        long[] ids = [];
        await Store(sql => ids = [.. sql.Query("SELECT user_id FROM players ORDER BY user_id", r => r.GetInt64(0))]);
        var players = Server.Host.Services.GetRequiredService<IBattlePlayers>();

        var result = await players.SettleAsync(new BattleSettlementRequest("room-d", BattleType.Arena,
            new BattleEndResponce { WinTeam = eTeam.Enemy, PlayerDatas = [new() { UserId = ids[0], Team = eTeam.Player }, new() { UserId = ids[1], Team = eTeam.Enemy }] },
            [new SettledMember(ids[0], eTeam.Player, false, []), new SettledMember(ids[1], eTeam.Enemy, false, [])]), CancellationToken.None);

        // Tuples sort by user id first, and ids came from a query ordered the same way, so the
        // expected list is already in sorted order whatever order the results arrive in.
        Assert.Equal([(ids[0], true), (ids[1], false)], result.PlayerResults!.Select(r => (r.UserId, r.IsFirstLoseGachaFree)).Order());
        // ids[0] is the fixture's player and lost this battle, so the offer has to be visible in
        // the shop too and not just in the settlement's answer.
        Assert.True((await Shop(Player.Token, 2)).IsFirstLoseGachaFree);
    }

    [Fact]
    public async Task AWonChestOpensOnceForItsGoldAndOnlyForItsOwner()
    {
        await End(await Start(Arena), Arena, eBattleUserResult.Win);
        var chest = (await Chests()).Single()!;
        // The win itself pays 100 gold, so the balance is read after it. What remains to be
        // measured is the 50 from the chest.
        var gold = await Count(GoldItem);
        var other = await Client.SignInAsync();
        var open = new TreasureChestRequest { RequestBf = (int)TreasureChestRequest.RequestFlg.OpenEnd, UserTreasureChestId = chest.UserTreasureChestId };

        // The stranger tries first. If that attempt consumed the chest, the owner's opening on the
        // next line would fail.
        await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(other.Token, open));
        var opened = await Client.AnswerAsync<TreasureChestResponse>(Player.Token, open);
        await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, open));

        Assert.Equal((5, 3, 50), opened.RewardList!.Select(p => (p!.PrizeCategory, p.PrizeValue, p.PrizeNum)).Single());
        Assert.Equal(gold + 50, await Count(GoldItem));
        // The chest's record is of its kind and names the gold its opening gives.
        Assert.Equal((3, 5, 3, 50, 50), chest.TreasureChestData!.RewardList!.Select(r => (chest.Type, r!.PrizeCategory, r.PrizeValue, r.MinNum, r.MaxNum)).Single());
        Assert.Empty(await Chests());
    }

    /// <summary>
    /// Starts a computer battle for the fixture's player and returns the room id the server issued.
    /// The same id and the same battle type have to be given to End, or the report is refused.
    /// </summary>
    private async Task<string> Start(int battleType) =>
        (await Client.AnswerAsync<OfflineBattleResponse>(Player.Token, new OfflineBattleRequest { RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleStart, BattleType = battleType, DeckId = 1, TargetId = 3 })).RoomId!;

    private Task<OfflineBattleResponse> End(string room, int battleType, eBattleUserResult outcome, int soulNum = 2) =>
        Client.AnswerAsync<OfflineBattleResponse>(Player.Token, EndRequest(room, battleType, outcome, soulNum));

    /// <summary>
    /// End and Refused share this builder, so a refused report differs from an accepted one in just
    /// the arguments the test changed.
    /// </summary>
    private static OfflineBattleRequest EndRequest(string room, int battleType, eBattleUserResult outcome, int soulNum = 2) => new()
    {
        RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleEnd,
        BattleType = battleType,
        DeckId = 1,
        RoomId = room,
        // What the device reports beyond the outcome and the kills is not read: a forged trophy count changes nothing.
        TrophyRate = 9999,
        EndData = new ProtoBattleEndData { Result = (int)outcome, SoulNum = soulNum, TargetUserTrophyCount = 9999 },
    };

    /// <summary>
    /// Passing means that the call failed with InvalidArgument in particular. Any other status
    /// fails the test, so a server error cannot pass for a refusal.
    /// </summary>
    private async Task Refused(string token, string room, int battleType, eBattleUserResult outcome)
    {
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(token, EndRequest(room, battleType, outcome)));
        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
    }

    /// <summary>
    /// With shopId and displayId left at 0 the call serves to read the shop; the draw tests name
    /// both and add 4 to the flags.
    /// </summary>
    private Task<ShopResponse> Shop(string token, int flags, int shopId = 0, int displayId = 0) =>
        Client.AnswerAsync<ShopResponse>(token, new ShopRequest { RequestBf = flags, ShopId = shopId, ShopExchangeDisplayId = displayId, VirtualCurrencyExchangeRateId = 1 });

    private async Task<ProtoUserArenaData> ArenaAnswer() =>
        (await Client.AnswerAsync<ArenaResponse>(Player.Token, new ArenaRequest { RequestBf = (int)ArenaRequest.RequestFlg.GetTopInfo })).UserArenaData!;

    private async Task<ProtoUserTreasureChestData?[]> Chests() =>
        (await Client.AnswerAsync<TreasureChestResponse>(Player.Token, new TreasureChestRequest { RequestBf = (int)TreasureChestRequest.RequestFlg.GetTreasureChestList })).UserTreasureChestList!;

    private async Task<TreasureChestStatusInfo> Status() =>
        (await Client.AnswerAsync<TreasureChestResponse>(Player.Token, new TreasureChestRequest { RequestBf = (int)TreasureChestRequest.RequestFlg.GetTreaureChestStatus })).TreasureChestStatusInfo!;

    /// <summary>
    /// An item missing from the list counts as 0, so a test can take a balance before the player
    /// has ever held the item.
    /// </summary>
    private async Task<int> Count(int itemId)
    {
        var items = await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList });
        return items.UserItemList!.FirstOrDefault(item => item!.ItemId == itemId)?.Num ?? 0;
    }

    /// <summary>
    /// Takes the lowest id as the fixture's player, so it holds for tests in which nobody signed in
    /// earlier. It works on the caller's session and opens none of its own.
    /// </summary>
    private static long UserId(SqlSession sql) => sql.Scalar<long>("SELECT user_id FROM players ORDER BY user_id LIMIT 1");

    /// <summary>
    /// Opens the server's own data folder a second time and runs the callback in one session.
    /// Commit comes last, so a callback that throws never reaches it. Requests sent after this
    /// returns see the change.
    /// </summary>
    private async Task Store(Action<SqlSession> change)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        change(sql);
        sql.Commit();
    }
}
