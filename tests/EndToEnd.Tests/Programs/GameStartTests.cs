using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.Programs;

/// <summary>
/// The game started as the desktop program starts it, on the headless engine, against the
/// development server: once it stands on the title, every seam the subsystems leave for the code
/// that starts the game holds the game's own implementation.
/// </summary>
public sealed class GameStartTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-game-start-" + Guid.NewGuid().ToString("N"));

    private static string BuiltIn => Path.Combine(AppContext.BaseDirectory, "SampleContent");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public async Task TheStartInstallsTheGamesOwnServicesAndKeepsTheChosenServers()
    {
        await using var server = await DevServerHost.StartAsync(new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = BuiltIn });
        StartToTitle(server.Address);
    }

    private void StartToTitle(Uri servers)
    {
        using var host = new EngineHost(new HeadlessBackend(realClock: true));
        using var scope = new GameStartScope(Path.Combine(_folder, "game"), BuiltIn);
        // Services other than the game's own before the start, which must install the game's.
        GameServices.Install(GameServices.Current with { Scenes = new NoSceneServices(), ErrorDialogs = null, MessageText = static key => key });
        EngineLog.Sink = null;
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(servers)));

        DesktopStart.Start(host);
        for (var frame = 0; frame < 3000 && !(VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene); frame++)
        {
            host.RunFrame();
            Thread.Sleep(2);
        }

        Assert.IsType<SceneTitle>(VlSceneManager.CurrentScene);
        // The boot scene's attribution start does not replace the servers the program chose with the live ones.
        Assert.Equal(ServerType.Develop, ApiServer.Server!.SelectServer);
        Assert.Equal(servers.Port, ApiSettings.m_LoginServerNwSettings.Port);
        Assert.True(SystemSettings.IsPreApiConf);

        // Every service of the installed root is the game's own implementation.
        var own = new GameServices();
        Assert.All(typeof(GameServices).GetProperties(), service =>
        {
            var (expected, installed) = (service.GetValue(own), service.GetValue(GameServices.Current));
            if (expected is Delegate) Assert.Equal(expected, installed);
            else Assert.IsType(expected!.GetType(), installed);
        });
        Assert.IsType<GameApiServices>(ApiSettings.Services);
        Assert.IsType<UIErrorPolicy>(ApiSettings.ErrorPolicy);
        Assert.IsType<GameSceneServices>(SceneServices.Current);
        Assert.IsType<MessageModalErrorDialogs>(UIErrorModal.Dialogs);
        Assert.IsType<GameUIServices>(UIServices.Current);
        Assert.IsType<ApiSettings>(VlDataManager.GetData<ApiSettings?>(VlApiDataKey.Setting, null));
        Assert.IsType<UISetting>(VlDataManager.GetData<UISetting?>(VlUIDataKey.Setting, null));
        Assert.IsType<UIHistory>(VlDataManager.GetData<UIHistory?>(VlUIDataKey.History, null));
        Assert.IsType<BattleGameApi>(BattleLogicManager.Services.GameApi);
        Assert.NotNull(BattleLogicManager.Services.CreateHubClient);
        Assert.NotNull(BattleLogicManager.Services.AttachLocalServer);
        Assert.NotNull(BattleLogicManager.Ins);

        // The message texts: the keys read as the built content's table has them, in the language in use.
        var row = MessageDictionary.GetMessageRecord("TITLE_TAP_TO_START")!;
        Assert.Contains(MessageKeyText.Lookup("TITLE_TAP_TO_START"), new[] { row.TextEn, row.TextJp });
        Assert.Equal(MessageKeyText.Lookup("TITLE_TAP_TO_START"), vlText.GetTextByKey("TITLE_TAP_TO_START"));

        // The asset sources: the built-in folder's location list answers the built content's addresses.
        Assert.Equal(BuiltIn, AssetSystem.BuiltInFolder);
        Assert.NotEmpty(AssetSystem.Locate("UI/TitleBg/titlebg_1001", typeof(Sprite)));
        Assert.NotNull(ResourceLocationList.GetDefaultResourceLocationMap());
        Assert.True(GameFonts.IsLoaded);
        // The font manager orders the labels' own font: the title refreshed it for the display language.
        Assert.Same(Label.DefaultFont, QuorinFontManager.Ins._baseFontAsset);
        Assert.NotEmpty(Label.DefaultFont!.Fallbacks);

        // The blur behind the dialogs: the UI camera's, made at the start.
        var blur = WorldCameraBlur.Instance!.Cameras["UICamera"];
        Assert.NotNull(blur.BlurCameraComponent);

        // The engine's reports reach the game log, marked as the engine's.
        EngineLog.Error("a report of the engine");
        Assert.Contains("engine: a report of the engine", File.ReadAllText(Debug.LogFilePath), StringComparison.Ordinal);
    }
}
