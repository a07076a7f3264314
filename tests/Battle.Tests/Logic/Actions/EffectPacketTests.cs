/*
 * Checks the packets that playing a card produces, from which effects run to which pops are left
 * for display. The first class plays cards through the scene, partly after changing master rows,
 * and looks at effects, activation counts and targets. The second class builds packets by hand and
 * passes them to RemoveSamePops, which edits the pop lists in place and returns the same packet.
 * Its tests therefore read the effects they built themselves after the call.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.Logic.Actions.ActionScene;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Actions;

public class EffectPacketTests
{
    private readonly ActionScene _scene = new([0], [0, 1]);

    private UnitParam Caster => _scene.Unit(1);

    /// <summary>
    /// Swaps the row inside the scene's own master list, so it must run before the card is played.
    /// An unknown id gives index -1 and throws.
    /// </summary>
    private void SetVariation(int variationId, Func<SkillCardVariationRow, SkillCardVariationRow> change)
    {
        var rows = _scene.Masters.Variations;
        var index = rows.FindIndex(row => row.SkillCardVariationId == variationId);
        rows[index] = change(rows[index]);
    }

    [Fact]
    public void A_system_damage_effect_is_dropped_and_an_activation_without_effects_still_leaves_its_packet()
    {
        var card = _scene.Card(Effect(EffectType.SystemDamage, TargetType.EnemyUnit, 100000));

        var packet = _scene.Play(Caster, card, eTeam.Enemy, 0).Single();

        // The dropped effect deals no damage and leaves no entry, but the packet still names the
        // card and counts as the main action.
        Assert.Empty(packet.EffectPackets!);
        Assert.Equal((card, true, 0), (packet.Card!.CardVariationId, packet.MainAction, packet.SpecialPoints!.Count));
        Assert.Equal(1000, _scene.Unit(2).CurrentLife);
    }

    [Fact]
    public void Effect_orders_past_the_record_count_never_run()
    {
        var card = _scene.Card(Effect(EffectType.Damage, TargetType.EnemyUnit, 100000), Effect(EffectType.Damage, TargetType.EnemyUnit, 100000));
        var rows = _scene.Masters.Effects;
        // Moves the second row from order 1 to order 2, which leaves a gap. With two records only
        // orders 0 and 1 are tried, so the moved effect is not reached.
        var second = rows.FindLastIndex(row => row.BindSkillCardId == card);
        rows[second] = rows[second] with { EffectOrder = 2 };

        var packet = _scene.Play(Caster, card, eTeam.Enemy, 0).Single();

        Assert.Equal([0], packet.EffectPackets!.Select(effect => effect.EffectOrder));
    }

    /// <summary>
    /// Three plays of a card with two effects give 3, not 6, because the second effect does not
    /// count again. Counting is switched on in two ways: through the variation's CoolTimeType
    /// without a limit, or through the effect's correction type, where CorrectionParam2 stops it at
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void The_first_effect_of_each_activation_counts_the_card_up_to_its_limit(bool limited, int count)
    {
        var damage = Effect(EffectType.Damage, TargetType.EnemyUnit, 100000);
        var card = limited
            ? _scene.Card(damage with { CorrectionParamType = EffectValueType.ThisCardActivationCount, CorrectionParam2 = 2 }, damage)
            : _scene.Card(damage, damage);
        if (!limited)
            SetVariation(card, row => row with { CoolTimeType = EffectValueType.AddThisCardActivationCount });

        for (var i = 0; i < 3; i++)
            _scene.Play(Caster, card, eTeam.Enemy, 1);

        Assert.Equal(count, Caster.GetDamageUpTable(card));
    }

    [Fact]
    public void A_missing_card_variation_does_nothing()
    {
        var context = _scene.Context();
        var action = Action(Caster, 424242, eTeam.Enemy, 0);
        var packets = new List<Packet_ActionInfo>();

        // Both entry points are called with the unknown id, and each must return without a packet,
        // an activation record or an exception.
        BattleLogicExecuteCard.ExecuteCard_Skill_ShotLogic(_scene.Room, action, Caster, packets, context, false, false);
        BattleLogicExecuteCard.ExecuteCard_Common_Logic(_scene.Room, packets, context, Caster, eTeam.Enemy, new TargetCell(eTeam.Enemy, 0, null),
            new BattleCardParameter(424242, 1, 0), 0, false, false);

        Assert.Empty(packets);
        Assert.Empty(context.ActivatedCards);
    }

    [Fact]
    public void An_effect_after_a_missed_attack_reaches_only_the_units_hit()
    {
        var damage = Effect(EffectType.Damage, TargetType.AllEnemyUnit, 100000) with { EffectConditionType = ConditionType.TargetIsFrontColumn };
        var buff = Effect(EffectType.Buff, TargetType.AllEnemyUnit) with { BuffId = PoisonBuff, BuffStrengthType = EffectValueType.Fixed, BuffStrength = 5000, BuffTurn = 2 };
        // Cell 4 lies behind the front column of cells 0 to 2, so the damage condition fails for
        // unit 3 and the attack counts as missed there. The poison has no condition of its own and
        // targets all enemies, yet the miss limits it to unit 2.
        _scene.Unit(3).Fluctuance.CurrentCell = BattleLogicColRow.From(4);

        var effects = _scene.Play(Caster, _scene.Card(damage, buff), eTeam.Enemy, 0).Single().EffectPackets!;

        Assert.Equal([2], effects[1].EffectTargets!.Select(entry => entry.SyncUnit!.UniqueId!.UniqueId));
        Assert.Equal([PoisonBuff], _scene.Unit(2).Buffs.GetSycData().Select(buff => buff.BuffStackId));
        Assert.Empty(_scene.Unit(3).Buffs.GetSycData());
    }
}

public class PopCleanUpTests
{
    private readonly ActionScene _scene = new([0], [0]);

    /// <summary>
    /// Each call creates a new object, so pops that the clean-up treats as equal match by content
    /// and not by reference. The defaults matter for that: two pops given without a cell share cell
    /// 0.
    /// </summary>
    private static Packet_ActionInfo.PopParam Pop(EffResultAttribute kind, int number, BuffBehaviorKind behaviour = BuffBehaviorKind.StatusUp, int cell = 0) => new()
    {
        Location = new Packet_Location { Team = eTeam.Enemy, Cell = cell },
        PopKind = kind,
        PopNum = number,
        BuffBehaviorKind = behaviour,
    };

    private static Packet_ActionInfo.EffectInfo EffectWith(EffectType type, params Packet_ActionInfo.PopParam[] pops) =>
        new() { EffectType = type, AditionalSyncs = new Packet_ActionInfo.AdditionalSyncParam { Pops = [.. pops] } };

    private static List<(EffResultAttribute, int)> Pops(Packet_ActionInfo.EffectInfo effect) =>
        [.. effect.AditionalSyncs!.Pops!.Select(pop => (pop.PopKind, pop.PopNum))];

    [Fact]
    public void A_poison_pop_shown_by_a_buff_effect_leaves_the_damage_effect()
    {
        var poison = Pop(EffResultAttribute.Buff, SampleMasterData.PoisonBuff, BuffBehaviorKind.InflictDamage);
        var damage = EffectWith(EffectType.Damage, Pop(EffResultAttribute.Damage, 40), poison);
        // The same poison pop appears under both effects. The copy under the Buff effect stays,
        // and the one under the damage effect goes although it comes first; the damage number next
        // to it is kept.
        var buff = EffectWith(EffectType.Buff, Pop(EffResultAttribute.Buff, SampleMasterData.PoisonBuff, BuffBehaviorKind.InflictDamage));
        var packet = new Packet_ActionInfo { EffectPackets = [damage, buff] };

        Assert.Same(packet, BattleLogicExecuteCard.RemoveSamePops(_scene.Room, packet));

        Assert.Equal([(EffResultAttribute.Damage, 40)], Pops(damage));
        Assert.Equal([(EffResultAttribute.Buff, SampleMasterData.PoisonBuff)], Pops(buff));
    }

    [Fact]
    public void Repeated_damage_pops_show_once_after_the_other_pops_and_ailments_move_last_without_a_buff_effect()
    {
        // Of the three damage pops of 40, the two on cell 0 merge into one, while the one on cell
        // 1 stays because its location differs. The heal moves ahead of the damage. No Buff effect
        // shows the poison here, so it is kept and placed last.
        var effect = EffectWith(EffectType.Damage,
            Pop(EffResultAttribute.Damage, 40), Pop(EffResultAttribute.Buff, SampleMasterData.PoisonBuff, BuffBehaviorKind.InflictDamage),
            Pop(EffResultAttribute.Damage, 40), Pop(EffResultAttribute.Heal, 5), Pop(EffResultAttribute.Damage, 40, cell: 1));
        var packet = new Packet_ActionInfo { EffectPackets = [effect] };

        BattleLogicExecuteCard.RemoveSamePops(_scene.Room, packet);

        Assert.Equal(
            [(EffResultAttribute.Heal, 5), (EffResultAttribute.Damage, 40), (EffResultAttribute.Damage, 40), (EffResultAttribute.Buff, SampleMasterData.PoisonBuff)],
            Pops(effect));
        Assert.Equal([0, 0, 1, 0], effect.AditionalSyncs!.Pops!.Select(pop => pop.Location!.Cell));
    }

    [Fact]
    public void A_pop_already_shown_by_a_tag_rejection_is_removed_from_later_effects()
    {
        // Neither effect is a Buff effect, so it is the RejectBuff_Tag behaviour that makes the
        // first pop count as shown. The equal pop in the second effect goes, and the unrelated
        // heal beside it stays.
        var rejection = Pop(EffResultAttribute.Buff, 7, BuffBehaviorKind.RejectBuff_Tag);
        var first = EffectWith(EffectType.Recovery, rejection);
        var second = EffectWith(EffectType.Recovery, Pop(EffResultAttribute.Buff, 7, BuffBehaviorKind.RejectBuff_Tag), Pop(EffResultAttribute.Heal, 5));
        var packet = new Packet_ActionInfo { EffectPackets = [first, second] };

        BattleLogicExecuteCard.RemoveSamePops(_scene.Room, packet);

        Assert.Single(first.AditionalSyncs!.Pops!);
        Assert.Equal([(EffResultAttribute.Heal, 5)], Pops(second));
    }
}
