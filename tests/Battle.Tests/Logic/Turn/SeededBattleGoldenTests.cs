using System.Security.Cryptography;
using System.Text;
using Quorin.Battle.Tests.BattleStreaming;
using Quorin.Battle.Tests.Fixtures;

namespace Quorin.Battle.Tests.Logic.Turn;

/// <summary>
/// Every answer of many seeded battles, hashed and compared with the hash the rules gave when it
/// was recorded: a change to any integer a battle produces, anywhere in the rules, changes it.
/// Server and clients compute battles alike, so a changed hash is a change of the rules and must
/// be deliberate.
/// </summary>
public class SeededBattleGoldenTests
{
    [Theory]
    [InlineData(false, 40, "974e5e3a6de88b59b4b10bbd11c5f289042538475766356952fd03cf07b81e35")]
    [InlineData(true, 15, "f00fa18665afd0b428d503b97ab46604751f9488b334339fb98f56d398ac9ca8")]
    public void Many_seeded_battles_give_the_recorded_answers(bool twoVersusTwo, int battles, string expectedSha256)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        for (var seed = 1; seed <= battles; seed++)
        {
            var outcome = SeededBattleRunner.Run(seed, twoVersusTwo);
            hash.AppendData(outcome.Script);
            hash.AppendData(BattleWire.Encode(outcome.End));
        }

        Assert.Equal(expectedSha256, Convert.ToHexStringLower(hash.GetHashAndReset()));
    }

    /// <summary>
    /// The debug lines a room's log takes, word for word and in order, with the answers of the
    /// same battles: the lines are built apart from the integers, so both are held.
    /// </summary>
    [Theory]
    [InlineData(false, 25, "f2f6d2237ff1d4eb8fc59baf8be28195df5603a2ace0a5a12351ce236a094089")]
    [InlineData(true, 8, "d2db7dac97e6bda5018bdf7015b36b046efbc46f530d92cdbf45bbd77e449cf5")]
    public void Many_seeded_battles_give_the_recorded_debug_lines(bool twoVersusTwo, int battles, string expectedSha256)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        for (var seed = 1; seed <= battles; seed++)
        {
            var log = new RecordingBattleLogger();
            var outcome = SeededBattleRunner.Run(SeededBattleRunner.NewRoom(seed, twoVersusTwo, log), seed);
            hash.AppendData(outcome.Script);
            foreach (var line in log.Debug)
            {
                hash.AppendData(Encoding.UTF8.GetBytes(line));
                hash.AppendData("\n"u8);
            }
        }

        Assert.Equal(expectedSha256, Convert.ToHexStringLower(hash.GetHashAndReset()));
    }
}
