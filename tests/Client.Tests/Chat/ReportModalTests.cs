/*
 * Drives the report dialog from its opening to the requests the loopback server receives.
 * OpenReport stores the parameter, opens the dialog and waits for the reason rows; a test then
 * ticks rows, taps send and waits for a callback noted in _calls. Sent gives the reports in order
 * of arrival, which shows who was reported and when sending stopped. ReportFailsFor, from the base
 * class, chooses which call the server fails.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Chat;

/// <summary>The report dialog: the send cover, a chat report of a line, a tag battle's ticked players one after the other, and failures.</summary>
public sealed class ReportModalTests(LoopbackApiServer server) : ChatTest(server)
{
    /// <summary>
    /// The callbacks in the order they ran. Comparing the whole list also shows that a callback did
    /// not run twice.
    /// </summary>
    private readonly List<string> _calls = [];

    /// <summary>
    /// Replaces both callbacks of the parameter, so a test must not rely on its own. The parameter
    /// has to be stored before the dialog opens, because the dialog reads it from there.
    /// </summary>
    private ReportModalController OpenReport(ReportModalController.Parameter param)
    {
        param.SuccessCallback = () => _calls.Add("success");
        param.CancelCallback = () => _calls.Add("cancel");
        Do(() =>
        {
            VlDataManager.SetData(ReportModalController.Key.Init, param);
            VlSceneManager.OpenModal(new ReportModalController(), null);
        });
        // A failed reason list gives no rows, so a callback ends the wait as well. In that case
        // the returned dialog may already be null.
        RunUntil(() => Open<ReportModalController>() is { Rows.Count: > 0 } || _calls.Count > 0);
        Host.StepFrames(3);
        return Open<ReportModalController>()!;
    }

    /// <summary>
    /// Ids follow the order of the names from 31 up: "A", "B", "C" become 31, 32 and 33.
    /// </summary>
    private static ReportModalController.Parameter Tag(params string[] names) => new()
    {
        ReportType = ReportFraudRequestGroup.ReportType.Chat,
        IsTagBattle = true,
        TargetUserNames = names,
        TargetUserIds = [.. names.Select((_, i) => 31L + i)],
    };

    private void Tap(vlButton? button) => Do(() => button!.SendClickListener(false));

    /// <summary>
    /// RequestBf 1 is a report. The fetch of the reasons uses 2 and is left out.
    /// </summary>
    private List<ReportFraudRequest> Sent() => [.. Received<ReportFraudRequest>().Where(r => r.RequestBf == 1)];

    [Fact]
    public void AChatReportSendsTypeTwoWithTheLineOnceAReasonUncoversTheSendButton()
    {
        var modal = OpenReport(new ReportModalController.Parameter { ReportType = ReportFraudRequestGroup.ReportType.Chat, TargetUserId = 7, TargetPlayerName = "<b>Rude</b>", TargetChatLogId = 44 });
        var view = modal.PrefabScript!;
        // The server offers three reasons, two of type 2 and one of type 1. A chat report lists
        // those of type 2.
        Assert.Equal(2, modal.Rows.Count);
        Assert.True(view.SendGrayButton!.ActiveSelf);
        Assert.Equal(("<b>Rude</b>", false), (view.PlayerNameText!.text, view.PlayerNameText.Label.RichText));

        // The reasons exclude one another: tapping the second turns the first off, so reason 102
        // is sent and not 101.
        Do(() => modal.Rows[0].Tap());
        Do(() => modal.Rows[1].Tap());
        Assert.Equal([false, true], modal.Rows.Select(r => r.IsOn));
        Assert.False(view.SendGrayButton.ActiveSelf);
        Tap(view.SendButton);
        RunUntil(() => _calls.Contains("success"));
        Host.StepSeconds(0.5);

        var sent = Sent().Single();
        Assert.Equal((2, 7L, 44L, 102), (sent.ReportType, sent.OpponentUserId, sent.ChatLogId, sent.ReportReason));
        Assert.Equal(["success"], _calls);
        Assert.IsType<MessageModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
    }

    /// <summary>
    /// The rows are ticked third first, yet the reports go out as 31 and then 33, so the order
    /// comes from the rows and not from the taps.
    /// </summary>
    [Fact]
    public void TwoTickedOfThreeTagPlayersAreReportedInRowOrderThenOneDialogShows()
    {
        var modal = OpenReport(Tag("A", "B", "C"));
        var rows = modal.PrefabScript!.PlayerNameUIs;
        Tap(rows[2].ReportDadioButton!.RadioButton);
        Tap(rows[0].ReportDadioButton!.RadioButton);
        Do(() => modal.Rows[0].Tap());

        Tap(modal.PrefabScript.SendButton);
        RunUntil(() => _calls.Contains("success"));
        Host.StepSeconds(0.5);

        Assert.Equal([31L, 33L], Sent().Select(r => r.OpponentUserId));
        // One modal left means the report dialog has closed and a single message is shown, not one
        // for each player.
        Assert.Equal(1, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        Assert.IsType<MessageModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
    }

    /// <summary>
    /// The prefab has three player rows, and a row without a name must be hidden.
    /// </summary>
    [Fact]
    public void TwoNamesHideTheThirdRow()
    {
        var modal = OpenReport(Tag("A", "B"));

        Assert.Equal([true, true, false], modal.PrefabScript!.PlayerNameUIs.Select(r => r.ReportDadioButton!.SceneObject.ActiveSelf));
        Assert.True(modal.PrefabScript.TagBattleResultPlayerRoot!.ActiveSelf);
        Assert.False(modal.PrefabScript.SoloResultPlayerRoot!.ActiveSelf);
    }

    /// <summary>
    /// The report of 32 fails, so 31 is sent, 32 is tried and 33 is not reached.
    /// </summary>
    [Fact]
    public void AFailedTagReportStopsTheRowsAndTheDialogStaysForTheUnsentOnes()
    {
        ReportFailsFor = 32;
        var modal = OpenReport(Tag("A", "B", "C"));
        var rows = modal.PrefabScript!.PlayerNameUIs;
        foreach (var row in rows) Tap(row.ReportDadioButton!.RadioButton);
        Do(() => modal.Rows[0].Tap());

        Tap(modal.PrefabScript.SendButton);
        // The server notes the second report before the dialog has handled the failed answer.
        // Waiting for IsConnect to drop as well makes sure the dialog is ready for another tap.
        RunUntil(() => Received<ReportFraudRequest>().Count(r => r.RequestBf == 1) == 2 && !modal.IsConnect);
        Host.StepSeconds(0.5);

        Assert.Equal([31L, 32L], Sent().Select(r => r.OpponentUserId));
        Assert.Same(modal, Open<ReportModalController>());
        // The row of the player already reported is hidden, which keeps 31 out of the next
        // attempt.
        Assert.Equal([false, true, true], rows.Select(r => r.ReportDadioButton!.SceneObject.ActiveSelf));
        Assert.Empty(_calls);

        // The second tap needs no new ticks: it sends the remaining 32 and 33, and success is
        // called once they are through.
        ReportFailsFor = 0;
        Tap(modal.PrefabScript.SendButton);
        RunUntil(() => _calls.Contains("success"));
        Assert.Equal([31L, 32L, 32L, 33L], Sent().Select(r => r.OpponentUserId));
    }

    [Fact]
    public void AFailedReasonListClosesTheDialogAsCancelled()
    {
        // -1 makes the server fail the fetch of the reasons instead of a report.
        ReportFailsFor = -1;

        OpenReport(new ReportModalController.Parameter { ReportType = ReportFraudRequestGroup.ReportType.Chat, TargetUserId = 7 });
        RunUntil(() => Open<ReportModalController>() is null);

        Assert.Equal(["cancel"], _calls);
        Assert.Empty(Sent());
    }
}
