/*
 * Runs buff condition terms against a small battle by two routes. Condition goes through
 * IsCondition, which picks the main unit, reads a status and compares it, while Check calls a
 * term's own function directly. Both look up a buff stack by id in the room's master data, so the
 * constructor adds the special stack rows before any test runs. Tests then change units, buffs,
 * cards or turn data in that room and ask the same term again to see the answer flip.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.Battle.Tests.Fixtures.RulesTestRoom;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using static Velloran.Quorin.Logic.BuffTermsMasterTable;

namespace Quorin.Battle.Tests.Logic.Buff;

/// <summary>Buff condition terms evaluated against a battle: status reads, comparisons and the terms' own checks.</summary>
public class BuffTermEvaluationTests
{
    private const int HpCheckStack = 160;   // behaviour naming SummonUnit_HP_OnUnder, condition value 500
    private const int LimitedDeadStack = 161;
    private const int SkillStack = 162;     // skill card 60101, target buff 104, target class Samurai, tag Poison

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the room, its units and its
    /// master rows start fresh, and a test may change them freely.
    /// </summary>
    private readonly RulesTestRoom _room = new();
    private readonly UnitParam _main;
    private readonly UnitParam _enemy;

    public BuffTermEvaluationTests()
    {
        _room.Masters.BuffStacks.AddRange(
        [
            new BuffStackRow { BuffStackId = HpCheckStack, BehaviorId = BuffBehavior.AddBuff_AttackedSummonTarget_HP_OnUnder, ConditionParam = 500 },
            new BuffStackRow { BuffStackId = LimitedDeadStack, BehaviorId = BuffBehavior.TeamUnitDead_BoostFinalDamage_Limited, ConditionParam = 2 },
            new BuffStackRow
            {
                BuffStackId = SkillStack, BehaviorId = BuffBehavior.AtkUp_Fix, SkillCardId = 60101, TargetBuffId = PoisonBuff,
                TargetUnitClass = UnitClass.Samurai, TargetBuffTag = BuffTag.Poison, ConditionParam = 1,
            },
        ]);
        // The main unit stands in cell 4, the centre of the middle line, and the enemy in cell 1,
        // the centre of the front line. The location, neighbour and head-count tests depend on
        // these places and on there being one unit a side.
        _main = _room.AddUnit(eTeam.Player, 4, life: 500);
        _enemy = _room.AddUnit(eTeam.Enemy, 1);
    }

    private IBuffStackMaster Stack(int id) => _room.MasterManager.GetBuffStackMaster(id)!;

    /// <summary>
    /// Works only for terms that carry their own function; a status term has a null UniqueFunc and
    /// the call would throw. No comparison value is passed, so a threshold has to come from the
    /// stack row, such as its ConditionParam.
    /// </summary>
    private bool Check(TermsId id, UnitParam? main, UnitParam? second = null, ISkillCardVariationMaster? card = null, int stack = SkillStack, IBuffStackMaster? buff = null) =>
        GetTerms(id)!.UniqueFunc!(_room, main, second, card, Stack(stack), buff);

    /// <summary>
    /// Here the threshold is the comparison argument, unless the term has a fixed value. The card
    /// argument is passed as null, so card terms need their own call to IsCondition.
    /// </summary>
    private bool Condition(TermsId id, int comparison, UnitParam? owner, UnitParam? other = null, CheckTermsTargetKind target = CheckTermsTargetKind.Self, int stack = SkillStack) =>
        BattleLogicBuffStack.IsCondition(_room, new EffTermsInfo(target, id), Stack(stack), comparison, owner, other, null, null, null);

    [Fact]
    public void Every_check_term_has_its_own_check_and_no_status_term_has_one()
    {
        // Checked in both directions: a term either names a status to read or has a function,
        // never both and never neither.
        Assert.All(TermsMasterTable, term => Assert.Equal(term.CalcStatus == CalcStatusKind.None, term.UniqueFunc is not null));
        // Converting the methods to delegates first lets Equal compare them by target method, so
        // separate delegate instances of one method still count as equal. All terms sharing the
        // prefix must use that one method.
        BuffTermsUniqueFunc quorin = QuorinUnitHpCheckUniqueFunc, summon = SummonUnitHpCheckUniqueFunc;
        Assert.All(TermsMasterTable.Where(t => t.TermsId.ToString().StartsWith("QuorinUnit_HP", StringComparison.Ordinal)), t => Assert.Equal(quorin, t.UniqueFunc));
        Assert.All(TermsMasterTable.Where(t => t.TermsId.ToString().StartsWith("SummonUnit_HP", StringComparison.Ordinal)), t => Assert.Equal(summon, t.UniqueFunc));
    }

    [Fact]
    public void A_missing_condition_holds_and_a_missing_owner_or_term_fails()
    {
        Assert.True(BattleLogicBuffStack.IsCondition(_room, null, Stack(SkillStack), 0, null, null, null, null, null));
        // An id of -1 holds even without an owner, whereas ClosestEnemyUnit below, a defined id
        // with no term in the table, fails even with one.
        Assert.True(BattleLogicBuffStack.IsCondition(_room, new EffTermsInfo((TermsId)(-1)), Stack(SkillStack), 0, null, null, null, null, null));
        Assert.False(Condition(TermsId.UnitType_Quorin, 0, null));
        Assert.False(Condition(TermsId.Target_Type_ClosestEnemyUnit, 0, _main));
        Assert.True(Condition(TermsId.UnitType_Quorin, 0, _main));
    }

    [Fact]
    public void The_condition_target_decides_the_main_unit()
    {
        var summon = _room.AddSummon(eTeam.Enemy, 2);
        // With the default Self target the owner is tested, and it is a character, so the summon
        // passed beside it does not count. Target switches the test to the summon.
        Assert.False(Condition(TermsId.UnitType_Summon, 0, _main, summon));
        Assert.True(Condition(TermsId.UnitType_Summon, 0, _main, summon, CheckTermsTargetKind.Target));
        // The second unit's cell is the place the main unit's location is compared with: cell 4 is behind cell 1.
        Assert.True(Condition(TermsId.Location_SpecifyLine_Back, 0, _main, _enemy));
        Assert.False(Condition(TermsId.Location_SpecifyLine_Front, 0, _main, _enemy));
        // No second unit is needed here: cell 4 is bit 16, which lies in the middle line's mask of
        // 56.
        Assert.True(Condition(TermsId.Location_MiddleLine, 0, _main));
    }

    [Fact]
    public void Status_terms_compare_with_the_fixed_value_or_the_comparison_value()
    {
        // Cell 3 is next to cell 4, so the main unit now has one neighbour and the team two units.
        // That is why a threshold of 2 fails for neighbours but holds for the team count.
        _room.AddUnit(eTeam.Player, 3);
        // One adjacent ally is enough, whatever the comparison value.
        Assert.True(Condition(TermsId.Team_Any_AdjacentTeamUnit, 5, _main));
        Assert.False(Condition(TermsId.Team_OnOver_AdjacentTeamUnit, 2, _main));
        Assert.True(Condition(TermsId.Team_UnitNum_OnOver, 2, _main));
        Assert.False(Condition(TermsId.Team_UnitNum, 3, _main));
        Assert.True(Condition(TermsId.Game_CurrentTurn_OnUnder, 1, _main));

        With(_main, PoisonBuff);
        // The comparison value serves as a tag mask here, and the two terms must give opposite
        // answers for the same unit.
        Assert.True(Condition(TermsId.Unit_Buffed, (int)BuffTag.Poison, _main));
        Assert.False(Condition(TermsId.Unit_NotBuffed, (int)BuffTag.Poison, _main));
        Assert.True(Condition(TermsId.Unit_HP_OnUnder, 500, _main));
    }

    [Fact]
    public void The_limited_dead_count_behaviour_reads_its_own_stack_as_the_buff()
    {
        // Five deaths exceed the stack's ConditionParam of 2, so the count is read as 2: it
        // reaches a threshold of 2 but not 3.
        for (var i = 0; i < 5; i++)
            _room.Player(eTeam.Player).DeadUnitCountUp();
        Assert.True(Condition(TermsId.Team_Unit_Dead, 2, _main, stack: LimitedDeadStack));
        Assert.False(Condition(TermsId.Team_Unit_Dead, 3, _main, stack: LimitedDeadStack));
        // Any other behaviour hands on the second buff stack, here none: the count is capped at 0.
        Assert.False(Condition(TermsId.Team_Unit_Dead, 1, _main));
        Assert.True(Condition(TermsId.Team_Unit_Dead, 0, _main));
    }

    [Fact]
    public void Card_terms_tell_special_cards_apart()
    {
        var special = _room.MasterManager.GetSkillCardVariationMaster(_room.AddCard(801, 2, special: true, effects: EffectType.Damage));
        var plain = _room.MasterManager.GetSkillCardVariationMaster(_room.AddCard(802, 2, effects: EffectType.Damage));
        bool Card(TermsId id, ISkillCardVariationMaster? card) =>
            BattleLogicBuffStack.IsCondition(_room, new EffTermsInfo(id), Stack(SkillStack), 2, _main, null, card, null, null);
        // A special attack card carries an extra bit in its kind. AttackSkill compares for
        // equality and so rejects it, while Attack only looks for the attack bit and accepts it.
        Assert.False(Card(TermsId.SkillCard_Kind_AttackSkill, special));
        Assert.True(Card(TermsId.SkillCard_Kind_Attack, special));
        Assert.True(Card(TermsId.SkillCard_Kind_AttackSkill, plain));
        Assert.True(Card(TermsId.SkillCard_EffectKind_Special, special));
        Assert.True(Card(TermsId.SkillCard_Cost_Equal, plain));
        // Reading the cost of a missing card throws instead of failing the condition, so callers
        // must supply a card for cost terms. Reading with no term at all, as below, gives 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => Card(TermsId.SkillCard_Cost_Equal, null));
        Assert.Equal(0, GetStatus(null, _room, _main, null, plain, null, null));
    }

    [Fact]
    public void Hp_checks_use_the_stack_behaviours_own_term()
    {
        var summon = _room.AddUnit(eTeam.Player, 5, life: 150, unitId: SummonUnit, spawnTurn: 1, maxLife: 300);
        // The unit kind comes from the term asked for, but the comparison comes from the stack's
        // behaviour, here at or under 500. The same unit therefore passes the Quorin check and
        // fails the summon check.
        Assert.True(Check(TermsId.QuorinUnit_HP_OnOver, _main, stack: HpCheckStack));
        Assert.False(Check(TermsId.SummonUnit_HP_OnOver, _main, stack: HpCheckStack));
        // 150 of 300 is 500 per thousand. A strict Under would reject that, but the behaviour's
        // own OnUnder accepts it; 151 of 300 gives 503 and fails.
        Assert.True(Check(TermsId.SummonUnit_HP_Under, summon, stack: HpCheckStack));
        summon.Fluctuance.CurrentLife = 151;
        Assert.False(Check(TermsId.SummonUnit_HP_Under, summon, stack: HpCheckStack));
        Assert.False(Check(TermsId.QuorinUnit_HP_OnOver, _main, stack: SkillStack));

        // 1 of 3 is 333.3 per thousand, and it still passes at or under 333, so the ratio is
        // compared without its fraction.
        var third = _room.AddUnit(eTeam.Player, 8, life: 1, maxLife: 3);
        var ratio = _room.Masters.BuffStacks.FindIndex(row => row.BuffStackId == HpCheckStack);
        // The row is replaced by a changed copy at the same index, so the next lookup by id finds
        // the new condition value.
        _room.Masters.BuffStacks[ratio] = _room.Masters.BuffStacks[ratio] with { ConditionParam = 333 };
        Assert.True(Check(TermsId.QuorinUnit_HP_OnOver, third, stack: HpCheckStack));
        Assert.True(Check(TermsId.Combine_Unit_HPOnOver_Quorin, third, stack: SkillStack));
    }

    [Fact]
    public void Checks_on_units_teams_and_buffs()
    {
        var female = _room.AddUnit(eTeam.Player, 0, unitId: OverrideUnit);
        Assert.True(Check(TermsId.UnitGender_Female_And_Not_Caster, female));
        // The buff names the unit herself as its owner, which makes her the caster and flips the
        // check. The main unit has no such buff and fails on gender.
        With(female, SkillStack, owner: female.UniqueId!.UniqueId);
        Assert.False(Check(TermsId.UnitGender_Female_And_Not_Caster, female));
        Assert.False(Check(TermsId.UnitGender_Female_And_Not_Caster, _main));

        // The player side has two units, the main one and the one added above, against one enemy,
        // so only the enemy's team is the smaller.
        Assert.False(Check(TermsId.TeamUnitsCount_Lower_OpponentTeam, _main));
        Assert.True(Check(TermsId.TeamUnitsCount_Lower_OpponentTeam, _enemy));
        Assert.True(Check(TermsId.UnitClass_FromMaster, _main));
        Assert.False(Check(TermsId.UnitClass_FromMaster, female));

        Assert.False(Check(TermsId.Buff_Tag_With_Target, _main));
        Assert.False(Check(TermsId.Buff_Tag_With_AllyEnemy, _main));
        // One poisoned enemy satisfies both checks from different sides: AllyEnemy looks beyond
        // the main unit, while Target looks at the main unit itself.
        With(_enemy, PoisonBuff);
        Assert.True(Check(TermsId.Buff_Tag_With_AllyEnemy, _main));
        Assert.True(Check(TermsId.Buff_Tag_With_Target, _enemy));
        // The tag is read from the buff passed in, so no main unit is needed.
        Assert.True(Check(TermsId.Buff_Tag_With_TargetBuffTag, null, buff: Stack(PoisonBuff)));
        Assert.False(Check(TermsId.Buff_Tag_With_TargetBuffTag, null, buff: Stack(StunBuff)));

        Assert.True(Check(TermsId.NotTakeDamage_PrevTurn, _main));
        _main.Fluctuance.TurnTakeDamage = 1;
        Assert.False(Check(TermsId.NotTakeDamage_PrevTurn, _main));
    }

    [Fact]
    public void Checks_on_summons_and_their_summoners()
    {
        var summon = _room.AddSummon(eTeam.Player, 5);
        // The link to the summoner is what Self_SummonUnit_Dead follows: only the unit named here
        // passes, not the enemy and not the summon itself. The team check accepts the enemy as
        // main unit too, but needs a summon as second unit.
        summon.SummonInfo!.SummonSourceUnitUniqueId = _main.UniqueId!.MakePacket();
        Assert.True(Check(TermsId.Self_SummonUnit_Dead, _main, summon));
        Assert.False(Check(TermsId.Self_SummonUnit_Dead, _enemy, summon));
        Assert.False(Check(TermsId.Self_SummonUnit_Dead, summon, summon));
        Assert.True(Check(TermsId.Team_SummonUnit_Dead, _enemy, summon));
        Assert.False(Check(TermsId.Team_SummonUnit_Dead, summon, _main));
    }

    [Fact]
    public void Checks_on_cards_and_card_bound_buffs()
    {
        var card = _room.MasterManager.GetSkillCardVariationMaster(60101)!;
        Assert.True(Check(TermsId.SkillCard_Id_Equal, _main, card: card));
        // A blank card row has an id other than the 60101 that the stack names.
        Assert.False(Check(TermsId.SkillCard_Id_Equal, _main, card: new SkillCardVariationRow()));

        // The card id matches both times; what changes is the poison buff, the stack's
        // TargetBuffId, whose presence on the unit makes the check fail.
        var byCard = new BuffStackRow { SkillCardId = 60101 };
        Assert.True(Check(TermsId.Target_Buff_Empty_And_SkillCard_Id_Equal, _main, buff: byCard));
        With(_main, PoisonBuff);
        Assert.False(Check(TermsId.Target_Buff_Empty_And_SkillCard_Id_Equal, _main, buff: byCard));

        Assert.False(Check(TermsId.TargetBuff_Same_SkillCard_Id_Equal, _main));
        // Clearing removes the poison added without a card, so that both buffs on the unit are
        // then bound to card 60101.
        _main.Buffs.Clear();
        _main.Buffs.AddBuff(BuffFixture.MakeBuff(SkillStack, card: BuffFixture.Card(60101)));
        _main.Buffs.AddBuff(BuffFixture.MakeBuff(PoisonBuff, card: BuffFixture.Card(60101)));
        Assert.True(Check(TermsId.TargetBuff_Same_SkillCard_Id_Equal, _main));

        var column = _room.MasterManager.GetSkillCardVariationMaster(_room.AddCard(803, 1, targetType: TargetType.ColumnFromEnemyUnit, effects: EffectType.Buff));
        Assert.True(Check(TermsId.SkillCard_TargetType_ColumnFromEnemyUnit, null, card: column));
        Assert.False(Check(TermsId.SkillCard_TargetType_ColumnFromEnemyUnit, null, card: card));
        Assert.False(Check(TermsId.SkillCard_TargetType_ColumnFromEnemyUnit, null));
    }

    [Theory]
    [InlineData(TargetType.EnemyUnit, TargetType.EnemyUnit, true)]
    [InlineData(TargetType.EnemyUnit, TargetType.AllEnemyUnit, false)]
    [InlineData(TargetType.AllEnemyUnit, TargetType.AllEnemyUnit, false)]
    [InlineData(TargetType.AllyUnit, TargetType.AllyUnit, false)]
    public void Single_enemy_attack_skills(TargetType first, TargetType second, bool expected)
    {
        var id = _room.AddCard(810, 1, targetType: first, effects: EffectType.Damage);
        _room.Masters.Effects.Add(new SkillCardEffRow { BindSkillCardId = id, EffectType = EffectType.DamageBuff, TargetType = second });
        // A buff on the caster must not spoil the result: only the damage effects have to aim at a
        // single enemy, and one that hits all enemies is enough to fail.
        _room.Masters.Effects.Add(new SkillCardEffRow { BindSkillCardId = id, EffectType = EffectType.Buff, TargetType = TargetType.Caster });
        Assert.Equal(expected, Check(TermsId.SkillCard_Kind_AttackSkill_SingleEnemyUnitOnly, _main, card: _room.MasterManager.GetSkillCardVariationMaster(id)));
    }

    [Fact]
    public void Checks_on_the_turns_selections_order_and_cool_times()
    {
        Assert.True(Check(TermsId.Turn_Without_Action, _main));
        _room.SelectExecuteCard.PlayerDatas[0].ExecuteCards.Add(Choice(_main, 0));
        Assert.False(Check(TermsId.Turn_Without_Action, _main));
        // A summon fails even though no card was chosen for it.
        Assert.False(Check(TermsId.Turn_Without_Action, _room.AddSummon(eTeam.Player, 2)));
        // A character of a seat without a member of the room.
        var alone = _room.AddUnit(eTeam.Player, 7);
        alone.Fluctuance.IsSecondPlayerIn2v2 = true;
        Assert.True(Check(TermsId.Turn_Without_Action, alone));

        Assert.False(Check(TermsId.ActionFirst_ThisTurn, _main));
        // The enemy leads the order but has no selected cards, so it is passed over and the main
        // unit counts as first to act.
        _room.State.Order.CurrentUnitOrder =
        [
            new() { UniqueId = _enemy.UniqueId!.MakePacket(), SelectedCards = [] },
            new() { UniqueId = _main.UniqueId!.MakePacket(), SelectedCards = [new()] },
        ];
        Assert.True(Check(TermsId.ActionFirst_ThisTurn, _main));
        Assert.False(Check(TermsId.ActionFirst_ThisTurn, _enemy));

        var special = _room.AddCard(820, 1, special: true);
        _room.AddSpecialCard(_main, special);
        // The special card is looked up on the second unit. With no cool time entry it counts as
        // ready; then 2 exceeds the stack's ConditionParam of 1 and fails, while 1 passes.
        Assert.True(Check(TermsId.SpSkillCard_CoolTime_OnUnder, null, _main));
        _main.Fluctuance.CoolTimeTable[special] = 2;
        Assert.False(Check(TermsId.SpSkillCard_CoolTime_OnUnder, null, _main));
        _main.Fluctuance.CoolTimeTable[special] = 1;
        Assert.True(Check(TermsId.SpSkillCard_CoolTime_OnUnder, null, _main));
        Assert.False(Check(TermsId.SpSkillCard_CoolTime_OnUnder, _main, null));
    }
}
