using Quorin.Engine.Assets;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The developer test scene's view: dialogs on dialogs, timed overlays, opening and transitioning the
/// main view, the return to the title; on opening it fetches the sound bundles (the "cri" group) and
/// tells the sound manager.
/// </summary>
public sealed class TestViewController : ViewPrefabController<TestView>
{
    public const string SoundGroup = "cri";

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter;

    public override string Name => TestView.TemplateName;

    protected override void Initialize()
    {
        RegisterButtons();
        _ = PrepareAssetsAsync();
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    /// <summary>Fetches the sound group's bundles group by group of shared dependencies, then tells the sound manager; a failure ends it quietly.</summary>
    public static async Task PrepareAssetsAsync()
    {
        try
        {
            await ResourceLocationList.InitializeAsync();
            var locations = AssetSystem.Locate(SoundGroup, typeof(object));
            foreach (var group in locations.GroupBy(static location => location.DependencyHashCode))
            {
                var keys = group.Select(static location => location.PrimaryKey).Distinct(StringComparer.Ordinal).ToList();
                _ = await AssetSystem.GetDownloadSizeAsync(keys);
                var download = AssetSystem.DownloadDependenciesAsync(keys);
                try
                {
                    await download.Task;
                }
                finally
                {
                    download.Release();
                }
            }
            _ = SoundManager.Ins.OnAssetUpdated(AssetRequest.DownloadTypeBit.Required);
        }
#pragma warning disable CA1031 // a developer screen: a failed preparation shows nothing
        catch (Exception failure)
#pragma warning restore CA1031
        {
            Debug.LogWarning("The test scene's sound download ended: " + failure.Message);
        }
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        view.testStopMovieBtn?.SceneObject.SetActive(false);
        MessageDialog.OnClick(view.showModalBtn, TestModalController.Open);
        MessageDialog.OnClick(view.showOverlayBtn, TestOverlayController.Open);
        MessageDialog.OnClick(view.openViewBtn, () => VlSceneManager.OpenMainUI(TitleView()));
        MessageDialog.OnClick(view.transitionViewBtn, () => VlSceneManager.TransitionMainUI(TitleView(), null));
        MessageDialog.OnClick(view.toTitleSceneBtn, UIUtil.ReturnToTitle);
    }

    private static TitleViewController TitleView()
    {
        VlDataManager.SetData(TitleViewController.Key.Init, new TitleViewController.Parameter());
        return new TitleViewController();
    }
}
