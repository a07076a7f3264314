using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The equipment exchange of one team member: the unit with the bonuses of what it wears, the slot row
/// of the equipment or skill view, and the candidates of the selected tab. Every change is written into
/// the member at once and reported through <see cref="Parameter.EquipChangeCallBack"/>; the opener saves
/// and hands the refreshed member back through <see cref="SetOutGameTeamMemberModel"/>.
/// </summary>
public sealed partial class ExchangeEquipCardModalController : AbstractExchangeEquipCardModalController
{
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

    private APiConnectComponent? _apiConnect = new(isRetry: true);
    private Parameter? _param;

    public override string Name => ExchangeEquipCardModal.TemplateName;

    public Parameter? Param => _param;

    /// <summary>Asks the token rate before a listed item's detail; none once the modal is destroyed.</summary>
    public APiConnectComponent? ApiConnect => _apiConnect;

    protected override EquipPointType? EquipPoint => _param?.EquipPointType;

    protected override UnitModel? ShownUnit => Member?.GetUnitModel();

    protected override Action? CloseCallBack => _param?.CloseCallBack;

    private OutGameTeamMemberModel? Member => _param?.OutGameTeamMemberModel;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView();
        SetDefaultSelectMode();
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

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _apiConnect = null;
    }

    protected override void StoreEquipPoint(EquipPointType pointType) => _param!.EquipPointType = pointType;

    protected override void OnViewSwitched() => UpdateEquipView();

    /// <summary>The parameter, left in the registry until the modal is destroyed; the blind hidden and the view's loader made.</summary>
    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        OpenFrame(_param?.ViewType ?? DeckViewSelectTabType.Equip);
    }

    private void UpdateUnitView()
    {
        DestroyFigure();
        if (Member is not { } member || member.GetUnitModel() is not { } unit) return;
        ShowFigure((loader, stage, loaded) => member.LoadOutGameUnit(loader, stage, false, loaded, true));
        DrawUnitPanel(member, unit);
    }

    private void UpdateEquipView()
    {
        if (Member is not { } member || PrefabScript is not { } view) return;
        DestroySlots();
        var weapon = UserDataManager.Ins.GetWeaponFromUniqueId(member.EquipNftWeaponId);
        if (ViewType == DeckViewSelectTabType.Equip)
        {
            if (view.UnitEquips.Count > 0) AddEquipSlot(view.UnitEquips[0], EquipType.Weapon, weapon, _ => WeaponButton());
            for (var i = 0; i < OutGameTeamMemberModel.CHARM_LIST_MAX && i + 1 < view.UnitEquips.Count; i++)
            {
                var slot = i;
                AddEquipSlot(view.UnitEquips[i + 1], EquipType.Charm, UserDataManager.Ins.GetCharmFromUniqueId(member.EquipNftCharmIdList[i]), _ => CharmButton(slot));
            }
        }
        else
        {
            var unit = member.GetUnitModel();
            for (var i = 0; i < OutGameTeamMemberModel.SKILL_CARD_LIST_MAX && i < view.UnitSkills.Count; i++)
            {
                var slot = i;
                AddSkillSlot(view.UnitSkills[i], new SkillButtonComponentController.Parameter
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
            }
        }
        EndSlotRow();
    }
}
