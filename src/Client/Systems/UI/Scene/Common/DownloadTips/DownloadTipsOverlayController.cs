using Quorin.Engine;
using Velloran.Quorin.Addressable;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The tips carousel of a download: one item per tip number of the server settings, their pictures
/// owned by the overlay's loader. A picture that fails to load closes the whole carousel.
/// </summary>
public sealed class DownloadTipsOverlayController : OverlayPrefabController<DownloadTipsOverlay>
{
    private AssetLoader? _loader;
    private bool _isClose;

    public enum Key
    {
        Init = 0,
    }

    /// <summary>The carousel's parameter; it has no fields.</summary>
    public sealed class Parameter;

    public override string Name => DownloadTipsOverlay.TemplateName;

    /// <summary>Tip pictures are still loading.</summary>
    public bool IsLoading => _loader?.Loading ?? false;

    /// <summary>Closes the carousel when a picture did not load.</summary>
    public void OnTipsImageResult(bool result)
    {
        if (!result) Close();
    }

    /// <summary>Closes once; a second call does nothing.</summary>
    public override void Close()
    {
        if (_isClose) return;
        _isClose = true;
        // A picture can fail while the carousel is still being built, before the overlay is shown on its layer.
        if (IsActive) base.Close();
        else _ = CloseInNextFrame();
    }

    /// <summary>The carousel's per-move callback; nothing follows a move.</summary>
    public void SwipeCallback(int index, int center, IVlListItemController? controller, IVlListItemController? centerController)
    {
    }

    protected override void Initialize()
    {
        _loader?.Dispose();
        _loader = new AssetLoader(PrefabObj!);
        var tips = SystemSettings.DownloadTipsIds
            .Select(id => new TipsImageComponentController.Parameter { Id = id, Loader = _loader, Result = OnTipsImageResult })
            .ToList();
        VlDataManager.SetData(TipsImageComponentController.Key.DataList, (IReadOnlyList<TipsImageComponentController.Parameter>)tips);
        if (PrefabScript?.Swipe is not { } swipe) return;
        swipe.SetUpdateFunction(SwipeCallback);
        swipe.Setup<TipsImageComponentController>(tips.Count);
    }

    private async Task CloseInNextFrame()
    {
        await EngineTask.NextFrame();
        base.Close();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }
}
