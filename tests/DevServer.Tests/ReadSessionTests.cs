using Grpc.Core;
using Microsoft.Extensions.DependencyInjection;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>
/// Calls that only read are answered from read sessions, without waiting for the writer's turn; a call
/// that must write, or a token not yet tied to its device, waits for the turn and keeps its writes.
/// </summary>
public sealed class ReadSessionTests : ServerTest
{
    private PlayerDatabase Database => Server.Host.Services.GetRequiredService<ServerContext>().Database;

    private static HomeRequest Home() => new() { UserStatusReq = new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status } };

    [Fact]
    public async Task A_home_batch_is_answered_while_a_write_holds_the_database()
    {
        await Client.AnswerAsync<HomeResponse>(Player.Token, Home());

        using (await Database.BeginAsync())
        {
            var home = await Client.AnswerAsync<HomeResponse>(Player.Token, Home()).WaitAsync(TimeSpan.FromSeconds(10));

            Assert.NotNull(home.UserStatusRes);
        }
    }

    /// <summary>The parts of the game's home batch that once filled a new player's boxes on the first look, beside the season every home answers.</summary>
    private static HomeRequest FirstLookHome() => new()
    {
        UserNftListReq = new UserNftListRequest { RequestBf = (int)(UserNftListRequest.RequestFlg.Unit | UserNftListRequest.RequestFlg.Weapon) },
        TreasureChestReq = new TreasureChestRequest { RequestBf = (int)(TreasureChestRequest.RequestFlg.GetNftChestList | TreasureChestRequest.RequestFlg.GetTreasureChestList) },
        PrizeRecieveReq = new PrizeRecieveRequest { RequestBf = (int)PrizeRecieveRequest.RequestFlg.PresentCount, ReceiveType = (int)PrizeRecieveRequest.Type.Normal },
        UserStatusReq = new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status },
    };

    [Fact]
    public async Task A_new_players_home_batches_are_answered_while_a_write_holds_the_database()
    {
        // The token's first call ties it to the device in the turn; every home batch after it, the first included, is answered without the turn.
        await Client.AnswerAsync<UserStatusResponse>(Player.Token, new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status });

        using (await Database.BeginAsync())
        {
            for (var home = 0; home < 2; home++)
            {
                var answer = await Client.AnswerAsync<HomeResponse>(Player.Token, FirstLookHome()).WaitAsync(TimeSpan.FromSeconds(10));

                Assert.NotEmpty(answer.UserNftRes!.UnitList!);
                Assert.True(answer.PrizeRecieveRes!.Count > 0);
            }
        }
    }

    [Fact]
    public async Task The_first_call_of_a_token_ties_it_to_its_device_in_the_writers_turn_even_for_a_home_batch()
    {
        var held = await Database.BeginAsync();
        var home = Client.AnswerAsync<HomeResponse>(Player.Token, Home());
        await Task.Delay(300);
        Assert.False(home.IsCompleted);
        held.Dispose();
        await home;

        var other = await Assert.ThrowsAsync<RpcException>(() => Client.CallRawAsync(
            MessagePack.MessagePackSerializer.Serialize(new ApiRequest { ReqList = [Home()] }, ApiMessagePackOptions.Default),
            GameClient.Headers(Player.Token, "another-device")));
        Assert.Equal(StatusCode.Unauthenticated, other.StatusCode);
    }

    [Fact]
    public async Task A_write_waits_for_the_turn_and_a_read_after_it_sees_it()
    {
        await Client.AnswerAsync<HomeResponse>(Player.Token, Home());
        var held = await Database.BeginAsync();
        var rename = Client.AnswerAsync<UserStatusResponse>(Player.Token, new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.UpdateStatus, Name = "Reader" });
        await Task.Delay(300);
        Assert.False(rename.IsCompleted);
        held.Dispose();
        await rename;

        var home = await Client.AnswerAsync<HomeResponse>(Player.Token, Home());

        Assert.Equal("Reader", home.UserStatusRes!.UserStatus!.Name);
    }

    [Fact]
    public async Task A_later_login_from_the_recorded_device_is_answered_while_a_write_holds_the_database()
    {
        await Client.AnswerAsync<LoginResponse>(Player.Token, StartUpRoadTests.Login());

        using (await Database.BeginAsync())
        {
            var login = await Client.AnswerAsync<LoginResponse>(Player.Token, StartUpRoadTests.Login()).WaitAsync(TimeSpan.FromSeconds(10));

            Assert.Equal(Player.UserCode, login.UserStatus!.UserCode);
        }
    }

    [Fact]
    public async Task A_login_from_another_device_waits_for_the_turn_and_records_it()
    {
        await Client.AnswerAsync<LoginResponse>(Player.Token, StartUpRoadTests.Login());
        // The same installation on another device, with a token of its own tied to that device by a call before.
        var token = (await Client.TokenAsync(Player.Install))["token"];
        const string Other = "9f8e7d6c";
        await Client.CallRawAsync(Body(new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status }), GameClient.Headers(token, Other));

        var request = StartUpRoadTests.Login();
        request.DeviceId = Other;

        var held = await Database.BeginAsync();
        var login = Client.CallRawAsync(Body(request), GameClient.Headers(token, Other));
        await Task.Delay(300);
        Assert.False(login.IsCompleted);
        held.Dispose();
        await login;

        using var sql = await Database.BeginReadAsync();
        Assert.Equal(Other, sql.Scalar<string>("SELECT device_id FROM players WHERE install_uuid = $uuid", ("$uuid", Player.Install)));
    }

    private static byte[] Body(IRequest request) => MessagePack.MessagePackSerializer.Serialize(new ApiRequest { ReqList = [request] }, ApiMessagePackOptions.Default);
}
