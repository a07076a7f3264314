/*
 * Drives the dialogs, the loading spinner and the reward openers of UIUtil from a home scene, with
 * texts from test master data. Open maps a name to an opener and waits for the clip, Tap presses a
 * widget and waits again, and View reads the dialog that is open at that moment. Callbacks and
 * scene steps are written to Trace through Note, so many tests compare Trace with the expected
 * notes. The later tests cover what happens around a dialog: moves to the shop or the title, a
 * lost database and the lock on the spinner.
 */
using Quorin.Client.Tests.MasterData;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>The common dialog openers, the loading spinner and the reward dialogs' openers.</summary>
public sealed class CommonDialogTests : ScenesTest
{
    private readonly TraceScene _home;

    public CommonDialogTests()
    {
        UseMasterData(
            ("T", "Title text"),
            ("M", "Message text"),
            ("FMT", "Hello {0}"),
            ("COMMON_BUTTON_CANCEL", "Cancel!"),
            ("COMMON_BUTTON_OK", "OK!"),
            ("COMMON_BUTTON_TO_SHOP", "To shop"),
            ("ERROR_PENALTY_MSG_TITLE_LV_2", "Penalty 2"),
            ("ERROR_PENALTY_MSG_MESSAGE_LV_2", "You are penalised"),
            ("ASSET_CORRUPTION_TITLE", "Broken data"),
            ("ASSET_CORRUPTION_MESSAGE", "Back to the title"));
        // Has to match the _LV_2 keys above, since the penalty dialog builds its text keys from
        // this level.
        Services.Penalty = 2;
        _home = new TraceScene("Home", Note);
        Enter(_home);
        // Entering the home scene writes notes of its own; without this the tests that compare the
        // whole Trace would fail.
        Trace.Clear();
    }

    /// <summary>
    /// Looked up again on each use, so it follows the dialog now open and throws when there is
    /// none.
    /// </summary>
    private MessageModal View => Dialog!.PrefabScript!;

    /// <summary>
    /// A missing button, Text child or Label gives an empty string instead of an exception, so the
    /// mismatch shows up in the assertion.
    /// </summary>
    private static string Label(SceneObject? button) => button?.Transform.Find("Text")?.GetComponent<Label>()?.Text ?? "";

    /// <summary>
    /// Attribute data cannot carry delegates, so theories name their opener. An unknown name opens
    /// nothing and just lets the time pass. ShowMessage takes finished texts, while openers given
    /// "T", "M" or "FMT" look these up as keys.
    /// </summary>
    private void Open(string opener)
    {
        switch (opener)
        {
            case "ShowMessage": UIUtil.ShowMessage("Plain", "Body", () => Note("completed")); break;
            case "ShowMessageModal": UIUtil.ShowMessageModal("T", "M"); break;
            case "ShowMessageModalFormat": UIUtil.ShowMessageModalFormat("T", "FMT", "you"); break;
            case "ShowConfirm": UIUtil.ShowConfirm("T", "M", () => Note("ok"), () => Note("cancel")); break;
            case "ShowConfirmFormat": UIUtil.ShowConfirmFormat(() => Note("ok"), () => Note("cancel"), "T", "FMT", "you"); break;
            case "ShowConfirm2": UIUtil.ShowConfirm2("T", "M", () => Note("ok")); break;
            case "ShowGoToShopMessage": UIUtil.ShowGoToShopMessage("M", 3); break;
            case "ShowPenaltyModal": UIUtil.ShowPenaltyModal(() => Note("completed")); break;
            case "ShowAssetCorruptionModal": UIUtil.ShowAssetCorruptionModal(); break;
        }
        Host.StepSeconds(ClipSeconds);
    }

    /// <summary>
    /// Waits for the clip after the tap, so the dialog has finished closing on return. A test that
    /// must act during the closing uses Host.Tap instead.
    /// </summary>
    private void Tap(SceneObject? widget)
    {
        Host.Tap(UITestScreen.Centre(widget!));
        Host.StepSeconds(ClipSeconds);
    }

    [Theory]
    [InlineData("ShowMessage", "Plain", "Body", false, "", "OK!")]
    [InlineData("ShowMessageModal", "Title text", "Message text", false, "", "OK!")]
    [InlineData("ShowMessageModalFormat", "Title text", "Hello you", false, "", "OK!")]
    [InlineData("ShowConfirm", "Title text", "Message text", true, "Cancel!", "OK!")]
    [InlineData("ShowConfirmFormat", "Title text", "Hello you", true, "Cancel!", "OK!")]
    [InlineData("ShowConfirm2", "Title text", "Message text", true, "Cancel!", "OK!")]
    [InlineData("ShowGoToShopMessage", "To shop", "Message text", false, "", "To shop")]
    [InlineData("ShowPenaltyModal", "Penalty 2", "You are penalised", false, "", "OK!")]
    [InlineData("ShowAssetCorruptionModal", "Broken data", "Back to the title", false, "", "OK!")]
    public void EachOpenerFillsTheDialogInItsShape(string opener, string title, string message, bool question, string left, string right)
    {
        Open(opener);

        Assert.Equal(VlSceneLayer.Modal, Dialog!.Layer);
        Assert.Equal(title, View.Title!.text);
        Assert.Equal(message, View.Message!.text);
        Assert.Equal(question, View.ButtonLeft!.ActiveSelf);
        Assert.True(View.ButtonRight!.ActiveSelf);
        // The left label matters for questions alone; in the other shapes that button is hidden.
        if (question) Assert.Equal(left, Label(View.ButtonLeft));
        Assert.Equal(right, Label(View.ButtonRight));
        // The Parameter is used up once the dialog is open, unlike that of the text input dialog,
        // which stays under its key until the close.
        Assert.Null(VlDataManager.GetData<MessageModalController.Parameter?>(MessageModalController.Key.Init, null));
    }

    /// <summary>
    /// The close button acts as the left button in a question and as OK in a plain message.
    /// ShowConfirm2 has no cancel callback, so there its left and close buttons leave Trace empty,
    /// written here as an empty string.
    /// </summary>
    [Theory]
    [InlineData("ShowConfirm", "ButtonRight", "ok")]
    [InlineData("ShowConfirm", "ButtonLeft", "cancel")]
    [InlineData("ShowConfirm", "Close", "cancel")]
    [InlineData("ShowConfirm2", "ButtonRight", "ok")]
    [InlineData("ShowConfirm2", "ButtonLeft", "")]
    [InlineData("ShowConfirm2", "Close", "")]
    [InlineData("ShowMessage", "ButtonRight", "completed")]
    [InlineData("ShowMessage", "Close", "completed")]
    [InlineData("ShowPenaltyModal", "Close", "completed")]
    public void EachButtonRunsItsCallbackAndCloses(string opener, string button, string callback)
    {
        Open(opener);

        Tap(button switch
        {
            "ButtonRight" => View.ButtonRight,
            "ButtonLeft" => View.ButtonLeft,
            _ => View.CloseButton!.SceneObject,
        });

        Assert.Null(Dialog);
        Assert.Equal(callback == "" ? [] : new[] { callback }, Trace);
    }

    [Fact]
    public void ShowMessageAndTheShopMessageRegisterAFreshUISettingFirst()
    {
        var before = VlDataManager.GetData<IVlUISetting?>(VlUIDataKey.Setting, null);

        Open("ShowMessage");
        var afterMessage = VlDataManager.GetData<IVlUISetting?>(VlUIDataKey.Setting, null);
        // The first dialog is closed before the next one opens, so each opener starts from the
        // bare scene and its setting can be compared with the one before.
        Tap(View.ButtonRight);
        Open("ShowGoToShopMessage");

        Assert.IsType<UISetting>(afterMessage);
        Assert.NotSame(before, afterMessage);
        Assert.NotSame(afterMessage, VlDataManager.GetData<IVlUISetting?>(VlUIDataKey.Setting, null));
    }

    [Fact]
    public void TheShopMessagesOkButtonOpensTheShopOnTheTabAndItsCloseButtonStaysHere()
    {
        Open("ShowGoToShopMessage");
        Tap(View.CloseButton!.SceneObject);
        // Closing the shop message leaves no note and no scene change; the move to the shop
        // belongs to the right button alone.
        Assert.Empty(Trace);
        Assert.Same(_home, VlSceneManager.CurrentScene);

        Open("ShowGoToShopMessage");
        Tap(View.ButtonRight);
        // The tab given to ShowGoToShopMessage, 3, travels to the shop in its Parameter, which is
        // still stored because the move is under way.
        Assert.Equal(3, (int?)VlPkg.DataManager.VlDataManager.GetData<Velloran.Quorin.ShopViewController.Parameter?>(Velloran.Quorin.ShopViewController.Key.Init, null)?.FirstTab);
        Assert.True(SceneUtil.IsMoveScene);
    }

    /// <summary>
    /// A key without a text is shown as it is, so level 7 displays the two key names built from it.
    /// </summary>
    [Fact]
    public void APenaltyLevelWithoutTextsShowsTheKeys()
    {
        Services.Penalty = 7;

        Open("ShowPenaltyModal");

        Assert.Equal("ERROR_PENALTY_MSG_TITLE_LV_7", View.Title!.text);
        Assert.Equal("ERROR_PENALTY_MSG_MESSAGE_LV_7", View.Message!.text);
    }

    [Fact]
    public void TheAssetCorruptionNoticeOnTheTitleViewDoesNothingMoreWhenClosed()
    {
        // Makes the home scene's view count as the title view, the case in which the notice has
        // nowhere to return to.
        Services.TitleViewType = typeof(TraceView);
        Open("ShowAssetCorruptionModal");

        Tap(View.ButtonRight);
        Host.StepSeconds(2);

        Assert.Same(_home, VlSceneManager.CurrentScene);
        Assert.Same(_home.View, VlSceneManager.CurrentMainUI);
        Assert.DoesNotContain("title parameter False", Trace);
    }

    // The move that runs meanwhile is dropped; when its routine ends later it leaves the title move alone.
    [Fact]
    public void TheAssetCorruptionNoticeElsewhereLeavesTheSceneAndReturnsToTheTitle()
    {
        // Sixty polls of not being ready hold this move in its initialising stage, so the notice
        // opens while the move is still running.
        var running = new TraceScene("Stuck", Note, GameEngineScenes.Test) { NotReadyPolls = 60 };
        SceneUtil.MoveScene(running, () => Note("stuck done"));
        Assert.True(Host.StepUntil(() => Trace.Contains("Stuck Initialize"), 600));
        Open("ShowAssetCorruptionModal");
        // During a running move the notice goes to the Overlay layer; opened with no move going on
        // it sits on the Modal layer.
        Assert.Equal(VlSceneLayer.Overlay, Dialog!.Layer);

        Tap(View.ButtonRight);
        // The half-entered scene is torn down by the tap itself, before the title has been
        // reached.
        Assert.Null(running.View.PrefabObj);
        Assert.Null(VlSceneManager.CurrentMainUI);

        Assert.True(Host.StepUntil(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene, MasterLoad.Patience));
        // Gives the dropped move's routine time to end, so a late change of scene or a late "stuck
        // done" would be caught.
        Host.StepSeconds(2);
        Assert.IsType<SceneTitle>(VlSceneManager.CurrentScene);
        Assert.DoesNotContain("stuck done", Trace);
    }

    // A read while the notice closes opens nothing (its way to the title follows, which loads the data anew, on
    // other threads: a read after the close could already find it); a database lost again later is told again.
    [Fact]
    public void AReadWithoutADatabaseOpensTheNoticeOnceUntilADatabaseHasOpened()
    {
        AssetCorruptionNotice.Attach();
        MasterMemoryManager.Release();
        MasterMemoryManager.Release();

        // The read still throws although the notice opens as well, so a caller gets no database
        // and has to cope with the exception.
        Assert.Throws<InvalidOperationException>(() => MasterMemoryManager.Database);
        Host.StepSeconds(ClipSeconds);
        Assert.Equal("Broken data", View.Title!.text);
        // Tapped without the usual wait, so that the next read falls into the closing of the
        // notice; it must not open a second one.
        Host.Tap(UITestScreen.Centre(View.ButtonRight!));
        Assert.Throws<InvalidOperationException>(() => MasterMemoryManager.Database);
        Host.StepSeconds(ClipSeconds);
        Assert.Null(Dialog);

        // Reaching the title loads the data anew. The database having opened again is what allows
        // a later loss to bring up the notice once more.
        Assert.True(Host.StepUntil(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene, MasterLoad.Patience));
        MasterMemoryManager.Release();
        MasterMemoryManager.Release();
        Assert.Throws<InvalidOperationException>(() => MasterMemoryManager.Database);
        Host.StepSeconds(ClipSeconds);
        Assert.Equal("Broken data", View.Title!.text);
    }

    [Fact]
    public void CloseLoadingOverlayKeepsTheSpinnerWhileLockedAndClosesItOnTheNextCallAfterwards()
    {
        UIUtil.ShowLoadingOverlay(SpinnerType.Center, null);
        Host.Step();
        Assert.True(UIUtil.IsVisibleLoadingOverlay());
        Assert.Equal(SpinnerType.Center, VlSceneManager.GetController<LoadingOverlayController>(VlSceneLayer.Overlay, false)!.CurrentSpinner);

        UIUtil.LockFlgForCloseLoadingOverlay = true;
        // A close call made under the lock leaves the spinner up even after the clip's time, so
        // the caller has to ask again once the lock is off.
        UIUtil.CloseLoadingOverlay();
        Host.StepSeconds(ClipSeconds);
        Assert.True(UIUtil.IsVisibleLoadingOverlay());

        UIUtil.LockFlgForCloseLoadingOverlay = false;
        UIUtil.CloseLoadingOverlay();
        Host.StepSeconds(ClipSeconds);
        Assert.False(UIUtil.IsVisibleLoadingOverlay());
    }

    [Fact]
    public void ShowingTheSpinnerAgainReusesTheOneOnScreen()
    {
        UIUtil.ShowLoadingOverlay(SpinnerType.Bottom, null);
        UIUtil.ShowLoadingOverlay(SpinnerType.Animation, "T");
        Host.Step();

        // Beside the scene's touch effect overlay, one spinner.
        Assert.Single(EngineObject.FindObjectsOfType<LoadingOverlay>());
        Assert.NotNull(VlSceneManager.GetController<TouchEffectOverlayController>(VlSceneLayer.Overlay, false));
        Assert.Equal(SpinnerType.Animation, VlSceneManager.GetController<LoadingOverlayController>(VlSceneLayer.Overlay, false)!.CurrentSpinner);
    }

    /// <summary>
    /// A null reward list runs the end callback during the call, giving "nft box" and then "end".
    /// With a list, "end" has not been noted when the call returns. The content of the list is
    /// irrelevant here, so a plain 1 will do.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheNftBoxResultOpensTheDialogAndWithoutARewardListEndsAtOnce(bool withRewards, bool endedAtOnce)
    {
        UIUtil.OpenNftBoxRewardResult(null, withRewards ? new List<object> { 1 } : null, null, null, null, () => Note("end"), 1);

        Assert.Equal(endedAtOnce ? ["nft box", "end"] : ["nft box"], Trace);
        Assert.Equal(withRewards, Services.NftBoxResults.Single().RewardList is not null);
    }

    /// <summary>
    /// Null data, a missing list, an empty list and a null entry all count as no treasure and must
    /// not throw. In the last row the chest sits in the second category, so looking at the first
    /// alone would miss it.
    /// </summary>
    public static TheoryData<ProtoPrizeCategoryReceiveData?, bool> Prizes => new()
    {
        { null, false },
        { new ProtoPrizeCategoryReceiveData(), false },
        { new ProtoPrizeCategoryReceiveData { PrizeCategoryList = [] }, false },
        { new ProtoPrizeCategoryReceiveData { PrizeCategoryList = [new ProtoPrizeCategoryData(), null] }, false },
        { new ProtoPrizeCategoryReceiveData { PrizeCategoryList = [new ProtoPrizeCategoryData(), new ProtoPrizeCategoryData { TreasureChestData = new ProtoTreasureChestData() }] }, true },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void ARewardIsATreasureWhenACategoryCarriesAChest(ProtoPrizeCategoryReceiveData? prizes, bool treasure)
    {
        Assert.Equal(treasure, UIUtil.IsRewardTreasure(prizes));

        // The opener has to pass on the same verdict as IsRewardTreasure, even for null prizes,
        // for which the dialog is still requested.
        UIUtil.ShowRewardEffectModal(prizes, 1, null);

        Assert.Equal($"reward get treasure={treasure} mode=1", Trace.Single());
    }
}
