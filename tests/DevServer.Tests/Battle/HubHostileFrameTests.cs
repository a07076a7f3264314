using Grpc.Core;
using Quorin.DevServer.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.DevServer.Tests.Battle;

/// <summary>Bytes no client of the game sends, on the hub's streaming call.</summary>
public sealed class HubHostileFrameTests : IAsyncLifetime
{
    private readonly TestPlayers _players = new(HubConnectionTests.SmallTeam);
    private BattleTestHost _host = null!;

    public async Task InitializeAsync() => _host = await BattleTestHost.StartAsync(
        new BattleServerOptions { Master = new MasterBattleLookups(TestMaster.Database()), AbandonAfter = TimeSpan.FromMilliseconds(300) }, _players);

    public async Task DisposeAsync() => await _host.DisposeAsync();

    /// <summary>Frames that are not one whole call: the call ends as an invalid argument.</summary>
    [Theory]
    [InlineData("")] // an empty frame
    [InlineData("c1")] // a byte MessagePack never uses
    [InlineData("92 01 05")] // two elements where three belong
    [InlineData("93 01 05 c0")] // nil where the body belongs
    [InlineData("93 01 05 c4 00 00")] // a byte after the frame
    [InlineData("93 01 05 c4 05 00")] // a body longer than the frame
    [InlineData("93 a1 41 05 c4 00")] // a text call id
    [InlineData("93 ce ff ff ff ff 05 c4 00")] // a call id beyond 32 bits
    [InlineData("93 01 cf 00 00 00 01 00 00 00 00 c4 00")] // a method id beyond 32 bits
    [InlineData("93 01 d3 80 00 00 00 00 00 00 00 c4 00")] // a method id far below 32 bits
    [InlineData("dd 7f ff ff ff")] // an array claiming two billion elements
    public async Task A_frame_that_is_not_one_call_ends_the_call_as_an_invalid_argument_and_the_hub_serves_on(string hex)
    {
        var token = _players.Add(61);
        await using var wire = new HubWire(_host.HubAddress, token);
        await wire.Send(Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal)));
        var ended = await HubWire.Until(() => wire.Ended);
        Assert.Equal(StatusCode.InvalidArgument, ended.StatusCode);

        await using var next = new HubWire(_host.HubAddress, token);
        Assert.False(await next.Join("no such room"));
    }

    /// <summary>Whole calls whose bodies are not the method's arguments: an error answer, and the call goes on.</summary>
    [Theory]
    [InlineData(BattleHubMethodIds.JoinAsync, "c1")]
    [InlineData(BattleHubMethodIds.JoinAsync, "93 01 02")] // three numbers where the arguments belong
    [InlineData(BattleHubMethodIds.JoinAsync, "94 a1 41 00 01 c0 00")] // a byte after the arguments
    [InlineData(BattleHubMethodIds.ReJoinAsync, "94 a1 41 00 01 ce ff ff ff ff")] // an answer id beyond 32 bits
    [InlineData(BattleHubMethodIds.RequestAsync, "92 00 dd 7f ff ff ff")] // a request claiming two billion fields
    public async Task A_body_that_does_not_decode_is_answered_with_an_error_and_the_call_goes_on(int methodId, string body)
    {
        await using var wire = new HubWire(_host.HubAddress, _players.Add(62));
        await wire.Send(BattleHubFrames.Call(7, methodId, Convert.FromHexString(body.Replace(" ", "", StringComparison.Ordinal))));
        var refused = await HubWire.Until(() => wire.Frames.Where(f => f.CallId == 7).Select(f => (object)f).FirstOrDefault());
        var frame = (BattleHubReply)refused;
        Assert.Equal(BattleHubFrameKind.Error, frame.Kind);
        Assert.Equal((int)StatusCode.InvalidArgument, frame.StatusCode);
        Assert.False(await wire.Join("no such room"));
    }
}
