/*
 * Runs the modal in which the player edits the cosmetics shown before a match. Initialize reads
 * the opener's parameter, prepares the selection component and then wires the buttons, which act
 * on that component. The close button drops the edits, at once or after a confirm dialog, and runs
 * the opener's callback; the save button sends the selection's data and skips that callback. Both
 * go through FadeOut and then Close, and OnDestroy kills the sequence that FadeOut started.
 */
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.CosmeticSetting.CosmeticDefine;

namespace Velloran.Quorin.CosmeticSetting;

/// <summary>
/// The pre-match screen setting: the six setting buttons switch the selection's lists; close asks
/// before it drops changes; save and close sends the setting and closes without waiting.
/// </summary>
public sealed partial class PrematchScreenSettingModalController : ModalPrefabController<PrematchScreenSettingModal>
{
    public const int PROFILE_BADGE_MAX = 3;

    /// <summary>The close clip's state.</summary>
    public const string EndState = "end";

    /// <summary>
    /// The opener stores a Parameter under Init before it opens this modal, since Initialize reads
    /// it there; with nothing stored the parameter is null and no callback runs.
    /// </summary>
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; init; }

        /// <summary>Runs when the modal closes without saving.</summary>
        public Action? CloseCallback { get; init; }
    }

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private Parameter? _param;

    public override string Name => PrematchScreenSettingModal.TemplateName;

    public CosmeticItemSelectController? Selection => PrefabScript?._cosmeticItemSelectController;

    /// <summary>The save's request: the five cosmetic fields of the setting, nothing else.</summary>
    public static UserStatusRequestGroup.Parameter SaveParameter(UserCosmeticData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The badge ids are spread into a new collection, so later edits of the selection's list
        // do not reach a request already built.
        return new UserStatusRequestGroup.Parameter
        {
            RequestBf = (int)Api.Main.Shared.UserStatusRequest.RequestFlg.UpdateStatus,
            ProfileBgId = data.ProfileBgId,
            ProfileQuorinFrameId = data.ProfileQuorinFrameId,
            ProfileQuorinFrameBgId = data.ProfileQuorinFrameBgId,
            ProfileBannerId = data.ProfileBannerId,
            ProfileBadgeIds = [.. data.ProfileBadgeId],
        };
    }

    protected override void Initialize()
    {
        LoadData();
        InitSetting();
        RegisterButtons();
    }

    /// <summary>Reads the opener's parameter; it stays in the registry.</summary>
    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void InitSetting() => Selection?.Init();

    /// <summary>
    /// Needs the selection component, since six of the listeners call into it; the badge buttons
    /// share one handler and differ in the badge number they pass.
    /// </summary>
    private void RegisterButtons()
    {
        if (PrefabScript is not { } view || view._cosmeticItemSelectController is not { } selection) return;
        UIUtil.AddClickListenerForvlButton(view.Badge01SelectButton, () => selection.OnPushPreviewBadgeButton(BadgeNumber.Badge01));
        UIUtil.AddClickListenerForvlButton(view.Badge02SelectButton, () => selection.OnPushPreviewBadgeButton(BadgeNumber.Badge02));
        UIUtil.AddClickListenerForvlButton(view.Badge03SelectButton, () => selection.OnPushPreviewBadgeButton(BadgeNumber.Badge03));
        UIUtil.AddClickListenerForvlButton(view.BgSelectButton, selection.OnPusPreviewhBgButton);
        UIUtil.AddClickListenerForvlButton(view.FrameSelectButton, selection.OnPushPreviewFrameButton);
        UIUtil.AddClickListenerForvlButton(view.BannerSelectButton, selection.OnPushPreviewBannerButton);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, OnPushCloseButton);
        UIUtil.AddClickListenerForvlButton(view.SaveAndCloseButton, OnPushSaveAndCloseButton);
    }

    public void OnPushCloseButton()
    {
        // A missing selection yields null, which counts as nothing to lose: only a definite true
        // leads to the question.
        if (Selection?.IsSaveConfirmModal() != true)
        {
            CloseWithoutSaving();
            return;
        }
        // CloseWithoutSaving is handed over as the OK callback only, so the edits stay until the
        // player confirms.
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Type = MessageModalController.ModalType.Confirm,
            Title = vlText.GetTextByKey("COSMETIC_CLOSE_MODAL_TITLE"),
            Message = vlText.GetTextByKey("COSMETIC_CLOSE_MODAL_TEXT"),
            CallBackOK = CloseWithoutSaving,
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    private void CloseWithoutSaving()
    {
        FadeOut();
        _param?.CloseCallback?.Invoke();
        Close();
    }

    public void OnPushSaveAndCloseButton()
    {
        // Without a selection there is nothing to send, and the modal stays open.
        if (Selection is not { } selection) return;
        new APiConnectComponent(isRetry: true).AccessApi(UserStatusRequestGroup.Request, SaveParameter(selection.GetContentCosmeticData()), static _ => { }, null);
        FadeOut();
        Close();
    }

    /// <summary>Plays the close state and fades the dimming blocker out over its length; the modal closes once it has played.</summary>
    private void FadeOut()
    {
        if (PrefabScript?.ModalAnimator is not { } animator || PrefabObj is not { } view) return;
        // Compares the clip's name with the state's, so both must be "end"; a second call during
        // the close clip then starts no second sequence.
        if (animator.GetCurrentClip(0)?.Name == EndState) return;
        animator.PlayInFixedTime(EndState, 0, 0f);
        var length = animator.GetCurrentClip(0)?.Duration ?? 0f;
        // The view is the sequence's target, the same key OnDestroy kills by, so a pending Close
        // cannot fire after the modal is gone.
        Tweens.Sequence().AppendInterval(length).AppendCallback(Close).SetTarget(view);
        ChildList.OfType<ModalBlockerViewController>().FirstOrDefault()?.FadeOut(0f, length);
    }

    protected override void OnDestroy()
    {
        if (PrefabObj is { } view) Tweens.Kill(view);
    }
}
