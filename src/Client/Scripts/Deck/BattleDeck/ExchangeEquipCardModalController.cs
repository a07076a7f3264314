using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The equipment exchange of one team member: the unit with the bonuses of what it wears, the slot row
/// of the equipment or skill view, and the candidates of the selected tab. Every change is written into
/// the member at once and reported through <see cref="Parameter.EquipChangeCallBack"/>; the opener saves
/// and hands the refreshed member back through <see cref="SetOutGameTeamMemberModel"/>.
/// </summary>
public sealed partial class ExchangeEquipCardModalController : ModalPrefabController<ExchangeEquipCardModal>
{
    public const int CharmOffset = 1;
    public const string BonusColor = ExchangeViewDrawing.BonusColor;

    public enum Key
    {
        Init = 0,
        EquipListData = 1,
        SkillCardListData = 2,
    }

    public enum EquipPointType
    {
        Weapon = 0,
        CharmHead = 1,
        CharmBody = 2,
        CharmNecklace = 3,
        Max = 4,
    }

    public enum SelectMode
    {
        Default = 0,
        Skill = 1,
    }

    public sealed class Parameter
    {
        /// <summary>Edited in place.</summary>
        public OutGameTeamMemberModel? OutGameTeamMemberModel { get; set; }

        /// <summary>The view at opening and after every <see cref="UpdateView"/>.</summary>
        public DeckViewSelectTabType ViewType { get; set; }

        /// <summary>Teams whose members' equipment counts as in use.</summary>
        public List<int> CheckTeamIdList { get; set; } = [];

        public required Action EquipChangeCallBack { get; init; }

        public Action? CloseCallBack { get; init; }

        public EquipPointType EquipPointType { get; set; }
    }

    private readonly List<EquipButtonComponentController> _equipSlots = [];
    private readonly List<SkillButtonComponentController> _skillSlots = [];
    private readonly List<Tween> _wobbles = [];
    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private Parameter? _param;
    private AssetLoader? _loader;
    private DeckViewSelectTabType _viewType;
    private global::Quorin.OutGameUnit? _figure;
    private CharaSelectMenuComponentController? _selectMenu;
    private EquipSelectMenuComponentController? _equipSelectMenu;
    private SelectMode _selectMode;
    private long _selectSkillCardId;
    private EquipFilterModalController.EquipFilter _equipFilter = new();
    private Action<int>? OnSkillSlotSelected;
    private IVlPrefabController? _detailPopup;

    public override string Name => ExchangeEquipCardModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public Parameter? Param => _param;

    public DeckViewSelectTabType ViewType => _viewType;

    public SelectMode Mode => _selectMode;

    public long SelectSkillCardId => _selectSkillCardId;

    public IReadOnlyList<EquipButtonComponentController> EquipSlots => _equipSlots;

    public IReadOnlyList<SkillButtonComponentController> SkillSlots => _skillSlots;

    public CharaSelectMenuComponentController? SelectMenu => _selectMenu;

    public EquipSelectMenuComponentController? EquipSelectMenu => _equipSelectMenu;

    /// <summary>The open detail pop-up of the special or a passive skill.</summary>
    public IVlPrefabController? DetailPopup => _detailPopup;

    public APiConnectComponent ApiConnect => _apiConnect;

    private OutGameTeamMemberModel? Member => _param?.OutGameTeamMemberModel;

    protected override void Initialize()
    {
        PrefabScript?.Blind?.SetActive(false);
        _loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _viewType = _param?.ViewType ?? DeckViewSelectTabType.Equip;
        RegisterButtons();
        UpdateView();
        SetDefaultSelectMode();
    }

    protected override void ShowView()
    {
    }

    /// <summary>The refreshed member after a save: the unit panel and the slot row are redrawn, the list is kept.</summary>
    public void SetOutGameTeamMemberModel(OutGameTeamMemberModel? member)
    {
        if (_param is null) return;
        _param.OutGameTeamMemberModel = member;
        UpdateUnitView();
        UpdateEquipView();
    }

    /// <summary>Redraws the unit panel and the slot row and returns to the opening view.</summary>
    public void UpdateView()
    {
        UpdateUnitView();
        UpdateEquipView();
        ViewTypeButton(_param?.ViewType ?? DeckViewSelectTabType.Equip);
    }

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
        else EquipTypeButton(_param?.EquipPointType ?? EquipPointType.Weapon);
        UpdateEquipView();
    }

    public void EquipTypeButton(EquipPointType pointType)
    {
        CloseMenus();
        if (_param is null) return;
        _param.EquipPointType = pointType;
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

    public void TryTabChange(EquipPointType pointType)
    {
        if (_param is null || _param.EquipPointType == pointType) return;
        EquipTypeButton(pointType);
    }

    /// <summary>The list-entry menu (Detail, Use) at the anchor; Use is disabled unless <paramref name="canUse"/>.</summary>
    public void OpenSelectMenu(Action detail, Action use, RectTransform? anchor, bool canUse)
    {
        DestroySelectMenu();
        _equipSelectMenu?.Close();
        VlDataManager.SetData(CharaSelectMenuComponentController.Key.Init, new CharaSelectMenuComponentController.Parameter
        {
            WorldPosition = anchor?.Position ?? Vector3.Zero,
            OffsetPosition = anchor is null ? Vector2.Zero : -0.5f * anchor.Rect.Size,
            DetailCallback = () =>
            {
                detail();
                CloseSelectMenu();
            },
            UseCallback = () =>
            {
                use();
                CloseSelectMenu();
            },
            CloseCallback = DestroySelectMenu,
            CanUse = canUse,
            CloseCoverEnable = false,
        });
        _selectMenu = new CharaSelectMenuComponentController();
        CreateChild(PrefabObj?.Transform, _selectMenu);
    }

    /// <summary>The slot menu (Detail, Remove) at the anchor.</summary>
    public void OpenEquipSelectMenu(Action detail, Action remove, RectTransform? anchor)
    {
        _selectMenu?.Close();
        DestroyEquipSelectMenu();
        VlDataManager.SetData(EquipSelectMenuComponentController.Key.Init, new EquipSelectMenuComponentController.Parameter
        {
            WorldPosition = anchor?.Position ?? Vector3.Zero,
            OffsetPosition = Vector2.Zero,
            DetailButtonCallBack = () =>
            {
                detail();
                CloseEquipSelectMenu();
            },
            RemoveButtonCallBack = () =>
            {
                remove();
                CloseEquipSelectMenu();
            },
            CloseCallBack = DestroyEquipSelectMenu,
            CloseCoverEnable = false,
        });
        _equipSelectMenu = new EquipSelectMenuComponentController();
        CreateChild(PrefabObj?.Transform, _equipSelectMenu);
    }

    public void CloseSelectMenu() => _selectMenu?.Close();

    public void CloseEquipSelectMenu() => _equipSelectMenu?.Close();

    public void DestroySelectMenu()
    {
        if (_selectMenu is null) return;
        DestroyChild(_selectMenu);
        _selectMenu = null;
    }

    public void DestroyEquipSelectMenu()
    {
        if (_equipSelectMenu is null) return;
        DestroyChild(_equipSelectMenu);
        _equipSelectMenu = null;
    }

    /// <summary>The slots wobble and the list is covered until the player taps the slot the card goes to, or cancels.</summary>
    public void SetSkillSelectMode(long userSkillCardId)
    {
        _selectMode = SelectMode.Skill;
        _selectSkillCardId = userSkillCardId;
        _wobbles.Clear();
        if (PrefabScript is { } view) ExchangeViewDrawing.EnterSkillSelect(view, _skillSlots, _wobbles);
    }

    public void SetDefaultSelectMode()
    {
        CloseMenus();
        _selectMode = SelectMode.Default;
        _selectSkillCardId = 0;
        if (PrefabScript is { } view) ExchangeViewDrawing.LeaveSkillSelect(view, _skillSlots, _wobbles);
    }

    public void UpdateEquipSkillList()
    {
        if (_viewType == DeckViewSelectTabType.Skill) CreateSkillList();
        else CreateEquipList();
    }

    public void CloseButton()
    {
        CloseMenus();
        _param?.CloseCallBack?.Invoke();
        Close();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        DestroyFigure();
        DestroySlots();
        DestroySelectMenu();
        DestroyEquipSelectMenu();
        foreach (var wobble in _wobbles) wobble.Kill();
        _wobbles.Clear();
        OnSkillSlotSelected = null;
        ClearLists();
    }

    private void RegisterButtons()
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
            var type = (EquipPointType)i;
            UIUtil.AddClickListenerForvlButton(view.EquipTab[i].Button, () => EquipTypeButton(type));
        }
        UIUtil.AddClickListenerForvlButton(view.SkillSelectCancelButton, SetDefaultSelectMode);
        UIUtil.AddClickListenerForvlButton(view.MenuCloseButton, CloseMenus);
        UIUtil.AddClickListenerForvlButton(view.FilterButton, () => EquipFilterModalController.Open(_equipFilter, ApplyFilter));
        for (var i = 0; i < view.UnitEquips.Count; i++)
        {
            var anchor = view.UnitEquips[i].SceneObject;
            var button = anchor.GetComponent<vlButton>() ?? anchor.AddComponent<vlButton>();
            button.Enabled = true;
            var type = (EquipPointType)i;
            UIUtil.AddClickListenerForvlButton(button, () => TryTabChange(type));
        }
        UIUtil.AddClickListenerForvlButton(view.SpecialCardButton, OpenSpecialDetail);
        for (var i = 0; i < view.PassiveButtons.Count; i++)
        {
            var index = i;
            UIUtil.AddClickListenerForvlButton(view.PassiveButtons[i], () => OpenPassiveDetail(index));
        }
    }

    private void CloseMenus()
    {
        _selectMenu?.Close();
        _equipSelectMenu?.Close();
    }

    private void UpdateUnitView()
    {
        if (PrefabScript is not { } view) return;
        DestroyFigure();
        if (Member is not { } member || member.GetUnitModel() is not { } unit) return;
        if (view.QuorinPos is { } stage && _loader is { } loader)
        {
            member.LoadOutGameUnit(loader, stage, false, figure =>
            {
                if (PrefabObj == null)
                {
                    EngineObject.Destroy(figure.SceneObject);
                    return;
                }
                _figure = figure;
                figure.PauseFirstFrame();
            }, true);
        }
        ExchangeViewDrawing.UnitStatus(view, unit, member);
        DrawSpecialCard(view, unit);
        view.SpecialLvText?.SetText(Number(unit.SpecialLevel));
        var passives = unit.PassiveSkillModels;
        for (var i = 0; i < passives.Length && i < 2 && i < view.PassiveSkills.Count; i++)
        {
            if (passives[i].Master is { } master) view.PassiveSkills[i].Icon?.Load(master);
            view.PassiveSkills[i].LvText?.SetText(Number(passives[i].Level));
        }
    }

    private SkillCardIconViewController? _specialIcon;

    private void DrawSpecialCard(ExchangeEquipCardModal view, UnitModel unit)
    {
        if (_specialIcon is not null) DestroyChild(_specialIcon);
        _specialIcon = null;
        if (view.SpecialCardIcon is not { } parent) return;
        var special = new SkillCardModel(new ProtoUserSkillCardData { SkillCardId = unit.SpecialCardId, Level = unit.SpecialLevel });
        VlDataManager.SetData(SkillCardIconViewController.Key.Init, new SkillButtonComponentController.Parameter { SkillCardModel = special, IsButtonOff = true, UnitModel = unit });
        _specialIcon = new SkillCardIconViewController();
        CreateChild(parent, _specialIcon);
    }

    private void UpdateEquipView()
    {
        if (Member is not { } member || PrefabScript is not { } view) return;
        DestroySlots();
        if (_viewType == DeckViewSelectTabType.Equip)
        {
            var weapon = UserDataManager.Ins.GetWeaponFromUniqueId(member.EquipNftWeaponId);
            if (view.UnitEquips.Count > 0) _equipSlots.Add(EquipSlot(view.UnitEquips[0], EquipType.Weapon, weapon, _ => WeaponButton()));
            for (var i = 0; i < OutGameTeamMemberModel.CHARM_LIST_MAX && i + 1 < view.UnitEquips.Count; i++)
            {
                var slot = i;
                var charm = UserDataManager.Ins.GetCharmFromUniqueId(member.EquipNftCharmIdList[i]);
                _equipSlots.Add(EquipSlot(view.UnitEquips[i + 1], EquipType.Charm, charm, _ => CharmButton(slot)));
            }
        }
        else
        {
            var unit = member.GetUnitModel();
            var weapon = UserDataManager.Ins.GetWeaponFromUniqueId(member.EquipNftWeaponId);
            for (var i = 0; i < OutGameTeamMemberModel.SKILL_CARD_LIST_MAX && i < view.UnitSkills.Count; i++)
            {
                var slot = i;
                VlDataManager.SetData(SkillButtonComponentController.Key.Init, new SkillButtonComponentController.Parameter
                {
                    SkillCardModel = UserDataManager.Ins.GetSkillCardFromUniqueId(member.EquipSkillCardIdList[i]),
                    UnitModel = unit,
                    WeaponModel = weapon,
                    IsShowLevel = true,
                    IsShowExp = false,
                    IsOpenDetailToClick = false,
                    DispOverride = SkillButtonComponentController.DispOverride.Swap,
                    SkillButtonCallback = _ => SkillButton(slot),
                });
                var button = new SkillButtonComponentController();
                button.SetComponentType(SkillButtonComponentController.ComponentType.Deck);
                CreateChild(view.UnitSkills[i], button);
                _skillSlots.Add(button);
            }
        }
        view.Blind?.SetActive(false);
        view.EquipList?.Return();
    }

    private EquipButtonComponentController EquipSlot(RectTransform anchor, EquipType type, EquipModel? item, Action<int> tap)
    {
        VlDataManager.SetData(EquipButtonComponentController.Key.Init, new EquipButtonComponentController.Parameter
        {
            EquipType = type,
            EquipModel = item,
            EquipButtonCallback = tap,
        });
        var button = new EquipButtonComponentController();
        button.SetComponentType(EquipButtonComponentController.ComponentType.EquipView);
        CreateChild(anchor, button);
        button.SetIconVisible(item is not null);
        return button;
    }

    private void DestroySlots()
    {
        foreach (var slot in _equipSlots) DestroyChild(slot);
        foreach (var slot in _skillSlots) DestroyChild(slot);
        _equipSlots.Clear();
        _skillSlots.Clear();
    }

    private void DestroyFigure()
    {
        if (_figure != null) EngineObject.Destroy(_figure.SceneObject);
        _figure = null;
    }

    private void OpenSpecialDetail()
    {
        CloseMenus();
        if (Member?.GetUnitModel() is not { } unit || PrefabScript?.SpecialDetailPosition is not { } position) return;
        var card = new SkillCardModel(new ProtoUserSkillCardData { SkillCardId = unit.SpecialCardId, Level = unit.SpecialLevel });
        VlDataManager.SetData(SkillDetailComponentController.Key.Init, new SkillDetailComponentController.Parameter { SkillCardModel = card, CloseCallback = DestroyDetailPopup });
        ShowDetailPopup(position, new SkillDetailComponentController());
    }

    /// <summary>The detail of passive <paramref name="index"/>; nothing when the unit has no such passive or it has no master row.</summary>
    private void OpenPassiveDetail(int index)
    {
        CloseMenus();
        if (Member?.GetUnitModel() is not { } unit || PrefabScript is not { } view || index >= view.PassiveDetailPositions.Count) return;
        var passives = unit.PassiveSkillModels;
        if (passives.Length <= index || passives[index].Master is null) return;
        VlDataManager.SetData(PassiveSkillDetailComponentController.Key.Init, new PassiveSkillDetailComponentController.Parameter
        {
            PassiveSkillModel = passives[index],
            CloseCallback = DestroyDetailPopup,
        });
        var popup = new PassiveSkillDetailComponentController();
        popup.SetComponentType(index == 0 ? PassiveSkillDetailComponentController.ComponentType.ExchangeSkill1 : PassiveSkillDetailComponentController.ComponentType.ExchangeSkill2);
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

    private static string Number(int value) => VlPkg.Util.VlUtil.Format("{0}", value);
}
