/*
 * Tests how summons and revived characters enter the battle, what the effect packet records, and
 * which unique ids are used up. Summon and Revive build the card and effect packets and call the
 * facade's execute methods directly, so a test can choose the target cells and inspect the context
 * afterwards. An instant summon joins the units at once, while a reserved one waits in the
 * player's ReservingSummons. The starting units hold ids 1 to 3, so the next id drawn tells
 * whether a refused summon consumed one.
 */
using Quorin.Battle.Tests.Fixtures;
using Quorin.Battle.Tests.Logic.State;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.Logic.Actions.ActionScene;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Actions;

// Player units 1 and 2 on cells 0 and 1, enemy unit 3 on cell 0. The sample summon lives at card level 7.
public class SummonAndRevivalTests
{
    private const int SummonLevel = 7;
    private readonly ActionScene _scene = new([0, 1], [0]);

    private UnitParam Caster => _scene.Unit(1);

    private static TargetCell Cell(int cell, UnitParam? unit = null) => new(eTeam.Player, cell, unit);

    /// <summary>
    /// The value 2000 is in thousandths and comes back as a ReservingSummonTurn of 2 on a waiting
    /// summon.
    /// </summary>
    private SkillCardEffRow SummonEffect(SummonAttribute attribute = SummonAttribute.None, EffectType type = EffectType.Summon) =>
        Effect(type, TargetType.AllyEmpty, 2000) with { SummonUnitId = SetUpRecords.Summon, SummonAttribute = attribute };

    /// <summary>
    /// The card level must be set on the packet, because the summon's status is looked up by it.
    /// Pass a context when the test needs to read the lists the call fills; otherwise a new one is
    /// made. The first target doubles as the selected cell, and the closing 4 is the turn that
    /// reappears as SpawnTurn.
    /// </summary>
    private (Packet_ActionInfo Card, Packet_ActionInfo.EffectInfo Effect) Summon(
        SkillCardEffRow effect, List<TargetCell> targets, EffectPacketCreationParam? context = null, bool riding = false)
    {
        var variationId = _scene.Card(effect);
        var cardParam = _scene.Masters.GetSkillCardVariationMaster(variationId)!;
        var effectParam = _scene.Masters.GetSkillCardEffMaster(variationId).Single();
        var cardPacket = _scene.Facade.CreateActionInfo(Caster)!;
        cardPacket.Card = new BattleCardParameter(variationId, SummonLevel, 0);
        var effectPacket = new Packet_ActionInfo.EffectInfo();
        var selected = targets[0];
        if (riding)
            _scene.Facade.Logic_RidingExecute(cardPacket, effectPacket, context ?? _scene.Context(), cardParam, effectParam, Caster, selected, targets, 4);
        else
            _scene.Facade.Logic_SummonExecute(cardPacket, effectPacket, context ?? _scene.Context(), cardParam, effectParam, Caster, selected, targets, 4);
        return (cardPacket, effectPacket);
    }

    /// <summary>
    /// Asking for the next id also uses it up, so call this once, at the end of a test.
    /// </summary>
    private int NextId() => _scene.Room.UniqueIdMgr.MakeUniqueIdPacket().UniqueId;

    /// <summary>
    /// The refused attempt on the caster's cell takes id 4, which is why the summon placed
    /// afterwards is unit 5.
    /// </summary>
    [Fact]
    public void An_instant_summon_on_a_living_unit_is_refused_after_drawing_its_id()
    {
        var context = _scene.Context();

        var (_, refused) = Summon(SummonEffect(SummonAttribute.InstantSummon), [Cell(0, Caster)], context);
        var (_, placed) = Summon(SummonEffect(SummonAttribute.InstantSummon), [Cell(4)], context);

        Assert.Empty(refused.EffectTargets!);
        var entry = Assert.Single(placed.EffectTargets!);
        // Both target lists hold the same entry object, so a change made through one shows in the
        // other.
        Assert.Same(entry, placed.OriginalEffectTargets!.Single());
        Assert.Equal(5, entry.SummonInfo!.UniqueId!.UniqueId);
        var summon = _scene.Unit(5);
        Assert.Equal((eUnitType.Summon, 4, 300, false), (summon.UnitType, summon.CurrentCell!.Index, summon.CurrentLife, summon.ReservingSummon));
        Assert.Equal([summon], context.InstantSummonedUnits);
        Assert.Equal((4, 1, 0), (entry.SummonInfo.SummonInfo!.SpawnTurn, entry.SummonInfo.SummonInfo.SummonSourceUnitUniqueId!.UniqueId, entry.Value));
        Assert.Equal(5, entry.SyncUnit!.UniqueId!.UniqueId);
    }

    /// <summary>
    /// The target list may be null or empty when the team is invalid, and no unit is added to the
    /// three at the start.
    /// </summary>
    [Theory]
    [InlineData(eTeam.Non, SummonAttribute.InstantSummon)]
    [InlineData((eTeam)2, SummonAttribute.None)]
    public void A_summon_aimed_at_a_team_that_does_not_exist_is_skipped(eTeam team, SummonAttribute attribute)
    {
        var (_, skipped) = Summon(SummonEffect(attribute), [new TargetCell(team, 4, null)]);

        Assert.Empty(skipped.EffectTargets ?? []);
        Assert.Equal(3, _scene.Room.Parameters!.Units.Count());
    }

    /// <summary>
    /// A living unit does not block a reservation, but an earlier reservation on the same cell
    /// does. The first summon takes id 4, the refused one takes 5, and the next draw gives 6.
    /// </summary>
    [Fact]
    public void A_reserved_summon_waits_on_an_occupied_cell_and_a_second_one_is_refused()
    {
        var (_, first) = Summon(SummonEffect(), [Cell(0, Caster)]);
        var (_, second) = Summon(SummonEffect(), [Cell(0, Caster)]);

        var waiting = Assert.Single(_scene.Player(eTeam.Player).ReservingSummons);
        Assert.Equal((4, true, 2), (waiting.UniqueId!.UniqueId, waiting.ReservingSummon, waiting.ReservingSummonTurn));
        Assert.Single(first.EffectTargets!);
        Assert.Empty(second.EffectTargets!);
        Assert.Equal(6, NextId());
    }

    /// <summary>
    /// Riding is refused on a cell with a living unit, yet accepted on cell 4 where a summon
    /// already waits, where a normal reservation would be refused. Both then wait together, which
    /// makes two.
    /// </summary>
    [Fact]
    public void A_rider_needs_a_free_cell_but_not_one_without_a_waiting_summon()
    {
        Summon(SummonEffect(), [Cell(4)]);

        var (_, onUnit) = Summon(SummonEffect(), [Cell(0, Caster)], riding: true);
        var (_, onWaiting) = Summon(SummonEffect(), [Cell(4)], riding: true);

        Assert.Empty(onUnit.EffectTargets!);
        Assert.Single(onWaiting.EffectTargets!);
        Assert.Equal(2, _scene.Player(eTeam.Player).ReservingSummons.Count);
    }

    /// <summary>
    /// Strength 7000 becomes 7, and a turn count of 0 yields a buff flagged Unlimited instead of
    /// one that has run out. The buff is owned by the summoning unit 1. An InstantAction summon is
    /// listed in InstantActionSummonUnits and not in InstantSummonedUnits.
    /// </summary>
    [Fact]
    public void A_buffed_summon_arrives_with_an_unlimited_buff_of_its_source()
    {
        var effect = SummonEffect(SummonAttribute.InstantAction, EffectType.BuffedSummon) with
        {
            BuffId = AtkUpBuff, BuffStrengthType = EffectValueType.Fixed, BuffStrength = 7000, BuffTurn = 0,
        };
        var context = _scene.Context();

        Summon(effect, [Cell(4)], context);

        var summon = Assert.Single(context.InstantActionSummonUnits);
        var buff = summon.Buffs.GetSycData().Single().MakeBuffData();
        Assert.Equal((AtkUpBuff, 7, 0, BuffStackFlag.Unlimited, 1), (buff.BuffStackId, buff.Strength, buff.RemainTurn, buff.BuffStackFlag, buff.OwnerUniqueId!.UniqueId));
        Assert.Empty(context.InstantSummonedUnits);
    }

    /// <summary>
    /// The cell is rejected before an id is drawn, so the next id is still 4. This differs from a
    /// refusal on an occupied cell, which costs an id.
    /// </summary>
    [Fact]
    public void A_cell_off_the_grid_takes_no_summon_and_draws_no_id()
    {
        var (_, effect) = Summon(SummonEffect(SummonAttribute.InstantSummon), [Cell(12)]);

        Assert.Empty(effect.EffectTargets!);
        Assert.Equal(4, NextId());
        Assert.Equal(3, _scene.State.Units.Count());
    }

    /// <summary>
    /// Rates are in thousandths and fractions are dropped. Three summons destroyed by this card at
    /// 500 give 1.5, so 1 life; 250 of the caster's earlier 800 health gives 200. The addition
    /// counts dead summons of the caster's side, here one, so 1500 adds 1 to the base 300. Attack
    /// and speed stay as they are.
    /// </summary>
    [Theory]
    [InlineData(SummonAttribute.HPIsSummonsDestroyedByThisCard, 500, 1)]
    [InlineData(SummonAttribute.HPIsPreUnitOrderCasterHealthPoint, 250, 200)]
    [InlineData(SummonAttribute.HPAdditionBySummonsDestroyed, 1500, 301)]
    [InlineData(SummonAttribute.None, 500, 300)]
    public void Summon_attributes_shape_the_starting_life(SummonAttribute attribute, int rate, int hp)
    {
        var context = _scene.Context();
        context.SummonDestructionCountByThisCard = 3;
        context.PreUnitOrderCasterHealth = 800;
        var deadSummon = _scene.Unit(2);
        deadSummon.InitSummonUnit(new SummonUnitInfo());
        _scene.Player(eTeam.Player).AddDeadUnit(deadSummon);
        // The dead enemy is no summon and not on the caster's side, so it must not raise the
        // count; with it the addition would give 303.
        _scene.Player(eTeam.Enemy).AddDeadUnit(_scene.Unit(3));
        var effect = SummonEffect() with { SummonAttribute2 = attribute, SummonAttribute2Param1 = rate };

        var status = BattleUnitStatus.MakeStatus(_scene.Room, SetUpRecords.Summon, SummonLevel, Caster, context, effect);

        Assert.Equal((hp, 30, 5), (status.Hp, status.Attack, status.Spd));
    }

    /// <summary>
    /// The poison is added before the death so that a revival can be seen to clear it. The unit
    /// list is refreshed afterwards so that later steps work with the death taken into account.
    /// </summary>
    private UnitParam KillSecondUnit()
    {
        var dead = _scene.Unit(2);
        _scene.With(dead, PoisonBuff, 5);
        BattleUnitLogic.Logic_ForceDeadExecute(dead);
        _scene.State.UpdateUnitList();
        return dead;
    }

    /// <summary>
    /// Like Summon, this skips normal target selection, so the caller decides the cell on which the
    /// unit returns.
    /// </summary>
    private Packet_ActionInfo.EffectInfo Revive(int heal, List<TargetCell> targets)
    {
        var variationId = _scene.Card(Effect(EffectType.Revival, TargetType.AllAllyDeadChara, heal));
        var cardPacket = _scene.Facade.CreateActionInfo(Caster)!;
        cardPacket.Card = new BattleCardParameter(variationId, 1, 0);
        var effectPacket = new Packet_ActionInfo.EffectInfo();
        _scene.Facade.Logic_RevivalExecute(cardPacket, effectPacket, _scene.Context(), _scene.Masters.GetSkillCardVariationMaster(variationId)!,
            _scene.Masters.GetSkillCardEffMaster(variationId).Single(), Caster, targets[0], targets, 4);
        return effectPacket;
    }

    /// <summary>
    /// The instant summon can take cell 1 because its unit has died. The failed entry still names
    /// unit 2 as the one that was to return, but carries no synced unit and a value of 0.
    /// </summary>
    [Fact]
    public void A_revival_onto_a_taken_cell_fails_and_the_unit_stays_dead()
    {
        var dead = KillSecondUnit();
        Summon(SummonEffect(SummonAttribute.InstantSummon), [Cell(1)]);

        var effect = Revive(100000, [Cell(1)]);

        var entry = Assert.Single(effect.EffectTargets!);
        Assert.Equal((EffResultAttribute.RiviveFailed, 2, 0), (entry.Attribute, entry.SummonInfo!.UniqueId!.UniqueId, entry.Value));
        Assert.Null(entry.SyncUnit);
        Assert.True(dead.Dead);
    }

    /// <summary>
    /// The same object comes back to life, and the call writes it into the target cell, which
    /// started without a unit. The heal becomes the life as it is, without a cap at the maximum.
    /// </summary>
    [Fact]
    public void A_revived_unit_keeps_its_id_loses_its_buffs_and_takes_the_heal_as_life_past_its_maximum()
    {
        var dead = KillSecondUnit();
        var target = Cell(1);

        var effect = Revive(5000000, [target]);

        var entry = Assert.Single(effect.EffectTargets!);
        Assert.Same(dead, target.UnitParam);
        Assert.Equal((EffResultAttribute.Heal, 2, 2), (entry.Attribute, entry.SummonInfo!.UniqueId!.UniqueId, entry.SyncUnit!.UniqueId!.UniqueId));
        Assert.Equal((false, entry.Value), (dead.Dead, dead.CurrentLife));
        Assert.True(dead.CurrentLife > dead.MaxLife);
        Assert.Empty(dead.Buffs.GetSycData());
        Assert.Contains(dead, _scene.Team(eTeam.Player));
        Assert.Equal((1, 4), (entry.SummonInfo.Formation!.Cell, entry.SummonInfo.SummonInfo!.SpawnTurn));
    }

    /// <summary>
    /// With nobody to revive there is still one failed entry, but without summon info, unlike a
    /// failure caused by a taken cell.
    /// </summary>
    [Fact]
    public void A_revival_without_a_dead_character_records_a_failed_revival()
    {
        var card = _scene.Card(Effect(EffectType.Revival, TargetType.AllAllyDeadChara, 100000));

        var effect = _scene.Play(Caster, card, eTeam.Player, 1).Single().EffectPackets!.Single();

        Assert.Equal(EffResultAttribute.RiviveFailed, effect.EffectTargets!.Single().Attribute);
        Assert.Null(effect.EffectTargets!.Single().SummonInfo);
    }
}
