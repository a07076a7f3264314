/*
 * Resolves the cards that two human members chose and checks the resulting order, actions, mana,
 * special points and cool times. The constructor begins a turn in a new room for each test, since
 * the resolution needs gauges, mana and hands to be in place. A test then goes through three
 * steps: Choose puts a card in a hand and describes the choice, Send hands in a member's choices
 * with the time left, and OnRecv_SelectExecuteCardRequest resolves the turn. Both teams send in
 * each test, even with no card.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.Fixtures.BattleContent;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Turn;

/// <summary>
/// The turn-end resolution of chosen cards, in a room of two human members (no computer player
/// chooses). Unique ids: the Player team's Guardian 1, Psychic 2, Ninja 3 on cells 0 to 2, the
/// Enemy team's 4, 5, 6; speeds 9, 11 and 13.
/// </summary>
public class TurnEndTests
{
    /// <summary>
    /// Offline mode is switched off by the initializer, which runs before Load, so the room is
    /// loaded with the setting in place.
    /// </summary>
    private readonly SimulatedBattleRoom _room =
        new SimulatedBattleRoom(1, BattleType.Arena, OneVersusOne(), BattleContent.Create()) { IsOfflineMode = false }.Load();

    public TurnEndTests() => BattleLogicTurnBeginFunctions.TurnBegin(_room);

    /// <summary>Puts the card into its caster's hand and chooses it for the caster, aimed at a cell.</summary>
    private SelectCardInfo Choose(UnitParam caster, int card, eTeam targetTeam, int cell)
    {
        // The new card goes to the end of the hand, so its index is the hand's count minus one.
        // The index holds only while no earlier card leaves the hand, so send the choice before
        // resolving.
        _room.Facade.AddHandCard(new BattleLogicDeckCard(caster.UniqueId!, new BattleCardParameter(card, 1, 0)));
        return new SelectCardInfo
        {
            CasterUniqueId = caster.UniqueId!.MakePacket(),
            TableIndex = _room.State.GetDeck(caster.CurrentTeam, false)!.Hands.Count - 1,
            TargetTeam = targetTeam,
            SelectedCell = cell,
        };
    }

    /// <summary>
    /// The team's number serves as the member index, which works because the room has one member
    /// per team. Calling it without cards ends the member's turn with nothing chosen.
    /// </summary>
    private void Send(eTeam team, float remainingTime, params SelectCardInfo[] cards) =>
        _room.SelectExecuteCard.SelectExecuteCardRequestLogic(
            _room.Members[(int)team].Profile!, new SelectExecuteCardRequest { CardInfos = cards, TurnRemainingTime = remainingTime });

    /// <summary>
    /// Packets without a card, such as the first one that only reports mana, are left out, so the
    /// pairs show just the cards played, in order.
    /// </summary>
    private static IEnumerable<(int Caster, int Card)> CardActions(TurnEndResponce answer) =>
        answer.ActionInfo!.Where(a => a.Card is not null).Select(a => (a.CasterUniqueId!.UniqueId, a.Card!.CardVariationId));

    [Fact]
    public void A_summon_acting_at_once_during_the_third_action_is_appended_acts_next_and_the_fourth_entry_is_passed_over()
    {
        BattlePlayerFunctions.ChangePlayerMana(_room.Player(eTeam.Player), 12);
        var rush = Choose(_room.Unit(eTeam.Player, 1), RushCall, eTeam.Player, 3);
        var strike = Choose(_room.Unit(eTeam.Enemy, 1), Strike, eTeam.Player, 0);
        Send(eTeam.Player, 0, rush);
        Send(eTeam.Enemy, 0, strike);
        // Read before the resolution, because that is where the cost is taken.
        var enemyMana = BattlePlayerFunctions.GetMana(_room.Player(eTeam.Enemy));

        var answer = BattleLogicTurnEndExecuteCard.OnRecv_SelectExecuteCardRequest(_room);

        // The summon, unit 7, is appended at the end although it acts straight after unit 2; the
        // list is not sorted again.
        Assert.Equal([3, 6, 2, 5, 1, 4, 7], answer.OrderDatas!.Select(o => o.UniqueId!.UniqueId));
        var appended = answer.OrderDatas![6];
        // The summon's gauge is first set when every gauge is reset at the end of the turn.
        Assert.Equal((eTeam.Player, 3, 0), (appended.Team, appended.CellIndex, appended.ATB));
        Assert.Equal([FamiliarBite], appended.SelectedCards!.Select(c => c.Card!.CardVariationId));
        Assert.Equal([(2, RushCall), (7, FamiliarBite)], CardActions(answer));
        Assert.Equal([RushCall, FamiliarBite], answer.CardInfo!.Cards!.Select(c => c.Card!.CardVariationId));
        Assert.Equal(2, _room.ActionPlayCount);
        // Unit 5 is the fourth entry and is passed over, so its Strike is missing from the actions
        // above, yet its cost of 2 mana has been paid.
        Assert.Equal(enemyMana - 2, BattlePlayerFunctions.GetMana(_room.Player(eTeam.Enemy)));
    }

    /// <summary>
    /// Units 3 and 6 share speed 13. The team with more time left gets one extra point, 13 * 10 + 1
    /// = 131 against 130, and on equal times the Player team gets it.
    /// </summary>
    [Theory]
    [InlineData(10f, 3f, 3, 131)]
    [InlineData(3f, 10f, 6, 131)]
    [InlineData(5f, 5f, 3, 131)]
    public void The_team_with_more_time_left_acts_first_among_equal_speeds(float playerTime, float enemyTime, int first, int gauge)
    {
        Send(eTeam.Player, playerTime);
        Send(eTeam.Enemy, enemyTime);

        var answer = BattleLogicTurnEndExecuteCard.OnRecv_SelectExecuteCardRequest(_room);

        Assert.Equal((first, gauge), (answer.OrderDatas![0].UniqueId!.UniqueId, answer.OrderDatas[0].ATB));
        Assert.Equal(130, answer.OrderDatas[1].ATB);
        Assert.Equal(1, _room.State.CurrentGameTurn);
        // After the turn every gauge is back to speed times ten, so neither the extra point nor
        // anything else added carries over.
        Assert.All(_room.State.Units, unit => Assert.Equal(BattleUnitParamFunctions.GetSpeed(unit) * 10, unit.CurrentATB));
    }

    /// <summary>
    /// Sweep costs 3 mana and so earns 30. Sudden death raises that by half to 45, and 290 + 30
    /// stops at the ceiling of 300.
    /// </summary>
    [Theory]
    [InlineData(0, false, 30)]
    [InlineData(0, true, 45)]
    [InlineData(290, false, 300)]
    public void A_hand_card_earns_ten_special_points_per_mana_paid(int before, bool suddenDeath, int after)
    {
        var player = _room.Player(eTeam.Player);
        BattlePlayerFunctions.SetSpecialPoint(player, before);
        _room.State.SetSuddenDeathMode(suddenDeath);
        Send(eTeam.Player, 0, Choose(_room.Unit(eTeam.Player, 2), Sweep, eTeam.Enemy, 0));
        Send(eTeam.Enemy, 0);

        BattleLogicTurnEndExecuteCard.OnRecv_SelectExecuteCardRequest(_room);

        Assert.Equal(after, BattlePlayerFunctions.GetSpecialPoint(player));
    }

    [Fact]
    public void A_disable_gain_buff_takes_back_what_was_really_earned()
    {
        var player = _room.Player(eTeam.Player);
        // From 290 only 10 of the 30 points fit under 300. The buff must take back those 10;
        // taking back the full 30 would leave 270.
        BattlePlayerFunctions.SetSpecialPoint(player, 290);
        var caster = _room.Unit(eTeam.Player, 2);
        caster.Buffs.AddBuff(BuffFixture.MakeBuff(SampleMasterData.DisableGainSpBuff, 1, 3, owner: caster.UniqueId!.UniqueId));
        Send(eTeam.Player, 0, Choose(caster, Sweep, eTeam.Enemy, 0));
        Send(eTeam.Enemy, 0);

        BattleLogicTurnEndExecuteCard.OnRecv_SelectExecuteCardRequest(_room);

        Assert.Equal(290, BattlePlayerFunctions.GetSpecialPoint(player));
    }

    [Fact]
    public void The_first_packet_carries_only_every_player_s_mana_after_paying()
    {
        Send(eTeam.Player, 0, Choose(_room.Unit(eTeam.Player, 0), Strike, eTeam.Enemy, 0));
        Send(eTeam.Enemy, 0, Choose(_room.Unit(eTeam.Enemy, 2), Sweep, eTeam.Player, 1));

        var answer = BattleLogicTurnEndExecuteCard.OnRecv_SelectExecuteCardRequest(_room);

        var first = answer.ActionInfo![0];
        // Strike costs 2 and Sweep 3. Both are already paid in the first packet, before any card
        // is played.
        Assert.Equal([InitializeMana - 2, InitializeMana - 3], first.Energies!);
        Assert.Null(first.Card);
        Assert.Empty(first.EffectPackets!);
        Assert.Equal(Packet_CardInfo.eTurnPhase.TurnEnd, answer.CardInfo!.TurnPhase);
        // Unit 6 with speed 13 acts before unit 1 with speed 9, whatever the order in which the
        // choices were sent.
        Assert.Equal([(6, Sweep), (1, Strike)], CardActions(answer));
        Assert.Equal([Sweep], answer.OrderDatas![1].SelectedCards!.Select(c => c.Card!.CardVariationId));
    }

    [Fact]
    public void A_card_with_a_cool_time_leaves_the_hand_and_cools_down_for_its_caster()
    {
        var swift = _room.Unit(eTeam.Player, 0);
        Send(eTeam.Player, 0, Choose(swift, Swift, eTeam.Player, 0));
        Send(eTeam.Enemy, 0);
        // Counted after Choose has added the card, so one card fewer afterwards means that the
        // played card itself left.
        var handBefore = _room.State.GetDeck(eTeam.Player, false)!.Hands.Count;

        var answer = BattleLogicTurnEndExecuteCard.OnRecv_SelectExecuteCardRequest(_room);

        Assert.Equal(2, swift.GetCoolTimeTable(Swift));
        Assert.Equal(handBefore - 1, _room.State.GetDeck(eTeam.Player, false)!.Hands.Count);
        // The 91 is speed 9 times ten plus the point the Player team gets on equal times; the
        // haste comes on top and lifts the unit to the head of the order.
        Assert.Equal(HasteAdditionATB + 91, answer.OrderDatas![0].ATB);
    }
}
