/*
 * Runs the skill card collection: it gathers the cards, narrows and sorts them, and hands the
 * result to a recycled grid. Initialize loads the held and not-held cards, attaches the listeners,
 * adds the footer and builds the first list. The sort, filter and toggle handlers each change one
 * field and call UpdateView, which goes through CreateList and MakeItemList. The grid's entries
 * live in the data store under Key.ListData until OnDestroy removes them. When nothing passes,
 * CreateList raises _isEmptyResult, and the handlers read it to show a message.
 */
using Quorin.Engine;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The skill card collection behind the footer's Card tab: every held card, then the cards not held yet that
/// drop in some arena, sorted by one of five orders, narrowed by the skill card filter and, with the toggle,
/// to cards whose level-up is affordable. A tap opens the card's detail with its level-up.
/// </summary>
public sealed class SkillCardViewController : ViewPrefabController<SkillCardView>
{
    /// <summary>
    /// The cell count given to the recycled scroll; at the view's 3 columns it makes 14 full rows.
    /// </summary>
    public const int LiveCells = 42;
    public const string NoResultsKey = "FILTER_CONDITION_NO_RESULTS";

    /// <summary>The five sorts the sort button cycles through.</summary>
    public static readonly SortUtil.SortPacket[] SortPackets =
    [
        new() { Param = SortUtil.SortParam.Level, Order = SortUtil.SortOrder.Desc },
        new() { Param = SortUtil.SortParam.Level, Order = SortUtil.SortOrder.Asc },
        new() { Param = SortUtil.SortParam.Rarity, Order = SortUtil.SortOrder.Desc, OneWay = true },
        new() { Param = SortUtil.SortParam.Cost, Order = SortUtil.SortOrder.Desc, OneWay = true },
        new() { Param = SortUtil.SortParam.ArenaRank, Order = SortUtil.SortOrder.Desc, OneWay = true },
    ];

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        /// <summary>The cards not held yet follow the held ones.</summary>
        public bool DispNotHoldCard { get; init; }
    }

    /// <summary>
    /// Holds the recycled cells the scroll's factory has made, not one per card.
    /// </summary>
    private readonly List<SkillButtonComponentController> _cells = [];
    private Parameter? _param;
    private List<SkillCardModel> _holdCards = [];
    private List<SkillCardModel> _notHoldCards = [];
    private SkillCardFilterModalController.SkillCardFilter _filter = new();
    /// <summary>
    /// Index into SortPackets, kept in range by the modulo in SortButton.
    /// </summary>
    private int _sortIndex;
    /// <summary>
    /// True when the last CreateList found no card in either section.
    /// </summary>
    private bool _isEmptyResult;
    private bool _levelUpOnly;
    private HomeFooterComponentController? _footer;

    public override string Name => SkillCardView.TemplateName;

    public int SortIndex => _sortIndex;

    public bool IsEmptyResult => _isEmptyResult;

    public SkillCardFilterModalController.SkillCardFilter Filter => _filter;

    public IReadOnlyList<SkillButtonComponentController> Cells => _cells;

    /// <summary>The cards the grid shows, in order: the held ones, then those not held.</summary>
    public IReadOnlyList<SkillButtonComponentController.Parameter> ListData => VlDataManager.GetData<List<SkillButtonComponentController.Parameter>?>(Key.ListData, null) ?? [];

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        // Read before the first UpdateView, so the first list already agrees with the toggle.
        _levelUpOnly = PrefabScript?.LevelUpToggle?.IsOn ?? false;
        VlDataManager.SetData(HomeFooterComponentController.Key.Init, new HomeFooterComponentController.Parameter { TabType = HomeFooterComponentController.TabType.Card });
        _footer = new HomeFooterComponentController();
        CreateChild(PrefabObj?.Transform, _footer);
        UpdateView();
        _sortIndex = 0;
        UpdateSortView();
    }

    protected override void ShowView()
    {
    }

    public override void SetTransitionToAPI()
    {
    }

    /// <summary>
    /// The lists come from the user and master data managers in LoadData, so there is no request of
    /// its own to wait for.
    /// </summary>
    public override bool CanFinishTransition() => true;

    public void SetupView() => UpdateView();

    public void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _holdCards = UserDataManager.Ins.GetSkillCardList();
        _notHoldCards = NotHeld(_holdCards, MasterDataManager.GetSkillCardMasters());
    }

    /// <summary>The master cards that drop in an arena (above 0) and that the player holds none of, each at its initial level.</summary>
    public static List<SkillCardModel> NotHeld(IEnumerable<SkillCardModel> held, IEnumerable<SkillCardMaster> masters)
    {
        var heldIds = held.Select(c => c.SkillCardId).ToHashSet();
        // With cards 1 and 2 held, and masters 1 (arena 1), 3 (arena 0) and 4 (arena 2), the
        // result is card 4 alone.
        return [.. masters.Where(m => m.DropArena > 0 && !heldIds.Contains(m.SkillCardId)).Select(m => new SkillCardModel(m, EquipModelUtil.GetInitialLevel(m)))];
    }

    public void UpdateView()
    {
        if (PrefabScript is not { } view) return;
        view.FilterOnRoot?.SetActive(_filter.CheckOnFilter());
        CreateList();
        view.MovieText?.SetText(MessageKeyText.Get("LOSE_ARENA_TUTORIAL_SHOW_MOVIE_LEVEL_UP"));
    }

    public void UpdateSortView() => PrefabScript?.SortText?.SetText(SortUtil.GetSortButtonText(SortPackets[_sortIndex]));

    /// <summary>The filtered cards (only affordable level-ups with the toggle on), stably sorted by the current order.</summary>
    public List<SkillCardModel> MakeItemList(IEnumerable<SkillCardModel> cards)
    {
        var kept = _filter.GetFilterList(cards);
        // A card for which MakeExpInfo gives null is dropped. Otherwise either flag is sufficient:
        // Enough, or WildCardAndGoldEnough.
        if (_levelUpOnly) kept = [.. kept.Where(c => EquipModelUtil.MakeExpInfo(c) is { } exp && (exp.Enough || exp.WildCardAndGoldEnough))];
        return kept.Count == 0 ? [] : SortUtil.Sort(kept, SortPackets[_sortIndex]);
    }

    public void CreateList()
    {
        _isEmptyResult = false;
        if (PrefabScript is not { } view) return;
        var teamIds = UserDataManager.Ins.OutTeamList.GetTeamList(TeamType.Default).Select(t => t.TeamId).ToList();
        // Held cards go through filter, toggle and sort on their own, so no sort order can mix
        // them with the cards not held.
        List<SkillButtonComponentController.Parameter> cells = [.. EquipModelUtil.MakeButtonComponentParams(MakeItemList(_holdCards), teamIds, null, p =>
        {
            p.IsOpenDetailToClick = true;
            p.IsShowDetailLevelUpButton = true;
            p.IsShowExp = true;
            // Brings a level-up made in the detail back here, so that the grid can be rebuilt.
            p.SkillButtonLevelUpCallBack = OnCardLevelUp;
        })];
        if (_param?.DispNotHoldCard == true)
        {
            // Ordered by arena before MakeItemList, so that a stable sort keeps higher arenas
            // first among ties. With equal rarity, a card from arena 5 then comes before one from
            // arena 3. The filter and the level-up toggle narrow this section too.
            var byArena = _notHoldCards.OrderByDescending(c => c.DropArena);
            cells.AddRange(EquipModelUtil.MakeButtonComponentParams(MakeItemList(byArena), null, null, p =>
            {
                p.IsShowLevel = false;
                p.IsShowDetailLevelUpButton = false;
                p.IsShowExp = false;
                p.IsOpenDetailToClick = true;
                // Adds the flag with OR, so lock bits already set on the parameter stay.
                p.LockBit |= SkillButtonComponentController.LockBitFlg.NotHold;
            }));
        }
        // Counts both sections together. On an empty result the method leaves before touching the
        // scroll, so the earlier grid and ListData stay as they were.
        if (cells.Count == 0)
        {
            _isEmptyResult = true;
            return;
        }
        // Cleared before the scroll is made, because the factory below fills it again with the new
        // cells.
        _cells.Clear();
        UIUtil.MakeReuseScroll(view.ScrollView, cells, Key.ListData, LiveCells, () =>
        {
            var cell = new SkillButtonComponentController();
            cell.SetListEnum(Key.ListData);
            cell.SetComponentType(SkillButtonComponentController.ComponentType.SkillCardView);
            _cells.Add(cell);
            return cell;
        }, isParamUpdateOnly: false);
    }

    public void SortButton()
    {
        // With nothing to sort, the order does not advance, so the button's text and the index
        // stay as they are.
        if (_isEmptyResult)
        {
            PopTextComponentController.Open(NoResultsKey);
            return;
        }
        // Wraps from the last order to the first: (4 + 1) % 5 = 0.
        _sortIndex = (_sortIndex + 1) % SortPackets.Length;
        UpdateSortView();
        UpdateView();
    }

    public void FilterButton() => SkillCardFilterModalController.Open(_filter, filter =>
    {
        _filter = filter;
        UpdateView();
        // Checked after UpdateView, since CreateList resets the flag and sets it anew for this
        // filter.
        if (_isEmptyResult) PopTextComponentController.Open(NoResultsKey);
    });

    public void OnTglLevelUp(bool isOn)
    {
        // Must be set before UpdateView, because MakeItemList reads it.
        _levelUpOnly = isOn;
        UpdateView();
        if (_isEmptyResult) PopTextComponentController.Open(NoResultsKey);
    }

    public void OnShowMovieButton()
    {
        // Languages other than Japanese share the English link, and an empty link opens nothing.
        var url = UserDataManager.Ins.Language.Type == LanguageModel.LanguageType.Japanese
            ? SystemSettings.LinkJpUrlYoutubeSkillLevelUp
            : SystemSettings.LinkEnUrlYoutubeSkillLevelUp;
        if (!string.IsNullOrEmpty(url)) VlApplication.OpenURL(url);
    }

    /// <summary>Deletes the collection's saved filter, so each visit starts unfiltered.</summary>
    public static void ResetFilterSaveData()
    {
        EnginePrefs.DeleteKey(SkillCardFilterModalController.SkillCardFileterClass);
        EnginePrefs.DeleteKey(SkillCardFilterModalController.SkillCardFileterRarity);
        EnginePrefs.DeleteKey(SkillCardFilterModalController.SkillCardFileterCategory);
    }

    public void ClearList() => _cells.Clear();

    protected override void OnDestroy()
    {
        // The saved filter goes together with the stored parameter and list, so nothing of this
        // visit carries over through them.
        ResetFilterSaveData();
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
        ClearList();
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.SortButton, SortButton);
        UIUtil.AddClickListenerForvlButton(view.FilterButton, FilterButton);
        UIUtil.AddClickListenerForvlButton(view.MovieButton, OnShowMovieButton);
        UIUtil.AddValueChangedListenerForvlToggle(view.LevelUpToggle, OnTglLevelUp);
    }

    /// <summary>After a level-up in the detail: the toggle turns off once nothing is left to level, then the grid is built again.</summary>
    private void OnCardLevelUp()
    {
        if (_levelUpOnly && MakeItemList(_holdCards).Count == 0 && PrefabScript?.LevelUpToggle is { } toggle)
        {
            // Setting IsOn raises the toggle's listener, OnTglLevelUp, which clears _levelUpOnly
            // and rebuilds the grid; hence the return without a CreateList here. If the last
            // affordable card was just levelled up, the player sees the full filtered list instead
            // of an empty result.
            toggle.IsOn = false;
            return;
        }
        CreateList();
    }
}
