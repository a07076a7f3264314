/*
 * Sends lock, unlock, rarity preview and burn requests as one player and checks both the answers
 * and the holding read afterwards. InitializeAsync has to finish first, because it fills the
 * snapshot _charms and the set _worn, from which Worn, Free and Listed pick the ids the tests
 * send. Accepted requests go through Update, while those expected to fail go through
 * Client.CallAsync inside ThrowsAsync. The snapshot does not follow the server: it keeps the state
 * from before an operation until a test assigns it again.
 */
using Grpc.Core;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.UpdateCharmRequest;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The charm operations and the token rate. The new player wears the starter necklace in team 1 and
/// holds one of every charm of the master data, the last of them on the market.
/// </summary>
public sealed class CharmUpdateTests : ServerTest
{
    private ProtoUserNftCharmData[] _charms = [];
    private HashSet<long> _worn = [];

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        _charms = await Charms();
        var teams = await Client.AnswerAsync<TeamResponse>(Player.Token, new TeamRequest { RequestBf = (int)TeamRequest.RequestFlg.GetTeamAll });
        // A member has three charm slots, and 0 stands for an empty one. Without the filter Worn
        // could answer 0 instead of a real charm.
        _worn = [.. teams.TeamList!.SelectMany(t => t!.TeamMemberList!).SelectMany(m => new[] { m!.UserNftCharmId1, m.UserNftCharmId2, m.UserNftCharmId3 }).Where(id => id != 0)];
    }

    private long Worn => _worn.First();

    /// <summary>
    /// LockFlg plays no part in this choice, so a locked charm can still be picked. The case of
    /// burning a locked charm needs that.
    /// </summary>
    private long Free => _charms.First(c => !_worn.Contains(c.NftCharmId) && c.Status == 0).NftCharmId;

    private long Listed => _charms.First(c => c.Status == (int)NftStatus.Listing).NftCharmId;

    [Fact]
    public async Task LockAndUnlockStoreTheStateAndAnswerTheChangedCharms()
    {
        var locked = await Update(new UpdateCharmRequest { RequestBf = (int)RequestFlg.Lock, NftCharmIdList = [Worn, Free] });
        // The sort key is false for Worn, and false sorts before true, so Worn comes first
        // whatever order the server answers in.
        Assert.Equal([(Worn, 1), (Free, 1)], locked.UserNftCharmList!.Select(c => (c!.NftCharmId, c.LockFlg)).OrderBy(c => c.NftCharmId != Worn));

        var unlocked = await Update(new UpdateCharmRequest { RequestBf = (int)RequestFlg.Unlock, NftCharmIdList = [Free] });
        Assert.Equal([(Free, 0)], unlocked.UserNftCharmList!.Select(c => (c!.NftCharmId, c.LockFlg)));
        // Reads the holding anew: Worn must still be locked (1) although the later unlock named
        // Free alone.
        var stored = (await Charms()).ToDictionary(c => c.NftCharmId, c => c.LockFlg);
        Assert.Equal((1, 0), (stored[Worn], stored[Free]));
    }

    [Fact]
    public async Task ThePreviewNamesTheCharmAndItsRarity()
    {
        var answer = await Update(new UpdateCharmRequest { RequestBf = (int)RequestFlg.RarityUpView, CharmRarityUpView = new GetCharmRarityUpView { NftCharmId = Free } });

        Assert.Equal(Free, answer.CharmRarityUpView!.BasePromoteCharmId);
        Assert.True(answer.CharmRarityUpView.BasePromoteRarity > 0);
    }

    [Fact]
    public async Task AFreeCharmIsBurntAndLeavesTheHolding()
    {
        var answer = await Update(new UpdateCharmRequest { RequestBf = (int)RequestFlg.Burn, NftCharmId = Free });

        // Free still names the burnt charm here, because it reads the snapshot taken before the
        // burn.
        Assert.Equal([Free], answer.UseNftIds!);
        Assert.DoesNotContain(Free, (await Charms()).Select(c => c.NftCharmId));
    }

    /// <summary>
    /// Pairs a label with a function that builds the request. The ids are known once
    /// InitializeAsync has run, so this static data takes the test instance as an argument instead
    /// of holding ids.
    /// </summary>
    public static TheoryData<string, Func<CharmUpdateTests, Task<UpdateCharmRequest>>> Refused => new()
    {
        { "locking a charm not owned", t => Plain(new UpdateCharmRequest { RequestBf = (int)RequestFlg.Lock, NftCharmIdList = [999_999] }) },
        { "locking a charm on the market", t => Plain(new UpdateCharmRequest { RequestBf = (int)RequestFlg.Lock, NftCharmIdList = [t.Free, t.Listed] }) },
        { "unlocking nothing", t => Plain(new UpdateCharmRequest { RequestBf = (int)RequestFlg.Unlock, NftCharmIdList = [] }) },
        { "the preview of a charm not owned", t => Plain(new UpdateCharmRequest { RequestBf = (int)RequestFlg.RarityUpView, CharmRarityUpView = new GetCharmRarityUpView { NftCharmId = 999_999 } }) },
        { "burning a worn charm", t => Plain(new UpdateCharmRequest { RequestBf = (int)RequestFlg.Burn, NftCharmId = t.Worn }) },
        { "burning a charm on the market", t => Plain(new UpdateCharmRequest { RequestBf = (int)RequestFlg.Burn, NftCharmId = t.Listed }) },
        { "burning a locked charm", async t =>
            {
                await t.Update(new UpdateCharmRequest { RequestBf = (int)RequestFlg.Lock, NftCharmIdList = [t.Free] });
                // The lock is an accepted change, so the snapshot is taken again. Otherwise the
                // final comparison would report the new LockFlg as a difference.
                t._charms = await t.Charms();
                return new UpdateCharmRequest { RequestBf = (int)RequestFlg.Burn, NftCharmId = t.Free };
            }
        },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task AForbiddenOperationIsRefusedAndChangesNothing(string forgery, Func<CharmUpdateTests, Task<UpdateCharmRequest>> request)
    {
        var forged = await request(this);

        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, forged));

        Assert.True(refusal.StatusCode == StatusCode.InvalidArgument, forgery);
        // Compares the whole holding, so a partly applied request shows too: when Free and Listed
        // are sent in one lock, Free must stay unlocked.
        Assert.Equivalent(_charms, await Charms(), strict: true);
    }

    [Fact]
    public async Task AnOperationThisServerDoesNotKnowIsUnimplemented()
    {
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new UpdateCharmRequest { RequestBf = 8, NftCharmId = Free }));

        Assert.Equal(StatusCode.Unimplemented, refusal.StatusCode);
    }

    [Fact]
    public async Task TheTokenRateIsTheContentsOneRate()
    {
        var rate = await Client.AnswerAsync<VirtualCurrencyExchangeRateResponse>(Player.Token, new VirtualCurrencyExchangeRateRequest { RequestBf = 1 });

        Assert.Equal((1L, 1, 1.234m), (rate.Id, rate.TokenCode, rate.Rate));
    }

    /// <summary>
    /// Gives the cases without preparation the same task type as the one that has to await a lock.
    /// </summary>
    private static Task<UpdateCharmRequest> Plain(UpdateCharmRequest request) => Task.FromResult(request);

    private Task<UpdateCharmResponse> Update(UpdateCharmRequest request) => Client.AnswerAsync<UpdateCharmResponse>(Player.Token, request);

    private async Task<ProtoUserNftCharmData[]> Charms() =>
        [.. (await Client.AnswerAsync<UserNftResponse>(Player.Token, new UserNftListRequest { RequestBf = 15 })).CharmList!.Select(c => c!)];
}
