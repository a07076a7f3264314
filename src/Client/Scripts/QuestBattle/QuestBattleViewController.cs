/*
 * Drives the quest stage screen from loading to teardown. Initialize caches the running event,
 * binds the buttons, picks the starting tab and fills the screen; later tab switches go through
 * RefreshDifficultyLevelScrollView, which rebuilds the list and ends in UpdateStageInfoView, as a
 * tapped panel does. The selection lives in QuestBattleManager as a stage id and a cached row: an
 * id of 0 means that the next refresh picks the stage itself. The list reads the cached row to
 * place its scroll, so the selection must be settled before UpdateList runs.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.QuestBattleUtil;

namespace Velloran.Quorin;

/// <summary>
/// The quest stage screen: difficulty tabs, the stages of the chosen difficulty (the selection kept in
/// <see cref="QuestBattleManager"/> across visits), the selected stage's information and banner, the
/// clear counts, and after a first clear its pop-up text and rewards.
/// </summary>
public sealed partial class QuestBattleViewController : ViewPrefabController<QuestBattleView>
{
    public const int SCROLL_INIT_POS_INDEX_OFFSET = 1;
    public const int PanelPoolLimit = 10;
    /// <summary>
    /// How long the pop-up text stands before the rewards open.
    /// </summary>
    public const int WinEffectMilliseconds = 2000;

    private Parameter? _param;
    // The list's layout, made from the template's grid on the first list, which that removes.
    private VlScrollViewSetting? _scrollViewSetting;
    /// <summary>
    /// Read once in LoadData, so the stage group stays the same while the screen lives; null, when
    /// no event is held, gives an empty list.
    /// </summary>
    private QuestBattleMaster? _questBattleMasterCache;
    private AssetLoader? _loader1;
    /// <summary>
    /// One-shot flag: set when SetUpView restores a remembered stage's tab, so that the toggle's
    /// listener does not drop that very selection.
    /// </summary>
    private bool m_skipDifficultyLevelToggleChanged;
    private readonly List<QuestBattleStagePanelViewController> _panels = [];

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter;

    public override string Name => QuestBattleView.TemplateName;

    protected override SceneKey? BackScene => SceneKey.HomeArena;

    /// <summary>The pooled stage panels of the list shown.</summary>
    public IReadOnlyList<QuestBattleStagePanelViewController> Panels => _panels;

    /// <summary>The guide the screen offers once.</summary>
    public TutorialGuideModal.Param QuestBattleTutorial { get; } = new() { GuideId = TutorialRequest.GuideBit.QUEST_BATTLE, OneTime = true };

    /// <summary>
    /// Holds the transition while the banner loader is busy; without a loader there is nothing to
    /// wait for.
    /// </summary>
    public override bool CanFinishTransition() => !(_loader1?.Loading ?? false);

    protected override void Initialize()
    {
        // Must come first: SetUpView needs the cached event for its list and the loader for its
        // banner.
        LoadData();
        if (PrefabScript is not { } view) return;
        RegisterButtons(view);
        SetUpView(view);
    }

    protected override void ShowView() => _ = ShowTutorialAsync();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
        _loader1?.Dispose();
        _loader1 = null;
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _questBattleMasterCache = GetCurrentQuestBattleMaster();
        VlDataManager.RemoveData(Key.Init);
        if (PrefabScript is { } view) _loader1 = new AssetLoader(view.SceneObject);
    }

    private void RegisterButtons(QuestBattleView view)
    {
        UIUtil.AddClickListenerForvlButton(view.HellRankingButton, OnHellRankingButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.PlayGuideButton, WebViewUtil.ShowQuestBattlePlayGudeWebView);
        UIUtil.AddClickListenerForvlButton(view.HardLockButton, () => ShowNotice("QUEST_BATTLE_HARD_UNLOCK_CONDITION_TEXT"));
        UIUtil.AddClickListenerForvlButton(view.HellLockButton, () => ShowNotice("QUEST_BATTLE_HELL_UNLOCK_CONDITION_TEXT"));
        view.StageInfoView?.RegisterButtons();
    }

    private void SetUpView(QuestBattleView view)
    {
        if (PrefabObj is { } root)
        {
            // The footer's parameter is stored before its controller is created, so that it is
            // there to be read.
            VlDataManager.SetData(HomeFooterComponentController.Key.Init, new HomeFooterComponentController.Parameter { TabType = HomeFooterComponentController.TabType.NONE });
            CreateChild(root.Transform, new HomeFooterComponentController());
        }
        view.HellLockIcon?.SetActive(!IsHellUnlock);
        view.HardLockIcon?.SetActive(!IsHardUnlock);
        view.HellLockButton?.SceneObject.SetActive(!IsHellUnlock);
        view.HardLockButton?.SceneObject.SetActive(!IsHardUnlock);
        var toggles = view.DifficultyLevelTogles;
        foreach (var toggle in toggles) toggle.AddListener(OnDifficultyLevelToggleChanged);
        // Needs a Hell stage held now as well as the unlock, while the lock above follows the
        // unlock alone: a player with the rank but no held Hell stage sees no lock, yet the tab
        // can't be switched on.
        toggles[(int)DifficultyType.Hell - 1].Interactable = IsHellModeActive;
        toggles[(int)DifficultyType.Hard - 1].Interactable = IsHardUnlock;
        var manager = QuestBattleManager.Ins;
        DifficultyType chosen;
        // A remembered stage decides the tab. Otherwise the player's progress does: Normal until
        // it is completed and Hard is unlocked, then Hard, then Hell once Hard is completed and
        // Hell unlocked.
        if (manager.SelectStageMasterCache is { } selected)
        {
            chosen = (DifficultyType)selected.Type;
            m_skipDifficultyLevelToggleChanged = true;
        }
        else if (!IsNormalCompleted || !IsHardUnlock) chosen = DifficultyType.Normal;
        else if (IsHardCompleted) chosen = IsHellUnlock ? DifficultyType.Hell : DifficultyType.Hard;
        else chosen = DifficultyType.Hard;
        var target = toggles[(int)chosen - 1];
        // Setting a tab that is already on is taken to raise no change, so the flag is cleared
        // here; left set, it would swallow the reset on the player's next switch.
        if (target.IsOn) m_skipDifficultyLevelToggleChanged = false;
        target.IsOn = true;
        // After a first win or a first completion the id is dropped, so the refresh below moves on
        // to the first uncleared stage instead of the one just beaten.
        if (manager.GetBattleResultType() is BattleResultType.FirstWin || IsResultComplete(manager.GetBattleResultType())) manager.SelectStageId = 0;
        // Called directly because the listener does not run when the tab was already on.
        RefreshDifficultyLevelScrollView();
        SetupClearCountView();
        // Comes last, over a filled screen; it also lifts the blocker, at once when there is no
        // result to show.
        ShowBattleResultEffect();
    }

    /// <summary>A tab switched on shows its stages; a player's switch drops the selection, the screen's own keeps it.</summary>
    public void OnDifficultyLevelToggleChanged(bool isOn)
    {
        // The tab being switched off reports too; only the one switched on should refresh.
        if (!isOn) return;
        if (m_skipDifficultyLevelToggleChanged) m_skipDifficultyLevelToggleChanged = false;
        else QuestBattleManager.Ins.ResetStageCache();
        RefreshDifficultyLevelScrollView();
    }

    /// <summary>The difficulty of the first tab on; Normal when none is.</summary>
    public DifficultyType CurrentDifficulty
    {
        get
        {
            var toggles = PrefabScript?.DifficultyLevelTogles ?? [];
            for (var i = 0; i < toggles.Count; i++)
            {
                if (toggles[i].IsOn) return (DifficultyType)(i + 1);
            }
            return DifficultyType.Normal;
        }
    }

    public void RefreshDifficultyLevelScrollView()
    {
        var stages = _questBattleMasterCache is { } quest ? GetQuestBattleStageMasters(quest.QuestBattleStageGroupId) : [];
        var difficulty = CurrentDifficulty;
        PrefabScript?.HellRankingButton?.SceneObject.SetActive(difficulty == DifficultyType.Hell);
        var manager = QuestBattleManager.Ins;
        // A remembered id is looked up among the group's held stages of all difficulties. If its
        // stage is no longer held the result is null, and the stage information below is left as
        // it was.
        manager.SelectStageMasterCache = manager.SelectStageId != 0
            ? stages.FirstOrDefault(s => s.QuestBattleStageId == manager.SelectStageId)
            : GetLatestStageMaster(difficulty);
        var latest = GetLatestStageMaster(difficulty);
        // Outside Hell, stages numbered above the latest one are locked: with stage 4 the first
        // uncleared, 5 and up are locked and 4 and below are open. Hell stages are locked
        // together, by rank alone.
        var panels = stages.Where(s => s.Type == (int)difficulty).Select(s => new QuestBattleStagePanelViewController.Parameter
        {
            Master = s,
            TapStagePanelCallback = OnTapStagePanel,
            IsClear = IsStageClear(s.QuestBattleStageId),
            IsLock = difficulty == DifficultyType.Hell ? !IsHellUnlock : latest is not null && s.StageNum > latest.StageNum,
        }).ToList();
        UpdateList(panels);
        if (manager.SelectStageMasterCache is { } selected) UpdateStageInfoView(selected);
    }

    /// <summary>
    /// Fills the recycled list and scrolls the selected stage into view. A list of up to ten stages
    /// gets a panel per stage, so a short list (one stage included) shows every panel; a longer one
    /// recycles nine.
    /// </summary>
    public void UpdateList(IReadOnlyList<QuestBattleStagePanelViewController.Parameter> panels)
    {
        ArgumentNullException.ThrowIfNull(panels);
        // The factory below adds the panels it makes, so those of the previous list must go first.
        _panels.Clear();
        var scroll = PrefabScript?.StageScrollView;
        var pool = PanelPoolSize(panels.Count);
        _scrollViewSetting = UIUtil.MakeReuseScroll(scroll, panels, Key.ListData, pool, () =>
        {
            var panel = new QuestBattleStagePanelViewController();
            panel.SetListEnum(Key.ListData);
            _panels.Add(panel);
            return panel;
        }, isParamUpdateOnly: false, _scrollViewSetting);
        if (panels.Count == 0 || scroll == null) return;
        var selectedId = QuestBattleManager.Ins.SelectStageMasterCache?.QuestBattleStageId;
        var index = panels.ToList().FindIndex(p => p.Master.QuestBattleStageId == selectedId);
        // Leaves one row above the selected stage: index 3 scrolls to 2, and index 0 stays at 0.
        // Without a match the last row is used, which is the lowest stage number, as the stages
        // come highest first.
        scroll.SetAutoScrollIndex(index < 0 ? panels.Count - 1 : Math.Max(0, index - SCROLL_INIT_POS_INDEX_OFFSET), 0f, null);
    }

    /// <summary>
    /// 10 stages give 10 panels, 11 give 9.
    /// </summary>
    public static int PanelPoolSize(int stages) => stages <= PanelPoolLimit ? stages : PanelPoolLimit - 1;

    public void OnTapStagePanel(QuestBattleStageMaster stage) => UpdateStageInfoView(stage);

    /// <summary>
    /// Makes the stage the current selection, cached row and id together, then shows it. Refreshes
    /// and taps both end here, so the id outlives the refresh until it is reset.
    /// </summary>
    public void UpdateStageInfoView(QuestBattleStageMaster stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var manager = QuestBattleManager.Ins;
        manager.SelectStageMasterCache = stage;
        manager.SelectStageId = stage.QuestBattleStageId;
        SetupBanner(stage);
        PrefabScript?.StageInfoView?.UpdateView(stage);
        PrefabScript?.ClearConditionText?.SetTextByKey(stage.WinConditionTextKey);
    }

    public void SetupBanner(QuestBattleStageMaster stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        // Does nothing before LoadData has made the loader or after OnDestroy has dropped it.
        if (_loader1 is not { } loader || PrefabScript?.BannerImage is not { } banner) return;
        // The picture is chosen by the stage's difficulty, not by the stage itself; a failed load
        // keeps the one shown.
        ResourceLoadUtil.LoadQuestBattleBanner(loader, (DifficultyType)stage.Type, (ok, sprite) =>
        {
            if (ok && sprite is not null) banner.Image.Sprite = sprite;
        });
    }

    /// <summary>Each tab's count of stages cleared, "(2/5)", or its complete text.</summary>
    public void SetupClearCountView()
    {
        var labels = PrefabScript?.ClearCountTabOnTexts ?? [];
        for (var d = 1; d <= DIFFICULTY_TYPE_NUM && d <= labels.Count; d++)
        {
            var difficulty = (DifficultyType)d;
            // Also true for a difficulty with no stage held now, which therefore shows the
            // complete text and not "(0/0)".
            if (IsDiffiucultyCompleted(difficulty)) labels[d - 1].SetTextByKey("QUEST_BATTLE_COMPLETE");
            else labels[d - 1].SetText(ClearCountText(GetClearStageNum(difficulty), GetStageNum(difficulty)));
        }
    }

    public static string ClearCountText(int cleared, int stages) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({cleared}/{stages})");

    private static void OnHellRankingButtonClicked() => RankingModalController.Open(RankingModalController.eModalType.QuestBattle);

    private static void ShowNotice(string messageKey)
    {
        // The modal takes its texts from this stored parameter, so it is set before the modal
        // opens.
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter { Type = MessageModalController.ModalType.Confirm, TitleKey = "QUEST_BATTLE_TITLE", MessageKey = messageKey });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    private async Task ShowTutorialAsync()
    {
        // Resumes on the captured context, so the guide opens where the wait began.
        await Task.Delay(100).ConfigureAwait(true);
        TutorialGuideModal.Open(QuestBattleTutorial, null);
    }
}
