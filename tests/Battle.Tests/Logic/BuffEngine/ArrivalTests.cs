/*
 * Sends buffs to a carrier on the player team, cast by a unit on the enemy team, and checks the
 * returned pops and the state left behind. Most tests register a stack row with the behavior under
 * test and then call BattleUnitParamFunctions.AddBuff, which covers rejection, immediate effects
 * and storing. Others call TryImmediatelyEffect or TryImmediatelyEffects directly to look at the
 * immediate part alone. Buffs the carrier must already hold are put straight into its status. A
 * row has to be registered before it is looked up or its buff arrives.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.BuffEngine;

/// <summary>What happens when a buff arrives at a unit: rejection, immediate effects, storing.</summary>
public class ArrivalTests
{
    private readonly RulesTestRoom _room = new();
    private readonly UnitParam _carrier;
    private readonly UnitParam _caster;

    public ArrivalTests()
    {
        _carrier = _room.AddUnit(eTeam.Player, 0);
        _caster = _room.AddUnit(eTeam.Enemy, 0);
    }

    /// <summary>
    /// Builds a buff snapshot with a life of 3 and the caster as its owner. The owner matters to
    /// behaviors that reach back to the caster, such as the drain and the copy; the card stays null
    /// unless a test needs a buff bound to a skill.
    /// </summary>
    private BuffParameter Incoming(int stackId, int strength = 100, BattleCardParameter? card = null) =>
        BuffFixture.Snapshot(stackId, strength, 3, card: card, owner: _caster.UniqueId!.UniqueId);

    /// <summary>
    /// Stores the buff directly in the carrier's status, so no rejection is checked and no
    /// immediate effect runs.
    /// </summary>
    private void Give(int stackId, int strength = 1, BattleCardParameter? card = null) =>
        _carrier.Buffs.AddBuff(BuffFixture.MakeBuff(stackId, strength, card: card));

    [Fact]
    public void An_ailment_shield_rejects_ailments_even_when_it_is_of_the_from_skill_kind()
    {
        var shield = _room.AddStack(950, BuffBehavior.RejectBuff_Tag_FromSkill, with: row => row with { TargetBuffTag = BuffTag.Ailments });
        Give(shield);
        // The incoming poison has no bound card, yet this from-skill row rejects it because its
        // target tag is Ailments. The pop names the rejecting stack, not the poison.
        var pop = BattleUnitParamFunctions.AddBuff(_carrier, Incoming(PoisonBuff));
        Assert.Equal((EffResultAttribute.Buff, shield, BuffBehaviorKind.RejectBuff_Tag_FromSkill), (pop!.PopKind, pop.PopNum, pop.BuffBehaviorKind));
        Assert.Empty(_carrier.Buffs.GetBuffStacks(PoisonBuff));
        Assert.NotNull(BattleUnitParamFunctions.AddBuff(_carrier, Incoming(AtkUpFixBuff)));
        Assert.Single(_carrier.Buffs.GetBuffStacks(AtkUpFixBuff));
    }

    [Fact]
    public void A_from_skill_rejection_lets_a_buff_without_a_bound_card_through()
    {
        Give(_room.AddStack(951, BuffBehavior.RejectBuff_FromSkill, with: row => row with { TargetBuffId = AtkUpFixBuff }));
        // Without a card the buff passes and is stored at 100. The same buff with a card is then
        // refused, so the total stays at 100 and does not reach 200.
        var stored = BattleUnitParamFunctions.AddBuff(_carrier, Incoming(AtkUpFixBuff));
        Assert.Equal((EffResultAttribute.Buff, AtkUpFixBuff), (stored!.PopKind, stored.PopNum));
        var rejected = BattleUnitParamFunctions.AddBuff(_carrier, Incoming(AtkUpFixBuff, card: BuffFixture.Card(60101)));
        Assert.Equal(951, rejected!.PopNum);
        Assert.Equal(100, _carrier.Buffs.GetBuffTotalStrength(AtkUpFixBuff));
    }

    [Fact]
    public void Speed_downs_are_rejected_except_the_frozen_one()
    {
        Give(_room.AddStack(952, BuffBehavior.RejectBuff_SpdDown));
        var slow = _room.AddStack(953, BuffBehavior.SpdDown_Fix);
        var frozen = _room.AddStack(954, BuffBehavior.Frozen_SpdDown_Percent);
        // A refused buff answers with the id of the rejecting stack, an accepted one with its own
        // id; that is how the two lines tell the outcomes apart.
        Assert.Equal(952, BattleUnitParamFunctions.AddBuff(_carrier, Incoming(slow))!.PopNum);
        Assert.Equal(frozen, BattleUnitParamFunctions.AddBuff(_carrier, Incoming(frozen))!.PopNum);
    }

    [Fact]
    public void A_missing_stack_row_or_id_adds_nothing()
    {
        // Neither id yields a stack row, so the arrival ends with null before anything is stored.
        Assert.Null(BattleUnitParamFunctions.AddBuff(_carrier, Incoming(0)));
        Assert.Null(BattleUnitParamFunctions.AddBuff(_carrier, Incoming(12345)));
        Assert.True(_carrier.Buffs.IsStackEmpty());
    }

    /// <summary>
    /// Columns are behavior, strength, mana before, mana after, pop kind and number shown. A loss
    /// of 5 from 3 mana stops at 0 and reports 3, the amount really moved. A gain of 0 falls back
    /// to a plain Buff pop but still counts as consumed.
    /// </summary>
    [Theory]
    [InlineData(BuffBehavior.LossEnergy_Fix, 5, 3, 0, EffResultAttribute.ManaDamage, 3)]
    [InlineData(BuffBehavior.LossEnergy_Fix, 2, 5, 3, EffResultAttribute.ManaDamage, 2)]
    [InlineData(BuffBehavior.GainEnergy_Fix, 2, 5, 7, EffResultAttribute.ManaHeal, 2)]
    [InlineData(BuffBehavior.GainEnergy_Fix, 0, 5, 5, EffResultAttribute.Buff, 0)]
    public void Energy_changes_report_the_mana_actually_moved(BuffBehavior behavior, int strength, int mana, int after, EffResultAttribute pop, int shown)
    {
        var player = _room.Player(eTeam.Player);
        BattlePlayerFunctions.AddMana(player, mana);
        // AddStack returns the id it registers, so the row exists by the time the surrounding
        // lookup runs. The consumed result must be true even when no mana moved.
        var answer = BattleLogicBuffStack.TryImmediatelyEffect(_carrier, _room.Masters.GetBuffStackMaster(_room.AddStack(955, behavior)), Incoming(955, strength), out var consumed);
        Assert.True(consumed);
        Assert.Equal((pop, shown, after), (answer!.PopKind, answer.PopNum, BattlePlayerFunctions.GetMana(player)));
    }

    /// <summary>
    /// A percent loss of 1500 takes only 100 of the 250 points, so it is capped at one gauge; a
    /// percent gain of 500 adds 50. The fixed kind takes its strength as plain points, 250 - 30 =
    /// 220.
    /// </summary>
    [Theory]
    [InlineData(BuffBehavior.LossSpecialPoint_Percent, 1500, 250, 150)]
    [InlineData(BuffBehavior.LossSpecialPoint_Fix, 30, 250, 220)]
    [InlineData(BuffBehavior.GainSpecialPoint_Percent, 500, 100, 150)]
    public void Special_point_changes_work_on_one_gauge(BuffBehavior behavior, int strength, int points, int after)
    {
        BattlePlayerFunctions.SetSpecialPoint(_room.Player(eTeam.Player), points);
        var answer = BattleLogicBuffStack.TryImmediatelyEffect(_carrier, _room.Masters.GetBuffStackMaster(_room.AddStack(956, behavior)), Incoming(956, strength), out _);
        // The pop carries the new point total, not the amount gained or lost.
        Assert.Equal((EffResultAttribute.SpecialGaugeUpdate, after, 956), (answer!.PopKind, answer.PopNum, answer.BuffStackId));
    }

    [Fact]
    public void Mana_level_loss_at_level_zero_changes_nothing_and_shows_a_gain_pop_without_number()
    {
        var loss = _room.AddStack(957, BuffBehavior.ManaLevel_Loss_Fix);
        // There is no level to take, so the answer is a gain pop with number 0, and the buff is
        // still consumed.
        var answer = BattleLogicBuffStack.TryImmediatelyEffect(_carrier, _room.Masters.GetBuffStackMaster(loss), Incoming(loss, 1), out var consumed);
        Assert.Equal((EffResultAttribute.ManaLevelGain, 0, true), (answer!.PopKind, answer.PopNum, consumed));

        Assert.Equal(EffResultAttribute.ManaLevelGain, BattleUnitParamFunctions.AddBuff(_carrier, Incoming(ManaLevelBuff, 3))!.PopKind);
        Assert.Equal(3, _carrier.Buffs.GetManaLevel());
        // Now that the level is 3 the same loss row gives a real loss pop of 1 and leaves 2.
        answer = BattleUnitParamFunctions.AddBuff(_carrier, Incoming(loss, 1));
        Assert.Equal((EffResultAttribute.ManaLevelLoss, 1, 2), (answer!.PopKind, answer.PopNum, _carrier.Buffs.GetManaLevel()));
    }

    [Fact]
    public void A_percent_heal_restores_thousandths_of_the_maximum_life()
    {
        _carrier.Fluctuance.CurrentLife = 500;
        var heal = _room.AddStack(958, BuffBehavior.Heal_Percent);
        // The maximum is 1000, so 250 thousandths restore 250 and life goes from 500 to 750. The
        // heal acts at once and leaves no buff behind.
        var answer = BattleUnitParamFunctions.AddBuff(_carrier, Incoming(heal, 250));
        Assert.Equal((EffResultAttribute.Heal, 250, 750), (answer!.PopKind, answer.PopNum, _carrier.CurrentLife));
        Assert.True(_carrier.Buffs.IsStackEmpty());
    }

    [Fact]
    public void Kill_is_refused_while_a_kill_block_buff_holds()
    {
        var kill = _room.AddStack(959, BuffBehavior.Kill);
        Give(_room.AddStack(960, BuffBehavior.BuffEffectKill_Disable));
        var answer = BattleUnitParamFunctions.AddBuff(_carrier, Incoming(kill));
        Assert.Equal((EffResultAttribute.KillDisable, BuffBehaviorKind.KillDisable_Buff, 1000), (answer!.PopKind, answer.BuffBehaviorKind, _carrier.CurrentLife));
        // Clearing the status removes the blocking buff, so the second kill differs from the first
        // only in that and must go through.
        _carrier.Buffs.Clear();
        Assert.Equal(EffResultAttribute.Kill, BattleUnitParamFunctions.AddBuff(_carrier, Incoming(kill))!.PopKind);
        Assert.True(_carrier.LifeEmpty);
    }

    [Fact]
    public void A_buff_that_raises_maximum_life_heals_by_the_rise_and_one_that_lowers_it_cuts_life()
    {
        var up = _room.AddStack(961, BuffBehavior.HPUp_Fix);
        var down = _room.AddStack(962, BuffBehavior.HPDown_Fix);
        // Maximum and current life both rise by 300 to 1300. The rise is still held when the
        // second buff takes 800 off, so the maximum becomes 500 and current life is cut down to
        // it.
        BattleUnitParamFunctions.AddBuff(_carrier, Incoming(up, 300));
        Assert.Equal((1300, 1300), (_carrier.MaxLife, _carrier.CurrentLife));
        BattleUnitParamFunctions.AddBuff(_carrier, Incoming(down, 800));
        Assert.Equal((500, 500), (_carrier.MaxLife, _carrier.CurrentLife));
    }

    /// <summary>The special's cool time is raised to the row's value only while it is at most that value; then the buff is also stored.</summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(5, 5, false)]
    public void Setting_the_special_cool_time_changes_it_and_stores_the_buff_only_when_its_condition_holds(int coolTime, int after, bool stored)
    {
        var special = _room.AddCard(881, 0, special: true);
        _room.AddSpecialCard(_carrier, special);
        // The cool time table is keyed by the card id that AddCard returned, and the entry is set
        // before the buff arrives because the condition is tested against it.
        _carrier.Fluctuance.CoolTimeTable[special] = coolTime;
        var setter = _room.AddStack(967, BuffBehavior.SetCoolTime_SpSkill_CoolTimeIsNOrMore, with: row => row with { ConditionParam = 2 });

        var pop = BattleUnitParamFunctions.AddBuff(_carrier, Incoming(setter, 1));

        Assert.Equal(after, _carrier.Fluctuance.CoolTimeTable[special]);
        Assert.Equal(stored, _carrier.Buffs.GetBuffStacks(setter).Any());
        // The pattern is false for null as well as for another pop kind, so the refused case only
        // demands that no Buff pop comes back.
        Assert.Equal(stored, pop is { PopKind: EffResultAttribute.Buff });
    }

    [Fact]
    public void A_weaker_attack_invalid_buff_never_replaces_a_stronger_one()
    {
        var invalid = _room.AddStack(963, BuffBehavior.OnceAttackInvalid);
        BattleUnitParamFunctions.AddBuff(_carrier, Incoming(invalid, 2));
        // The weaker buff still answers with a normal Buff pop, so the pop alone does not show
        // that it was ignored; the strength of 2 does. A stronger one replaces the old value,
        // giving 5 and not 2 + 5.
        Assert.Equal(EffResultAttribute.Buff, BattleUnitParamFunctions.AddBuff(_carrier, Incoming(invalid, 1))!.PopKind);
        Assert.Equal(2, _carrier.Buffs.GetBuffTotalStrength(invalid));
        BattleUnitParamFunctions.AddBuff(_carrier, Incoming(invalid, 5));
        Assert.Equal(5, _carrier.Buffs.GetBuffTotalStrength(invalid));
    }

    /// <summary>
    /// The amount drained is the smaller of the full thousands in the strength and the stacks held:
    /// 2500 allows 2, so 1 held gives 1 and 5 held give 2. A strength of 900 has no full thousand
    /// and drains nothing.
    /// </summary>
    [Theory]
    [InlineData(2500, 1, 1)]
    [InlineData(2500, 5, 2)]
    [InlineData(900, 1, 0)]
    public void A_drain_takes_one_stack_per_full_thousand_of_strength(int strength, int stacks, int drained)
    {
        // TargetBuffTag picks what is drained from the carrier, and TargetBuffId names the buff
        // the carrier receives in return.
        var drain = _room.AddStack(964, BuffBehavior.Drain_BuffTag_Percent, with: row => row with { TargetBuffTag = BuffTag.Poison, TargetBuffId = AtkUpFixBuff });
        // The stacks are the strength of a single poison record, not separate records.
        Give(PoisonBuff, stacks);
        var pops = BattleLogicBuffStack.TryImmediatelyEffects(_carrier, _room.Masters.GetBuffStackMaster(drain), Incoming(drain, strength));
        if (drained == 0)
        {
            // A drain that takes nothing returns null and not an empty list, so callers have to
            // allow for null.
            Assert.Null(pops);
            return;
        }

        Assert.Equal([AtkUpFixBuff, PoisonBuff], pops!.Select(pop => pop.PopNum));
        Assert.Equal(drained, _carrier.Buffs.GetBuffTotalStrength(AtkUpFixBuff));
        // The caster receives an unlimited record of the drained buff whose strength is the
        // drained amount and whose display order is 1.
        var marker = Assert.Single(_caster.Buffs.GetBuffStacks(PoisonBuff)).GetAllStacks().Single();
        Assert.Equal((drained, true, 1), (marker.Strength, marker.IsUnlimited, marker.DisplayOrder));
    }

    [Fact]
    public void Copying_gives_each_limited_record_of_the_casters_tagged_groups_and_one_pop_per_kind_and_number()
    {
        var copy = _room.AddStack(965, BuffBehavior.AddBuff_Attacked_Self_Buffs, with: row => row with { TargetBuffTag = BuffTag.StatusChange });
        _caster.Buffs.AddBuff(BuffFixture.MakeBuff(AtkUpFixBuff, 10));
        _caster.Buffs.AddBuff(BuffFixture.MakeBuff(AtkUpFixBuff, 20));
        // This record has the right tag but is unlimited, so it must not be copied; the poison
        // below is limited but lies outside the row's target tag.
        _caster.Buffs.AddBuff(BuffFixture.MakeBuff(AtkUpFixBuff, 40, flag: BuffStackFlag.Unlimited));
        _caster.Buffs.AddBuff(BuffFixture.MakeBuff(PoisonBuff, 1));
        var pops = BattleLogicBuffStack.TryImmediatelyEffects(_carrier, _room.Masters.GetBuffStackMaster(copy), Incoming(copy, 0, BuffFixture.Card(60101)));
        // Two records are copied, but both belong to the same buff id, so they share one pop.
        Assert.Equal([AtkUpFixBuff], pops!.Select(pop => pop.PopNum));
        var copied = _carrier.Buffs.GetBuffStacks(AtkUpFixBuff).Single().GetAllStacks();
        Assert.Equal([10, 20], copied.Select(buff => buff.Strength));
        // The copies take their owner and card from the incoming buff; the caster's own records
        // were made without a card.
        Assert.All(copied, buff => Assert.Equal((_caster.UniqueId!.UniqueId, 60101), (buff.UniqueId!.UniqueId, buff.BindSkillCard!.CardVariationId)));
    }

    [Fact]
    public void A_passive_effect_grants_its_rows_tied_to_the_managing_buff_and_is_only_prolonged_while_on()
    {
        // Both rows are tied to passive 399, which the burn row names as its PassiveId, so they
        // must be in place before the burn arrives. A turn count of 2 becomes the life of the
        // granted buff, and 0 makes it unlimited.
        _room.Masters.PassiveEffects.AddRange(
        [
            new PassiveEffRow { BindPassiveId = 399, BuffId = AtkUpFixBuff, BuffStrength = 5, BuffTurn = 2 },
            new PassiveEffRow { BindPassiveId = 399, BuffId = PoisonBuff, BuffStrength = 1, BuffTurn = 0 },
        ]);
        var burn = _room.AddStack(966, BuffBehavior.Burn, with: row => row with { PassiveId = 399 });
        var first = BattleUnitParamFunctions.AddBuff(_carrier, BuffFixture.Snapshot(burn, 3, 2, owner: _caster.UniqueId!.UniqueId));
        Assert.Equal((EffResultAttribute.Buff, burn), (first!.PopKind, first.PopNum));
        var granted = _carrier.Buffs.GetBuffStacks(AtkUpFixBuff).Single().GetAllStacks().Single();
        Assert.Equal((5, 2, true), (granted.Strength, granted.Life, granted.IsPassive));
        Assert.True(_carrier.Buffs.GetBuffStacks(PoisonBuff).Single().IsUnlimited);
        // The two granted buffs hang on one managing buff, so there is a single relation entry.
        Assert.Single(_carrier.Buffs.RelatedBuffs);

        // The second burn arrives while the first is held. Its life of 5 replaces the 2 on the one
        // managing record, and the passive rows are not granted again, or the attack-up total
        // would be 10.
        BattleUnitParamFunctions.AddBuff(_carrier, BuffFixture.Snapshot(burn, 3, 5, owner: _caster.UniqueId!.UniqueId));
        var managing = _carrier.Buffs.GetBuffStacks(burn).Single().GetAllStacks().Single();
        Assert.Equal(5, managing.Life);
        Assert.Equal(5, _carrier.Buffs.GetBuffTotalStrength(AtkUpFixBuff));
    }
}
