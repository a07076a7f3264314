using Grpc.Core;
using MessagePack;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>
/// One rule of the device a token belongs to on the three roads to a player's data: the game API,
/// the battle hub's joins and the matchmaking. Only the pre-start configuration, which reads
/// nothing of the player, is sent without the device's id.
/// </summary>
public sealed class DeviceBindingTests : ServerTest
{
    private const string OtherDevice = "ffeeddcc";

    public static TheoryData<string, string?, bool> Roads()
    {
        var cases = new TheoryData<string, string?, bool>();
        foreach (var road in new[] { "game API", "join", "match" })
        {
            cases.Add(road, null, false);
            cases.Add(road, OtherDevice, false);
            cases.Add(road, GameClient.DeviceId, true);
        }
        cases.Add("pre-start configuration", null, true);
        cases.Add("pre-start configuration", OtherDevice, false);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public async Task A_token_tied_to_a_device_reaches_the_player_only_from_that_device(string road, string? deviceId, bool admitted)
    {
        await Client.CallAsync(Player.Token, new UserStatusRequest { RequestBf = 1 });

        Assert.Equal(admitted, await Admits(road, Player.Token, deviceId));
    }

    [Fact]
    public async Task A_token_is_tied_to_the_device_of_its_first_call_on_any_road()
    {
        Assert.True(await Admits("pre-start configuration", Player.Token, null));
        Assert.False(await Admits("join", Player.Token, null));
        Assert.True(await Admits("match", Player.Token, OtherDevice));

        Assert.False(await Admits("game API", Player.Token, GameClient.DeviceId));
        Assert.False(await Admits("join", Player.Token, GameClient.DeviceId));
        Assert.True(await Admits("game API", Player.Token, OtherDevice));
        Assert.True(await Admits("join", Player.Token, OtherDevice));
    }

    [Theory]
    [InlineData(null, "A call that reads or changes the player's data names its device.")]
    [InlineData(OtherDevice, "The access token belongs to another device.")]
    public async Task Every_road_refuses_a_call_the_device_rule_keeps_out_with_the_same_status_and_text(string? deviceId, string reason)
    {
        await Client.CallAsync(Player.Token, new UserStatusRequest { RequestBf = 1 });

        foreach (var road in new[] { "game API", "join", "match" })
        {
            Assert.Equal(((int)StatusCode.Unauthenticated, "Not signed in@@" + reason), await Refusal(road, Player.Token, deviceId));
        }
    }

    private async Task<bool> Admits(string road, string token, string? deviceId) => await Refusal(road, token, deviceId) is null;

    /// <summary>
    /// How the road refuses the call: the game API's and the hub's status and detail, the matchmaking answer's status and body;
    /// none when it takes the call (the game API answers it, the hub answers the join (no room: false), the matchmaking gives a room).
    /// </summary>
    private async Task<(int Status, string Detail)?> Refusal(string road, string token, string? deviceId)
    {
        switch (road)
        {
            case "game API" or "pre-start configuration":
                IRequest request = road == "game API" ? new UserStatusRequest { RequestBf = 1 } : new PreSystemConfRequest();
                var headers = new Metadata { { "auth-token", token }, { "app-version", "1.0.0" } };
                if (deviceId is not null) headers.Add("device-id", deviceId);
                try
                {
                    await Client.CallRawAsync(MessagePackSerializer.Serialize(new ApiRequest { ReqList = [request] }, ApiMessagePackOptions.Default), headers);
                    return null;
                }
                catch (RpcException refused)
                {
                    return ((int)refused.StatusCode, refused.Status.Detail);
                }
            case "join":
                await using (var wire = new HubWire(Server.Address, token, deviceId: deviceId))
                {
                    try
                    {
                        Assert.False(await wire.Join("no such room"));
                        return null;
                    }
                    catch (RpcException refused)
                    {
                        return ((int)refused.StatusCode, refused.Status.Detail);
                    }
                }
            default:
                var (status, body) = await Matchmaking.AnswerFrom(deviceId, Server.Address, "/v1/match", token, ("battleType", "0"), ("teamId", "1"), ("rematchCount", "0"));
                return status == 0 ? null : (status, body);
        }
    }
}
