using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using VlPkg.Api;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>The game-mode scenes' requests at their transition's midpoint, awaited, and their shared failure rule.</summary>
public static class MidpointApi
{
    /// <summary>The item request's flag of the item list.</summary>
    private const int ItemListRequest = 1;

    /// <summary>Sends the request through <paramref name="connect"/>; true once it succeeded, false once it failed (after <paramref name="onFailure"/>).</summary>
    public static Task<bool> Send(APiConnectComponent connect, IVlApiRequestGroup group, object param, Action<IVlCallback>? onFailure)
    {
        ArgumentNullException.ThrowIfNull(connect);
        var done = new TaskCompletionSource<bool>();
        connect.AccessApi(group, param, _ => done.TrySetResult(true), cb =>
        {
            done.TrySetResult(false);
            onFailure?.Invoke(cb);
        });
        return done.Task;
    }

    /// <summary>Fetches the home data, with no failure rule of its own.</summary>
    public static Task<bool> RefreshHome(APiConnectComponent connect) => Send(connect, HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), null);

    /// <summary>Fetches the item list, with no failure rule of its own.</summary>
    public static Task<bool> RefreshItemList(APiConnectComponent connect) =>
        Send(connect, ItemRequestGroup.Request, new ItemRequestGroup.Parameter { RequestBf = ItemListRequest }, null);

    /// <summary>A silent refusal moves home; every other failure is the API client's to show.</summary>
    public static void HomeOnSilentError(IVlCallback cb)
    {
        ArgumentNullException.ThrowIfNull(cb);
        if (cb.GetMainData(VlApiStatusCode.OK) == VlApiStatusCode.SilentError) SceneFactory.MoveScene(SceneKey.HomeArena);
    }
}
