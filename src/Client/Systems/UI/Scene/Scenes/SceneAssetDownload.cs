using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The asset download scene, on its own engine scene "AssetsDownloadScene": no main view, only the
/// download of the required bundles after an asset request and the particle shaders' load, then the home
/// scene, or the title scene when the download did not complete or the shaders did not load.
/// </summary>
public class SceneAssetDownload : AbstractMainViewScene
{
    public const string BgmName = "bgm_001";

    public override string EngineSceneName => GameEngineScenes.AssetsDownload;

    /// <summary>Opens the touch effect overlay, drops all API work, plays the scene's music and starts the download.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (SoundManager.Exists) SoundManager.Ins.PlayBgm(BgmName, 1f, forceRelay: false, loop: true);
        StartDownload();
    }

    public void StartDownload()
    {
        var setting = SystemSettings.IsLargeSizeDownloadTips == 1 ? (int)AssetDownloader.SettingBit.LargeSizeTipsView : 0;
        new AssetDownloadComponent().DownloadAndAssetAPI(AssetRequest.DownloadTypeBit.Required, null, OnFinished, setting);
    }

    protected override List<IVlPrefabController> CreateMainPrefabList() => [];

    /// <summary>After a download that completed, the particle shaders are loaded before the move home.</summary>
    private static void OnFinished(bool result)
    {
        if (result) ParticleShaderLoad.Run(MoveTo);
        else MoveTo(false);
    }

    private static void MoveTo(bool home) => SceneUtil.MoveScene(SceneFactory.Create(home ? SceneKey.HomeArena : SceneKey.Title)!);
}
