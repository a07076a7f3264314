using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The battle screen's corner buttons: the menu (the settings modal, from which a battle is given up or a
/// replay left), the tutorial's skip and the quest's hint page. <see cref="MoveNextScene"/> decides which
/// screen follows a finished or abandoned battle.
/// </summary>
public sealed class BattleUiMenu : Behaviour
{
    public const string SkipKey = "COMMON_BUTTON_SKIP";
    public const string HintKey = "QUEST_BATTLE_STAGE_HINT_BATTLE";

    public vlButton? _menuButton { get; set; }

    public vlButton? _skipButton { get; set; }

    public vlButton? _questBattleHintButton { get; set; }

    public BattleUiDimDown? _dimDown { get; set; }

    public vlText? _skipLabel { get; set; }

    public vlText? _questBattleHintLabel { get; set; }

    public event Action? OnMenuButtonClicked;

    public event Action? OnSkipButtonClicked;

    public event Action? OnQuestBattleHintButtonClicked;

    public event Action? OnLanguageChanged;

    public event Action? OnGiveUpConfirmButtonClicked;

    public event Action? OnReplayModeExitButtonClicked;

    public void Initialize()
    {
        _skipButton.SetActive(false);
        _questBattleHintButton.SetActive(false);
        UIUtil.AddClickListenerForvlButton(_menuButton, () => OnMenuButtonClicked?.Invoke());
        UIUtil.AddClickListenerForvlButton(_skipButton, () => OnSkipButtonClicked?.Invoke());
        UIUtil.AddClickListenerForvlButton(_questBattleHintButton, () => OnQuestBattleHintButtonClicked?.Invoke());
    }

    public Image? GetMenuButtonImage() => _menuButton?.GetComponent<Image>();

    public void OnViewSkipButton() => _skipButton.SetActive(true);

    public void OnViewQuestBattleHintButton() => _questBattleHintButton.SetActive(true);

    public void DimDown() => _dimDown?.DimDown();

    public void DimRemove() => _dimDown?.DimRemove();

    /// <summary>The settings modal in its battle form, unless the battle has disabled its menu.</summary>
    public void OpenGiveupMenu()
    {
        if (BattleManager.Instance is { } root && !root.IsOpenBattleUiMenu())
        {
            root.ShowBattleModalDisableText();
            return;
        }
        VlDataManager.SetData(SettingModalController.Key.Init, new SettingModalController.Parameter
        {
            OpenType = BattleLogicManager.Ins?.BattleType == BattleType.Tutorial ? SettingModalController.OpenType.Tutorial : SettingModalController.OpenType.Battle,
            OnLanguageChanged = () => OnLanguageChanged?.Invoke(),
            OnGiveUpConfirmButtonClicked = () => OnGiveUpConfirmButtonClicked?.Invoke(),
            OnReplayModeExitButtonClicked = () => OnReplayModeExitButtonClicked?.Invoke(),
            OnSettingChanged = UpdateLabels,
        });
        VlSceneManager.OpenModal(new SettingModalController(), null);
    }

    /// <summary>Asks before leaving the battle; confirmed, the battle is left and the next screen follows.</summary>
    public void OpenSkipMenu() => UIErrorModal.ShowMultiButtonModal("BATTLE_MODAL_SKIP", "BATTLE_MODAL_SKIP_TEXT", vlText.GetTextByKey("BATTLE_MODAL_SKIP"), vlText.GetTextByKey("BATTLE_MODAL_BACK"), () =>
    {
        BattleLogicManager.Ins?.Leave(null);
        MoveNextScene(null);
    }, null, null);

    /// <summary>The quest stage's hint page; the turn timer stands while it is open.</summary>
    public void OpenQuestBattleHints()
    {
        if (BattleManager.Instance is { } root && !root.IsOpenBattleUiMenu())
        {
            root.ShowBattleModalDisableText();
            return;
        }
        BattleCore_View.Instance?.SetTimerStop(true);
        WebViewUtil.ShowQuestBattleStageHintWebView(BattleLogicManager.Ins?.QuestBattleStageId ?? 0, () => BattleCore_View.Instance?.SetTimerStop(false));
    }

    /// <summary>
    /// Moves to the screen that follows the battle: a passed 2-versus-2 re-battle vote to tag matching, a
    /// championship battle to its championship, a free battle home, the fighting road, quest and arena
    /// battles back to their screens. <paramref name="callback"/> runs after the move, except on the
    /// re-battle, championship and arena roads.
    /// </summary>
    public static void MoveNextScene(Action? callback)
    {
        if (BattleLogicManager.Ins is not { } manager) return;
        if (manager.BattleType is BattleType.ChampionshipFreeHost or BattleType.ChampionshipFreeClient)
        {
            manager.IsBackHomeFromFreeBattle = true;
            MoveToChampionship(manager);
            return;
        }
        if (manager.TagBattleReBattleRoomId.Length > 0 && manager.AllyReserveReBattle && manager.CasterReserveReBattle)
        {
            var roomId = manager.TagBattleReBattleRoomId;
            manager.TagBattleReBattleRoomId = "";
            if (manager.IsReBattleHost) MatchUtil.MoveTagMatochingSceneByHost(roomId, manager.TagBattleReBattleNodeId);
            else MatchUtil.CallTagMatchApiAndMoveTagMatchingScene(roomId);
            manager.ResetReBattle();
            return;
        }
        if (manager.BattleType == BattleType.Championship)
        {
            MoveToChampionship(manager);
            return;
        }
        SceneKey scene;
        if (manager.IsBattleTypeArenaFree)
        {
            manager.IsBackHomeFromFreeBattle = true;
            scene = SceneKey.HomeArena;
        }
        else if (manager.BattleType == BattleType.FightingRoad)
        {
            FightingRoadManager.Ins.SetBattleResultTransition(true);
            scene = SceneKey.FightingRoad;
        }
        else if (manager.BattleType == BattleType.QuestBattle)
        {
            scene = SceneKey.QuestBattle;
        }
        else if (manager.BattleType is BattleType.Arena or BattleType.Arena_2v2)
        {
            manager.ResetReBattle();
            SceneFactory.MoveScene(SceneKey.TagBattle);
            return;
        }
        else
        {
            manager.ResetReBattle();
            scene = SceneKey.HomeArena;
        }
        SceneFactory.MoveScene(scene, callback);
    }

    private static void MoveToChampionship(BattleLogicManager manager)
    {
        ChampionshipManager.Ins.SetData(manager.ChampionshipId);
        SceneFactory.MoveScene(ChampionshipManager.Ins.Data is not null ? SceneKey.Championship : SceneKey.HomeArena);
    }

    private void UpdateLabels()
    {
        _skipLabel?.SetTextByKey(SkipKey);
        if (BattleLogicManager.Ins is { IsQuestBattle: true }) _questBattleHintLabel?.SetTextByKey(HintKey);
    }
}
