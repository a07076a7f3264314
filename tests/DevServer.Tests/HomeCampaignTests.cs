/*
 * Runs a live development server through its client and checks what it decides about notices,
 * login bonuses, friend codes and channel missions. The tests act as the signed-in Player of the
 * base class and sign in further players where a result must differ between accounts. Notices,
 * Enter and Top each send one request and unwrap the reply, so a test reads as a series of
 * questions before and after a change. The day changes only when a test advances Server.Clock, so
 * the order of logins and clock steps decides what the bonus tests see.
 */
using Grpc.Core;
using Microsoft.Extensions.DependencyInjection;
using Quorin.DevServer.Hosting;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The home screen's campaigns as the server decides them: notices and their read reports, the
/// login bonus list and the day's bonus, friend codes, and the official channel missions.
/// </summary>
public sealed class HomeCampaignTests : ServerTest
{
    /// <summary>
    /// The bonus tests move the server's clock on by a day and go on with the same Player.Token, so
    /// the token's lifetime is set well beyond that day. ArrivalPopUps is on for the forced notice
    /// that the first test expects.
    /// </summary>
    protected override DevServerOptions Configure(DevServerOptions options) => options with { ArrivalPopUps = true, TokenLifetime = TimeSpan.FromDays(7) };

    /// <summary>
    /// Both flags go in one request, so the list with its read marks and the ids of the forced
    /// pop-ups come from the same answer.
    /// </summary>
    private Task<InformationResponse> Notices(string token) => Client.AnswerAsync<InformationResponse>(token,
        new InformationRequest { RequestBf = (int)(InformationRequest.RequestFlg.InformationList | InformationRequest.RequestFlg.GetForcePopupInfo) });

    [Fact]
    public async Task AReadReportMarksOnlyThatPlayersNoticeAndTheForcedNoticeStopsPoppingUp()
    {
        // The state before the report is checked first: notice 3 is the forced one and nothing is
        // read. Without this, the later checks could pass on marks that were there from the start.
        var before = await Notices(Player.Token);
        Assert.Equal([3], before.ForcePopupInformationIds!);
        Assert.All(before.InformationList!, n => Assert.False(n!.IsRead));

        // Notice 3 is reported to stop its pop-up, notice 1 is an ordinary one, and 2 is left out
        // to show that unreported notices stay unread. The ids go in as 3, 1, yet the list is
        // expected back in the order 1, 2, 3.
        await Client.CallAsync(Player.Token, new InformationRequest { RequestBf = (int)InformationRequest.RequestFlg.UpdateRead, ReadList = [3, 1] });
        var after = await Notices(Player.Token);
        // This player signs in after the report, so a read mark kept for the whole server would
        // show up here.
        var other = await Notices((await Client.SignInAsync()).Token);

        Assert.Equal([(1, true), (2, false), (3, true)], after.InformationList!.Select(n => (n!.InformationId, n.IsRead)));
        Assert.Empty(after.ForcePopupInformationIds!);
        Assert.All(other.InformationList!, n => Assert.False(n!.IsRead));
        Assert.Equal(1, after.InformationList![0]!.Version);
    }

    [Fact]
    public async Task AReadReportNamingAnUnknownNoticeIsRefusedWhole()
    {
        // The known id 1 stands before the unknown 99. A server that marked ids one by one until
        // it met the bad one would leave notice 1 read, which the last assertion would catch.
        var refusal = await Assert.ThrowsAsync<RpcException>(() =>
            Client.CallAsync(Player.Token, new InformationRequest { RequestBf = (int)InformationRequest.RequestFlg.UpdateRead, ReadList = [1, 99] }));

        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        Assert.All((await Notices(Player.Token)).InformationList!, n => Assert.False(n!.IsRead));
    }

    [Fact]
    public async Task TheFirstLoginOfADayReceivesOneRewardOfEachRunningCampaignAndTheListCountsIt()
    {
        // The holding of item 3 is read before the first login, because that login already adds to
        // it.
        var gold = (await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList })).UserItemList!.Single(item => item!.ItemId == 3)!.Num;
        var first = await Client.AnswerAsync<LoginResponse>(Player.Token, StartUpRoadTests.Login());
        var again = await Client.AnswerAsync<LoginResponse>(Player.Token, StartUpRoadTests.Login());
        // A full day's step reaches a new date whatever time the clock started from.
        Server.Clock.Advance(TimeSpan.FromDays(1));
        var nextDay = await Client.AnswerAsync<LoginResponse>(Player.Token, StartUpRoadTests.Login());
        var list = (await Client.AnswerAsync<LoginBonusResponse>(Player.Token, new LoginBonusRequest { RequestBf = 1 })).LoginBonusResBfGetList!.LoginBonusViewDataList!;

        // Two prizes arrive because two campaigns give one each: 1000 and 500 of item 3 on the
        // first day, then 10 of item 2 twice on the next.
        Assert.Equal([(3, 1000), (3, 500)], first.ProtoPrizeCategoryReceiveData!.PrizeCategoryList!.Select(p => (p!.Value, p.Num)));
        Assert.Null(again.ProtoPrizeCategoryReceiveData);
        Assert.Equal([(2, 10), (2, 10)], nextDay.ProtoPrizeCategoryReceiveData!.PrizeCategoryList!.Select(p => (p!.Value, p.Num)));
        // Each tuple is campaign id, rewards received and rewards in all. Three logins on two days
        // count as 2 for campaigns 1 and 2, since the repeat on the first day gave nothing;
        // campaign 3 has given none of its 30.
        Assert.Equal([(1, 2, 7), (2, 2, 14), (3, 0, 30)], list.Select(c => (c!.LoginBonusId, c.RewardReceiveCount, c.RewardDataList!.Length)));
        Assert.Equal((4, 0), (list[2]!.EnableTimingType, list[2]!.IsPurchased));
        var items = await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList });
        // Only the first day's prizes were of item 3, so the holding rises by exactly 1500. A
        // second grant on the same day would make it more.
        Assert.Equal(gold + 1000 + 500, items.UserItemList!.Single(item => item!.ItemId == 3)!.Num);
    }

    [Fact]
    public async Task A_days_first_login_waits_for_the_writers_turn_to_receive_its_bonus_and_a_later_one_does_not()
    {
        var database = Server.Host.Services.GetRequiredService<ServerContext>().Database;
        await Client.AnswerAsync<LoginResponse>(Player.Token, StartUpRoadTests.Login());
        Server.Clock.Advance(TimeSpan.FromDays(1));

        // Holding this transaction keeps the writer's turn, so a login that has a bonus to write
        // must queue behind it.
        var held = await database.BeginAsync();
        var nextDay = Client.AnswerAsync<LoginResponse>(Player.Token, StartUpRoadTests.Login());
        // The pause gives a login that did not wait for the turn time to finish and so fail the
        // next check.
        await Task.Delay(300);
        Assert.False(nextDay.IsCompleted);
        // The turn is given back before the login is awaited; awaiting first would leave both
        // waiting for each other.
        held.Dispose();
        Assert.NotNull((await nextDay).ProtoPrizeCategoryReceiveData);

        using (await database.BeginAsync())
        {
            // The day's bonus is already taken, so this login must finish while the turn is still
            // held. The time limit turns a hang into a failure.
            var again = await Client.AnswerAsync<LoginResponse>(Player.Token, StartUpRoadTests.Login()).WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Null(again.ProtoPrizeCategoryReceiveData);
        }
    }

    /// <summary>
    /// Returns the server's status for one code entry. As the tests use it: 1 accepted, 2 this
    /// player has already entered a code, 3 no such code, 4 the code is at its limit, 6 the
    /// player's own code.
    /// </summary>
    private async Task<int> Enter(string token, string code) =>
        (await Client.AnswerAsync<InviteResponse>(token, new InviteRequest
        {
            RequestBf = (int)InviteRequest.RequestFlg.InviteCodeInput,
            InviteCodeInput = new ReqInviteCodeInput { FriendCode = code },
        })).InviteCodeInput!.Status;

    private async Task<ProtoInviteTop> Top(string token) =>
        (await Client.AnswerAsync<InviteResponse>(token, new InviteRequest { RequestBf = (int)InviteRequest.RequestFlg.InviteTop })).InviteTop!;

    [Fact]
    public async Task TheServerDecidesEveryFriendCodeEntry()
    {
        var own = await Top(Player.Token);
        var friend = await Client.SignInAsync();

        Assert.Equal(8, own.FriendCode!.Length);
        Assert.Equal(own.FriendCode, (await Top(Player.Token)).FriendCode);
        Assert.Equal(6, await Enter(Player.Token, own.FriendCode));
        Assert.Equal(3, await Enter(friend.Token, "ZZZZZZZZ"));
        // The first seven characters of a real code must fail just as an unknown code does, so a
        // code is not matched by its beginning.
        Assert.Equal(3, await Enter(friend.Token, own.FriendCode[..7]));
        Assert.Equal(1, await Enter(friend.Token, own.FriendCode));
        Assert.Equal(2, await Enter(friend.Token, own.FriendCode));

        var inviter = await Top(Player.Token);
        var invitee = await Top(friend.Token);
        // Of the five entries above only one was accepted, so the count is 1 of 10.
        Assert.Equal((1, 10, 0), (inviter.CurrentInviteCount, inviter.InviteLimit, inviter.IsInvited));
        Assert.Equal(1, invitee.IsInvited);
        Assert.Equal([(1, 100), (2, 300)], inviter.InviteRewardList!.Select(r => (r!.InviteUserType, r.PrizeCategoryData!.Num)));
    }

    [Fact]
    public async Task ACodeAtItsLimitIsRefused()
    {
        var code = (await Top(Player.Token)).FriendCode!;
        // A player can enter a code only once, so ten new players are signed in to bring the count
        // to its limit of 10. The eleventh gets status 4 and the count stays at 10.
        for (var i = 0; i < 10; i++) Assert.Equal(1, await Enter((await Client.SignInAsync()).Token, code));

        Assert.Equal(4, await Enter((await Client.SignInAsync()).Token, code));
        Assert.Equal(10, (await Top(Player.Token)).CurrentInviteCount);
    }

    [Fact]
    public async Task AChannelMissionIsAchievedOnceAndNoOtherMissionAtAll()
    {
        MissionRequest Achieve(int id) => new() { RequestBf = (int)MissionRequest.RequestFlg.MissionAchivement, CompleteMissionDetailId = [id] };
        var first = await Client.AnswerAsync<MissionResponse>(Player.Token, Achieve(40002));
        var again = await Client.AnswerAsync<MissionResponse>(Player.Token, Achieve(40002));
        // Mission 40001 is refused, and it is also missing from the ids above 40000 in the list
        // checked below.
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, Achieve(40001)));
        var list = await Client.AnswerAsync<MissionResponse>(Player.Token, new MissionRequest { RequestBf = (int)MissionRequest.RequestFlg.MissionList });

        Assert.Single(first.ChangedMissionInfos!);
        // Repeating an achieved mission is answered, not refused, but reports no change.
        Assert.Empty(again.ChangedMissionInfos!);
        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        Assert.Equal([(40002, 1), (40003, 0), (40004, 0)], list.MissionInfos!.Where(m => m!.MissionDetailId > 40000).Select(m => (m!.MissionDetailId, m.MissionStatusId)));
    }
}
