using Quorin.Engine;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The rarity-up choice of a weapon or charm, beside the button that opened it. The rarity update is
/// offered only with its callback; its badge shows when the stored preview picks the item up. The close
/// button fades the pop-up out, removes it and runs the third callback.
/// </summary>
public sealed class RarityUpConfirmationComponentController : ComponentPrefabController<RarityUpConfirmationComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Transform? Pivot { get; init; }

        public Action? ButtonClickCallback1 { get; init; }

        public Action? ButtonClickCallback2 { get; init; }

        public Action? ButtonClickCallback3 { get; init; }

        public bool CharmRarityUpView { get; init; }

        public bool WeaponRarityUpView { get; init; }
    }

    private Parameter? _param;

    public override string Name => RarityUpConfirmationComponent.TemplateName;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view || _param is not { } param) return;
        if (param.Pivot is { } pivot && PrefabObj != null) PrefabObj.Transform.Position = pivot.Position;
        UIUtil.AddClickListenerForvlButton(view.RarityUpButton, () => param.ButtonClickCallback1?.Invoke());
        view.RarityUpdateButton?.SceneObject.SetActive(param.ButtonClickCallback2 is not null);
        UIUtil.AddClickListenerForvlButton(view.RarityUpdateButton, () => param.ButtonClickCallback2?.Invoke());
        var preview = UserDataManager.Ins.RarityUpView;
        var pickup = param.CharmRarityUpView ? preview.GetCharmRarityUpView?.PickupFlg : preview.GetWeaponRarityUpView?.PickupFlg;
        view.PickupBadge?.SetActive(pickup > 0);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, () =>
        {
            Close();
            param.ButtonClickCallback3?.Invoke();
        });
    }

    protected override void ShowView()
    {
    }

    /// <summary>Fades the pop-up out and removes it.</summary>
    public void Close()
    {
        if (PrefabScript?.GetComponent<global::Quorin.Engine.Animation.ViewAnimator>() is { } animator)
        {
            UIUtil.PlayOnComplete(animator, DeckLook.FadeOutState, () => Destroy(false));
            return;
        }
        Destroy(false);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
