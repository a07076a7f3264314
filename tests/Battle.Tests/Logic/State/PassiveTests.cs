/*
 * Checks when passives turn into buffs and on whom, by building a battle state and letting
 * CheckPassive act on it. PassiveRoom extends the sample room with passives, their effect rows and
 * two gain buffs; NewState binds a state to that room, and InitTeam or InitTagTeam fills it with
 * units before the check. The timing argument and the turn counter then decide whether
 * CheckPassive gives anything, and BuffIds reads the outcome. MakePassiveBuff, which turns one
 * effect row into one buff, is tested apart from that path.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Logic.State.SetUpRecords;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.State;

public class PassiveTests
{
    private const int UnitPassive = 351;   // attack up for good, poison for 2 turns
    private const int EnergyPassive = 352; // gain energy, attack up
    private const int SpecialPassive = 353;
    /// <summary>
    /// An effect whose buff has no stack row gives nothing, so PassiveRoom adds a row for this id
    /// and the next.
    /// </summary>
    private const int GainEnergyBuff = 150;
    private const int GainSpecialPointBuff = 151;

    /// <summary>
    /// Completes the masters before a state is made from the room. The quest is stored on the room
    /// here and is also an argument of InitTeam, so quest tests hand the same object to both.
    /// </summary>
    private static TestBattleRoom PassiveRoom(BattleType type = BattleType.Arena, QuestBattleParameter? quest = null)
    {
        var room = Room(type, quest: quest);
        var mm = room.Masters;
        mm.BuffStacks.Add(new BuffStackRow { BuffStackId = GainEnergyBuff, BehaviorId = BuffBehavior.GainEnergy_Fix, Unit1stack = 1 });
        mm.BuffStacks.Add(new BuffStackRow { BuffStackId = GainSpecialPointBuff, BehaviorId = BuffBehavior.GainSpecialPoint_Fix, Unit1stack = 1 });
        foreach (var id in new[] { UnitPassive, EnergyPassive, SpecialPassive })
            mm.Passives.Add(new PassiveRow { PassiveId = id, Kind = PassiveKind.Buff });
        // BindPassiveId ties an effect to its passive, and Level 1 matches the level that
        // WithPassive gives. The two UnitPassive rows come out as buffs 102 and 104, in EffIndex
        // order.
        mm.PassiveEffects.AddRange(
        [
            new PassiveEffRow { PassiveEffId = 35101, BindPassiveId = UnitPassive, Level = 1, EffIndex = 1, BuffId = SampleMasterData.AtkUpFixBuff, BuffStrength = 30 },
            new PassiveEffRow { PassiveEffId = 35102, BindPassiveId = UnitPassive, Level = 1, EffIndex = 2, BuffId = SampleMasterData.PoisonBuff, BuffStrength = 5, BuffTurn = 2 },
            new PassiveEffRow { PassiveEffId = 35201, BindPassiveId = EnergyPassive, Level = 1, EffIndex = 1, BuffId = GainEnergyBuff, BuffStrength = 2 },
            new PassiveEffRow { PassiveEffId = 35202, BindPassiveId = EnergyPassive, Level = 1, EffIndex = 2, BuffId = SampleMasterData.AtkUpFixBuff, BuffStrength = 10 },
            new PassiveEffRow { PassiveEffId = 35301, BindPassiveId = SpecialPassive, Level = 1, EffIndex = 1, BuffId = GainSpecialPointBuff, BuffStrength = 50 },
        ]);
        return room;
    }

    private static BattleFormationParameter WithPassive(int cell)
    {
        var entry = Entry(cell);
        entry.Unit!.PassiveIds = [new PassiveParameter(UnitPassive, 1)];
        return entry;
    }

    /// <summary>
    /// Keeps the stored order, so the expected arrays also pin the order in which effects arrive.
    /// </summary>
    private static int[] BuffIds(UnitParam unit) => [.. unit.Buffs.GetSycData().Select(b => b.BuffStackId)];

    /// <summary>
    /// Turns of 0 and -1 pass into RemainTurn unchanged and add the Unlimited flag; 2 stays 2 with
    /// the Passive flag alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, BuffStackFlag.Passive | BuffStackFlag.Unlimited)]
    [InlineData(-1, -1, BuffStackFlag.Passive | BuffStackFlag.Unlimited)]
    [InlineData(2, 2, BuffStackFlag.Passive)]
    public void A_passive_effect_without_turns_lasts_for_the_battle(int buffTurn, int remainTurn, BuffStackFlag flag)
    {
        var state = NewState(PassiveRoom());
        state.InitTeam([Member(eTeam.Player, 10, [Entry(0), Entry(1)]), Member(eTeam.Enemy, 20, [])], null);
        // The second entry is taken so that the owner id, 2, can't be mistaken for that of the
        // first unit.
        var unit = state.Units.ElementAt(1);
        // Passive 777 has no master row: the effect row alone supplies the buff's id, strength,
        // turns and passive id.
        var effect = new PassiveEffRow { BindPassiveId = 777, BuffId = 104, BuffStrength = 6, BuffTurn = buffTurn };

        var buff = BattleLogicPassive.MakePassiveBuff(unit, effect, null);

        Assert.Equal((104, 6, remainTurn, flag, 777, 0), (buff.BuffStackId, buff.Strength, buff.RemainTurn, buff.BuffStackFlag, buff.BindPassiveId, buff.DisplayOrder));
        Assert.Equal(2, buff.OwnerUniqueId!.UniqueId);
        Assert.Null(buff.BindSkillCard);
    }

    [Fact]
    public void The_first_turn_begin_gives_grid_and_reserve_units_their_passive_buffs()
    {
        var state = NewState(PassiveRoom(BattleType.Arena_2v2));
        state.InitTagTeam(
        [
            Member(eTeam.Player, 10, [WithPassive(0), Entry(1)], WithPassive(4)),
            Member(eTeam.Player, 20, [], second: true),
            Member(eTeam.Enemy, 30, [WithPassive(0)]),
            Member(eTeam.Enemy, 40, [], second: true),
        ]);

        // The wrong timing runs first and must leave the grid units bare, so the buffs seen later
        // come from TurnStart alone.
        state.CheckPassive(BattleTimingType.BattleBegin);
        Assert.All(state.Units, u => Assert.Empty(BuffIds(u)));

        state.CheckPassive(BattleTimingType.TurnStart);

        // The sample class passives have no buff stack rows and give nothing.
        Assert.Equal([[102, 104], [], [102, 104]], state.Units.Select(BuffIds));
        Assert.Equal([102, 104], BuffIds(state.ReserveUnits.Single()));
    }

    [Fact]
    public void Passives_are_applied_only_at_the_first_game_turn()
    {
        var state = NewState(PassiveRoom());
        state.InitTeam([Member(eTeam.Player, 10, [WithPassive(0)]), Member(eTeam.Enemy, 20, [])], null);
        // Moves the counter off the first turn; with the same timing argument, the unit's passive
        // now gives nothing.
        state.AddTurn();

        state.CheckPassive(BattleTimingType.TurnStart);

        Assert.Empty(BuffIds(state.Units.Single()));
    }

    /// <summary>
    /// The counter runs one behind the start turn: with BattleStartTurn 4 the passives arrive at
    /// counter 3, and neither at 4 nor at 0.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(0, false)]
    public void A_quest_applies_passives_at_the_begin_of_its_start_turn(int turn, bool applied)
    {
        var quest = new QuestBattleParameter(new Quest.QuestStageRow { BattleStartTurn = 4 }, [], []);
        var state = NewState(PassiveRoom(BattleType.QuestBattle, quest));
        state.InitTeam([Member(eTeam.Player, 10, [WithPassive(0)]), Member(eTeam.Enemy, 20, [])], quest);
        state.SyncTurn(turn);

        state.CheckPassive(BattleTimingType.TurnStart);

        Assert.Equal(applied ? 2 : 0, BuffIds(state.Units.Single()).Length);
    }

    /// <summary>
    /// Both effects of one team passive are followed. The energy effect of strength 2 raises mana
    /// by 2, not by 4, although the player has two units, while the attack effect lands on both of
    /// them and not on the enemy.
    /// </summary>
    [Fact]
    public void A_quest_team_passive_gives_energy_to_the_first_unit_and_the_rest_to_every_unit()
    {
        var quest = new QuestBattleParameter(new Quest.QuestStageRow { BattleStartTurn = 1, PlayerTeamPassiveId = EnergyPassive }, [], []);
        var state = NewState(PassiveRoom(BattleType.QuestBattle, quest));
        state.InitTeam([Member(eTeam.Player, 10, [Entry(0), Entry(1)]), Member(eTeam.Enemy, 20, [Entry(0)])], quest);

        var player = state.GetPlayerParam(eTeam.Player, false)!;
        // Read before the check, so the assertion measures the gain and doesn't depend on the
        // starting mana.
        var mana = BattlePlayerFunctions.GetMana(player);

        state.CheckPassive(BattleTimingType.TurnStart);

        // The energy buff acts on arrival (the player is marked only afterwards) and is not kept.
        Assert.Equal([[102], [102], []], state.Units.Select(BuffIds));
        Assert.Equal(mana + 2, BattlePlayerFunctions.GetMana(player));
        Assert.Equal((true, false), (player.IsEscapeBeginEnergyOperation, player.IsEscapeBeginSpecialGaugeOperation));
        // A buff from a team passive carries the passive's id like a unit's own. Its row sets no
        // BuffTurn, hence the Unlimited flag.
        var passive = state.Units.First().Buffs.GetSycData().First().MakeBuffData();
        Assert.Equal((EnergyPassive, BuffStackFlag.Passive | BuffStackFlag.Unlimited), (passive.BindPassiveId, passive.BuffStackFlag));
    }

    /// <summary>
    /// The mark belongs to the player, so it is set with an empty formation, and only the special
    /// gauge mark changes.
    /// </summary>
    [Fact]
    public void A_quest_special_point_passive_marks_the_player_even_without_units()
    {
        var quest = new QuestBattleParameter(new Quest.QuestStageRow { PlayerTeamPassiveId = SpecialPassive }, [], []);
        var state = NewState(PassiveRoom(BattleType.QuestBattle, quest));
        state.InitTeam([Member(eTeam.Player, 10, []), Member(eTeam.Enemy, 20, [])], quest);

        state.CheckPassive(BattleTimingType.TurnStart);

        var player = state.GetPlayerParam(eTeam.Player, false)!;
        Assert.Equal((false, true), (player.IsEscapeBeginEnergyOperation, player.IsEscapeBeginSpecialGaugeOperation));
    }
}
