/*
 * Runs the invitation modal from opening to the answer on a friend's code. Open leaves a parameter
 * in the registry, and Initialize then binds the buttons and tabs and lets SetUpView request the
 * invitation data. When that answer arrives, BuildPages reads it from UserDataManager, fills both
 * pages and keeps the two reward models that the detail buttons and the present modal use later.
 * SendCode sends the typed code, and OnCodeAnswered either opens the present modal, whose end
 * closes this one, or shows an error message.
 */
using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The friend invitation modal: the invite page with the player's own code, how many friends
/// entered it and the inviter's reward; and the code-entry page, where a friend's code of 8
/// characters is sent and the server's answer decides what follows.
/// </summary>
public sealed class FriendInviteModalController : ModalPrefabController<FriendInviteModal>
{
    /// <summary>
    /// Both the field's character limit and the exact length at which the confirm button becomes
    /// usable.
    /// </summary>
    public const int MaxCodeLength = 8;

    /// <summary>Below this arena class the condition cover is shown.</summary>
    public const int Arena5 = 6;

    /// <summary>
    /// Compared with the server's IsInvited; a match covers the code-entry page.
    /// </summary>
    public const int IS_INVITED = 1;

    /// <summary>The engine preference holding the campaign in which the player entered a code.</summary>
    public const string SaveFriendInvaited = "SaveFriendInvaited";

    /// <summary>Chests shown as rewards are of this arena class.</summary>
    public const int RewardChestArenaClass = 4;

    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// The server's status number is cast straight to this enum, so the values must stay equal to
    /// the numbers it sends.
    /// </summary>
    public enum CodeStatus
    {
        /// <summary>
        /// Also the status used when the answer left no code-entry data, so that case shows the
        /// default error.
        /// </summary>
        UnknownError = 0,
        Success = 1,
        Invited = 2,
        FriendCodeNotFound = 3,
        InviteLimitReached = 4,
        InviteNotOpen = 5,
        SelfFriendCodeNg = 6,
    }

    public sealed class Parametor;

    /// <summary>Opens the invitation modal with an empty parameter, as the campaign pop-up, the banner and the submenu do.</summary>
    public static void Open()
    {
        // Set before the modal opens because Initialize reads it from the registry.
        VlDataManager.SetData(Key.Init, new Parametor());
        VlSceneManager.OpenModal(new FriendInviteModalController(), null);
    }

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    /// <summary>
    /// The invitee's reward in the form the present modal takes. BuildPages fills it, and
    /// OnCodeAnswered hands it over after a successful entry.
    /// </summary>
    private readonly List<PrizeRewardModel> _prizeRewardModelList = [];
    private Parametor? _param;
    /// <summary>
    /// The inviter's reward, null until the data has arrived, and still null afterwards at the
    /// invite limit or when the server lists no such reward.
    /// </summary>
    private BattlePassPrizeModel? _battlePassPrizeModelCache;
    private BattlePassPrizeModel? _battlePassPrizeModelCache2;

    public override string Name => FriendInviteModal.TemplateName;

    /// <summary>The inviter reward shown; none at the invite limit.</summary>
    public BattlePassPrizeModel? InviterReward => _battlePassPrizeModelCache;

    /// <summary>
    /// Set whenever the server lists an invitee reward, whatever the invite count; null until then.
    /// </summary>
    public BattlePassPrizeModel? InviteeReward => _battlePassPrizeModelCache2;

    /// <summary>The message of a code entry's answer: its title and text keys; none for success and unknown answers.</summary>
    public static (string Title, string Text)? ErrorMessageOf(int status) => (CodeStatus)status switch
    {
        CodeStatus.UnknownError or CodeStatus.Invited or CodeStatus.FriendCodeNotFound or CodeStatus.InviteNotOpen => ("FRIEND_INVITE_ERROR_TITLE", "FRINED_INVITE_DEFAULT_ERROR"),
        CodeStatus.InviteLimitReached => ("FRIEND_INVITE_ERROR_TITLE", "FRIEND_INVITE_OVER_ERROR"),
        CodeStatus.SelfFriendCodeNg => ("FRIEND_INVITE_ERROR_TITLE", "FRIEND_INVITE_MY_CODE_ERROR"),
        _ => null,
    };

    /// <summary>The post text with the code, its line breaks as line feeds, escaped for an address.</summary>
    public static string PostAddress(string code) =>
        SystemSettings.LinkurlTwitterPost + Uri.EscapeDataString((vlText.GetTextByKeyFormat("FRIEND_INVITE_X_TEXT", code) ?? "").Replace("<br>", "\n", StringComparison.Ordinal));

    /// <summary>
    /// Binds the listeners before it switches the first tab on, so that ShowPage is in place for
    /// the change, and starts the request last.
    /// </summary>
    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parametor?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view._closeButton, Close);
        UIUtil.AddClickListenerForvlButton(view._copyButton, () =>
        {
            // Takes the code from the label, so the clipboard gets exactly what the player sees.
            Clipboard.Text = view._friendInviteCodeText?.text ?? "";
            PopTextComponentController.Open("FRIEND_INVITE_COPY_TEXT");
        });
        // The code is read at the tap and not at binding, when the invitation data may not have
        // arrived; without data an empty code goes into the text.
        UIUtil.AddClickListenerForvlButton(view._xPostButton, () => VlApplication.OpenURL(PostAddress(UserDataManager.Ins.Invite.InviteTop?.FriendCode ?? "")));
        UIUtil.AddClickListenerForvlButton(view._codeInputConfirmButton, SendCode);
        UIUtil.AddClickListenerForvlButton(view._rewardInfoButton, () => WebViewUtil.ShowFriendInviteRewardWebView(UserDataManager.Ins.Invite.InviteTop?.InviteInformationId ?? 0));
        // The lambda reads the field at each tap. Passing the model itself here would fix it at
        // its value before the answer.
        UIUtil.AddClickListenerForvlButton(view._inviteRewardInfoButton, () => ShowRewardDetail(_battlePassPrizeModelCache));
        UIUtil.AddClickListenerForvlButton(view._codeInputRewardInfoButton, () => ShowRewardDetail(_battlePassPrizeModelCache2));
        UIUtil.AddValueChangedListenerForvlToggle(view._friendInviteToggle, on => ShowPage(view, invite: true, on));
        UIUtil.AddValueChangedListenerForvlToggle(view._codeInputToggle, on => ShowPage(view, invite: false, on));
        view._friendInviteToggle?.SetOn(true);
        SetUpView(view);
    }

    /// <summary>
    /// Follows the typed length on each update: 7 characters disable the confirm button and 8
    /// enable it. A text longer than the limit leaves the button as it was.
    /// </summary>
    protected override void OnUpdate()
    {
        if (PrefabScript is not { _codeInputField: { } field, _codeInputConfirmButton: { } confirm }) return;
        if (field.Text.Length <= MaxCodeLength) confirm.Interactable = field.Text.Length == MaxCodeLength;
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    /// <summary>
    /// A change of tab can report twice, once for the tab going off and once for the one going on.
    /// The first is ignored, since the second sets both pages: turning the code tab on gives invite
    /// false, which hides the invite page and shows the entry page.
    /// </summary>
    private static void ShowPage(FriendInviteModal view, bool invite, bool on)
    {
        if (!on) return;
        view._friendInvitePanel.SetActiveSafe(invite);
        view._codeInputPanel.SetActiveSafe(!invite);
    }

    private void SetUpView(FriendInviteModal view)
    {
        if (view._codeInputField is { } field) field.CharacterLimit = MaxCodeLength;
        // A missing class counts as 0 and is covered too. Class 5 is covered, class 6 is not.
        if ((ArenaManager.Ins.TrophyArena.GetNowClass()?.ClassId ?? 0) < Arena5) view._belowConditionBlockBg.SetActiveSafe(true);
        // The pages are built in the callback because the codes, counts and rewards come with this
        // answer. The expiry text below needs only master data and does not wait for it.
        _apiConnect.AccessApi(InviteRequestGroup.Request, new InviteRequestGroup.Parameter { RequestBf = (int)InviteRequest.RequestFlg.InviteTop }, _ => BuildPages(view), null);
        // Without an open campaign (review mode keeps the entry open) there is no end to show.
        view._friendInviteExpiresText?.SetText(MasterDataManager.GetInviteMaster() is { } campaign
            ? vlText.GetTextByKeyFormat("FRIEND_INVITE_CAMPAIGN_EXPIRES_DATE_TEXT", UIUtil.ToTimeSpanFloorUnit(campaign.CloseDateTime - VlUtil.UtcNowDateTime)) ?? ""
            : "");
    }

    /// <summary>
    /// Fills both pages from the stored invitation data, and leaves them as built if there is none.
    /// </summary>
    private void BuildPages(FriendInviteModal view)
    {
        if (UserDataManager.Ins.Invite.InviteTop is not { } top) return;
        view._friendInviteCodeText?.SetText(top.FriendCode ?? "");
        view._inviteCountText?.SetTextByKeyFormat("FRIEND_INVITE_COUNT_TEXT",
            top.CurrentInviteCount.ToString(CultureInfo.InvariantCulture), top.InviteLimit.ToString(CultureInfo.InvariantCulture));
        // A missing list becomes an empty one and null entries are dropped, so the searches below
        // can read each entry's InviteUserType.
        var rewards = (top.InviteRewardList ?? []).OfType<ProtoInviteRewardData>().ToList();
        // With a limit of 5, a count of 4 still shows the inviter's reward; at 5 the icon and
        // amount are left empty and the detail button is hidden. A limit of 0 counts as reached.
        if (top.CurrentInviteCount < top.InviteLimit)
        {
            if (rewards.Find(r => r.InviteUserType == (int)ProtoInviteRewardData.EInviteUserType.Inveter)?.PrizeCategoryData is { } inviter)
            {
                _battlePassPrizeModelCache = ShowReward(inviter, view._rewardRoot, view._rewardNumText);
            }
        }
        else
        {
            view._inviteRewardInfoButton.SetActive(false);
        }
        if (rewards.Find(r => r.InviteUserType == (int)ProtoInviteRewardData.EInviteUserType.Inveted)?.PrizeCategoryData is { } invitee)
        {
            // Adds to the list without emptying it, so a second run on the same modal would hand
            // the reward to the present modal twice.
            _prizeRewardModelList.Add(new PrizeRewardModel(new ProtoPrizeCategoryData { Category = invitee.Category, Value = invitee.Value, Num = invitee.Num, ExValue = invitee.ExValue }));
            _battlePassPrizeModelCache2 = ShowReward(invitee, view._codeInputRewardRoot, view._codeInputRewardNumText);
        }
        // The cover goes over the entry page even while that page is inactive, and appears when
        // its tab is chosen.
        if (top.IsInvited == IS_INVITED) view._codeInputBlockBg.SetActiveSafe(true);
    }

    /// <summary>Shows the reward's icon under <paramref name="root"/> and its amount; the model shown, a chest reward's with its chest of <see cref="RewardChestArenaClass"/>.</summary>
    private BattlePassPrizeModel ShowReward(ProtoPrizeCategoryData reward, Transform? root, vlText? count)
    {
        // A chest is prepared for every kind of reward, with the reward's value as its id; ModelOf
        // receives it along with the reward.
        var model = BattlePassPrizeController.ModelOf(reward, RewardChest(reward.Value));
        // The icon's own number is hidden because the amount stands in the separate text beside
        // it.
        BattlePassPrizeController.Create(model, CreateChild, root).HideNumberText();
        count?.SetText(UIUtil.ItemCountText(reward.Num));
        return model;
    }

    private static ProtoTreasureChestData RewardChest(int treasureChestId) => new() { TreasureChestId = treasureChestId, ArenaClass = RewardChestArenaClass };

    /// <summary>The detail modal of the reward's kind with its parameter; nothing for other kinds.</summary>
    public static void ShowRewardDetail(BattlePassPrizeModel? reward)
    {
        // Reached by a tap before the data has arrived or when the server sent no reward of that
        // kind.
        if (reward is null) return;
        switch ((PrizeRewardModel.PrizeCategoryType)reward.PrizeCategoryId)
        {
            // The reward carries just the weapon's id, so the detail shows a model made for the
            // occasion at level 1; the charm case does the same.
            case PrizeRewardModel.PrizeCategoryType.Weapon:
                Open(WeaponDetailModalController.Key.Init, new WeaponDetailModalController.Parameter
                {
                    WeaponModel = new WeaponModel(new ProtoUserNftWeaponData { WeaponId = reward.PrizeValue, Level = 1 }),
                }, new WeaponDetailModalController());
                break;
            case PrizeRewardModel.PrizeCategoryType.Charm:
                Open(CharmDetailModalController.Key.Init, new CharmDetailModalController.Parameter
                {
                    CharmModel = new CharmModel(new ProtoUserNftCharmData { CharmId = reward.PrizeValue, Level = 1 }),
                    IsShopItem = true,
                }, new CharmDetailModalController());
                break;
            case PrizeRewardModel.PrizeCategoryType.Item:
                Open(ItemDetailModalController.Key.Init, new ItemDetailModalController.Parameter { ItemModel = new ItemModel(reward.PrizeValue, reward.PrizeNum) }, new ItemDetailModalController());
                break;
            // Uses the chest data in the model if there is any, and otherwise builds a chest from
            // the reward's value with the same arena class as the icon's.
            case PrizeRewardModel.PrizeCategoryType.TreasureChest:
                Open(TreasureUnlockConfirmationModalController.Key.Init, new TreasureUnlockConfirmationModalController.Parameter
                {
                    TreasureChestModel = new TreasureChestModel(reward.TreasureChestData ?? RewardChest(reward.PrizeValue)),
                    ShowDetail = true,
                }, new TreasureUnlockConfirmationModalController());
                break;
            // Shares the item detail modal but fills TokenModel instead of ItemModel, with ExValue
            // cast to the token type.
            case PrizeRewardModel.PrizeCategoryType.Token:
                Open(ItemDetailModalController.Key.Init, new ItemDetailModalController.Parameter
                {
                    TokenModel = new FungibleTokenModel(reward.PrizeValue, reward.PrizeNum, (FungibleTokenModel.TokenType)reward.ExValue),
                }, new ItemDetailModalController());
                break;
        }
    }

    /// <summary>
    /// Stores the parameter first and opens the modal second, the same order as the public Open.
    /// The key must be the one the opened controller reads.
    /// </summary>
    private static void Open(Enum key, object parameter, IVlPrefabController modal)
    {
        VlDataManager.SetData(key, parameter);
        VlSceneManager.OpenModal(modal, null);
    }

    /// <summary>
    /// Sends the field's text as it stands; the length is checked only through the confirm button's
    /// state in OnUpdate. Both callbacks empty the field, so OnUpdate disables the button again and
    /// a retry needs the code typed anew.
    /// </summary>
    private void SendCode()
    {
        if (PrefabScript?._codeInputField is not { } field) return;
        _apiConnect.AccessApi(InviteRequestGroup.Request, new InviteRequestGroup.Parameter
        {
            RequestBf = (int)InviteRequest.RequestFlg.InviteCodeInput,
            InviteCodeInput = new ReqInviteCodeInput { FriendCode = field.Text },
        }, _ =>
        {
            OnCodeAnswered(UserDataManager.Ins.Invite.InviteCodeInput?.Status ?? (int)CodeStatus.UnknownError);
            field.Text = "";
        }, _ => field.Text = "");
    }

    /// <summary>
    /// Success returns early; any other status goes through ErrorMessageOf. A number outside the
    /// enum, such as 7, has no message there, so nothing opens.
    /// </summary>
    private void OnCodeAnswered(int status)
    {
        if (status == (int)CodeStatus.Success)
        {
            // Without an open campaign there is no campaign to remember.
            if (MasterDataManager.GetInviteMaster() is { } campaign)
            {
                // Stores the campaign's id and not a plain flag, so an entry made in one campaign
                // can be told from one in another.
                EnginePrefs.SetInt(SaveFriendInvaited, campaign.InviteId);
                EnginePrefs.Save();
            }
            // Closing is left to the present modal's EndCallback, which keeps this modal open
            // until the reward has been shown.
            Open(PresentBoxGetModalController.Key.Init, new PresentBoxGetModalController.Parameter
            {
                OpenModalScene = PresentBoxGetModalController.OpenModalScene.OtherScene,
                ModalMode = PresentBoxGetModalController.Mode.FriendInvite,
                PrizeRewardModelList = _prizeRewardModelList,
                EndCallback = Close,
            }, new PresentBoxGetModalController());
            return;
        }
        if (ErrorMessageOf(status) is { } message) UIUtil.ShowMessageModal(message.Title, message.Text);
    }
}
