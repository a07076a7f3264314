/*
 * Turns taps in the tag battle window into callbacks supplied by whoever opened it. The opener
 * stores a Parameter under Key.Init before opening; Initialize reads it and wires the buttons,
 * ShowView picks the page, and OnDestroy removes the stored data. OnIdChanged keeps the flag that
 * Join checks, so an id is handed over only at full length. Choosing a battle does not close the
 * window here: only the cancel buttons are wired to Close.
 */
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The tag battle window: on its arena page a random partner or a friend's room; on its friend page
/// a room of the player's own or a friend's room by its typed id. It hands the choice to the
/// opener's callbacks; closing runs <see cref="Parameter.OnClosed"/>.
/// </summary>
public sealed class TagBattleModalController : ModalPrefabController<TagBattleModal>
{
    /// <summary>A friend's lobby id is six characters, as the host's screen shows it.</summary>
    public const int FriendRoomIdLength = 6;

    private Parameter? _param;
    /// <summary>
    /// True while the typed id is long enough; OnIdChanged sets it, and it starts false because the
    /// listener has not yet seen any text.
    /// </summary>
    private bool _canTapJoinButton;

    public enum Key
    {
        Init = 0,
    }

    public enum ModalType
    {
        Arena = 0,
        Friend = 1,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// Left unset, this is Arena, the enum's zero value.
        /// </summary>
        public ModalType ModalType { get; init; }
        public Action? OnRandomMatchButtonClicked { get; init; }
        public Action? OnFriendMatchButtonClicked { get; init; }
        public Action? OnFriendRecruitButtonClicked { get; init; }
        public Action<string>? OnFriendJoinButtonClicked { get; init; }
        public Action? OnClosed { get; init; }
    }

    public override string Name => TagBattleModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public bool CanTapJoinButton => _canTapJoinButton;

    public override void Close()
    {
        // The window is closed first, so OnClosed runs after base.Close has returned.
        base.Close();
        _param?.OnClosed?.Invoke();
    }

    protected override void Initialize()
    {
        // With nothing stored this is null: the buttons are still wired but the choices do
        // nothing, and ShowView returns without choosing a page.
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _canTapJoinButton = false;
        if (PrefabScript is not { } view) return;
        MessageDialog.OnClick(view.RandomMatchButton, () => _param?.OnRandomMatchButtonClicked?.Invoke());
        MessageDialog.OnClick(view.RecruitMatchButton, () => _param?.OnFriendMatchButtonClicked?.Invoke());
        MessageDialog.OnClick(view.RecruitButton, () => _param?.OnFriendRecruitButtonClicked?.Invoke());
        MessageDialog.OnClick(view.JoinButton, Join);
        MessageDialog.OnClick(view.ArenaCancelButton, Close);
        MessageDialog.OnClick(view.CancelButton, Close);
        MessageDialog.OnClick(view.TagBattleInfoButton, ShowLimitedRules);
        MessageDialog.OnClick(view.RecruitInfoButton, ShowLimitedRules);
        view.BattleIDInputField?.ValueChanged.AddListener(OnIdChanged);
        // Shown from the start, to match _canTapJoinButton being false before anything is typed.
        view.JoinDisableButton?.SceneObject.SetActive(true);
    }

    protected override void ShowView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        var friend = _param.ModalType == ModalType.Friend;
        var arena = _param.ModalType == ModalType.Arena;
        view.ArenaModal?.SetActive(arena);
        view.RecruitModal?.SetActive(friend);
        if (friend)
        {
            view.RecruitContents?.SetActive(true);
            view.JoinContents?.SetActive(true);
        }
        // The arena page has its own cancel button, so the panel's one is shown only with the
        // friend page.
        view.CancelButton?.SceneObject.SetActive(friend);
        view.CancelButtonText?.SetTextByKey("COMMON_BUTTON_CANCEL");
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void OnIdChanged(string text)
    {
        // The field's own limit decides, with the constant as fallback: at a limit of 6, five
        // characters leave the join disabled and the sixth enables it; deleting one disables it
        // again. Only the length is checked, not the characters.
        _canTapJoinButton = text.Length >= (PrefabScript?.BattleIDInputField?.CharacterLimit ?? FriendRoomIdLength);
        PrefabScript?.JoinDisableButton?.SceneObject.SetActive(!_canTapJoinButton);
    }

    private void Join()
    {
        // The flag is checked here as well, so a tap that reaches JoinButton with a short id does
        // nothing.
        if (_canTapJoinButton) _param?.OnFriendJoinButtonClicked?.Invoke(PrefabScript?.BattleIDInputField?.Text ?? "");
    }

    private static void ShowLimitedRules()
    {
        // The message window takes its content from the data store, so this must be set before
        // OpenModal.
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Title = vlText.GetTextByKey("ARENA_MATCH_BATTLE_LIMITED_RECRUIT_EXPLAIN"),
            Message = ArenaFreeBattleModalController.LimitedRuleText(),
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }
}
