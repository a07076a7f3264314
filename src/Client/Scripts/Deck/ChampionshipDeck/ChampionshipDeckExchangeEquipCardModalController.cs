using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The equipment exchange of one championship team member: the member as the championship fields it
/// (figure, class, level, stats with the bonuses of what it wears, special card, two passives), its
/// weapon, three charm and four skill card slots, and the candidates of the open tab. The modal sends
/// nothing: every change is written into the member and reported through
/// <see cref="Parameter.EquipChangeCallBack"/>; the opener saves and hands the saved member back.
/// </summary>
public sealed partial class ChampionshipDeckExchangeEquipCardModalController : ModalPrefabController<ExchangeEquipCardModal>
{
    public const string TemplateName = "UI/XD/ChampionshipDeckExchangeEquipCardModal";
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
        CharmOffset = 1,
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
        public IDeckTeamMember? TeamMemberModel { get; set; }

        public DeckViewSelectTabType ViewType { get; init; }

        public List<int> CheckTeamIdList { get; init; } = [];

        public Action? EquipChangeCallBack { get; init; }

        public Action? CloseCallBack { get; init; }

        public EquipPointType EquipPointType { get; set; }

        public Func<EquipType, IEnumerable<long>>? EquipedListFunc { get; init; }

        public int ChampionshipId { get; init; }

        public ChampionshipDeckType ChampionshipDeckType { get; init; }
    }

    private readonly List<EquipButtonComponentController> _equipButtonList = [];
    private readonly List<SkillButtonComponentController> _skillButtonList = [];
    private readonly List<Tween> _tweenList = [];
    private readonly Dictionary<WeaponModel, ChampionshipEquipmentBaseMaster> weaponDic = [];
    private readonly Dictionary<CharmModel, ChampionshipEquipmentBaseMaster> charmDic = [];
    private readonly Dictionary<SkillCardModel, ChampionshipEquipmentBaseMaster> skillCardDic = [];
    private Parameter? _param;
    private AssetLoader? _loader;
    private DeckViewSelectTabType _viewType;
    private global::Quorin.OutGameUnit? _outGameUnit;
    private CharaSelectMenuComponentController? _selectMenuComponentController;
    private EquipSelectMenuComponentController? _equipMenuComponentController;
    private SelectMode _selectMode;
    private long _selectUserSkillCardId;
    private EquipFilterModalController.EquipFilter _equipFilter = new();
    private SkillCardIconViewController? _specialIcon;
    private IVlPrefabController? _detailPopup;
    private Action<int>? OnSkillSlotSelected;

    public override string Name => TemplateName;

    public override bool CloseOnOutsideTouch => false;

    /// <summary>From its opening until it is destroyed.</summary>
    public bool IsOpen { get; private set; }

    public Parameter? Param => _param;

    public DeckViewSelectTabType ViewType => _viewType;

    public SelectMode Mode => _selectMode;

    public long SelectUserSkillCardId => _selectUserSkillCardId;

    public IReadOnlyList<EquipButtonComponentController> EquipSlots => _equipButtonList;

    public IReadOnlyList<SkillButtonComponentController> SkillSlots => _skillButtonList;

    public CharaSelectMenuComponentController? SelectMenu => _selectMenuComponentController;

    public EquipSelectMenuComponentController? EquipSelectMenu => _equipMenuComponentController;

    /// <summary>The first equipment point of an exchange opened from a panel: the tapped slot of the equipment tab, else the weapon.</summary>
    public static EquipPointType StartPoint(DeckViewSelectTabType viewType, int index) =>
        viewType == DeckViewSelectTabType.Equip && index is >= 0 and < (int)EquipPointType.Max ? (EquipPointType)index : EquipPointType.Weapon;

    private IDeckTeamMember? Member => _param?.TeamMemberModel;

    private int ChampionshipId => _param?.ChampionshipId ?? 0;

    private ChampionshipDeckType DeckType => _param?.ChampionshipDeckType ?? ChampionshipDeckType.None;

    protected override void Initialize()
    {
        IsOpen = true;
        PrefabScript?.Blind?.SetActive(false);
        LoadData();
        RegisterButtons();
        if (_param is { } param)
        {
            UpdateUnit();
            UpdateUnitEquipSkill();
            ViewTypeButton(param.ViewType);
        }
        SetDefaultSelectMode();
    }

    protected override void ShowView()
    {
    }

    /// <summary>The saved member: the member panel and slots are rebuilt, the candidate list is kept.</summary>
    public void SetChampionshipTeamMemberModel(IDeckTeamMember? member)
    {
        if (_param is null) return;
        _param.TeamMemberModel = member;
        UpdateUnit();
        UpdateUnitEquipSkill();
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
    }

    public void EquipTypeButton(EquipPointType kind)
    {
        CloseMenus();
        if (_param is null) return;
        _param.EquipPointType = kind;
        if (PrefabScript is { } view)
        {
            for (var i = 0; i < view.EquipTab.Count; i++)
            {
                var chosen = i == (int)kind;
                if (view.EquipTab[i].Button is { } button) button.Interactable = !chosen;
                view.EquipTab[i].Checkmark?.SetActive(chosen);
            }
        }
        UpdateEquipSkillList();
    }

    public void TryTabChange(EquipPointType kind)
    {
        if (_param is null || _param.EquipPointType == kind) return;
        EquipTypeButton(kind);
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

    /// <summary>The parameter; for a rental member the championship's rental weapons, charms and the cards of the member's class, each model built once.</summary>
    private void LoadData()
    {
        _loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param is not { ChampionshipDeckType: ChampionshipDeckType.Extra } param) return;
        var unitClass = param.TeamMemberModel?.GetChampionshipUnitModel(param.ChampionshipId)?.UnitClass;
        foreach (var row in ChampionshipUtil.GetChampionshipEquipment(param.ChampionshipId))
        {
            switch ((ChampionshipEquipType)row.Type)
            {
                case ChampionshipEquipType.Weapon when ChampionshipUtil.CreateWeaponModel(param.ChampionshipId, row.ChampionshipEquipmentBaseId) is { } weapon:
                    weaponDic[weapon] = row;
                    break;
                case ChampionshipEquipType.Charm when ChampionshipUtil.CreateCharmModel(param.ChampionshipId, row.ChampionshipEquipmentBaseId) is { } charm:
                    charmDic[charm] = row;
                    break;
                case ChampionshipEquipType.Skill when ChampionshipUtil.CreateSkillCardModel(param.ChampionshipId, row.ChampionshipEquipmentBaseId) is { } card && card.UnitClass == unitClass:
                    skillCardDic[card] = row;
                    break;
            }
        }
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
            var kind = (EquipPointType)i;
            UIUtil.AddClickListenerForvlButton(view.EquipTab[i].Button, () => EquipTypeButton(kind));
        }
        UIUtil.AddClickListenerForvlButton(view.SkillSelectCancelButton, SetDefaultSelectMode);
        UIUtil.AddClickListenerForvlButton(view.MenuCloseButton, CloseMenus);
        UIUtil.AddClickListenerForvlButton(view.FilterButton, OpenFilter);
        for (var i = 0; i < view.UnitEquips.Count; i++)
        {
            var anchor = view.UnitEquips[i].SceneObject;
            var button = anchor.GetComponent<vlButton>() ?? anchor.AddComponent<vlButton>();
            button.Enabled = true;
            var kind = (EquipPointType)i;
            UIUtil.AddClickListenerForvlButton(button, () => TryTabChange(kind));
        }
        UIUtil.AddClickListenerForvlButton(view.SpecialCardButton, SpecialDetailButton);
        for (var i = 0; i < view.PassiveButtons.Count; i++)
        {
            var index = i;
            UIUtil.AddClickListenerForvlButton(view.PassiveButtons[i], () => PassiveDetailButton(index));
        }
    }

    /// <summary>The member panel: figure, class, genesis rarity, level, special card, the first two passives and the stats with their equipment bonuses.</summary>
    private void UpdateUnit()
    {
        DestroyFigure();
        if (PrefabScript is not { } view || Member is not { } member) return;
        if (view.QuorinPos is { } stage && _loader is { } loader)
        {
            void Loaded(global::Quorin.OutGameUnit figure)
            {
                if (!IsOpen)
                {
                    EngineObject.Destroy(figure.SceneObject);
                    return;
                }
                _outGameUnit = figure;
                figure.PauseFirstFrame();
            }
            if (member is ChampionshipTeamMemberModel rental && ChampionshipId >= 1) rental.LoadOutGameUnit(loader, stage, false, ChampionshipId, Loaded, false);
            else member.LoadOutGameUnit(loader, stage, false, Loaded, false);
        }
        if (member.GetChampionshipUnitModel(ChampionshipId) is not { } unit) return;
        ExchangeViewDrawing.UnitStatus(view, unit, member);
        DrawSpecialCard(view, unit);
        view.SpecialLvText?.SetText(Number(unit.SpecialLevel));
        var passives = unit.PassiveSkillModels;
        for (var i = 0; i < passives.Length && i < 2 && i < view.PassiveSkills.Count; i++)
        {
            if (passives[i].PassiveId <= 0) continue;
            if (passives[i].Master is { } master) view.PassiveSkills[i].Icon?.Load(master);
            view.PassiveSkills[i].LvText?.SetText(Number(passives[i].Level));
        }
    }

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

    /// <summary>The member's weapon, charm and skill card slots, each marked when the championship does not admit what it holds.</summary>
    private void UpdateUnitEquipSkill()
    {
        if (Member is not { } member || PrefabScript is not { } view) return;
        DestroySlots();
        var weapon = member.GetEquipWeaponModel(ChampionshipId);
        if (view.UnitEquips.Count > 0)
        {
            _equipButtonList.Add(EquipSlot(view.UnitEquips[0], EquipType.Weapon, weapon, _ => WeaponButton(),
                ChampionshipNgCondition.IsNgUse(ChampionshipId, ChampionshipEquipType.Weapon, member, 0, weapon)));
        }
        var charms = member.GetEquipCharmModelList(ChampionshipId);
        for (var i = 0; i < charms.Count && i + 1 < view.UnitEquips.Count; i++)
        {
            var slot = i;
            _equipButtonList.Add(EquipSlot(view.UnitEquips[i + 1], EquipType.Charm, charms[i], _ => CharmButton(slot),
                ChampionshipNgCondition.IsNgUse(ChampionshipId, ChampionshipEquipType.Charm, member, i, charms[i])));
        }
        var unit = member.GetChampionshipUnitModel(ChampionshipId);
        var cards = member.GetEquipSkillCardModelList(ChampionshipId);
        for (var i = 0; i < cards.Count && i < view.UnitSkills.Count; i++)
        {
            var slot = i;
            VlDataManager.SetData(SkillButtonComponentController.Key.Init, new SkillButtonComponentController.Parameter
            {
                SkillCardModel = cards[i],
                SkillButtonCallback = _ => SkillButton(slot),
                UnitModel = unit,
                WeaponModel = weapon,
                IsShowExp = false,
                IsShowLevel = true,
                IsButtonOff = false,
                IsOpenDetailToClick = false,
                DispOverride = SkillButtonComponentController.DispOverride.Swap,
                ChampionshipDeckType = DeckType,
                IsChampionshipNgUse = ChampionshipNgCondition.IsNgUse(ChampionshipId, ChampionshipEquipType.Skill, member, i, cards[i]),
            });
            var button = new SkillButtonComponentController();
            button.SetComponentType(SkillButtonComponentController.ComponentType.Deck);
            CreateChild(view.UnitSkills[i], button);
            _skillButtonList.Add(button);
        }
        view.Blind?.SetActive(false);
        view.EquipList?.Return();
    }

    private EquipButtonComponentController EquipSlot(RectTransform anchor, EquipType type, EquipModel? item, Action<int> tap, bool ng)
    {
        VlDataManager.SetData(EquipButtonComponentController.Key.Init, new EquipButtonComponentController.Parameter
        {
            EquipType = type,
            EquipModel = item,
            EquipButtonCallback = tap,
            ChampionshipDeckType = DeckType,
            IsChampionshipNgUse = ng,
        });
        var button = new EquipButtonComponentController();
        button.SetComponentType(EquipButtonComponentController.ComponentType.EquipView);
        CreateChild(anchor, button);
        button.SetIconVisible(item is not null);
        return button;
    }

    private void DestroySlots()
    {
        foreach (var slot in _equipButtonList) DestroyChild(slot);
        foreach (var slot in _skillButtonList) DestroyChild(slot);
        _equipButtonList.Clear();
        _skillButtonList.Clear();
    }

    private void DestroyFigure()
    {
        if (_outGameUnit != null) EngineObject.Destroy(_outGameUnit.SceneObject);
        _outGameUnit = null;
    }

    private static string Number(int value) => VlPkg.Util.VlUtil.Format("{0}", value);
}
