/*
 * Applies start-up answers and reads back what they leave in SystemSettings, ApiSettings,
 * LocalDataManager, the tutorial manager and the player store. Apply returns the contexts that
 * keep the call open, so an empty result means there is nothing to wait for. The constructor
 * replaces the asset list update with a recorder that writes to _updates and returns such a
 * context, which lets a test tell a started update from a skipped one. Several checks rest on the
 * starting values of the static settings, such as a team limit of 20, agreement version 1 and
 * empty hashes.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;
using VlPkg.Util;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>The start-up answers on the player data and the settings: login, settings and clock, the asset list, tutorial, token and pre-start configuration.</summary>
public sealed class LoginAnswerTests : IDisposable
{
    private readonly ApiGroupScope _scope = new();
    private readonly List<string> _updates = [];

    /// <summary>
    /// The scope field is initialised before this body runs, so the recorder is laid over the
    /// services in place by then, and the with expression keeps the others as they are.
    /// </summary>
    public LoginAnswerTests() =>
        GameServices.Install(GameServices.Current with
        {
            AssetListUpdate = (answer, forced) =>
            {
                _updates.Add($"update {answer.AssetUrlSuffix} forced={forced}");
                return new ScriptedContext("asset list", _updates, looksUntilDone: 1);
            },
        });

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// A complete whole-list answer. The tests for missing data remove one field from it at a time,
    /// so the logged line can be tied to that field.
    /// </summary>
    private static AssetResponse FullAssets() =>
        new() { AssetUrlPrefix = "https://cdn/", AssetUrlSuffix = "?s=2", AssetJsonUrl = "list.json", AssetBundles = [], ExpireUnixtime = 1773150000, RootHash = "root", CommitHash = "commit" };

    /// <summary>
    /// Carries a tutorial status and an asset answer together, because the first decides whether
    /// the second is applied.
    /// </summary>
    private static LoginResponse Login(int tutorialStatus, AssetResponse? assets = null) => new()
    {
        UserStatus = new ProtoUserStatus { UserId = 4242, UserCode = "QX", Name = "Player" },
        AgreementVer = 3,
        AssetRes = assets ?? FullAssets(),
        TutorialRes = new TutorialResponse { TutorialStatus = tutorialStatus },
        SystemConfRes = new SystemConfResponse { ConfInt = [new ProtoSystemConfInt { Key = "OutGameTeamListMax", Value = 6 }] },
        IsContryCodeJapan = false,
        ProtoPrizeCategoryReceiveData = new ProtoPrizeCategoryReceiveData { PrizeCategoryList = [new ProtoPrizeCategoryData { Category = 5, Value = 3, Num = 10 }] },
    };

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(10, true)]
    public void TheLoginHoldsTheCallForTheAssetListOnlyPastTheFirstTutorialBattle(int tutorialStatus, bool waits)
    {
        // Status 0 skips the asset answer altogether, not just the waiting: hashes and suffix stay
        // empty too. From status 1 on they are taken over and one unforced update is started.
        var contexts = _scope.Apply(Login(tutorialStatus));

        Assert.Equal(waits ? 1 : 0, contexts.Count);
        Assert.Equal(waits ? ["update ?s=2 forced=False"] : [], _updates);
        Assert.Equal(waits ? ("root", "commit", "?s=2") : ("", "", ""), (ApiSettings.RootHash, ApiSettings.CommitHash, ApiSettings.AssetUrlSuffix));
        var store = _scope.Store;
        // The remaining parts of the login do not depend on the tutorial status, so these checks
        // are the same for all three cases.
        Assert.Equal((4242L, "Player", false), (store.Status.UserId, store.Status.UserName, store.IsJapanUser()));
        Assert.Equal(6, SystemSettings.OutGameTeamListMax);
        Assert.Equal(3, SystemSettings.EndUserAgreementVersion);
        Assert.NotNull(store.LoginBonus.ReceiveDataList);
    }

    [Fact]
    public void TheTutorialStatusIsReadAfterTheLoginsOwnTutorialAnswer()
    {
        // The held status 5 would let the asset update start. It does not, because the login's own
        // tutorial answer sets the status to 0 before the check is made.
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = 5 });

        Assert.Empty(_scope.Apply(Login(tutorialStatus: 0)));
        Assert.Empty(_updates);
    }

    [Fact]
    public void ALoginWithoutStatusIsLoggedAndAppliesNothingAtAll()
    {
        var answer = Login(tutorialStatus: 10);
        // The login is otherwise complete and far enough in the tutorial to start an asset update,
        // so the missing status alone must stop it. The check comes before any part is applied:
        // the settings keep 20, 1 and an empty suffix instead of 6, 3 and "?s=2".
        answer.UserStatus = null;
        var before = StoreSnapshot.Of(_scope.Store);

        Assert.Empty(_scope.Apply(answer));

        Assert.Equal(["userstatus is null"], _scope.Errors);
        Assert.Equal(before, StoreSnapshot.Of(_scope.Store));
        Assert.Equal((20, 1, ""), (SystemSettings.OutGameTeamListMax, SystemSettings.EndUserAgreementVersion, ApiSettings.AssetUrlSuffix));
        Assert.Equal(TutorialRequest.STATUS.Title, TutorialManager.Ins.MainState.TutorialStatus);
    }

    [Fact]
    public void TheAgreementVersionOnlyGrows()
    {
        // The login carries version 3. A lower number than the one held is ignored, so 7 stays;
        // from the starting value 1 the same login raises it to 3.
        SystemSettings.EndUserAgreementVersion = 7;

        _scope.Apply(Login(tutorialStatus: 0));

        Assert.Equal(7, SystemSettings.EndUserAgreementVersion);
    }

    [Fact]
    public void TheSettingsApplyByKindAndThenTheClockIsSetToTheServerTimeTheyCarry()
    {
        // Mixes usable entries with ones that must be passed over without a log line: an unknown
        // key, a null entry and an entry without a key.
        var answer = new SystemConfResponse
        {
            ConfInt = [new ProtoSystemConfInt { Key = "ServerTime", Value = 1800000000 }, new ProtoSystemConfInt { Key = "NoSuchSetting", Value = 1 }, null, new ProtoSystemConfInt()],
            ConfString = [new ProtoSystemConfString { Key = "BattleLogUrl", Value = "https://logs/" }, new ProtoSystemConfString { Key = "BattleLogUrl" }],
            ConfStringArray = [new ProtoSystemConfStringArray { Key = "ShopFreeProductIds", Value = ["free.1", null] }],
        };

        _scope.Apply(answer);

        Assert.Equal(DateTimeOffset.FromUnixTimeSeconds(1800000000).UtcDateTime, VlUtil.UtcNowDateTime);
        // The second entry for the same key has no value and does not wipe out the first. In the
        // array setting below, a null element is kept in its place as an empty string.
        Assert.Equal("https://logs/", SystemSettings.BattleLogUrl);
        Assert.Equal(["free.1", ""], SystemSettings.ShopFreeProductIds);
        Assert.Empty(_scope.Errors);
    }

    [Fact]
    public void SettingsWithoutAServerTimeSetTheClockToTheOneHeld()
    {
        // The clock is set even when the answer brings no time; it then uses the ServerTime
        // setting already held.
        SystemSettings.UpdateDataInt("ServerTime", 1700000000);

        _scope.Apply(new SystemConfResponse());

        Assert.Equal(DateTimeOffset.FromUnixTimeSeconds(1700000000).UtcDateTime, VlUtil.UtcNowDateTime);
    }

    [Fact]
    public void ASuffixOnlyAnswerIsAForcedUpdateThatLeavesTheHashesEvenWithoutItsList()
    {
        ApiSettings.RootHash = "old root";
        // Whether the answer counts as suffix-only is read from the request in the batch, not from
        // the answer.
        var batch = ApiGroupScope.Batch(new AssetRequest { RootHashId = "", OnlyUrlSuffix = true });

        var contexts = _scope.Apply(batch, new AssetResponse { AssetUrlSuffix = "?s=3", ExpireUnixtime = 99, RootHash = "new root" });

        Assert.Single(contexts);
        Assert.Equal(["update ?s=3 forced=True"], _updates);
        // The suffix and expiry are taken over, but "new root" is ignored. The missing list
        // address and bundles are no error here, as they are for a whole-list answer.
        Assert.Equal(("old root", "?s=3", 99L), (ApiSettings.RootHash, ApiSettings.AssetUrlSuffix, LocalDataManager.GetDataLong(LocalDataManager.ASSET_KEY.TOKEN_EXPIRE)));
    }

    [Theory]
    [InlineData(false, "asset is null")]
    [InlineData(true, "assetbundle is null")]
    public void AWholeListAnswerWithoutItsListOrBundlesIsLoggedAndChangesNothing(bool hasList, string line)
    {
        // A missing list address logs "asset is null", missing bundles log "assetbundle is null".
        // Both are checked before anything is written, so hash, suffix and expiry keep their
        // starting values.
        var answer = FullAssets();
        if (hasList) answer.AssetBundles = null;
        else answer.AssetJsonUrl = null;

        Assert.Empty(_scope.Apply(ApiGroupScope.Batch(new AssetRequest { RootHashId = "" }), answer));

        Assert.Equal([line], _scope.Errors);
        Assert.Empty(_updates);
        Assert.Equal(("", "", 0L), (ApiSettings.RootHash, ApiSettings.AssetUrlSuffix, LocalDataManager.GetDataLong(LocalDataManager.ASSET_KEY.TOKEN_EXPIRE)));
    }

    [Fact]
    public void WithoutAnAssetListUpdateInstalledTheAnswerIsLoggedAndHoldsNothingOpen()
    {
        // Takes out the recorder installed by the constructor. The answer's settings are still
        // stored, as the suffix shows; only the update and its context are left out.
        GameServices.Install(GameServices.Current with { AssetListUpdate = null });

        Assert.Empty(_scope.Apply(FullAssets()));

        Assert.Equal(["No asset list update is installed; the asset list stays as it is."], _scope.Errors);
        Assert.Equal("?s=2", ApiSettings.AssetUrlSuffix);
    }

    [Fact]
    public void TheTutorialAnswerTakesItsUnitsAndItsChests()
    {
        _scope.Apply(new TutorialResponse
        {
            TutorialStatus = 1,
            UnitList = [new ProtoUserNftUnitData { NftUnitId = 101003 }],
            TreasureChestRes = new TreasureChestResponse { UserTreasureChestList = [new ProtoUserTreasureChestData { UserTreasureChestId = 8 }] },
        });

        // The tutorial's own chest is accepted at status 1, whereas the chests of a home answer
        // are still held back at status 4.
        Assert.Equal([101003L], _scope.Store.UnitList.List.Select(u => u.NftUnitId));
        Assert.Equal([8L], _scope.Store.TreasureChestList.List.Select(c => c.UserTreasureChestId));
        Assert.Equal(TutorialRequest.STATUS.Battle1Completed, TutorialManager.Ins.MainState.TutorialStatus);
    }

    [Theory]
    [InlineData(null, "userstatus is null")]
    [InlineData("token", null)]
    public void TheTokenAnswerKeepsNothingAndLogsAMissingToken(string? token, string? line)
    {
        var before = StoreSnapshot.Of(_scope.Store);

        // A token leaves no trace in the player store. A missing one is logged with the same text
        // as a login without its status.
        _scope.Apply(new TokenResponse { Token = token });

        Assert.Equal(line is null ? [] : [line], _scope.Errors);
        Assert.Equal(before, StoreSnapshot.Of(_scope.Store));
    }

    [Fact]
    public void ThePreStartConfigurationTellsWhetherTheStoreReviewsTheApplication()
    {
        _scope.Apply(new PreSystemConfResponse { IsReview = true });

        Assert.True(SystemSettings.IsReview);
    }
}
