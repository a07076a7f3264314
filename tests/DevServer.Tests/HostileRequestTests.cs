using Grpc.Core;
using Quorin.DevServer.Game;
using Quorin.Schema.Tests;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>
/// Every request type the server answers, sent filled with <see cref="HostileValues"/>: each call is
/// answered or refused with a status of its own, never with a server error, and the server answers
/// the player afterwards.
/// </summary>
public sealed class HostileRequestTests : ServerTest
{
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        // The parts of composite requests are sent inside them.
        foreach (var handler in GameRequestHandlers.All.Where(h => typeof(IRequest).IsAssignableFrom(h.RequestType)))
        {
            foreach (var fill in Enum.GetNames<HostileFill>()) cases.Add(handler.RequestType.Name, fill);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_request_with_hostile_values_is_answered_or_refused_but_never_fails_the_server(string requestType, string fill)
    {
        var type = GameRequestHandlers.All.Select(h => h.RequestType).Single(t => t.Name == requestType);
        var request = (IRequest)HostileValues.Filled(type, Enum.Parse<HostileFill>(fill))!;
        try
        {
            await Client.CallAsync(Player.Token, request);
        }
        catch (RpcException refused)
        {
            Assert.True(refused.StatusCode is not (StatusCode.Internal or StatusCode.Unknown), $"{requestType} ({fill}) failed the server: {refused.Status.Detail}");
        }
        Assert.NotEmpty((await Client.CallAsync(Player.Token, new UserStatusRequest())).ResList!);
    }
}
