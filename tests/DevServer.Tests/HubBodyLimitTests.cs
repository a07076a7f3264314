using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>The battle hub behind the server's request limits: a battle's call carries far more than one request body may.</summary>
public sealed class HubBodyLimitTests : ServerTest
{
    [Fact]
    public async Task A_hub_call_goes_on_past_the_size_limit_of_one_request_body_while_each_frame_keeps_within_it()
    {
        await using var wire = new HubWire(Server.Address, Player.Token);
        var large = new byte[BattleHubFrames.MaxCallBytes - 64];
        // Five mebibytes in all, past the four a request body may hold.
        for (var callId = 101; callId <= 180; callId++)
        {
            var sent = callId;
            await wire.Send(BattleHubFrames.Call(sent, BattleHubMethodIds.RequestAsync, large));
            await HubWire.Until(() => wire.Frames.Where(f => f.CallId == sent).Select(f => (object)f).FirstOrDefault());
        }

        Assert.False(await wire.Join("no such room"));
    }
}
