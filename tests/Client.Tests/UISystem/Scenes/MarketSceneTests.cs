using Quorin.Client.Tests.Api;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>The market scene: entered without a request, it drops the calls still running and shows nothing but the touch effect.</summary>
public sealed class MarketSceneTests : ScenesTest
{
    [Fact]
    public void TheMoveSendsNoRequestAndEndsOnAnEmptySceneWithTheTouchEffect()
    {
        Enter(new TraceScene("Home", Note));
        var calls = Api.Calls;
        // A call the home still has running.
        Host.Engine.Invoke(() => VlApiManager.AddWorker(new GroupOnlyWorker(null)));

        Enter(SceneFactory.Create(SceneKey.Market)!);

        Assert.Equal(calls, Api.Calls);
        var market = Assert.IsType<SceneMarket>(VlSceneManager.CurrentScene);
        Assert.Empty(market.MainPrefabList);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.MainUI));
        Assert.NotNull(VlSceneManager.GetController<TouchEffectOverlayController>(VlSceneLayer.Overlay, false));
        Assert.True(market.CanFinishTransition());
        Host.Engine.Invoke(() => Assert.Empty(VlApiManager.CurrentWorkers));
    }
}
