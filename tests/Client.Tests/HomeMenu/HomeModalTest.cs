using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem.Lists;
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

    /// <summary>
    /// Moves a recycling list to each share of its scroll range and checks every view it shows there: the one
    /// row controller of the item it shows holds it, and it draws what a fresh view of that row's look drew
    /// (<paramref name="freshLook"/>); no more rows hold a view than the list has views.
    /// </summary>
    protected void CheckRecycledRows<TRow>(VlScrollViewBase scroll, IReadOnlyList<TRow> rows, Func<TRow, SceneObject?> viewOf, Func<TRow, string> freshLook, params float[] shares)
        where TRow : class
    {
        var end = scroll.itemTotalSize - scroll.ViewSpace.Rect.Height;
        foreach (var share in shares)
        {
            Do(() => scroll.ScrollSpace.AnchoredPosition = new System.Numerics.Vector2(0f, end * share));
            Host.StepSeconds(0.3);
            var shown = scroll.infiniteScroll!.ItemList.Where(entry => entry.rTransForm.SceneObject.ActiveSelf).ToList();
            Assert.True(shown.Count >= 3, $"{rows.Count} rows at {share:P0} of the list: {shown.Count} shown.");
            foreach (var entry in shown)
            {
                var row = Assert.Single(rows, r => ReferenceEquals(viewOf(r), entry.rTransForm.SceneObject));
                Assert.Same(rows[entry.listIndex], row);
                Assert.Equal(freshLook(row), ViewLook.Of(entry.rTransForm.SceneObject));
            }
            Assert.True(rows.Count(r => viewOf(r) is not null) <= scroll.ScrollSpace.ChildCount, $"{rows.Count} rows at {share:P0} of the list: more rows than views hold one.");
        }
    }
}
