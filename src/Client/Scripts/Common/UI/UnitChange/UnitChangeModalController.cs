using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.MasterData;
using Quorin.UI;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The unit picker of one square of a team: the candidates as a recycled grid of at most
/// <see cref="ButtonPoolSize"/> unit icons, sorted by level and narrowed by the unit list filter, the
/// units that may not be used marked. A tap on an icon opens the unit choice menu (Detail, Use); Use on
/// an occupied square asks first, through the change confirmation, and the chosen unit goes back to the
/// deck after this modal has been closed. The filter chosen here is forgotten when the modal opens and closes.
/// </summary>
public sealed class UnitChangeModalController : ModalPrefabController<UnitChangeModal>
{
    public const int ButtonPoolSize = 20;
    public const string NoResultsKey = "FILTER_CONDITION_NO_RESULTS";

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        /// <summary>The teams whose members count as already placed.</summary>
        public List<int> CheckTeamIdList { get; init; } = [];

        public required Action<UnitModel> UnitButtonCallback { get; init; }

        /// <summary>The member on the square now; none for an empty square.</summary>
        public UnitModel? UnitModel { get; init; }

        public List<UnitModel> UnitList { get; init; } = [];

        /// <summary>The units already placed in the checked teams; none to read them from the teams.</summary>
        public IEnumerable<long>? OrganizedIds { get; init; }

        public Dictionary<UnitModel, int>? ChampionshipUnitIdList { get; init; }

        public int ChampionshipId { get; init; }

        public ChampionshipDeckType ChampionshipDeckType { get; init; }

        /// <summary>Runs after the unit detail reported a change of a unit.</summary>
        public Action? UpdateCallback { get; init; }
    }

    private static readonly SortUtil.SortPacket[] _sorts =
    [
        new() { Param = SortUtil.SortParam.Level, Order = SortUtil.SortOrder.Desc },
        new() { Param = SortUtil.SortParam.Level, Order = SortUtil.SortOrder.Asc },
    ];

    private UnitListFilterModalController.UnitFilter _unitFilter = new();
    private readonly List<UnitButtonComponentController> _unitPrefabList = [];
    private Parameter? _param;
    private CharaSelectMenuComponentController? _charaSelectMenuComponentController;
    private int _sortIndex;
    private bool _isEmptyFilterItems;
    private bool _isSkillView;

    public override string Name => UnitChangeModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public IReadOnlyList<UnitButtonComponentController> UnitButtonComponentControllers => _unitPrefabList;

    /// <summary>The candidates as the grid lists them now.</summary>
    public IReadOnlyList<UnitButtonComponentController.Parameter> ListData =>
        VlDataManager.GetData<IList<UnitButtonComponentController.Parameter>?>(Key.ListData, null)?.ToList() ?? [];

    public CharaSelectMenuComponentController? CharaSelectMenu => _charaSelectMenuComponentController;

    public bool IsEmptyFilterItems => _isEmptyFilterItems;

    /// <summary>Deletes the saved filter keys: the filter loaded with the controller applies once.</summary>
    public static void ResetFilter()
    {
        EnginePrefs.DeleteKey(UnitListFilterModalController.UnitListFilterClassKey);
        EnginePrefs.DeleteKey(UnitListFilterModalController.UnitListFilterQuorinKey);
        EnginePrefs.DeleteKey(UnitListFilterModalController.UnitListFilterPassiveKey);
    }

    protected override void Initialize()
    {
        ResetFilter();
        LoadData();
        RegisterButtons();
        UpdateSortText();
        UpdateView();
    }

    public void SetUpView()
    {
        UpdateSortText();
        UpdateView();
    }

    public void UpdateView()
    {
        PrefabScript?.FilterSelectedButtonParent?.SetActive(_unitFilter.CheckOnFilter());
        UpdateUnitList();
    }

    /// <summary>The sort button: the next sort of the table.</summary>
    public void SortButton()
    {
        CloseCharaSelectMenu();
        if (_isEmptyFilterItems) PopTextComponentController.Open(NoResultsKey);
        _sortIndex = (_sortIndex + 1) % _sorts.Length;
        UpdateSortText();
        UpdateUnitList();
    }

    /// <summary>The filter button: the unit list filter, whose result narrows the grid.</summary>
    public void FilterButton()
    {
        CloseCharaSelectMenu();
        UnitListFilterModalController.Open(_unitFilter, ApplyFilter);
    }

    /// <summary>A filter the filter modal gave back.</summary>
    public void ApplyFilter(UnitListFilterModalController.UnitFilter filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        _unitFilter = filter;
        UpdateView();
        if (_isEmptyFilterItems) PopTextComponentController.Open(NoResultsKey);
    }

    /// <summary>A tap on the unit's icon: the unit choice menu beside it.</summary>
    public void OpenCharaSelectMenu(UnitModel unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (_param is not { } param || PrefabScript?.UnitListPos is not { } parent) return;
        var button = _unitPrefabList.Find(b => ReferenceEquals(b.UnitModel, unit));
        if (button?.RectTransform is not { } rect) return;
        CloseCharaSelectMenu();
        var lockBit = UnitModelUtil.GetLockBit(unit, param.CheckTeamIdList, param.OrganizedIds, -1);
        VlDataManager.SetData(CharaSelectMenuComponentController.Key.Init, new CharaSelectMenuComponentController.Parameter
        {
            WorldPosition = rect.Position,
            OffsetPosition = new Vector2(-0.5f * rect.Rect.Width, 0f),
            CloseCoverEnable = false,
            CanUse = lockBit == 0,
            DetailCallback = () => OpenDetail(unit),
            UseCallback = () => Use(unit),
            CloseCallback = CloseCharaSelectMenu,
        });
        _charaSelectMenuComponentController = new CharaSelectMenuComponentController();
        CreateChild(parent, _charaSelectMenuComponentController);
    }

    protected override void OnDestroy()
    {
        ResetFilter();
        VlDataManager.RemoveData(Key.Init);
        ClearUnitList();
        CloseCharaSelectMenu();
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.SortButton, SortButton);
        UIUtil.AddClickListenerForvlButton(view.FilterButton, FilterButton);
        UIUtil.AddClickListenerForvlButton(view.MenuCloseButton, CloseCharaSelectMenu);
        UIUtil.AddValueChangedListenerForvlToggle(view.SkillViewToggle, isOn => _ = SwitchSkillView(isOn));
    }

    private void UpdateSortText() => PrefabScript?.SortText?.SetText(SortUtil.GetSortButtonText(_sorts[_sortIndex]));

    private void UpdateUnitList()
    {
        ClearUnitList();
        var sorted = SortedCandidates();
        var cells = ButtonParams(sorted);
        UIUtil.MakeReuseScroll(PrefabScript?.ScrollView, cells, Key.ListData, ButtonPoolSize, () =>
        {
            var button = new UnitButtonComponentController { IconFormat = UnitButtonComponentController.QuorinIconFormat.QuorinIcon };
            button.SetListEnum(Key.ListData);
            _unitPrefabList.Add(button);
            return button;
        }, isParamUpdateOnly: false);
        VlDataManager.SetData(Key.ListData, cells);
        PrefabScript?.ScrollView?.SetBeginDragCallbackListener(() => _charaSelectMenuComponentController?.Close());
    }

    /// <summary>The candidates that pass the filter (noting when none does), by the chosen sort; equal levels keep the candidates' order.</summary>
    private List<UnitModel> SortedCandidates()
    {
        var filtered = _unitFilter.GetFilterList(_param?.UnitList ?? []);
        _isEmptyFilterItems = filtered.Count == 0;
        return SortUtil.Sort(filtered, _sorts[_sortIndex]);
    }

    private List<UnitButtonComponentController.Parameter> ButtonParams(List<UnitModel> sorted) =>
    [
        .. UnitModelUtil.MakeButtonComponentParams(sorted, _param?.CheckTeamIdList, OpenCharaSelectMenu, -1, _param?.OrganizedIds, capableLvelUp: false,
            isChampionshipExtra: ChampionshipUtil.IsDeckTypeExtra(_param?.ChampionshipDeckType ?? ChampionshipDeckType.None), isChampionshipNgUse: i => IsChampionshipNgUse(sorted[i]),
            _isSkillView, isInitialHolderFrameView: false, isInitialHolderIconView: false, isFadeSkill: false),
    ];

    /// <summary>
    /// Whether a candidate carries the mark that the running championship does not admit it: the
    /// player's own unit by the championship's unit rules, a rental unit by its base id. The mark
    /// does not keep the unit from being used; the finished team is judged at the battle start.
    /// </summary>
    private bool IsChampionshipNgUse(UnitModel unit)
    {
        if (_param is not { ChampionshipId: >= 1 } param) return false;
        if (param.ChampionshipDeckType is ChampionshipDeckType.Arena or ChampionshipDeckType.Limited) return ChampionshipNgCondition.IsChampionshipUsersNgUnit(param.ChampionshipId, unit);
        return ChampionshipNgCondition.IsChampionshipNgUnit(param.ChampionshipId, param.ChampionshipUnitIdList?.GetValueOrDefault(unit) ?? 0);
    }

    /// <summary>The overlay switch refreshes the listed parameters and the icons in place; the toggle rests for a frame meanwhile.</summary>
    private async Task SwitchSkillView(bool isOn)
    {
        _isSkillView = isOn;
        if (PrefabScript?.SkillViewToggle is not { } toggle || !toggle.SceneObject.ActiveInHierarchy) return;
        VlDataManager.SetData(Key.ListData, ButtonParams(SortedCandidates()));
        foreach (var button in _unitPrefabList) button.SwitchSkillView(isOn);
        toggle.Interactable = false;
        await EngineTask.NextFrame();
        toggle.Interactable = true;
    }

    private void OpenDetail(UnitModel unit)
    {
        void Updated()
        {
            UpdateView();
            _param?.UpdateCallback?.Invoke();
        }
        var deckType = _param?.ChampionshipDeckType ?? ChampionshipDeckType.None;
        if (deckType == ChampionshipDeckType.None)
        {
            UnitModelUtil.OpenUnitDetail(unit, Updated, true, -1, -1, null, -1, null, ChampionshipDeckType.None);
        }
        else if (_param?.ChampionshipUnitIdList is { } rentals)
        {
            var championshipUnitId = rentals.GetValueOrDefault(unit);
            UnitModelUtil.OpenUnitDetail(unit, Updated, championshipUnitId < 1, championshipUnitId, -1, null, _param.ChampionshipId, null, deckType);
        }
        else
        {
            UnitModelUtil.OpenUnitDetail(unit, Updated, unit.NftUnitId < 1, -1, unit.NftUnitId, null, _param?.ChampionshipId ?? -1, null, deckType);
        }
        _charaSelectMenuComponentController?.Close();
    }

    private void Use(UnitModel unit)
    {
        if (_param is not { } param) return;
        if (param.UnitModel is { } before)
        {
            VlDataManager.SetData(UnitChangeConfirmationModalController.Key.Init, new UnitChangeConfirmationModalController.Parameter
            {
                BeforeUnitModel = before,
                AfterUnitModel = unit,
                ChampionshipDeckType = param.ChampionshipDeckType,
                ChangeCallback = () =>
                {
                    Close();
                    param.UnitButtonCallback(unit);
                },
            });
            VlSceneManager.OpenModal(new UnitChangeConfirmationModalController(), null);
        }
        else
        {
            Close();
            param.UnitButtonCallback(unit);
        }
        _charaSelectMenuComponentController?.Close();
    }

    private void ClearUnitList()
    {
        foreach (var button in _unitPrefabList) button.Destroy(false);
        _unitPrefabList.Clear();
        _isEmptyFilterItems = false;
    }

    private void CloseCharaSelectMenu()
    {
        if (_charaSelectMenuComponentController is null) return;
        DestroyChild(_charaSelectMenuComponentController);
        _charaSelectMenuComponentController = null;
    }
}
