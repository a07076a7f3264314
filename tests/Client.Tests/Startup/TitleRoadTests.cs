using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Api.Http;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.Startup;

/// <summary>The road from a fresh start to the home scene, tapped through as a new player would.</summary>
public sealed class TitleRoadTests(LoopbackApiServer api, LoopbackHttpServer login)
    : TitleRoadTest(api, login), IClassFixture<LoopbackApiServer>, IClassFixture<LoopbackHttpServer>
{
    [Fact]
    public void TheBootScenesFramesRunWhileTheContentInstallsAndBootAsksAndLoadsNothingBeforeItHasEnded()
    {
        var install = new TaskCompletionSource();
        Host.Engine.Invoke(() => StartupScene.Launch(install.Task));
        for (var frame = 0; frame < 30; frame++) Host.Step();

        Assert.Empty(Game.Calls);
        Assert.False(StartupController.IsLoadMaster);
        Assert.False(VlSceneManager.Exists && VlSceneManager.CurrentMainUI is TitleSplashViewController);

        install.SetResult();
        RunUntil(() => VlSceneManager.Exists && VlSceneManager.CurrentMainUI is TitleSplashViewController, "the splash");
        Assert.Contains(nameof(Velloran.Quorin.Api.Main.Shared.PreSystemConfRequest), Game.Calls);
    }

    [Fact]
    public void TheBootScenesFirstFrameShowsBeforeBootBeginsEvenWithTheContentInstalled()
    {
        var before = GameServices.Current;
        Host.Engine.Invoke(() => StartupScene.Launch(Task.CompletedTask));
        Host.Step();

        Assert.Same(before, GameServices.Current);
        RunUntil(() => VlSceneManager.Exists && VlSceneManager.CurrentMainUI is TitleSplashViewController, "the splash");
        Assert.NotSame(before, GameServices.Current);
    }

    [Fact]
    public void AFreshInstallBootsShowsTheSplashThenTheTitleAndReachesTheHomeScene()
    {
        StartupState.IsStartedNormally = false;
        Launch();
        RunUntil(() => VlSceneManager.Exists && VlSceneManager.CurrentMainUI is TitleSplashViewController, "the splash");
        // Battles of a game started this way play their opening cutscene.
        Assert.True(StartupState.IsStartedNormally);
        Assert.True(SystemSettings.IsPreApiConf || Game.Calls.Count < 2);
        RunUntil(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && StartEnabled, "the title");
        Assert.True(SystemSettings.IsPreApiConf);
        Assert.Equal(["token", nameof(Velloran.Quorin.Api.Main.Shared.PreSystemConfRequest)], Game.Calls);
        Assert.Equal("Tap to start", TitleRoot!._startButton!.SceneObject.Transform.Find("Text")!.GetComponent<vlText>()!.text);

        TapStart();
        RunUntil(() => VlSceneManager.GetController<LanguageSelectModalController>(VlSceneLayer.Modal, false) is not null, "the language question");
        Assert.False(StartEnabled);
        Assert.Equal(["token", nameof(Velloran.Quorin.Api.Main.Shared.PreSystemConfRequest)], Game.Calls);
        var languages = VlSceneManager.GetController<LanguageSelectModalController>(VlSceneLayer.Modal, false)!;
        Tap(languages.PrefabScript!.Buttons.Single(b => b.Language == LanguageModel.LanguageType.English).Button.SceneObject);
        RunUntil(() => Dialog is not null, "the language confirmation");
        TapDialogRight();

        RunUntil(() => VlSceneManager.GetController<TitleTermsModalController>(VlSceneLayer.Modal, false) is not null, "the terms");
        Assert.Equal((int)LanguageModel.LanguageType.English, GetDataInt(DATA_KEY.LANGUAGE_TYPE));
        Assert.Equal("ID:" + ScriptedGame.UserCode, TitleView!.PrefabScript!.userIdText!.text);
        // The view's own elements are found by name; the start button is the title scene's, not the view's.
        Assert.Same(TitleView.PrefabScript.CopyButton, TitleView.PrefabScript.uiCache.Find<vlButton>("CopyButton"));
        Assert.Null(TitleView.PrefabScript.startBtn);
        var terms = VlSceneManager.GetController<TitleTermsModalController>(VlSceneLayer.Modal, false)!;
        Tap(terms.PrefabScript!.BtnConfirm!.SceneObject);

        RunUntil(() => VlSceneManager.CurrentScene is SceneHomeArena && !SceneUtil.IsMoveScene, "the home scene");
        Assert.Equal(1, GetDataInt(DATA_KEY.ACCEPT_TERMS));
        // The title records class 2 as seen; the home scene adds the class it arrived in (the scripted arena answers none).
        Assert.Equal("2,0", GetDataString(DATA_KEY.HOME_ARENA_RANK));
        Assert.IsType<HomeArenaViewController>(VlSceneManager.CurrentMainUI);
        Assert.False(UIUtil.IsVisibleLoadingOverlay());
        // The boot scene's game manager came along: its curtain is open and the title let its fade complete.
        var game = GameManager.Instance!;
        Assert.True(game.SceneObject.Scene.IsPersistent);
        Assert.Equal(0f, game.Transition!.GetComponent<Quorin.Engine.UI.Image>()!.Color.A);
        Assert.True(game.IsFadeComplete);
        // The device token is made on another thread and looked for once a second, so its registration
        // comes once it is made, at no fixed place among the other calls.
        const string deviceToken = nameof(Velloran.Quorin.Api.Main.Shared.RegisterDeviceTokenRequest);
        RunUntil(() => Game.Calls.Contains(deviceToken), "the device token's registration");
        Assert.Single(Game.Calls, deviceToken);
        // The home's start-up queue opens the home guide, read for the first time, which records it.
        RunUntil(() => Game.Calls.Contains(nameof(Velloran.Quorin.Api.Main.Shared.TutorialRequest)), "the home guide's record");
        // The home starts the chat, whose polls run beside the other calls.
        const string chatPoll = nameof(Velloran.Quorin.Api.Main.Shared.ChatLogRequest);
        Assert.Contains(chatPoll, Game.Calls);
        Assert.Equal(
            ["token", "PreSystemConfRequest", "token", "LoginRequest", "ShopRequest", "HomeRequest", "ShopRequest", "TutorialRequest"],
            Game.Calls.Where(call => call != deviceToken && call != chatPoll).Select(call => call == nameof(Velloran.Quorin.Api.Main.Shared.PreSystemConfRequest) ? "PreSystemConfRequest" : call));
        // The product list's answer started the store, which asked its service for the products once.
        Assert.Equal(1, Game.StoreProductQueries);
        Assert.True(PurchaseManager.Ins.IsInitializedStorePurchase);
        // The scripted content holds the master tables alone: the guide's book and the interface sounds' template are not among them.
        Assert.DoesNotContain(LogErrors, line => !line.Contains(ResourceLoadUtil.Address.TutorialGuide("en"), StringComparison.Ordinal)
            && !line.Contains(StartupScene.InterfaceSoundsAddress, StringComparison.Ordinal));
    }
}
