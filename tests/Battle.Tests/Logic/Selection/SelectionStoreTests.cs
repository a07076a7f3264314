/*
 * Runs the selection store with IsAuthority off, where the cards a player sends are kept without
 * checks and just the repeats are removed. Send passes one request to the store; it overwrites the
 * sender's entry, marks his turn as ended and answers whether the whole turn is over. Entries are
 * ordered by room index, not by user id or order of arrival: 101 is index 0 and 201 is index 1.
 * BeginTurn clears the entries for the next round, and RequireTurnEndTimeUp flags the players who
 * have not ended yet.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.RulesTestRoom;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Selection;

/// <summary>The store as the client's copy keeps it: selections as sent, without the host's checks.</summary>
public class SelectionStoreTests
{
    private readonly RulesTestRoom _room = new() { IsAuthority = false };

    private static UserProfile User(long id) => new() { UserId = id };

    /// <summary>
    /// The caster is the same for each card, so two cards differ just in table index and Special
    /// unless a test changes the caster.
    /// </summary>
    private static SelectCardInfo Card(int tableIndex, bool special = false) =>
        new() { CasterUniqueId = new Packet_UniqueId { UniqueId = 1 }, TableIndex = tableIndex, Special = special };

    /// <summary>
    /// Passing null for cards sends a request without any card list, which differs from sending an
    /// empty array.
    /// </summary>
    private SelectExecuteCardResponce Send(long userId, float time, params SelectCardInfo[]? cards) =>
        _room.SelectExecuteCard.SelectExecuteCardRequestLogic(User(userId), new SelectExecuteCardRequest { CardInfos = cards, TurnRemainingTime = time });

    [Fact]
    public void Repeated_table_index_and_special_pairs_keep_the_first_sent()
    {
        SelectCardInfo[] cards = [Card(2), Card(2), Card(0, special: true), Card(0)];
        // A different caster does not save the second card: repeats are judged by table index and
        // Special alone. Cards 2 and 3 share index 0 but differ in Special, so both stay.
        cards[1].CasterUniqueId = new Packet_UniqueId { UniqueId = 9 };
        Send(101, 12.5f, cards);

        var entry = _room.SelectExecuteCard.PlayerDatas[0];
        Assert.Equal([cards[0], cards[2], cards[3]], entry.ExecuteCards);
        Assert.True(entry.IsTurnEnd);
        Assert.Equal(12.5f, entry.TurnRemainingTime);
    }

    [Fact]
    public void The_answer_names_the_sender_and_tells_when_every_player_has_ended()
    {
        var first = Send(201, 3f, Card(0));
        Assert.Equal((201L, false), (first.UserId, first.IsTurnEnd));
        // By room index: the Player team's member (101) is index 0 and has not ended.
        Assert.Equal([true, false], _room.SelectExecuteCard.RequireTurnEndTimeUp(_room).IsTimeOver!);

        // A request with no card list still ends the sender's turn and leaves him an empty
        // selection.
        var second = Send(101, 0f, null);
        Assert.Equal((101L, true), (second.UserId, second.IsTurnEnd));
        Assert.Empty(_room.SelectExecuteCard.PlayerDatas[0].ExecuteCards);
        Assert.Equal([false, false], _room.SelectExecuteCard.RequireTurnEndTimeUp(_room).IsTimeOver!);
    }

    [Fact]
    public void A_second_request_replaces_the_selection_and_the_time()
    {
        Send(101, 20f, Card(0), Card(1));
        Send(101, 5f, Card(3));
        var entry = _room.SelectExecuteCard.PlayerDatas[0];
        // The selection is replaced, not merged: cards 0 and 1 from the first request are gone.
        Assert.Equal([3], entry.ExecuteCards.Select(card => card.TableIndex));
        Assert.Equal(5f, entry.TurnRemainingTime);
        Assert.True(entry.IsTurnEnd);
    }

    [Fact]
    public void Turn_begin_resets_every_entry()
    {
        Send(101, 20f, Card(0));
        Send(201, 10f, Card(1));
        _room.SelectExecuteCard.BeginTurn();
        Assert.All(_room.SelectExecuteCard.PlayerDatas, entry =>
        {
            Assert.Empty(entry.ExecuteCards);
            Assert.False(entry.IsTurnEnd);
            Assert.Equal(0f, entry.TurnRemainingTime);
        });
        // After the reset nobody has ended, so both players would be reported as over time.
        Assert.Equal([true, true], _room.SelectExecuteCard.RequireTurnEndTimeUp(_room).IsTimeOver!);
        Assert.False(_room.SelectExecuteCard.IsTurnEnd);
    }

    [Fact]
    public void In_a_2v2_arena_battle_against_computers_two_ended_players_end_the_turn()
    {
        var room = new RulesTestRoom(BattleType.Arena_2v2, twoVersusTwo: true) { IsAuthority = false, Is2v2ArenaCPUBattle = true };
        var store = room.SelectExecuteCard;
        Assert.Equal(4, store.PlayerDatas.Count);
        Assert.False(store.SelectExecuteCardRequestLogic(User(101), new SelectExecuteCardRequest()).IsTurnEnd);
        // Two of the four players have ended, which is enough for the answer here. IsTurnEnd still
        // waits for all four, so the two conditions are read separately below.
        Assert.True(store.SelectExecuteCardRequestLogic(User(102), new SelectExecuteCardRequest()).IsTurnEnd);
        Assert.False(store.IsTurnEnd);
        Assert.True(store.Is2v2CpuTurnEnd);
        Assert.Equal([false, false, true, true], store.RequireTurnEndTimeUp(room).IsTimeOver!);
    }

    [Fact]
    public void An_unknown_sender_changes_nothing_and_is_logged()
    {
        // One real player has already ended, so a stranger wrongly counted as the second would
        // make the answer's IsTurnEnd true.
        Send(201, 1f, Card(0));
        var answer = Send(999, 9f, Card(1));
        Assert.Equal((999L, false), (answer.UserId, answer.IsTurnEnd));
        Assert.All(_room.SelectExecuteCard.PlayerDatas, entry => Assert.DoesNotContain(entry.ExecuteCards, card => card.TableIndex == 1));
        Assert.False(_room.SelectExecuteCard.PlayerDatas[0].IsTurnEnd);
        Assert.Contains(_room.Log.Errors, line => line.Contains("userId=999"));
    }

    [Fact]
    public void An_empty_store_counts_as_ended()
    {
        var room = new RulesTestRoom { IsAuthority = false };
        // With a count of 0 there are no entries, so "every player has ended" holds trivially,
        // while the 2v2 computer condition does not.
        var store = new BattleLogicSelectExecuteCard(room, 0);
        Assert.True(store.IsTurnEnd);
        Assert.False(store.Is2v2CpuTurnEnd);
        Assert.Empty(store.RequireTurnEndTimeUp(room).IsTimeOver!);
    }
}
