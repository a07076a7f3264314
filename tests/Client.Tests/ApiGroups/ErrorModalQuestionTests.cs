/*
 * Drives UIErrorModal from the outside. The question test opens a modal over a scene, steps the
 * host, taps a button found by its place in the prefab and reads in Trace what the callbacks
 * noted. The other test needs no modal: it stores a user id and calls the text lookup directly.
 */
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UISystem.Scenes;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>The error policy's two-button questions, tapped as a player would, and the battle server's text for the player.</summary>
public sealed class ErrorModalQuestionTests : ScenesTest
{
    public ErrorModalQuestionTests() => UseMasterData(("QUIT_TITLE", "Leave the battle?"), ("QUIT_MESSAGE", "You will lose."));

    /// <summary>
    /// Looks the modal up anew at each read, so the same property gives the open question before
    /// the tap and null once it has closed.
    /// </summary>
    private static NoOverlayModalController? Question => VlSceneManager.GetController<NoOverlayModalController>(VlSceneLayer.Modal, false);

    private static string Text(SceneObject view, string path) => view.Transform.Find(path)!.GetComponent<Label>()!.Text;

    [Theory]
    [InlineData(true, "Panel/Buttons/ButtonRight", "ok")]
    [InlineData(false, "Panel/Buttons/ButtonLeft", "cancel")]
    public void AQuestionShowsItsTextsAndButtonsAndRunsTheTappedActionThenItsCompletion(bool messageAsKey, string tapped, string action)
    {
        Enter(new TraceScene("Here", Note));
        // The scene was handed Note as well, so the trace is emptied to leave only what the
        // modal's callbacks write.
        Trace.Clear();

        if (messageAsKey) UIErrorModal.ShowMultiButtonModal("QUIT_TITLE", "QUIT_MESSAGE", "Leave", "Stay", () => Note("ok"), () => Note("cancel"), () => Note("done"));
        else UIErrorModal.ShowMultiButtonModalForMessage("QUIT_TITLE", "Your team stays.", "Leave", "Stay", () => Note("ok"), () => Note("cancel"), () => Note("done"));
        Host.StepSeconds(ClipSeconds);
        var view = Question!.PrefabObj!;
        // The title is a master data key in both calls, the message only in the first. The ok text
        // "Leave" is passed before "Stay" but stands on the right button.
        Assert.Equal(
            ("Leave the battle?", messageAsKey ? "You will lose." : "Your team stays.", "Stay", "Leave"),
            (Question.PrefabScript!.Title!.text, Question.PrefabScript.Message!.text, Text(view, "Panel/Buttons/ButtonLeft/Text"), Text(view, "Panel/Buttons/ButtonRight/Text")));

        Host.Tap(UITestScreen.Centre(view.Transform.Find(tapped)!.SceneObject));
        Host.StepSeconds(ClipSeconds);

        Assert.Equal([action, "done"], Trace);
        Assert.Null(Question);
    }

    /// <summary>
    /// For player 4242 the own entry wins over "0", which serves everyone, and "004242" counts as
    /// 4242. An object with only another player's id gives null. Text that isn't an object of ids
    /// with string values comes back unchanged, and status Unknown gives null even with a matching
    /// entry.
    /// </summary>
    public static TheoryData<VlApiStatusCode, string?, string?> Details => new()
    {
        { VlApiStatusCode.SilentError, "{\"4242\":\"Yours\",\"0\":\"Everyone\"}", "Yours" },
        { VlApiStatusCode.SilentError, "{\"0\":\"Everyone\",\"7\":\"Theirs\"}", "Everyone" },
        { VlApiStatusCode.SilentError, "{\"004242\":\"Padded\"}", "Padded" },
        { VlApiStatusCode.SilentError, "{\"7\":\"Theirs\"}", null },
        { VlApiStatusCode.SilentError, "Plain@@Text", "Plain@@Text" },
        { VlApiStatusCode.SilentError, "{\"player\":\"Not an id\"}", "{\"player\":\"Not an id\"}" },
        { VlApiStatusCode.SilentError, "{\"4242\":5}", "{\"4242\":5}" },
        { VlApiStatusCode.SilentError, "{\"4242\":{\"a\":\"b\"}}", "{\"4242\":{\"a\":\"b\"}}" },
        { VlApiStatusCode.SilentError, "[\"4242\"]", "[\"4242\"]" },
        { VlApiStatusCode.SilentError, "", "" },
        { VlApiStatusCode.SilentError, null, null },
        { VlApiStatusCode.Unknown, "{\"4242\":\"Yours\"}", null },
    };

    [Theory]
    [MemberData(nameof(Details))]
    public void TheBattleServersTextIsThePlayersEntryOfAnObjectOfUserIdsElseTheDetailItself(VlApiStatusCode status, string? detail, string? shown)
    {
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, 4242, immediate: true);

        Assert.Equal(shown, UIErrorModal.GetBattleServerErrorUserMessage(status, detail));
    }
}
