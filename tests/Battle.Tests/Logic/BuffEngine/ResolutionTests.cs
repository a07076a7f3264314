/*
 * Puts buff records straight into unit statuses, fires them at chosen timings and checks the pops
 * and the state they change. The status method SolutionBehavior works on a unit's own groups,
 * while the static one on BattleLogicBuffStack fires a single group, with behaviors found through
 * the room or one passed in by the test. CheckBuffStack is the tick that counts down lives and
 * tests finish conditions. Effects can happen while the pops are being walked, so tests run
 * through the result with ToList, Count or an assertion before they read state.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.BuffEngine;

/// <summary>Stored buffs acting at their timings: use limits, conditions, laziness and what each kind does.</summary>
public class ResolutionTests
{
    private readonly RulesTestRoom _room = new();
    private readonly UnitParam _owner;
    private readonly UnitParam _ally;
    private readonly UnitParam _enemy;

    public ResolutionTests()
    {
        _owner = _room.AddUnit(eTeam.Player, 0);
        _ally = _room.AddUnit(eTeam.Player, 1);
        _enemy = _room.AddUnit(eTeam.Enemy, 0);
    }

    /// <summary>
    /// Stores one record per strength, owned by the unit itself, and returns their group. Single
    /// throws unless exactly one group of the id exists, so at least one strength is needed when
    /// the unit does not hold the buff yet.
    /// </summary>
    private BattleUnitBuffStatus.Stacks Group(UnitParam unit, int stackId, params int[] strengths)
    {
        foreach (var strength in strengths)
            unit.Buffs.AddBuff(BuffFixture.MakeBuff(stackId, strength, owner: unit.UniqueId!.UniqueId));
        return unit.Buffs.GetBuffStacks(stackId).Single();
    }

    /// <summary>
    /// Builds the behavior by hand so that a test can pick its use limit and condition. It acts
    /// when an attack is taken, and its uses come back at the start of a turn.
    /// </summary>
    private static BuffBehaviorMaster AddBuffBehavior(int useLimit, EffTermsInfo? terms = null) =>
        new(BuffBehavior.AddBuff_Self_TakeAttackEachTurn, BuffBehaviorKind.AddBuff, BuffTag.None)
        {
            CheckTiming = BattleTimingType.Skill_TakeAttack, UseLimitRecoverTiming = BattleTimingType.TurnStart, UseLimit = useLimit, EffTermsInfo = terms,
        };

    [Fact]
    public void A_use_limit_of_two_fires_twice_until_the_recovery_timing()
    {
        var stack = _room.AddStack(970, BuffBehavior.AddBuff_Self_TakeAttackEachTurn, with: row => row with { TargetBuffId = AtkUpFixBuff, AdditionalParam = 2 });
        var head = Group(_owner, stack, 10);
        var behavior = AddBuffBehavior(2);
        var row = _room.Masters.GetBuffStackMaster(stack)!;
        // Count walks the pops to the end, which makes the effects happen; every call is therefore
        // a real use of the buff.
        int Fire() => BattleLogicBuffStack.SolutionBehavior(head, row, behavior, _owner, null, BattleTimingType.Skill_TakeAttack, null).Count();

        Assert.Equal([2, 2, 0, 0], new[] { Fire(), Fire(), Fire(), Fire() });
        // TurnEnd is not the recovery timing, so the uses stay spent and the next call yields
        // nothing. Only the TurnStart call below gives them back.
        head.ClearLimit(row, behavior, BattleTimingType.TurnEnd);
        Assert.Equal(0, Fire());
        head.ClearLimit(row, behavior, BattleTimingType.TurnStart);
        Assert.Equal(2, Fire());
        // Three of the calls took effect, each granting 10.
        Assert.Equal(30, _owner.Buffs.GetBuffTotalStrength(AtkUpFixBuff));
    }

    [Fact]
    public void A_failed_condition_still_counts_as_a_use()
    {
        var stack = _room.AddStack(971, BuffBehavior.AddBuff_Self_TakeAttackEachTurn, with: row => row with { TargetBuffId = AtkUpFixBuff });
        var head = Group(_owner, stack, 10);
        // The condition asks for a summon, but the owner was added as an ordinary unit, so it
        // fails. The use is counted all the same, and with a limit of 1 nothing is left until
        // recovery.
        var behavior = AddBuffBehavior(1, new EffTermsInfo(TermsId.UnitType_Summon));
        Assert.Empty(BattleLogicBuffStack.SolutionBehavior(head, _room.Masters.GetBuffStackMaster(stack)!, behavior, _owner, null, BattleTimingType.Skill_TakeAttack, null));
        Assert.Equal(1, head.LimitCount);
    }

    [Fact]
    public void Giving_buffs_to_allies_happens_as_the_pops_are_walked()
    {
        var stack = _room.AddStack(972, BuffBehavior.AddBuff_BeginTurn_ToAllyUnit, with: row => row with { TargetBuffId = AtkUpFixBuff, AdditionalParam = 2 });
        var head = Group(_owner, stack, 10, 20, 30);

        var pops = _owner.Buffs.SolutionBehavior(_owner, null, BattleTimingType.TurnStart, null);
        // First stops the walk after one pop. By then only the owner's first 10 has been given,
        // and the ally has nothing.
        var first = pops.First();
        Assert.Equal((EffResultAttribute.Buff, AtkUpFixBuff), (first.PopKind, first.PopNum));
        Assert.Equal(10, _owner.Buffs.GetBuffTotalStrength(AtkUpFixBuff));
        Assert.Equal(0, _ally.Buffs.GetBuffTotalStrength(AtkUpFixBuff));

        // This walk starts again from the beginning and gives 10 + 20 + 30 to each receiver. The
        // owner ends at 70 because it keeps the 10 from the broken-off walk, the ally at 60.
        var all = BattleLogicBuffStack.SolutionBehavior(head, _room, _owner, null, BattleTimingType.TurnStart, null).ToList();
        // Each receiver produces three Buff pops, one per record in the group, and then a closing
        // None pop.
        Assert.Equal(
            [EffResultAttribute.Buff, EffResultAttribute.Buff, EffResultAttribute.Buff, EffResultAttribute.None,
             EffResultAttribute.Buff, EffResultAttribute.Buff, EffResultAttribute.Buff, EffResultAttribute.None],
            all.Select(pop => pop.PopKind));
        Assert.Equal((70, 60), (_owner.Buffs.GetBuffTotalStrength(AtkUpFixBuff), _ally.Buffs.GetBuffTotalStrength(AtkUpFixBuff)));
        // AdditionalParam becomes the life of the given buffs, and the unit that gave them is
        // recorded as their owner.
        Assert.All(_ally.Buffs.GetBuffStacks(AtkUpFixBuff).Single().GetAllStacks(), buff => Assert.Equal((2, _owner.UniqueId!.UniqueId), (buff.Life, buff.UniqueId!.UniqueId)));
        Assert.Empty(BattleLogicBuffStack.SolutionBehavior(head, _room, _owner, null, BattleTimingType.TurnEnd, null));
    }

    [Fact]
    public void Percent_damage_over_time_on_maximum_life_deals_thousandths_of_it()
    {
        var victim = _room.AddUnit(eTeam.Player, 2, life: 3000, maxLife: 3000);
        var curse = _room.AddStack(973, BuffBehavior.Curse, with: row => row with { EffectOffset = BuffOffsetKind.MaxHP });
        Group(victim, curse, 50);
        // The offset is the maximum life, so a strength of 50 deals 3000 * 50 / 1000 = 150.
        var pop = Assert.Single(victim.Buffs.SolutionBehavior(victim, null, BattleTimingType.TurnEnd, null));
        Assert.Equal((EffResultAttribute.Curse, 150, BuffBehaviorKind.InflictDamage, 2850), (pop.PopKind, pop.PopNum, pop.BuffBehaviorKind, victim.CurrentLife));
    }

    [Fact]
    public void A_lethal_damage_over_time_is_put_down_to_the_buff_and_the_opposing_team()
    {
        var poisoned = _room.AddUnit(eTeam.Player, 2, life: 40);
        // The victim itself is the owner of this poison, yet the death below is credited to the
        // enemy: the team comes from opposing the victim's side, not from the buff's owner.
        Group(poisoned, PoisonBuff, 100);
        _ = poisoned.Buffs.SolutionBehavior(poisoned, null, BattleTimingType.AnyAction, null).ToList();
        var reason = poisoned.Fluctuance.DeadReasonStatus;
        Assert.Equal((0, BattleUnitDeadReasonStatus.DeadReasonType.Buff, BuffBehaviorKind.InflictDamage, eTeam.Enemy),
            (poisoned.CurrentLife, reason.UnitDeadReasonType, reason.BuffBehaviorKind, reason.Team));
        // The strength is 100 but only 40 life was left, so the damage total grows by 40.
        Assert.Equal(40, _room.Player(eTeam.Player).TotalCharaDamageTaken);
    }

    [Fact]
    public void Damage_over_time_on_a_unit_whose_life_is_already_empty_records_the_buff_as_its_death()
    {
        var poisoned = _room.AddUnit(eTeam.Player, 2, life: 0);
        // A skill death is recorded first to show that the later damage over time overwrites it
        // even though no life is left to take; the damage total stays at 0.
        poisoned.Fluctuance.DeadReasonStatus.SetDeadReasonToSkill(EffectType.Damage, eTeam.Enemy, false);
        Group(poisoned, PoisonBuff, 100);
        _ = poisoned.Buffs.SolutionBehavior(poisoned, null, BattleTimingType.AnyAction, null).ToList();
        var reason = poisoned.Fluctuance.DeadReasonStatus;
        Assert.Equal((BattleUnitDeadReasonStatus.DeadReasonType.Buff, BuffBehaviorKind.InflictDamage, eTeam.Enemy),
            (reason.UnitDeadReasonType, reason.BuffBehaviorKind, reason.Team));
        Assert.Equal(0, _room.Player(eTeam.Player).TotalCharaDamageTaken);
    }

    [Fact]
    public void A_death_skill_queues_its_card_as_cast_before_dying()
    {
        // The stack row refers to this card by its id, so the card is registered under the same
        // 880 that SkillCardId names.
        var card = _room.AddCard(880, 0, selectType: SelectType.EnemyUnit, effects: EffectType.Damage);
        var deathSkill = _room.AddStack(974, BuffBehavior.SummonDeadSkill, with: row => row with { SkillCardId = 880 });
        Group(_owner, deathSkill, 1);
        var pop = Assert.Single(_owner.Buffs.SolutionBehavior(_owner, null, BattleTimingType.Dead, null));
        Assert.Equal(EffResultAttribute.None, pop.PopKind);
        // Firing at the Dead timing only queues the card, and the pop itself shows nothing. The
        // queued cast aims at cell 0 of the enemy team, where the one enemy unit stands.
        var queued = Assert.Single(_room.InsertedSkills);
        Assert.Equal((BattleLogic.InsertSkillInfo.InsertKind.BeforeDead, card, -1, eTeam.Enemy, 0, 1),
            (queued.Kind, queued.CardInfo!.Info!.Card!.CardVariationId, queued.CardInfo.Execute!.TableIndex, queued.CardInfo.Execute.TargetTeam,
             queued.CardInfo.Execute.SelectedCell, queued.CardInfo.Info.Card.SkillCardLv));
    }

    [Fact]
    public void Target_picking_follows_the_bits_of_the_target_kind()
    {
        // The summon gets a lower cell than the second enemy character, so the expected order
        // below proves that characters are listed before summons whatever their cells.
        var enemySummon = _room.AddSummon(eTeam.Enemy, 1);
        var enemyChara = _room.AddUnit(eTeam.Enemy, 2);
        List<UnitParam?> Pick(UnitParam? target, BuffTarget type) => [.. BattleLogicBuffStack.PickTargetUnit(_owner, target, type)];

        // None ignores the given target and falls back to the owner.
        Assert.Equal([_owner], Pick(_enemy, BuffTarget.None));
        Assert.Equal([_enemy], Pick(_enemy, BuffTarget.Target));
        Assert.Equal([_enemy], Pick(_enemy, BuffTarget.EnemyTarget));
        // EnemyTarget checks the team of the given target, so an ally is dropped and not replaced
        // by another unit.
        Assert.Empty(Pick(_ally, BuffTarget.EnemyTarget));
        Assert.Equal([_enemy, enemyChara, enemySummon], Pick(null, BuffTarget.AllEnemyUnit));
        // Characters of both teams are picked, the owner's side first, and the summon is left out.
        Assert.Equal([_owner, _ally, _enemy, enemyChara], Pick(null, BuffTarget.AllQuorin));
        Assert.Empty(Pick(null, BuffTarget.Ally));
    }

    [Fact]
    public void The_tick_counts_down_newest_first_and_fires_buff_end_behaviours_with_the_expired_buffs()
    {
        var ending = _room.AddStack(975, BuffBehavior.AddBuff_BuffRemove, with: row => row with { TargetBuffId = AtkUpFixBuff, AdditionalParam = 1 });
        // Lives of 1, 3 and 1 let the oldest and newest records expire in the same tick while the
        // middle one remains.
        _owner.Buffs.AddBuff(BuffFixture.MakeBuff(ending, 5, life: 1));
        _owner.Buffs.AddBuff(BuffFixture.MakeBuff(ending, 7, life: 3));
        _owner.Buffs.AddBuff(BuffFixture.MakeBuff(ending, 9, life: 1));

        var pops = _owner.Buffs.CheckBuffStack(_owner, BattleTimingType.TurnStart).ToList();
        Assert.Equal([EffResultAttribute.Buff, EffResultAttribute.Buff, EffResultAttribute.None], pops.Select(pop => pop.PopKind));
        // The grants follow the countdown from newest to oldest, so 9 comes before 5. Their own
        // life of 1 is not used up by the tick that creates them.
        Assert.Equal([9, 5], _owner.Buffs.GetBuffStacks(AtkUpFixBuff).Single().GetAllStacks().Select(buff => buff.Strength));
        var left = _owner.Buffs.GetBuffStacks(ending).Single().GetAllStacks().Single();
        Assert.Equal((7, 2), (left.Strength, left.Life));

        // A unit without life is skipped by the tick, so the remaining record keeps its life of 2.
        _owner.Fluctuance.CurrentLife = 0;
        Assert.Empty(_owner.Buffs.CheckBuffStack(_owner, BattleTimingType.TurnStart));
        Assert.Equal(2, left.Life);
    }

    [Fact]
    public void A_finish_condition_empties_the_group_at_the_tick_and_the_caller_removes_it()
    {
        // ConditionParam is the total strength of the target buff at which this group ends: 20 is
        // too little, and the extra 10 added later reaches 30.
        var indestructible = _room.AddStack(976, BuffBehavior.Indestructible, with: row => row with { TargetBuffId = AtkUpFixBuff, ConditionParam = 30 });
        var head = Group(_owner, indestructible, 100);
        Group(_owner, AtkUpFixBuff, 20);
        Assert.Empty(_owner.Buffs.CheckBuffStack(_owner, BattleTimingType.AnyAction));
        Assert.False(head.Empty);
        _owner.Buffs.AddBuff(BuffFixture.MakeBuff(AtkUpFixBuff, 10));
        _ = _owner.Buffs.CheckBuffStack(_owner, BattleTimingType.AnyAction).ToList();
        // The tick only empties the group. It stays in the status until RemoveEmptyBuffs is
        // called, which is left to the caller.
        Assert.True(head.Empty);
        _owner.Buffs.RemoveEmptyBuffs();
        Assert.Empty(_owner.Buffs.GetBuffStacks(indestructible));
    }

    [Fact]
    public void A_summon_leaving_dies_and_shows_its_behaviour()
    {
        var summon = _room.AddSummon(eTeam.Player, 3);
        var head = Group(summon, SummonSuicideBuff, 1);
        // Firing at BuffEnd takes the summon's life, so the single pop comes with an empty life.
        var pop = Assert.Single(BattleLogicBuffStack.SolutionBehavior(head, _room, summon, null, BattleTimingType.BuffEnd, null));
        Assert.Equal((BuffBehaviorKind.SummonSuicide, true), (pop.BuffBehaviorKind, summon.LifeEmpty));
    }

    /// <summary>
    /// Both rows start from a maximum life of 3000: the percent kind gives 3000 * 250 / 1000 = 750,
    /// the fixed kind 3000 + 250 = 3250.
    /// </summary>
    [Theory]
    [InlineData(BuffBehavior.AddBuff_BeginTurn_EffectOffset_Percent, 250, 750)]
    [InlineData(BuffBehavior.AddBuff_BeginTurn_EffectOffset_Fix, 250, 3250)]
    public void An_offset_buff_is_given_as_thousandths_of_or_in_addition_to_the_receivers_term(BuffBehavior behavior, int strength, int given)
    {
        var receiver = _room.AddUnit(eTeam.Player, 2, life: 3000, maxLife: 3000);
        // No AdditionalParam is set on the row, and the buff given from it is unlimited.
        var stack = _room.AddStack(977, behavior, with: row => row with { TargetBuffId = AtkUpFixBuff, EffectOffset = BuffOffsetKind.MaxHP });
        Group(receiver, stack, strength);
        _ = receiver.Buffs.SolutionBehavior(receiver, null, BattleTimingType.TurnStart, null).ToList();
        var buff = receiver.Buffs.GetBuffStacks(AtkUpFixBuff).Single().GetAllStacks().Single();
        Assert.Equal((given, true), (buff.Strength, buff.IsUnlimited));
    }
}
