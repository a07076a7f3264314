using System.Security.Cryptography;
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
}
