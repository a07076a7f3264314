using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The trophy league: the arena classes stacked from the highest down, each a panel with its name,
/// field, background, threshold and drop cards, the player's trophies marked along the stack, and,
/// after a battle that raised the class, the scroll from the old class to the new one that unlocks
/// the new class's cards.
/// </summary>
public sealed class TrophyLeagueModalController : ModalPrefabController<TrophyLeagueModal>
{
    /// <summary>How far above its panel's foot a class's threshold line stands: where the marker is at the class's threshold.</summary>
    public const float BottomMarginHeight = 137f;

    public const float PreviousScrollSeconds = 0.1f;
    public const float RankUpWaitSeconds = 1f;
    public const float NextScrollSeconds = 1f;
    public const float ButtonsFadeSeconds = 0.25f;
    public const string RankUpJingle = "jingle_015";

    private readonly List<TrophyLeagueArenaComponentController> _prefabList = [];
    private readonly List<ListPositonData> _listPosList = [];
    private Parameter _param = new();
    private List<TrophyArenaClassModel> _arenaClassList = [];
    private List<TrophyArenaRewardModel> _arenaRewardList = [];
    private float _defaultArenaAnchorPos;
    private int _currentLeagueIndex = -1;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    /// <summary>The trophies before and after the battle that raised the player's class, and the change.</summary>
    public sealed class ClassRankUpParameter
    {
        public int AddRate { get; set; }
        public int CurrentRate { get; set; }
        public int NextRate { get; set; }
    }

    public sealed class Parameter
    {
        public ClassRankUpParameter? ClassRankUpParam { get; init; }

        public bool HasClassRankUp => ClassRankUpParam is not null;
    }

    /// <summary>One row of the stack: a class's panel (the class and its index in the class list), or a reward row.</summary>
    public sealed class ListParameter
    {
        public enum ListType
        {
            Arena = 0,
            Treasure = 1,
        }

        public ListType Type { get; init; }

        public TrophyArenaClassModel? ArenaClass { get; init; }

        public TrophyArenaRewardModel? ArenaReward { get; init; }

        public int Index { get; init; }
    }

    /// <summary>A shown class's threshold and its panel, sorted by threshold.</summary>
    public sealed record ListPositonData(int Num, TrophyLeagueArenaComponentController Controller);

    public override string Name => TrophyLeagueModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public override int OnOpenSE => _param.HasClassRankUp ? UISe.None : base.OnOpenSE;

    /// <summary>The panels, highest class first.</summary>
    public IReadOnlyList<TrophyLeagueArenaComponentController> Panels => _prefabList;

    /// <summary>The trophy road's rewards, fewest trophies first; the stack shows none of them.</summary>
    public IReadOnlyList<TrophyArenaRewardModel> ArenaRewards => _arenaRewardList;

    /// <summary>The player's class as a position among the shown classes, lowest first; −1 below every shown class.</summary>
    public int CurrentLeagueIndex => _currentLeagueIndex;

    /// <summary>The rank-up sequence is running.</summary>
    public bool IsRankingUp => PrefabScript?.RankUpTapGuard?.ActiveSelf ?? false;

    /// <summary>Opens the league; with a rank-up, it plays the scroll to the new class.</summary>
    public static void Open(ClassRankUpParameter? rankUp = null)
    {
        VlDataManager.SetData(Key.Init, new Parameter { ClassRankUpParam = rankUp });
        VlSceneManager.OpenModal(new TrophyLeagueModalController(), null);
    }

    /// <summary>The back key waits for the rank-up to end.</summary>
    public override void OnBackButton()
    {
        if (!IsRankingUp) base.OnBackButton();
    }

    protected override void Initialize()
    {
        PrefabScript?.RankUpTapGuard?.SetActive(false);
        PrefabScript?.PaperEffect?.SetActive(false);
        LoadData();
        RegisterButtons();
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData(Key.Init, _param);
        _arenaClassList = TrophyArenaModel.GetClassList();
        _arenaRewardList = TrophyArenaModel.GetRewardList();
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.UpButton, ResetScrollPos);
        UIUtil.AddClickListenerForvlButton(view.DownButton, ResetScrollPos);
        UIUtil.AddClickListenerForvlButton(view.TrophyButton, TrophyButton);
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view || view.ScrollContent is not { } content) return;
        _prefabList.Clear();
        _listPosList.Clear();
        var rows = new List<ListParameter>();
        for (var i = _arenaClassList.Count - 1; i >= 1; i--)
        {
            var panel = AddArena(content, rows, _arenaClassList[i], i);
            _listPosList.Add(new ListPositonData(Math.Max(0, _arenaClassList[i].MinRate), panel));
        }
        _listPosList.Sort(static (a, b) => a.Num.CompareTo(b.Num));
        view.ScrollView?.ValueChanged.RemoveListener(OnChangeScroll);
        view.ScrollView?.ValueChanged.AddListener(OnChangeScroll);
        VlDataManager.SetData(Key.ListData, rows);
        LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)content);
        if (_param.ClassRankUpParam is { } rankUp) _ = ClassRankUpAnimationAsync(rankUp);
        _ = PlaceAfterLayoutAsync();
    }

    /// <summary>The panel of a class at the foot of the stack so far, its row added to the list.</summary>
    private TrophyLeagueArenaComponentController AddArena(Transform content, List<ListParameter> rows, TrophyArenaClassModel arenaClass, int index)
    {
        var row = new ListParameter { Type = ListParameter.ListType.Arena, ArenaClass = arenaClass, Index = index };
        VlDataManager.SetData(TrophyLeagueArenaComponentController.Key.Init, row);
        rows.Add(row);
        var panel = new TrophyLeagueArenaComponentController();
        CreateChild(content, panel);
        _prefabList.Add(panel);
        return panel;
    }

    /// <summary>Adds a reward row at the end of the stack; the stack itself adds none, and the row draws nothing.</summary>
    public TrophyLeagueTreasureComponentController? AddTreasure(TrophyArenaRewardModel reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        if (PrefabScript?.ScrollContent is not { } content) return null;
        VlDataManager.SetData(TrophyLeagueTreasureComponentController.Key.Init, new ListParameter { Type = ListParameter.ListType.Treasure, ArenaReward = reward });
        var row = new TrophyLeagueTreasureComponentController();
        CreateChild(content, row);
        return row;
    }

    /// <summary>
    /// The league leaves the screen when its close begins, while its panels stay until the close has played: from then on
    /// a class's drop answer opens nothing.
    /// </summary>
    public override void Destroy(bool immediate)
    {
        foreach (var panel in _prefabList) panel.StopDropDetail();
        base.Destroy(immediate);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
    }

    private static int Trophies => ArenaManager.Ins.TrophyArena.NowTrophyNum;

    /// <summary>One frame later, when the panels have their heights: the marker at the player's trophies and the list on the player's class.</summary>
    private async Task PlaceAfterLayoutAsync()
    {
        await EngineTask.NextFrame();
        if (PrefabScript is not { } view) return;
        _currentLeagueIndex = _listPosList.FindLastIndex(p => p.Num <= Trophies);
        CalcTrophyGauge(Trophies, Math.Max(0, _currentLeagueIndex));
        _defaultArenaAnchorPos = CalcCenterAnchorPositionY(Math.Max(0, _currentLeagueIndex), true);
        ResetScrollPos();
        view.Scrollbar?.Transform.SetAsLastSibling();
        // Over the panels' threshold lines.
        view.TrophyIndicator?.SetAsLastSibling();
    }

    /// <summary>The marker's height along the stack for the trophies, within the panel of the position, and the bar beside the list in proportion.</summary>
    private void CalcTrophyGauge(int trophies, int position)
    {
        if (PrefabScript is not { } view || _listPosList.Count == 0 || view.TrophyIndicator is not { } indicator || view.TrophyLayoutGroup is not { } layout) return;
        var cap = 2 * (_arenaClassList.Count > 0 ? _arenaClassList[^1].MinRate : 0);
        var stack = StackHeight();
        var here = _listPosList[position];
        var next = position + 1 < _listPosList.Count ? _listPosList[position + 1].Num : cap;
        var panel = here.Controller.GetHeight();
        var span = Math.Max(1, next - here.Num);
        // Trophies below every shown class stand at the lowest panel's foot.
        var y = panel * (Math.Max(here.Num, Math.Min(trophies, cap)) - here.Num) / span + BottomOf(here.Controller) + BottomMarginHeight;
        y = Math.Min(y, stack - indicator.SizeDelta.Y / 2f);
        indicator.AnchoredPosition = new Vector2(indicator.AnchoredPosition.X, y);
        view.TrophyNum?.SetText(trophies.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (view.Scrollbar is { } bar)
        {
            var margins = layout.Padding.Top + layout.Padding.Bottom;
            var share = (y - margins) / Math.Max(1f, stack - margins - indicator.SizeDelta.Y / 2f);
            bar.FillAmount = Math.Clamp(share, 0f, 1f);
        }
    }

    /// <summary>The list's scroll offset (from its top) that shows the panel of the position: centred when asked or when it fits, else its top at the view's top.</summary>
    private float CalcCenterAnchorPositionY(int position, bool centre)
    {
        if (PrefabScript?.ScrollView?.Viewport is not { } viewport || PrefabScript.TrophyLayoutGroup is not { } layout || position >= _listPosList.Count) return 0f;
        var viewHeight = viewport.Rect.Height;
        var stack = StackHeight();
        var panel = _listPosList[position].Controller.GetHeight();
        var shift = centre || panel < viewHeight ? viewHeight / 2f - panel / 2f : viewHeight - panel;
        return Math.Clamp(stack - viewHeight - BottomOf(_listPosList[position].Controller) + shift, 0f, Math.Max(0f, stack - viewHeight));
    }

    /// <summary>How far the panel's lower edge stands above the stack's: the panels below it, their gaps and the stack's margin.</summary>
    private float BottomOf(TrophyLeagueArenaComponentController panel)
    {
        if (PrefabScript?.ScrollContent is not RectTransform content || panel.PrefabScript?.ComponentTransform is not { } rect) return 0f;
        var (stack, edge) = (UIGeometry.ScreenRect(content), UIGeometry.ScreenRect(rect));
        return stack.Height <= 0f ? 0f : (edge.Y - stack.Y) / stack.Height * StackHeight();
    }

    private float StackHeight() => PrefabScript?.ScrollContent is RectTransform content ? content.Rect.Height : 0f;

    public void ResetScrollPos()
    {
        if (PrefabScript is not { } view || view.ScrollContent is not RectTransform content) return;
        view.ScrollView?.StopMovement();
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, _defaultArenaAnchorPos);
        OnChangeScroll(Vector2.Zero);
    }

    /// <summary>The arrows back to the player's class show once the list has moved half the class's panel away.</summary>
    private void OnChangeScroll(Vector2 _)
    {
        if (PrefabScript is not { } view || view.ScrollContent is not RectTransform content || _currentLeagueIndex < 0) return;
        var y = content.AnchoredPosition.Y;
        var half = _listPosList[_currentLeagueIndex].Controller.GetHeight() / 2f;
        view.UpButton?.SceneObject.SetActive(y > _defaultArenaAnchorPos + half);
        view.DownButton?.SceneObject.SetActive(y < _defaultArenaAnchorPos - half);
    }

    /// <summary>The trophies held and where the player's class starts, in the information dialog.</summary>
    private void TrophyButton()
    {
        var start = 0;
        foreach (var arenaClass in _arenaClassList)
        {
            if (arenaClass.MinRate > Trophies) break;
            start = arenaClass.MinRate;
        }
        VlDataManager.SetData(CommonInfoModalController.Key.Init, new CommonInfoModalController.Parameter
        {
            Message = vlText.GetTextByKeyFormat("ARENASCROLL_TROPHY_DETAIL",
                Trophies.ToString(System.Globalization.CultureInfo.InvariantCulture), start.ToString(System.Globalization.CultureInfo.InvariantCulture)) ?? "",
            ImageId = CommonInfoModalController.ImageId.None,
            IsMeesageAlignLeft = true,
        });
        VlSceneManager.OpenModal<CommonInfoModalController>();
    }

    /// <summary>
    /// The rank-up: touches held off and the buttons hidden; a quick scroll to the class left behind,
    /// the new class's panel greyed again, a slow scroll to it with the jingle, its unlock, and the
    /// buttons back.
    /// </summary>
    private async Task ClassRankUpAnimationAsync(ClassRankUpParameter rankUp)
    {
        if (PrefabScript is not { } view || view.ScrollContent is not RectTransform content) return;
        view.RankUpTapGuard?.SetActive(true);
        SetButtons(view, 0f, interactable: false);
        var next = TrophyArenaModel.GetClass(rankUp.NextRate);
        await EngineTask.NextFrame();
        if (next is null || PrefabScript is null)
        {
            EndRankUp(view);
            return;
        }
        var previousPosition = next.ClassPriority - 3;
        if (previousPosition >= 0) await ScrollAsync(content, CalcCenterAnchorPositionY(previousPosition, true), PreviousScrollSeconds);
        var index = _prefabList.Count - next.ClassPriority + 1;
        if (index >= 0 && index < _prefabList.Count && PrefabScript is not null)
        {
            var panel = _prefabList[index];
            panel.PreRankUpAnimation();
            await EngineTask.Delay(RankUpWaitSeconds);
            if (PrefabScript is null) return;
            await ScrollAsync(content, CalcCenterAnchorPositionY(next.ClassPriority - 2, false), NextScrollSeconds);
            if (PrefabScript is null) return;
            SoundManager.Ins.PlaySeJingle(RankUpJingle, false);
            view.PaperEffect?.SetActive(true);
            await panel.RankUpAnimationAsync(view.ScrollView);
            view.PaperEffect?.SetActive(false);
        }
        if (PrefabScript is null) return;
        EndRankUp(view);
    }

    private void EndRankUp(TrophyLeagueModal view)
    {
        Tweens.To(() => 0f, alpha => SetButtons(view, alpha, interactable: false), 1f, ButtonsFadeSeconds).SetTarget(view).OnComplete(() =>
        {
            if (PrefabScript is null) return;
            SetButtons(view, 1f, interactable: true);
            view.RankUpTapGuard?.SetActive(false);
        });
    }

    private static void SetButtons(TrophyLeagueModal view, float alpha, bool interactable)
    {
        foreach (var group in new[] { view.CloseButtonCanvasGroup, view.UpDownButtonCanvasGroup })
        {
            if (group is null) continue;
            group.Alpha = alpha;
            group.Interactable = interactable;
            group.BlocksRaycasts = interactable;
        }
    }

    private static async Task ScrollAsync(RectTransform content, float y, float seconds)
    {
        var done = false;
        content.TweenAnchoredPosition(new Vector2(content.AnchoredPosition.X, y), seconds).OnComplete(() => done = true);
        await EngineTask.WaitUntil(() => done || content == null);
    }
}
