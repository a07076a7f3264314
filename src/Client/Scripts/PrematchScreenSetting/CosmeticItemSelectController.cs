/*
 * Runs the cosmetic selection of the pre-match screen. Init reads the equipped setting into two
 * records: one is edited by picks, the other is kept for comparison. Opening a kind builds its
 * cells from the owned ids, passes them to the scroll view through the data registry, and places
 * the check mark and badge locks in a callback once the cells show. A pick updates the preview,
 * the edited record, the mark and the locks, in that order. The current badge slot is shared state
 * that list building, picks and locks all read, so it is set before a list is built.
 */
using System.Numerics;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.CosmeticSetting.CosmeticDefine;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.CosmeticSetting;

/// <summary>
/// Keeps the setting being edited and shows one kind's owned items at a time with one check mark.
/// A badge is worn in one slot only: in the other slots' lists it cannot be picked and shows the
/// slot it is worn in.
/// </summary>
public sealed class CosmeticItemSelectController : Behaviour
{
    public const byte SHOW_BADGE_ICON_ONE = 1;
    public const byte SHOW_BADGE_ICON_TWO = 2;
    public const byte SHOW_BADGE_ICON_THREE = 3;

    /// <summary>
    /// One empty picture per kind and slot; GetDefaultBadgeSprite looks it up by both values.
    /// </summary>
    public sealed record DefaultCosmeticInfo(ProfileItemType ItemType, BadgeNumber BadgeNumber, Sprite? SpriteDefaultCosmetic);

    /// <summary>One kind's list: its panel and scroll view, and the scroll setting built on first use.</summary>
    public sealed class ItemParentInfo
    {
        public ProfileItemType ItemType { get; init; }

        public RectTransform? RectItemParent { get; init; }

        public SceneObject? ShowHideParent { get; init; }

        public vlScrollView? ScrollView { get; init; }

        /// <summary>
        /// Null until the list is first opened, then reused on each later rebuild.
        /// </summary>
        public VlScrollViewSetting? Setting { get; set; }
    }

    /// <summary>The cells of each kind's list.</summary>
    public sealed class UserCosmeticData
    {
        private readonly List<CosmeticItemDataController> _userBadgeItemList = [];
        private readonly List<CosmeticItemDataController> _userBgItemList = [];
        private readonly List<CosmeticItemDataController> _userFrameItemList = [];
        private readonly List<CosmeticItemDataController> _userBannerItemList = [];

        /// <summary>
        /// Hands out the stored list itself, so clearing or adding through it changes the stored
        /// cells. A kind without a list, such as FrameBg, gives null, which callers have to handle.
        /// </summary>
        public List<CosmeticItemDataController>? GetCosmeticItemDataList(ProfileItemType kind) => kind switch
        {
            ProfileItemType.Badge => _userBadgeItemList,
            ProfileItemType.Bg => _userBgItemList,
            ProfileItemType.Frame => _userFrameItemList,
            ProfileItemType.Banner => _userBannerItemList,
            _ => null,
        };

        public void ClearCosmeticItemDataList(ProfileItemType kind) => GetCosmeticItemDataList(kind)?.Clear();

        public void AddCosmeticItemDataList(ProfileItemType kind, CosmeticItemDataController cell) => GetCosmeticItemDataList(kind)?.Add(cell);
    }

    public CosmeticPreviewItemController? _cosmeticPreviewItemController { get; set; }

    public List<CosmeticUnitData> _quorinPreviewUnitList { get; } = [];

    public List<DefaultCosmeticInfo> _defaultSpriteInfos { get; } = [];

    public List<ItemParentInfo> _itemParentInfoList { get; } = [];

    public SceneObject? _rectSelectCheckMark { get; set; }

    public vlButton? _quorinFrameBgSelectModalButton { get; set; }

    public UserCosmeticData UserCosmeticDatas { get; } = new();

    /// <summary>
    /// The slot that picks write to. None_Badge is -1 and is not a valid array index, so code that
    /// indexes by slot checks for it first.
    /// </summary>
    private BadgeNumber _currentSettingBadge = BadgeNumber.None_Badge;
    /// <summary>
    /// The setting as edited so far; picks change this record.
    /// </summary>
    private PrematchScreenSettingModalController.UserCosmeticData _cosmeticContentSettingData = new();
    /// <summary>
    /// The setting as it was when Init read it. Picks leave it alone, so that IsSaveConfirmModal
    /// has something to compare with.
    /// </summary>
    private PrematchScreenSettingModalController.UserCosmeticData _cosmeticBeforeSettingData = new();
    private AssetLoader? _quorinLoader;

    public BadgeNumber CurrentSettingBadge => _currentSettingBadge;

    /// <summary>The kind whose list is open.</summary>
    public ProfileItemType OpenKind { get; private set; }

    /// <summary>
    /// The order matters: the preview is set up before ReadEquipped pushes ids into it, and the
    /// records are filled before the badge list opens, because check mark and locks are taken from
    /// them.
    /// </summary>
    public void Init()
    {
        _cosmeticPreviewItemController?.Init(new CosmeticPreviewItemController.Parameter { GetDefaultBadgeSprite = GetDefaultBadgeSprite });
        // A repeated Init lets go of the previous loader before it makes a new one.
        _quorinLoader?.Dispose();
        _quorinLoader = new AssetLoader(SceneObject);
        LoadUnits(_quorinLoader);
        UIUtil.AddClickListenerForvlButton(_quorinFrameBgSelectModalButton, OpenQuorinFrameBgSelectModal);
        ReadEquipped();
        // Badges of the first slot open first. The locks are applied last in the callback, since
        // placing the mark with UserSettingItemPutCheckMark enables the matched cell and could
        // otherwise undo one.
        SwitchingSelectCosmeticItem(ProfileItemType.Badge, BadgeNumber.Badge01, () =>
        {
            UserSettingItemPutCheckMark(ProfileItemType.Badge, BadgeNumber.Badge01);
            DisableButtonItemSetting(BadgeNumber.Badge01);
        });
    }

    /// <summary>The default team's figures, dressed, one per slot, each idling at its matching offset; members beyond the slots are left out.</summary>
    private void LoadUnits(AssetLoader loader)
    {
        // Without a default team the list is empty and no figure is loaded.
        var members = UserDataManager.Ins.GetDefaultSelectTeam()?.TeamMemberList ?? [];
        for (var i = 0; i < Math.Min(members.Count, _quorinPreviewUnitList.Count); i++)
        {
            // A slot without an anchor is skipped together with its member, so the later members
            // keep their own slots.
            if (_quorinPreviewUnitList[i].UnitRectParent is not { } parent) continue;
            var member = members[i];
            member.LoadOutGameUnit(loader, parent, false, figure =>
            {
                figure.Transform.LocalPosition = new Vector3(figure.MatchingOffset.X, figure.MatchingOffset.Y, 0f);
                // A missing unit model falls back to id 0, and a missing master row counts as
                // false, so such a figure plays Idle02.
                var collabo = MasterDataManager.GetUnitMaster(member.GetUnitModel()?.UnitId ?? 0)?.CollaboReverse == true;
                figure.PlayAnimation(collabo ? OutGameUnit.Idle : OutGameUnit.Idle02, true, -1f);
            }, false);
            // Done outside the callback, so showing the slot does not depend on the figure having
            // loaded.
            parent.SceneObject.SetActive(true);
        }
    }

    /// <summary>The equipped setting into both records and the preview; of the status's badges only those it holds, at most one per slot.</summary>
    private void ReadEquipped()
    {
        var status = UserDataManager.Ins.Status;
        // Both records receive the same values, so opening the screen does not count as a change.
        foreach (var data in new[] { _cosmeticBeforeSettingData, _cosmeticContentSettingData })
        {
            data.ProfileBgId = status.ProfileBgId;
            data.ProfileQuorinFrameId = status.ProfileQuorinFrameId;
            data.ProfileBannerId = status.ProfileBannerId;
            data.ProfileQuorinFrameBgId = status.ProfileQuorinFrameBgId;
        }
        if (status.ProfileBadgeId is { } badges)
        {
            // The smaller of the two lengths guards both arrays. If the status holds two badges,
            // indices 0 and 1 are filled and the third slot keeps its initial value.
            for (var i = 0; i < Math.Min(badges.Length, PrematchScreenSettingModalController.PROFILE_BADGE_MAX); i++)
            {
                _cosmeticBeforeSettingData.ProfileBadgeId[i] = badges[i];
                // Ids are copied one at a time instead of taking over the status's array, so a
                // pick that writes into the edited record leaves the equipped badges untouched.
                _cosmeticContentSettingData.ProfileBadgeId[i] = badges[i];
                _cosmeticPreviewItemController?.UpdateCosmeticItemPreviewSetting(ProfileItemType.Badge, badges[i], (BadgeNumber)i);
            }
        }
        var preview = _cosmeticPreviewItemController;
        preview?.UpdateCosmeticItemPreviewSetting(ProfileItemType.Bg, status.ProfileBgId, BadgeNumber.Badge01);
        preview?.UpdateCosmeticItemPreviewSetting(ProfileItemType.Frame, status.ProfileQuorinFrameId, BadgeNumber.Badge01);
        preview?.UpdateCosmeticItemPreviewSetting(ProfileItemType.Banner, status.ProfileBannerId, BadgeNumber.Badge01);
        preview?.UpdateCosmeticItemPreviewSetting(ProfileItemType.FrameBg, status.ProfileQuorinFrameBgId, BadgeNumber.Badge01);
    }

    public void OnPushPreviewBadgeButton(BadgeNumber slot)
    {
        SwitchingSelectCosmeticItem(ProfileItemType.Badge, slot);
        _currentSettingBadge = slot;
    }

    public void OnPusPreviewhBgButton() => SwitchingSelectCosmeticItem(ProfileItemType.Bg, BadgeNumber.Badge01);

    public void OnPushPreviewFrameButton() => SwitchingSelectCosmeticItem(ProfileItemType.Frame, BadgeNumber.Badge01);

    public void OnPushPreviewBannerButton() => SwitchingSelectCosmeticItem(ProfileItemType.Banner, BadgeNumber.Badge01);

    /// <summary>Opens a kind's list; once its cells show, the check mark follows the edited setting and the badges their slots, then <paramref name="then"/> runs.</summary>
    private void SwitchingSelectCosmeticItem(ProfileItemType kind, BadgeNumber slot, Action? then = null)
    {
        // Set before the list is built, because the empty badge cell takes its picture from the
        // current slot.
        _currentSettingBadge = slot;
        CosmeticItemViewSetting(kind, () =>
        {
            // Waits for the cells to show: before that their ids read 0 and a search by id would
            // find the wrong cell.
            CosmeticSelectingItemPutCheckMark(kind, slot);
            // Slots matter for badges alone; the other kinds are worn once and need no locks.
            if (kind == ProfileItemType.Badge) DisableButtonItemSetting(slot);
            then?.Invoke();
        });
        // Frame backgrounds have no list here; this button leads to their modal and is offered
        // only beside the frame list.
        _quorinFrameBgSelectModalButton?.SceneObject.SetActive(kind == ProfileItemType.Frame);
    }

    /// <summary>Sets the slot and rebuilds the kind's list, leaving the check mark where it was.</summary>
    public void SwitchCosmeticItemViewSetting(ProfileItemType kind, BadgeNumber slot)
    {
        _currentSettingBadge = slot;
        // With no callback neither the mark nor the badge locks are set after the rebuild; a
        // caller that wants them has to see to that itself.
        CosmeticItemViewSetting(kind, null);
    }

    /// <summary>The owned ids of a kind in the order the server sent them.</summary>
    public static List<int> OwnedIds(ProfileItemType kind)
    {
        var status = UserDataManager.Ins.Status;
        // A missing own list counts as empty, and OfType drops null entries and entries of another
        // type, so the ids can be read without further checks.
        return kind switch
        {
            ProfileItemType.Bg => [.. (status.ProfileBgOwnList ?? []).OfType<Api.Main.Shared.ProtoUserProfileBgItemData>().Select(row => row.ProfileBgId)],
            ProfileItemType.Frame => [.. (status.ProfileQuorinFrameOwnList ?? []).OfType<Api.Main.Shared.ProtoUserProfileQuorinFrameItemData>().Select(row => row.ProfileQuorinFrameId)],
            ProfileItemType.Banner => [.. (status.ProfileBannerOwnList ?? []).OfType<Api.Main.Shared.ProtoUserProfileBannerItemData>().Select(row => row.ProfileBannerId)],
            ProfileItemType.Badge => [.. (status.ProfileBadgeOwnList ?? []).OfType<Api.Main.Shared.ProtoUserProfileBadgeItemData>().Select(row => row.ProfileBadgeId)],
            _ => [],
        };
    }

    /// <summary>
    /// The cells of a kind: for badges the empty-slot cell first, then one per owned id; ordered
    /// not-default first, each group by ascending id, equal entries as they came.
    /// </summary>
    public List<CosmeticItemDataController.Parameter> ConvertItemIdToItemParamList(ProfileItemType kind, IEnumerable<int> owned)
    {
        var cells = new List<CosmeticItemDataController.Parameter>();
        if (kind == ProfileItemType.Badge)
        {
            // This cell stands for wearing no badge. Its id is 0, the default of the badge kind,
            // and picking it clears the current slot. It is marked default, which keeps it out of
            // the locks.
            cells.Add(new CosmeticItemDataController.Parameter
            {
                ItemId = GetDefaultCosmeticItemId(ProfileItemType.Badge, ProfileItemBannerType.Default),
                IconType = ProfileItemType.Badge,
                IsDefaultCosmetic = true,
                DefaultSprite = GetDefaultBadgeSprite(ProfileItemType.Badge, _currentSettingBadge),
                OnPushCosmeticItem = OnPushUserItem,
            });
        }
        foreach (var id in owned)
        {
            var data = GetCreateCosmetItemData(kind, id);
            // The background id comes from the edited setting and is copied into the entry, so a
            // background chosen later shows only after the frame list is built again.
            cells.Add(new CosmeticItemDataController.Parameter
            {
                ItemId = data.ItemId,
                ImageId = data.ImageId,
                IsDefaultCosmetic = data.IsDefault,
                BannerType = data.ProfileBannerType,
                BgId = _cosmeticContentSettingData.ProfileQuorinFrameBgId,
                IconType = kind,
                OnPushCosmeticItem = OnPushUserItem,
            });
        }
        // False sorts before true, so defaults end up last. Owned badges 12 and 5, neither a
        // default, come out as 5, 12 and then the empty cell, although that one was added first.
        return [.. cells.OrderBy(cell => cell.IsDefaultCosmetic).ThenBy(cell => cell.ItemId)];
    }

    /// <summary>Shows a kind's list panel alone and rebuilds its cells from the owned ids; <paramref name="shown"/> runs once its cells show their data.</summary>
    private void CosmeticItemViewSetting(ProfileItemType kind, Action? shown)
    {
        OpenKind = kind;
        var owned = OwnedIds(kind);
        // Runs before the search below, so the other panels are hidden even when the kind has no
        // list of its own.
        foreach (var info in _itemParentInfoList) info.ShowHideParent.SetActiveSafe(info.ItemType == kind);
        // Without a list entry or scroll view nothing is built and the callback does not run.
        if (_itemParentInfoList.Find(info => info.ItemType == kind) is not { ScrollView: { } scroll } parent) return;
        parent.Setting ??= UIUtil.CreateLayoutGroupSettingMulti(scroll, VlScrollViewDirection.VERTICAL, isDestroyLayoutGroup: true);
        if (parent.Setting is { } setting)
        {
            setting.IsIgnoreDisabled = true;
            setting.SetControlType(VlScrollViewControlType.LIMITED);
        }
        UpdateCosmeticItemScrollView(kind, owned, scroll, parent.Setting, shown);
    }

    /// <summary>Empties the scroll view and sets it up again with one cell per entry, the entries left in the registry for the cells.</summary>
    private void UpdateCosmeticItemScrollView(ProfileItemType kind, List<int> owned, vlScrollView scroll, VlScrollViewSetting? setting, Action? shown)
    {
        // Entries and controllers are made in equal number and order, because the cell at index i
        // later reads entry i.
        var cells = ConvertItemIdToItemParamList(kind, owned);
        UserCosmeticDatas.ClearCosmeticItemDataList(kind);
        var controllers = new List<IVlListItemController>();
        foreach (var _ in cells)
        {
            var cell = new CosmeticItemDataController();
            // Must come before Setup, since the kind's name decides which template the cell is
            // built from.
            cell.SetCosmeticPrefabName(kind);
            controllers.Add(cell);
            UserCosmeticDatas.AddCosmeticItemDataList(kind, cell);
        }
        // Placed in the registry before Setup so that the entries are there when cells ask for
        // them. All kinds share this key, so it holds the list built last. The cast gives it the
        // type that UpdateDataByIndex asks for.
        VlDataManager.SetData(CosmeticItemDataController.Key.ListData, (IReadOnlyList<CosmeticItemDataController.Parameter>)cells);
        // The check mark sits under a cell of the list about to be removed: it is kept aside until the new list places it.
        _rectSelectCheckMark?.Transform.SetParent(Transform, false);
        scroll.Clear();
        // Drops the listeners still attached from an earlier setup, inactive scrolls included, so
        // that item updates do not reach cells of the removed list.
        foreach (var infinite in scroll.GetComponentsInChildren<VlInfiniteScroll>(includeInactive: true)) infinite.onUpdateItem.RemoveAllListeners();
        // Registered ahead of Setup so that it is in place when the cells show.
        scroll.SetCompCallbackListener(shown);
        scroll.Setup(controllers, cells.Count, -1, -1, setting, false, null);
    }

    private void SelectCheckMarkSetting(RectTransform? anchor)
    {
        // Without an anchor the mark stays where it is.
        if (_rectSelectCheckMark is not { } mark || anchor == null) return;
        mark.SetActive(true);
        // The mark is one object moved from cell to cell, which is why two cells cannot be marked
        // at once. Its position is set to zero after the move, so it sits right on the new anchor.
        mark.Transform.SetParent(anchor, false);
        mark.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    /// <summary>
    /// Works on whichever record it is given, so the edited and the equipped setting share one
    /// lookup. A badge slot of -1 gives 0, the id of the empty badge, instead of reading outside
    /// the array.
    /// </summary>
    private int EditedId(ProfileItemType kind, BadgeNumber slot, PrematchScreenSettingModalController.UserCosmeticData data) => kind switch
    {
        ProfileItemType.Bg => data.ProfileBgId,
        ProfileItemType.Frame => data.ProfileQuorinFrameId,
        ProfileItemType.Banner => data.ProfileBannerId,
        ProfileItemType.Badge => slot >= 0 ? data.ProfileBadgeId[(int)slot] : 0,
        _ => 0,
    };

    /// <summary>The check mark on the kind's default cell, then on the cell of the edited id when there is one.</summary>
    private void CosmeticSelectingItemPutCheckMark(ProfileItemType kind, BadgeNumber slot) => PutCheckMark(kind, EditedId(kind, slot, _cosmeticContentSettingData), false);

    /// <summary>
    /// Uses the equipped record, not the edited one, and also makes the matched cell pickable.
    /// </summary>
    private void UserSettingItemPutCheckMark(ProfileItemType kind, BadgeNumber slot) => PutCheckMark(kind, EditedId(kind, slot, _cosmeticBeforeSettingData), true);

    private void PutCheckMark(ProfileItemType kind, int id, bool enableMatch)
    {
        var cells = UserCosmeticDatas.GetCosmeticItemDataList(kind) ?? [];
        var defaultId = GetDefaultCosmeticItemId(kind, ProfileItemBannerType.Default);
        // The default cell is marked first as a fallback. If the wanted badge is 7 and no cell has
        // that id, the method returns below and the mark stays on the empty cell; if one has it,
        // the mark moves on.
        if (cells.Find(cell => cell.ItemId == defaultId) is { } fallback) SelectCheckMarkSetting(fallback.GetCheckMarkParent());
        if (cells.Find(cell => cell.ItemId == id) is not { } match) return;
        SelectCheckMarkSetting(match.GetCheckMarkParent());
        if (enableMatch) match.SetEnableButton(true);
    }

    /// <summary>A badge worn in another slot cannot be picked for this one and shows that slot's number; the empty and default badges stay free.</summary>
    private void DisableButtonItemSetting(BadgeNumber slot)
    {
        foreach (var cell in UserCosmeticDatas.GetCosmeticItemDataList(ProfileItemType.Badge) ?? [])
        {
            // Locks from the previously edited slot are lifted first, along with their numbers,
            // and then worked out afresh for this slot.
            if (!cell.IsEnableButton())
            {
                cell.SetEnableButton(true);
                cell.HideEquipButtonNumber();
            }
            for (var i = 0; i < PrematchScreenSettingModalController.PROFILE_BADGE_MAX; i++)
            {
                // With badges 5, 8 and 0 worn and the second slot being edited, cell 5 is locked
                // and shows 1, while cell 8 stays free because it belongs to this slot. The empty
                // cell is skipped as a default, so several slots can be empty together.
                if (i == (int)slot || cell.IsDefaultCosmetic || cell.ItemId != _cosmeticContentSettingData.ProfileBadgeId[i]) continue;
                cell.SetEnableButton(false);
                cell.ShowEquipButtonNumber(i + 1);
            }
        }
    }

    public void OnPushUserItem(CosmeticItemDataController.OnPushData data)
    {
        // Comes before the locks are worked out, because they are read from the edited record that
        // this call changes.
        UpdatePreviewCosmeticItem(data.IconType, data.ItemId);
        SelectCheckMarkSetting(data.RectCheckmarkParent);
        DisableButtonItemSetting(_currentSettingBadge);
    }

    private void UpdatePreviewCosmeticItem(ProfileItemType kind, int id)
    {
        // Id 0 means no badge and has no picture to load, so the preview is given the slot's empty
        // sprite directly.
        if (kind == ProfileItemType.Badge && id == 0) _cosmeticPreviewItemController?.BadgeDefaultSetting(GetDefaultBadgeSprite(ProfileItemType.Badge, _currentSettingBadge), _currentSettingBadge);
        else _cosmeticPreviewItemController?.UpdateCosmeticItemPreviewSetting(kind, id, _currentSettingBadge);
        var data = _cosmeticContentSettingData;
        switch (kind)
        {
            case ProfileItemType.Bg: data.ProfileBgId = id; break;
            case ProfileItemType.Banner: data.ProfileBannerId = id; break;
            case ProfileItemType.Frame: data.ProfileQuorinFrameId = id; break;
            case ProfileItemType.FrameBg: data.ProfileQuorinFrameBgId = id; break;
            // The guard keeps a slot of -1 from being used as an index; the id is then not stored.
            case ProfileItemType.Badge when _currentSettingBadge >= 0: data.ProfileBadgeId[(int)_currentSettingBadge] = id; break;
        }
    }

    private void OpenQuorinFrameBgSelectModal()
    {
        // The parameter is put in the registry before the modal opens, for its controller to pick
        // up. It carries the edited frame, so the modal works with the current pick and not the
        // equipped one, and the method to call with the chosen background.
        VlDataManager.SetData(ProfileQuorinFrameBgSelectModalController.Key.Init, new ProfileQuorinFrameBgSelectModalController.Parameter(_cosmeticContentSettingData.ProfileQuorinFrameId, OnFrameBgClicked));
        VlSceneManager.OpenModal(new ProfileQuorinFrameBgSelectModalController(), static _ => { });
    }

    public void OnFrameBgClicked(int id)
    {
        UpdatePreviewCosmeticItem(ProfileItemType.FrameBg, id);
        _currentSettingBadge = BadgeNumber.Badge01;
        // The frame list is rebuilt because its cells hold a copy of the background id. Rebuilding
        // takes the mark off its cell, so the callback puts it back on the edited frame.
        CosmeticItemViewSetting(ProfileItemType.Frame, () => CosmeticSelectingItemPutCheckMark(ProfileItemType.Frame, BadgeNumber.Badge01));
    }

    public bool IsSaveConfirmModal() => _cosmeticContentSettingData.DiffersFrom(_cosmeticBeforeSettingData);

    /// <summary>
    /// Returns the live record, not a copy: later picks show in it, and changes made by the caller
    /// count as edits.
    /// </summary>
    public PrematchScreenSettingModalController.UserCosmeticData GetContentCosmeticData() => _cosmeticContentSettingData;

    /// <summary>The empty picture of a badge slot, from the template's list.</summary>
    public Sprite? GetDefaultBadgeSprite(ProfileItemType kind, BadgeNumber slot) =>
        _defaultSpriteInfos.Find(info => info.ItemType == kind && info.BadgeNumber == slot)?.SpriteDefaultCosmetic;

    protected override void OnDestroy()
    {
        // Disposes the loader that fetched the team's figures; the list cells have loaders of
        // their own and release them themselves.
        _quorinLoader?.Dispose();
        _quorinLoader = null;
    }
}
