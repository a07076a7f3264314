using Grpc.Core;
using Quorin.DevServer.Hosting;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>The tutorial state, as new players start it before the tutorial.</summary>
public sealed class TutorialTests : ServerTest
{
    protected override DevServerOptions Configure(DevServerOptions options) => options with { NewPlayersInTutorial = true };

    [Fact]
    public async Task ChoosingTheStarterUnitsFinishesTheTutorialAndAnswersTheWholeUnitList()
    {
        var before = await Tutorial(new TutorialRequest { RequestBf = 1 });

        var chosen = await Tutorial(new TutorialRequest { RequestBf = 6, TutorialStatus = 10, SelectUnitId = [1011, 1021, 1031] });

        Assert.Equal((0, 0), (before.TutorialStatus, before.IsArenaUnlock));
        Assert.Equal((10, 1), (chosen.TutorialStatus, chosen.IsArenaUnlock));
        // The starter kit's three units and the sample collection, then the three chosen.
        var units = chosen.UnitList!.Select(u => u!.UnitId).ToList();
        Assert.Equal(3 + 37 + 3, units.Count);
        Assert.Equal([1011, 1031, 1041, 1011, 1021, 1031], [.. units[..3], .. units[^3..]]);
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Tutorial(new TutorialRequest { RequestBf = 6, TutorialStatus = 10, SelectUnitId = [1041, 1051, 1061] }));
        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
    }

    public static TheoryData<int, int, int[]?> RefusedChoices => new()
    {
        // Without the save that finishes the tutorial.
        { 4, 0, [1011, 1021, 1031] },
        { 6, 5, [1011, 1021, 1031] },
        // Two units; three units of one class; a class past the six base classes; a unit that does not exist.
        { 6, 10, [1011, 1021] },
        { 6, 10, [1011, 1012, 1021] },
        { 6, 10, [1011, 1021, 1071] },
        { 6, 10, [1011, 1021, 101003] },
        { 6, 10, null },
    };

    [Theory]
    [MemberData(nameof(RefusedChoices))]
    public async Task StarterUnitsTheTutorialCannotGiveAreRefusedAndNothingIsKept(int flags, int status, int[]? units)
    {
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Tutorial(new TutorialRequest { RequestBf = flags, TutorialStatus = status, SelectUnitId = units }));

        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        var state = await Tutorial(new TutorialRequest { RequestBf = 1 });
        Assert.Equal(0, state.TutorialStatus);
    }

    [Fact]
    public async Task TheStateOnlyMovesForwardAndGuidesStayRead()
    {
        await Tutorial(new TutorialRequest { RequestBf = 2, TutorialStatus = 5 });
        await Tutorial(new TutorialRequest { RequestBf = 9, GuidBf = 1 | 64 });
        var state = await Tutorial(new TutorialRequest { RequestBf = 9, GuidBf = 2 });

        Assert.Equal((5, 1 | 2 | 64), (state.TutorialStatus, state.TutorialGuideBit));
        foreach (var refused in new[] { new TutorialRequest { RequestBf = 2, TutorialStatus = 1 }, new TutorialRequest { RequestBf = 2, TutorialStatus = 7 }, new TutorialRequest { RequestBf = 8, GuidBf = 8192 } })
        {
            var refusal = await Assert.ThrowsAsync<RpcException>(() => Tutorial(refused));
            Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        }
    }

    [Fact]
    public async Task ConcurrentSavesOfOnePlayerLoseNoUpdate()
    {
        var bits = Enumerable.Range(0, 13).Select(i => 1 << i).ToList();

        await Task.WhenAll(bits.Select(bit => Tutorial(new TutorialRequest { RequestBf = 8, GuidBf = bit })));

        var state = await Tutorial(new TutorialRequest { RequestBf = 1 });
        Assert.Equal(bits.Sum(), state.TutorialGuideBit);
    }

    private Task<TutorialResponse> Tutorial(TutorialRequest request) => Client.AnswerAsync<TutorialResponse>(Player.Token, request);
}
