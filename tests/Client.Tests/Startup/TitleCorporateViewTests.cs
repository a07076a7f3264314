/*
 * Opens the logo screen by hand, once over a finished title and once over a splash held up by a
 * missing message table, and steps the host's clock to see when it lets go. Both tests end at a
 * title whose start button is enabled, with the logo's prefab gone.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Api.Http;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Startup;

/// <summary>The maker's logo before the title: it stays for its time and until the first texts are in, then fades out and enters the title.</summary>
public sealed class TitleCorporateViewTests(LoopbackApiServer api, LoopbackHttpServer login)
    : TitleRoadTest(api, login), IClassFixture<LoopbackApiServer>, IClassFixture<LoopbackHttpServer>
{
    private static TitleCorporateViewController? Corporate => VlSceneManager.Exists ? VlSceneManager.CurrentMainUI as TitleCorporateViewController : null;

    [Fact]
    public void WithTheTextsInTheLogoStaysItsTimeThenFadesOutAndTheTitleIsEnteredAnew()
    {
        LaunchToTitle();
        var title = TitleView;
        var corporate = new TitleCorporateViewController();
        VlSceneManager.OpenMainUI(corporate);
        Host.Step();
        var logo = corporate.PrefabScript!.Logo!;

        // Stops a tenth of a second short of the logo's time, where it must still be opaque and no
        // scene move begun.
        Host.StepSeconds(TitleCorporateViewController.ShowSeconds - 0.1);
        Assert.Same(corporate, Corporate);
        Assert.Equal(1f, logo.Color.A);
        Assert.False(SceneUtil.IsMoveScene);

        // Also stops when the logo is gone, so one that left without fading fails at the next
        // check.
        RunUntil(() => Corporate is null || logo.Color.A < 1f, "the logo's fade");
        Assert.Same(corporate, Corporate);
        // SceneTitle was already open before the logo, so only a different view object proves a
        // new entry.
        RunUntil(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && TitleView is { } again && !ReferenceEquals(again, title) && StartEnabled, "the title entered anew");
        Assert.Null(corporate.PrefabObj);
        Assert.Empty(LogErrors);
    }

    [Fact]
    public void TheLogoStaysWhileTheFirstTextsAreNotInAndEntersTheTitleOnceTheyAre()
    {
        var table = Assets.Files["MasterData/message_m"];
        Assets.Files.Remove("MasterData/message_m");
        Launch();
        RunUntil(() => Dialog is not null && VlSceneManager.CurrentMainUI is TitleSplashViewController, "the start-up error over the splash");
        var corporate = new TitleCorporateViewController();
        VlSceneManager.OpenMainUI(corporate);

        Host.StepSeconds(3);
        Assert.Same(corporate, Corporate);
        Assert.Equal(1f, corporate.PrefabScript!.Logo!.Color.A);
        Assert.False(StartupController.IsLoadMaster);

        // The table has to be back before the tap, because closing the dialog is what loads it
        // again.
        Assets.Files["MasterData/message_m"] = table;
        TapDialogRight();
        RunUntil(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && StartEnabled, "the title");
        Assert.Null(Corporate);
        Assert.Null(corporate.PrefabObj);
    }
}
