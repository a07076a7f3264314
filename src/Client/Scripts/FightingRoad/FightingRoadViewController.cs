using System.Globalization;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using UnitClass = Velloran.Quorin.Logic.BattleLogicDefine.UnitClass;

namespace Velloran.Quorin;

/// <summary>
/// The fighting road screen: the current road's stages (the final one on its own panel), the
/// player's lives with the countdown to the next one, the banned classes, the time left, and the
/// battle, deck, guide, prize list and recovery buttons. Each frame it counts the lives back and
/// the time down.
/// </summary>
public sealed partial class FightingRoadViewController : ViewPrefabController<FightingRoadView>
{
    public const int SCROLL_INIT_POS_INDEX_OFFSET = 2;
    public const int RecoverHour = 3;
    public const int PanelPoolLimit = 10;

    private static readonly TimeSpan RecoverSpan = TimeSpan.FromHours(RecoverHour);

    private Parameter? _param;
    // The list's layout, made from the template's grid on the first list, which that removes.
    private VlScrollViewSetting? _scrollViewSetting;
    private FightingRoadMaster? _fightingRoadMasterCache;
    private AssetLoader? _loader1;
    private AssetLoader? _loader2;
    private FightingRoadStagePanelViewController? _finalPanel;
    private readonly List<FightingRoadStagePanelViewController> _panels = [];

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter;

    public override string Name => FightingRoadView.TemplateName;

    protected override SceneKey? BackScene => SceneKey.HomeArena;

    /// <summary>The final stage's own panel; none without stages.</summary>
    public FightingRoadStagePanelViewController? FinalPanel => _finalPanel;

    /// <summary>The pooled panels of the list of the other stages.</summary>
    public IReadOnlyList<FightingRoadStagePanelViewController> Panels => _panels;

    public override bool CanFinishTransition() => !(_loader1?.Loading ?? false) && !(_loader2?.Loading ?? false);

    protected override void Initialize()
    {
        LoadData();
        if (PrefabScript is not { } view) return;
        RegisterButtons(view);
        SetUpView(view);
    }

    protected override void ShowView() => _ = ShowTutorialAsync();

    protected override void OnUpdate()
    {
        UpdateBattleRecord();
        SetupBanner();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
        _loader1?.Dispose();
        _loader2?.Dispose();
        (_loader1, _loader2) = (null, null);
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _fightingRoadMasterCache = FightingRoadUtil.GetCurrentFightingRoadMaster();
        VlDataManager.RemoveData(Key.Init);
        if (PrefabScript is not { } view) return;
        _loader1 = new AssetLoader(view.SceneObject);
        _loader2 = new AssetLoader(view.SceneObject);
    }

    private void RegisterButtons(FightingRoadView view)
    {
        UIUtil.AddClickListenerForvlButton(view.BattleButton, OnClickBattleButton);
        UIUtil.AddClickListenerForvlButton(view.PlayGuideButton, WebViewUtil.ShowFightingRoadPlayGudeWebView);
        UIUtil.AddClickListenerForvlButton(view.RewardButton, WebViewUtil.ShowFightingRoadRewardView);
        UIUtil.AddClickListenerForvlButton(view.RecoverButton, OnClickRecoverButton);
        UIUtil.AddClickListenerForvlButton(view.DeckButton, OnClickDeckButton);
    }

    private void SetUpView(FightingRoadView view)
    {
        if (PrefabObj is { } root)
        {
            VlDataManager.SetData(HomeFooterComponentController.Key.Init, new HomeFooterComponentController.Parameter { TabType = HomeFooterComponentController.TabType.NONE });
            CreateChild(root.Transform, new HomeFooterComponentController());
        }
        var stages = _fightingRoadMasterCache is { } road ? FightingRoadUtil.GetFightingRoadStageMasters(road.FightingRoadStageGroupId) : [];
        FightingRoadManager.Ins.SetFightingRoadStageMaster(stages);
        if (stages is [var final, ..])
        {
            VlDataManager.SetData(FightingRoadStagePanelViewController.Key.Init, new FightingRoadStagePanelViewController.Parameter { Master = final });
            _finalPanel = new FightingRoadStagePanelViewController();
            CreateChild(view.FightingRoadFinalPanelRoot, _finalPanel);
        }
        UpdateList([.. stages.Skip(1).Select(s => new FightingRoadStagePanelViewController.Parameter { Master = s })]);
        UpdateView();
        ShowBattleResultEffect();
    }

    /// <summary>The buttons as the road answer allows them, then the lives, bans and banner.</summary>
    public void UpdateView()
    {
        if (PrefabScript is not { } view) return;
        var manager = FightingRoadManager.Ins;
        if (view.BattleButton is { } battle) battle.Interactable = !manager.IsCurrentFightingRoadClear;
        if (view.RecoverButton is { } recover) recover.Interactable = manager.CanRecover;
        UpdateBattleRecord();
        UpdateBanUnits();
        SetupBanner();
    }

    /// <summary>
    /// Lights a life per challenge left. Below the full count a challenge comes back every three
    /// hours from the last recovery, which the held answer takes until the server's next answer.
    /// </summary>
    public void UpdateBattleRecord()
    {
        if (PrefabScript is not { } view || FightingRoadManager.Ins.Response is not { } response) return;
        var lives = view.BattleRecordLifes;
        var now = VlUtil.UtcNowDateTime;
        if (response.RemainChallengeCount < lives.Count)
        {
            var elapsed = now - response.LastRecoverTime;
            if (elapsed >= RecoverSpan)
            {
                response.RemainChallengeCount++;
                response.LastRecoverTime = now;
            }
            else
            {
                view.BattleRecoverRemainingTimeText?.SetText(CountdownText(RecoverSpan - elapsed));
                view.BattleRecoverRemainingSlider?.SetValueWithoutNotify((float)(elapsed.TotalSeconds / RecoverSpan.TotalSeconds));
            }
        }
        if (response.RemainChallengeCount >= lives.Count)
        {
            view.BattleRecoverRemainingTimeText?.SetText(FullCountdownText);
            view.BattleRecoverRemainingSlider?.SetValueWithoutNotify(1f);
        }
        for (var i = 0; i < lives.Count; i++) lives[i].LifeOn?.SetActive(response.RemainChallengeCount >= i + 1);
    }

    public const string FullCountdownText = "--:--:--";

    /// <summary>Hours, minutes and seconds, two digits each: 01:02:03.</summary>
    public static string CountdownText(TimeSpan remaining) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)remaining.TotalHours:00}:{remaining.Minutes:00}:{remaining.Seconds:00}");

    /// <summary>The first two banned classes of the road, each with its icon once loaded and its name.</summary>
    public void UpdateBanUnits()
    {
        if (PrefabScript is not { } view) return;
        foreach (var slot in view.BanUnitRoot) slot.SetActive(false);
        if (_fightingRoadMasterCache is not { } road) return;
        var bans = FightingRoadUtil.GetFightingRoadBanUnitClassMasters(road.FightingRoadBanUnitClassGroupId);
        AssetLoader?[] loaders = [_loader1, _loader2];
        for (var i = 0; i < bans.Count && i < loaders.Length && i < view.BanUnitRoot.Count; i++)
        {
            view.BanUnitRoot[i].SetActive(true);
            UpdateBanUnit(view, i, bans[i].UnitClass, loaders[i]);
        }
    }

    private static void UpdateBanUnit(FightingRoadView view, int slot, int unitClass, AssetLoader? loader)
    {
        var icon = slot < view.BanUnits.Count ? view.BanUnits[slot] : null;
        icon?.SceneObject.SetActive(false);
        if (loader is not null && icon is not null)
        {
            ResourceLoadUtil.LoadUnitClassIcon(loader, unitClass, (ok, sprite) =>
            {
                if (!ok || sprite is null) return;
                icon.Image.Sprite = sprite;
                icon.SceneObject.SetActive(true);
            });
        }
        if (slot < view.BanUnitTexts.Count) view.BanUnitTexts[slot].SetText(((UnitClass)unitClass).ToMessageString());
    }

    /// <summary>The banner of the player's language and the time left of the road.</summary>
    public void SetupBanner()
    {
        if (PrefabScript is not { } view || _fightingRoadMasterCache is not { } road) return;
        if (view.BannerImage is { } banner)
        {
            banner.Image.Sprite = UserDataManager.Ins.Language.Type == LanguageModel.LanguageType.Japanese ? view.BannerJpSprite : view.BannerEngSprite;
        }
        var (key, value) = TimeLeftText(road.CloseTime - VlUtil.UtcNowDateTime);
        view.BannerText?.SetTextByKeyFormat(key, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The text key and number of the time left, in its largest whole unit of at least one; seconds never below 0.</summary>
    public static (string Key, long Value) TimeLeftText(TimeSpan left)
    {
        if ((long)left.TotalDays >= 1) return ("FIGHTING_ROAD_EVENT_PROGRESS", (long)left.TotalDays);
        if ((long)left.TotalHours >= 1) return ("FIGHTING_ROAD_EVENT_PROGRESS_HOUR", (long)left.TotalHours);
        if ((long)left.TotalMinutes >= 1) return ("FIGHTING_ROAD_EVENT_PROGRESS_MINUTE", (long)left.TotalMinutes);
        return ("FIGHTING_ROAD_EVENT_PROGRESS_SECOND", Math.Max(0L, (long)left.TotalSeconds));
    }

    /// <summary>
    /// Fills the recycled list of the stages below the final one and scrolls two panels above the
    /// player's stage. A list of up to ten stages gets a panel per stage (one stage included).
    /// </summary>
    public void UpdateList(IReadOnlyList<FightingRoadStagePanelViewController.Parameter> panels)
    {
        ArgumentNullException.ThrowIfNull(panels);
        _panels.Clear();
        var scroll = PrefabScript?.StageScrollView;
        _scrollViewSetting = UIUtil.MakeReuseScroll(scroll, panels, Key.ListData, PanelPoolSize(panels.Count), () =>
        {
            var panel = new FightingRoadStagePanelViewController();
            panel.SetListEnum(Key.ListData);
            _panels.Add(panel);
            return panel;
        }, isParamUpdateOnly: false, _scrollViewSetting);
        if (panels.Count == 0 || scroll == null) return;
        scroll.SetAutoScrollIndex(AutoScrollIndex(panels.Select(p => p.Master.FightingRoadStageId).ToList(), FightingRoadManager.Ins.Response?.NowStageId ?? 0), 0f, null);
    }

    public static int PanelPoolSize(int stages) => stages <= PanelPoolLimit ? stages : PanelPoolLimit - 1;

    /// <summary>
    /// Two panels above the first panel, from the second on, whose stage is not above the player's
    /// (the list runs from the top stage down); the list's end without one; −1 for fewer than two.
    /// </summary>
    public static int AutoScrollIndex(IReadOnlyList<int> stageIds, int nowStageId)
    {
        ArgumentNullException.ThrowIfNull(stageIds);
        if (stageIds.Count < 2) return -1;
        for (var k = 1; k < stageIds.Count; k++)
        {
            if (stageIds[k] <= nowStageId) return Math.Max(0, k - SCROLL_INIT_POS_INDEX_OFFSET);
        }
        return stageIds.Count - SCROLL_INIT_POS_INDEX_OFFSET;
    }

    private void OnClickRecoverButton()
    {
        VlDataManager.SetData(FightingRoadRecoverModalController.Key.Init, new FightingRoadRecoverModalController.Parameter { ResetCallback = UpdateView });
        VlSceneManager.OpenModal(new FightingRoadRecoverModalController(), null);
    }

    private static void OnClickDeckButton()
    {
        FightingRoadManager.Ins.FightingRoadReturnButton = true;
        SceneFactory.MoveScene(SceneKey.BattleDeck);
    }

    private async Task ShowTutorialAsync()
    {
        await Task.Delay(100).ConfigureAwait(true);
        TutorialGuideModal.Open(PrefabScript?.FightingRoadTutorial, null);
    }
}
