/*
 * Checks how BattleUnitBuffStatus groups buffs by stack id, hands out sync data and rebuilds
 * itself from snapshots. The tests fill the status with AddBuff or SyncBuffDatas and then read
 * Stacked, which lists only groups that are neither empty nor invalidated. Invalidation is worked
 * out inside GetSycData, not when a buff is added, so a test must walk the sync data before it
 * looks at which groups are switched off. xUnit builds a new instance for each test, so each one
 * starts from an empty status.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.BuffFixture;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Buff;

public class UnitBuffStatusTests
{
    private readonly FixtureBattleLogic _room = new();
    private readonly BattleUnitBuffStatus _buffs;

    public UnitBuffStatusTests() => _buffs = new BattleUnitBuffStatus(_room);

    [Fact]
    public void Buffs_of_one_id_share_the_first_active_group()
    {
        var first = Snapshot(AtkUpFixBuff, 100);
        // The order is set on the first record only; the group must still show 3 after the
        // 50-strength record joins it and brings the total to 100 + 50 = 150.
        first.DisplayOrder = 3;
        _buffs.AddBuff(new BattleLogicBuff(first));
        _buffs.AddBuff(MakeBuff(AtkUpFixBuff, 50));
        _buffs.AddBuff(MakeBuff(StunBuff));

        var groups = _buffs.Stacked.ToList();
        Assert.Equal([AtkUpFixBuff, StunBuff], groups.Select(g => g.BuffStackId));
        Assert.Equal((150, 3), (groups[0].TotalStrength, groups[0].DisplayOrder));
        Assert.True(_buffs.IsUpdated);
    }

    [Fact]
    public void Id_matching_only_an_empty_or_invalidated_group_opens_a_second_group()
    {
        _buffs.AddBuff(MakeBuff(AtkUpFixBuff));
        // RemoveAll empties the group but leaves it in the status, so the next buff of this id
        // finds no active group to join and opens another. Stacked then shows one group because it
        // skips the empty one.
        _buffs.Stacked.Single().RemoveAll(false);
        _buffs.AddBuff(MakeBuff(AtkUpFixBuff));
        Assert.False(_buffs.IsStackEmpty());
        Assert.Single(_buffs.Stacked);

        _buffs.RemoveEmptyBuffs();
        _buffs.AddBuff(MakeBuff(StunBuff));
        _buffs.AddBuff(MakeBuff(InvalidStunTagBuff));
        // Walking the sync data marks the stun group invalid. Without this step the next stun buff
        // would join the old group instead of opening one at the end of the list.
        _ = _buffs.GetSycData().Count();
        _buffs.AddBuff(MakeBuff(StunBuff));
        Assert.Equal([AtkUpFixBuff, InvalidStunTagBuff, StunBuff], _buffs.Stacked.Select(g => g.BuffStackId));
        // Four records go out: attack-up, the invalidated stun, the invalidating buff and the new
        // stun. The sync data includes invalidated groups although Stacked hides them.
        Assert.Equal(4, _buffs.GetSycData().Count());
    }

    [Fact]
    public void Sync_data_clears_the_flags_and_recomputes_invalidation()
    {
        _buffs.AddBuff(MakeBuff(StunBuff));
        _buffs.AddBuff(MakeBuff(PoisonBuff));
        _buffs.AddBuff(MakeBuff(InvalidStunTagBuff));
        // Adding the invalidating buff switches nothing off yet, so all three groups still count
        // here.
        Assert.Equal(3, _buffs.Stacked.Count());

        Assert.Equal([StunBuff, PoisonBuff, InvalidStunTagBuff], _buffs.GetSycData().Select(b => b.BuffStackId));
        Assert.False(_buffs.IsUpdated);
        Assert.Equal([PoisonBuff, InvalidStunTagBuff], _buffs.Stacked.Select(g => g.BuffStackId));
        Assert.False(_buffs.IsEnableBuff(BuffTag.Stun));

        // Once the invalidating group is gone the next sync lets the stun group act again.
        _buffs.ClearBuff(InvalidStunTagBuff, false, false, false);
        _buffs.RemoveEmptyBuffs();
        _ = _buffs.GetSycData().ToList();
        Assert.True(_buffs.IsEnableBuff(BuffTag.Stun));
    }

    [Fact]
    public void Sync_of_a_unit_whose_only_group_is_empty_yields_nothing()
    {
        _buffs.AddBuff(MakeBuff(StunBuff));
        _buffs.Stacked.Single().RemoveAll(false);
        // The flag is still raised from AddBuff. A sync that yields no record must lower it all
        // the same.
        Assert.True(_buffs.IsUpdated);
        Assert.Empty(_buffs.GetSycData());
        Assert.False(_buffs.IsUpdated);
    }

    [Fact]
    public void Tag_invalidation_with_no_target_tag_switches_off_every_other_known_group()
    {
        _room.Master.BuffStacks.Add(new BuffStackRow { BuffStackId = 200, BehaviorId = BuffBehavior.Invalid_Buff_Tag });
        _buffs.AddBuff(MakeBuff(AtkUpFixBuff));
        _buffs.AddBuff(MakeBuff(999));
        _buffs.AddBuff(MakeBuff(200));
        _ = _buffs.GetSycData().ToList();
        // Only the attack-up group is switched off; 999 stays active and the invalidating group
        // does not hit itself.
        Assert.Equal([999, 200], _buffs.Stacked.Select(g => g.BuffStackId));
    }

    [Fact]
    public void Kind_and_tag_rejection_invalidation()
    {
        _buffs.AddBuff(MakeBuff(LossTakeDamageBuff));
        _buffs.AddBuff(MakeBuff(RejectPoisonTagBuff));
        _buffs.AddBuff(MakeBuff(InvalidLossTakeDamageKindBuff));
        _buffs.AddBuff(MakeBuff(InvalidRejectPoisonBuff));
        // One sync applies both invalidating groups, and each of them stays active afterwards.
        _ = _buffs.GetSycData().ToList();
        Assert.Equal([InvalidLossTakeDamageKindBuff, InvalidRejectPoisonBuff], _buffs.Stacked.Select(g => g.BuffStackId));
    }

    [Fact]
    public void Snapshots_with_ids_5_7_5_make_two_groups()
    {
        // The second 5 is not next to the first, yet it joins that group, so grouping goes by id
        // and not by neighbouring position. Groups keep the order in which their ids first appear.
        _buffs.SyncBuffDatas([Snapshot(5, 1), Snapshot(7, 2), Snapshot(5, 3)]);
        var groups = _buffs.Stacked.ToList();
        Assert.Equal([5, 7], groups.Select(g => g.BuffStackId));
        Assert.Equal([1, 3], groups[0].GetAllStacks().Select(b => b.Strength));
        Assert.Equal([2], groups[1].GetAllStacks().Select(b => b.Strength));
    }

    [Fact]
    public void Sync_reuses_groups_by_position_with_their_flags_and_drops_the_surplus()
    {
        foreach (var id in new[] { StunBuff, PoisonBuff, InvalidStunTagBuff, AtkUpFixBuff, ShieldBuff })
            _buffs.AddBuff(MakeBuff(id));
        var groups = _buffs.Stacked.ToList();
        // The record objects are held here so that the later checks can tell reuse of an instance
        // from a new one with equal values.
        var stunRecord = groups[0].GetAllStacks()[0];
        var thirdRecord = groups[2].GetAllStacks()[0];
        _ = _buffs.GetSycData().ToList();
        Assert.True(groups[0].IsInvalid);

        // Four snapshots make three groups, so the first three of the five old groups are refilled
        // in place and the last two go. The third slot changes from the invalidating buff to
        // attack-up.
        _buffs.SyncBuffDatas([Snapshot(StunBuff, 7), Snapshot(PoisonBuff, 8), Snapshot(AtkUpFixBuff, 9), Snapshot(AtkUpFixBuff, 10)]);

        Assert.Equal([groups[1], groups[2]], _buffs.Stacked);
        // The invalid flag stays with the reused slot until GetSycData runs again; by then the
        // invalidating buff is gone, so all three groups come back.
        Assert.True(groups[0].IsInvalid);
        Assert.Same(stunRecord, groups[0].GetAllStacks().Single());
        Assert.Equal(7, stunRecord.Strength);
        Assert.Same(thirdRecord, groups[2].GetAllStacks()[0]);
        Assert.Equal([9, 10], groups[2].GetAllStacks().Select(b => b.Strength));
        Assert.Equal(4, _buffs.GetSycData().Count());
        Assert.Equal(3, _buffs.Stacked.Count());

        _buffs.SyncBuffDatas([]);
        Assert.True(_buffs.IsStackEmpty());
    }
}
