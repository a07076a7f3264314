/*
 * Drives the tutorial request for a player who starts at state 0, with Tutorial as the one way to
 * the server. RequestBf is a sum of bits: 1 only reads, 2 saves the state, 4 chooses starter units
 * and 8 saves read guides. Refusals are followed by a plain read where the test has to show that
 * nothing was kept.
 */
using Grpc.Core;
using Quorin.DevServer.Hosting;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>The tutorial state, as new players start it before the tutorial.</summary>
public sealed class TutorialTests : ServerTest
{
    /// <summary>
    /// Makes new players start at state 0, which the first assertions of these tests depend on.
    /// </summary>
    protected override DevServerOptions Configure(DevServerOptions options) => options with { NewPlayersInTutorial = true };

    [Fact]
    public async Task ChoosingTheStarterUnitsFinishesTheTutorialAndAnswersTheWholeUnitList()
    {
        var before = await Tutorial(new TutorialRequest { RequestBf = 1 });

        // 6 is 2 | 4: the save of state 10 and the unit choice travel in one request, and the
        // choice is refused without that save.
        var chosen = await Tutorial(new TutorialRequest { RequestBf = 6, TutorialStatus = 10, SelectUnitId = [106003, 101003, 103003] });

        Assert.Equal((0, 0), (before.TutorialStatus, before.IsArenaUnlock));
        Assert.Equal((10, 1), (chosen.TutorialStatus, chosen.IsArenaUnlock));
        // The starter kit's three units, the sample collection and the growth samples, then the three chosen.
        var units = chosen.UnitList!.Select(u => u!.UnitId).ToList();
        Assert.Equal(3 + Players.SampleCollection.Size + Players.GrowthSamples.Count + 3, units.Count);
        // The chosen units are appended in the order of the request, so the last three ids match
        // SelectUnitId, while the kit's three stay in front.
        Assert.Equal([1011, 1031, 1041, 106003, 101003, 103003], [.. units[..3], .. units[^3..]]);
        // These units would be a valid choice for a new player; they are refused because the
        // tutorial is already finished.
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Tutorial(new TutorialRequest { RequestBf = 6, TutorialStatus = 10, SelectUnitId = [104003, 105003, 102003] }));
        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
    }

    /// <summary>
    /// The columns are the request flags, the state to save and the chosen units. The first row
    /// lacks bit 2, and the second saves state 5 where a choice needs 10.
    /// </summary>
    public static TheoryData<int, int, int[]?> RefusedChoices => new()
    {
        // Without the save that finishes the tutorial.
        { 4, 0, [101003, 102003, 103003] },
        { 6, 5, [101003, 102003, 103003] },
        // Two slots; one class twice; units that are not the free units of the six base classes.
        { 6, 10, [101003, 102003] },
        { 6, 10, [101003, 101003, 102003] },
        { 6, 10, [1011, 1021, 1031] },
        { 6, 10, [101003, 102003, 107003] },
        { 6, 10, [101003, 102003, 100003] },
        { 6, 10, null },
    };

    [Theory]
    [MemberData(nameof(RefusedChoices))]
    public async Task StarterUnitsTheTutorialCannotGiveAreRefusedAndNothingIsKept(int flags, int status, int[]? units)
    {
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Tutorial(new TutorialRequest { RequestBf = flags, TutorialStatus = status, SelectUnitId = units }));

        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        // State 0 after the refusal shows that the state is not saved on its own when the unit
        // choice sent with it fails.
        var state = await Tutorial(new TutorialRequest { RequestBf = 1 });
        Assert.Equal(0, state.TutorialStatus);
    }

    [Fact]
    public async Task AnEmptySlotGrantsNothing()
    {
        var before = (await Tutorial(new TutorialRequest { RequestBf = 1 })).TutorialStatus;

        // A 0 fills an empty slot, so the list still has three entries; a list of only two is
        // refused.
        var chosen = await Tutorial(new TutorialRequest { RequestBf = 6, TutorialStatus = 10, SelectUnitId = [0, 105003, 0] });

        Assert.Equal((0, 10), (before, chosen.TutorialStatus));
        Assert.Equal(3 + Players.SampleCollection.Size + Players.GrowthSamples.Count + 1, chosen.UnitList!.Length);
        Assert.Equal(105003, chosen.UnitList[^1]!.UnitId);
    }

    [Fact]
    public async Task TheStateOnlyMovesForwardAndGuidesStayRead()
    {
        await Tutorial(new TutorialRequest { RequestBf = 2, TutorialStatus = 5 });
        // 9 is 1 | 8, so the guide bits are saved and the state is answered in one call.
        await Tutorial(new TutorialRequest { RequestBf = 9, GuidBf = 1 | 64 });
        var state = await Tutorial(new TutorialRequest { RequestBf = 9, GuidBf = 2 });

        // New guide bits are added to the stored ones: 65 and then 2 give 67, although the last
        // request did not repeat 65.
        Assert.Equal((5, 1 | 2 | 64), (state.TutorialStatus, state.TutorialGuideBit));
        // After state 5, a step back to 1 is refused, and so is 7 although it is higher. Guide bit
        // 8192 is 1 << 13, one past the thirteen bits that the concurrent test saves.
        foreach (var refused in new[] { new TutorialRequest { RequestBf = 2, TutorialStatus = 1 }, new TutorialRequest { RequestBf = 2, TutorialStatus = 7 }, new TutorialRequest { RequestBf = 8, GuidBf = 8192 } })
        {
            var refusal = await Assert.ThrowsAsync<RpcException>(() => Tutorial(refused));
            Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        }
    }

    [Fact]
    public async Task ConcurrentSavesOfOnePlayerLoseNoUpdate()
    {
        // Bits 0 to 12 are distinct powers of two, so their sum, 8191, equals all of them
        // combined.
        var bits = Enumerable.Range(0, 13).Select(i => 1 << i).ToList();

        // Each request adds one bit to the same stored value. If two saves read the value before
        // either wrote it, one bit would be missing from the sum below.
        await Task.WhenAll(bits.Select(bit => Tutorial(new TutorialRequest { RequestBf = 8, GuidBf = bit })));

        var state = await Tutorial(new TutorialRequest { RequestBf = 1 });
        Assert.Equal(bits.Sum(), state.TutorialGuideBit);
    }

    private Task<TutorialResponse> Tutorial(TutorialRequest request) => Client.AnswerAsync<TutorialResponse>(Player.Token, request);
}
