/*
 * Exercises the checks applied to a member's card choices when the room holds authority, and the
 * case where IsAuthority is false and they are skipped. The constructor builds a fresh board for
 * each test, and the choices are aimed at it. Kept sends a request and reads back the list stored
 * for that sender, so a refused choice shows as a missing element rather than as an exception.
 * Repeats are removed first and the remaining choices are checked afterwards, and the sender's
 * turn counts as ended even when nothing is kept.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.RulesTestRoom;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Selection;

/// <summary>What the server and the host refuse from a member before keeping his selection.</summary>
public class SelectionCheckTests
{
    private readonly RulesTestRoom _room = new();
    private readonly UnitParam _caster;
    private readonly UnitParam _ally;
    private readonly UnitParam _enemy;
    private readonly int _attack;

    public SelectionCheckTests()
    {
        _caster = _room.AddUnit(eTeam.Player, 0);
        _ally = _room.AddUnit(eTeam.Player, 1);
        _enemy = _room.AddUnit(eTeam.Enemy, 0);
        // Cell 3 must be occupied, so that the blocked cell case is refused although a unit stands
        // there, unlike the empty cell 4.
        _room.AddUnit(eTeam.Enemy, 3);
        _attack = _room.AddCard(901, 2, effects: EffectType.Damage);
        // The caster's and the ally's cards share the Player team's hand in this order, so table
        // index 0 is the caster's and index 1 the ally's.
        _room.AddHandCard(_caster, _attack);
        _room.AddHandCard(_ally, _attack);
        _room.AddHandCard(_enemy, _attack);
        _room.AddSpecialCard(_caster, _room.AddCard(902, 1, special: true, effects: EffectType.Damage));
    }

    private List<SelectCardInfo> Kept(long userId, params SelectCardInfo[] cards)
    {
        _room.SelectExecuteCard.SelectExecuteCardRequestLogic(new UserProfile { UserId = userId }, new SelectExecuteCardRequest { CardInfos = cards });
        // Entries sit at the member's index in the room. The user must be a member, because
        // FindIndex gives -1 for a stranger and the lookup then throws.
        return _room.SelectExecuteCard.PlayerDatas[_room.Members.FindIndex(m => m.Profile!.UserId == userId)].ExecuteCards;
    }

    [Fact]
    public void An_honest_selection_is_kept_as_sent()
    {
        // The first and third choices share table index 0 but differ in Special, so neither counts
        // as a repeat of the other.
        SelectCardInfo[] cards = [Choice(_caster, 0), Choice(_ally, 1, cell: 0), Choice(_caster, 0, special: true)];
        Assert.Equal(cards, Kept(101, cards));
    }

    public static TheoryData<string> Refused => ["enemy caster", "dead caster", "hand index", "card of another unit", "no special", "team Non", "team 2", "blocked cell", "empty cell", "quest skill", "no caster"];

    [Theory]
    [MemberData(nameof(Refused))]
    public void Choices_no_member_can_send_are_dropped(string kind)
    {
        // Each arm spoils one thing in an otherwise acceptable choice. The name "no caster" has no
        // arm and lands in the default, as would a misspelt name.
        var choice = kind switch
        {
            "enemy caster" => Choice(_enemy, 0),
            "dead caster" => Choice(_ally, 1),
            "hand index" => Choice(_caster, 5),
            "card of another unit" => Choice(_caster, 1),
            "no special" => Choice(_ally, 0, special: true),
            "team Non" => Choice(_caster, 0, targetTeam: eTeam.Non),
            "team 2" => Choice(_caster, 0, targetTeam: (eTeam)2),
            "blocked cell" => Choice(_caster, 0, cell: 3),
            "empty cell" => Choice(_caster, 0, cell: 4),
            "quest skill" => Choice(_caster, 0),
            _ => new SelectCardInfo { TableIndex = 0, TargetTeam = eTeam.Enemy },
        };
        // The dead caster and quest skill choices are well formed above; only the changes made
        // here turn them into refused ones.
        if (kind == "dead caster")
            _ally.Fluctuance.Dead = true;
        if (kind == "quest skill")
            choice.SkillIdFromQuestBattleEnemy = _attack;

        Assert.Empty(Kept(101, choice));
        // Ending the turn does not depend on a choice surviving the checks.
        Assert.True(_room.SelectExecuteCard.PlayerDatas[0].IsTurnEnd);
    }

    [Fact]
    public void A_repeat_is_dropped_before_any_check_so_the_first_choice_sent_holds_its_card()
    {
        var refused = Choice(_caster, 0, cell: 4);
        var valid = Choice(_caster, 0);
        // Both choices have table index 0 and Special false. The refused one comes first, so the
        // valid one is removed as its repeat, and then the refused one fails its own check.
        Assert.Empty(Kept(101, refused, valid));
        Assert.Equal([valid], Kept(101, valid, refused));
    }

    [Fact]
    public void Missing_entries_are_dropped_like_any_choice_no_member_can_send()
    {
        var valid = Choice(_caster, 0);
        // The entry without a caster uses index 1, not 0, so it is dropped by the check and not as
        // a repeat of the valid choice.
        Assert.Equal([valid], Kept(101, null!, valid, null!, new SelectCardInfo { TableIndex = 1 }));
    }

    [Fact]
    public void The_second_player_of_a_team_sends_only_for_his_own_units()
    {
        var room = new RulesTestRoom(BattleType.Arena_2v2, twoVersusTwo: true);
        var mine = room.AddUnit(eTeam.Player, 0, second: true);
        var partner = room.AddUnit(eTeam.Player, 1);
        room.AddUnit(eTeam.Enemy, 0);
        var card = room.AddCard(901, 1, effects: EffectType.Damage);
        room.AddHandCard(mine, card);
        // The partner's card is placed in the second player's own hand, so index 1 exists there
        // and the choice can be refused only for its caster.
        BattleLogicDeckFunctions.AddHandCard(room.Deck(eTeam.Player, true), new BattleLogicDeckCard(partner.UniqueId!, new BattleCardParameter(card, 1, 0)));
        room.SelectExecuteCard.SelectExecuteCardRequestLogic(new UserProfile { UserId = 102 },
            new SelectExecuteCardRequest { CardInfos = [Choice(mine, 0), Choice(partner, 1)] });
        Assert.Equal([mine.UniqueId!.UniqueId], room.SelectExecuteCard.PlayerDatas[1].ExecuteCards.Select(c => c.CasterUniqueId!.UniqueId));
    }

    [Fact]
    public void The_clients_copy_keeps_selections_unchecked()
    {
        _room.IsAuthority = false;
        // With authority this would be refused, as the caster is an enemy and cell 8 is empty.
        var choice = Choice(_enemy, 7, cell: 8);
        Assert.Equal([choice], Kept(101, choice));
    }

    /// <summary>
    /// The claimed time ends up between 0 and 45. NaN compares false with both bounds, so an
    /// ordinary comparison clamp could let it through; here it has to become 0.
    /// </summary>
    [Theory]
    [InlineData(1e30f, 45f)]
    [InlineData(float.PositiveInfinity, 45f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(-3f, 0f)]
    [InlineData(12.5f, 12.5f)]
    public void The_remaining_time_a_member_claims_is_kept_within_one_turn(float claimed, float kept)
    {
        _room.SelectExecuteCard.SelectExecuteCardRequestLogic(new UserProfile { UserId = 101 }, new SelectExecuteCardRequest { TurnRemainingTime = claimed });
        Assert.Equal(kept, _room.SelectExecuteCard.PlayerDatas[0].TurnRemainingTime);
    }
}
