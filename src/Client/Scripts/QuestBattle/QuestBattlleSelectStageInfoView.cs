using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>The selected stage's information: title and number, the buffs the stage gives the player's classes, the enemy team's classes, and the deck, battle and hint buttons.</summary>
public sealed class QuestBattlleSelectStageInfoView : Behaviour
{
    public const int QUESTION_MODE_THRESHOLD = 4;

    public vlButton? m_deckButton { get; set; }
    public vlButton? m_battleButton { get; set; }
    public vlButton? m_hintButton { get; set; }
    public vlText? m_questTitle { get; set; }
    public vlText? m_questNumberText { get; set; }
    public QuestBattleStatusInfoView? m_statusUpView { get; set; }
    public QuestBattleStatusInfoView? m_statusDownView { get; set; }
    public IReadOnlyList<QuestBattleEnemyTeamMemberView> m_enemyTeamMemberViews { get; set; } = [];

    private QuestBattleStageMaster? m_stageMasterCache;

    public QuestBattleStageMaster? StageMaster => m_stageMasterCache;

    /// <summary>Binds the three buttons; the screen calls it once its view exists.</summary>
    public void RegisterButtons()
    {
        UIUtil.AddClickListenerForvlButton(m_deckButton, OnDeckButtonClicked);
        UIUtil.AddClickListenerForvlButton(m_battleButton, OnBattleButtonClicked);
        UIUtil.AddClickListenerForvlButton(m_hintButton, OnHintButtonClicked);
    }

    public void UpdateView(QuestBattleStageMaster stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        m_stageMasterCache = stage;
        m_questTitle?.SetTextByKey(stage.StageTitleKey);
        m_questNumberText?.SetTextByKeyFormat("STAGE_QUEST_NUMBER", stage.StageNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UpdateBuffUI();
        UpdateEnemyTeam();
    }

    /// <summary>The raise and lower blocks of the stage's passive; a stage without a buff passive shows both nothing labels.</summary>
    public void UpdateBuffUI()
    {
        if (m_stageMasterCache is not { } stage || StageBuffs(stage.PlayerTeamPassiveId) is not var (raise, lower))
        {
            ShowBuffNothingUI();
            return;
        }
        m_statusUpView?.Setup(raise, isRaise: true);
        m_statusDownView?.Setup(lower, isRaise: false);
    }

    public void ShowBuffNothingUI()
    {
        m_statusUpView?.ShowNothingUI();
        m_statusDownView?.ShowNothingUI();
    }

    /// <summary>
    /// The strongest effect per class that a buff or team passive raises and lowers, from its effects
    /// up to level 1 (a level-1 effect replaces the level-0 one of its slot); none for another kind.
    /// </summary>
    public static (OrderedDictionary<UnitClass, PassiveEffMaster> Raise, OrderedDictionary<UnitClass, PassiveEffMaster> Lower)? StageBuffs(int passiveId)
    {
        if (passiveId == 0 || MasterDataManager.GetPassiveMaster(passiveId) is not { Kind: PassiveKind.Buff or PassiveKind.TargetTeam } passive) return null;
        var chosen = new List<PassiveEffMaster>();
        foreach (var effect in MasterDataManager.GetPassiveEffMasters(passive.PassiveId).OrderBy(e => e.Level))
        {
            if (effect.Level >= 2) break;
            var slot = chosen.FindIndex(c => c.EffIndex == effect.EffIndex);
            if (slot >= 0) chosen[slot] = effect;
            else chosen.Add(effect);
        }
        var raise = new OrderedDictionary<UnitClass, PassiveEffMaster>();
        var lower = new OrderedDictionary<UnitClass, PassiveEffMaster>();
        foreach (var effect in chosen)
        {
            if (MasterDataManager.GetBuffStackMaster(effect.BuffId) is not { TargetUnitClass: not UnitClass.None } stack) continue;
            var block = stack.PopAdditional == "Up" ? raise : lower;
            if (!block.TryGetValue(stack.TargetUnitClass, out var held) || effect.BuffStrength > held.BuffStrength) block[stack.TargetUnitClass] = effect;
        }
        return (raise, lower);
    }

    /// <summary>
    /// The enemy team by class; a team of four or more, or one with a classless unit, shows one question mark.
    /// A unit without its master row is left out.
    /// </summary>
    public void UpdateEnemyTeam()
    {
        foreach (var member in m_enemyTeamMemberViews) member.SceneObject.SetActive(false);
        if (m_stageMasterCache is not { } stage || MasterDataManager.FindQuestBattleDeckSettingGroupMaster(stage.DeckSettingGroupId) is not { } group) return;
        var units = MasterDataManager.GetQuestBattleDeckUnitSettingMaster(group.DeckGroupId).ToList();
        var classes = units.Select(u => MasterDataManager.GetUnitMaster(u.UnitId)).OfType<UnitMaster>().Select(m => m.UnitClass).ToList();
        if (units.Count >= QUESTION_MODE_THRESHOLD || classes.Contains(UnitClass.None))
        {
            if (m_enemyTeamMemberViews.Count == 0) return;
            m_enemyTeamMemberViews[0].SceneObject.SetActive(true);
            m_enemyTeamMemberViews[0].Setup(UnitClass.None, "", true);
            return;
        }
        for (var i = 0; i < classes.Count && i < m_enemyTeamMemberViews.Count; i++)
        {
            m_enemyTeamMemberViews[i].SceneObject.SetActive(true);
            m_enemyTeamMemberViews[i].Setup(classes[i], classes[i].ToMessageString(), false);
        }
    }

    public void OnDeckButtonClicked()
    {
        QuestBattleManager.Ins.IsReturnButton = true;
        SceneFactory.MoveScene(SceneKey.BattleDeck);
    }

    public void OnBattleButtonClicked()
    {
        if (!CheckFormation() || !CheckEventInProgress() || m_stageMasterCache is not { } stage || BattleLogicManager.Ins is not { } battle) return;
        battle.BattleType = BattleType.QuestBattle;
        battle.QuestBattleStageId = stage.QuestBattleStageId;
        QuestBattleManager.Ins.IsArenaWarningDeckDisplay = true;
        FightingRoadManager.Ins.IsArenaWarningDeckDisplay = false;
        SceneFactory.MoveScene(SceneKey.Battle);
    }

    public void OnHintButtonClicked()
    {
        if (m_stageMasterCache is { } stage) WebViewUtil.ShowQuestBattleStageHintWebView(stage.QuestBattleStageId, null);
    }

    /// <summary>The default team may start a battle; otherwise the player is told so.</summary>
    public static bool CheckFormation()
    {
        if (UserDataManager.Ins.GetDefaultSelectTeam() is { } team && team.CheckBattleStart()) return true;
        Refuse("BATTLE_DECK_NOT_BATTLE_START");
        return false;
    }

    /// <summary>The shown stage is held now; otherwise the player is told so.</summary>
    public bool CheckEventInProgress()
    {
        if (m_stageMasterCache is { } stage && QuestBattleUtil.IsEventInProgressByStageId(stage.QuestBattleStageId)) return true;
        Refuse("QUEST_BATTLE_ERROR_PROGRESS");
        return false;
    }

    private static void Refuse(string messageKey)
    {
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Type = MessageModalController.ModalType.Confirm,
            MessageKey = messageKey,
            CallBackOK = static () => { },
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }
}
