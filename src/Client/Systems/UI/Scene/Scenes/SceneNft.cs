using Velloran.Quorin.Api.Main;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The NFT scene: the collection screen, with the player's NFT boxes and capsules asked for at the move's midpoint.</summary>
public class SceneNft : AbstractMainViewScene
{
    private NftViewController? nftViewController;

    protected override TransitionApiRequest? MidpointRequest => new()
    {
        apiRequest = TreasureChestRequestGroup.Request,
        apiParameter = new TreasureChestRequestGroup.Parameter { RequestBf = (int)Api.Main.Shared.TreasureChestRequest.RequestFlg.GetNftChestList },
    };

    protected override List<IVlPrefabController> CreateMainPrefabList()
    {
        VlDataManager.SetData(NftViewController.Key.Init, new NftViewController.Parameter());
        nftViewController = new NftViewController();
        return [nftViewController];
    }
}
