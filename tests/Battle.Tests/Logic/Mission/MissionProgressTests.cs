/*
 * Checks how a finished battle's mission counters are filled and how progress entries are made
 * from them. The room tests build a loaded room through Room, which lets a test edit the master
 * rows first, then call AggregateMissionStatus with the winning team and read the counters or the
 * list from GetBattleProgressList. Order matters: deaths, the turn and debug counts are put in
 * place before aggregation. The lists are mostly read for both teams, because winner missions must
 * stay off the loser's list while counted missions and debug counts ignore who won.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.BattleContent;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Mission;

/// <summary>The end-of-battle aggregation of the mission counters and the progress lists built from them.</summary>
public class MissionProgressTests
{
    /// <summary>
    /// The content callback runs on the fresh masters before the room is constructed and loaded, so
    /// rows it adds or replaces are there when Load runs. Without members the room is one versus
    /// one; a test of a 2v2 type has to pass its own members.
    /// </summary>
    private static SimulatedBattleRoom Room(
        BattleType type = BattleType.Arena, BattleLogic.PlayerData[]? members = null, Action<FixtureMasterManager>? content = null)
    {
        var masters = BattleContent.Create();
        content?.Invoke(masters);
        return new SimulatedBattleRoom(1, type, members ?? OneVersusOne(), masters).Load();
    }

    /// <summary>
    /// Gives the player one unit per card array, in the order Guardian, Psychic, Ninja, and leaves
    /// the enemy with its usual three units. A fourth array would run past the end of units and
    /// throw.
    /// </summary>
    private static BattleLogic.PlayerData[] WithPlayerCards(params int[][] cardsPerUnit)
    {
        int[] units = [Guardian, Psychic, Ninja];
        var formations = cardsPerUnit.Select((cards, i) => Entry(units[i], i, Burst, cards)).ToArray();
        return [Member(eTeam.Player, 101, formations), Member(eTeam.Enemy, 201, ThreeUnits())];
    }

    /// <summary>
    /// Halves go up at the fifties: 1650 becomes 1700 while 1649 falls to 1600. Exact hundreds and
    /// zero pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(1666, 1700)]
    [InlineData(3333, 3300)]
    [InlineData(2500, 2500)]
    [InlineData(1650, 1700)]
    [InlineData(1649, 1600)]
    [InlineData(1600, 1600)]
    [InlineData(0, 0)]
    public void Card_costs_round_to_hundreds_half_up(int cost, int rounded) =>
        Assert.Equal(rounded, BattleLogicMissionStatus.RoundCardCost(cost));

    /// <summary>
    /// Each array after the average is one unit's cards, so the 2500 row is a single unit with two
    /// cards and the others with cards are three units with one each. The last row is a unit
    /// without cards and expects 0, which pins that an empty deck does not fail on the division.
    /// </summary>
    [Theory]
    [InlineData(1700, new[] { Venom }, new[] { Strike }, new[] { Mend })]
    [InlineData(3300, new[] { Sweep }, new[] { Call }, new[] { RushCall })]
    [InlineData(2500, new[] { Strike, Sweep })]
    [InlineData(0, new int[0])]
    public void Both_teams_receive_the_average_card_cost_of_the_winner_s_formations(int average, params int[][] cards)
    {
        var room = Room(members: WithPlayerCards(cards));

        // The player wins here, so the enemy's count must show the player's average too, although
        // the enemy formation has cards of its own.
        room.State.AggregateMissionStatus(eTeam.Player);

        Assert.Equal(average, room.State.MissionStatus.GetMissionCount(eTeam.Player).AllyTeamCardCostAverage);
        Assert.Equal(average, room.State.MissionStatus.GetMissionCount(eTeam.Enemy).AllyTeamCardCostAverage);
    }

    [Fact]
    public void A_draw_keeps_the_card_cost_average_and_lists_no_winner_condition()
    {
        // The limit of 10 turns is loose and the test advances no turn, so the empty lists below
        // come from the missing winner and not from a missed target.
        var room = Room(content: m => m.Missions.Add(new MissionBattleRow { MissionBattleId = 5, ConsitionType = MissionConditionsType.WinWhenTurnElapsedIsNOrLess, TargetNum1 = 10 }));
        var missions = room.State.MissionStatus;
        // 1234 is no multiple of 100, so a rounded average could not produce it; finding it again
        // after aggregation shows that a draw writes nothing here.
        missions.GetMissionCount(eTeam.Enemy).AllyTeamCardCostAverage = 1234;

        room.State.AggregateMissionStatus(eTeam.Non);

        Assert.Equal(1234, missions.GetMissionCount(eTeam.Enemy).AllyTeamCardCostAverage);
        Assert.Empty(missions.GetBattleProgressList(room, eTeam.Player, false));
        Assert.Empty(missions.GetBattleProgressList(room, eTeam.Enemy, false));
    }

    [Fact]
    public void Kills_are_credited_to_the_team_named_by_the_dead_reason()
    {
        // Replaces the Guardian row with a copy in a collaboration group, so that exactly one of
        // the two enemy units killed below counts as a collaboration kill.
        var room = Room(content: m => m.Units[m.Units.FindIndex(u => u.UnitId == Guardian)] = m.Units.Find(u => u.UnitId == Guardian)! with { CollaboGroupId = 3 });
        var byPlayer = room.Unit(eTeam.Enemy, 0);
        byPlayer.Fluctuance.DeadReasonStatus.SetDeadReasonToSkill(EffectType.Damage, eTeam.Player, false);
        var byCounter = room.Unit(eTeam.Enemy, 1);
        // The team argument decides who gets the kill, and the Counter behavior additionally
        // raises the counter-kill count of that team.
        byCounter.Fluctuance.DeadReasonStatus.SetDeadReasonToBuff(BuffBehaviorKind.Counter, eTeam.Player);
        var covering = room.Unit(eTeam.Player, 2);
        // The true flag marks a death while covering. It is counted for the team that lost the
        // unit, so the player gets the cover death and the enemy gets the kill.
        covering.Fluctuance.DeadReasonStatus.SetDeadReasonToSkill(EffectType.Damage, eTeam.Enemy, true);
        foreach (var unit in new[] { byPlayer, byCounter, covering })
            SimulatedBattleRoom.Kill(unit);
        // The unit lists are refreshed after the kills and before aggregation, so that survivors
        // and dead are told apart when the counters are taken.
        room.State.UpdateUnitList();

        room.State.AggregateMissionStatus(eTeam.Player);

        var player = room.State.MissionStatus.GetMissionCount(eTeam.Player);
        var enemy = room.State.MissionStatus.GetMissionCount(eTeam.Enemy);
        // Two enemy deaths name the player, one of them a Guardian and one by counter, which gives
        // 2, 1 and 1; the last 1 is the player's own covering unit.
        Assert.Equal((2, 1, 1, 1), (player.CharaKillCount, player.CollaboCharaKillCount, player.EnemyUnitKillCountByCounter, player.AllyUnitDeathCountByMagnetArmorCover));
        Assert.Equal((1, 1), (player.ClassKillCountList[(int)UnitClass.Guardian], player.ClassKillCountList[(int)UnitClass.Psychic]));
        // The list is indexed by the numeric class value, so its length bounds the class numbers
        // that can be looked up.
        Assert.Equal(16, player.ClassKillCountList.Length);
        Assert.Equal((1, 0, 0), (enemy.CharaKillCount, enemy.AllyUnitDeathCountByMagnetArmorCover, enemy.ClassKillCountList[(int)UnitClass.Guardian]));
        // Two of the three player units live, with 900 health each, hence 1800.
        Assert.Equal((2, 1800), (player.AllyCharaCount, player.AllyCharaHealth));
        // Only the living unit is listed: the enemy's Guardian and Psychic are dead.
        Assert.Equal([(int)UnitClass.Ninja], enemy.FormationUnits);
    }

    /// <summary>
    /// Pairs each mission type with the property that feeds it. The name is resolved by reflection,
    /// so every property named here must be public and hold an int.
    /// </summary>
    [Theory]
    [InlineData(MissionConditionsType.DiscardAllyHandCount, nameof(BattleLogicMissionStatus.MissionCount.DiscardHand))]
    [InlineData(MissionConditionsType.TotalRecovery, nameof(BattleLogicMissionStatus.MissionCount.Heal))]
    [InlineData(MissionConditionsType.TotalManaRecovery, nameof(BattleLogicMissionStatus.MissionCount.ManaHeal))]
    [InlineData(MissionConditionsType.SpecialActivationCount, nameof(BattleLogicMissionStatus.MissionCount.SpecialActivationCount))]
    [InlineData(MissionConditionsType.EnemyTotalPoisonDamage, nameof(BattleLogicMissionStatus.MissionCount.EnemyTotalPoisonDamage))]
    [InlineData(MissionConditionsType.SummonActivationCount, nameof(BattleLogicMissionStatus.MissionCount.SummonActivationCount))]
    [InlineData(MissionConditionsType.CriticalActivationCount, nameof(BattleLogicMissionStatus.MissionCount.CriticalCount))]
    [InlineData(MissionConditionsType.PoisonAppliedCount, nameof(BattleLogicMissionStatus.MissionCount.PoisonAppliedCount))]
    [InlineData(MissionConditionsType.StunAppliedCount, nameof(BattleLogicMissionStatus.MissionCount.StunAppliedCount))]
    [InlineData(MissionConditionsType.SilenceAppliedCount, nameof(BattleLogicMissionStatus.MissionCount.SilenceAppliedCount))]
    [InlineData(MissionConditionsType.BurnAppliedCount, nameof(BattleLogicMissionStatus.MissionCount.BurnAppliedCount))]
    [InlineData(MissionConditionsType.ElectricShockAppliedCount, nameof(BattleLogicMissionStatus.MissionCount.ElectricShockAppliedCount))]
    [InlineData(MissionConditionsType.FreezeAppliedCount, nameof(BattleLogicMissionStatus.MissionCount.FreezeAppliedCount))]
    [InlineData(MissionConditionsType.MissCountByEnemyStun, nameof(BattleLogicMissionStatus.MissionCount.EnemyMissByStun))]
    [InlineData(MissionConditionsType.DarknessAppliedCount, nameof(BattleLogicMissionStatus.MissionCount.DarknessAppliedCount))]
    public void A_counted_mission_completes_with_its_counter_for_either_team_and_a_zero_counter_is_not_listed(MissionConditionsType type, string counter)
    {
        var room = Room(content: m => m.Missions.Add(new MissionBattleRow { MissionBattleId = 9, ConsitionType = type }));
        var missions = room.State.MissionStatus;
        room.State.AggregateMissionStatus(eTeam.Player);
        // Written after aggregation, so the value 4 reaches the list as it is. It goes to the
        // enemy, the losing side, which shows that counted missions do not depend on winning.
        typeof(BattleLogicMissionStatus.MissionCount).GetProperty(counter)!.SetValue(missions.GetMissionCount(eTeam.Enemy), 4);

        var entry = Assert.Single(missions.GetBattleProgressList(room, eTeam.Enemy, false));
        Assert.Equal((9, 4), (entry.MissionBattleId, entry.CompleteValue));
        Assert.Empty(missions.GetBattleProgressList(room, eTeam.Player, false));
    }

    /// <summary>
    /// The columns are the type, three targets, the turn and the expected value, where 0 means not
    /// listed. The rows sit on the limits: three units live, so a target of 3 passes and 4 fails,
    /// and their total health of 2700 passes at 2700 and fails at 2699. The three-class mission
    /// needs all three classes, so one Samurai target spoils it. Class 99 lies outside the kill
    /// list and must give no entry instead of an error.
    /// </summary>
    [Theory]
    [InlineData(MissionConditionsType.WinWithoutUsingIgnoreFormation, 0, 0, 0, 0, 1)]
    [InlineData(MissionConditionsType.WinByAliveCharaIsNOrMore, 3, 0, 0, 0, 1)]
    [InlineData(MissionConditionsType.WinByAliveCharaIsNOrMore, 4, 0, 0, 0, 0)]
    [InlineData(MissionConditionsType.WinWhenTotalAllyHealthIsNorLess, 2700, 0, 0, 0, 1)]
    [InlineData(MissionConditionsType.WinWhenTotalAllyHealthIsNorLess, 2699, 0, 0, 0, 0)]
    [InlineData(MissionConditionsType.WinWhenDeckCostAverageIsNOrLess, 2300, 0, 0, 0, 1)]
    [InlineData(MissionConditionsType.WinWhenDeckCostAverageIsNOrMore, 2400, 0, 0, 0, 0)]
    [InlineData(MissionConditionsType.WinWhenTurnElapsedIsNOrLess, 6, 0, 0, 6, 1)]
    [InlineData(MissionConditionsType.WinWhenTurnElapsedIsNOrLess, 5, 0, 0, 6, 0)]
    [InlineData(MissionConditionsType.WinByFormationSpecifiedClass, (int)UnitClass.Ninja, 0, 0, 0, 1)]
    [InlineData(MissionConditionsType.WinByFormationSpecifiedClass, (int)UnitClass.Samurai, 0, 0, 0, 0)]
    [InlineData(MissionConditionsType.WinByFormationSpecified3Class, (int)UnitClass.Ninja, (int)UnitClass.Guardian, (int)UnitClass.Psychic, 0, 1)]
    [InlineData(MissionConditionsType.WinByFormationSpecified3Class, (int)UnitClass.Ninja, (int)UnitClass.Guardian, (int)UnitClass.Samurai, 0, 0)]
    [InlineData(MissionConditionsType.SpecifiedClassKillCount, 99, 0, 0, 0, 0)]
    [InlineData(MissionConditionsType.CharaKillCount, 0, 0, 0, 0, 0)]
    public void A_winner_mission_completes_only_for_the_winner(MissionConditionsType type, int n1, int n2, int n3, int turn, int value)
    {
        var room = Room(content: m => m.Missions.Add(new MissionBattleRow { MissionBattleId = 3, ConsitionType = type, TargetNum1 = n1, TargetNum2 = n2, TargetNum3 = n3 }));
        room.State.SyncTurn(turn);

        room.State.AggregateMissionStatus(eTeam.Player);

        var list = room.State.MissionStatus.GetBattleProgressList(room, eTeam.Player, false);
        // An absent entry reads as 0 through the fallback, and SingleOrDefault throws if the
        // mission is listed twice.
        Assert.Equal(value, list.SingleOrDefault()?.CompleteValue ?? 0);
        Assert.Empty(room.State.MissionStatus.GetBattleProgressList(room, eTeam.Enemy, false));
    }

    [Fact]
    public void A_give_up_end_never_completes_the_alive_character_mission()
    {
        // The target of 1 is met by the three living units of the winner, so only the give-up flag
        // passed as true below keeps the mission off the list.
        var room = Room(content: m => m.Missions.Add(new MissionBattleRow { MissionBattleId = 3, ConsitionType = MissionConditionsType.WinByAliveCharaIsNOrMore, TargetNum1 = 1 }));
        room.State.AggregateMissionStatus(eTeam.Player);
        Assert.Empty(room.State.MissionStatus.GetBattleProgressList(room, eTeam.Player, true));
    }

    [Theory]
    [InlineData(BattleType.Demo)]
    [InlineData(BattleType.FreeHost)]
    [InlineData(BattleType.LimitedFreeClient)]
    [InlineData(BattleType.QuestBattle)]
    [InlineData(BattleType.Replay)]
    [InlineData(BattleType.Demo_2v2)]
    [InlineData(BattleType.FreeClient2_2v2)]
    [InlineData(BattleType.LimitedFreeClient3_2v2)]
    [InlineData(BattleType.Replay_2v2)]
    public void Battles_without_missions_list_only_the_debug_counts(BattleType type)
    {
        // Relies on the order of the enum: the 2v2 types used here are numbered from Arena_2v2
        // upwards. A type on the wrong side of that bound would get the wrong number of members.
        var twoVersusTwo = type >= BattleType.Arena_2v2;
        var room = Room(type, twoVersusTwo ? TwoVersusTwo() : null, m => m.Missions.Add(new MissionBattleRow { MissionBattleId = 3, ConsitionType = MissionConditionsType.WinWithoutUsingIgnoreFormation }));
        room.State.CountUpDebugMissionStatus(41);
        room.State.AggregateMissionStatus(eTeam.Player);

        // Mission 3 would complete for the winner in an arena battle, so the lone entry 41 shows
        // that the battle type suppresses missions but not debug counts.
        var entry = Assert.Single(room.State.MissionStatus.GetBattleProgressList(room, eTeam.Player, false));
        Assert.Equal((41, 1), (entry.MissionBattleId, entry.CompleteValue));
    }

    [Fact]
    public void A_debug_count_adds_to_a_completed_mission_of_the_same_id()
    {
        var room = Room(content: m => m.Missions.Add(new MissionBattleRow { MissionBattleId = 3, ConsitionType = MissionConditionsType.WinWithoutUsingIgnoreFormation }));
        room.State.CountUpDebugMissionStatus(3);
        room.State.CountUpDebugMissionStatus(3);
        room.State.CountUpDebugMissionStatus(8);
        room.State.AggregateMissionStatus(eTeam.Player);

        // For the winner, the completed mission gives 1 and the two debug counts add 2, so id 3
        // shows 3; id 8 has no mission and gets its own entry.
        Assert.Equal([(3, 3), (8, 1)], room.State.MissionStatus.GetBattleProgressList(room, eTeam.Player, false).Select(d => (d.MissionBattleId, d.CompleteValue)));
        // The loser has no completed mission, so id 3 keeps the bare debug count of 2. Debug
        // counts are not split by team.
        Assert.Equal([(3, 2), (8, 1)], room.State.MissionStatus.GetBattleProgressList(room, eTeam.Enemy, false).Select(d => (d.MissionBattleId, d.CompleteValue)));
    }

    [Fact]
    public void The_progress_entry_encodes_as_a_pair()
    {
        // Pins the wire order: the id 3 comes before the value 5, each in a single byte.
        Assert.Equal([0x92, 0x03, 0x05], BattleStreaming.BattleWire.Encode(new MissionBattleData { MissionBattleId = 3, CompleteValue = 5 }));
    }
}
