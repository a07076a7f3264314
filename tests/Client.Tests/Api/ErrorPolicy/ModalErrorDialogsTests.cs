/*
 * Opens each dialog of MessageModalErrorDialogs over an entered scene, taps its buttons, and
 * checks its texts, the caller's action and the scene it ends in. A test calls Enter first, then
 * Show, which opens the dialog with an action that notes "action" in Trace, then Tap; both helpers
 * step the host by the clip length so that the animations are over before the next check. Record
 * takes the place of the process start and gathers store addresses in _opened, so no browser is
 * launched. That hook is static, which is why TearDown clears it after every test.
 */
using Velloran.Quorin.MasterData;
using Quorin.Client.Tests.MasterData;
using System.Diagnostics;
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UISystem.Modals;
using Quorin.Client.Tests.UISystem.Scenes;
using Quorin.Engine;
using Quorin.Engine.Platform;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Api.ErrorPolicy;

/// <summary>The error policy's dialogs on the message dialog, tapped as a player would, and where each one leads.</summary>
public sealed class ModalErrorDialogsTests : ScenesTest
{
    private const string Left = "Panel/Buttons/ButtonLeft";
    private const string Right = "Panel/Buttons/ButtonRight";
    private const string StoreUrl = "https://store.example/quorin";

    private readonly MessageModalErrorDialogs _dialogs = new();
    /// <summary>
    /// Receives every argument of a process start, so comparing it with the store address alone
    /// also shows that nothing else was passed along.
    /// </summary>
    private readonly List<string> _opened = [];

    public ModalErrorDialogsTests()
    {
        // The exclamation marks tell texts read from the master data from texts handed in by the
        // caller, such as "Close" in the version up rows.
        UseMasterData(("COMMON_BUTTON_OK", "OK!"), ("COMMON_BUTTON_CANCEL", "Cancel!"));
        UrlOpener.ProcessStarter = Record;
    }

    /// <summary>
    /// Reload has two rows because its target depends on the start: from the shop it ends in a shop
    /// again, from the trace scene it goes home. The label of a hidden left button is compared too,
    /// hence "Cancel!" beside false.
    /// </summary>
    public static TheoryData<string, string, string, (bool, string, string), string> Kinds => new()
    {
        // kind, starting scene, tapped → (left shown, left label, right label), scene after the close
        { "retry", "trace", Right, (false, "Cancel!", "OK!"), "TraceScene" },
        { "top", "trace", Right, (false, "Cancel!", "OK!"), "SceneTitle" },
        { "home", "trace", Right, (false, "Cancel!", "OK!"), "SceneHomeArena" },
        { "version up", "trace", Left, (true, "Close", "To the store"), "SceneTitle" },
        { "version up", "trace", Right, (true, "Close", "To the store"), "SceneTitle" },
        { "silent", "trace", Right, (false, "Cancel!", "OK!"), "TraceScene" },
        { "reload", "shop", Right, (false, "Cancel!", "OK!"), "SceneShop" },
        { "reload", "trace", Right, (false, "Cancel!", "OK!"), "SceneHomeArena" },
        { "delete", "trace", Right, (false, "Cancel!", "OK!"), "TraceScene" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachDialogShowsItsTextsAndButtonsAndItsButtonRunsTheActionOnceWhereItLeads(
        string kind, string start, string tapped, (bool, string, string) buttons, string sceneAfter)
    {
        // The cast gives the two branches a common type, which they lack on their own.
        var from = start == "shop" ? (IVlScene)new SceneShop() : new TraceScene("Here", Note);
        Enter(from);
        // Drops what entering the scene noted, so that a later "leave battle" or "action" can come
        // only from the dialog.
        Trace.Clear();

        Show(kind);
        var view = Dialog!.PrefabScript!;
        Assert.Equal(VlSceneLayer.Modal, Dialog.Layer);
        Assert.Equal(("Title", "Body"), (view.Title!.text, view.Message!.text));
        Assert.True(view.ButtonRight!.ActiveSelf);
        Assert.Equal(buttons, (view.ButtonLeft!.ActiveSelf, Label(view.ButtonLeft), Label(view.ButtonRight)));
        // Opening the dialog must not run the action; only the tap below may.
        Assert.DoesNotContain("action", Trace);

        // The tapped path is looked up from the dialog's root. The wait after it needs more than
        // the action's line, because the action may be noted while a scene move is still under
        // way.
        Tap(view.SceneObject.Transform.Find(tapped)!.SceneObject);
        // A return to the title reloads the master data before it moves.
        Assert.True(Host.StepUntil(() => Trace.Contains("action") && MasterDataManager.IsMasterLoading && !SceneUtil.IsMoveScene, MasterLoad.Patience), string.Join(", ", Trace));
        Host.StepSeconds(ClipSeconds);

        Assert.Single(Trace, "action");
        Assert.Null(Dialog);
        Assert.Equal(sceneAfter, VlSceneManager.CurrentScene!.GetType().Name);
        // The type name alone can't prove a reload, since the shop row starts and ends in
        // SceneShop. Comparing references demands a new scene object there, and the very same
        // object in the rows that stay on TraceScene.
        Assert.Equal(sceneAfter != "TraceScene", !ReferenceEquals(from, VlSceneManager.CurrentScene));
        Assert.Equal(kind == "version up" && tapped == Right ? [StoreUrl] : [], _opened);
        // The && binds tighter than the ||, so a reload is expected to leave the battle only from
        // the trace scene; the shop row expects no such line.
        Assert.Equal(kind is "home" or "top" or "version up" || kind == "reload" && start == "trace", Trace.Contains("leave battle"));
    }

    [Theory]
    [InlineData("retry", true)]
    [InlineData("silent", true)]
    [InlineData("delete", false)]
    [InlineData("maintenance", false)]
    public void TheNoticesLeaveAFreshUISettingAndTheOthersKeepTheirs(string kind, bool fresh)
    {
        Enter(new TraceScene("Here", Note));
        // Taken before the dialog opens, as the object to compare with afterwards.
        var setting = VlDataManager.GetData<IVlUISetting?>(VlUIDataKey.Setting, null);

        Show(kind);

        // Compares references, so a new setting with equal values still counts as fresh. The
        // dialog is still open here, so the change comes from opening it and not from a button.
        Assert.Equal(fresh, !ReferenceEquals(setting, VlDataManager.GetData<IVlUISetting?>(VlUIDataKey.Setting, null)));
    }

    [Fact]
    public void AReturnToTheTitleThatFailsStillRunsTheActionTheCallerWaitsForAndIsLogged()
    {
        Enter(new TraceScene("Here", Note));
        // Set after the scene is entered, so that the failure meets the return to the title and
        // not the entry.
        Services.AssetListFailure = new IOException("the asset list is unreadable");
        Trace.Clear();

        Show("top");
        Tap(Dialog!.PrefabScript!.ButtonRight);

        Assert.True(Host.StepUntil(() => Trace.Contains("action"), 600), string.Join(", ", Trace));
        Assert.Single(Trace, "action");
        Assert.Contains("error: The return to the title after a dialog failed: the asset list is unreadable", LogErrors);
        // The failed return leaves the player on the starting scene, although the action has run.
        Assert.IsType<TraceScene>(VlSceneManager.CurrentScene);
    }

    [Fact]
    public void WhileATransitionCoversTheScreenTheMaintenanceNoticeIsAnOverlayWhoseReturnLeadsToTheTitleAndRunsNothing()
    {
        Enter(new TraceScene("Here", Note));
        // The transition has to be open before the notice is shown, for it is what turns the
        // notice from a modal into an overlay.
        VlSceneManager.OpenTransition(new CoveringTransition());
        Trace.Clear();

        Show("maintenance");
        var notice = VlSceneManager.GetController<TitleMaintenanceModalController>(VlSceneLayer.Overlay, false);
        Assert.NotNull(notice);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        Assert.Equal(("Title", "Body"), (notice.PrefabScript!.TitleText!.text, notice.PrefabScript.MessageText!.text));

        Tap(notice.PrefabScript.BtnReturn!.SceneObject);
        Assert.True(Host.StepUntil(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene, MasterLoad.Patience), string.Join(", ", Trace));

        Assert.DoesNotContain("action", Trace);
    }

    [Fact]
    public void TheVersionUpDialogOnTheTitleViewStaysThere()
    {
        // With the trace view registered as the title's view, the entered scene counts as the
        // title, so the close has nowhere to move to.
        Services.TitleViewType = typeof(TraceView);
        Enter(new TraceScene("Title", Note));
        Trace.Clear();

        Show("version up");
        Tap(Dialog!.PrefabScript!.ButtonLeft);
        Host.StepSeconds(1);

        // State lines are filtered out and the rest must be exactly one "action", which also rules
        // out a "leave battle".
        Assert.Equal(["action"], Trace.Where(entry => !entry.StartsWith("state", StringComparison.Ordinal)));
        Assert.IsType<TraceScene>(VlSceneManager.CurrentScene);
    }

    [Theory]
    [InlineData("ftp://store.example/quorin")]
    [InlineData("file:///etc/passwd")]
    [InlineData("market://details?id=quorin")]
    [InlineData("")]
    public void AStoreAddressThatIsNotHttpOrHttpsIsRefusedAndTheDialogStillCloses(string url)
    {
        Enter(new TraceScene("Title", Note));
        // Makes the current scene count as the title, so that the close starts no scene move and
        // the checks can follow the tap at once.
        Services.TitleViewType = typeof(TraceView);

        _dialogs.ShowNeedAppVersionUpModal("Title", "Body", "Close", "To the store", url, () => Note("action"));
        Host.StepSeconds(ClipSeconds);
        Tap(Dialog!.PrefabScript!.ButtonRight);

        Assert.Empty(_opened);
        Assert.Null(Dialog);
        Assert.Single(Trace, "action");
    }

    [Fact]
    public void ThePolicyOpensItsVersionUpDialogHereByDefaultWithTheServersStoreAddress()
    {
        // The call below passes no address, so the one opened by the tap must have come from this
        // setting.
        SystemSettings.AppStoreUrl = StoreUrl;
        Enter(new TraceScene("Title", Note));
        Services.TitleViewType = typeof(TraceView);

        UIErrorModal.ShowNeedAppVersionUpModal("Title", "Body", () => Note("action"));
        Host.StepSeconds(ClipSeconds);
        var view = Dialog!.PrefabScript!;
        // The policy takes its button texts from the API layer's services, whose default answers each key itself.
        Assert.Equal(("COMMON_BUTTON_CLOSE", "COMMON_BUTTON_VERSION_UPDATE_STORE"), (Label(view.ButtonLeft), Label(view.ButtonRight)));
        Tap(view.ButtonRight);

        Assert.IsType<MessageModalErrorDialogs>(UIErrorModal.Dialogs);
        Assert.Equal([StoreUrl], _opened);
        Assert.Single(Trace, "action");
    }

    protected override void TearDown()
    {
        UrlOpener.ProcessStarter = null;
    }

    /// <summary>
    /// A missing button, child or label gives an empty text, so a broken prefab shows up as a
    /// failed comparison with the expected label rather than as a null reference.
    /// </summary>
    private static string Label(SceneObject? button) => button?.Transform.Find("Text")?.GetComponent<Label>()?.Text ?? "";

    /// <summary>
    /// Starts nothing and reports success. It reads ArgumentList only, so an address put into the
    /// start's Arguments string would not be recorded.
    /// </summary>
    private bool Record(ProcessStartInfo start)
    {
        _opened.AddRange(start.ArgumentList);
        return true;
    }

    /// <summary>
    /// A kind without a case opens nothing and raises no error here; the test then fails later,
    /// where it reads the dialog. A new row in the theories therefore needs its case in this
    /// switch.
    /// </summary>
    private void Show(string kind)
    {
        Action action = () => Note("action");
        switch (kind)
        {
            case "retry": _dialogs.ShowRetryError("Title", "Body", action); break;
            case "top": _dialogs.ShowReturnToTopModal("Title", "Body", action); break;
            case "home": _dialogs.ShowReturnToHomeModal("Title", "Body", action); break;
            case "maintenance": _dialogs.ShowMaintenanceModal("Title", "Body", action); break;
            case "version up": _dialogs.ShowNeedAppVersionUpModal("Title", "Body", "Close", "To the store", StoreUrl, action); break;
            case "silent": _dialogs.ShowSilentError("Title", "Body", action); break;
            case "reload": _dialogs.ShowViewReloadModal("Title", "Body", action); break;
            case "delete": _dialogs.ShowDeleteUserDataModal("Title", "Body", action); break;
        }
        Host.StepSeconds(ClipSeconds);
    }

    /// <summary>
    /// Taps the centre of the widget on the screen instead of calling its handler, so the widget
    /// has to be laid out and its dialog fully open by then.
    /// </summary>
    private void Tap(SceneObject? widget)
    {
        Host.Tap(UITestScreen.Centre(widget!));
        Host.StepSeconds(ClipSeconds);
    }
}
