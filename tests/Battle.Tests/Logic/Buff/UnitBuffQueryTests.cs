/*
 * Covers the questions a unit's buff status answers about its groups: kinds, tags, strengths,
 * stack counts, remaining turns and bound cards, plus the level loss and shield calls that rewrite
 * strengths. Tests fill _buffs with Add, where order matters because some queries stop at the
 * first matching group. AddSecondGroup sets up several active groups of one id, which shows
 * whether a query reads one group or all of them.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.BuffFixture;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Buff;

public class UnitBuffQueryTests
{
    private readonly FixtureBattleLogic _room = new();
    private readonly BattleUnitBuffStatus _buffs;

    public UnitBuffQueryTests() => _buffs = new BattleUnitBuffStatus(_room);

    private void Add(params BattleLogicBuff[] buffs)
    {
        foreach (var buff in buffs)
            _buffs.AddBuff(buff);
    }

    // Opens a further group of an id that already has active groups, by emptying them meanwhile.
    private void AddSecondGroup(params BattleLogicBuff[] buffs)
    {
        // Only the groups of the first buff's id are emptied, so the buffs passed in should share
        // that id, and there must be at least one.
        var groups = _buffs.GetBuffStacks(buffs[0].BuffStackId).ToList();
        // The contents are copied before RemoveAll, which would otherwise leave nothing to put
        // back.
        var kept = groups.Select(group => group.GetAllStacks().ToList()).ToList();
        groups.ForEach(group => group.RemoveAll(false));
        Add(buffs);
        // Refilled through the groups themselves, since adding through the status would let it
        // choose the group.
        for (var i = 0; i < groups.Count; i++)
            kept[i].ForEach(groups[i].AddBuff);
    }

    [Fact]
    public void No_buffs_answer_zero_and_false()
    {
        Assert.Equal((0, 0, 0), (_buffs.GetBuffTotalStrength(AtkUpFixBuff), _buffs.GetBuffStack(AtkUpFixBuff), _buffs.GetValid(BuffBehaviorKind.Covered)));
        Assert.False(_buffs.IsEnable(BuffBehaviorKind.Covered) || _buffs.IsEnableBuff(BuffTag.None) || _buffs.IsApraxia());
        Assert.Equal(0, _buffs.GetRemainTurn(BuffBehaviorKind.SummonSuicide, null));
        Assert.Empty(_buffs.GetBuffKindBindSkillStacks(BuffBehaviorKind.StatusUp));
    }

    [Fact]
    public void Kind_tests_see_the_first_active_group()
    {
        // 999 comes first but belongs to no kind asked for, so the lookup passes it over and
        // returns the id of the cover group.
        Add(MakeBuff(999), MakeBuff(CoverBuff), MakeBuff(InvisibleBuff), MakeBuff(StunBuff));
        Assert.Equal(CoverBuff, _buffs.GetValid(BuffBehaviorKind.Covered));
        Assert.True(_buffs.IsCovered() && _buffs.IsInvisible());
        Assert.False(_buffs.IsJumping() || _buffs.IsRejectCritical() || _buffs.IsUnableCritical());
        Assert.False(_buffs.IsRejectKillFromSkill() || _buffs.IsRejectKillFromBuff());

        Assert.True(_buffs.IsEnableBuff(BuffTag.Stun));
        // Every bit of a combined tag has to be held: Stun with Ailments passes, Stun with Buff
        // does not. None asks for no bit, so it is true as soon as there is an active group, and
        // false on an empty status.
        Assert.True(_buffs.IsEnableBuff(BuffTag.Stun | BuffTag.Ailments));
        Assert.False(_buffs.IsEnableBuff(BuffTag.Stun | BuffTag.Buff));
        Assert.True(_buffs.IsEnableBuff(BuffTag.None));
        Assert.False(_buffs.IsDarkness());
    }

    [Fact]
    public void Strength_of_the_first_group_only_but_stacks_of_all_groups()
    {
        Add(MakeBuff(AtkUpFixBuff, 100), MakeBuff(AtkUpFixBuff, 50));
        AddSecondGroup(MakeBuff(AtkUpFixBuff, 30));
        Assert.Equal(2, _buffs.GetBuffStacks(AtkUpFixBuff).Count());
        // Strength stops at the first group, 100 + 50, and leaves out the 30. The stack count
        // below covers both groups at 10 a stack.
        Assert.Equal(150, _buffs.GetBuffTotalStrength(AtkUpFixBuff));
        Assert.Equal(15 + 3, _buffs.GetBuffStack(AtkUpFixBuff));
        Assert.Equal(0, _buffs.GetBuffStack(999));
    }

    [Fact]
    public void Level_counts_are_stacks_of_the_tag()
    {
        // Each point of strength is one level here, and levels add up across buffs, limited or
        // not: 3 + 1 = 4 for mana.
        Add(MakeBuff(ManaLevelBuff, 3, flag: BuffStackFlag.Unlimited), MakeBuff(KikoLevelBuff, 2), MakeBuff(ManaLevelBuff, 1));
        Assert.Equal(4, _buffs.GetManaLevel());
        Assert.Equal(2, _buffs.GetKikoLevel());
    }

    [Fact]
    public void Offset_term_scales_the_count_asked_for_a_unit()
    {
        var unit = _room.AddUnit();
        // Answers 4 only for the expected kind, unit and row. Any other query would get -1 and
        // turn the total into -20 instead of 20 * 4 = 80.
        _room.CalcStatus = (kind, who, row) => kind == CalcStatusKind.GameStatus_CurrentTurn && who == unit && row!.BuffStackId == TurnScaledBuff ? 4 : -1;
        Add(MakeBuff(TurnScaledBuff, 20));
        Assert.Equal(80, _buffs.GetBuffTotalStrength(BuffTag.StatusChange, unit));
        Assert.Equal(20, _buffs.GetBuffTotalStrength(BuffTag.StatusChange, null));
    }

    /// <summary>
    /// A group counts with its shortest life, and groups whose shortest life is 0 are passed over.
    /// So 5, 0, 4 gives 4, not 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 2, 4 }, 2)]
    [InlineData(new[] { 0, 5 }, 5)]
    [InlineData(new[] { 5, 0, 4 }, 4)]
    public void Fewest_turns_left_over_the_groups_of_a_kind(int[] smallestLives, int expected)
    {
        // The 9 shares the first group with the shorter life, so a query that read only a group's
        // first buff would fail.
        Add(MakeBuff(SummonSuicideBuff, life: 9), MakeBuff(SummonSuicideBuff, life: smallestLives[0]));
        foreach (var life in smallestLives.Skip(1))
            AddSecondGroup(MakeBuff(SummonSuicideBuff, life: life));
        Assert.Equal(expected, _buffs.GetRemainTurn(BuffBehaviorKind.SummonSuicide, null));
    }

    [Fact]
    public void Remaining_turns_of_one_stack_row_and_unlimited_groups_passed_over()
    {
        // A second row with the same behaviour lets the kind span two ids. Without a row filter
        // the answer is the smaller of 2 and 4; with the row of SummonSuicideBuff only the 4 is
        // left, as its unlimited group is skipped.
        _room.Master.BuffStacks.Add(new BuffStackRow { BuffStackId = 209, BehaviorId = BuffBehavior.SummonSuicide, Unit1stack = 1 });
        Add(MakeBuff(SummonSuicideBuff, life: 0, flag: BuffStackFlag.Unlimited), MakeBuff(209, life: 2));
        AddSecondGroup(MakeBuff(SummonSuicideBuff, life: 4));
        Assert.Equal(2, _buffs.GetRemainTurn(BuffBehaviorKind.SummonSuicide, null));
        Assert.Equal(4, _buffs.GetRemainTurn(BuffBehaviorKind.SummonSuicide, _room.Master.GetBuffStackMaster(SummonSuicideBuff)));
    }

    /// <summary>
    /// The return value is the loss that really took place: taking 5 from level 3 stops at 0 and
    /// reports 3.
    /// </summary>
    [Theory]
    [InlineData(3, -1, 2, 1)]
    [InlineData(3, -5, 0, 3)]
    public void Mana_level_loss_leaves_one_unlimited_marker(int level, int reduction, int left, int lost)
    {
        Add(MakeBuff(ManaLevelBuff, level, 2, card: Card(60101), owner: 7));
        var add = new BattleLogicBuffStack.ValueAdd();
        add.Add(BuffValueType.Fix, reduction);

        Assert.Equal(lost, _buffs.LossManaLevel(add));

        // The limited buff has been replaced by an unlimited one with life 0 that keeps applier
        // and card, and it remains even at strength 0.
        var marker = _buffs.GetBuffStacks(ManaLevelBuff).SelectMany(g => g.GetAllStacks()).Single();
        Assert.Equal((left, 0, 1, 7, 60101), (marker.Strength, marker.Life, marker.DisplayOrder, marker.UniqueId!.UniqueId, marker.BindSkillCard!.CardVariationId));
        Assert.True(marker.IsUnlimited);
        Assert.Equal(0, _buffs.LossKikoLevel(add));
    }

    [Fact]
    public void Mana_level_loss_keeps_passive_buffs_in_their_group()
    {
        Add(MakeBuff(ManaLevelBuff, 2, flag: BuffStackFlag.Passive), MakeBuff(ManaLevelBuff, 2));
        var add = new BattleLogicBuffStack.ValueAdd();
        add.Add(BuffValueType.Fix, -1);
        Assert.Equal(1, _buffs.LossManaLevel(add));
        // The passive buff keeps its 2. The marker behind it holds 3, the total level of 4 before
        // the call less the loss of 1.
        Assert.Equal([2, 3], _buffs.GetBuffStacks(ManaLevelBuff).Single().GetAllStacks().Select(b => b.Strength));
    }

    [Fact]
    public void Shield_durability_goes_to_the_buff_with_most_turns()
    {
        // Without a shield there is nothing to strengthen, and no shield is created: the group
        // checked below holds only the three buffs added next.
        _buffs.AddShield(5);
        Add(MakeBuff(ShieldBuff, 10, 2), MakeBuff(ShieldBuff, 10, 5), MakeBuff(ShieldBuff, 10, 5));
        _ = _buffs.GetSycData().ToList();
        _buffs.AddShield(5);
        // Two buffs tie at 5 turns and the earlier one takes the whole 5.
        Assert.Equal([10, 15, 10], _buffs.Stacked.Single().GetAllStacks().Select(b => b.Strength));
        Assert.True(_buffs.IsUpdated);
    }

    [Fact]
    public void Groups_bound_to_the_cards_of_a_kind()
    {
        Add(MakeBuff(CoverBuff, card: Card(60101)), MakeBuff(AtkUpFixBuff, card: Card(60101)), MakeBuff(StunBuff));
        AddSecondGroup(MakeBuff(CoverBuff, card: Card(60101)));
        var cover = _buffs.GetBuffStacks(BuffBehaviorKind.Covered).ToList();
        var atk = _buffs.GetBuffStacks(AtkUpFixBuff).Single();

        // The groups bound to the card are listed once per cover group, so two cover groups give
        // the same three twice, without removing duplicates. The query by card id below lists each
        // once.
        Assert.Equal([cover[0], atk, cover[1], cover[0], atk, cover[1]], _buffs.GetBuffKindBindSkillStacks(BuffBehaviorKind.Covered));
        // The stun is of this kind but has no card, so it leads to no groups.
        Assert.Empty(_buffs.GetBuffKindBindSkillStacks(BuffBehaviorKind.Miss));
        Assert.Equal([cover[0], atk, cover[1]], _buffs.GetBindSkillCardStacks(60101));
    }

    [Fact]
    public void Source_cards_and_appliers_of_a_kind_include_invalidated_groups()
    {
        // The last buff invalidates the stun group, so GetValid finds nothing while the source
        // queries still read it. Card ids come once per buff with a card, duplicates included;
        // applier 3 is missing because its buff has no card.
        Add(MakeBuff(StunBuff, card: Card(60101), owner: 2), MakeBuff(StunBuff, owner: 3), MakeBuff(StunBuff, card: Card(60101)), MakeBuff(InvalidStunTagBuff));
        _ = _buffs.GetSycData().ToList();
        Assert.Equal(0, _buffs.GetValid(BuffBehaviorKind.Miss));
        Assert.Equal([60101, 60101], _buffs.GetBuffSourceSkillVariationIds(BuffBehaviorKind.Miss));
        Assert.Equal([2], _buffs.GetBuffSourceUnitUniqueIds(BuffBehaviorKind.Miss).Select(id => id!.UniqueId));
    }

    [Fact]
    public void Group_acting_with_a_card_variation()
    {
        // Row 210 shares its behaviour with AtkUpFixBuff, so only its SkillCardId can single out
        // the group. No added group's row names card 60101, hence the null.
        _room.Master.BuffStacks.Add(new BuffStackRow { BuffStackId = 210, BehaviorId = BuffBehavior.AtkUp_Fix, SkillCardId = 60102 });
        Add(MakeBuff(AtkUpFixBuff), MakeBuff(210));
        Assert.Same(_buffs.GetBuffStacks(210).Single(), _buffs.StacksInActionSkill(_room.Master.GetSkillCardVariationMaster(60102)!));
        Assert.Null(_buffs.StacksInActionSkill(_room.Master.GetSkillCardVariationMaster(60101)!));
    }
}
