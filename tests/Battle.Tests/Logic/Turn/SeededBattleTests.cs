/*
 * Plays whole computer-versus-computer battles from a seed and checks the outcome, the script of
 * answers and the final room. SeededBattleRunner drives each battle, either in a room it makes
 * from the seed or in one the test built first, which lets a test inspect the room or attach a
 * logger. Determinism is judged by running one seed twice and comparing scripts and encoded end
 * results. The invariant test instead hooks a callback into every step and spreads over many
 * seeds.
 */
using Quorin.Battle.Tests.BattleStreaming;
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Turn;

/// <summary>Whole computer-versus-computer battles on the fixture teams, one-versus-one and two-versus-two.</summary>
public class SeededBattleTests
{
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 3)]
    public void A_seeded_battle_plays_to_its_end_with_a_winner_and_each_member_s_end_data(bool twoVersusTwo, int seed)
    {
        var room = SeededBattleRunner.NewRoom(seed, twoVersusTwo);
        var outcome = SeededBattleRunner.Run(room, seed);

        Assert.Equal(eBattleServerResult.Win, outcome.End.Result);
        Assert.NotEqual(eTeam.Non, outcome.End.WinTeam);
        Assert.Equal(BattleLogic.Phase.BattleEnd, room.CurrentPhase);
        Assert.Equal(outcome.Turns, outcome.End.TurnCount);
        // The sequences are compared in order, so the end data must list the players exactly as
        // the room lists its members.
        Assert.Equal(room.Members.Select(m => m.Profile!.UserId), outcome.End.PlayerDatas!.Select(p => p.UserId));
        Assert.All(outcome.End.PlayerDatas!, p => Assert.Equal(3, p.QuorinHpMax!.Length));
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 8)]
    public void The_same_seed_gives_byte_identical_answers_and_results(bool twoVersusTwo, int seed)
    {
        var first = SeededBattleRunner.Run(seed, twoVersusTwo);
        var second = SeededBattleRunner.Run(seed, twoVersusTwo);

        Assert.Equal(first.Script, second.Script);
        Assert.Equal(BattleWire.Encode(first.End), BattleWire.Encode(second.End));
    }

    /// <summary>A server's rooms say no to debug lines and a developer's client keeps them: the battles must not differ.</summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(false, 11)]
    [InlineData(true, 4)]
    public void Debug_lines_built_or_not_give_byte_identical_answers_and_results(bool twoVersusTwo, int seed)
    {
        var log = new RecordingBattleLogger();
        var quiet = SeededBattleRunner.Run(seed, twoVersusTwo);
        // The seed goes in twice, once to build the room and once to run it; both must match the
        // quiet run.
        var logged = SeededBattleRunner.Run(SeededBattleRunner.NewRoom(seed, twoVersusTwo, log), seed);

        // Without this check the test could pass by comparing two battles that both built no debug
        // lines.
        Assert.NotEmpty(log.Debug);
        Assert.Equal(quiet.Script, logged.Script);
        Assert.Equal(BattleWire.Encode(quiet.End), BattleWire.Encode(logged.End));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Different_seeds_give_different_battles(bool twoVersusTwo)
    {
        var scripts = Enumerable.Range(1, 4).Select(seed => SeededBattleRunner.Run(seed, twoVersusTwo).Script).ToList();
        for (var i = 0; i < scripts.Count; i++)
        {
            // Starting at i + 1 compares each pair once: four scripts give six comparisons.
            for (var j = i + 1; j < scripts.Count; j++)
                Assert.NotEqual(scripts[i], scripts[j]);
        }
    }

    [Theory]
    [InlineData(false, 1, 40)]
    [InlineData(true, 1, 15)]
    public void The_invariants_hold_after_every_step_of_many_battles(bool twoVersusTwo, int firstSeed, int battles)
    {
        var endings = new HashSet<(eTeam, eBattleResultType)>();
        for (var seed = firstSeed; seed < firstSeed + battles; seed++)
        {
            // A new checker per battle starts its step count afresh, so the count can be held
            // against this battle's turns alone.
            var invariants = new BattleInvariants();
            var outcome = SeededBattleRunner.Run(seed, twoVersusTwo, invariants.Check);
            // Two checks per turn and one more: a battle of 6 turns must give 13. A callback that
            // was skipped would fail here.
            Assert.Equal(2 * outcome.Turns + 1, invariants.StepsChecked);
            endings.Add((outcome.End.WinTeam, outcome.End.ResultType));
        }

        // The battles are varied: both teams win, and some end by knock-out.
        Assert.Contains(endings, e => e.Item1 == eTeam.Player);
        Assert.Contains(endings, e => e.Item1 == eTeam.Enemy);
        Assert.Contains(endings, e => e.Item2 == eBattleResultType.KO);
    }
}
