/*
 * Tests which cards, specials and cells the computer player picks, and how many random numbers it
 * uses in doing so. Room prepares a seeded battle with an empty enemy hand and no cool times, Hand
 * deals the cards, and Choose runs the AI and returns its selection. DrawsOf compares a used room
 * with fresh ones to count draws, which matters because one extra draw shifts every later random
 * result of the battle. Further cases cover scripted quest skills and the actions queued for
 * summons.
 */
using Quorin.Battle.Tests.Fixtures;
using Quorin.Battle.Tests.Logic.Quest;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.BattleContent;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Ai;

/// <summary>
/// The computer player of the Enemy team (room player index 1) choosing from a hand the test
/// lays out; the Player team's units stand on cells 0 to 2.
/// </summary>
public class CpuAiTests
{
    /// <summary>
    /// Clearing comes after Load, so that the test alone decides the enemy's hand and no card is
    /// blocked by a cool time at the start. Giving a quest parameter switches the room from an
    /// arena battle to a quest battle.
    /// </summary>
    private static SimulatedBattleRoom Room(int seed = 1, int arenaClass = 10, BattleLogic.PlayerData[]? members = null, QuestBattleParameter? quest = null)
    {
        var room = new SimulatedBattleRoom(
            seed, quest is null ? BattleType.Arena : BattleType.QuestBattle, members ?? OneVersusOne(), BattleContent.Create(), quest)
        {
            ArenaClassId = arenaClass,
        }.Load();
        room.State.GetDeck(eTeam.Enemy, false)!.Hands.Clear();
        foreach (var unit in room.State.Units)
            unit.Fluctuance.CoolTimeTable.Clear();
        return room;
    }

    /// <summary>
    /// Each card belongs to the enemy unit on the given cell, which will be its caster. The order
    /// of the arguments is the order in the hand, and TableIndex in a choice refers to it.
    /// </summary>
    private static void Hand(SimulatedBattleRoom room, params (int Cell, int Card)[] cards)
    {
        var deck = room.State.GetDeck(eTeam.Enemy, false)!;
        foreach (var (cell, card) in cards)
            BattleLogicDeckFunctions.AddHandCard(deck, new BattleLogicDeckCard(room.Unit(eTeam.Enemy, cell).UniqueId!, new BattleCardParameter(card, 1, 0)));
    }

    /// <summary>
    /// The returned list is the room's own selection and not a copy, so a second call on the same
    /// room changes what an earlier result shows.
    /// </summary>
    private static List<SelectCardInfo> Choose(SimulatedBattleRoom room)
    {
        BattleLogicNpcAi.CPUAI(room, eTeam.Enemy, false);
        return room.SelectExecuteCard.PlayerDatas[1].ExecuteCards;
    }

    /// <summary>How many numbers <paramref name="act"/> drew, found by drawing from fresh rooms until they continue alike.</summary>
    private static int DrawsOf(Func<SimulatedBattleRoom> make, Action<SimulatedBattleRoom> act)
    {
        var used = make();
        act(used);
        // Four full-range values serve as a fingerprint of the generator's position, since one
        // value alone could match by chance.
        var next = Enumerable.Range(0, 4).Select(_ => used.Randomizer.GetRandom(int.MaxValue)).ToArray();
        for (var draws = 0; draws <= 12; draws++)
        {
            // A new room is needed for each guess because the comparison itself draws numbers. If
            // skipping two draws reproduces the four values, the action used two. The bound of 1
            // is irrelevant, as each call is taken to advance the generator by one step.
            var fresh = make();
            for (var i = 0; i < draws; i++)
                fresh.Randomizer.GetRandom(1);
            if (next.All(value => value == fresh.Randomizer.GetRandom(int.MaxValue)))
                return draws;
        }

        throw new InvalidOperationException("more than 12 draws");
    }

    /// <summary>
    /// The room holds 300 special points, so the missing special comes from easy mode and not from
    /// a lack of points. Six numbers are drawn for a hand of five cards although one card is
    /// chosen, so leaving out the keys of the ignored cards would shift the random sequence.
    /// </summary>
    [Fact]
    public void Easy_mode_considers_only_the_first_card_of_the_random_order_and_no_special_but_draws_every_key()
    {
        SimulatedBattleRoom Make()
        {
            var room = Room(arenaClass: EasyAiArenaClassLimit);
            Hand(room, (0, Strike), (1, Strike), (2, Strike), (0, Venom), (1, Venom));
            BattlePlayerFunctions.SetSpecialPoint(room.Player(eTeam.Enemy), 300);
            return room;
        }

        var room = Make();
        var choice = Assert.Single(Choose(room));
        Assert.False(choice.Special);
        Assert.Equal(0, room.State.NextLotterySpecialCost);
        Assert.Equal(6, DrawsOf(Make, r => Choose(r)));
    }

    [Fact]
    public void The_debug_switch_empties_the_selection_and_draws_nothing()
    {
        SimulatedBattleRoom Make()
        {
            var room = Room();
            Hand(room, (0, Strike), (1, Venom));
            room.IsCPUNoneSelectCard = true;
            // The leftover entry shows that the switch clears an old selection instead of just
            // adding nothing to it.
            room.SelectExecuteCard.PlayerDatas[1].ExecuteCards.Add(new SelectCardInfo());
            return room;
        }

        Assert.Empty(Choose(Make()));
        Assert.Equal(0, DrawsOf(Make, r => Choose(r)));
    }

    /// <summary>
    /// The mana allows one of the two Sweep cards, whichever comes first in the order. Venom is on
    /// cool time and is passed over; exactly one Sweep must be chosen wherever Venom falls in that
    /// order, so it takes nothing from the budget.
    /// </summary>
    [Fact]
    public void Cards_are_chosen_within_the_mana_and_a_skipped_card_costs_nothing()
    {
        var room = Room();
        Hand(room, (0, Sweep), (1, Sweep), (2, Venom));
        BattlePlayerFunctions.ChangePlayerMana(room.Player(eTeam.Enemy), 5);
        room.Unit(eTeam.Enemy, 2).Fluctuance.CoolTimeTable[Venom] = 1;
        room.State.NextLotterySpecialCost = 3;

        var chosen = Choose(room);

        Assert.Equal(1, chosen.Count(c => room.State.GetDeck(eTeam.Enemy, false)!.Hands[c.TableIndex].CardVariationId == Sweep));
        Assert.DoesNotContain(chosen, c => c.TableIndex == 2);
    }

    /// <summary>
    /// With the unit on cell 0 dead, cells 1 and 2 remain, and each of the four seeds gives cell 1.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Of_two_selectable_cells_the_first_is_always_picked(int seed)
    {
        var room = Room(seed);
        SimulatedBattleRoom.Kill(room.Unit(eTeam.Player, 0));
        Hand(room, (0, Strike));

        var choice = Assert.Single(Choose(room), c => !c.Special);

        Assert.Equal((eTeam.Player, 1), (choice.TargetTeam, choice.SelectedCell));
    }

    /// <summary>
    /// The enemy's own units fill cells 0 to 2 and the added summon fills 4, so these are excluded.
    /// The three choices must also differ from each other, which means a cell picked for one card
    /// counts as taken for the next.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void Summon_cards_aim_at_free_cells_and_never_at_the_same_one(int seed)
    {
        var room = Room(seed);
        Hand(room, (0, Call), (1, Call), (2, Call));
        BattlePlayerFunctions.ChangePlayerMana(room.Player(eTeam.Enemy), 9);
        room.AddSummon(eTeam.Enemy, 4);

        var summons = Choose(room).Where(c => !c.Special).ToList();

        Assert.Equal(3, summons.Count);
        Assert.All(summons, c => Assert.Equal(eTeam.Enemy, c.TargetTeam));
        Assert.Equal(3, summons.Select(c => c.SelectedCell).Distinct().Count());
        Assert.DoesNotContain(summons, c => c.SelectedCell is 0 or 1 or 2 or 4);
    }

    /// <summary>
    /// NextLotterySpecialCost keeps the drawn count between calls. With a count of 3, 200 points
    /// are too few and the count stays; 300 points are enough, and using the special sets it back
    /// to 0 so that a new count can be drawn.
    /// </summary>
    [Fact]
    public void The_computer_waits_for_the_drawn_special_count_without_drawing_again()
    {
        var room = Room();
        BattlePlayerFunctions.SetSpecialPoint(room.Player(eTeam.Enemy), 200);
        room.State.NextLotterySpecialCost = 3;

        Assert.DoesNotContain(Choose(room), c => c.Special);
        Assert.Equal(3, room.State.NextLotterySpecialCost);

        BattlePlayerFunctions.SetSpecialPoint(room.Player(eTeam.Enemy), 300);
        Assert.Contains(Choose(room), c => c.Special);
        Assert.Equal(0, room.State.NextLotterySpecialCost);
    }

    /// <summary>
    /// Index 1, the Psychic's Burst, is the cheapest special and appears in every outcome. Alone it
    /// is the result of cost order, while random order adds one more within the budget of 3. The
    /// order depends on the seed, so 30 seeds are tried and the set must end up with both kinds.
    /// </summary>
    [Fact]
    public void In_cost_order_the_cheapest_special_is_taken_alone_and_in_random_order_several_while_the_budget_lasts()
    {
        BattleLogic.PlayerData[] members =
        [
            Member(eTeam.Player, 101, ThreeUnits()),
            Member(eTeam.Enemy, 201, [Entry(Guardian, 0, Sanctuary, Strike), Entry(Psychic, 1, Burst, Strike), Entry(Ninja, 2, Sanctuary, Strike)]),
        ];
        var kinds = new HashSet<string>();
        for (var seed = 1; seed <= 30; seed++)
        {
            var room = Room(seed, members: members);
            BattlePlayerFunctions.SetSpecialPoint(room.Player(eTeam.Enemy), 300);
            room.State.NextLotterySpecialCost = 3;

            var specials = Choose(room).Where(c => c.Special).Select(c => c.TableIndex).ToList();

            if (specials.Count == 1)
            {
                Assert.Equal([1], specials);
                kinds.Add("cheapest alone");
            }
            else
            {
                Assert.Equal(2, specials.Count);
                Assert.Contains(1, specials);
                kinds.Add("several");
            }
        }

        Assert.Equal(2, kinds.Count);
    }

    private static QuestBattleParameter Quest(SelectionPriorityType priority) => new(
        new QuestStageRow { WinConditionType = QuestBattleWinConditionType.KillAllUnit, BattleStartTurn = 1, BattleEndTurn = 10 },
        [new QuestDeckUnitRow { DeckFormation = 1 }],
        [QuestAiRow.Of(1, false, (1, Strike, 1, priority))]);

    /// <summary>
    /// The player's units stand on cells 0 to 2, so Cell1 can be hit and Cell4 cannot. A fixed
    /// priority uses no random number, whether the skill is kept or dropped; None costs one draw
    /// for the cell. The enemy's hand is empty, so the choice carries the card in
    /// SkillIdFromQuestBattleEnemy and leaves TableIndex at 0.
    /// </summary>
    [Theory]
    [InlineData(SelectionPriorityType.Cell1, true, 0)]
    [InlineData(SelectionPriorityType.Cell4, false, 0)]
    [InlineData(SelectionPriorityType.None, true, 1)]
    public void A_scripted_skill_takes_its_priority_cell_or_a_random_one_and_is_dropped_without_a_draw_when_that_cell_is_not_selectable(
        SelectionPriorityType priority, bool chosen, int cellDraws)
    {
        SimulatedBattleRoom Make() => Room(quest: Quest(priority));

        var selection = Choose(Make());

        Assert.Equal(chosen, selection.Count == 1);
        if (chosen)
        {
            var choice = selection[0];
            Assert.Equal((Strike, priority, 0, false), (choice.SkillIdFromQuestBattleEnemy, choice.SelectionPriorityType, choice.TableIndex, choice.Special));
            Assert.Equal(Make().Unit(eTeam.Enemy, 1).UniqueId!.UniqueId, choice.CasterUniqueId!.UniqueId);
            if (priority == SelectionPriorityType.Cell1)
                Assert.Equal((eTeam.Player, 1), (choice.TargetTeam, choice.SelectedCell));
        }

        Assert.Equal(cellDraws, DrawsOf(Make, r => Choose(r)));
    }

    /// <summary>
    /// The order has to be rebuilt after the summon is added, because SummonAI takes its summons
    /// from that order. The action goes to the player index passed in, here 0.
    /// </summary>
    [Fact]
    public void Summons_in_the_order_queue_their_own_action_for_the_given_player()
    {
        var room = Room();
        var summon = room.AddSummon(eTeam.Player, 4);
        room.State.Order.UpdateExecuteOrderImpl(null);

        BattleLogicNpcAi.SummonAI(room, 0);

        var action = Assert.Single(room.SelectExecuteCard.PlayerDatas[0].ExecuteCards);
        Assert.Equal((summon.UniqueId!.UniqueId, false, 0), (action.CasterUniqueId!.UniqueId, action.Special, action.TableIndex));
    }
}
