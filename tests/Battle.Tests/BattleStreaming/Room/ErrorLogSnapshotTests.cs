/*
 * Pins the error-log snapshot that a room builds from its logged join and selection requests, and
 * the small methods of the battle records. The snapshot tests that use a room drive it through
 * joins and selections, then call GetErrorLogTextFormat. The index-by-index test skips the room
 * and hands ErrorLogTextFormat.Create a join and packets made by hand, so that it can hold values
 * such as a null charm. The remaining tests build records directly and share no state with each
 * other.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Quorin.Battle.Tests.Fixtures.RoomFixture;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.BattleStreaming.Room;

/// <summary>The error-log snapshot of a room and the small methods of the battle records.</summary>
public class ErrorLogSnapshotTests
{
    /// <summary>
    /// The player selects first and the enemy second, which lets the test tell the order of the
    /// joins from the order of the selections in the snapshot.
    /// </summary>
    [Fact]
    public void The_snapshot_lists_each_member_of_the_last_join_with_its_deck_and_the_latest_selections()
    {
        var room = NewRoom().InFirstTurn();
        // The choice is made from the last turn-begin answer, so the caster id and table index
        // sent below belong to a card that is really in the hand.
        var begin = room.Responces.OfType<TurnBeginInfoResponce>().Last();
        var cards = ScriptedChoice.Choose(begin, 0, eTeam.Player);
        room.Request(room.Profile(PlayerId), new SelectExecuteCardRequest { CardInfos = cards });
        // CardInfos is left unset here, and the snapshot must still show an empty array for this
        // member.
        room.Request(room.Profile(EnemyId), new SelectExecuteCardRequest());

        var snapshot = room.GetErrorLogTextFormat();

        Assert.Equal([PlayerId, EnemyId], snapshot.Join.Select(u => u.UserId));
        Assert.Equal("user101", snapshot.Join[0].UserName);
        var guardian = snapshot.Join[0].Formation[0];
        // The default formation's first entry is the Guardian at level 1 in cell 0; its card ids
        // and card levels are parallel arrays, four of each.
        Assert.Equal((BattleContent.Guardian, 1, 0), (guardian.UnitId, guardian.Lv, guardian.Cell));
        Assert.Equal([BattleContent.Strike, BattleContent.Mend, BattleContent.Call, BattleContent.Swift], guardian.CardId);
        Assert.Equal([1, 1, 1, 1], guardian.CardLv);
        Assert.Equal((BattleContent.Sanctuary, 1, 0), (guardian.SpecialId, guardian.SpecialLv, guardian.WeaponId));
        Assert.Empty(guardian.CharmId);

        // Selections are listed newest first: the enemy sent last and stands at index 0, the
        // player at index 1. The join list above keeps player before enemy.
        Assert.Equal([EnemyId, PlayerId], snapshot.Selects.Select(s => s.UserId));
        Assert.Empty(snapshot.Selects[0].CardInfos!);
        var chosen = Assert.Single(snapshot.Selects[1].CardInfos!);
        Assert.Equal((cards[0].CasterUniqueId, cards[0].TableIndex, cards[0].SelectedCell, eTeam.Enemy), (chosen.CasterUniqueId, chosen.TableIndex, chosen.SelectedCell, chosen.TargetTeam));
    }

    [Fact]
    public void A_2v2_member_s_deck_in_the_snapshot_leaves_out_the_reserve_unit()
    {
        var room = NewRoom(BattleType.Arena_2v2);
        // Four units are sent for one member of a 2v2 room. The fourth is the reserve unit, so the
        // snapshot's formation has 3 entries.
        room.RequestForServer(Join(PlayerId, eTeam.Player, formations: FourUnits()));

        var snapshot = room.GetErrorLogTextFormat();

        Assert.Equal(3, Assert.Single(snapshot.Join).Formation.Length);
    }

    /// <summary>
    /// Create is called without a room, and nearly every field gets a number of its own, so that a
    /// value copied into the wrong field or index shows up in the asserts.
    /// </summary>
    [Fact]
    public void A_formation_s_passives_weapon_and_charm_slots_are_copied_index_by_index()
    {
        var formation = new BattleFormationParameter
        {
            Unit = new UnitParameter { NftUnitId = 77, UnitId = 5, Lv = 3, PassiveIds = [new PassiveParameter(301, 2), new PassiveParameter(302, 1)] },
            Cell = 4,
            Cards = [],
            Special = new CardParameter(9, 2),
            Weapon = new WeaponParameter(5001, 1),
            Charms = [new CharmParameter(4001, 1), null!, new CharmParameter(4101, 2)],
        };
        var join = new JoinResponce { Profiles = [new UserProfile { UserId = 1 }], FormInfos = [new PlayerFormInfo { Team = new BattleTeamParameter { Formations = [formation] } }] };
        // A turn-start request carries no card list. It is still listed under Selects, with
        // CardInfos null, unlike the empty array of a selection without cards.
        var other = new BattleRequestPacket { Sender = new UserProfile { UserId = 1 }, Request = new TurnStartRequest() };

        var snapshot = ErrorLogTextFormat.Create(join, [other]);

        var entry = Assert.Single(Assert.Single(snapshot.Join).Formation);
        Assert.Equal((77L, 5, 3, 4, 9, 2, 5001), (entry.NftUnitId, entry.UnitId, entry.Lv, entry.Cell, entry.SpecialId, entry.SpecialLv, entry.WeaponId));
        Assert.Equal([301, 302], entry.PassiveId);
        Assert.Equal([2, 1], entry.PassiveLv);
        // A null charm keeps its slot as 0 instead of being skipped: charms 4001, null, 4101
        // become 4001, 0, 4101, so a charm's index still tells its slot.
        Assert.Equal([4001, 0, 4101], entry.CharmId);
        Assert.Null(Assert.Single(snapshot.Selects).CardInfos);
    }

    [Fact]
    public void A_room_without_a_logged_join_has_no_snapshot()
    {
        // The snapshot is built from a join, and this room has taken none, so the call throws
        // rather than returning an empty snapshot.
        Assert.Throws<InvalidOperationException>(() => NewRoom().GetErrorLogTextFormat());
    }

    /// <summary>
    /// The first row meets all three conditions. The other rows each change just one of them, the
    /// result, the phase or the end type, and one change is enough to turn the answer to false.
    /// </summary>
    [Theory]
    [InlineData(BattleLogic.Phase.MatchingReady, eBattleServerResult.Draw, eBattleResultType.Disconnection, true)]
    [InlineData(BattleLogic.Phase.MatchingReady, eBattleServerResult.Win, eBattleResultType.Disconnection, false)]
    [InlineData(BattleLogic.Phase.BattleTurnWait, eBattleServerResult.Draw, eBattleResultType.Disconnection, false)]
    [InlineData(BattleLogic.Phase.MatchingReady, eBattleServerResult.Draw, eBattleResultType.ConnectionTimeOut, false)]
    public void Only_a_draw_by_disconnection_during_matching_ready_is_a_matching_disconnection(
        BattleLogic.Phase phase, eBattleServerResult result, eBattleResultType type, bool expected)
    {
        var end = new BattleEndResponce(eTeam.Non, result, null, 0, type, eTeam.Non, phase, eBattleResultDetail.None);

        Assert.Equal(expected, end.IsDisconnectMatchingError());
    }

    [Fact]
    public void A_deck_copy_has_its_own_formation_array_of_the_same_formations()
    {
        var deck = new BattleTeamParameter { Formations = BattleContent.ThreeUnits(), ReserveUnit = BattleContent.Entry(BattleContent.Ninja, 6, 0) };

        var copy = deck.Copy();
        // Writing to the copy's array must not reach the original: index 0 of the deck is still
        // the Guardian at the end. The formations themselves are shared, so changing a field
        // inside one would show in both decks.
        copy.Formations![0] = new BattleFormationParameter();

        Assert.NotSame(deck.Formations, copy.Formations);
        Assert.Same(deck.Formations![1], copy.Formations[1]);
        Assert.Same(deck.ReserveUnit, copy.ReserveUnit);
        Assert.Equal(BattleContent.Guardian, deck.Formations[0].GetUnitMasterId());
    }

    [Fact]
    public void Record_methods_read_their_units_charms_and_ids()
    {
        var formation = new BattleFormationParameter { Unit = new UnitParameter { UnitId = 12, Lv = 4 }, Charms = [new CharmParameter(7, 1)] };
        var card = new BattleCardParameter(60101, 3, 2);

        Assert.Equal((12, 4, true), (formation.GetUnitMasterId(), formation.GetUnitLv(), formation.IsValidUnit()));
        Assert.Equal([7], formation.GetUnitCharmIDs());
        Assert.Empty(new BattleFormationParameter().GetUnitCharmIDs());
        Assert.False(new BattleFormationParameter().IsValidUnit());
        // A reserve unit that is present but whose unit has no id set does not count as valid; the
        // next line passes because its unit has id 12.
        Assert.False(new BattleTeamParameter { ReserveUnit = new BattleFormationParameter { Unit = new UnitParameter() } }.IsValidReserveUnit());
        Assert.True(new BattleTeamParameter { ReserveUnit = formation }.IsValidReserveUnit());
        var duplicate = card.Duplicate();
        // Duplicate gives a new object with equal values, where the deck copy above shares its
        // formations.
        Assert.NotSame(card, duplicate);
        Assert.Equal((60101, 3, 2), (duplicate.CardVariationId, duplicate.SkillCardLv, duplicate.WeaponPassiveLv));
        Assert.True(new Packet_UniqueId { UniqueId = 3 }.Match(new Packet_UniqueId { UniqueId = 3 }));
        Assert.False(new Packet_UniqueId { UniqueId = 3 }.Match(null));
        Assert.False(new TurnBeginInfoResponce().IsGameEnd());
    }

    [Fact]
    public void A_battle_end_request_of_a_room_takes_its_turn_last_acting_team_and_phase()
    {
        // This room has not started a turn, which gives the request its resting values: turn 0, no
        // team, phase Matching and a draw.
        var empty = new BattleEndRequest(NewRoom(), eBattleResultType.Giveup);
        var room = NewRoom().InFirstTurn();

        var request = new BattleEndRequest(room, eBattleResultType.TimeUp);

        Assert.Equal((0, eTeam.Non, BattleLogic.Phase.Matching, eTeam.Non, eBattleServerResult.Draw), (empty.TurnCount, empty.LastActionTeam, empty.EndPhase, empty.WinTeam, empty.Result));
        // A room in its first turn stands in BattleTurnWait, and the request takes that phase as
        // its end phase.
        Assert.Equal((eBattleResultType.TimeUp, BattleLogic.Phase.BattleTurnWait, eBattleResultDetail.None), (request.ResultType, request.EndPhase, request.ResultDetail));
        Assert.Null(request.PlayerDatas);
    }
}
