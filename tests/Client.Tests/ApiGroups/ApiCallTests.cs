/*
 * Runs whole calls, from request group to applied answer, and checks the final callback, the
 * player data left behind and the headers sent. Server.Answer supplies a decoded answer and
 * Server.RawAnswer the exact bytes, while Call runs a group and leaves its outcome as the last
 * line of Trace. The game's handlers apply the answer to the player data, and the AssetListUpdate
 * hook can return a context that keeps the call open. Hook and settings are shared state, so each
 * test sets what it needs before it makes the call.
 */
using Grpc.Core;
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>Whole calls on the loopback game server with the game's answer handlers: what a failed body leaves, the asset wait, the replay paths and the purchase headers.</summary>
public sealed class ApiCallTests : ApiTest, IClassFixture<LoopbackApiServer>
{
    public ApiCallTests(LoopbackApiServer server)
        : base(server)
    {
        foreach (var (type, handler) in GameResponseHandlers.Create()) Handlers[type] = handler;
        // Without this hook no asset list update runs; the tests about the asset wait install
        // their own in its place.
        GameServices.Install(GameServices.Current with { AssetListUpdate = null });
    }

    private UserDataManager Store
    {
        // The instance is fetched inside Invoke, on the engine, and then handed to the test for
        // reading.
        get
        {
            UserDataManager? store = null;
            Host.Engine.Invoke(() => store = UserDataManager.Ins);
            return store!;
        }
    }

    [Fact]
    public void AnAnswerWhoseBodyDoesNotDecodeFailsWithItsCodeAndAppliesNoneOfItsElements()
    {
        // A known count of 1 is stored first, so that an applied 99 from the broken answer would
        // be visible.
        Host.Engine.Invoke(() => UserDataManager.Ins.ItemList.UpdateData([new ProtoUserItemData { ItemId = 3, Num = 1 }]));
        var body = ApiGroupScope.Encode(
            new ItemResponse { UserItemList = [new ProtoUserItemData { ItemId = 3, Num = 99 }] },
            new UserStatusResponse { UserStatus = new ProtoUserStatus { Name = "Changed" } });
        // The second element is cut off in the middle.
        Server.RawAnswer = _ => body[..^3];

        Call(ItemRequestGroup.Request, new ItemRequestGroup.Parameter { RequestBf = 1 });

        Assert.Equal("error 13", Trace[^1]);
        // The intact item element was not applied either, so the body has to decode completely
        // before any element reaches its handler.
        Assert.Equal(1, Store.GetItemNum(3));
        Assert.Null(Store.Status.UserName);
    }

    [Fact]
    public void TheLoginCallStaysOpenUntilTheAssetListUpdateIsDone()
    {
        var context = new ScriptedContext("asset list", Trace, looksUntilDone: 3);
        // The handling of the nested AssetRes calls this hook, and the returned context is what
        // the login call then waits on: three looks, then success.
        GameServices.Install(GameServices.Current with { AssetListUpdate = (_, _) => context });
        Server.Answer = _ => Task.FromResult(new ApiResponse
        {
            ResList = [new LoginResponse
            {
                UserStatus = new ProtoUserStatus { UserId = 5 },
                TutorialRes = new TutorialResponse { TutorialStatus = 10 },
                AssetRes = new AssetResponse { AssetJsonUrl = "list.json", AssetBundles = [], AssetUrlSuffix = "?s=1" },
            }],
        });

        Call(LoginRequestGroup.Request, new LoginRequestGroup.Parameter { DeviceId = "a1b2c3d4" });

        Assert.Equal(3, context.LookTimes.Count);
        Assert.Equal("success 0", Trace[^1]);
        Assert.Equal("?s=1", ApiSettings.AssetUrlSuffix);
    }

    [Fact]
    public void TheDownloadFlowsAssetRequestAsksForASuffixOnlyAndTheAnswerInstallsIt()
    {
        var context = new ScriptedContext("asset list", Trace, looksUntilDone: 1);
        GameServices.Install(GameServices.Current with
        {
            AssetListUpdate = (_, forced) =>
            {
                // Tracing the second argument shows that a suffix refresh asks for a forced
                // update.
                Trace.Add("forced " + forced);
                return context;
            },
        });
        Server.Answer = _ => Task.FromResult(new ApiResponse
        {
            ResList = [new AssetResponse { AssetUrlSuffix = "?s=new", ExpireUnixtime = 1_900_000_000 }],
        });

        // Null means still running, so the loop below can tell an unfinished request from one that
        // returned false.
        bool? succeeded = null;
        Host.Engine.Invoke(() => _ = Request());
        RunUntil(() => succeeded is not null);

        Assert.True(succeeded);
        Assert.Contains("forced True", Trace);
        Assert.Equal("?s=new", ApiSettings.AssetUrlSuffix);
        Assert.True(Server.Calls.Single().Request.ReqList is [AssetRequest { OnlyUrlSuffix: true }]);

        async Task Request() => succeeded = await new Velloran.Quorin.Connects.GameAssetApi().RequestAssetsAsync(refreshSuffix: true);
    }

    [Fact]
    public void AFailedAssetListUpdateFailsTheLoginAfterItsOtherPartsWereApplied()
    {
        // The context fails at its ninth look, long after the handler has applied the user status
        // from the same answer.
        GameServices.Install(GameServices.Current with { AssetListUpdate = (_, _) => new ScriptedContext("asset list", Trace, looksUntilDone: 9, VlApiStatusCode.Unknown) });
        Server.Answer = _ => Task.FromResult(new ApiResponse
        {
            ResList = [new LoginResponse
            {
                UserStatus = new ProtoUserStatus { UserId = 5, Name = "Kept" },
                TutorialRes = new TutorialResponse { TutorialStatus = 1 },
                AssetRes = new AssetResponse { AssetJsonUrl = "list.json", AssetBundles = [] },
            }],
        });

        Call(LoginRequestGroup.Request, new LoginRequestGroup.Parameter());

        Assert.Equal("error 2", Trace[^1]);
        // A failed wait does not roll anything back: the name stays although the call ends in an
        // error. Compare the undecodable body above, which leaves the data untouched.
        Assert.Equal("Kept", Store.Status.UserName);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheReplayLogPathsReachTheCallbackAsFullAddressesInTheirOrder(bool isBattle, int calledType)
    {
        Server.Answer = _ => Task.FromResult(new ApiResponse
        {
            ResList = [new BattleReplayResponse { BattleReplayOne = new ProtoGetBattleReplayOne { BattleReplayData = new ProtoBattleReplayData { BattleReplayPathList = ["b/1.log", "b/2.log"] } } }],
        });
        string[]? addresses = null;
        var access = new Velloran.Quorin.Connects.APiConnectComponent();

        // The server returns relative paths; the callback gets each one with BattleLogUrl in
        // front, in the order received. The isBattle flag changes only the CalledType expected in
        // the request, 0 for false and 1 for true.
        Host.Engine.Invoke(() => BattleReplayRequestGroup.GetBattleLogPathList(access, "battle-7", paths => addresses = paths, isBattle));
        RunUntil(() => addresses is not null);

        Assert.Equal([SystemSettings.BattleLogUrl + "b/1.log", SystemSettings.BattleLogUrl + "b/2.log"], addresses!);
        var sent = (BattleReplayRequest)Assert.Single(Assert.Single(Server.Calls).Request.ReqList!)!;
        Assert.Equal((2, "battle-7", calledType), (sent.RequestBf, sent.BattleReplayOne!.BattleId, (int)sent.BattleReplayOne.CalledType));
        Assert.False(access.IsBusy);
    }

    public static TheoryData<string, IVlApiRequestGroup, object, bool, bool> Headers => new()
    {
        // group, parameter → (asset and commit versions sent, maintenance skipped)
        { "receipt", StorePurchaseRequestGroup.Request, new StorePurchaseRequestGroup.Parameter { ProductId = "p" }, false, true },
        { "login", LoginRequestGroup.Request, new LoginRequestGroup.Parameter(), false, false },
        { "asset list", AssetRequestGroup.Request, new AssetRequestGroup.Parameter(), false, false },
        { "offline battle", OfflineBattleRequestGroup.Request, new OfflineBattleRequestGroup.Parameter { RequestBf = 1 }, false, false },
        { "shop", ShopRequestGroup.Request, new ShopRequestGroup.Parameter { RequestBf = 3 }, true, false },
        { "purchase mark", ShopPurchaseTransactionRequestGroup.Request, new ShopPurchaseTransactionRequestGroup.Parameter { TransactionStatus = 1 }, true, false },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void OnlyReceiptsSkipTheMaintenanceAndTheStartUpAndBattleReportsGoWithoutVersions(string name, IVlApiRequestGroup group, object param, bool versions, bool skip)
    {
        // The version filter is installed before the game client is cleared and the settings are
        // initialized. The two hashes are assigned after InitializeSettings, so they replace
        // whatever that call set.
        GameServices.Install(GameServices.Current with { ClientFilters = static () => [new AppendVersionHeaderFilter()] });
        ApiSettings.ClearGameClient();
        ApiSettings.InitializeSettings();
        SystemSettings.IsPreApiConf = true;
        (ApiSettings.RootHash, ApiSettings.CommitHash) = ("root", "commit");
        // This first call is removed from the record, so calls[0] below is the group under test
        // and calls[1] the shop call after it.
        Call(ShopRequestGroup.Request, new ShopRequestGroup.Parameter());
        Server.Calls.Clear();

        Call(group, param);
        // An ordinary call follows to show that header choices last for one call: after a receipt
        // it must not skip the maintenance, and after a login it must carry the version again.
        Call(ShopRequestGroup.Request, new ShopRequestGroup.Parameter());

        var calls = Server.Calls.ToArray();
        Assert.Equal(2, calls.Length);
        var keys = calls[0].Headers.Select(h => h.Key).ToList();
        // Both flags are compared at once, with the commit-version key standing for the versions;
        // the row's name is the failure message because the tuple comparison alone would not tell
        // which group failed.
        Assert.True((versions, skip) == (keys.Contains("commit-version"), keys.Contains("skip-maintenance")), name);
        Assert.DoesNotContain("skip-maintenance", calls[1].Headers.Select(h => h.Key));
        Assert.Contains("commit-version", calls[1].Headers.Select(h => h.Key));
    }
}
