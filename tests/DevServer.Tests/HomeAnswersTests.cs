/*
 * Checks several small answers that a new player's client asks for, against a server configured to
 * start players in arena class 3. Arena and Scheme wrap the two requests that are repeated; the
 * other requests are built in place. Most tests read a state, send a request, and read the state
 * again, so that both a grant and a refusal are confirmed by what the server kept.
 */
using Grpc.Core;
using Quorin.DevServer.Hosting;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The answers the home screen asks for, with the developer switch that starts new players in
/// class 3: the arena standing, serial codes once per player, the chest lists, the chest opening
/// and the guild detail only of what is the player's own, and name changes checked by the server.
/// </summary>
public sealed class HomeAnswersTests : ServerTest
{
    /// <summary>
    /// Copies the options with one value changed, so the rest of the test setup stays as the base
    /// class made it.
    /// </summary>
    protected override DevServerOptions Configure(DevServerOptions options) => options with { NewPlayersArenaClass = 3 };

    [Fact]
    public async Task ANewPlayerStandsHalfWayIntoTheChosenClassSoThatALostBattleKeepsItThere()
    {
        var arena = await Arena();
        // The room id from the start has to be sent back with the end, since it tells the server
        // which battle is being settled.
        var room = (await Client.AnswerAsync<OfflineBattleResponse>(Player.Token, new OfflineBattleRequest
        {
            RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleStart, BattleType = 1, DeckId = 1, TargetId = 3,
        })).RoomId;
        await Client.AnswerAsync<OfflineBattleResponse>(Player.Token, new OfflineBattleRequest
        {
            RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleEnd, BattleType = 1, DeckId = 1, RoomId = room,
            EndData = new ProtoBattleEndData { Result = (int)Velloran.Quorin.Logic.BattleLogicDefine.eBattleUserResult.Lose },
        });

        // Class 3 spans 500 to 999 trophies.
        Assert.Equal((750, 3), (arena.TrophyNum, arena.ArenaClass));
        var lost = await Arena();
        // The loss costs 20 trophies: 750 becomes 730, still above the class floor of 500.
        Assert.Equal((730, 3), (lost.TrophyNum, lost.ArenaClass));
    }

    /// <summary>
    /// For a class with one above it the result is the midpoint of the two floors: class 3 gives
    /// 500 + (1000 - 500) / 2 = 750. Class 8 has none above, so it takes half the span from 7 to 8:
    /// 4500 + (4500 - 3300) / 2 = 5100. Class 9 is not in the table and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(3, 750)]
    [InlineData(7, 3900)]
    // The top class: as far above its floor as half the span below it.
    [InlineData(8, 5100)]
    [InlineData(9, 0)]
    public void TheSeededTrophiesOfAClassLieHalfWayIntoIt(int arenaClass, int trophies)
    {
        (int, int)[] classes = [(1, 0), (2, 200), (3, 500), (4, 1000), (5, 1600), (6, 2400), (7, 3300), (8, 4500)];

        Assert.Equal(trophies, Login.TokenEndpoint.SeedTrophies(classes, arenaClass));
    }

    private async Task<ProtoUserArenaData> Arena() =>
        (await Client.AnswerAsync<ArenaResponse>(Player.Token, new ArenaRequest { RequestBf = (int)ArenaRequest.RequestFlg.GetTopInfo })).UserArenaData!;

    [Fact]
    public async Task ASerialGrantsItsItemsOncePerPlayerAndAnUnknownOneNothing()
    {
        // Item 3 is read before the first code, as the base for the total checked at the end.
        var gold = (await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList })).UserItemList!.Single(item => item!.ItemId == 3)!.Num;
        var first = await Scheme(Player.Token, "WELCOME2026");
        var again = await Scheme(Player.Token, "WELCOME2026");
        var unknown = await Scheme(Player.Token, "NOSUCHCODE");
        var other = await Client.SignInAsync();
        var otherPlayer = await Scheme(other.Token, "WELCOME2026");

        Assert.Equal(("0", 3, 1000), (first.Message, first.ProtoSchemePrizeList![0]!.PrizeValue, first.ProtoSchemePrizeList[0]!.PrizeNum));
        // A used code is reported by message 103 with an empty prize list, not by an exception; an
        // unknown code gives 101.
        Assert.Equal(("103", 0), (again.Message, again.ProtoSchemePrizeList!.Length));
        Assert.Equal("101", unknown.Message);
        Assert.Equal("0", otherPlayer.Message);
        var items = await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList });
        // Three codes were sent for this player, yet the total rises by 1000 just once.
        Assert.Equal(gold + 1000, items.UserItemList!.Single(item => item!.ItemId == 3)!.Num);
    }

    [Fact]
    public async Task ANewPlayerHoldsOnlyTheSampleNftBoxesAndNoChestOfAnotherCanBeOpened()
    {
        // Several flags in one request fill several lists of the same answer.
        var lists = await Client.AnswerAsync<TreasureChestResponse>(Player.Token, new TreasureChestRequest { RequestBf = 1 | 2 | 64 });
        Assert.Equal((3, 0), (lists.UserNftChestList!.Length, lists.UserTreasureChestList!.Length));

        // The player has no chest and no guild, so id 1 can belong to neither. The requests are of
        // different types, hence the plain batch call instead of a typed answer.
        foreach (var refused in new IRequest[]
        {
            new TreasureChestRequest { RequestBf = (int)TreasureChestRequest.RequestFlg.OpenEnd, UserTreasureChestId = 1 },
            new GuildRequest { RequestBf = (int)GuildRequest.RequestFlg.GuildDetail, GuildId = 1 },
        })
        {
            var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, refused));
            Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        }
    }

    /// <summary>
    /// Twenty characters are kept and 21 refused, as are blank names and names with a line break.
    /// The emoji takes two UTF-16 units and must come back unharmed.
    /// </summary>
    [Theory]
    [InlineData("Quorin Hero", true)]
    [InlineData("12345678901234567890", true)]
    [InlineData("123456789012345678901", false)]
    [InlineData("   ", false)]
    [InlineData("bad\nname", false)]
    [InlineData("smile\U0001F600", true)]
    public async Task ANewNameIsKeptOnlyWhenTheServerFindsItWithinTheRules(string name, bool kept)
    {
        var request = new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.UpdateStatus, Name = name };
        if (kept)
        {
            await Client.CallAsync(Player.Token, request);
        }
        else
        {
            var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, request));
            Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        }

        var status = await Client.AnswerAsync<UserStatusResponse>(Player.Token, new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status });
        // Works for both outcomes: an accepted name must be the stored one, and a refused name
        // must not have been stored despite the error.
        Assert.Equal(kept, status.UserStatus!.Name == name);
    }

    private Task<SchemeResponse> Scheme(string token, string value) =>
        Client.AnswerAsync<SchemeResponse>(token, new SchemeRequest { RequestBf = 2, SchemeValue = value });
}
