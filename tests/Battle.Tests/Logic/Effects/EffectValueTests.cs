/*
 * Checks what GetEffectValue returns for the different kinds of effect value, in thousandths, and
 * how many random numbers it uses. The constructor builds one battle whose counts, lives and
 * damage records are mostly distinct, so that a kind reading the wrong source tends to give a
 * wrong number. Value asks for a kind against that battle, with the caster, the target on cell 4
 * and the shared context. Some tests first change the battle, such as the hand, the target's cell
 * or the dead, and then ask again. Changing the constructor therefore shifts expected figures in
 * several tests.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Effects;

/// <summary>
/// The value kinds against one battle: a caster at 333 of 1000 life with shield 40, an ally and an
/// ally summon; an enemy target at 600 of 1000 life on cell 4, a stunned enemy and a third enemy;
/// dead records on both sides; a card activated three times.
/// </summary>
public class EffectValueTests
{
    private const int Card = 60101;
    /// <summary>
    /// Also seeds the separate generator that predicts the random kinds and the draw count, so all
    /// of them must agree.
    /// </summary>
    private const int Seed = 7;
    private readonly RulesTestRoom _room = new(seed: Seed);
    private readonly UnitParam _caster;
    private readonly UnitParam _target;
    private readonly EffectPacketCreationParam _context;

    public EffectValueTests()
    {
        // Life 333 of 1000 leaves 667 lost, so kinds reading current and missing life cannot be
        // confused. The caster's buff strength of 30 and the target's 70 separate the caster and
        // target totals in the same way.
        _caster = _room.AddUnit(eTeam.Player, 0, life: 333);
        _caster.Fluctuance.CurrentShield = 40;
        _caster.Fluctuance.DamageUpTable[Card] = 3;
        _caster.Buffs.AddBuff(BuffFixture.MakeBuff(AtkUpFixBuff, 30));
        _room.AddUnit(eTeam.Player, 1);
        _room.AddSummon(eTeam.Player, 2);
        _target = _room.AddUnit(eTeam.Enemy, 4, life: 600);
        _target.Buffs.AddBuff(BuffFixture.MakeBuff(AtkUpFixBuff, 70));
        var stunned = _room.AddUnit(eTeam.Enemy, 7);
        stunned.Buffs.AddBuff(BuffFixture.MakeBuff(StunBuff, 1));
        var third = _room.AddUnit(eTeam.Enemy, 8);

        // Two dead charas, one on each side, and one dead player summon: DeadCharaCount gives 2,
        // while the ally and summon counts give 1. None of them appears among the living, so
        // AllyUnitCount stays at 3.
        Kill(_room.AddUnit(eTeam.Player, 3), EffectType.Damage, eTeam.Enemy);
        Kill(_room.AddSummon(eTeam.Player, 5), EffectType.Damage, eTeam.Enemy);
        Kill(_room.AddUnit(eTeam.Enemy, 0), EffectType.Damage, eTeam.Player);
        BattlePlayerFunctions.SetSpecialPoint(_room.Player(eTeam.Enemy), 150);

        // Three player cards against two enemy cards keep the two hand-count kinds apart.
        for (var i = 0; i < 3; i++)
            _room.Deck(eTeam.Player).Hands.Add(new BattleLogicDeckCard(_caster.UniqueId!, new BattleCardParameter(Card, 1, 0)));
        for (var i = 0; i < 2; i++)
            _room.Deck(eTeam.Enemy).Hands.Add(new BattleLogicDeckCard(_target.UniqueId!, new BattleCardParameter(Card, 1, 0)));
        // The two entries are for the same card but different casters.
        // DamageByCasterWithSpecifiedCard must pick the caster's 50 and leave out the 999: 50 × 3
        // = 150.
        _target.DamageSourceCardsTable[Activation(Card, _caster)] = 50;
        _target.DamageSourceCardsTable[Activation(Card, third)] = 999;
        // The caster is in its own target list on purpose of the count: three of the four targets
        // are opposing, so LastAttackTargetCountDivision gives 900 / 3 = 300.
        _room.State.SetLastActionUnitParam(_caster, [_target, stunned, third, _caster]);

        // Holds what the battle itself does not show, such as the 5 elapsed turns. The damage
        // dealt is summed over targets, 120 + 30 = 150, and is kept apart from the displayed
        // damage of 70.
        _context = new EffectPacketCreationParam(5, null, null)
        {
            SummonDestructionCountByThisCard = 2,
            CostSpent = 4,
            DamageDealtByThisCard = { [_target] = 120, [stunned] = 30 },
            DisplayDamageByThisCard = { [_target] = 70 },
            PreActionCasterShield = 25,
            AttackCountFromUnitByThisTurn = { [_caster] = [_target, stunned] },
            FirstDamageByThisCard = 90,
        };
    }

    /// <summary>
    /// For most kinds p1 is thousandths per unit counted, so 500 with three activations gives 1500.
    /// None and kind 41 read p1 as a whole number, 3 becoming 3000. AddThisCardActivationCount adds
    /// instead, 2 + 1 × 3 = 5, so 5000, and SelectedCellNumber ignores p1 and returns the cell.
    /// Buff kinds take the buff id in p2, whereas DamageByCasterWithSpecifiedCard has the card in
    /// p1 and the factor in p2.
    /// </summary>
    [Theory]
    [InlineData(EffectValueType.None, 3, 0, 3000)]
    [InlineData(EffectValueType.Fixed, 1500, 0, 1500)]
    [InlineData((EffectValueType)41, 7, 0, 7000)]
    [InlineData(EffectValueType.ThisCardActivationCount, 500, 0, 1500)]
    [InlineData(EffectValueType.SummonsDestroyedByThisCard, 500, 0, 1000)]
    [InlineData(EffectValueType.ElapsedTurns, 500, 0, 2500)]
    [InlineData(EffectValueType.CasterHealthPoint, 2, 0, 666)]
    [InlineData(EffectValueType.NumberOfAllyHands, 500, 0, 1500)]
    [InlineData(EffectValueType.AllyUnitCount, 1000, 0, 3000)]
    [InlineData(EffectValueType.SpecialCost, 500, 0, 2000)]
    [InlineData(EffectValueType.StunEnemyUnitCount, 1000, 0, 1000)]
    [InlineData(EffectValueType.CasterBuffStack, 1000, AtkUpFixBuff, 3000)]
    [InlineData(EffectValueType.EnemySpecialPoint, 10, 0, 1500)]
    [InlineData(EffectValueType.TargetBuffTotalStrength, 2, AtkUpFixBuff, 140)]
    [InlineData(EffectValueType.CasterHealthRate, 1000, 0, 333)]
    [InlineData(EffectValueType.CasterShield, 10, 0, 400)]
    [InlineData(EffectValueType.DamageDealtByThisCard, 10, 0, 1500)]
    [InlineData(EffectValueType.TargetHealthPoint, 1000, 0, 600000)]
    [InlineData(EffectValueType.DeadCharaCount, 1000, 0, 2000)]
    [InlineData(EffectValueType.TargetReducedHealthPoint, 1000, 0, 400000)]
    [InlineData(EffectValueType.TargetMaxHealthPoint, 500, 0, 500000)]
    [InlineData(EffectValueType.CasterBuffTotalStrength, 2, AtkUpFixBuff, 60)]
    [InlineData(EffectValueType.DeadAllyCharaCountOtherThanAllyKillEffect, 1000, 0, 1000)]
    [InlineData(EffectValueType.PreActionCasterShield, 10, 0, 250)]
    [InlineData(EffectValueType.TargetColumn, 500, 0, 1000)]
    [InlineData(EffectValueType.AttackCountByThisTurn, 500, 0, 1000)]
    [InlineData(EffectValueType.TargetHandCardCount, 500, 0, 1000)]
    [InlineData(EffectValueType.FirstDamageByThisCard, 10, 0, 900)]
    [InlineData(EffectValueType.DamageByCasterWithSpecifiedCard, Card, 3, 150)]
    [InlineData(EffectValueType.DeadSummonCount, 1000, 0, 1000)]
    [InlineData(EffectValueType.CasterReducedHealthPoint, 1, 0, 667)]
    [InlineData(EffectValueType.DisplayDamageByThisCard, 10, 0, 700)]
    [InlineData(EffectValueType.DullahanHealth, 9999, 0, 0)]
    [InlineData(EffectValueType.DullahanEffectValue, SamuraiUnit, 0, 0)]
    [InlineData(EffectValueType.SelectedCellNumber, 0, 0, 4000)]
    [InlineData(EffectValueType.AddThisCardActivationCount, 2, 1, 5000)]
    [InlineData(EffectValueType.TargetTeamBuffTotalStrength, 3, AtkUpFixBuff, 210)]
    [InlineData(EffectValueType.LastAttackTargetCountDivision, 900, 0, 300)]
    [InlineData(EffectValueType.TargetPlayerDeadSummonCount, 1000, 0, 1000)]
    public void Each_kind_gives_its_value_without_drawing(EffectValueType kind, int p1, int p2, long expectedRaw)
    {
        Assert.Equal(expectedRaw, Value(kind, p1, p2).FixedValue);
        // None of these kinds may use up a draw, since that would shift the random numbers that
        // follow in the battle.
        Assert.Equal(0, DrawCounter.DrawsMade(_room.Randomizer, Seed));
    }

    [Theory]
    [InlineData(EffectValueType.Random, 0, 1)]
    [InlineData(EffectValueType.Random, 3, 3)]
    [InlineData(EffectValueType.RandomUpToNumberOfAllyHands, 0, 3)]
    public void Random_kinds_draw_one_number_from_one_to_the_bound(EffectValueType kind, int p2, int bound)
    {
        // The upper limit of GetRandom is exclusive, hence bound + 1. The prediction uses its own
        // generator so that the room's draw count stays untouched. With p2 at 0 the bound is 1:
        // the result is certain, yet one draw is still made.
        var expected = new BattleLogicRandomizer(Seed).GetRandom(1, bound + 1);
        Assert.Equal(500L * expected, Value(kind, 500, p2).FixedValue);
        Assert.Equal(1, DrawCounter.DrawsMade(_room.Randomizer, Seed));
    }

    [Fact]
    public void Random_over_many_seeds_covers_one_to_p2_only()
    {
        // A new room per seed gives independent first draws. The sorted set must equal 1, 2, 3, so
        // a 0, a 4 or a number that never turns up would fail.
        var seen = Enumerable.Range(1, 60).Select(seed => BattleLogicUtillity.GetEffectValue(
            new RulesTestRoom(seed: seed), Card, _caster, null, null, null, EffectValueType.Random, 1000, 3).Value).ToHashSet();
        Assert.Equal([1, 2, 3], seen.Order());
    }

    [Fact]
    public void An_empty_hand_draws_one_and_no_opposing_last_target_gives_zero()
    {
        // With no cards the bound is raised to one, so the factor is 1 and not 0.
        _room.Deck(eTeam.Player).Hands.Clear();
        Assert.Equal(500, Value(EffectValueType.RandomUpToNumberOfAllyHands, 500, 0).FixedValue);
        // The caster itself is no opposing target, so the divisor would be zero; the result is 0
        // instead of an error.
        _room.State.SetLastActionUnitParam(_caster, [_caster]);
        Assert.Equal(0, Value(EffectValueType.LastAttackTargetCountDivision, 900, 0).FixedValue);
    }

    [Theory]
    [InlineData(0, 500)]
    [InlineData(6, 1500)]
    public void Target_column_counts_from_the_front(int cell, long expectedRaw)
    {
        // A column is the cell divided by three, plus one: cell 0 gives 1 and cell 6 gives 3.
        // Value still passes 4 as the selected cell, so the result also shows that the unit's own
        // position is used.
        _target.Fluctuance.CurrentCell = BattleLogicColRow.From(cell);
        Assert.Equal(expectedRaw, Value(EffectValueType.TargetColumn, 500, 0).FixedValue);
    }

    // Single precision: p1 × value is rounded to a float, then divided in float, then truncated.
    [Theory]
    [InlineData(EffectValueType.CasterHealthRate, 100000, 5965, 5965, 99999)]
    [InlineData(EffectValueType.TargetHealthPoint, 1001, 99999, 100000, 100099000)]
    [InlineData(EffectValueType.TargetMaxHealthPoint, 1001, 1, 99999, 100099000)]
    public void Single_precision_kinds_round_each_step_to_a_float(EffectValueType kind, int p1, int life, int maxLife, long expectedRaw)
    {
        // First row: 100000 × 5965 = 596500000 becomes 596499968 as a float, and dividing by 5965
        // gives about 99999.99, cut to 99999. In the others 1001 × 99999 = 100098999 rounds to
        // 100099000. Switching to double or integer arithmetic would change these results.
        var caster = _room.AddUnit(eTeam.Player, 6, life: life, maxLife: maxLife);
        var target = _room.AddUnit(eTeam.Enemy, 6, life: life, maxLife: maxLife);
        Assert.Equal(expectedRaw, BattleLogicUtillity.GetEffectValue(_room, Card, caster, null, EffectsFixture.CellOf(target), null, kind, p1, 0).FixedValue);
    }

    [Fact]
    public void Dead_allies_killed_by_the_players_own_kill_effect_do_not_count()
    {
        // This death differs from the earlier ally's in effect type and in the team that caused
        // it. The filtered count stays at 1 while DeadCharaCount rises from 2 to 3.
        Kill(_room.AddUnit(eTeam.Player, 7), EffectType.Kill, eTeam.Player);
        Assert.Equal(1000, Value(EffectValueType.DeadAllyCharaCountOtherThanAllyKillEffect, 1000, 0).FixedValue);
        Assert.Equal(3000, Value(EffectValueType.DeadCharaCount, 1000, 0).FixedValue);
    }

    [Fact]
    public void The_dullahan_health_adds_the_life_of_the_summon_the_card_brings_at_the_pool_cards_level()
    {
        const int Summoning = 99901;
        // The kind looks for a living SummonUnit of the team, here the one on cell 2, and for the
        // unit that the card in p2 summons. With no such card in the pool the result is the
        // rider's 300 alone; a level 5 card adds 1400. Once the rider is dead the result is 0,
        // although the card is still there.
        _room.Masters.Effects.Add(new SkillCardEffRow { BindSkillCardId = Summoning, EffectType = EffectType.Summon, SummonUnitId = SamuraiUnit });
        var rider = _room.Facade.FindUnitFromCell(eTeam.Player, 2)!;
        Assert.Equal(300_000, Value(EffectValueType.DullahanHealth, SummonUnit, Summoning).FixedValue);
        _room.Deck(eTeam.Player).Cards.Add(new BattleLogicDeckCard(_caster.UniqueId!, new BattleCardParameter(Summoning, 5, 0)));
        Assert.Equal((300 + 1400) * 1000, Value(EffectValueType.DullahanHealth, SummonUnit, Summoning).FixedValue);
        BattleUnitLogic.Logic_ForceDeadExecute(rider);
        Assert.Equal(0, Value(EffectValueType.DullahanHealth, SummonUnit, Summoning).FixedValue);
    }

    private FixedValue1000 Value(EffectValueType kind, int p1, int p2) =>
        BattleLogicUtillity.GetEffectValue(_room, Card, _caster, new TargetCell(eTeam.Enemy, 4, _target), EffectsFixture.CellOf(_target), _context, kind, p1, p2);

    /// <summary>
    /// Makes a dead record in three steps: cause, death, then removal from the living. The cause
    /// and the team behind it decide whether DeadAllyCharaCountOtherThanAllyKillEffect counts the
    /// unit.
    /// </summary>
    private void Kill(UnitParam unit, EffectType effectType, eTeam by)
    {
        unit.Fluctuance.DeadReasonStatus.SetDeadReasonToSkill(effectType, by, false);
        BattleUnitLogic.Logic_ForceDeadExecute(unit);
        _room.State.RemoveUnitParam(unit);
    }

    /// <summary>
    /// Builds a table key from card and caster id, so activations of one card by two units stay
    /// separate entries.
    /// </summary>
    private static BattleLogicExecuteCard.CardCalcInfo Activation(int card, UnitParam caster) =>
        new() { Info = new CardInfo { Card = new BattleCardParameter(card, 1, 0), CasterUniqueId = caster.UniqueId!.MakePacket() } };
}
