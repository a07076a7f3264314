/*
 * Plays quest battles through the server's calls and checks who may start a stage, what a first
 * clear pays, the hell ranking and the chests. A battle takes two calls: StartAsync gets a room
 * id, and EndAsync hands that id back with the outcome. Trophies and earlier clears are written
 * straight into the player database in the server's data folder, and gold and unopened boxes are
 * read from it the same way. Each database helper opens and disposes a session of its own, so the
 * set-up is committed before the call that depends on it.
 */
using Grpc.Core;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Tests.Quests;

/// <summary>
/// Quest battles against the sample quest: Normal stages 101-105, Hard 201-203 (from arena class id
/// 4), Hell 301 (from class priority 6). A new player has no trophies.
/// </summary>
public sealed class QuestBattleTests : ServerTest
{
    /// <summary>
    /// The battle type sent with both the start and the end of a battle.
    /// </summary>
    private const int Quest = 9;

    [Theory]
    [InlineData(101, 0, true)]
    [InlineData(102, 0, false)] // past the first stage not cleared
    [InlineData(201, 0, false)] // Hard below its class
    [InlineData(201, 9000, true)]
    [InlineData(301, 0, false)] // Hell below its class priority
    [InlineData(999, 9000, false)] // no such stage
    public async Task A_quest_starts_only_on_a_stage_the_player_may_play_now(int stage, int trophies, bool admitted)
    {
        SetTrophies(trophies);

        if (admitted)
        {
            Assert.NotEmpty(await StartAsync(stage));
            return;
        }
        var refusal = await Assert.ThrowsAsync<RpcException>(() => StartAsync(stage));
        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
    }

    [Fact]
    public async Task A_stage_won_gives_its_prizes_on_its_first_clear_only_and_opens_the_next()
    {
        // The one starting figure for both wins: with G here, gold is G + 300 after the first
        // clear and still G + 300 after the second.
        var gold = Gold();
        var first = await EndAsync(await StartAsync(101), eBattleUserResult.Win);
        Assert.NotEmpty(first.EndData!.QuestBattlePrizeResult!);
        Assert.Equal(gold + 300, Gold());
        Assert.Equal(new[] { 101 }, await ClearedAsync());

        var again = await EndAsync(await StartAsync(101), eBattleUserResult.Win);
        Assert.Empty(again.EndData!.QuestBattlePrizeResult!);
        Assert.Equal(gold + 300, Gold());

        // This start is a check in itself, as 102 is refused until 101 is cleared. The loss must
        // then leave 101 as the only cleared stage.
        var lost = await EndAsync(await StartAsync(102), eBattleUserResult.Lose);
        Assert.Empty(lost.EndData!.QuestBattlePrizeResult!);
        Assert.Equal(new[] { 101 }, await ClearedAsync());
    }

    [Fact]
    public async Task The_hell_ranking_lists_the_players_who_cleared_every_hell_stage_earliest_first()
    {
        var other = await Client.SignInAsync();
        Clear(UserIdOf(other.UserCode), 301);
        // Clear stamps its records with the server's clock, so this step puts the other player's
        // clear five minutes ahead and makes it the earlier one.
        Server.Clock.Advance(TimeSpan.FromMinutes(5));
        Clear(UserIdOf(Player.UserCode), 301);
        // Recorded after 301 but expected before it in the answer, which shows that the cleared
        // list goes by stage id and not by time.
        Clear(UserIdOf(Player.UserCode), 101);

        var answer = await Client.AnswerAsync<QuestBattleHomeResponse>(Player.Token, new QuestBattleHomeRequest { RequestBf = (int)QuestBattleHomeRequest.RequestFlg.Ranking });

        Assert.Equal([UserIdOf(other.UserCode), UserIdOf(Player.UserCode)], answer.QuestBattleRankingList!.Select(r => r!.UserId));
        Assert.Equal(2, answer.SelfRanking);
        Assert.Equal([101, 301], answer.ClearedQuestBattleStageIdList!);
    }

    [Theory]
    [InlineData(105, 0, new[] { 101, 102, 103, 104 }, false)] // a silver chest
    [InlineData(202, 9000, new[] { 201 }, true)] // a unit box
    public async Task A_first_clear_chest_is_opened_at_once_and_an_nft_box_joins_the_players_boxes_unopened(int stage, int trophies, int[] cleared, bool nftBox)
    {
        SetTrophies(trophies);
        Clear(UserIdOf(Player.UserCode), cleared);
        var boxes = UnopenedBoxes();
        var gold = Gold();

        var won = await EndAsync(await StartAsync(stage), eBattleUserResult.Win);

        var treasure = Assert.Single(won.EndData!.QuestBattleTreasureResult!)!;
        // An NFT box comes with an empty prize list because it is not opened yet; a chest opened
        // at once must list at least one prize.
        Assert.Equal(nftBox, treasure.PrizeList!.Length == 0);
        Assert.Equal(nftBox ? boxes.Append(11) : boxes, UnopenedBoxes());
        // The sum takes in every prize of the chest, so the gold check holds only while the silver
        // chest gives nothing but gold. For the NFT box it is 0, leaving exactly the 1200.
        var chestGold = treasure.PrizeList.Sum(p => p!.PrizeNum);
        Assert.Equal(gold + 1200 + chestGold, Gold());
    }

    /// <summary>
    /// A refused start surfaces here as the RpcException of the call, before any room id is read.
    /// </summary>
    private async Task<string> StartAsync(int stage) =>
        (await Client.AnswerAsync<OfflineBattleResponse>(Player.Token,
            new OfflineBattleRequest { RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleStart, BattleType = Quest, DeckId = 1, TargetId = stage })).RoomId!;

    /// <summary>
    /// The stage is not sent again: the room id alone links the end to the battle that was started.
    /// </summary>
    private Task<OfflineBattleResponse> EndAsync(string room, eBattleUserResult outcome) =>
        Client.AnswerAsync<OfflineBattleResponse>(Player.Token, new OfflineBattleRequest
        {
            RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleEnd,
            BattleType = Quest,
            DeckId = 1,
            RoomId = room,
            EndData = new ProtoBattleEndData { Result = (int)outcome, SoulNum = 1 },
        });

    private async Task<int[]> ClearedAsync() =>
        (await Client.AnswerAsync<QuestBattleHomeResponse>(Player.Token, new QuestBattleHomeRequest { RequestBf = (int)QuestBattleHomeRequest.RequestFlg.Home })).ClearedQuestBattleStageIdList!;

    /// <summary>
    /// Only reads, so the session is disposed without a commit.
    /// </summary>
    private long UserIdOf(string userCode)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        return sql.Scalar<long>("SELECT user_id FROM players WHERE user_code = $code", ("$code", userCode));
    }

    /// <summary>
    /// Writes the clears without a battle and without the admission rules, which is how players
    /// with no trophies come to have cleared 301. The stages of one call are committed together.
    /// </summary>
    private void Clear(long userId, params int[] stages)
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        foreach (var stage in stages) new QuestClears(sql, userId).Add(stage, Server.Clock.Now);
        sql.Commit();
    }

    private int[] UnopenedBoxes()
    {
        var me = UserIdOf(Player.UserCode);
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        var boxes = new NftBoxRecords(sql, me).Unopened(Server.Clock.Now).Select(b => b.ChestId).ToArray();
        sql.Commit();
        return boxes;
    }

    private void SetTrophies(int trophies)
    {
        // Looked up before the session below is opened, because UserIdOf begins one of its own and
        // the two must not overlap.
        var me = UserIdOf(Player.UserCode);
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        new Accounts(sql).SetTrophies(me, trophies);
        sql.Commit();
    }

    /// <summary>
    /// Counts item 3 in the player's holdings, through a fresh session each time, so it sees what
    /// the server has committed by then.
    /// </summary>
    private int Gold()
    {
        var me = UserIdOf(Player.UserCode);
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = database.BeginAsync().GetAwaiter().GetResult();
        return new Holdings(sql, me).Items().Find(i => i.ItemId == 3).Count;
    }
}
