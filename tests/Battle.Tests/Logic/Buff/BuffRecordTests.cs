/*
 * Checks three things about a buff in battle: when it counts as valid, how it converts to and from
 * its snapshot, and how it is matched to a snapshot. The last test covers BuffInfo, which joins a
 * stack id's master row with its behaviour. The buffs, snapshots and cards come from the shared
 * fixtures, and the room that supplies master data is built inside the one test that needs it, so
 * the tests share no changing state.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.BuffFixture;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Buff;

public class BuffRecordTests
{
    /// <summary>
    /// Zero life is valid only in the row that carries Unlimited; Passive does not rescue a life of
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(0, BuffStackFlag.Unlimited, true)]
    [InlineData(0, BuffStackFlag.None, false)]
    [InlineData(-1, BuffStackFlag.Passive, false)]
    [InlineData(1, BuffStackFlag.None, true)]
    public void Limited_buff_without_turns_is_spent(int life, BuffStackFlag flag, bool valid) =>
        Assert.Equal(valid, MakeBuff(AtkUpFixBuff, life: life, flag: flag).IsValid);

    [Fact]
    public void Snapshot_round_trip_keeps_every_field_and_shares_the_references()
    {
        var card = Card(60101, 3, 1);
        var data = Snapshot(AtkUpFixBuff, 40, 2, BuffStackFlag.Unlimited | BuffStackFlag.Passive, card, 9, 306);
        data.DisplayOrder = 1;
        var buff = new BattleLogicBuff(data);
        Assert.True(buff.IsUnlimited && buff.IsPassive);

        var back = buff.MakeBuffData();
        Assert.Equal(
            (data.BuffStackId, data.Strength, data.RemainTurn, data.BuffStackFlag, data.DisplayOrder, data.BindPassiveId),
            (back.BuffStackId, back.Strength, back.RemainTurn, back.BuffStackFlag, back.DisplayOrder, back.BindPassiveId));
        // Same rather than Equal: the card and owner id must be the very objects that went in, so
        // an equal copy would fail.
        Assert.Same(card, back.BindSkillCard);
        Assert.Same(data.OwnerUniqueId, back.OwnerUniqueId);

        // The snapshot's 40 strength and 2 turns became Strength and Life, so 40 - 15 = 25 and 2 +
        // 3 = 5.
        buff.AddStrength(-15);
        buff.AddLife(3);
        Assert.Equal((25, 5), (buff.Strength, buff.Life));
    }

    public static TheoryData<BattleLogicBuff, bool> Related => new()
    {
        // The snapshot: stack 102, strength 100, 3 turns, owner 1, card 60101, passive 306.
        { MakeBuff(AtkUpFixBuff, card: Card(60101), passiveId: 306), true },
        { MakeBuff(AtkUpFixBuff, card: Card(60102), passiveId: 306), false },
        { MakeBuff(AtkUpFixBuff, 5, 9, card: Card(60101)), true },
        { MakeBuff(AtkUpFixBuff, owner: 2, card: Card(60101)), false },
        { MakeBuff(AtkUpPercentBuff, card: Card(60101)), false },
        { MakeBuff(AtkUpFixBuff, 5, 9, passiveId: 306), true },
        { MakeBuff(AtkUpFixBuff, passiveId: 307), false },
        { MakeBuff(AtkUpFixBuff), true },
        { MakeBuff(AtkUpFixBuff, life: 2), false },
    };

    [Theory]
    [MemberData(nameof(Related))]
    public void Related_by_card_then_passive_then_turns_and_strength(BattleLogicBuff buff, bool related)
    {
        // The snapshot gets a card or a passive only if the buff has one. Row two shares passive
        // 306 yet fails on its card, so the card outranks the passive; strength 5 and 9 turns are
        // ignored when either link matches.
        var snapshot = Snapshot(AtkUpFixBuff, card: buff.BindSkillCard is null ? null : Card(60101), passiveId: buff.BindPassiveId == 0 ? 0 : 306);
        Assert.Equal(related, buff.IsRelated(snapshot));
    }

    [Fact]
    public void Buff_info_of_a_stack_id()
    {
        var room = new FixtureBattleLogic();
        Assert.Equal(250, BuffInfo.Init(room, BurnStackBuff).GetStackStrength());
        Assert.Equal(10, BuffInfo.Init(room, AtkUpFixBuff).GetStackStrength());
        Assert.True(BuffInfo.Init(room, StunBuff).IsDisplayRemainingTurnBuff);
        Assert.True(BuffInfo.Init(room, PoisonBuff).IsDisplayStrengthBuff);
        Assert.True(BuffInfo.Init(room, ShieldBuff).IsBehaviorKind(BuffBehaviorKind.Shield));
        Assert.True(BuffInfo.Init(room, ShieldBuff).IsBehaviorDecreaseTiming(BattleTimingType.TurnStart));
        Assert.False(BuffInfo.Init(room, PoisonBuff).IsImmediatelyEffect);

        // Stack 900 has a row, 901 has none and the last case has no room; each must give a null
        // info that answers false or 0, even though row 900 sets Unit1stack to 3.
        room.Master.BuffStacks.Add(new BuffStackRow { BuffStackId = 900, BehaviorId = BuffBehavior.Invincible, Unit1stack = 3 });
        foreach (var info in new[] { BuffInfo.Init(room, 900), BuffInfo.Init(room, 901), BuffInfo.Init(null, AtkUpFixBuff) })
        {
            Assert.True(info.IsNull);
            Assert.False(info.IsDisplayRemainingTurnBuff || info.IsDisplayStrengthBuff || info.IsBehaviorKind(BuffBehaviorKind.StatusUp));
            Assert.Equal(0, info.GetStackStrength());
        }

        Assert.NotNull(BuffInfo.Init(room.Master.BuffStacks[0]).Behavior);
    }
}
