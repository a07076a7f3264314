/*
 * Connects the submenu's buttons to the screens they open and keeps its badges current. The opener
 * stores a Parameter under Key.Init; Initialize reads it, attaches the handlers and sets the first
 * state. Badge conditions are read from UserDataManager at each call, so the static ones work with
 * no submenu open, and UpdateBadge must run again after the data changes. Modals opened from here
 * report back through callbacks that refresh the badges or the parent view. The submenu does not
 * close itself but asks its opener through CloseButtonCallback.
 */
using AttributionSetting;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The panel of secondary entries behind the header's menu button: each opens its screen as a modal.
/// It also answers, without being open, which new-content badges the menu button shows.
/// </summary>
public sealed class SubmenuComponentController : ComponentPrefabController<SubmenuComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>Asks the opener to close (destroy) the submenu.</summary>
        public Action? CloseButtonCallback { get; set; }

        /// <summary>Runs after each badge refresh so the opener can refresh its menu badge.</summary>
        public Action? UpdateBadgeCallback { get; set; }

        public IViewPrefabController? ParentController { get; set; }
    }

    /// <summary>
    /// The empty default is also the fallback in Initialize, so the field is usable when no
    /// parameter was stored; its members may still be null, hence the null checks on use.
    /// </summary>
    private Parameter _param = new();
    /// <summary>
    /// Whether the account was linked at the last check. WalletButtonClose compares against it to
    /// tell a new link from an existing one.
    /// </summary>
    private bool isLoginAuth;

    public override string Name => SubmenuComponent.TemplateName;

    /// <summary>Set by the opener before the view is set up: show the replay badge.</summary>
    public bool BattleTvBadgeState { get; set; }

    /// <summary>Any notice, gift or account-link badge.</summary>
    public static bool HasBadge() => HasNewsBadge || HasPresentBadge || HasLinkBadge;

    /// <summary>Gifts wait: the box's count, which the home answer brings without the box's list.</summary>
    public static bool HasPresentBadge => UserDataManager.Ins.PresentBoxList.Count > 0;

    public static bool HasAchievmentBadge => UserDataManager.Ins.AchievementInfoList.IsShowNotificationBadge();

    /// <summary>
    /// True while at least one notice is unread.
    /// </summary>
    private static bool HasNewsBadge => !UserDataManager.Ins.InformationList.IsReadFlgAll();

    private static bool HasLinkBadge => !UserDataManager.Ins.Status.IsLoginAuth;

    protected override void Initialize()
    {
        // Must come before SetupView, whose badge refresh already calls UpdateBadgeCallback from
        // this parameter.
        _param = VlDataManager.GetData(Key.Init, _param);
        RegisterButtons();
        SetupView();
    }

    /// <summary>
    /// Left empty because Initialize has already put the view into its first state.
    /// </summary>
    protected override void ShowView()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    /// <summary>
    /// Sets the badges from the current user data and tells the opener. The replay badge is left
    /// out, as it depends on BattleTvBadgeState and not on user data.
    /// </summary>
    public void UpdateBadge()
    {
        if (PrefabScript is not { } view) return;
        view.NewsBadgeIcon.SetActiveSafe(HasNewsBadge);
        view.PresentBadgeIcon.SetActiveSafe(HasPresentBadge);
        view.LinkBadgeIcon.SetActiveSafe(HasLinkBadge);
        // These seven entries have no badge condition, so their badges are kept off.
        foreach (var hidden in new[] { view.SettingBadgeIcon, view.LoginbonusBadgeIcon, view.FriendBadgeIcon, view.ItemBadgeIcon, view.HelpBadgeIcon, view.ContactBadgeIcon, view.PersonalBadgeIcon })
        {
            hidden.SetActiveSafe(false);
        }
        _param.UpdateBadgeCallback?.Invoke();
        view.AchievementBadgeIcon.SetActiveSafe(HasAchievmentBadge);
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        // Exactly one of the next two entries shows: the play guide for the language key "jp", the
        // exchange for any other key.
        var japanese = UserDataManager.Ins.Language.LanguageKey == "jp";
        view.PlayGuideButton.SetActive(japanese);
        view.ExchangeButton.SetActive(!japanese);
        UIUtil.AddClickListenerForvlButton(view.backBg, () => _param.CloseButtonCallback?.Invoke());
        UIUtil.AddClickListenerForvlButton(view.NewsButton, () => HomeArenaViewController.OpenInformation(0, UpdateBadge));
        UIUtil.AddClickListenerForvlButton(view.SettingButton, OpenSettings);
        UIUtil.AddClickListenerForvlButton(view.PresentButton, OpenPresentBox);
        UIUtil.AddClickListenerForvlButton(view.LinkButton, OpenWalletLink);
        UIUtil.AddClickListenerForvlButton(view.ItemButton, () => Open(ItemListModalController.Key.Init, new ItemListModalController.Parameter(), new ItemListModalController()));
        UIUtil.AddClickListenerForvlButton(view.HelpButton, () => Open(HelpModalController.Key.Init, new HelpModalController.Parameter(), new HelpModalController()));
        UIUtil.AddClickListenerForvlButton(view.ContactButton, () => Open(WebViewModalController.Key.Init,
            new WebViewModalController.Parameter { Url = ApiSettings.GetSupportURL(), TitleKey = "HOME_SUBMENU_CONTACT" }, new WebViewModalController()));
        UIUtil.AddClickListenerForvlButton(view.PersonalButton, () => Open(PersonalDataHandlingController.Key.Init,
            new PersonalDataHandlingController.Parameter { mode = PersonalDataHandlingController.ScreenMode.PersonalDataHandling }, new PersonalDataHandlingController()));
        UIUtil.AddClickListenerForvlButton(view.PlayGuideButton, () => Open(PlayingGuideModalController.Key.Init, new PlayingGuideModalController.Parameter(), new PlayingGuideModalController()));
        // Opens the shop first and then asks the opener to close the submenu, as the achievement
        // and streaming entries also do. Other entries leave the submenu open beneath their modal.
        UIUtil.AddClickListenerForvlButton(view.ExchangeButton, () =>
        {
            ExchangeShopModalController.Open();
            _param.CloseButtonCallback?.Invoke();
        });
        UIUtil.AddClickListenerForvlButton(view.AchievementButton, () =>
        {
            // RefreshParent may run after the submenu has closed. It uses just _param, which is
            // not cleared, and not this submenu's view.
            Open(AchievementModalController.Key.Init, new AchievementModalController.Parameter(), new AchievementModalController { Closed = RefreshParent });
            _param.CloseButtonCallback?.Invoke();
        });
        UIUtil.AddClickListenerForvlButton(view.LoginbonusButton, () => HomeArenaViewController.OpenLoginBonusList(null));
        UIUtil.AddClickListenerForvlButton(view.ReplayButton, () =>
        {
            Open(BattleReplayListModalController.Key.Init, new BattleReplayListModalController.Parameter(), new BattleReplayListModalController());
            // Both are needed: the flag records that the replays were opened, and the icon is not
            // touched by UpdateBadge.
            BattleTvBadgeState = false;
            view.ReplayBadgeIcon.SetActiveSafe(false);
        });
        UIUtil.AddClickListenerForvlButton(view.FriendInviteButton, FriendInviteModalController.Open);
        UIUtil.AddClickListenerForvlButton(view.StreamingButton, () =>
        {
            StreamingConfirmModalController.Open();
            _param.CloseButtonCallback?.Invoke();
        });
    }

    private void SetupView()
    {
        if (PrefabScript is not { } view) return;
        if (view.FriendButton is { } friend) friend.Interactable = false;
        // Taken at set-up, before the player can open the link page, so that WalletButtonClose
        // knows the earlier state.
        isLoginAuth = UserDataManager.Ins.Status.IsLoginAuth;
        UpdateBadge();
        view.ReplayBadgeIcon.SetActiveSafe(BattleTvBadgeState);
        // The invite entry is disabled only outside review mode and when no invite master exists;
        // in review mode it stays enabled even without one.
        if (!SystemSettings.IsReview && MasterDataManager.GetInviteMaster() is null && view.FriendInviteButton is { } invite) invite.Interactable = false;
    }

    /// <summary>
    /// Stores the parameter before opening, so that the modal can fetch it while it is set up, as
    /// Initialize does here. Passing the key as Enum keeps its type: Init has the value 0 in
    /// several enums, but the boxed values are not equal.
    /// </summary>
    private static void Open(Enum key, object parameter, IVlPrefabController modal)
    {
        VlDataManager.SetData(key, parameter);
        VlSceneManager.OpenModal(modal, null);
    }

    /// <summary>A language change rebuilds every text: the championship scene when opened over a chosen championship, else home.</summary>
    private void OpenSettings() => Open(SettingModalController.Key.Init, new SettingModalController.Parameter
    {
        OpenType = SettingModalController.OpenType.OutGame,
        OnLanguageChanged = () => SceneUtil.MoveScene(SceneFactory.Create(LanguageChangeScene(_param.ParentController))!),
    }, new SettingModalController());

    /// <summary>The scene a language change reloads from the submenu over <paramref name="parent"/>.</summary>
    public static SceneKey LanguageChangeScene(IViewPrefabController? parent) =>
        parent is ChampionshipViewController && ChampionshipManager.Ins.Data is not null ? SceneKey.Championship : SceneKey.HomeArena;

    /// <summary>
    /// The callback refreshes the home view and then the badges, since the number of waiting gifts
    /// may have changed.
    /// </summary>
    private void OpenPresentBox() => PresentBoxModalController.OpenOwnBox(() =>
    {
        RefreshParent();
        UpdateBadge();
    });

    /// <summary>
    /// Acts only when the submenu was opened over the home view; a null parent or another view,
    /// such as the championship, is left as it is.
    /// </summary>
    private void RefreshParent() => (_param.ParentController as HomeArenaViewController)?.UpdateView();

    /// <summary>
    /// The page opens only after the token check succeeds, and its address is built inside the
    /// callback, after that check. On any other status nothing opens.
    /// </summary>
    private void OpenWalletLink() => _ = TokenApiUtil.RefreshTokenIfNeeded(result =>
    {
        if (result.Status != VlApiStatusCode.OK) return;
        Open(WebViewModalController.Key.Init, new WebViewModalController.Parameter
        {
            Url = ApiSettings.GetHttpURL(SystemSettings.MyPageLoginEndpoint, true),
            Title = vlText.GetTextByKey("WALLET_LINK_TITLE"),
            Header = WebviewComponentController.DefaultWebviewHeader,
            CloseCallback = WalletButtonClose,
        }, new WebViewModalController());
    }, false);

    /// <summary>
    /// Runs when the link page closes and finds out whether the player linked the account there. If
    /// it was linked already there is nothing to report; otherwise a token refresh brings the
    /// answer.
    /// </summary>
    private void WalletButtonClose()
    {
        if (isLoginAuth) return;
        _ = TokenApiUtil.RefreshTokenAndResult(result =>
        {
            // A failed request or a data reset ends here, with no message and with badges and
            // isLoginAuth unchanged.
            if (result.Status != VlApiStatusCode.OK || result.IsDataReset) return;
            // Comparing with true sends a missing token to the failure message, together with a
            // token that is not linked.
            if (result.Token?.IsAuth == true)
            {
                AttributionSender.TrackEvent(AttributionTokenID.MyPageLinkage, "");
                UIErrorModal.ShowReturnToTopModal(vlText.GetTextByKey("WALLET_LINK_SUCCESS_TITLE"), vlText.GetTextByKey("WALLET_LINK_SUCCESS_MESSAGE"), null);
            }
            else
            {
                UIUtil.ShowMessageModal("WALLET_LINK_FAILED_TITLE", "WALLET_LINK_FAILED_MESSAGE");
            }
            UpdateBadge();
            // Stored last so that, once the status reads as linked, closing the page again returns
            // at the top and neither tracks nor announces the link twice.
            isLoginAuth = UserDataManager.Ins.Status.IsLoginAuth;
        }, true);
    }
}
