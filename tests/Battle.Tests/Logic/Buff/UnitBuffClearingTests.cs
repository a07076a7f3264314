/*
 * Covers the ways a unit's buff status loses buffs: by stack id, tag, skill card, spent turns,
 * lost cover givers, and through records that tie granted buffs to a managing buff. Each test
 * fills the _buffs status, tied to the fixture room, through Add or Managed, makes the clearing
 * call and checks which groups, buffs and records are left. Several tests first read GetSycData to
 * its end, because that affects the state they go on to check.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.BuffFixture;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Buff;

public class UnitBuffClearingTests
{
    private readonly FixtureBattleLogic _room = new();
    private readonly BattleUnitBuffStatus _buffs;

    public UnitBuffClearingTests() => _buffs = new BattleUnitBuffStatus(_room);

    private BattleLogicBuff Add(BattleLogicBuff buff)
    {
        _buffs.AddBuff(buff);
        return buff;
    }

    private static BattleLogicBuffStack.ValueAdd Turns(int add)
    {
        var value = new BattleLogicBuffStack.ValueAdd();
        value.Add(BuffValueType.Fix, add);
        return value;
    }

    // A managing buff with a record binding a snapshot of each granted buff, all granted to the unit.
    private BattleLogicBuff Managed(BattleLogicBuff manage, params BattleLogicBuff[] granted)
    {
        Add(manage);
        // The record receives data made from the granted buffs, not the buff objects, so the
        // status has to find a bound buff again by matching that data. The 2 is the turn stored in
        // the record.
        _buffs.RelatedBuffs.Add(new BattleUnitBuffStatus.RelatedBuff(2, manage, [.. granted.Select(b => b.MakeBuffData())]));
        foreach (var buff in granted)
            Add(buff);
        return manage;
    }

    [Fact]
    public void Empty_groups_are_removed_last_to_first()
    {
        Add(MakeBuff(AtkUpFixBuff));
        Add(MakeBuff(StunBuff));
        _buffs.ClearBuff(BuffTag.None, false);
        // The list itself is not used. It is read to the end before RemoveEmptyBuffs so that the
        // flag asserted below belongs to the removal and not to the steps before it.
        _ = _buffs.GetSycData().ToList();
        _buffs.RemoveEmptyBuffs();
        Assert.True(_buffs.IsStackEmpty());
        Assert.True(_buffs.IsUpdated);
    }

    [Fact]
    public void Clearing_by_stack_id_clears_every_active_group_of_it()
    {
        Add(MakeBuff(StunBuff));
        Add(MakeBuff(InvalidStunTagBuff));
        _ = _buffs.GetSycData().ToList();
        // The first entry is the group of the stun added first, which the invalidating buff has
        // put out of action. It must survive the clearing, because ClearBuff by id only reaches
        // active groups.
        var invalidated = _buffs.GetSycData().First();
        Add(MakeBuff(StunBuff, 1));
        var active = _buffs.GetBuffStacks(StunBuff).Single();
        // An emptied group is not reused by the next Add, so strength 2 opens a new group.
        // Refilling the old one afterwards leaves two active groups with the same id.
        active.RemoveAll(false);
        Add(MakeBuff(StunBuff, 2));
        active.AddBuff(MakeBuff(StunBuff, 3));
        Assert.Equal(2, _buffs.GetBuffStacks(StunBuff).Count());

        Assert.True(_buffs.ClearBuff(StunBuff, false, false, false));
        Assert.Empty(_buffs.GetBuffStacks(StunBuff));
        Assert.Contains(invalidated, _buffs.GetSycData());
        // Nothing is left to clear, so the second call returns false.
        Assert.False(_buffs.ClearBuff(StunBuff, false, false, false));
    }

    [Fact]
    public void Clearing_by_stack_id_can_keep_passives_and_skip_groups_not_clear_enabled()
    {
        var passive = Add(MakeBuff(AtkUpFixBuff, flag: BuffStackFlag.Passive));
        Add(MakeBuff(AtkUpFixBuff));
        // The last argument limits clearing to rows with BuffClearEnable set. This row does not
        // have it yet, so the call changes nothing and returns false; the next call drops that
        // limit and takes only the non-passive buff.
        Assert.False(_buffs.ClearBuff(AtkUpFixBuff, true, false, true));
        Assert.True(_buffs.ClearBuff(AtkUpFixBuff, true, false, false));
        Assert.Same(passive, _buffs.GetBuffStacks(AtkUpFixBuff).Single().GetAllStacks().Single());

        // The row is swapped after the group was made, so the call below must see the current
        // master row. It also no longer keeps passives, which is why the group disappears.
        _room.Master.BuffStacks[_room.Master.BuffStacks.FindIndex(r => r.BuffStackId == AtkUpFixBuff)] =
            (BuffStackRow)_room.Master.GetBuffStackMaster(AtkUpFixBuff)! with { BuffClearEnable = 1 };
        Assert.True(_buffs.ClearBuff(AtkUpFixBuff, false, false, true));
        Assert.Empty(_buffs.GetBuffStacks(AtkUpFixBuff));
    }

    [Fact]
    public void Clearing_by_tag_none_with_related_keeps_passives_and_first_drops_bound_buffs()
    {
        var passiveManager = Managed(MakeBuff(DarknessBuff, flag: BuffStackFlag.Passive, passiveId: 306), MakeBuff(AtkUpFixBuff, 20, flag: BuffStackFlag.Passive));
        // Held now because a lookup by id no longer finds the group once it is empty.
        var bound = _buffs.GetBuffStacks(AtkUpFixBuff).Single();
        Add(MakeBuff(StunBuff));

        // Being passive saves the manager but not the buff it granted: bound buffs are dropped
        // first, through the record, whatever their flag. The unrelated stun goes as an ordinary
        // buff.
        _buffs.ClearBuff(BuffTag.None, true);

        Assert.Same(passiveManager, _buffs.Stacked.Single().GetAllStacks().Single());
        Assert.True(bound.Empty);
        Assert.Empty(_buffs.RelatedBuffs);
    }

    [Fact]
    public void Clearing_by_tag_selects_groups_holding_every_bit()
    {
        Add(MakeBuff(StunBuff));
        Add(MakeBuff(PoisonBuff));
        Add(MakeBuff(AtkUpFixBuff));
        _buffs.ClearBuff(BuffTag.Debuff | BuffTag.Ailments, false);
        Assert.Equal([AtkUpFixBuff], _buffs.Stacked.Select(g => g.BuffStackId));
    }

    [Fact]
    public void Spent_managing_buff_takes_its_bound_buffs_with_it()
    {
        // The stun still has 9 turns when the manager runs from 1 to 0, and goes all the same.
        var manage = Managed(MakeBuff(DarknessBuff, life: 1, passiveId: 306), MakeBuff(AtkUpFixBuff, 20, 1, passiveId: 306), MakeBuff(StunBuff, 1, 9));
        // Shares a group with the bound buff of 20 but is in no record, so it must stay when its
        // neighbour is removed.
        Add(MakeBuff(AtkUpFixBuff, 5, 4));

        _buffs.MoveBuffTurn(BuffTag.Darkness, Turns(-1));

        Assert.Equal(0, manage.Life);
        Assert.Equal([5], _buffs.GetBuffStacks(AtkUpFixBuff).Single().GetAllStacks().Select(b => b.Strength));
        Assert.Empty(_buffs.GetBuffStacks(StunBuff));
        Assert.Empty(_buffs.RelatedBuffs);
        Assert.Empty(_buffs.GetBuffStacks(DarknessBuff));
    }

    [Fact]
    public void Moving_an_unlimited_managing_group_moves_its_bound_buffs()
    {
        var manage = Managed(MakeBuff(DarknessBuff, life: 0, flag: BuffStackFlag.Unlimited, passiveId: 306), MakeBuff(StunBuff, 1, 3, passiveId: 306));
        // The unlimited manager stays at life 0, which does not count as spent here, while the two
        // turns go to the bound stun: 3 + 2 = 5.
        _buffs.MoveBuffTurn(BuffTag.Darkness, Turns(2));
        Assert.Equal(0, manage.Life);
        Assert.Equal(5, _buffs.GetBuffStacks(StunBuff).Single().GetAllStacks().Single().Life);
        Assert.Single(_buffs.RelatedBuffs);
    }

    [Fact]
    public void Managing_buff_with_life_keeps_its_record_unless_all_are_removed()
    {
        var manage = Managed(MakeBuff(DarknessBuff, life: 2, passiveId: 306), MakeBuff(StunBuff, 1, 3, passiveId: 306));
        var group = _buffs.GetBuffStacks(DarknessBuff).Single();
        // With false, a record is dropped only when its manager has no life left, and this one has
        // 2. With true the record and its bound stun go regardless, but the manager itself stays
        // in its group.
        _buffs.RemoveRelatedBuffs(group, false);
        Assert.Single(_buffs.RelatedBuffs);
        _buffs.RemoveRelatedBuffs(group, true);
        Assert.Empty(_buffs.RelatedBuffs);
        Assert.Empty(_buffs.GetBuffStacks(StunBuff));
        Assert.Same(manage, group.GetAllStacks().Single());
    }

    [Fact]
    public void Skill_buffs_of_one_applier_are_cleared()
    {
        Add(MakeBuff(StunBuff, card: Card(60101), owner: 2));
        Add(MakeBuff(AtkUpFixBuff, card: Card(60101), owner: 2));
        Add(MakeBuff(AtkUpFixBuff, card: Card(60101), owner: 3));
        _buffs.ClearSkillBuffs(60101, 2);
        // Both buffs of applier 2 go although they lie in different groups; applier 3 used the
        // same card and is kept.
        Assert.Empty(_buffs.GetBuffStacks(StunBuff));
        Assert.Equal([3], _buffs.GetBuffStacks(AtkUpFixBuff).Single().GetAllStacks().Select(b => b.UniqueId!.UniqueId));
    }

    [Fact]
    public void Covers_of_givers_that_no_longer_act_are_dropped()
    {
        var dead = _room.AddUnit();
        var alive = _room.AddUnit();
        dead.Fluctuance.Dead = true;
        Add(MakeBuff(CoverSendBuff, owner: dead.UniqueId!.UniqueId));
        Add(MakeBuff(CoverSendBuff, owner: alive.UniqueId!.UniqueId));
        // Only a giver found dead loses its cover: owner 99, which is not among the units added
        // here, is kept. So is the CoverBuff below, although its owner is the dead unit.
        Add(MakeBuff(CoverSendBuff, owner: 99));
        Add(MakeBuff(CoverBuff, owner: dead.UniqueId.UniqueId));
        _ = _buffs.GetSycData().ToList();

        _buffs.ClearNonEffectStacks();

        Assert.Equal([alive.UniqueId.UniqueId, 99], _buffs.GetBuffStacks(CoverSendBuff).Single().GetAllStacks().Select(b => b.UniqueId!.UniqueId));
        Assert.Single(_buffs.GetBuffStacks(CoverBuff));
        Assert.False(_buffs.IsUpdated);
    }

    [Fact]
    public void Related_record_keeps_turn_and_life_of_its_making()
    {
        var manage = MakeBuff(DarknessBuff, life: 4);
        var record = new BattleUnitBuffStatus.RelatedBuff(6, manage, [new BuffParameter()]);
        // The record copied life 4 when it was made and does not follow this change, whereas
        // IsManageBuffNoLife looks at the manager as it is now. IsRelated accepts a separate but
        // matching buff, so it does not compare references.
        manage.SetLife(0);
        Assert.Equal((6, 4), (record.Turn, record.Life));
        Assert.True(record.IsManageBuffNoLife());
        Assert.True(record.IsRelated(MakeBuff(DarknessBuff, life: 0)));
    }
}
