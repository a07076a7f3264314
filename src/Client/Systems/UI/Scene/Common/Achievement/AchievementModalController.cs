/*
 * Runs the achievement modal: it requests the achievements, builds the menu from the store, shows
 * the chosen subcategory's rows and receives rewards. ShowView sends the first request, whose
 * answer calls UpdateView(true); a receive request ends in UpdateView(false). Two pieces of state
 * steer the display: _openSubTitleList holds the open category, and _achievementId with
 * _achievementsDetailId name the rows shown. ReloadMenuScrollViewComponets applies both to the
 * existing menu entries, so it has to run after either changes. Several steps wait a frame or more
 * between building entries, opening a category and showing its rows.
 */
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;
using Status = Velloran.Quorin.Api.Main.Shared.MissionInfo.MissionStatus;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The achievements by category and subcategory: a menu with one open category and its
/// subcategories (the miscellaneous 304 last), the chosen subcategory's rows, and receiving one
/// achievement or up to 100 of the open category at once, the rest announced after the rewards.
/// </summary>
public sealed class AchievementModalController : ModalPrefabController<AchievementModal>
{
    public const int OTHER_KIND_ID = 304;
    /// <summary>
    /// Written over the display order of the 304 achievements, so that an ascending sort puts them
    /// behind smaller orders.
    /// </summary>
    public const int OTHER_KIND_ID_DISPLAY_OLDER = 99999999;
    public const int MAX_RECEIVE_THRESHOLD = 100;

    /// <summary>The menu entries' offsets in the opening scroll: a category entry's height, a subcategory entry's.</summary>
    private const float CategoryEntryHeight = 80f;
    private const float SubcategoryEntryHeight = 70f;

    /// <summary>
    /// The menu entries in display order, each category followed directly by its subcategories.
    /// Receive-all walks this list, so its order also decides which achievements come within the
    /// limit.
    /// </summary>
    private readonly List<IVlPrefabController> _componentList = [];
    private readonly List<object> _paramList = [];
    private readonly List<AchievementListItemComponentLController.Parameter> _paramLargeList = [];
    /// <summary>
    /// Categories that already have an entry in the current build, used to skip repeats.
    /// </summary>
    private readonly List<int> _componentAchievementsIdList = [];
    /// <summary>
    /// The same check for subcategories, but emptied for each category, so one subcategory id may
    /// appear under two categories.
    /// </summary>
    private readonly List<int> _componentAchievementsDetailIdList = [];
    /// <summary>
    /// Holds at most one category, since the only method that adds to it clears it first. It
    /// survives a menu rebuild, which keeps the same category open after a reward.
    /// </summary>
    private readonly List<int> _openSubTitleList = [];
    private readonly List<AchievementInfoItemComponentController> _rows = [];
    /// <summary>
    /// Its busy flag keeps a second request from starting while one is running; it is null once the
    /// modal is destroyed.
    /// </summary>
    private APiConnectComponent? _apiConnect = new(true);
    /// <summary>
    /// Category of the rows on show, paired with the subcategory below; both are 0 until a list has
    /// been shown.
    /// </summary>
    private int _achievementId;
    private int _achievementsDetailId;
    private int _targetAchievementId;
    private int _targetAchievementDetailId;
    private int _targetAchievementIndex = -1;
    private int _targetAchievementDetailIndex = -1;
    /// <summary>
    /// Set when receive-all leaves achievements behind, and read once the prize modal ends.
    /// </summary>
    private bool _overReceiveThreshold;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter;

    public override string Name => AchievementModal.TemplateName;

    /// <summary>Runs when the modal has gone.</summary>
    public Action? Closed { get; set; }

    /// <summary>
    /// Gives 0 while no category is open.
    /// </summary>
    public int OpenCategory => _openSubTitleList.Count > 0 ? _openSubTitleList[0] : 0;

    public (int Category, int Subcategory) Shown => (_achievementId, _achievementsDetailId);

    public IReadOnlyList<IVlPrefabController> Menu => _componentList;

    public IReadOnlyList<AchievementInfoItemComponentController> Rows => _rows;

    private static AchievementInfoListModel Store => UserDataManager.Ins.AchievementInfoList;

    /// <summary>
    /// The text key ends in the plain number: category 2 reads ACHIEVEMENT_CATEGORIES_2.
    /// </summary>
    public static string GetTitle(int category) => vlText.GetTextByKey("ACHIEVEMENT_CATEGORIES_" + category.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static string GetSubTitle(int subcategory) => vlText.GetTextByKey("ACHIEVEMENT_SUBCATEGORIES_" + subcategory.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void Open(Action? onClose)
    {
        VlDataManager.SetData(Key.Init, new Parameter());
        VlSceneManager.OpenModal(new AchievementModalController { Closed = onClose }, null);
    }

    protected override void Initialize()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view._allReceiveButton, OnAllReceiveButtonClicked);
    }

    /// <summary>
    /// The menu stays empty until the answer arrives, because UpdateView is what builds it.
    /// </summary>
    protected override void ShowView() => InitApiAccess();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        // Dropped before Closed runs, so a receive call made from then on returns without sending
        // anything.
        _apiConnect = null;
        Closed?.Invoke();
    }

    private void InitApiAccess()
    {
        // Does nothing when a request is already running or the modal is gone. The callback
        // ignores its argument, as UpdateView reads the achievements from the store.
        if (_apiConnect is not { IsBusy: false } api) return;
        api.AccessApi(AchievementRequestGroup.Request, new AchievementRequestGroup.Parameter
        {
            RequestBf = (int)(AchievementRequest.RequestFlg.AchievementList | AchievementRequest.RequestFlg.AchievementHome),
        }, _ => UpdateView(true), null);
    }

    /// <summary>Rows: receivable first, then unfinished, then received, each by display order; ties keep the list's order.</summary>
    public static List<AchievementModel> RowOrder(IEnumerable<AchievementModel> achievements) =>
        [.. achievements.OrderByDescending(a => a.AchievementStatusId switch { (int)Status.Receivable => 200, (int)Status.AlreadyReceived => 0, _ => 100 }).ThenBy(a => a.DisplayOrder)];

    /// <summary>
    /// The menu: a category entry per category in the answer's order, each followed by its subcategories in
    /// the order of their smallest display order (the miscellaneous one, given the last display order, last).
    /// </summary>
    public void UpdateView(bool isFirst)
    {
        if (PrefabScript is not { } view) return;
        // The old entries have to be closed before the list is cleared, since the list is what
        // still refers to them.
        foreach (var entry in _componentList) VlSceneManager.ClosePrefab(entry, true);
        _componentList.Clear();
        _componentAchievementsIdList.Clear();
        _paramList.Clear();
        _paramLargeList.Clear();
        _targetAchievementIndex = -1;
        _targetAchievementDetailIndex = -1;
        var all = Store.AchievementModelList;
        for (var i = 0; i < all.Count; i++)
        {
            var category = all[i].PeriodTypeId;
            // A first value for the label; the menu refresh replaces it with the open category's
            // title.
            if (i == 0) view._allReceiveText?.SetText(GetTitle(category));
            // Achievements of one category need not be adjacent: period types 2, 1, 2 give the
            // entries 2 and 1.
            if (_componentAchievementsIdList.Contains(category)) continue;
            if (category == _targetAchievementId) _targetAchievementIndex = i;
            var members = all.FindAll(a => a.PeriodTypeId == category);
            var large = new AchievementListItemComponentLController.Parameter
            {
                Title = GetTitle(category),
                AchievementId = category,
                OnToggleDropDown = OnToggleAchievementDropDown,
                NoticeNum = members.Count(a => a.AchievementStatusId == (int)Status.Receivable),
            };
            var entry = new AchievementListItemComponentLController();
            // The settings go in before CreateChild because the entry registers its taps only if
            // it already has them.
            entry.SetSettings(large);
            CreateChild(view.MenuContent, entry);
            _componentList.Add(entry);
            _paramList.Add(large);
            _paramLargeList.Add(large);
            _componentAchievementsIdList.Add(category);
            // Changes the achievement objects themselves, not copies, so RowOrder later sees the
            // same value. Among 304 rows of equal status the display orders therefore tie, and
            // list order decides.
            foreach (var other in members.Where(a => a.KindGroupId == OTHER_KIND_ID)) other.DisplayOrder = OTHER_KIND_ID_DISPLAY_OLDER;
            // After this sort, a subcategory's first appearance is its smallest display order.
            // With A at 5, B at 3 and A at 1, the sorted run is A, B, A and the menu shows A, then
            // B.
            var sorted = members.OrderBy(a => a.DisplayOrder).ToList();
            _componentAchievementsDetailIdList.Clear();
            for (var j = 0; j < sorted.Count; j++)
            {
                var subcategory = sorted[j].KindGroupId;
                if (_componentAchievementsDetailIdList.Contains(subcategory)) continue;
                _componentAchievementsDetailIdList.Add(subcategory);
                var middle = new AchievementListItemComponentMController.Parameter
                {
                    Title = GetSubTitle(subcategory),
                    AchievementId = category,
                    AchievementDetailId = subcategory,
                    OnButtonClick = OnButtonAchievementDetailButton,
                    NoticeNum = members.Count(a => a.KindGroupId == subcategory && a.AchievementStatusId == (int)Status.Receivable),
                };
                if (subcategory == _targetAchievementDetailId) _targetAchievementDetailIndex = j;
                // The category entry already holds this Parameter object, so subcategories added
                // now are there when it is tapped.
                large.ParamMiddleList.Add(middle);
                var sub = new AchievementListItemComponentMController();
                sub.SetSettings(middle);
                CreateChild(view.MenuContent, sub);
                _componentList.Add(sub);
                _paramList.Add(middle);
            }
        }
        if (isFirst)
        {
            // On the first build no category is open yet, so this refresh a frame later hides the
            // subcategory entries until the target category opens.
            _ = ReloadMenuAfterFrameAsync();
            if (_paramLargeList.Count > 0)
            {
                // The first category of the menu and its first subcategory are what the modal
                // opens with.
                _targetAchievementId = _paramLargeList[0].AchievementId;
                _targetAchievementDetailId = _paramLargeList[0].ParamMiddleList.Count > 0 ? _paramLargeList[0].ParamMiddleList[0].AchievementDetailId : 0;
                _ = IeOpenTargetAchievement();
            }
        }
        else
        {
            ReloadMenuScrollViewComponets();
        }
        // Rebuilds the rows on show so that they reflect the new statuses after a reward. On the
        // first build both ids are still 0 and the opening task shows the rows instead.
        if (_achievementId != 0 && _achievementsDetailId != 0) UpdateAchievementItemListView(_achievementId, _achievementsDetailId);
        RefreshAllReceiveButton();
    }

    /// <summary>Done after the menu is built.</summary>
    public bool IsOpened { get; private set; }

    private async Task ReloadMenuAfterFrameAsync()
    {
        await global::Quorin.Engine.EngineTask.NextFrame();
        ReloadMenuScrollViewComponets();
    }

    /// <summary>
    /// Opens the target in steps: two frames after the build the category opens, and a frame later
    /// its rows show and the highlight is set. IsOpened turns true last. UpdateView starts this
    /// only when the menu has at least one category.
    /// </summary>
    private async Task IeOpenTargetAchievement()
    {
        await global::Quorin.Engine.EngineTask.DelayFrames(2);
        if (_targetAchievementId > 0) OnToggleAchievementDropDown(_targetAchievementId);
        await global::Quorin.Engine.EngineTask.NextFrame();
        if (_targetAchievementDetailId > 0)
        {
            UpdateAchievementItemListView(_targetAchievementId, _targetAchievementDetailId);
            ReloadMenuScrollViewComponets();
        }
        await global::Quorin.Engine.EngineTask.NextFrame();
        if ((_targetAchievementIndex >= 0 || _targetAchievementDetailIndex >= 0) && PrefabScript?.ScrollView?.Content is { } menu)
        {
            menu.AnchoredPosition = menu.AnchoredPosition with { Y = ((_targetAchievementIndex + 1) * CategoryEntryHeight) + (_targetAchievementDetailIndex * SubcategoryEntryHeight) };
        }
        IsOpened = true;
    }

    /// <summary>
    /// Brings the existing entries in line with the open category and the rows on show, without
    /// creating or closing any. Category entries stay visible; subcategory entries show only under
    /// the open category.
    /// </summary>
    public void ReloadMenuScrollViewComponets()
    {
        foreach (var entry in _componentList)
        {
            switch (entry)
            {
                case AchievementListItemComponentLController large:
                    var open = _openSubTitleList.Contains(large.GetAchievementsId());
                    large.SetDropDown(open);
                    if (open) PrefabScript?._allReceiveText?.SetText(large.GetTitle());
                    large.PrefabObj?.SetActive(true);
                    break;
                case AchievementListItemComponentMController middle:
                    var visible = _openSubTitleList.Contains(middle.GetAchievementsId());
                    // Both ids have to match, because the same subcategory id can stand under more
                    // than one category.
                    middle.ChangeTab(middle.GetAchievementsId() == _achievementId && middle.GetAchievementsDetailId() == _achievementsDetailId);
                    middle.PrefabObj?.SetActive(visible);
                    break;
            }
        }
        // What receive-all may take depends on the open category, so the button is checked again
        // here.
        RefreshAllReceiveButton();
    }

    public void OnToggleAchievementDropDown(int category)
    {
        // Clearing first keeps a single category open. A tap on the category that is already open
        // therefore leaves it open.
        _openSubTitleList.Clear();
        _openSubTitleList.Add(category);
        ReloadMenuScrollViewComponets();
    }

    /// <summary>A category's tap: it becomes the one open category, and a frame later its first subcategory's rows show.</summary>
    public void OnToggleAchievementDropDown(int category, int subcategory) => _ = OpenCategoryAsync(category, subcategory);

    private async Task OpenCategoryAsync(int category, int subcategory)
    {
        if (_targetAchievementId > 0) OnToggleAchievementDropDown(category);
        await global::Quorin.Engine.EngineTask.NextFrame();
        if (_targetAchievementDetailId > 0)
        {
            UpdateAchievementItemListView(category, subcategory);
            // The menu is refreshed a second time because the highlight follows the ids that the
            // row update has just stored.
            ReloadMenuScrollViewComponets();
        }
    }

    public void OnButtonAchievementDetailButton(int category, int subcategory)
    {
        // The rows come first, since this call stores the ids by which the refresh picks the
        // highlighted entry.
        UpdateAchievementItemListView(category, subcategory);
        ReloadMenuScrollViewComponets();
    }

    public void UpdateAchievementItemListView(int category, int subcategory)
    {
        // Without a view it returns before the shown ids change.
        if (PrefabScript?.AchievementsItemListScrollView is not { } list) return;
        // Made on the first call and kept. The call asks for the layout group to be destroyed, so
        // later calls reuse the stored setting instead of reading the group again.
        _scrollViewSetting ??= UIUtil.CreateLayoutGroupSettingMulti(list, VlScrollViewDirection.VERTICAL, isDestroyLayoutGroup: true);
        _scrollViewSetting?.SetControlType(VlScrollViewControlType.LIMITED);
        list.Clear();
        _rows.Clear();
        (_achievementId, _achievementsDetailId) = (category, subcategory);
        // Takes the achievements that match both ids, in RowOrder. A row's own button receives
        // just its one achievement with allReceive false, so no limit warning can follow from it.
        var rows = RowOrder(Store.AchievementModelList.Where(a => a.PeriodTypeId == category && a.KindGroupId == subcategory)).Select(a => new AchievementInfoItemComponentController.Parameter
        {
            AchievementModel = a,
            OnRewardGetButtonAct = model => GetPresentFromAccess([model.AchievementDetailId], allReceive: false),
            OnToChangeSceneButtonAct = model => SceneMoveManager.MoveScene((MissionInfo.Scene)model.SceneKey, model.SceneExp),
        }).ToList();
        // The row parameters are handed over through the data manager, under the row controller's
        // key, and so have to be stored before the list is set up.
        VlDataManager.SetData(AchievementInfoItemComponentController.Key.ListData, rows);
        VlDataManager.SetData(Key.Init, rows);
        foreach (var _ in rows) _rows.Add(new AchievementInfoItemComponentController());
        // Listeners from the previous list are removed before Setup, so that they do not pile up
        // or act on old rows.
        list.infiniteScroll?.onUpdateItem.RemoveAllListeners();
        // Every achievement keeps its row controller; only the rows in sight have views.
        if (rows.Count > 0) list.Setup([.. _rows], rows.Count, _scrollViewSetting is { } setting ? UIUtil.ViewportPoolSize(list, setting) : -1, -1, _scrollViewSetting, false, null);
    }

    private VlScrollViewSetting? _scrollViewSetting;

    /// <summary>
    /// The receivable achievements of the open category's subcategories in menu order, at most 100;
    /// with <paramref name="isUpdateFlag"/> a receivable one beyond them is remembered for the warning.
    /// </summary>
    public List<int> GetRewardPossibleMissionIdList(bool isUpdateFlag)
    {
        // With false the method is a plain query and leaves the flag alone. That matters because
        // the menu rebuild after a receive-all refreshes the button while the flag still waits for
        // the prize modal to end.
        if (isUpdateFlag) _overReceiveThreshold = false;
        List<int> ids = [];
        foreach (var middle in _componentList.OfType<AchievementListItemComponentMController>())
        {
            // Entries of closed categories are skipped, so receive-all never reaches beyond the
            // open category.
            if (middle.Param is not { } param || !_openSubTitleList.Contains(param.AchievementId)) continue;
            foreach (var achievement in Store.AchievementModelList.Where(a => a.PeriodTypeId == param.AchievementId && a.KindGroupId == param.AchievementDetailId && a.AchievementStatusId == (int)Status.Receivable))
            {
                // With 130 receivable achievements the first 100 ids are returned, and from the
                // 101st on the flag is set when isUpdateFlag is true.
                if (ids.Count < MAX_RECEIVE_THRESHOLD) ids.Add(achievement.AchievementDetailId);
                else if (isUpdateFlag) _overReceiveThreshold = true;
            }
        }
        return ids;
    }

    public void RefreshAllReceiveButton()
    {
        // Clickable only while the open category has something to receive; with no category open
        // the list is empty and the button is off.
        if (PrefabScript?._allReceiveButton is { } button) button.Interactable = GetRewardPossibleMissionIdList(false).Count > 0;
    }

    /// <summary>
    /// Passing true records whether achievements are left over, which OnGetRewardModalFinished
    /// needs later.
    /// </summary>
    public void OnAllReceiveButtonClicked() => GetPresentFromAccess([.. GetRewardPossibleMissionIdList(true)], allReceive: true);

    /// <summary>Receives the achievements; once the answer is in, its prizes show and the menu and rows are rebuilt.</summary>
    public void GetPresentFromAccess(int[] ids, bool allReceive)
    {
        // An empty selection or a running request ends the call here, so a double tap sends one
        // request.
        if (ids.Length == 0 || _apiConnect is not { IsBusy: false } api) return;
        // Asks for the list along with the reward, because the rebuild in the callback needs the
        // new statuses.
        api.AccessApi(AchievementRequestGroup.Request, new AchievementRequestGroup.Parameter
        {
            RequestBf = (int)(AchievementRequest.RequestFlg.AchievementList | AchievementRequest.RequestFlg.AchievementGetReward | AchievementRequest.RequestFlg.AchievementHome),
            CompleteMissionDetailId = ids,
        }, _ =>
        {
            // The prize modal has to be opened before the store's prizes are cleared, as it takes
            // its copy from them. Clearing then keeps these prizes from showing again with the
            // next reward.
            OpenGetRewardModal(allReceive);
            Store.PrizeRewardModelList.Clear();
            UpdateView(false);
        }, null);
    }

    private void OpenGetRewardModal(bool allReceive)
    {
        // The prizes are copied into a new list because the caller empties the store's list right
        // afterwards. The end callback is set only for receive-all, the one case that can exceed
        // the limit.
        VlDataManager.SetData(PresentBoxGetModalController.Key.Init, new PresentBoxGetModalController.Parameter
        {
            OpenModalScene = PresentBoxGetModalController.OpenModalScene.OtherScene,
            PrizeRewardModelList = [.. Store.PrizeRewardModelList],
            EndCallback = allReceive ? OnGetRewardModalFinished : null,
        });
        VlSceneManager.OpenModal(new PresentBoxGetModalController(), null);
    }

    public void OnGetRewardModalFinished()
    {
        if (!_overReceiveThreshold) return;
        // Reset before the message opens, so one receive-all gives at most one warning.
        _overReceiveThreshold = false;
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            TitleKey = "HOME_SUBMENU_ACHIEVEMENT",
            MessageKey = "ACHIEVEMENT_ALL_RECEIVE_WARNING",
            Type = MessageModalController.ModalType.Confirm,
            RightBtnText = vlText.GetTextByKey("COMMON_BUTTON_OK"),
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }
}
