/*
 * Fills the grid of the chosen tab from the player's items and keeps the cell controllers it
 * creates, so they can be destroyed before the next build. Units, weapons and charms are filtered,
 * sorted and handed to a recycled scroll; boxes and capsules share CreateBoxList, which sets up
 * its pool itself. Each full build starts with ClearList and then records whether the result was
 * empty, which the sort and filter buttons read. The weapon or charm result also stays in
 * _equipListCache, from which the bulk-burn button gets its enabled state and its candidates.
 */
using Quorin.Engine;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// The tabs' lists: units, weapons or charms in recycled grids, and the boxes in their own grids.
public sealed partial class NftViewController
{
    /// <summary>
    /// Upper bound of cell controllers per box grid, however many boxes the player owns.
    /// </summary>
    public const int BoxCellLimit = 40;

    /// <summary>
    /// With noClear false the old cells are removed first and the build waits for them to go; with
    /// noClear true the existing cells stay and only change their look, as the skill-view toggle
    /// needs. Cancelling the token during the wait abandons the build.
    /// </summary>
    private async Task CreateUnitList(bool noClear, CancellationToken cancellation)
    {
        var tab = PrefabScript?.Tabs[(int)ViewSelectTabType.Unit];
        // The packet can't be null here: SortSettings has a unit entry and AdvancedSortIndex keeps
        // the index within its length.
        var sorted = SortUtil.Sort(_unitFilter.GetFilterList(_unitList), GetSortPacket(ViewSelectTabType.Unit)!);
        if (noClear)
        {
            if (sorted.Count == 0) _isEmptyFilterItems = true;
        }
        else
        {
            ClearList();
            tab?.ScrollView?.Clear();
            // Must follow ClearList, which resets the flag, and precede the wait: ApplyFilter
            // reads the flag as soon as UpdateView returns, while this method may still be
            // waiting.
            _isEmptyFilterItems = sorted.Count == 0;
            try
            {
                // Waits until the old cells have left the content, so the new ones are not built
                // among them.
                await EngineTask.WaitWhile(() => tab?.ScrollView?.Content is { ChildCount: > 0 }, cancellation);
            }
            catch (OperationCanceledException)
            {
                // A newer build or the closing of the screen has taken over, so this one must not
                // touch the grid any more.
                return;
            }
        }
        tab?.NothingText?.SetActive(sorted.Count == 0);
        if (sorted.Count == 0 || tab is null) return;
        List<UnitButtonComponentController.Parameter> cells =
        [
            .. UnitModelUtil.MakeButtonComponentParams(sorted, null, OpenUnitDetail, -1, null, capableLvelUp: true, isChampionshipExtra: false,
                isChampionshipNgUse: null, _isSkillView, isInitialHolderFrameView: true, isInitialHolderIconView: false, isFadeSkill: false),
        ];
        UIUtil.MakeReuseScroll(tab.ScrollView, cells, Key.QuorinListData, tab.ProvisionItemLimit, () =>
        {
            var button = new UnitButtonComponentController { IconFormat = UnitButtonComponentController.QuorinIconFormat.QuorinIcon };
            button.SetListEnum(Key.QuorinListData);
            // Remembered on creation, so ClearList can destroy the cell and the loop below can
            // switch its skill view.
            _unitButtonList.Add(button);
            return button;
        }, isParamUpdateOnly: true);
        if (noClear)
        {
            // Cells that already exist were made under the former setting, so each is told the new
            // one.
            foreach (var button in _unitButtonList) button.SwitchSkillView(_isSkillView);
        }
    }

    /// <summary>
    /// UpdateView goes along as the callback, so the unit list can be rebuilt from the detail
    /// screen.
    /// </summary>
    private void OpenUnitDetail(UnitModel unit) =>
        UnitModelUtil.OpenUnitDetail(unit, UpdateView, true, -1, -1, null, -1, null, ChampionshipDeckType.None);

    private void CreateEquipList(ViewSelectTabType tabType)
    {
        ClearList();
        var tab = PrefabScript?.Tabs[(int)tabType];
        var packet = GetSortPacket(tabType)!;
        // The series pass runs first to settle ties of the chosen sort, which works as long as
        // Sort keeps the order of equal items. With rarity descending, (rarity 2, id 7), (3, 5),
        // (2, 4) become (3, 5), (2, 4), (2, 7).
        var series = new SortUtil.SortPacket { Param = SortUtil.SortParam.MasterId, Order = SortUtil.SortOrder.Asc };
        _equipListCache = tabType == ViewSelectTabType.Weapon
            ? [.. SortUtil.Sort(SortUtil.Sort(_weaponFilter.GetFilterList(_weaponList), series), packet)]
            : [.. SortUtil.Sort(SortUtil.Sort(_charmFilter.GetFilterList(_charmList), series), packet)];
        tab?.NothingText?.SetActive(_equipListCache.Count == 0);
        if (_equipListCache.Count == 0)
        {
            // Set after ClearList has reset it; the early return leaves it standing for the sort
            // and filter buttons.
            _isEmptyFilterItems = true;
            tab?.ScrollView?.Clear();
            return;
        }
        if (tab is null) return;
        List<EquipButtonComponentController.Parameter> cells =
        [
            .. EquipModelUtil.MakeButtonComponentParams(_equipListCache, null, null, null, UpdateView, null, ChampionshipDeckType.None, null,
                () => IsLockSelectMode, showLockIcon: true, OnPushLockEquip, UpdateEquipButtonView),
        ];
        UIUtil.MakeReuseScroll(tab.ScrollView, cells, Key.EquipListData, tab.ProvisionItemLimit, () =>
        {
            var button = new EquipButtonComponentController();
            button.SetListEnum(Key.EquipListData);
            button.SetComponentType(EquipButtonComponentController.ComponentType.WeaponView);
            button.SetCheckSelectUseTokenOrItemMode(true);
            _equipButtonComponentControllerList.Add(button);
            return button;
        }, isParamUpdateOnly: false);
    }

    private void CreateNftBoxList() => CreateBoxList(ViewSelectTabType.NftBox, UserDataManager.Ins.GetNftChestList(), Key.NftListData);

    private void CreateCapsuleList() => CreateBoxList(ViewSelectTabType.Capsule, UserDataManager.Ins.GetCapsuleList(), Key.CapsuleListData);

    /// <summary>The boxes by remaining time (longest or shortest first, ties in the server's order) on a pool of at most 40 cells.</summary>
    private void CreateBoxList(ViewSelectTabType tabType, List<TreasureChestModel> boxes, Key key)
    {
        // Runs before the tab is checked, so the cells of the tab just left are destroyed even
        // when there is no grid to fill.
        ClearList();
        if (PrefabScript?.Tabs[(int)tabType] is not { ScrollView: { } scroll } tab) return;
        scroll.Clear();
        var setting = UIUtil.CreateLayoutGroupSettingMulti(scroll, VlScrollViewDirection.VERTICAL, isDestroyLayoutGroup: false);
        setting?.SetControlType(VlScrollViewControlType.LIMITED);
        if (boxes.Count == 0)
        {
            tab.NothingText?.SetActive(true);
            _isEmptyFilterItems = true;
            return;
        }
        tab.NothingText?.SetActive(false);
        // Every value other than RemainingTimeDesc sorts ascending. LINQ's ordering is stable,
        // which keeps ties in their incoming order, and null entries are dropped before their time
        // is read.
        var sorted = _nftBoxSortType == NftBoxSortType.RemainingTimeDesc
            ? boxes.Where(b => b is not null).OrderByDescending(b => b.ExpireRemainingTime)
            : boxes.Where(b => b is not null).OrderBy(b => b.ExpireRemainingTime);
        List<NftBoxButtonComponentController.Parameter> cells =
        [
            .. sorted.Select(box => new NftBoxButtonComponentController.Parameter { TreasureChestModel = box, NftBoxButtonCallback = _ => ShowNftboxDetailModal(box) }),
        ];
        var controllers = new List<IVlListItemController>();
        // 12 boxes get 12 controllers; 95 boxes get 40, which the limited scroll reuses across all
        // 95 parameters.
        for (var i = 0; i < Math.Min(BoxCellLimit, cells.Count); i++)
        {
            var cell = new NftBoxButtonComponentController();
            cell.SetListEnum(key);
            if (setting is not null) cell.CellSize = setting.CellSize;
            _boxButtonList.Add(cell);
            controllers.Add(cell);
        }
        // Stored before Setup because the cells hold only the key, not the list itself.
        VlDataManager.SetData(key, cells);
        // Listeners from an earlier build of this grid are dropped, so they can't act for cells
        // that ClearList has destroyed.
        foreach (var infinite in scroll.GetComponentsInChildren<VlInfiniteScroll>(includeInactive: true)) infinite.onUpdateItem.RemoveAllListeners();
        scroll.Setup(controllers, cells.Count, -1, -1, setting, false, null);
    }

    /// <summary>Enabled while some listed Common or UnCommon item is unlocked, not on the market, may be disassembled and is worn by no default team.</summary>
    private void SetEnableBatchProcessingBurnButton()
    {
        var teams = UserDataManager.Ins.OutTeamList;
        var teamIds = teams.GetTeamList(TeamType.Default).Select(t => t.TeamId).ToList();
        // Worn ids are gathered once per equipment type, and only when an item has passed the
        // cheaper tests. Any stops at the first item that qualifies.
        var worn = new Dictionary<EquipType, List<long>>();
        var any = _equipListCache.Any(item =>
        {
            if (!BurnUtil.BatchProcessingBurnRarity.Contains(item.Rarity) || item.IsLockFlg || item.Exhibited || !item.CanBeDisassembled) return false;
            if (!worn.TryGetValue(item.EquipType, out var ids)) worn[item.EquipType] = ids = teams.MakeEquipedList(item.EquipType, teamIds);
            return (EquipModelUtil.MakeLock(item, teamIds, ids, null) & EquipButtonComponentController.LockBitFlg.SettingFormation) == 0;
        });
        PrefabScript?.BatchProcessingBurnButton?.SetButtonEnable(any);
    }

    /// <summary>
    /// Follows the current tab; outside weapons and charms a press does nothing.
    /// </summary>
    private void OnPushBadtchProcessingButton()
    {
        switch (_viewSelectTabType)
        {
            case ViewSelectTabType.Weapon:
                WeaponBadtchProcessing();
                break;
            case ViewSelectTabType.Charm:
                CharmBadtchProcessing();
                break;
        }
    }

    private void WeaponBadtchProcessing() =>
        BurnUtil.BatchProcessingBurn(MasterDataManager.BurnMasterNftType.Weapon, UpdateView, PrefabScript?.BatchProcessingBurnButton, [.. LowestRarities().OfType<WeaponModel>()], null);

    private void CharmBadtchProcessing() =>
        BurnUtil.BatchProcessingBurn(MasterDataManager.BurnMasterNftType.Charm, UpdateView, PrefabScript?.BatchProcessingBurnButton, null, [.. LowestRarities().OfType<CharmModel>()]);

    /// <summary>The listed items of the bulk rarities, in list order.</summary>
    private IEnumerable<EquipModel> LowestRarities() => _equipListCache.Where(e => BurnUtil.BatchProcessingBurnRarity.Contains(e.Rarity));

    /// <summary>
    /// Destroys the cells of all three kinds, whichever tab made them, and resets the empty flag.
    /// Callers must therefore set that flag afterwards. The cached equipment list and the lock
    /// selection are left alone.
    /// </summary>
    private void ClearList()
    {
        foreach (var cell in _equipButtonComponentControllerList) cell.Destroy(false);
        _equipButtonComponentControllerList.Clear();
        foreach (var cell in _unitButtonList) cell.Destroy(false);
        _unitButtonList.Clear();
        foreach (var cell in _boxButtonList) cell.Destroy(false);
        _boxButtonList.Clear();
        _isEmptyFilterItems = false;
    }
}
