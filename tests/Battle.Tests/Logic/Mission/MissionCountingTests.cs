/*
 * Feeds hand-built action packets to BattleLogicMissionStatus and checks the counters it keeps for
 * each team. The constructor adds three cards and two skill-set missions to the sample master data
 * before the room is loaded, because counting depends on card and mission data as well as on the
 * packets. Action, Entry, Pop and Sync build the packets, while Player and Enemy read the two
 * teams' counters. One call of CountUpMissionStatus stands for one turn step, which matters for
 * skill sets. xUnit creates a new instance per test, so counts do not carry over.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.Fixtures.BattleContent;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Mission;

/// <summary>Counting the mission counters up from the action packets of a turn step.</summary>
public class MissionCountingTests
{
    private const int Solo = 1901;
    private const int Discard = 1902;
    private const int Renamed = 1903;

    private readonly SimulatedBattleRoom _room;
    private readonly BattleLogicMissionStatus _missions = new();

    public MissionCountingTests()
    {
        var masters = BattleContent.Create();
        AddCard(masters, Solo, 1, SelectType.EnemyUnit, [Effect(EffectType.Damage, TargetType.EnemyUnit, 1000)]);
        // The index ^1 means the row AddCard has just appended, so this must run before the next
        // AddCard. The flag sets Solo apart from Strike: in the first test both hit one target,
        // but only one solo target is counted.
        masters.Variations[^1] = masters.Variations[^1] with { IgnoreFormation = true };
        AddCard(masters, Discard, 1, SelectType.EnemyUnit, [Effect(EffectType.DiscardAllHands, TargetType.EnemyTeam, 0)]);
        AddCard(masters, Renamed, 1, SelectType.EnemyUnit, [Effect(EffectType.Damage, TargetType.AllEnemyUnit, 1000)]);
        // Renamed keeps its own id but refers to Strike, so its activations are counted under
        // Strike.
        masters.SkillCards[^1] = masters.SkillCards[^1] with { OriginalSkillCardId = Strike };
        // Only two of the three skills are named, so the key of this set ends in 0: (Strike,
        // Venom, 0). The second mission names Mend alone.
        masters.Missions.Add(new MissionBattleRow { MissionBattleId = 1, ConsitionType = MissionConditionsType.Specified3SkillActivationCount, TargetNum1 = Strike, TargetNum2 = Venom });
        masters.Missions.Add(new MissionBattleRow { MissionBattleId = 2, ConsitionType = MissionConditionsType.Specified3SkillActivationCount, TargetNum1 = Mend });
        _room = new SimulatedBattleRoom(1, BattleType.Arena, OneVersusOne(), masters).Load();
    }

    /// <summary>
    /// The credited team comes from the caster's location; the unique id tells casters apart for
    /// skill sets. The tests use 1 to 3 for player units and 4 or 5 for enemy units. Without
    /// effects the packet list is empty, and the card still counts as activated.
    /// </summary>
    private static Packet_ActionInfo Action(eTeam team, int casterId, int cardId, params Packet_ActionInfo.EffectInfo[] effects) => new()
    {
        Card = new BattleCardParameter(cardId, 1, 0),
        Caster = new Packet_Location { Team = team },
        CasterUniqueId = new Packet_UniqueId { UniqueId = casterId },
        EffectPackets = [.. effects],
    };

    private static Packet_ActionInfo.EffectInfo Entry(int order, params (int Value, EffResultAttribute Attribute)[] targets) => new()
    {
        EffectOrder = order,
        EffectTargets = [.. targets.Select(t => new Packet_ActionInfo.TargetInfo { Value = t.Value, Attribute = t.Attribute })],
    };

    /// <summary>
    /// For poison, burn and heal pops num is an amount, but for a buff pop it is the buff's id.
    /// Leaving out sources gives an empty list, which for poison and burn marks a fresh
    /// application.
    /// </summary>
    private static Packet_ActionInfo.PopParam Pop(eTeam at, EffResultAttribute kind, int num, List<int>? sources = null) =>
        new() { Location = new Packet_Location { Team = at }, PopKind = kind, PopNum = num, BuffSourceSkillVariationIds = sources ?? [] };

    private static Packet_ActionInfo.AdditionalSyncParam Sync(params Packet_ActionInfo.PopParam[] pops) => new() { Pops = [.. pops] };

    private BattleLogicMissionStatus.MissionCount Player => _missions.GetMissionCount(eTeam.Player);

    private BattleLogicMissionStatus.MissionCount Enemy => _missions.GetMissionCount(eTeam.Enemy);

    [Fact]
    public void Each_target_of_a_card_s_effects_counts_for_the_caster_s_team()
    {
        // Heal adds up the targets, 100 + 50 = 150, and the second one also counts as a critical.
        // Call counts once per target, so one card gives 2, while Discard adds its value 3. Those
        // packets carry the attribute None, so what they count as has to come from the card's
        // data.
        _missions.CountUpMissionStatus(_room,
        [
            Action(eTeam.Player, 1, Mend, Entry(0, (100, EffResultAttribute.Heal), (50, EffResultAttribute.Heal | EffResultAttribute.Critical))),
            Action(eTeam.Player, 1, Focus, Entry(0, (2, EffResultAttribute.ManaHeal))),
            Action(eTeam.Enemy, 4, Call, Entry(0, (0, EffResultAttribute.None), (0, EffResultAttribute.None))),
            Action(eTeam.Enemy, 5, Discard, Entry(0, (3, EffResultAttribute.None))),
            Action(eTeam.Player, 2, Solo, Entry(0, (9, EffResultAttribute.Damage))),
            Action(eTeam.Player, 2, Strike, Entry(0, (9, EffResultAttribute.Damage))),
        ]);

        Assert.Equal((150, 2, 1, 1), (Player.Heal, Player.ManaHeal, Player.CriticalCount, Player.SoloTargetCount));
        Assert.Equal((2, 3, 0), (Enemy.SummonActivationCount, Enemy.DiscardHand, Enemy.Heal));
    }

    [Fact]
    public void Activations_count_per_skill_with_the_original_skill_id_and_specials_apart()
    {
        // Burst is counted twice over, as a special and in the per-skill table. Renamed and Strike
        // share one entry, which makes 2.
        _missions.CountUpMissionStatus(_room, [Action(eTeam.Player, 1, Burst), Action(eTeam.Player, 2, Renamed), Action(eTeam.Player, 3, Strike)]);

        Assert.Equal(1, Player.SpecialActivationCount);
        Assert.Equal(new Dictionary<int, int> { [Burst] = 1, [Strike] = 2 }, Player.SpecifiedSkillActivationCount);
        Assert.Empty(Enemy.SpecifiedSkillActivationCount);
    }

    [Fact]
    public void Poison_counts_for_the_team_facing_the_pop_and_heals_for_the_team_of_the_pop()
    {
        // This packet has no card or caster, so the team can only come from the pop's location:
        // poison on the enemy is credited to Player, healing on the enemy to Enemy.
        var tick = new Packet_ActionInfo { AnyActionAditionals = Sync(Pop(eTeam.Enemy, EffResultAttribute.Poison, 30), Pop(eTeam.Enemy, EffResultAttribute.Heal, 40)) };

        _missions.CountUpMissionStatus(_room, [tick]);

        Assert.Equal((30, 1), (Player.EnemyTotalPoisonDamage, Player.PoisonAppliedCount));
        Assert.Equal((40, 0), (Enemy.Heal, Enemy.EnemyTotalPoisonDamage));
    }

    [Fact]
    public void A_poison_or_burn_pop_with_source_cards_is_not_an_application()
    {
        var tick = new Packet_ActionInfo
        {
            AnyActionAditionals = Sync(Pop(eTeam.Player, EffResultAttribute.Poison, 10, [Venom]), Pop(eTeam.Player, EffResultAttribute.Burn, 10)),
        };

        _missions.CountUpMissionStatus(_room, [tick]);

        // The sourced poison still adds its 10 damage; only the application count stays at 0. The
        // burn has no source and counts as applied.
        Assert.Equal((10, 0, 1), (Enemy.EnemyTotalPoisonDamage, Enemy.PoisonAppliedCount, Enemy.BurnAppliedCount));
    }

    [Fact]
    public void A_buff_pop_counts_in_an_effect_only_when_its_kind_is_exactly_buff_and_in_the_action_with_the_flag()
    {
        var exact = Entry(0);
        exact.AditionalSyncs = Sync(Pop(eTeam.Enemy, EffResultAttribute.Buff, SampleMasterData.StunBuff));
        var mixed = Entry(1);
        mixed.AditionalSyncs = Sync(Pop(eTeam.Enemy, EffResultAttribute.Buff | EffResultAttribute.Heal, SampleMasterData.StunBuff));
        var action = Action(eTeam.Player, 1, Venom, exact, mixed);
        // At action level the Buff flag is enough even when mixed with others, and a source card
        // does not prevent the count as it does for poison. The pop lies on Player, so Enemy is
        // credited.
        action.AnyActionAditionals = Sync(Pop(eTeam.Player, EffResultAttribute.Buff | EffResultAttribute.Damage, SampleMasterData.DarknessBuff, [Venom]));

        _missions.CountUpMissionStatus(_room, [action]);

        // The mixed pop of the effect is no application; it still counts by the pop rule as a heal.
        Assert.Equal((1, SampleMasterData.StunBuff), (Player.StunAppliedCount, Enemy.Heal));
        Assert.Equal(1, Enemy.DarknessAppliedCount);
    }

    [Fact]
    public void A_skill_set_counts_once_per_step_for_a_caster_that_used_all_of_it()
    {
        // Caster 4 plays both Strike and Venom within this step and completes the set. Caster 5
        // plays only Strike now and Venom in the next call; uses are neither carried over between
        // steps nor pooled between casters, so the total stays 1.
        List<Packet_ActionInfo> step = [Action(eTeam.Enemy, 4, Strike), Action(eTeam.Enemy, 4, Venom), Action(eTeam.Enemy, 5, Strike), Action(eTeam.Player, 1, Mend)];

        _missions.CountUpMissionStatus(_room, step);
        _missions.CountUpMissionStatus(_room, [Action(eTeam.Enemy, 5, Venom)]);
        // A null step is accepted and changes nothing.
        _missions.CountUpMissionStatus(_room, null);

        Assert.Equal(new Dictionary<BattleLogicMissionStatus.MultiKey, int> { [new(Strike, Venom, 0)] = 1 }, Enemy.Specified3SkillActivationCount);
        // Mend was played, but the mission that names it alone makes no entry in this table.
        Assert.Empty(Player.Specified3SkillActivationCount);
    }

    [Fact]
    public void A_miss_by_stun_counts_for_the_other_team()
    {
        // The argument is the team whose unit missed its action; the count goes to its opponent,
        // so two enemy misses give Player 2.
        _missions.CountUpEnemyMissByStun(eTeam.Enemy);
        _missions.CountUpEnemyMissByStun(eTeam.Enemy);
        _missions.CountUpEnemyMissByStun(eTeam.Player);
        Assert.Equal((2, 1), (Player.EnemyMissByStun, Enemy.EnemyMissByStun));
    }
}
