/*
 * Runs two servers in turn over one temporary data folder: the first, open, signs a player in and
 * is shut down; the second starts with a maintenance notice. The player's session token therefore
 * dates from before the maintenance, and the refusals that follow concern the notice and not an
 * unknown player.
 */
using Grpc.Core;
using MessagePack;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

public sealed class MaintenanceTests : IDisposable
{
    private const string Notice = "Maintenance@@Back at 15:00.";

    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-devserver-data-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task UnderMaintenanceTokensAndCallsCarryTheNoticeAndOnlyTheEndOfAStorePurchasePasses()
    {
        // Declared outside the block because the player is needed after it; the block's end
        // disposes the open server before the second one starts on the same folder.
        SignedIn player;
        await using (var open = await TestServer.StartAsync(dataFolder: _folder))
        {
            using var client = open.Client();
            player = await client.SignInAsync();
        }
        await using var closed = await TestServer.StartAsync(o => o with { Maintenance = Notice }, dataFolder: _folder);
        using var game = closed.Client();

        // The token request is answered, not failed: an empty token with status 102 and the
        // notice. Game calls instead throw with 102 as their gRPC status code.
        var token = await game.TokenAsync(player.Install);
        var home = await Assert.ThrowsAsync<RpcException>(() => Call(game, player, skip: false, StartUpRoadTests.Home()));
        var homeSkipping = await Assert.ThrowsAsync<RpcException>(() => Call(game, player, skip: true, StartUpRoadTests.Home()));
        var purchase = await Assert.ThrowsAsync<RpcException>(() => Call(game, player, skip: true, new StorePurchaseRequest()));

        Assert.Equal(("", "102", Notice), (token["token"], token["status"], token["message"]));
        Assert.Equal((102, Notice), ((int)home.StatusCode, home.Status.Detail));
        Assert.Equal(102, (int)homeSkipping.StatusCode);
        // Past the maintenance check: the purchase itself is refused, naming no product.
        Assert.Equal(StatusCode.InvalidArgument, purchase.StatusCode);
    }

    private static Task<byte[]> Call(GameClient client, SignedIn player, bool skip, IRequest request)
    {
        var headers = GameClient.Headers(player.Token);
        // The header alone opens nothing: the home request sent with it still gets 102.
        if (skip) headers.Add("skip-maintenance", "1");
        return client.CallRawAsync(MessagePackSerializer.Serialize(new ApiRequest { ReqList = [request] }, ApiMessagePackOptions.Default), headers);
    }
}
