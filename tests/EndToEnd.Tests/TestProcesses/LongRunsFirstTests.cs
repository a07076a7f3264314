/*
 * Checks LongRunsFirst against the real marks in this test assembly: it builds collections under
 * the names the runner would give them, then compares the seconds found for each and the order
 * that follows. Changing the seconds of a mark used here, or the form of collection names, means
 * changing the expected values too.
 */
using Quorin.EndToEnd.Tests.Championship;
using Quorin.EndToEnd.Tests.DeveloperTools;
using Quorin.EndToEnd.Tests.TagBattle;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorin.EndToEnd.Tests.TestProcesses;

public sealed class LongRunsFirstTests
{
    private static readonly ITestAssembly Assembly = new TestAssembly(new ReflectionAssemblyInfo(typeof(LongRunsFirst).Assembly));

    // Named as the runner names them: an engine test after its class, method and arguments, another class after itself.
    private static ITestCollection Engine(Type type, string method, string arguments = "") => new TestCollection(Assembly, null, $"{type.FullName}.{method}({arguments})");

    /// <summary>
    /// The space before the type's name matters: a class mark is matched by a name ending in a
    /// space and the full name.
    /// </summary>
    private static ITestCollection Class(Type type) => new TestCollection(Assembly, null, "Test collection for " + type.FullName);

    [Fact]
    public void TheMarkedTestsStartFirstTheLongestFirstAndTheUnmarkedAfterThem()
    {
        var ranked = Engine(typeof(ChampionshipWindowTests), nameof(ChampionshipWindowTests.ARankedBattleOfTwoPlayersPlayedToItsEndCountsInTheRecordOnTheTopScreen));
        var unmarkedOfTheSameClass = Engine(typeof(ChampionshipWindowTests), nameof(ChampionshipWindowTests.APaidResetByInputSpendsItsTokensAndReturnsTheLives));
        var pilot = Engine(typeof(BeginnerQuestPilotWindowTests), nameof(BeginnerQuestPilotWindowTests.ANewPlayersAgentClearsTheBeginnerQuestThenPlaysTrainingAndEndsBackHome));
        var row = Engine(typeof(TagPartnerBattleTests), nameof(TagPartnerBattleTests.Both_partners_get_their_hands_at_turn_one_and_play_the_battle_to_the_same_result), "firstRoad: \"random\", secondRoad: \"random\"");
        var hostClass = Class(typeof(DeveloperProgramTests));
        var other = Class(typeof(LongRunsFirstTests));

        // The row gets its method's 75 although its name carries arguments, because a method mark
        // is matched up to the opening bracket; that bracket also keeps the ranked battle's 120
        // from the other method of its class, which counts 0.
        Assert.Equal([120, 0, 290, 75, 60, 0], new[] { ranked, unmarkedOfTheSameClass, pilot, row, hostClass, other }.Select(LongRunsFirst.Seconds));
        // Given out of order, so that the expected 290, 120, 75, 60 can only come from sorting.
        var order = new LongRunsFirst().OrderTestCollections([other, row, unmarkedOfTheSameClass, ranked, hostClass, pilot]).ToList();
        Assert.Equal([pilot, ranked, row, hostClass], order.Take(4));
        // Both count 0, and ties stay as the default orderer left them, so only their membership
        // is checked and not their order.
        Assert.Equal(new HashSet<ITestCollection> { other, unmarkedOfTheSameClass }, order.Skip(4).ToHashSet());
    }
}
