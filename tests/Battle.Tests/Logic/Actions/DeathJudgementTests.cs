/*
 * Checks what happens when units run out of life: who is listed as dead, when a team counts as
 * defeated, which skills still run and when a reserve steps in. Some tests play a card and read
 * the packets of the whole action; others set life to 0 by hand and call CalcJudgeDeathUnits,
 * which does the judging. That call marks the dead, lists them in a packet and brings in reserves.
 * A defeated team takes a shorter path, on which deaths are listed but not counted.
 */
using Quorin.Battle.Tests.Logic.Quest;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.Logic.Actions.ActionScene;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Actions;

public class DeathJudgementTests
{
    [Fact]
    public void Nobody_dying_returns_the_packet_given()
    {
        var scene = new ActionScene([0], [0]);
        var packet = new Packet_ActionInfo();

        Assert.Null(BattleLogicExecuteCard.CalcJudgeDeathUnits(scene.Room, null, null));
        Assert.Same(packet, BattleLogicExecuteCard.CalcJudgeDeathUnits(scene.Room, packet, scene.Unit(1)));
        Assert.Null(packet.DeadUnits);
    }

    [Fact]
    public void A_unit_casting_before_it_dies_is_listed_only_after_its_skill()
    {
        // Enemy unit 3 stays alive so that the enemy team is not defeated by the kill, which would
        // lead to the shorter path for a finished battle.
        var scene = new ActionScene([0], [0, 1]);
        var kill = scene.Card(Effect(EffectType.Kill, TargetType.EnemyUnit));
        var lastSkill = scene.Card(Effect(EffectType.Damage, TargetType.EnemyUnit, 100000));
        var dying = scene.Unit(2);
        scene.Room.InsertedSkills.Add(new BattleLogic.InsertSkillInfo
        {
            Kind = BattleLogic.InsertSkillInfo.InsertKind.BeforeDead,
            Owner = dying,
            CardInfo = Action(dying, lastSkill, eTeam.Player, 0),
        });

        var packets = scene.Play(scene.Unit(1), kill, eTeam.Enemy, 0);

        // The packets are the kill, the inserted skill of the dying unit, and a closing packet
        // without effects that carries the death list. The kill's own list stays empty, because
        // unit 2 still has to act before it is recorded.
        Assert.Equal(3, packets.Count);
        Assert.Empty(packets[0].DeadUnits!);
        Assert.Equal((2, false, EffectType.Damage), (packets[1].CasterUniqueId!.UniqueId, packets[1].MainAction, packets[1].EffectPackets!.Single().EffectType));
        Assert.True(scene.Unit(1).CurrentLife < 1000);
        Assert.Equal([2], packets[2].DeadUnits!.Select(id => id.UniqueId));
        Assert.Empty(packets[2].EffectPackets!);
        Assert.Equal(2, scene.Player(eTeam.Enemy).DeadUnits.Single().UnitParam.UniqueId!.UniqueId);
        Assert.Equal(1, scene.Player(eTeam.Enemy).DeadUnitCount);
    }

    [Fact]
    public void A_defeated_team_is_only_listed_repeats_included()
    {
        var scene = new ActionScene([0], [0]);
        var owner = scene.Unit(1);
        // The two units reach the judgement in different ways: unit 1 is already forced dead,
        // while unit 2 merely has 0 life and gets its Dead flag from the call. Unit 2 is also set
        // as the last to act, which makes the enemy the last acting team.
        BattleUnitLogic.Logic_ForceDeadExecute(owner);
        scene.Unit(2).Fluctuance.CurrentLife = 0;
        scene.State.SetLastActionUnitParam(scene.Unit(2), []);

        var packet = BattleLogicExecuteCard.CalcJudgeDeathUnits(scene.Room, null, owner)!;

        Assert.Equal([1, 2, 1], packet.DeadUnits!.Select(id => id.UniqueId));
        Assert.Equal(eTeam.Enemy, packet.LastActionTeam);
        Assert.True(scene.Unit(2).Dead);
        Assert.Equal(0, scene.Player(eTeam.Enemy).DeadUnitCount);
        Assert.Null(packet.AnyActionAditionals);
    }

    [Fact]
    public void Killing_the_last_enemy_skips_the_further_activations()
    {
        var scene = new ActionScene([0], [0]);
        var kill = scene.Card(Effect(EffectType.Kill, TargetType.EnemyUnit));
        // The buff would grant the caster a further activation. One packet in total shows that it
        // is skipped once the enemy team has fallen.
        var caster = scene.With(scene.Unit(1), ConsecutiveBuff, 1);

        var packets = scene.Play(caster, kill, eTeam.Enemy, 0);

        var packet = Assert.Single(packets);
        Assert.Equal([2], packet.DeadUnits!.Select(id => id.UniqueId));
        Assert.Equal(eTeam.Player, packet.LastActionTeam);
    }

    /// <summary>
    /// Unit 2 is out of life and unit 3 still stands but is not part of the formation. Such a unit
    /// is ignored without a quest or when a specified unit must be killed; only KillAllUnit makes
    /// it keep the team in the battle.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(QuestBattleWinConditionType.KillAllUnit, false)]
    [InlineData(QuestBattleWinConditionType.KillSpecifiedUnit, true)]
    public void A_standing_unit_outside_the_formation_holds_the_enemy_only_when_every_unit_must_fall(QuestBattleWinConditionType? win, bool defeated)
    {
        QuestBattleParameter? quest = win is { } type ? new QuestBattleParameter(new QuestStageRow { WinConditionType = type, WinConditionParam1 = 5 }, [], []) : null;
        var scene = new ActionScene([0], [0, 1], quest: quest);
        scene.Unit(2).Fluctuance.CurrentLife = 0;
        scene.Unit(3).IsFormatedUnit = false;

        Assert.Equal(defeated, BattleLogicExecuteCard.IsAnyTeamDefeated(scene.Room));
    }

    /// <summary>
    /// Two players per side, the player team first. Units are numbered through the entries with
    /// each reserve after its standing units: the first player has 1 and 2 with reserve 3, the
    /// second has 4 and 5 with reserve 6.
    /// </summary>
    private static ActionScene TagScene() => new(
    [
        ([0, 1], 2),
        ([3, 4], 5),
        ([0], 1),
        ([3, 4], 5),
    ]);

    [Fact]
    public void A_player_down_to_one_character_brings_in_its_reserve_on_the_fallen_cell()
    {
        var scene = TagScene();
        var fallen = scene.Unit(2);
        fallen.Fluctuance.CurrentLife = 0;

        var packet = BattleLogicExecuteCard.CalcJudgeDeathUnits(scene.Room, null, null)!;

        Assert.Equal([2], packet.DeadUnits!.Select(id => id.UniqueId));
        var arrival = Assert.Single(packet.ReserverAppearances!);
        var reserve = scene.Unit(3);
        // The reserve takes the cell of the fallen unit 2. The current cell, the formation and the
        // formatted reserve entry must agree on cell 1, and the reserve's cards must be in the
        // team deck.
        Assert.Equal((3, eTeam.Player, 1), (arrival.UniqueId!.UniqueId, arrival.Location!.Team, arrival.Location.Cell));
        Assert.Equal((1, 1), (reserve.CurrentCell!.Index, reserve.Formation.Cell));
        var first = scene.Player(eTeam.Player);
        Assert.Empty(first.ReserveUnits);
        Assert.Contains(reserve, first.Units);
        Assert.Equal(1, first.FormatedReserveUnit!.Cell);
        Assert.Contains(scene.State.GetDeck(eTeam.Player, false)!.Cards, card => card.CasterUniqueId.UniqueId == 3);
        // The enemy's first player already stood with one character and lost nobody here: it is passed over.
        Assert.Single(scene.Player(eTeam.Enemy).ReserveUnits);
    }

    [Fact]
    public void Two_players_losing_a_unit_at_once_both_bring_in_their_reserves_on_their_own_cells()
    {
        var scene = TagScene();
        // Life is emptied in the order 4, 1, but the list gives 1, 4, so it does not follow the
        // order in which units fell. Unit 6 must land on cell 3, where its own player lost unit 4.
        scene.Unit(4).Fluctuance.CurrentLife = 0;
        scene.Unit(1).Fluctuance.CurrentLife = 0;

        var packet = BattleLogicExecuteCard.CalcJudgeDeathUnits(scene.Room, null, null)!;

        Assert.Equal([1, 4], packet.DeadUnits!.Select(id => id.UniqueId));
        Assert.Equal([(3, 0), (6, 3)], packet.ReserverAppearances!.Select(info => (info.UniqueId!.UniqueId, info.Location!.Cell)));
    }

    [Fact]
    public void A_player_with_two_characters_left_keeps_its_reserve()
    {
        // The first player starts with three standing units, so one loss leaves two, one more than
        // the count at which a reserve steps in.
        var scene = new ActionScene([([0, 1, 2], 3), ([4], 5), ([0], 1), ([4], 5)]);
        scene.Unit(1).Fluctuance.CurrentLife = 0;

        var packet = BattleLogicExecuteCard.CalcJudgeDeathUnits(scene.Room, null, null)!;

        Assert.Equal([1], packet.DeadUnits!.Select(id => id.UniqueId));
        Assert.Empty(packet.ReserverAppearances!);
        Assert.Single(scene.Player(eTeam.Player).ReserveUnits);
    }
}
