using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Api.Http;
using Quorin.Engine;
using Systems.Api.Server;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Startup;

/// <summary>A start-up that cannot go on ends with a dialog that says so instead of leaving the player at a splash that never ends.</summary>
public sealed class StartupFailureTests(LoopbackApiServer api, LoopbackHttpServer login)
    : TitleRoadTest(api, login), IClassFixture<LoopbackApiServer>, IClassFixture<LoopbackHttpServer>
{
    // Mended: a message table that did not load left the splash waiting for good, with nothing shown.
    [Fact]
    public void AMessageTableThatDoesNotLoadIsToldInTheStandInTextsAndItsCloseLoadsItAgain()
    {
        var table = Assets.Files["MasterData/message_m"];
        Assets.Files.Remove("MasterData/message_m");

        Launch();
        RunUntil(() => Dialog is not null, "the start-up error");

        Assert.Equal(("Start-up error", "The game's texts could not be loaded.\nClose this message to try again."),
            (Dialog!.PrefabScript!.Title!.text, Dialog.PrefabScript.Message!.text));
        RunUntil(() => VlSceneManager.CurrentMainUI is TitleSplashViewController, "the splash");
        Host.StepSeconds(3);
        Assert.IsType<TitleSplashViewController>(VlSceneManager.CurrentMainUI);
        Assert.NotNull(Dialog);
        Assert.False(StartupController.IsLoadMaster);

        Assets.Files["MasterData/message_m"] = table;
        TapDialogRight();
        RunUntil(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && StartEnabled, "the title");
        Assert.True(StartupController.IsLoadMaster);
    }

    // Mended: boot waited without end for a server environment with somewhere to call.
    [Fact]
    public void AnEnvironmentWithoutAGameServerEndsBootWithTheDialogWhoseCloseQuits()
    {
        ApiServer.SetServer(new Server());

        Launch();
        RunUntil(() => Dialog is not null, "the start-up error");

        Assert.True(Host.Backend.NowTicks >= TimeSpan.FromSeconds(StartupController.EnvironmentWait.TotalSeconds).Ticks);
        Assert.Equal("No game server is set up.\nThe game will close.", Dialog!.PrefabScript!.Message!.text);
        Assert.Empty(Game.Calls);
        Assert.Null(VlSceneManager.CurrentScene);
        Host.Input.PointerDown(Quorin.Client.Tests.UISystem.UITestScreen.Centre(Dialog.PrefabScript.ButtonRight!));
        Host.Step();
        Host.Input.PointerUp();
        Assert.True(Host.StepUntil(() => !Host.Engine.IsRunning || Application.IsQuitRequested, 60) || !Host.Engine.IsRunning);
        Assert.Empty(Game.Calls);
    }
}
