/*
 * Fills one UnitButtonComponent from a Parameter and passes its taps on. LoadData stores the
 * parameter, RegisterButtons attaches the click listeners and UpdateView redraws the parts from
 * what is stored. Initialize and ShowView take these steps for a button that stands alone, while
 * UpdateDataByIndex clears the old listeners and runs all three for a list cell. LoadData has to
 * come first, because the other two read the fields it sets. The figure and the festival icon
 * arrive through callbacks, the skill overlay is a child controller, and OnDestroy releases the
 * loaders and that child.
 */
using System.Collections;
using System.Globalization;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The icon-button of one unit: its still figure on a framed base with its class, name, level, token
/// gauge, lock marks, count, skill overlay, NFT, Ex and genesis marks and festival badge. It stands alone
/// (its <see cref="Parameter"/> under <see cref="Key.Init"/>) or is a recycled cell bound to an index of a
/// parameter list. A tap reaches the owner unless a lock bit outside <see cref="IgnoreLock"/> is set.
/// </summary>
public sealed partial class UnitButtonComponentController : UIMultiScrollItem<UnitButtonComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public enum QuorinIconFormat
    {
        Default = 0,
        QuorinIcon = 1,
        Shop = 2,
        BattlePass = 3,
        QuorinIconForClassUpUnitList = 4,
    }

    private Parameter? _param;
    /// <summary>
    /// The position handed to the tap callback; -1 means that no list item is bound.
    /// </summary>
    private int _index = -1;
    /// <summary>
    /// A working copy of the parameter's lock bits. SetLockView replaces it without touching the
    /// parameter, so the marks and the tap test follow this field, while the greying of the figure
    /// follows the parameter.
    /// </summary>
    private LockBitFlg _lockBit;
    private bool _isButtonOff;
    /// <summary>
    /// Number of the latest figure draw, by which a callback can tell whether its figure is still
    /// wanted.
    /// </summary>
    private int _loadId;
    /// <summary>
    /// Loads the figure and is replaced at each draw, whereas _loader2 loads the festival icon and
    /// is replaced with each parameter.
    /// </summary>
    private AssetLoader? loader;
    private AssetLoader? _loader2;
    private OutGameUnit? _outGameUnit;
    /// <summary>
    /// The data key under which UpdateDataByIndex looks for the parameter list. An owner that
    /// stores its list under another key must call SetListEnum before the cells are bound.
    /// </summary>
    private Enum _listEnum = Key.Init;
    private AddSkillViewForUnitButtonComponentController? _addSkillViewController;
    private Routine? _skillViewRetry;

    public QuorinIconFormat IconFormat { get; set; }

    /// <summary>Lock bits that do not block taps: in a team, exhibited and short of level.</summary>
    public LockBitFlg IgnoreLock { get; set; } = LockBitFlg.SettingFormation | LockBitFlg.Exhibited | LockBitFlg.ShortageLevel;

    public bool IsSelected { get; set; }

    public override string Name => TemplateAddress(IconFormat);

    public UnitModel? UnitModel => _param?.UnitModel;

    public Logic.BattleLogicDefine.UnitClass UnitClass => UnitModel?.UnitClass ?? Logic.BattleLogicDefine.UnitClass.None;

    public bool IsNFT => UnitModel?.IsNFT ?? false;

    public bool IsEx => UnitModel?.IsEx ?? false;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    /// <summary>The drawn figure of the last load, once it is there.</summary>
    public OutGameUnit? OutGameUnit => _outGameUnit;

    public int Index => _index;

    /// <summary>
    /// Reads false while there is no view or no button; a value set at that time is dropped, not
    /// kept for later.
    /// </summary>
    public bool ButtonEnable
    {
        get => PrefabScript?.UnitButton is { Enabled: true };
        set
        {
            if (PrefabScript?.UnitButton is { } button) button.Enabled = value;
        }
    }

    public const string QuorinIconTemplate = "UI/XD/QuorinIconComponent";
    public const string ShopTemplate = "UI/Common/ShopQuorinIconComponent";
    public const string BattlePassTemplate = "UI/Common/BattlePassQuorinIconComponent";
    public const string QuorinIconForClassUpUnitListTemplate = "UI/GenesisPromotionChallenge/QuorinIconForClassUpUnitListComponent";
    public const string DefaultTemplate = "UI/Common/UnitButtonComponent";

    /// <summary>
    /// A format without an arm of its own, Default included, gets DefaultTemplate, so a new format
    /// needs a new arm here to have its own template.
    /// </summary>
    public static string TemplateAddress(QuorinIconFormat format) => format switch
    {
        QuorinIconFormat.QuorinIcon => QuorinIconTemplate,
        QuorinIconFormat.Shop => ShopTemplate,
        QuorinIconFormat.BattlePass => BattlePassTemplate,
        QuorinIconFormat.QuorinIconForClassUpUnitList => QuorinIconForClassUpUnitListTemplate,
        _ => DefaultTemplate,
    };

    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    /// <summary>Scales the button down, keeping its shape, until it stands whole inside <paramref name="place"/>.</summary>
    public void FitInside(RectTransform place)
    {
        ArgumentNullException.ThrowIfNull(place);
        // Both sides must be above zero because they are divisors below; otherwise the scale is
        // left alone.
        if (RectTransform is not { SizeDelta: { X: > 0f, Y: > 0f } size } button) return;
        // The smaller ratio wins, so both sides fit, and the cap of 1 keeps a small button from
        // being enlarged. A 200 by 300 button in a 100 by 240 place has the ratios 0.5 and 0.8 and
        // is scaled by 0.5.
        button.LocalScale = new System.Numerics.Vector3(Math.Min(1f, Math.Min(place.SizeDelta.X / size.X, place.SizeDelta.Y / size.Y)));
    }

    protected override void Initialize()
    {
        // With nothing stored under the key the parameter is null, and then UpdateView draws
        // nothing and UnitButton ignores taps.
        LoadData(VlDataManager.GetData<Parameter?>(Key.Init, null));
        RegisterButtons();
    }

    public void LoadData(Parameter? param)
    {
        _param = param;
        // A null parameter is stored, but the index, the lock bits, the button flag and the loader
        // keep their earlier values.
        if (param is null) return;
        _index = param.Index;
        _lockBit = param.LockBit;
        _isButtonOff = param.IsButtonOff;
        _loader2?.Dispose();
        _loader2 = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
    }

    public void RegisterButtons()
    {
        // Reads the flag that LoadData has just set. For a display-only button none of the three
        // listeners is attached, the level-up ones included.
        if (_isButtonOff || PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.UnitButton, UnitButton);
        UIUtil.AddClickListenerForvlButton(view.UntilLevelUpCompleteView.TokenConsumptionButton, TokenConsumptionButton);
        UIUtil.AddClickListenerForvlButton(view.LevelUpCompleteView.LevelUpButton, LevelUpCompleteButton);
    }

    protected override void ShowView() => UpdateView();

    public override void UpdateDataByIndex(int index)
    {
        // Reset first, so that a missing list or an index outside it leaves the cell with no index
        // and no listeners.
        _index = -1;
        if (PrefabScript is { } view)
        {
            // A recycled cell may still carry the listeners of its last item. RegisterButtons only
            // adds, and returns early for a display-only item, which would otherwise stay
            // tappable.
            view.UnitButton?.Clicked.RemoveAllListeners();
            view.UntilLevelUpCompleteView.TokenConsumptionButton?.Clicked.RemoveAllListeners();
            view.LevelUpCompleteView.LevelUpButton?.Clicked.RemoveAllListeners();
        }
        if (VlDataManager.GetData<IList<Parameter>?>(_listEnum, null) is not { } list || index < 0 || index >= list.Count) return;
        _index = index;
        LoadData(list[index]);
        RegisterButtons();
        UpdateView();
    }

    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        var unit = param.UnitModel;
        if (view.ClassIcon != null)
        {
            view.ClassIcon.SceneObject.SetActive(!param.IsClassIconOff);
            if (unit is not null)
            {
                view.ClassIcon.SetClassIcon(unit.UnitClass, unit.IsViewInitialHolder && param.IsInitialHolderFrameView,
                    unit.IsViewInitialHolder && param.IsInitialHolderIconView, onPlate: true);
            }
        }
        view.NameRoot.SetActiveSafe(!param.IsNameOff);
        view.NameText?.SetText(unit?.SerialId ?? "");
        DrawPicture(view, param);
        view.ChampionshipNgRoot.SetActiveSafe(param.IsChampionshipNgUse);
        view.UIGlayScale?.SetGrayScale(param.IsChampionshipNgUse);
        DrawTokenGauge(view, param);
        // Without a unit the level is written as 0; with the default pattern a unit of level 12
        // gives "Lv.12".
        view.LevelText?.SetText(string.Format(CultureInfo.InvariantCulture, view.LevelFormat, unit?.Level ?? 0));
        view.CapableLevelUpIcon.SetActiveSafe(param.CapableLvelUp);
        // Uses the field and not the parameter, and passes no text, so a redraw leaves the wording
        // of the lock text alone.
        SetLockView(view, _lockBit, null);
        view.NumView.SetActiveSafe(!param.IsNumOff);
        if (view.NumView != null && view.NumText != null) view.NumText.SetText(UIUtil.ItemCountText(param.ItemNum));
        view.PlaceQuorin(lowered: param.IsNumOff);
        RebuildSkillView(view, param);
        DrawFesEventBadge(view, unit);
        if (!param.IsFrameVisible)
        {
            foreach (var frame in view.FrameUIs) frame.SetActiveSafe(false);
        }
        // The two marks exclude each other: a unit that is both NFT and Ex shows only the Ex mark.
        view.NFTIcon.SetActiveSafe(unit is { IsNFT: true, IsEx: false });
        view.ExIcon.SetActiveSafe(unit is { IsEx: true });
        if (view.UnitClassTrophy != null)
        {
            view.UnitClassTrophy.SceneObject.SetActive(true);
            view.UnitClassTrophy.UpdateTrophy(unit?.UnitClass ?? Logic.BattleLogicDefine.UnitClass.None);
        }
        if (view.GenesisIconParent != null)
        {
            view.GenesisIconParent.SetActive(param.IsGenesisIconView && unit is { IsGenesis: true });
            if (unit is { IsGenesis: true }) view.GenesisIcon?.SetGenesisIcon(unit.Rarityclass);
        }
    }

    /// <summary>Replaces the lock bits and redraws the lock marks.</summary>
    public void SetLockView(LockBitFlg lockBit)
    {
        _lockBit = lockBit;
        if (PrefabScript is { } view) SetLockView(view, lockBit, null);
    }

    public void SetSelectedView(bool selected)
    {
        IsSelected = selected;
        if (PrefabScript?.UnitButton?.GetComponent<global::Quorin.Engine.UI.Image>() is { } image) image.Color = selected ? Color.Black : Color.White;
        // SetInteractable writes the same figure colour, so the later of the two calls decides how
        // the figure looks. Both reach only a figure that has already arrived.
        _outGameUnit?.SetColor(selected ? new Color(0.5f, 0.5f, 0.5f, 1f) : Color.White);
    }

    public void SetInteractable(bool interactable)
    {
        if (PrefabScript?.UnitButton is { } button) button.Interactable = interactable;
        _outGameUnit?.SetColor(interactable ? Color.White : Color.Black);
    }

    public void SwitchSkillView(bool isOn)
    {
        if (_param is null || PrefabScript is not { } view) return;
        // The choice is written into the parameter itself. For a list cell that is the object in
        // the owner's list, so it still holds when the item is bound again.
        _param.IsSkillView = isOn;
        RebuildSkillView(view, _param);
    }

    public void SetNFTIconScale(float x, float y, float z)
    {
        if (PrefabScript?.NFTIcon is { } mark) mark.Transform.LocalScale = new System.Numerics.Vector3(x, y, z);
    }

    /// <summary>
    /// Shows the marks the template has for bits 2, 4 and 8 and takes those bits away; the lock view shows
    /// for any bit left, with the text when one is given.
    /// </summary>
    private static void SetLockView(UnitButtonComponent view, LockBitFlg lockBit, string? text)
    {
        // Each mark that exists uses up its bit. Take bits 2 and 4, together 6: with both icons in
        // the template nothing is left and the lock view hides, but without ExhibitedIcon the 4
        // remains and the lock view shows in its stead.
        var left = lockBit;
        left = ShowMark(view.OrganizedIcon, left, LockBitFlg.SettingFormation);
        left = ShowMark(view.ExhibitedIcon, left, LockBitFlg.Exhibited);
        left = ShowMark(view.LvShortageIcon, left, LockBitFlg.ShortageLevel);
        view.LockView.Base.SetActiveSafe(left != 0);
        if (text is not null && left != 0) view.LockView.LockText?.SetText(text);
    }

    private static LockBitFlg ShowMark(SceneObject? mark, LockBitFlg bits, LockBitFlg bit)
    {
        // A template without the mark keeps the bit, which lets the general lock view stand for
        // it.
        if (mark == null) return bits;
        mark.SetActive((bits & bit) != 0);
        return bits & ~bit;
    }

    /// <summary>Draws the figure anew: the earlier one goes, and a figure that arrives after a later redraw is dropped.</summary>
    private void DrawPicture(UnitButtonComponent view, Parameter param)
    {
        if (_outGameUnit != null) EngineObject.Destroy(_outGameUnit.SceneObject);
        _outGameUnit = null;
        loader?.Dispose();
        loader = new AssetLoader(view.SceneObject);
        // Raised before the early return, so a redraw without a unit also outdates a load still
        // under way. If draw 1 is pending when draw 2 starts, the field holds 2, and the callback
        // that captured 1 destroys its own figure instead of storing it.
        var loadId = ++_loadId;
        if (view.Quorin == null || param.UnitModel is not { } unit) return;
        var grayscale = (param.LockBit & LockBitFlg.Exhibited) != 0 || param.ForceGrayScale;
        UnitModelUtil.UpdateIcon(view.Quorin, unit, loader, grayscale, figure =>
        {
            if (loadId != _loadId) EngineObject.Destroy(figure.SceneObject);
            else _outGameUnit = figure;
        }, param.IsChampionshipExtra);
    }

    private static void DrawTokenGauge(UnitButtonComponent view, Parameter param)
    {
        if (view.TokenGauge == null) return;
        var limit = param.UnitModel?.TokenLimit ?? 0;
        // No unit counts as a limit of 0, so the gauge hides and never gets a total of zero. It
        // also means that a shown gauge has a unit, on which the null-forgiving access below
        // relies.
        var shown = limit >= 1 && param.IsTokenView;
        view.TokenGauge.SceneObject.SetActive(shown);
        if (shown) view.TokenGauge.Set(param.UnitModel!.TokenRemaining, limit);
    }

    private void RebuildSkillView(UnitButtonComponent view, Parameter param)
    {
        // A waiting routine must be stopped before anything is rebuilt, or it would later add a
        // second overlay from an outdated parameter.
        _skillViewRetry?.Stop();
        _skillViewRetry = null;
        if (_addSkillViewController is not null) DestroyChild(_addSkillViewController);
        _addSkillViewController = null;
        // The overlay hangs under the button, so if the template's button is not set yet, a
        // routine on the view waits for it.
        if (view.UnitButton != null) BuildSkillView(view, param);
        else _skillViewRetry = view.StartCoroutine(BuildSkillViewOnceButtonExists(view, param));
    }

    private IEnumerator BuildSkillViewOnceButtonExists(UnitButtonComponent view, Parameter param)
    {
        while (view.UnitButton == null) yield return null;
        BuildSkillView(view, param);
    }

    private void BuildSkillView(UnitButtonComponent view, Parameter param)
    {
        if (!param.IsSkillView) return;
        // Stored before CreateChild, so that the overlay's parameter is already in place when the
        // child starts.
        VlDataManager.SetData(AddSkillViewForUnitButtonComponentController.Key.Init, new AddSkillViewForUnitButtonComponentController.Parameter
        {
            UnitModel = param.UnitModel,
            IsFade = param.IsFadeSkill,
        });
        _addSkillViewController = new AddSkillViewForUnitButtonComponentController();
        CreateChild(view.UnitButton!.Transform, _addSkillViewController);
    }

    /// <summary>The festival's bonus for the unit, when both its bonuses are above 0, with the festival point's icon.</summary>
    private void DrawFesEventBadge(UnitButtonComponent view, UnitModel? unit)
    {
        var badge = view.FesEventView;
        if (badge.FesEventBonusPoint == null) return;
        // Hidden before the checks, so that any early return below leaves no badge from the unit
        // shown before.
        badge.FesEventBonusPoint.SetActive(false);
        if (unit is null || MasterDataManager.GetCurrentFesEventMaster() is not { } fesEvent) return;
        if (MasterDataManager.GetFesEventFactionUnitMaster(fesEvent.FesEventId).FirstOrDefault(row => row.UnitId == unit.UnitId) is not { } bonus) return;
        // A row with 5 for the deck and 0 for owning shows no badge at all, not half of one.
        if (bonus.DeckBonusExtraPoint == 0 || bonus.HaveBonusExtraPoint == 0) return;
        badge.FesEventBonusPoint.SetActive(true);
        badge.OwnedBonusPointText?.SetTextByKeyFormat("FES_EVENT_OWNED_BONUS_POINT_TEXT", bonus.HaveBonusExtraPoint.ToString(CultureInfo.InvariantCulture));
        badge.BattleBonusPointText?.SetTextByKeyFormat("FES_EVENT_BATTLE_BONUS_POINT_TEXT", bonus.DeckBonusExtraPoint.ToString(CultureInfo.InvariantCulture));
        // The badge and its texts are already up at this point; only the icons depend on the
        // loader and the festival's group.
        if (_loader2 is null || FesEventManager.Ins.GetCurrentFesEventGroupMaster() is not { } group) return;
        ResourceLoadUtil.LoadFesEventPoint(_loader2, group.GuildMissionExecCategoryId, (success, sprite) =>
        {
            // After a failed load the icons are left as they were. On success they are enabled
            // together with their new sprite.
            if (!success) return;
            foreach (var icon in new[] { badge.FesEventFactionIcon, badge.FesEventFactionIcon2 })
            {
                if (icon == null) continue;
                icon.Image.Enabled = true;
                icon.Image.Sprite = sprite;
            }
        });
    }

    private void UnitButton()
    {
        // Only bits outside IgnoreLock block the tap. The default ignores 2, 4 and 8, together 14,
        // so lock bits 6 let it through, while 3 leaves 1 over and stops it.
        if (_param is null || (_lockBit & ~IgnoreLock) != 0) return;
        _param.UnitButtonCallback?.Invoke(_index);
    }

    /// <summary>The confirmation of finishing this unit's level-up with tokens; once paid, its result.</summary>
    public void TokenConsumptionButton()
    {
        // The modal gets its unit and its follow-up through the data manager, so they are stored
        // before it is opened. OpenUnitLevelupResult is handed over as the callback and not called
        // here.
        VlDataManager.SetData(QuorinLevelUpQuickConfirmationModalController.Key.Init, new QuorinLevelUpQuickConfirmationModalController.Parameter
        {
            UnitModel = UnitModel,
            UseUtoken = OpenUnitLevelupResult,
        });
        VlSceneManager.OpenModal(new QuorinLevelUpQuickConfirmationModalController(), null);
    }

    /// <summary>The result sheet of this unit against the player's current record of it.</summary>
    public void OpenUnitLevelupResult(bool useToken)
    {
        VlDataManager.SetData(QuorinLevelUpResultModalController.Key.Init, new QuorinLevelUpResultModalController.Parameter
        {
            BaseUnitModel = UnitModel,
            ResultUnitModel = UnitModel is { } unit ? UserDataManager.Ins.GetUnitFromUniqueId(unit.NftUnitId) : null,
        });
        VlSceneManager.OpenModal(new QuorinLevelUpResultModalController(), null);
    }

    private static void LevelUpCompleteButton()
    {
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        loader?.Dispose();
        _loader2?.Dispose();
        // Stopped before the child is destroyed, so that the routine cannot build another overlay
        // for a button that is going away.
        _skillViewRetry?.Stop();
        if (_addSkillViewController is not null) DestroyChild(_addSkillViewController);
        _addSkillViewController = null;
        _outGameUnit = null;
    }
}
