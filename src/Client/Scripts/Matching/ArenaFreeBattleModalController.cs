using System.Globalization;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// The free-battle window: the host opens a solo or tag room with normal or limited rules; a guest
/// types a room id, whose length and last character tell solo from tag and pick the guest's seat.
/// It only hands the choice to the opener's callbacks; closing runs <see cref="Parameter.OnClosed"/>.
/// </summary>
public sealed class ArenaFreeBattleModalController : ModalPrefabController<ArenaFreeBattleModal>
{
    public const int SoloRoomIdLength = 5;
    public const int TagRoomIdLength = 6;
    public const int TagRoomGuestIdLength = 7;

    private Parameter? _param;
    private bool _isClosedByPlayer;
    private BattleType _battleType = BattleType.Solo;
    private bool _canTapJoinButton;

    public enum Key
    {
        Init = 0,
    }

    /// <summary>One player a side or two.</summary>
    public enum BattleType
    {
        Solo = 0,
        Tag = 1,
    }

    public sealed class Parameter
    {
        public string Title { get; init; } = "";

        /// <summary>Recruit a room; the flag is true for one player a side.</summary>
        public Action<bool>? OnRecruitButtonClicked { get; init; }

        /// <summary>Recruit a room with the limited rules; the flag is true for one player a side.</summary>
        public Action<bool>? OnLimitedRecruitButtonClicked { get; init; }

        /// <summary>Join the typed room as the battle type its id selects.</summary>
        public Action<string, Logic.BattleLogicDefine.BattleType>? OnJoinButtonClicked { get; init; }

        public Action? OnClosed { get; init; }
    }

    public override string Name => ArenaFreeBattleModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public BattleType SelectedBattleType => _battleType;

    public bool CanTapJoinButton => _canTapJoinButton;

    /// <summary>The room and the guest's battle type a typed id joins; none for an id of another length.</summary>
    public static (string RoomId, Logic.BattleLogicDefine.BattleType Type)? JoinTarget(string text)
    {
        if (text.Length == TagRoomGuestIdLength)
        {
            var type = text[^1] switch
            {
                '2' => Logic.BattleLogicDefine.BattleType.FreeClient2_2v2,
                '3' => Logic.BattleLogicDefine.BattleType.FreeClient3_2v2,
                '4' => Logic.BattleLogicDefine.BattleType.LimitedFreeClient1_2v2,
                '5' => Logic.BattleLogicDefine.BattleType.LimitedFreeClient2_2v2,
                '6' => Logic.BattleLogicDefine.BattleType.LimitedFreeClient3_2v2,
                _ => Logic.BattleLogicDefine.BattleType.FreeClient1_2v2,
            };
            return (text[..TagRoomIdLength], type);
        }
        return text.Length == SoloRoomIdLength ? (text, Logic.BattleLogicDefine.BattleType.FreeClient) : null;
    }

    /// <summary>
    /// The limited-rules text: the levels as at least two digits and the rarity's display text. The
    /// pattern comes with the downloaded messages: one that is no valid format shows as it stands.
    /// </summary>
    public static string LimitedRuleText()
    {
        static string Two(int value) => value.ToString("00", CultureInfo.InvariantCulture);
        var rarity = ((Rarity)SystemSettings.SystemLimitedFreeBattleRarity).ToMessageString();
        return vlText.GetTextByKeyFormat("ARENA_MATCH_BATTLE_LIMITED_RULE",
            Two(SystemSettings.SystemLimitedFreeBattleQuorinLevel), Two(SystemSettings.SystemLimitedFreeBattlePassive1Level),
            Two(SystemSettings.SystemLimitedFreeBattlePassive2Level), Two(SystemSettings.SystemLimitedFreeBattleSpecialLevel),
            Two(SystemSettings.SystemLimitedFreeBattleSkillCardLevel), rarity, rarity, Two(SystemSettings.SystemLimitedFreeBattleUserLevel)) ?? "";
    }

    public void SetBattleType(BattleType type)
    {
        if (type == _battleType) return;
        _battleType = type;
        var toggle = type == BattleType.Solo ? PrefabScript?.SoloBattleToggle : PrefabScript?.TagBattleToggle;
        if (toggle != null) toggle.IsOn = true;
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _canTapJoinButton = false;
        if (PrefabScript is not { } view) return;
        MessageDialog.OnClick(view.CancelButton, Close);
        MessageDialog.OnClick(view.RecruitButton, () => _param?.OnRecruitButtonClicked?.Invoke(_battleType == BattleType.Solo));
        MessageDialog.OnClick(view.LimitedRecruitButton, () => _param?.OnLimitedRecruitButtonClicked?.Invoke(_battleType == BattleType.Solo));
        MessageDialog.OnClick(view.JoinButton, Join);
        MessageDialog.OnClick(view.LimitedInfoButton, ShowLimitedRules);
        view.BattleIDInputField?.ValueChanged.AddListener(OnIdChanged);
        view.SoloBattleToggle?.AddListener(on =>
        {
            if (on) SetBattleType(BattleType.Solo);
        });
        view.TagBattleToggle?.AddListener(on =>
        {
            if (on) SetBattleType(BattleType.Tag);
        });
        view.JoinDisableButton?.SceneObject.SetActive(true);
    }

    protected override void ShowView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        Set(view.RecruitTitleText, "ARENA_MATCH_BATTLE_TITLE");
        Set(view.NormalRecruitSubTitleText, "ARENA_MATCH_BATTLE_NORMAL_RECRUIT_SUB_TITLE");
        Set(view.LimitedRecruitSubTitleText, "ARENA_MATCH_BATTLE_LIMITED_RECRUIT_SUB_TITLE");
        Set(view.ContentText, "ARENA_MATCH_BATTLE_NORMAL_RECRUIT_TEXT");
        Set(view.ContentNoteText, "ARENA_MATCH_BATTLE_CAUTION_TEXT");
        Set(view.RecruitButtonText, "FREE_BATTLE_RECRUIT_BUTTON");
        Set(view.LimitedRecruitButtonText, "FREE_BATTLE_RECRUIT_BUTTON");
        Set(view.LimitedContentText, "ARENA_MATCH_BATTLE_LIMITED_RECRUIT_TEXT");
        Set(view.LimitedContentInfoText, "ARENA_MATCH_BATTLE_LIMITED_RECRUIT_EXPLAIN");
        Set(view.JoinTitleText, "ARENA_MATCH_BATTLE_JOIN_TITLE");
        Set(view.BattleIDInputText, "FREE_BATTLE_ID_INPUT");
        Set(view.JoinButtonText, "FREE_BATTLE_PLAY_BUTTON");
        Set(view.JoinDisableButtonText, "FREE_BATTLE_PLAY_BUTTON");
        Set(view.CancelButtonText, "COMMON_BUTTON_CANCEL");
    }

    /// <summary>Closes the window; once it has gone, <see cref="Parameter.OnClosed"/> runs. A window its caller closes after a choice runs nothing.</summary>
    public override void Close()
    {
        if (!IsCloseable) return;
        _isClosedByPlayer = true;
        base.Close();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        if (_isClosedByPlayer) _param?.OnClosed?.Invoke();
    }

    private void OnIdChanged(string text)
    {
        _canTapJoinButton = text.Length is SoloRoomIdLength or TagRoomGuestIdLength;
        PrefabScript?.JoinDisableButton?.SceneObject.SetActive(!_canTapJoinButton);
    }

    private void Join()
    {
        if (!_canTapJoinButton || JoinTarget(PrefabScript?.BattleIDInputField?.Text ?? "") is not { } target) return;
        _param?.OnJoinButtonClicked?.Invoke(target.RoomId, target.Type);
    }

    private static void ShowLimitedRules()
    {
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Title = vlText.GetTextByKey("ARENA_MATCH_BATTLE_LIMITED_RECRUIT_EXPLAIN"),
            Message = LimitedRuleText(),
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    private static void Set(vlText? text, string key) => text?.SetTextByKey(key);
}
