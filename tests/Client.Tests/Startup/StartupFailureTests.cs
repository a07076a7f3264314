using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Api.Http;
using Quorin.Engine;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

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

        Assert.Equal(("Start-up error", "The game's texts could not be loaded.\nClose this message to try again.", "OK"),
            (Dialog!.PrefabScript!.Title!.text, Dialog.PrefabScript.Message!.text, ButtonText(Dialog)));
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

    // Mended: with the table's file gone for good, "Close this message to try again." came back after every close.
    [Fact]
    public void AMessageTableThatFailsItsRetryAsWellSaysItCannotBeMendedAndTheCloseQuits()
    {
        Assets.Files.Remove("MasterData/message_m");

        Launch();
        RunUntil(() => Dialog is not null, "the start-up error");
        TapDialogRight();
        RunUntil(() => Dialog is { } again && again.PrefabScript!.Message!.text.Contains("still", StringComparison.Ordinal), "the second start-up error");

        Assert.Equal(("Start-up error", "The game's texts still could not be loaded: its files are damaged, and the game cannot mend them.\nInstall the game again. The game will close."),
            (Dialog!.PrefabScript!.Title!.text, Dialog.PrefabScript.Message!.text));
        Assert.Equal(1, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        Tap(Dialog.PrefabScript.ButtonRight);
        Assert.True(Host.StepUntil(() => !Host.Engine.IsRunning || Application.IsQuitRequested, 60) || !Host.Engine.IsRunning);
    }

    // Mended: the game's own server that did not start left the game calling servers it cannot reach, and
    // a message table read from the same damaged content made each of their dialogs a row of keys.
    [Theory]
    [InlineData(true, "Server start error", "The server's own words: the port is taken.\nLeaving now.", "Fine")]
    [InlineData(false, "Start-up error", "The game's server did not start:\nThe bundle file masterdata.bundle is missing.\nThe game will close.", "OK")]
    public void AServerThatDidNotStartEndsBootAtOnceWithItsReasonAloneAndTheCloseQuits(bool hasTexts, string title, string message, string button)
    {
        if (hasTexts)
        {
            Assets.Put("message_m", Body([
                Row<MessageMaster>(1, ("SearchKey", "STARTUP_ERROR_TITLE"), ("TextEn", "Server start error")),
                Row<MessageMaster>(2, ("SearchKey", "STARTUP_SERVER_START_ERROR"), ("TextEn", "The server's own words: {0}|Leaving now.")),
                Row<MessageMaster>(3, ("SearchKey", "COMMON_BUTTON_OK"), ("TextEn", "Fine"))]));
        }
        else
        {
            Assets.Files.Remove("MasterData/message_m");
        }
        ApiServer.SetServer(new Server());
        Host.Engine.Invoke(() => StartupController.ServerFault = hasTexts ? "the port is taken." : "The bundle file masterdata.bundle is missing.");

        Launch();
        RunUntil(() => Dialog is not null, "the start-up error");
        Assert.True(GameTime < StartupController.EnvironmentWait, $"The dialog came after {Seconds(GameTime)} of the game's clock: boot waited out its {Seconds(StartupController.EnvironmentWait)} wait for a server environment instead of ending at once on the server's fault.");
        // A message table that failed on the same content adds no dialog of its own.
        if (!hasTexts) RunUntil(() => LogErrors.Any(e => e.Contains("The message table could not be loaded", StringComparison.Ordinal)), "the table's failure");
        Host.StepSeconds(1);

        Assert.Equal((title, message, button), (Dialog!.PrefabScript!.Title!.text, Dialog.PrefabScript.Message!.text, ButtonText(Dialog)));
        Assert.Equal(1, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        Assert.Empty(Game.Calls);
        Tap(Dialog.PrefabScript.ButtonRight);
        Assert.True(Host.StepUntil(() => !Host.Engine.IsRunning || Application.IsQuitRequested, 60) || !Host.Engine.IsRunning);
    }

    // Mended: before the player data exists the dialog spoke English to a player who had chosen Japanese.
    [Fact]
    public void APlayerWhoChoseJapaneseReadsTheServersFaultInJapanese()
    {
        Assets.Put("message_m", Body([
            Row<MessageMaster>(1, ("SearchKey", "STARTUP_ERROR_TITLE"), ("TextEn", "Start-up error"), ("TextJp", "起動エラー")),
            Row<MessageMaster>(2, ("SearchKey", "STARTUP_SERVER_START_ERROR"), ("TextEn", "The game's server did not start:|{0}"), ("TextJp", "サーバーを起動できませんでした：|{0}")),
            Row<MessageMaster>(3, ("SearchKey", "COMMON_BUTTON_OK"), ("TextEn", "OK"), ("TextJp", "はい"))]));
        ApiServer.SetServer(new Server());
        Host.Engine.Invoke(() =>
        {
            LocalDataManager.SetInt(LocalDataManager.DATA_KEY.LANGUAGE_TYPE, (int)LanguageModel.LanguageType.Japanese, immediate: true);
            StartupController.ServerFault = "the port is taken.";
        });

        Launch();
        RunUntil(() => Dialog is not null, "the start-up error");

        Assert.Equal(("起動エラー", "サーバーを起動できませんでした：\nthe port is taken.", "はい"), (Dialog!.PrefabScript!.Title!.text, Dialog.PrefabScript.Message!.text, ButtonText(Dialog)));
    }

    /// <summary>How long the game has run, on its own clock.</summary>
    private TimeSpan GameTime => TimeSpan.FromTicks(Host.Backend.NowTicks);

    private static string Seconds(TimeSpan time) => time.TotalSeconds.ToString("0.00 s", System.Globalization.CultureInfo.InvariantCulture);

    private static string ButtonText(MessageModalController dialog) => dialog.PrefabScript!.ButtonRight!.Transform.Find("Text")!.GetComponent<vlText>()!.text;

    // Mended: boot waited without end for a server environment with somewhere to call.
    [Fact]
    public void AnEnvironmentWithoutAGameServerEndsBootWithTheDialogWhoseCloseQuits()
    {
        ApiServer.SetServer(new Server());

        Launch();
        RunUntil(() => Dialog is not null, "the start-up error");

        Assert.True(GameTime >= StartupController.EnvironmentWait, $"The dialog came after {Seconds(GameTime)} of the game's clock, before boot's {Seconds(StartupController.EnvironmentWait)} wait for a server environment with a game server was out.");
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
