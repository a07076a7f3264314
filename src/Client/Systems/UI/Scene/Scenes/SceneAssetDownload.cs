namespace Velloran.Quorin.UISystem;

/// <summary>The asset download scene, on its own engine scene "AssetsDownloadScene".</summary>
public class SceneAssetDownload : AbstractMainViewScene
{
    public override string EngineSceneName => "AssetsDownloadScene";
}
