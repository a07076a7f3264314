using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The shop scene: its one screen, built from every shop list the transition's request brings.</summary>
public class SceneShop : AbstractMainViewScene
{
    private readonly APiConnectComponent _apiConnect = new(true);

    protected override TransitionApiRequest? MidpointRequest => new() { func = CallApiRequest };

    protected override List<IVlPrefabController> CreateMainPrefabList() => [new ShopViewController()];

    /// <summary>Every shop's purchase and exchange lists.</summary>
    public async Task<bool> CallApiRequest()
    {
        var done = new TaskCompletionSource<bool>();
        _apiConnect.AccessApi(ShopRequestGroup.Request, new ShopRequestGroup.Parameter
        {
            ShopId = 0,
            RequestBf = (int)(ShopRequest.RequestFlg.ShopPurchaseList | ShopRequest.RequestFlg.ShopExchangeList),
        }, _ => done.TrySetResult(true), _ => done.TrySetResult(false));
        return await done.Task;
    }
}
