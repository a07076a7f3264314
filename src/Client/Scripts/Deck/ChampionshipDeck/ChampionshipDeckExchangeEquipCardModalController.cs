using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The equipment exchange of one championship team member: the member as the championship fields it
/// (figure, class, level, stats with the bonuses of what it wears, special card, two passives), its
/// weapon, three charm and four skill card slots, and the candidates of the open tab. The modal sends
/// nothing: every change is written into the member and reported through
/// <see cref="Parameter.EquipChangeCallBack"/>; the opener saves and hands the saved member back.
/// </summary>
public sealed partial class ChampionshipDeckExchangeEquipCardModalController : AbstractExchangeEquipCardModalController
{
    public const string TemplateName = "UI/XD/ChampionshipDeckExchangeEquipCardModal";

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

    private readonly Dictionary<WeaponModel, ChampionshipEquipmentBaseMaster> weaponDic = [];
    private readonly Dictionary<CharmModel, ChampionshipEquipmentBaseMaster> charmDic = [];
    private readonly Dictionary<SkillCardModel, ChampionshipEquipmentBaseMaster> skillCardDic = [];
    private Parameter? _param;

    public override string Name => TemplateName;

    public Parameter? Param => _param;

    protected override EquipPointType? EquipPoint => _param?.EquipPointType;

    protected override UnitModel? ShownUnit => Member?.GetChampionshipUnitModel(ChampionshipId);

    protected override Action? CloseCallBack => _param?.CloseCallBack;

    private IDeckTeamMember? Member => _param?.TeamMemberModel;

    private int ChampionshipId => _param?.ChampionshipId ?? 0;

    private ChampionshipDeckType DeckType => _param?.ChampionshipDeckType ?? ChampionshipDeckType.None;

    protected override void Initialize()
    {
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

    /// <summary>The saved member: the member panel and slots are rebuilt, the candidate list is kept.</summary>
    public void SetChampionshipTeamMemberModel(IDeckTeamMember? member)
    {
        if (_param is null) return;
        _param.TeamMemberModel = member;
        UpdateUnit();
        UpdateUnitEquipSkill();
    }

    protected override void StoreEquipPoint(EquipPointType pointType) => _param!.EquipPointType = pointType;

    /// <summary>A passive without an id leaves its widget as it was.</summary>
    protected override bool DrawsPassive(PassiveSkillModel passive) => passive.PassiveId > 0;

    /// <summary>The parameter; for a rental member the championship's rental weapons, charms and the cards of the member's class, each model built once.</summary>
    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        OpenFrame(_param?.ViewType ?? DeckViewSelectTabType.Equip);
        if (_param is not { ChampionshipDeckType: ChampionshipDeckType.Extra } param) return;
        var unitClass = param.TeamMemberModel?.GetChampionshipUnitModel(param.ChampionshipId)?.UnitClass;
        foreach (var row in ChampionshipUtil.GetChampionshipEquipment(param.ChampionshipId).OfType<ChampionshipEquipmentBaseMaster>())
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

    /// <summary>The member panel: figure, class, genesis rarity, level, special card, the first two passives and the stats with their equipment bonuses.</summary>
    private void UpdateUnit()
    {
        DestroyFigure();
        if (PrefabScript is null || Member is not { } member) return;
        ShowFigure((loader, stage, loaded) =>
        {
            if (member is ChampionshipTeamMemberModel rental && ChampionshipId >= 1) rental.LoadOutGameUnit(loader, stage, false, ChampionshipId, loaded, false);
            else member.LoadOutGameUnit(loader, stage, false, loaded, false);
        });
        if (member.GetChampionshipUnitModel(ChampionshipId) is { } unit) DrawUnitPanel(member, unit);
    }

    /// <summary>The member's weapon, charm and skill card slots, each marked when the championship does not admit what it holds.</summary>
    private void UpdateUnitEquipSkill()
    {
        if (Member is not { } member || PrefabScript is not { } view) return;
        DestroySlots();
        var weapon = member.GetEquipWeaponModel(ChampionshipId);
        if (view.UnitEquips.Count > 0)
        {
            AddEquipSlot(view.UnitEquips[0], EquipType.Weapon, weapon, _ => WeaponButton(), DeckType,
                ChampionshipNgCondition.IsNgUse(ChampionshipId, ChampionshipEquipType.Weapon, member, 0, weapon));
        }
        var charms = member.GetEquipCharmModelList(ChampionshipId);
        for (var i = 0; i < charms.Count && i + 1 < view.UnitEquips.Count; i++)
        {
            var slot = i;
            AddEquipSlot(view.UnitEquips[i + 1], EquipType.Charm, charms[i], _ => CharmButton(slot), DeckType,
                ChampionshipNgCondition.IsNgUse(ChampionshipId, ChampionshipEquipType.Charm, member, i, charms[i]));
        }
        var unit = member.GetChampionshipUnitModel(ChampionshipId);
        var cards = member.GetEquipSkillCardModelList(ChampionshipId);
        for (var i = 0; i < cards.Count && i < view.UnitSkills.Count; i++)
        {
            var slot = i;
            AddSkillSlot(view.UnitSkills[i], new SkillButtonComponentController.Parameter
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
        }
        EndSlotRow();
    }
}
