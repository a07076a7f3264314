using System.Globalization;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>Tells how many of the player's NFT boxes expire within a day; the home start-up goes on when it is closed.</summary>
public sealed class NftBoxConfirmModalController : ModalPrefabController<NftBoxConfirmModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter;

    private Parameter? _param;

    public override string Name => NftBoxConfirmModal.TemplateName;

    /// <summary>Runs once the notice has gone.</summary>
    public Action? Closed { get; set; }

    public bool HasParameter => _param is not null;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);
    }

    protected override void ShowView() =>
        PrefabScript?.ContentText?.SetText(MessageKeyText.Format("NFT_BOX_EXPIRED_MESSAGE_TEXT",
            UserDataManager.Ins.NftChestList.GetCountFromExpiredWithinOneDay().ToString(CultureInfo.InvariantCulture)));

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        Closed?.Invoke();
    }
}
