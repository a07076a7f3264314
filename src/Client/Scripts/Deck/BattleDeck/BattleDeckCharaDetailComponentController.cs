/*
 * Fills one arena member's slot on the deck screen with equipment buttons or skill card buttons.
 * LoadData takes the slot's parameter from VlDataManager; SetEquipView and SetSkillView then
 * resolve the member's unique ids through UserDataManager and pair them by index with the anchors
 * that parameter carries. Both need _teamMember and the loaded parameter, and add no buttons
 * without them.
 */
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The member panel of an arena team: the player's weapon and charms in the equipment half, the
/// player's skill cards in the other, by the member's unique ids (an id the player no longer holds
/// shows as an empty slot). Tapping an empty skill card slot opens the skill card exchange.
/// </summary>
public sealed class BattleDeckCharaDetailComponentController : BaseDeckCharaDetailComponentController<BattleDeckCharaDetailComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter(DeckViewParameter param, int slotIndex) : BaseBattleDeckParameter(param, slotIndex);

    public override string Name => BattleDeckCharaDetailComponent.TemplateName;

    protected override UnitModel? UnitModel => _teamMember?.GetUnitModel();

    protected override void LoadData()
    {
        // With nothing stored under the key, _param and the tab type keep their values, and the
        // two view methods add no buttons while _param is null.
        if (VlDataManager.GetData<Parameter?>(Key.Init, null) is not { } param) return;
        _param = param;
        _viewSelectTabType = param.ViewSelectTabType;
    }

    protected override void SetEquipView()
    {
        SetViewType(ViewType.Equip, isEmpty: false);
        if (_teamMember is not { } member || _param?.UnitEquip is not { } equip) return;
        var store = UserDataManager.Ins;
        if (equip.WeaponPosition is { } weaponPosition) AddEquipButton(weaponPosition, Button(EquipType.Weapon, store.GetWeaponFromUniqueId(member.GetEquipWeaponId())));
        var charms = member.GetEquipCharmIdList();
        // Stops at the shorter list: 3 charm ids with 2 anchors give buttons for charms 0 and 1.
        // An id that resolves to null still takes its anchor, so later charms keep their
        // positions.
        for (var i = 0; i < charms.Count && i < equip.CharmPosition.Count; i++)
        {
            AddEquipButton(equip.CharmPosition[i], Button(EquipType.Charm, store.GetCharmFromUniqueId(charms[i])));
        }
    }

    protected override void SetSkillView()
    {
        SetViewType(ViewType.Skill, isEmpty: false);
        if (_teamMember is not { } member || _param?.UnitSkill is not { } skill) return;
        var store = UserDataManager.Ins;
        var unit = member.GetUnitModel();
        var weapon = store.GetWeaponFromUniqueId(member.GetEquipWeaponId());
        var cards = member.GetEquipSkillCardIdList();
        for (var i = 0; i < cards.Count && i < skill.SkillPosition.Count; i++)
        {
            // A null card switches two settings below: opening the detail on click goes off, and
            // the tap callback becomes SkillChangeButton. A held card has the reverse, with no
            // callback.
            var card = store.GetSkillCardFromUniqueId(cards[i]);
            // Declared ahead of the assignment because the level-up lambda captures the variable;
            // when it runs later it refreshes the button AddSkillButton returned, or does nothing
            // if that is null.
            SkillButtonComponentController? button = null;
            button = AddSkillButton(skill.SkillPosition[i], new SkillButtonComponentController.Parameter
            {
                SkillCardModel = card,
                UnitModel = unit,
                WeaponModel = weapon,
                IsButtonOff = false,
                IsShowDetailLevelUpButton = true,
                IsShowExp = true,
                IsOpenDetailToClick = card is not null,
                SkillButtonLevelUpCallBack = () => button?.UpdateView(),
                SkillButtonCallback = card is null ? _ => SkillChangeButton() : null,
                DispOverride = SkillButtonComponentController.DispOverride.Swap,
            });
        }
    }

    protected override void OnDestroy()
    {
        ClearView();
        VlDataManager.RemoveData(Key.Init);
    }

    /// <summary>
    /// OnUpdated receives this controller's UpdateView, while a skill button's level-up callback
    /// refreshes that one button.
    /// </summary>
    private EquipButtonComponentController.Parameter Button(EquipType type, EquipModel? model) => new()
    {
        EquipType = type,
        EquipModel = model,
        IsOpenDetailToClick = true,
        OnUpdated = UpdateView,
        IsDeck = true,
    };
}
