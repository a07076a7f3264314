/*
 * Plays damage and kill cards through the card execution and checks who is really hit, what is
 * recorded and how a unit dies. Each test builds a card from effect records, puts the buffs under
 * test on units, plays the card at a team's cell and reads the action packets. The same outcome is
 * then checked in the unit's own state and, in some tests, in the context that gathers hits,
 * misses and voided targets while the card runs. Damage is read from the packets instead of being
 * expected as a fixed number, so the tests hold the records to each other.
 */
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.Logic.Actions.ActionScene;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Reason = Velloran.Quorin.Logic.BattleUnitDeadReasonStatus.DeadReasonType;

namespace Quorin.Battle.Tests.Logic.Actions;

// Player unit 1 on cell 0; enemy units 2, 3 and 4 on cells 0, 1 and 2.
public class AttackAndKillTests
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so buffs and lost life do not carry over.
    /// Life grows by 100 per formation index: unit 1 has 1000, and units 2, 3 and 4 have 1000, 1100
    /// and 1200.
    /// </summary>
    private readonly ActionScene _scene = new([0], [0, 1, 2]);

    /// <summary>
    /// Keeps the order of the entries and turns a missing list into an empty one, so a comparison
    /// fails with ids rather than an exception.
    /// </summary>
    private static int[] Ids(List<Packet_ActionInfo.TargetInfo>? entries) => [.. (entries ?? []).Select(entry => entry.SyncUnit!.UniqueId!.UniqueId)];

    [Fact]
    public void A_hit_records_the_damage_in_the_context_and_the_victim()
    {
        var card = _scene.Card(Effect(EffectType.Damage, TargetType.EnemyUnit, 100000));
        var context = _scene.Context();
        // The action is built here instead of inside Play because the victim's damage table is
        // keyed by this very object.
        var action = Action(_scene.Unit(1), card, eTeam.Enemy, 0);
        var packets = new List<Packet_ActionInfo>();

        BattleLogicExecuteCard.ExecuteCard_Skill_ShotLogic(_scene.Room, action, _scene.Unit(1), packets, context, false, false);

        var entry = Assert.Single(Assert.Single(packets).EffectPackets!).EffectTargets!.Single();
        var victim = _scene.Unit(2);
        Assert.Equal((EffResultAttribute.Damage, 1000 - entry.Value), (entry.Attribute, victim.CurrentLife));
        Assert.Equal([victim], context.HitTargets);
        Assert.Equal(entry.Value, context.FirstDamageByThisCard);
        Assert.Equal(entry.Value, context.DamageDealtByThisCard[victim]);
        Assert.Equal(entry.Value, victim.Fluctuance.DamageSourceCardsTable[action]);
        Assert.Equal((entry.Value, entry.Value), (_scene.Unit(1).Fluctuance.InflictedDamage, _scene.Unit(1).Fluctuance.TurnInflictedDamage));
        // The total is kept on the victim's player, while the inflicted damage above is kept on
        // the attacking unit.
        Assert.Equal(entry.Value, _scene.Player(eTeam.Enemy).TotalCharaDamageTaken);
        Assert.Equal([victim], context.AttackCountFromUnitByThisTurn[_scene.Unit(1)]);
    }

    [Fact]
    public void A_hit_on_a_unit_whose_life_is_already_empty_records_the_card_as_its_death()
    {
        var victim = _scene.Unit(2);
        // Only life is emptied; the unit is not marked dead and stays on its cell, so the card can
        // still target it. The buff reason set next is what the card must overwrite.
        victim.Fluctuance.CurrentLife = 0;
        victim.Fluctuance.DeadReasonStatus.SetDeadReasonToBuff(BuffBehaviorKind.InflictDamage, eTeam.Player);
        var card = _scene.Card(Effect(EffectType.Damage, TargetType.EnemyUnit, 100000));
        var context = _scene.Context();

        BattleLogicExecuteCard.ExecuteCard_Skill_ShotLogic(_scene.Room, Action(_scene.Unit(1), card, eTeam.Enemy, 0), _scene.Unit(1), [], context, false, false);

        var reason = victim.Fluctuance.DeadReasonStatus;
        Assert.Equal((Reason.SkillEffect, EffectType.Damage, eTeam.Player), (reason.UnitDeadReasonType, reason.EffectType, reason.Team));
        // There was no life left to take, so the hit adds nothing to the player's damage total.
        Assert.Equal(0, _scene.Player(eTeam.Enemy).TotalCharaDamageTaken);
    }

    [Fact]
    public void A_covered_unit_is_replaced_by_its_protector_for_an_enemy_attack()
    {
        // Cover takes a pair of buffs: the send buff sits on the covered unit 2 and is owned by
        // the protector, unit 3, which carries the receive buff.
        var covered = _scene.With(_scene.Unit(2), CoverSendBuff, owner: _scene.Unit(3));
        var protector = _scene.With(_scene.Unit(3), CoverReceiveBuff);
        var card = _scene.Card(Effect(EffectType.Damage, TargetType.EnemyUnit, 100000));

        var effect = _scene.Play(_scene.Unit(1), card, eTeam.Enemy, 0).Single().EffectPackets!.Single();

        Assert.Equal([3], Ids(effect.EffectTargets));
        // The unit first aimed at stays in the original targets, so the packet shows both sides of
        // the redirection.
        Assert.Equal([2], Ids(effect.OriginalEffectTargets));
        Assert.Equal(1000, covered.CurrentLife);
        Assert.True(protector.CurrentLife < 1100);
    }

    [Fact]
    public void An_allys_attack_on_a_covered_unit_is_not_redirected()
    {
        _scene.With(_scene.Unit(2), CoverSendBuff, owner: _scene.Unit(3));
        _scene.With(_scene.Unit(3), CoverReceiveBuff);
        var card = _scene.Card(Effect(EffectType.Damage, TargetType.AllyUnit, 100000));

        // Unit 4 is itself an enemy unit, so the Enemy team passed here is the caster's own and
        // cell 0 holds its ally, unit 2.
        var effect = _scene.Play(_scene.Unit(4), card, eTeam.Enemy, 0).Single().EffectPackets!.Single();

        Assert.Equal([2], Ids(effect.EffectTargets));
        Assert.Equal([2], Ids(effect.OriginalEffectTargets));
    }

    [Fact]
    public void A_voided_first_target_shows_a_miss_and_the_second_is_hit()
    {
        // The buff has strength 1 and voids one attack: it is gone after the card, and unit 2 is
        // listed among the voided targets, not the hit ones.
        _scene.With(_scene.Unit(2), AttackInvalidBuff);
        var card = _scene.Card(Effect(EffectType.Damage, TargetType.AllEnemyUnit, 100000));
        var context = _scene.Context();

        var effect = _scene.Play(_scene.Unit(1), card, eTeam.Enemy, 0, context).Single().EffectPackets!.Single();

        Assert.Equal([EffResultAttribute.Miss, EffResultAttribute.Damage, EffResultAttribute.Damage], effect.EffectTargets!.Select(entry => entry.Attribute));
        Assert.Equal(1000, _scene.Unit(2).CurrentLife);
        Assert.False(_scene.Unit(2).Buffs.IsAttackInvalid());
        Assert.Equal([_scene.Unit(2)], context.AttackInvalidTargets);
        Assert.Equal([_scene.Unit(3), _scene.Unit(4)], context.HitTargets);
    }

    [Fact]
    public void An_attack_whose_targets_all_fail_the_condition_leaves_later_effects_nobody()
    {
        // Unit 2 is a character, not a summon, so the condition leaves the damage without a
        // target.
        var damage = Effect(EffectType.Damage, TargetType.EnemyUnit, 100000) with { EffectConditionType = ConditionType.TargetIsSummon };
        var heal = Effect(EffectType.Recovery, TargetType.Caster, 100000);
        var card = _scene.Card(damage, heal);
        // Life is set below the maximum so that a heal would show; it staying at 500 proves that
        // the second effect did not run.
        _scene.Unit(1).Fluctuance.CurrentLife = 500;
        var context = _scene.Context();

        var packet = _scene.Play(_scene.Unit(1), card, eTeam.Enemy, 0, context).Single();

        // The card still yields its one packet, only with no effects in it.
        Assert.Empty(packet.EffectPackets!);
        Assert.True(context.IsAttackFailedByNoTarget);
        Assert.Equal([_scene.Unit(2)], context.MissTargets);
        Assert.Equal(500, _scene.Unit(1).CurrentLife);
    }

    /// <summary>
    /// The buff record comes first and is aimed at the caster, so it works as usual. The first
    /// damage record uses up the miss buff, yet the second one misses too, because the miss holds
    /// for the rest of the card.
    /// </summary>
    [Fact]
    public void A_one_use_miss_buff_turns_every_enemy_aimed_attack_record_after_it_into_a_miss()
    {
        var buff = Effect(EffectType.Buff, TargetType.Caster) with
        {
            BuffId = AtkUpBuff, BuffStrengthType = EffectValueType.Fixed, BuffStrength = 10000, BuffTurn = 2,
        };
        var damage = Effect(EffectType.Damage, TargetType.EnemyUnit, 100000);
        var card = _scene.Card(buff, damage, damage);
        var caster = _scene.With(_scene.Unit(1), MissBuff);

        var effects = _scene.Play(caster, card, eTeam.Enemy, 0).Single().EffectPackets!;

        Assert.Equal([EffectType.Buff, EffectType.Damage, EffectType.Damage], effects.Select(effect => effect.EffectType));
        Assert.Equal([EffResultAttribute.Miss, EffResultAttribute.Miss], effects.Skip(1).Select(effect => effect.EffectTargets!.Single().Attribute));
        Assert.Equal(1000, _scene.Unit(2).CurrentLife);
        // The record's strength of 10000 arrives on the unit as 10.
        Assert.Equal(10, caster.Buffs.GetBuffTotalStrength(AtkUpBuff));
        Assert.False(caster.Buffs.IsEnable(BuffBehaviorKind.Miss));
        // Both missed records are counted, and they are counted for the team opposing the stunned
        // caster.
        Assert.Equal(2, _scene.State.MissionStatus.GetMissionCount(eTeam.Enemy).EnemyMissByStun);
    }

    [Fact]
    public void A_miss_buff_is_not_used_on_an_attack_at_the_own_team()
    {
        var card = _scene.Card(Effect(EffectType.Damage, TargetType.AllyUnit, 100000));
        var caster = _scene.With(_scene.Unit(4), MissBuff);

        var entry = _scene.Play(caster, card, eTeam.Enemy, 0).Single().EffectPackets!.Single().EffectTargets!.Single();

        Assert.Equal(EffResultAttribute.Damage, entry.Attribute);
        // The attack hits and the buff is still there, waiting for an attack at the other team.
        Assert.True(caster.Buffs.IsEnable(BuffBehaviorKind.Miss));
    }

    [Fact]
    public void Three_consecutive_activations_give_three_packets()
    {
        var card = _scene.Card(Effect(EffectType.Damage, TargetType.EnemyUnit, 100000));
        // Strength 2 is added to the one normal activation, which gives 1 + 2 = 3 packets, indexed
        // from 0.
        var caster = _scene.With(_scene.Unit(1), ConsecutiveBuff, 2);

        var packets = _scene.Play(caster, card, eTeam.Enemy, 1);

        Assert.Equal([0, 1, 2], packets.Select(packet => packet.SubConsecutiveActivationIndex));
        // Each packet holds one effect on one target, so the three values together must equal the
        // life unit 3 lost from its 1100.
        var damage = packets.Sum(packet => packet.EffectPackets!.Single().EffectTargets!.Single().Value);
        Assert.Equal(1100 - damage, _scene.Unit(3).CurrentLife);
    }

    /// <summary>
    /// The popup flag changes only the attribute shown in the packet; the death, its reason and the
    /// records are the same in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, EffResultAttribute.Kill)]
    [InlineData(false, EffResultAttribute.None)]
    public void A_kill_empties_life_records_the_reason_and_the_unit_dies_in_the_judgement(bool popup, EffResultAttribute attribute)
    {
        var card = _scene.Card(Effect(EffectType.Kill, TargetType.EnemyUnit, popup: popup));
        // Fetched before the card is played, since the dead unit is taken out of its team's units,
        // as the last assertion checks.
        var victim = _scene.Unit(3);

        var packet = _scene.Play(_scene.Unit(1), card, eTeam.Enemy, 1).Single();

        Assert.Equal(attribute, packet.EffectPackets!.Single().EffectTargets!.Single().Attribute);
        Assert.Equal([3], packet.DeadUnits!.Select(id => id.UniqueId));
        Assert.True(victim.Dead);
        var record = _scene.Player(eTeam.Enemy).DeadUnits.Single();
        Assert.Equal((Reason.SkillEffect, EffectType.Kill, eTeam.Player), (record.DeadReasonStatus.UnitDeadReasonType, record.DeadReasonStatus.EffectType, record.DeadReasonStatus.Team));
        Assert.DoesNotContain(victim, _scene.Team(eTeam.Enemy));
    }

    [Fact]
    public void A_kill_disable_buff_resists_and_shows_whatever_the_pop_flag()
    {
        var card = _scene.Card(Effect(EffectType.Kill, TargetType.EnemyUnit, popup: false));
        _scene.With(_scene.Unit(3), KillDisableBuff);

        var packet = _scene.Play(_scene.Unit(1), card, eTeam.Enemy, 1).Single();

        // The resistance is shown although the effect's popup is off, unlike a successful kill,
        // which then shows None.
        Assert.Equal(EffResultAttribute.KillDisable, packet.EffectPackets!.Single().EffectTargets!.Single().Attribute);
        Assert.Equal(1100, _scene.Unit(3).CurrentLife);
        // Without a death the list is null, not empty.
        Assert.Null(packet.DeadUnits);
    }
}
