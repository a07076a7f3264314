using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// What the arena and the championship equipment exchanges do alike on their one view: the view and
/// equipment tabs, the two pop-up menus, the skill-slot choosing mode, the unit panel's figure, special
/// card and passives with their detail pop-ups, the member's slot buttons, the candidate lists' cells,
/// entries and marks, the confirmation of a replacement, closing and destruction, with their enumerations.
/// Each exchange keeps its own parameter, reads its member, and decides what its slots and candidates hold.
/// </summary>
public abstract partial class AbstractExchangeEquipCardModalController : ModalPrefabController<ExchangeEquipCardModal>
{
    public const int ListCellMax = 32;
    public const string NoResultsKey = "FILTER_CONDITION_NO_RESULTS";
    public const string BonusColor = ExchangeViewDrawing.BonusColor;

    public enum Key
    {
        Init = 0,
        EquipListData = 1,
        SkillCardListData = 2,
    }

    /// <summary>The equipment tabs; charm tab n lists the charms of kind n, for the charm slot n less <see cref="CharmOffset"/>.</summary>
    public enum EquipPointType
    {
        Weapon = 0,
        CharmHead = 1,
        CharmOffset = 1,
        CharmBody = 2,
        CharmNecklace = 3,
        Max = 4,
    }

    public enum SelectMode
    {
        Default = 0,

        /// <summary>The player is choosing which skill slot a card replaces.</summary>
        Skill = 1,
    }

    private readonly List<EquipButtonComponentController> _equipButtonList = [];
    private readonly List<SkillButtonComponentController> _skillButtonList = [];
    private readonly List<Tween> _tweenList = [];
    private AssetLoader? _loader;
    private DeckViewSelectTabType _viewType;
    private global::Quorin.OutGameUnit? _outGameUnit;
    private CharaSelectMenuComponentController? _selectMenuComponentController;
    private EquipSelectMenuComponentController? _equipMenuComponentController;
    private SelectMode _selectMode;
    private long _selectUserSkillCardId;
    private SkillCardIconViewController? _specialIcon;
    private IVlPrefabController? _detailPopup;

    public override bool CloseOnOutsideTouch => false;

    /// <summary>From its opening until it is destroyed.</summary>
    public bool IsOpen { get; private set; }

    public DeckViewSelectTabType ViewType => _viewType;

    public IReadOnlyList<EquipButtonComponentController> EquipSlots => _equipButtonList;

    public IReadOnlyList<SkillButtonComponentController> SkillSlots => _skillButtonList;

    public CharaSelectMenuComponentController? SelectMenu => _selectMenuComponentController;

    public EquipSelectMenuComponentController? EquipSelectMenu => _equipMenuComponentController;

    /// <summary>The open detail pop-up of the special or a passive skill.</summary>
    public IVlPrefabController? DetailPopup => _detailPopup;

    public SelectMode Mode => _selectMode;

    /// <summary>The user skill card id that the next skill slot tap places, in <see cref="SelectMode.Skill"/>; 0 otherwise.</summary>
    public long SelectSkillCardId => _selectUserSkillCardId;

    /// <summary>What a skill slot tap does while the slots wobble; it runs once.</summary>
    protected Action<int>? OnSkillSlotSelected { get; set; }

    /// <summary>The equipment tab stored in the parameter; none without a parameter.</summary>
    protected abstract EquipPointType? EquipPoint { get; }

    /// <summary>The unit of the panel, its special and its passives.</summary>
    protected abstract UnitModel? ShownUnit { get; }

    protected abstract Action? CloseCallBack { get; }

    /// <summary>Rebuilds the weapon or charm candidates of the stored equipment tab.</summary>
    public abstract void CreateEquipList();

    public abstract void CreateSkillList();

    public void ViewTypeButton(DeckViewSelectTabType viewType)
    {
        CloseMenus();
        _viewType = viewType;
        if (PrefabScript is { } view)
        {
            for (var i = 0; i < view.SwitchTabList.Count; i++)
            {
                var chosen = i == (int)viewType;
                if (view.SwitchTabList[i].Button is { } button) button.Interactable = !chosen;
                view.SwitchTabList[i].Checkmark?.SetActive(chosen);
                if (i < view.ScrollRoots.Count) view.ScrollRoots[i]?.SetActive(chosen);
                if (i < view.UnitEquipRoots.Count) view.UnitEquipRoots[i]?.SetActive(chosen);
            }
        }
        if (viewType == DeckViewSelectTabType.Skill) CreateSkillList();
        else EquipTypeButton(EquipPoint ?? EquipPointType.Weapon);
        OnViewSwitched();
    }

    /// <summary>Selects the equipment tab and rebuilds the list of the open view.</summary>
    public void EquipTypeButton(EquipPointType pointType)
    {
        CloseMenus();
        if (EquipPoint is null) return;
        StoreEquipPoint(pointType);
        if (PrefabScript is { } view)
        {
            for (var i = 0; i < view.EquipTab.Count; i++)
            {
                var chosen = i == (int)pointType;
                if (view.EquipTab[i].Button is { } button) button.Interactable = !chosen;
                view.EquipTab[i].Checkmark?.SetActive(chosen);
            }
        }
        UpdateEquipSkillList();
    }

    /// <summary><see cref="EquipTypeButton"/> only for another tab than the stored one.</summary>
    public void TryTabChange(EquipPointType pointType)
    {
        if (EquipPoint is not { } stored || stored == pointType) return;
        EquipTypeButton(pointType);
    }

    /// <summary>The first tab of an exchange opened from a member's slot: the tapped slot of the equipment view, else the weapon.</summary>
    public static EquipPointType StartPoint(DeckViewSelectTabType viewType, int index) =>
        viewType == DeckViewSelectTabType.Equip && index is >= 0 and < (int)EquipPointType.Max ? (EquipPointType)index : EquipPointType.Weapon;

    public void UpdateEquipSkillList()
    {
        if (_viewType == DeckViewSelectTabType.Skill) CreateSkillList();
        else CreateEquipList();
    }

    public void CloseButton()
    {
        CloseMenus();
        CloseCallBack?.Invoke();
        Close();
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        IsOpen = false;
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        DestroyFigure();
        DestroySlots();
        DestroySelectMenu();
        DestroyEquipSelectMenu();
        StopWobbles();
        OnSkillSlotSelected = null;
        ClearLists();
    }

    /// <summary>The start of the initialisation: the view the modal opens on, the blind hidden and the loader of the view's assets made.</summary>
    protected void OpenFrame(DeckViewSelectTabType viewType)
    {
        IsOpen = true;
        _viewType = viewType;
        PrefabScript?.Blind?.SetActive(false);
        _loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
    }

    /// <summary>Stores the equipment tab in the parameter.</summary>
    protected abstract void StoreEquipPoint(EquipPointType pointType);

    /// <summary>Run at the end of every view switch.</summary>
    protected virtual void OnViewSwitched()
    {
    }

    /// <summary>Whether the unit panel shows the passive; every one by default.</summary>
    protected virtual bool DrawsPassive(PassiveSkillModel passive) => true;

    protected void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        foreach (var close in view.CloseButtons) UIUtil.AddClickListenerForvlButton(close, CloseButton);
        for (var i = 0; i < view.SwitchTabList.Count; i++)
        {
            var type = (DeckViewSelectTabType)i;
            UIUtil.AddClickListenerForvlButton(view.SwitchTabList[i].Button, () => ViewTypeButton(type));
        }
        for (var i = 0; i < view.EquipTab.Count; i++)
        {
            var pointType = (EquipPointType)i;
            UIUtil.AddClickListenerForvlButton(view.EquipTab[i].Button, () => EquipTypeButton(pointType));
        }
        UIUtil.AddClickListenerForvlButton(view.SkillSelectCancelButton, SetDefaultSelectMode);
        UIUtil.AddClickListenerForvlButton(view.MenuCloseButton, CloseMenus);
        UIUtil.AddClickListenerForvlButton(view.MenuFilterButton, OpenFilter);
        // A tap on a slot's area switches the list to that slot's tab.
        for (var i = 0; i < view.UnitEquips.Count; i++)
        {
            var anchor = view.UnitEquips[i].SceneObject;
            var button = anchor.GetComponent<vlButton>() ?? anchor.AddComponent<vlButton>();
            button.Enabled = true;
            var pointType = (EquipPointType)i;
            UIUtil.AddClickListenerForvlButton(button, () => TryTabChange(pointType));
        }
        UIUtil.AddClickListenerForvlButton(view.SpecialCardButton, SpecialDetailButton);
        for (var i = 0; i < view.PassiveButtons.Count; i++)
        {
            var index = i;
            UIUtil.AddClickListenerForvlButton(view.PassiveButtons[i], () => PassiveDetailButton(index));
        }
    }

    /// <summary>Loads the member's figure with <paramref name="load"/> into the panel and holds it on its first frame; one that arrives after the modal closed is dropped.</summary>
    protected void ShowFigure(Action<AssetLoader, Transform, Action<global::Quorin.OutGameUnit>> load)
    {
        ArgumentNullException.ThrowIfNull(load);
        if (PrefabScript?.QuorinPos is not { } stage || _loader is not { } loader) return;
        load(loader, stage, figure =>
        {
            if (!IsOpen)
            {
                EngineObject.Destroy(figure.SceneObject);
                return;
            }
            _outGameUnit = figure;
            figure.PauseFirstFrame();
        });
    }

    protected void DestroyFigure()
    {
        if (_outGameUnit != null) EngineObject.Destroy(_outGameUnit.SceneObject);
        _outGameUnit = null;
    }

    /// <summary>The unit panel's texts: class, rarity, level and stats with the member's bonuses, the special card and its level, and the first two passives.</summary>
    protected void DrawUnitPanel(IDeckTeamMember member, UnitModel unit)
    {
        if (PrefabScript is not { } view) return;
        ExchangeViewDrawing.UnitStatus(view, unit, member);
        if (_specialIcon is not null) DestroyChild(_specialIcon);
        _specialIcon = null;
        if (view.SpecialCardIcon is { } parent)
        {
            VlDataManager.SetData(SkillCardIconViewController.Key.Init, new SkillButtonComponentController.Parameter { SkillCardModel = SpecialCard(unit), IsButtonOff = true, UnitModel = unit });
            _specialIcon = new SkillCardIconViewController();
            CreateChild(parent, _specialIcon);
        }
        view.SpecialLvText?.SetText(ExchangeViewDrawing.Number(unit.SpecialLevel));
        var passives = unit.PassiveSkillModels;
        for (var i = 0; i < passives.Length && i < 2 && i < view.PassiveSkills.Count; i++)
        {
            if (!DrawsPassive(passives[i])) continue;
            if (passives[i].Master is { } master) view.PassiveSkills[i].Icon?.Load(master);
            view.PassiveSkills[i].LvText?.SetText(ExchangeViewDrawing.Number(passives[i].Level));
        }
    }

    protected void CloseMenus()
    {
        _selectMenuComponentController?.Close();
        _equipMenuComponentController?.Close();
    }

    private void SpecialDetailButton()
    {
        CloseMenus();
        if (ShownUnit is not { } unit || PrefabScript?.SpecialDetailPosition is not { } position) return;
        VlDataManager.SetData(SkillDetailComponentController.Key.Init, new SkillDetailComponentController.Parameter { SkillCardModel = SpecialCard(unit), CloseCallback = DestroyDetailPopup });
        ShowDetailPopup(position, new SkillDetailComponentController());
    }

    /// <summary>The detail of passive <paramref name="index"/>; nothing when the unit has no such passive or it has no master row.</summary>
    private void PassiveDetailButton(int index)
    {
        CloseMenus();
        if (ShownUnit is not { } unit || PrefabScript is not { } view || index >= view.PassiveDetailPositions.Count) return;
        var passives = unit.PassiveSkillModels;
        if (index >= passives.Length || passives[index].Master is null) return;
        VlDataManager.SetData(PassiveSkillDetailComponentController.Key.Init, new PassiveSkillDetailComponentController.Parameter
        {
            PassiveSkillModel = passives[index],
            CloseCallback = DestroyDetailPopup,
        });
        var popup = new PassiveSkillDetailComponentController();
        popup.SetComponentType(index == 1 ? PassiveSkillDetailComponentController.ComponentType.ExchangeSkill2 : PassiveSkillDetailComponentController.ComponentType.ExchangeSkill1);
        ShowDetailPopup(view.PassiveDetailPositions[index], popup);
    }

    private void ShowDetailPopup(Transform position, IVlPrefabController popup)
    {
        DestroyDetailPopup();
        _detailPopup = popup;
        CreateChild(position, popup);
    }

    private void DestroyDetailPopup()
    {
        if (_detailPopup is null) return;
        DestroyChild(_detailPopup);
        _detailPopup = null;
    }

    private static SkillCardModel SpecialCard(UnitModel unit) => new(new ProtoUserSkillCardData { SkillCardId = unit.SpecialCardId, Level = unit.SpecialLevel });
}
