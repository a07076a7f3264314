/*
 * Checks what CheckAndPay charges for the stored selections and which of them it drops. A test
 * puts cards in the hand, gives the player mana or special points, stores choices through Select
 * and calls Pay, then compares the returned records and the remaining balance. Choices are handled
 * in selection order, each against what the earlier ones left. The scripted quest skill and the
 * summon action write the stored selection directly, because they are not hand choices of the
 * user.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.RulesTestRoom;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using ATBInfo = Velloran.Quorin.Logic.BattleLogicExecuteCard.ATBInfo;

namespace Quorin.Battle.Tests.Logic.Selection;

/// <summary>The turn end's check and payment of the stored selections.</summary>
public class PaymentTests
{
    private readonly RulesTestRoom _room = new() { IsAuthority = false };
    private readonly UnitParam _caster;
    private readonly UnitParam _other;

    /// <summary>
    /// xUnit creates the class anew for each test case, so the room, hand and balance start fresh.
    /// The second player unit is there to show which discounts stay with the caster.
    /// </summary>
    public PaymentTests()
    {
        _caster = _room.AddUnit(eTeam.Player, 0);
        _other = _room.AddUnit(eTeam.Player, 1);
        _room.AddUnit(eTeam.Enemy, 0);
    }

    private PlayerParam Player => _room.Player(eTeam.Player);

    /// <summary>
    /// Sends the choices as user 101, the player's side. The order of the arguments is the order of
    /// payment.
    /// </summary>
    private void Select(params SelectCardInfo[] cards) =>
        _room.SelectExecuteCard.SelectExecuteCardRequestLogic(new UserProfile { UserId = 101 }, new SelectExecuteCardRequest { CardInfos = cards });

    /// <summary>
    /// Without gauge records an empty dictionary is passed, so payment has to cope with a caster
    /// that has no entry in it.
    /// </summary>
    private List<BattleLogicExecuteCard.CardCalcInfo> Pay(Dictionary<UnitParam, ATBInfo>? atb = null) =>
        _room.SelectExecuteCard.CheckAndPay(atb ?? []);

    [Fact]
    public void Cards_are_paid_in_selection_order_and_an_unaffordable_one_is_dropped()
    {
        BattlePlayerFunctions.AddMana(Player, 5);
        // The hand count goes into the id so that the two cards of cost 3 get different ids.
        foreach (var cost in new[] { 3, 3, 2 })
            _room.AddHandCard(_caster, _room.AddCard(900 + cost * 10 + _room.Deck(eTeam.Player).Hands.Count, cost));
        Select(Choice(_caster, 0), Choice(_caster, 1), Choice(_caster, 2));

        var records = Pay();
        // Of 5 mana the first card takes 3 and leaves 2. The second needs 3 and is dropped, but
        // the third needs 2 and is still paid, so one refusal does not end the payment.
        Assert.Equal([0, 2], records.Select(r => r.Execute!.TableIndex));
        Assert.Equal([3, 2], records.Select(r => r.CostSpent));
        Assert.Equal([3, 2], records.Select(r => r.Info!.Cost));
        Assert.All(records, r => Assert.False(r.IsInstantSummonUnit));
        Assert.Equal(0, BattlePlayerFunctions.GetMana(Player));
    }

    [Fact]
    public void Other_selected_cards_discount_each_card_of_the_caster()
    {
        BattlePlayerFunctions.AddMana(Player, 12);
        var card = _room.AddCard(910, 2, CostType.Discount1IfOtherCardIsSelected);
        for (var i = 0; i < 3; i++)
            _room.AddHandCard(_caster, card);
        _room.AddHandCard(_other, card);
        // Hand indexes run over the whole team's hand, so the other unit's card is number 3.
        Select(Choice(_caster, 0), Choice(_caster, 1), Choice(_caster, 2), Choice(_other, 3));

        // The other unit has one selected card: it pays the full cost.
        Assert.Equal([1, 1, 1, 2], Pay().Select(r => r.CostSpent));
        // 12 - (1 + 1 + 1 + 2) = 7.
        Assert.Equal(7, BattlePlayerFunctions.GetMana(Player));
    }

    [Fact]
    public void A_discount_effect_lowers_the_casters_later_cards_only()
    {
        BattlePlayerFunctions.AddMana(Player, 12);
        var discounting = _room.AddCard(911, 2, effects: EffectType.DiscountOnSelectedCardsAfterThis);
        var plain = _room.AddCard(912, 2);
        _room.AddHandCard(_caster, plain);
        _room.AddHandCard(_caster, discounting);
        _room.AddHandCard(_caster, plain);
        _room.AddHandCard(_caster, plain);
        _room.AddHandCard(_other, plain);
        // Later means later in this selection, not in the hand. The card chosen before the
        // discount card pays 2, the discount card itself pays 2, the other unit's card pays 2, and
        // the caster's two following cards pay 1 each.
        Select(Choice(_caster, 0), Choice(_caster, 1), Choice(_caster, 2), Choice(_other, 4), Choice(_caster, 3));

        Assert.Equal([2, 2, 1, 2, 1], Pay().Select(r => r.CostSpent));
    }

    [Fact]
    public void A_dropped_discount_card_still_discounts_and_dropped_choices_still_count_as_selected()
    {
        // 3 mana pays neither the 9 nor the undiscounted 4, so the second card can only go through
        // if both discounts apply.
        BattlePlayerFunctions.AddMana(Player, 3);
        var dearDiscounting = _room.AddCard(913, 9, effects: EffectType.DiscountOnSelectedCardsAfterThis);
        var other = _room.AddCard(914, 4, CostType.Discount2IfOtherCardIsSelected);
        _room.AddHandCard(_caster, dearDiscounting);
        _room.AddHandCard(_caster, other);
        Select(Choice(_caster, 0), Choice(_caster, 1));

        // 4 − 1 (earlier discount card) − 2 (another card selected) = 1.
        var records = Pay();
        Assert.Equal([(1, 1)], records.Select(r => (r.Execute!.TableIndex, r.CostSpent)));
        Assert.Equal(2, BattlePlayerFunctions.GetMana(Player));
    }

    /// <summary>
    /// The columns are type, cost, CostParam2, CostParam3 and expected cost. For the threshold
    /// types CostParam2 is the needed strength: 3 is reached, 4 is not.
    /// DiscountCostIfBuffTotalStrengthIsNOrMore then takes off CostParam3, 5 - 4 = 1.
    /// Discount2IfBuffTotalStrength takes off the strength itself, 5 - 3 = 2, and stops at 0 when
    /// the cost is only 2.
    /// </summary>
    [Theory]
    [InlineData(CostType.None, 5, 0, 0, 5)]
    [InlineData(CostType.All, 5, 0, 0, 5)]
    [InlineData(CostType.Discount3IfOtherCardIsSelected, 5, 0, 0, 2)]
    [InlineData(CostType.Discount2IfBuffTotalStrengthIsNOrMore, 5, 3, 0, 3)]
    [InlineData(CostType.Discount2IfBuffTotalStrengthIsNOrMore, 5, 4, 0, 5)]
    [InlineData(CostType.Discount2IfBuffTotalStrength, 5, 0, 0, 2)]
    [InlineData(CostType.Discount2IfBuffTotalStrength, 2, 0, 0, 0)]
    [InlineData(CostType.DiscountCostIfBuffTotalStrengthIsNOrMore, 5, 3, 4, 1)]
    [InlineData(CostType.DiscountCostIfBuffTotalStrengthIsNOrMore, 5, 4, 4, 5)]
    [InlineData(CostType.DiscountCostByTurnsHeld, 5, 0, 0, 1)]
    public void Cost_type_discounts(CostType costType, int cost, int costParam2, int costParam3, int expected)
    {
        // The caster holds a buff of strength 3 of the stack named by CostParam1 and has held the card for 2 turns.
        BattlePlayerFunctions.AddMana(Player, 12);
        With(_caster, AtkUpFixBuff, strength: 3);
        // CostParam1 is the discount per held turn for DiscountCostByTurnsHeld, so 5 - 2 × 2 = 1;
        // for the other types it names the buff stack.
        var card = _room.AddCard(920, cost, costType, costParam1: costType == CostType.DiscountCostByTurnsHeld ? 2 : AtkUpFixBuff,
            costParam2: costParam2, costParam3: costParam3);
        _caster.Fluctuance.TurnsHeldInHandTable[card] = 2;
        _room.AddHandCard(_caster, card);
        // A free second card, selected as well, meets the other-card condition without changing
        // the mana that matters to the first.
        _room.AddHandCard(_caster, _room.AddCard(921, 0));
        Select(Choice(_caster, 0), Choice(_caster, 1));
        Assert.Equal(expected, Pay()[0].CostSpent);
    }

    [Fact]
    public void Cost_buffs_of_the_caster_change_the_hand_cost_before_the_discounts()
    {
        BattlePlayerFunctions.AddMana(Player, 12);
        _room.Masters.BuffStacks.Add(new BuffStackRow { BuffStackId = 950, BehaviorId = BuffBehavior.Reduct_SkillCardCost_AttackEff_Fix });
        // Strength 2 lowers the attack card from 5 to 3.
        With(_caster, 950, strength: 2);
        var attack = _room.AddCard(930, 5, effects: EffectType.Damage);
        var heal = _room.AddCard(931, 5, effects: EffectType.Recovery);
        _room.AddHandCard(_caster, attack);
        _room.AddHandCard(_caster, heal);
        Select(Choice(_caster, 0), Choice(_caster, 1));

        // The reduction holds only for cards with a damage effect (the buff's own condition term).
        Assert.Equal([3, 5], Pay().Select(r => r.CostSpent));
    }

    [Fact]
    public void Invalid_choices_are_dropped_without_payment()
    {
        BattlePlayerFunctions.AddMana(Player, 12);
        var card = _room.AddCard(940, 2);
        _room.AddHandCard(_caster, card);
        _room.AddHandCard(_other, card);
        _other.Fluctuance.Dead = true;
        // Three separate reasons for refusal: a hand index that does not exist, a dead caster and
        // an unknown caster id. The 12 mana would cover the cards, so cost plays no part.
        Select(Choice(_caster, 7), Choice(_other, 1), new SelectCardInfo { CasterUniqueId = new Packet_UniqueId { UniqueId = 99 } });
        Assert.Empty(Pay());

        // The same card in the same hand is now refused because one turn of cool time is left.
        _caster.Fluctuance.CoolTimeTable[card] = 1;
        Select(Choice(_caster, 0));
        Assert.Empty(Pay());
        Assert.Equal(12, BattlePlayerFunctions.GetMana(Player));
    }

    [Fact]
    public void Special_cards_are_paid_in_whole_stocks()
    {
        _room.AddSpecialCard(_caster, _room.AddCard(960, 1, special: true));
        BattlePlayerFunctions.SetSpecialPoint(Player, 150);
        Select(Choice(_caster, 0, special: true));
        var record = Assert.Single(Pay());
        Assert.Equal((true, 1), (record.Info!.Special, record.CostSpent));
        // One stock is 100 points, so a cost of 1 takes 150 down to 50.
        Assert.Equal(50, BattlePlayerFunctions.GetSpecialPoint(Player));

        BattlePlayerFunctions.SetSpecialPoint(Player, 90);
        // 90 points are less than one stock: the card is dropped and the points stay as they are.
        Assert.Empty(Pay());
        Assert.Equal(90, BattlePlayerFunctions.GetSpecialPoint(Player));
    }

    [Fact]
    public void Haste_and_slow_effects_mark_the_casters_gauge_record()
    {
        BattlePlayerFunctions.AddMana(Player, 12);
        _room.AddHandCard(_caster, _room.AddCard(970, 1, effects: EffectType.Haste));
        _room.AddHandCard(_other, _room.AddCard(971, 1, effects: EffectType.Slow));
        Select(Choice(_caster, 0), Choice(_other, 1));
        // Both casters get a record here, because the effects are noted on the record of the unit
        // that plays the card, even for Slow.
        var atb = new Dictionary<UnitParam, ATBInfo> { [_caster] = new(), [_other] = new() };
        Assert.Equal(2, Pay(atb).Count);
        Assert.Equal((true, false), (atb[_caster].IsHaste, atb[_caster].IsSlow));
        Assert.Equal((false, true), (atb[_other].IsHaste, atb[_other].IsSlow));
    }

    [Theory]
    [InlineData(BattleType.QuestBattle, eTeam.Enemy, true)]
    [InlineData(BattleType.QuestBattle, eTeam.Player, false)]
    [InlineData(BattleType.Arena, eTeam.Enemy, false)]
    public void Scripted_quest_skills_are_played_free_only_by_the_computer_side_of_a_quest(BattleType battleType, eTeam side, bool played)
    {
        var room = new RulesTestRoom(battleType) { IsAuthority = false };
        var caster = room.AddUnit(side, 4);
        var skill = room.AddCard(980, 3);
        BattleLogicDeckFunctions.AddCard(room.Deck(side), caster.UniqueId!, new BattleCardParameter(skill, 2, 0));
        // PlayerDatas runs parallel to Members, so the position of the side's member also finds
        // its stored selection.
        var index = room.Members.FindIndex(member => member.Team == side);
        room.SelectExecuteCard.PlayerDatas[index].ExecuteCards.Add(new SelectCardInfo { CasterUniqueId = caster.UniqueId!.MakePacket(), SkillIdFromQuestBattleEnemy = skill });

        var records = room.SelectExecuteCard.CheckAndPay(new Dictionary<UnitParam, ATBInfo>());
        Assert.Equal(played, records.Count == 1);
        // The skill keeps level 2 from the deck card and costs 0, although its card row says 3 and
        // the test gives no mana.
        if (played)
            Assert.Equal((skill, 2, 0), (records[0].Info!.Card!.CardVariationId, records[0].Info!.Card!.SkillCardLv, records[0].CostSpent));
    }

    [Fact]
    public void A_summons_choice_plays_its_action_card_for_free()
    {
        var summon = _room.AddSummon(eTeam.Player, 2);
        summon.Formation.Cards = [new CardParameter { CardId = EnhancedCard, Lv = 1 }];
        // The choice names only the summon. Its card comes from the unit's own formation, since
        // the test puts nothing in the hand, and no mana is given because nothing is charged.
        _room.SelectExecuteCard.PlayerDatas[0].ExecuteCards.Add(new SelectCardInfo { CasterUniqueId = summon.UniqueId!.MakePacket() });
        var record = Assert.Single(Pay());
        Assert.Equal((60101, false, 0), (record.Info!.Card!.CardVariationId, record.Info.Special, record.CostSpent));
    }
}
