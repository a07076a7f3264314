/*
 * Reads the picks and the answer callback left under Key.Init, loads the figures into the view's
 * places and passes a tap on either button to the callback. The opener must store the parameter
 * before it opens the modal, and it also closes the modal: neither button does so here. The loader
 * lives from Initialize to OnDestroy.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>Asks whether to start with the picks: OK answers true, cancel false; the opener closes it.</summary>
public sealed class QuorinSelectConfirmModalController : ModalPrefabController<QuorinSelectConfirmModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel[] UnitModels { get; init; } = [];

        public Action<bool>? OnResult { get; init; }
    }

    private Parameter? _param;
    private AssetLoader? _loader;

    public override string Name => QuorinSelectConfirmModal.TemplateName;

    /// <summary>
    /// Closing by gesture is off, as it is for outside touches and the back key, so that the
    /// question is answered by a button.
    /// </summary>
    public override bool IsCloseable => false;

    public override bool CloseOnOutsideTouch => false;

    /// <summary>The back key does not close it.</summary>
    public override void OnBackButton()
    {
    }

    /// <summary>Closes it even though the framework's gestures cannot.</summary>
    public override void Close() => VlPkg.UISystem.VlSceneManager.CloseController(this, false);

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _loader = new AssetLoader();
        if (PrefabScript is not { } view) return;
        // The shorter of the two arrays ends the loop; with no parameter the comparison with null
        // is false and no figure is loaded.
        for (var i = 0; i < _param?.UnitModels.Length && i < view.QuorinPos.Length; i++)
        {
            _param.UnitModels[i].LoadOutGameUnit(_loader, view.QuorinPos[i].Transform, null, ignoreMaster: false, viewEffect: false);
        }
        UIUtil.AddClickListenerForvlButton(view.CancelButton, () => _param?.OnResult?.Invoke(false));
        UIUtil.AddClickListenerForvlButton(view.OkButton, () => _param?.OnResult?.Invoke(true));
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }
}
