using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>Asks whether a team member may be used as charge material: Yes goes on and closes, No closes.</summary>
public sealed class QuorinChargeInDeckConfirmModalController : ModalPrefabController<QuorinChargeInDeckConfirmModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Action? OkCallback { get; init; }
    }

    private Parameter? _param;

    public override string Name => QuorinChargeInDeckConfirmModal.TemplateName;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.YesButton, () =>
        {
            _param?.OkCallback?.Invoke();
            Close();
        });
        UIUtil.AddClickListenerForvlButton(PrefabScript?.NoButton, Close);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
