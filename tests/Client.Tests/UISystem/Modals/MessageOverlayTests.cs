/*
 * Checks a notice on the overlay layer that closes itself, by stepping the host's time to just
 * before and just after the moments when it unlocks and closes. OpenNotice fills Key.Init before
 * the open, and the open already uses up ClipSeconds, which the tests subtract from their first
 * wait.
 */
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.UISystem.MessageOverlayController;

namespace Quorin.Client.Tests.UISystem.Modals;

public sealed class MessageOverlayTests : ModalTest
{
    private int _closed;

    [Fact]
    public void ANoticeOfFiveSecondsLocksForItsFirstSecondAndClosesItself()
    {
        var notice = OpenNotice(new Parameter("Saved", "", 5f));

        Assert.Equal("Saved", notice.PrefabScript!.Message!.text);
        // Counted from the open, these steps reach 0.9 s, still locked, then 1.1 s, unlocked, then
        // 4.9 s, still shown; 5.1 s plus the closing clip finds it gone.
        Host.StepSeconds(0.9 - ClipSeconds);
        Assert.True(notice.IsLock);
        Host.StepSeconds(0.2);
        Assert.False(notice.IsLock);
        Host.StepSeconds(3.8);
        Assert.Equal(1, VlSceneManager.GetControllerCount(VlSceneLayer.Overlay));
        Host.StepSeconds(0.2 + ClipSeconds);
        Assert.Equal((0, 1), (VlSceneManager.GetControllerCount(VlSceneLayer.Overlay), _closed));
    }

    [Fact]
    public void WithoutATimeTheNoticeShowsTwoSecondsItsKeysText()
    {
        using var texts = new MessageTextScope(new Dictionary<string, string> { ["PROFILE_SAVED"] = "Profile saved" });
        var notice = OpenNotice(new Parameter("", "PROFILE_SAVED", 0f));

        Assert.Equal("Profile saved", notice.PrefabScript!.Message!.text);
        // A time of 0 falls back to two seconds: still there at 1.9 s, closed by 2.1 s plus the
        // clip.
        Host.StepSeconds(1.9 - ClipSeconds);
        Assert.Equal(1, VlSceneManager.GetControllerCount(VlSceneLayer.Overlay));
        Host.StepSeconds(0.2 + ClipSeconds);
        Assert.Equal(1, _closed);
        Assert.Null(VlDataManager.GetData<Parameter?>(Key.Init, null));
    }

    [Fact]
    public void TheCloseButtonEndsTheNoticeEarly()
    {
        var notice = OpenNotice(new Parameter("Tap to dismiss", "", 5f));

        // Tapped about 0.3 s after opening, far short of five seconds, so the close comes from the
        // button and not from the timer.
        Tap(notice.PrefabObj!, "Bar/BtnClose");

        Assert.Equal(1, _closed);
    }

    private MessageOverlayController OpenNotice(Parameter parameter)
    {
        VlDataManager.SetData(Key.Init, parameter);
        var notice = new MessageOverlayController();
        Open(notice, _ => _closed++, VlSceneLayer.Overlay);
        return notice;
    }
}
