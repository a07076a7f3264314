using Quorin.Client.Tests.Api;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.HomeMenu;

/// <summary>The home's modals on the headless engine's game canvas, calling the loopback game server.</summary>
public abstract class HomeModalTest : ApiTest, IClassFixture<LoopbackApiServer>
{
    protected HomeModalTest(LoopbackApiServer server)
        : base(server)
    {
        foreach (var (type, handler) in GameResponseHandlers.Create()) Handlers[type] = handler;
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        SceneCanvasTemplate.Instantiate();
        Host.Step();
    }

    /// <summary>The requests of a type the server received, in order.</summary>
    protected List<T> Received<T>() => [.. Server.Calls.SelectMany(call => call.Request.ReqList!).OfType<T>()];

    protected void Do(Action action) => Host.Engine.Invoke(action);

    /// <summary>Opens the modal through <paramref name="open"/> and runs frames until <paramref name="ready"/> holds.</summary>
    protected void OpenAndWait(Action open, Func<bool> ready)
    {
        Do(open);
        RunUntil(ready);
    }

    protected static T? Open<T>() where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);
}
