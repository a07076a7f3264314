/*
 * Tests the notice modal and the push notification prompt on the headless engine. Notices are put
 * straight into the static UserDataManager, and the loopback server only acknowledges read
 * reports, at once or when _gate is released. Most notice tests open the modal through
 * OpenNotices, which returns once the first report has reached the server, so a test that goes on
 * to select another notice first waits for the client to apply the answer. List indexes start at 0
 * and notice ids at 1, so index 25 is notice 26.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.HomeMenu;

/// <summary>
/// The notice modal over 40 notices (ids 1 to 40, version 3, none read): its 16 recycled buttons,
/// the selection arrow, one read report per notice first read, taps waiting for the report, and a
/// forced notice; and the notification prompt's title and banner.
/// </summary>
public sealed class InformationModalTests : HomeModalTest
{
    /// <summary>
    /// Null lets the server answer at once. When set, each answer is held until the test completes
    /// it, which keeps a read report pending for as long as needed.
    /// </summary>
    private TaskCompletionSource? _gate;

    public InformationModalTests(LoopbackApiServer server)
        : base(server)
    {
        UserDataManager.Ins.InformationList.UpdateData(new InformationResponse
        {
            InformationList = [.. Enumerable.Range(1, 40).Select(id => new ProtoInformationData { InformationId = id, Version = 3, Title = "Notice " + id })],
            ForcePopupInformationIds = [],
        });
        // The gate is read per request, so a test can set it after construction but must do so
        // before the request it wants to hold.
        Server.Answer = async _ =>
        {
            if (_gate is { } gate) await gate.Task;
            return new ApiResponse { ResList = [new InformationResponse()] };
        };
    }

    /// <summary>
    /// Needs at least one notice, since the first wait is for a button to exist. The second wait
    /// ends when the server has received the opening report, not when the client has applied the
    /// answer; a negative id skips it.
    /// </summary>
    private InformationModalController OpenNotices(int forceOpenInfoId)
    {
        OpenAndWait(() => HomeArenaViewController.OpenInformation(forceOpenInfoId, null), () => Open<InformationModalController>()?.Buttons.Count > 0);
        var modal = Open<InformationModalController>()!;
        RunUntil(() => Received<InformationRequest>().Count > 0 || forceOpenInfoId < 0);
        return modal;
    }

    private static List<InformationModel> Notices => UserDataManager.Ins.InformationList.List;

    [Fact]
    public void FortyNoticesMakeSixteenButtonsAndTheArrowFollowsTheNoticeNotTheButton()
    {
        var modal = OpenNotices(0);
        // A selection made while the opening report is pending is ignored, so its answer must be
        // applied before index 25 is chosen.
        RunUntil(() => !Notices[0].GetFirstReadFlg());
        Do(() => modal.SelectInformationButton(25));
        RunUntil(() => Received<InformationRequest>().Count == 2);
        var button = modal.Buttons[3];

        // Rebinds one pooled button by hand, as scrolling would. The arrow has to be read between
        // the two calls, because the second call reuses the same object for index 24.
        Do(() => button.UpdateDataByIndex(25));
        var onSelected = button.PrefabScript!.SelectionArrow!.ActiveSelf;
        Do(() => button.UpdateDataByIndex(24));

        Assert.Equal(InformationModalController.ButtonPoolSize, modal.Buttons.Count);
        Assert.True(onSelected);
        Assert.False(button.PrefabScript!.SelectionArrow!.ActiveSelf);
        Assert.Equal((24, 25), (button.Index, modal.SelectIndex));
    }

    [Fact]
    public void AnUnreadNoticeIsReportedOnceAndThenCountsAsReadOnTheServer()
    {
        var modal = OpenNotices(0);
        RunUntil(() => !Notices[0].GetFirstReadFlg());
        // Read before any other selection: notice 1 was reported on opening, so its badge must
        // already be off.
        var firstBadge = modal.Buttons[0].PrefabScript!.CommonBadgeIcon!.ActiveSelf;

        Do(() => modal.SelectInformationButton(1));
        RunUntil(() => Received<InformationRequest>().Count == 2);
        // The second report's answer is applied a few frames after the server received it.
        RunUntil(() => !Notices[1].GetFirstReadFlg());
        // Both notices are read by now, so going back to them must send nothing. The four frames
        // give a wrong third report time to show up.
        Do(() => modal.SelectInformationButton(0));
        Do(() => modal.SelectInformationButton(1));
        Host.StepFrames(4);

        Assert.False(firstBadge);
        Assert.Equal([[1], [2]], Received<InformationRequest>().Select(r => r.ReadList!));
        Assert.All(Received<InformationRequest>(), r => Assert.Equal(2, r.RequestBf));
        Assert.True(Notices[1].IsRead);
        Assert.False(Notices[1].GetFirstReadFlg());
        Assert.False(Notices[2].IsRead);
    }

    [Fact]
    public void WhileAReportRunsTapsOnNoticesAndOnCloseWait()
    {
        // Set before opening, because opening itself sends the report that has to hang.
        _gate = new TaskCompletionSource();
        var modal = OpenNotices(0);

        Do(() => modal.SelectInformationButton(6));
        Do(modal.Close);
        Host.StepFrames(4);
        // Captured while the report is still held; after the release this would no longer show
        // that the close was refused.
        var stillOpen = Open<InformationModalController>() is not null;
        _gate.SetResult();
        RunUntil(() => !Notices[0].GetFirstReadFlg());

        Assert.True(stillOpen);
        // The selection is still on the first notice after the release, and the only report is the
        // opening one, so the tap on index 6 had no effect.
        Assert.Equal(0, modal.SelectIndex);
        Assert.False(Notices[6].IsRead);
        Assert.Single(Received<InformationRequest>());
    }

    /// <summary>
    /// Id 30 is found at index 29. Id 99 is outside 1 to 40, so the selection falls back to index 0
    /// and the page of notice 1.
    /// </summary>
    [Theory]
    [InlineData(30, 29)]
    [InlineData(99, 0)]
    public void AForcedNoticeIsSelectedAndItsPageOpensAtOnce(int forced, int selected)
    {
        var modal = OpenNotices(forced);

        Assert.Equal(selected, modal.SelectIndex);
        Assert.EndsWith($"/information?id={selected + 1}&v=3&lang=" + UserDataManager.Ins.Language.LanguageKey, modal.Page!.Param!.Url);
        Assert.True(modal.Page.Param.Header!.ContainsKey(WebviewComponentController.AUTHORIZATION_KEY));
    }

    [Fact]
    public void WithoutNoticesTheListIsEmptyAndNoPageOpens()
    {
        UserDataManager.Ins.InformationList.UpdateData(new InformationResponse { InformationList = [] });
        // Opens directly rather than through OpenNotices, whose wait for a button would never be
        // met. With no event to wait for, a fixed run of frames gives a stray page or report time
        // to appear.
        Do(() => HomeArenaViewController.OpenInformation(0, null));
        Host.StepFrames(40);
        var modal = Open<InformationModalController>()!;

        Assert.Empty(modal.Buttons);
        Assert.Null(modal.Page);
        Assert.Empty(Received<InformationRequest>());
    }

    /// <summary>
    /// An empty title falls back to the key, which comes out as its own text here; a given title is
    /// shown unchanged. The banner stays hidden in each row, including the one with an image id.
    /// </summary>
    [Theory]
    [InlineData("", "NOTIFICATION_POPUP_TITLE", CommonInfoModalController.ImageId.None, "NOTIFICATION_POPUP_TITLE", false)]
    [InlineData("Plain title", "", CommonInfoModalController.ImageId.None, "Plain title", false)]
    [InlineData("", "NOTIFICATION_POPUP_TITLE", CommonInfoModalController.ImageId.Notification_1, "NOTIFICATION_POPUP_TITLE", false)]
    public void ThePromptTakesItsTitleFromTheKeyOrAsGivenAndShowsNoBannerWithoutOne(
        string title, string titleKey, CommonInfoModalController.ImageId image, string shown, bool bannerShown)
    {
        VlPkg.DataManager.VlDataManager.SetData(PushNotificationModalController.Key.Init,
            new PushNotificationModalController.Parameter { Title = title, TitleKey = titleKey, ImageId = image });
        Do(() => VlSceneManager.OpenModal(new PushNotificationModalController(), null));
        Host.StepFrames(20);
        var view = Open<PushNotificationModalController>()!.PrefabScript!;

        Assert.Equal(shown, view.TitleText!.text);
        Assert.Equal(bannerShown, view.BannerImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheNotificationPolicysInvitationIsThePromptWithItsTitleKeyAndBannerAndReportsBackWhenClosed()
    {
        var closed = 0;
        Do(() => new NotificationServices().OpenPushNotificationModal(() => closed++));
        Host.StepFrames(20);
        var prompt = Open<PushNotificationModalController>()!;

        // The title may be null or empty, as both leave the key to supply the text.
        Assert.Equal(("", "NOTIFICATION_POPUP_TITLE", CommonInfoModalController.ImageId.Notification_1), (prompt.Param.Title ?? "", prompt.Param.TitleKey, prompt.Param.ImageId));
        Assert.Equal("NOTIFICATION_POPUP_TITLE", prompt.PrefabScript!.TitleText!.text);
        Assert.Equal(0, closed);
        Do(() => prompt.PrefabScript.CloseButton!.SendClickListener(playSe: false));
        // Waits for both the modal to go and the callback to run, so their order does not matter.
        // The exact count below then catches a callback that ran twice.
        RunUntil(() => Open<PushNotificationModalController>() is null && closed > 0);

        Assert.Equal(1, closed);
    }
}
