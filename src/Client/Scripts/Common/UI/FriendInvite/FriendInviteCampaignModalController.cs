/*
 * Fills the campaign pop-up from the invite master data and wires its buttons. Initialize creates
 * an asset loader tied to the view, attaches the listeners and then binds the text and picture;
 * OnDestroy releases the loader and notifies the owner through Closed.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>The pop-up announcing a running invitation campaign with its picture and time left; its button leads to the invitation modal.</summary>
public sealed class FriendInviteCampaignModalController : ModalPrefabController<FriendInviteCampaignModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter;

    private AssetLoader? _loader;
    private Parameter? _param;

    public override string Name => FriendInviteCampaignModal.TemplateName;

    /// <summary>Runs when the pop-up has closed.</summary>
    public Action? Closed { get; set; }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        _loader = new AssetLoader(view.SceneObject);
        UIUtil.AddClickListenerForvlButton(view._closeButton, Close);
        // Closes this pop-up before opening the invitation modal, so the two are requested in that
        // order.
        UIUtil.AddClickListenerForvlButton(view._okButton, () =>
        {
            Close();
            FriendInviteModalController.Open();
        });
        // Without a campaign the text and picture stay unset, but the buttons are already wired,
        // so the pop-up can still be closed.
        if (MasterDataManager.GetInviteMaster() is not { } campaign) return;
        // Computed once from the current UTC time, so the text does not count down while the
        // pop-up is open.
        view._expiresText?.SetText(vlText.GetTextByKeyFormat("FRIEND_INVITE_CAMPAIGN_EXPIRES_DATE_TEXT", UIUtil.ToTimeSpanFloorUnit(campaign.CloseDateTime - VlUtil.UtcNowDateTime)) ?? "");
        AssetLoaderUtil.BindImage(ResourceLoadUtil.LoadInviteCampaignImage(_loader, campaign.InviteId), view._rewardImage);
    }

    /// <summary>
    /// Closed is invoked last, after the parameter and loader are gone. The loader may be null when
    /// Initialize found no view.
    /// </summary>
    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
        Closed?.Invoke();
    }
}
