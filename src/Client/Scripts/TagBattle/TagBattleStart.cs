using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// The solo battle start of the tag battle mode screen: the arena-deck warning, the formation check,
/// the full-chest question, then the tutorial battle while the tutorial waits at its opened chest,
/// else the arena matching.
/// </summary>
public static class TagBattleStart
{
    public const string SlotMaxMessage = "HOME_TREASURE_SLOT_MAX_MESSAGE";
    public const string SlotMaxNotEarnMessage = "HOME_TREASURE_SLOT_MAX_NOT_EARN_MESSAGE";

    public static void Start()
    {
        var road = FightingRoadManager.Ins;
        var quest = QuestBattleManager.Ins;
        if (road.IsArenaWarningDeckDisplay || quest.IsArenaWarningDeckDisplay)
        {
            var roadDue = road.IsArenaWarningDeckDisplay;
            VlDataManager.SetData(MessageCheckModalController.Key.Init, new MessageCheckModalController.Parameter
            {
                Type = MessageModalController.ModalType.Question,
                TitleKey = "HOME_DECK_WARNING_TITLE",
                MessageKey = roadDue ? "HOME_DECK_WARNING_FIGHTING_ROAD_TEXT" : "HOME_DECK_WARNING_QUEST_BATTLE_TEXT",
                LeftBtnText = vlText.GetTextByKey("COMMON_BUTTON_CANCEL"),
                RightBtnText = vlText.GetTextByKey("HOME_BATTLE_START_TEXT"),
                ToggleText = "HOME_DECK_WARNING_TIOGGLE_TEXT",
                CallbackToggle = on =>
                {
                    if (roadDue) road.IsArenaWaningDeckDisplayDisable = on;
                    else quest.IsArenaWaningDeckDisplayDisable = on;
                },
                CallBackOK = BattleStart,
            });
            VlSceneManager.OpenModal(new MessageCheckModalController(), null);
            return;
        }
        UserDataManager.Ins.IsHomeApiShortMode = true;
        BattleStart();
    }

    /// <summary>The question's text when the chest slots are full; none while a chest can still be earned.</summary>
    public static string? FullChestQuestion(bool slotsFull, bool teamHasNftWithTokens)
    {
        if (!slotsFull) return null;
        var text = vlText.GetTextByKey(SlotMaxMessage);
        return teamHasNftWithTokens ? text + "\n" + vlText.GetTextByKey(SlotMaxNotEarnMessage) : text;
    }

    /// <summary>The battle the solo button starts: the tutorial battle at the tutorial's opened chest, else the arena through matching.</summary>
    public static (BattleType Type, SceneKey Scene) StartActionOf(TutorialRequest.STATUS tutorial) =>
        tutorial == TutorialRequest.STATUS.TreasureOpend ? (BattleType.Tutorial, SceneKey.Battle) : (BattleType.Arena, SceneKey.Matching);

    /// <summary>A member of the default team is an NFT unit with tokens left to earn.</summary>
    public static bool TeamHasNftWithTokens()
    {
        var store = UserDataManager.Ins;
        return store.GetDefaultSelectTeam()?.TeamMemberList.Any(m => store.GetUnitFromUniqueId(m.NftUnitId) is { IsNFT: true, TokenRemaining: > 0 }) ?? false;
    }

    /// <summary>The formation check, the arena-deck warnings cleared, then the start action, after the full-chest question when the slots are full.</summary>
    public static void BattleStart()
    {
        if (!SceneHomeArena.CheckFormation()) return;
        FightingRoadManager.Ins.IsArenaWarningDeckDisplay = false;
        QuestBattleManager.Ins.IsArenaWarningDeckDisplay = false;
        var store = UserDataManager.Ins;
        if (FullChestQuestion(store.IsTreasureChestLimitMax(), TeamHasNftWithTokens()) is not { } question)
        {
            RunStartAction();
            return;
        }
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Type = MessageModalController.ModalType.Question,
            TitleKey = "DOWNLOAD_DIALOG_CONFIRM",
            Message = question,
            LeftBtnText = vlText.GetTextByKey("COMMON_BUTTON_CANCEL"),
            RightBtnText = vlText.GetTextByKey("HOME_BATTLE_BUTTON"),
            CallBackOK = RunStartAction,
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    private static void RunStartAction()
    {
        var (type, scene) = StartActionOf(TutorialManager.Ins.MainState.TutorialStatus);
        if (BattleLogicManager.Ins is { } battle) battle.BattleType = type;
        SceneFactory.MoveScene(scene);
    }
}
