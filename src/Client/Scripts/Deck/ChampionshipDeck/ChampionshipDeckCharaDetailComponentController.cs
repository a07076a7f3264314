/*
 * Draws one team member's panel from a Parameter that LoadData takes out of VlDataManager under
 * Key.Init. SetEquipView and SetSkillView each pair the member's ids with the prefab's positions
 * and add one button per pair, with models built for ChampionshipId. Findings supplies the
 * not-admitted marks, and Button fills in what weapon and charm buttons share. OnDestroy clears
 * the view and drops the stored parameter.
 */
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The member panel of a championship team: the member's weapon and charms, or its skill cards, as the
/// championship fields them (rental items at the championship's levels, the player's capped in a
/// Limited one), each marked when the running championship does not admit it. Tapping an empty skill
/// card slot opens the championship exchange.
/// </summary>
public sealed class ChampionshipDeckCharaDetailComponentController : BaseDeckCharaDetailComponentController<ChampionshipDeckCharaDetailComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter(DeckViewParameter param, int slotIndex) : BaseBattleDeckParameter(param, slotIndex);

    public override string Name => ChampionshipDeckCharaDetailComponent.TemplateName;

    /// <summary>
    /// Falls back to -1 without a parameter; Findings needs at least 1, so nothing is marked then.
    /// </summary>
    private int ChampionshipId => _param?.ChampionshipId ?? -1;

    private ChampionshipDeckType DeckType => _param?.ChampionshipDeckType ?? ChampionshipDeckType.None;

    protected override UnitModel? UnitModel => _teamMember?.GetChampionshipUnitModel(ChampionshipId);

    protected override void LoadData()
    {
        // Without a stored parameter the method leaves both fields as they were, and the view
        // methods then stop at their own null checks.
        if (VlDataManager.GetData<Parameter?>(Key.Init, null) is not { } param) return;
        _param = param;
        _viewSelectTabType = param.ViewSelectTabType;
    }

    protected override void SetEquipView()
    {
        // Switching the view comes before the null check, so the panel changes to this view even
        // when there is no member to draw.
        SetViewType(ViewType.Equip, isEmpty: false);
        if (_teamMember is not { } member || _param?.UnitEquip is not { } equip) return;
        var findings = Findings(member);
        if (equip.WeaponPosition is { } weaponPosition)
        {
            var weapon = member.GetEquipWeaponModel(ChampionshipId);
            // An empty weapon slot still gets its button; only the icon is hidden.
            AddEquipButton(weaponPosition, Button(EquipType.Weapon, weapon, findings?.IsNgWeaponId ?? false)).SetIconVisible(weapon is not null);
        }
        var charms = member.GetEquipCharmIdList();
        // Stops at the shorter list: three charm ids with two positions draw two buttons.
        for (var i = 0; i < charms.Count && i < equip.CharmPosition.Count; i++)
        {
            var charm = member.CreateEquipCharmModel(ChampionshipId, charms[i]);
            // An id of 0 or less is an empty slot and stays unmarked, so the championship is asked
            // about real charms only. Findings is null outside a championship, which also gives no
            // mark.
            var ng = charms[i] > 0 && (findings?.AnyNgCharmId(charms[i]) ?? false);
            AddEquipButton(equip.CharmPosition[i], Button(EquipType.Charm, charm, ng)).SetIconVisible(charm is not null);
        }
    }

    protected override void SetSkillView()
    {
        SetViewType(ViewType.Skill, isEmpty: false);
        if (_teamMember is not { } member || _param?.UnitSkill is not { } skill) return;
        var findings = Findings(member);
        var unit = member.GetChampionshipUnitModel(ChampionshipId);
        var weapon = member.GetEquipWeaponModel(ChampionshipId);
        var cards = member.GetEquipSkillCardIdList();
        for (var i = 0; i < cards.Count && i < skill.SkillPosition.Count; i++)
        {
            var card = member.CreateEquipSkillCardModel(ChampionshipId, cards[i]);
            // Declared before the assignment because the level-up callback captures the variable:
            // it is null while AddSkillButton runs and holds the new button by the time a level-up
            // redraws it.
            SkillButtonComponentController? button = null;
            // The two tap behaviours exclude each other: a filled slot opens the card's detail and
            // has no callback, an empty one has no detail and runs SkillChangeButton.
            button = AddSkillButton(skill.SkillPosition[i], new SkillButtonComponentController.Parameter
            {
                SkillCardModel = card,
                UnitModel = unit,
                WeaponModel = weapon,
                IsButtonOff = false,
                IsShowDetailLevelUpButton = false,
                IsShowExp = false,
                IsOpenDetailToClick = card is not null,
                SkillButtonLevelUpCallBack = () => button?.UpdateView(),
                SkillButtonCallback = card is null ? _ => SkillChangeButton() : null,
                ChampionshipDeckType = DeckType,
                IsChampionshipNgUse = card is not null && (findings?.AnyNgSkillCardId(cards[i]) ?? false),
                DispOverride = SkillButtonComponentController.DispOverride.Swap,
            });
        }
    }

    /// <summary>The passives of the member's weapon and charms as the championship fields them; empty without a member.</summary>
    protected override string CreateEffectText() =>
        _teamMember is { } member ? CreatePassiveEffectText(member.GetEquipWeaponModel(ChampionshipId), member.GetEquipCharmModelList(ChampionshipId)) : "";

    protected override void OnDestroy()
    {
        ClearView();
        // Once the entry is gone, LoadData gets the null default until an opener stores a new
        // parameter.
        VlDataManager.RemoveData(Key.Init);
    }

    /// <summary>The member's not-admitted items in a running championship; none outside one.</summary>
    private ChampionshipNgCondition? Findings(IDeckTeamMember member) => ChampionshipId >= 1 ? new ChampionshipNgCondition(ChampionshipId, member) : null;

    /// <summary>
    /// Shared settings of the weapon and charm buttons. OnUpdated is the panel's UpdateView, so a
    /// change made through a button redraws the panel and not just that button.
    /// </summary>
    private EquipButtonComponentController.Parameter Button(EquipType type, EquipModel? model, bool ng) => new()
    {
        EquipType = type,
        EquipModel = model,
        IsOpenDetailToClick = true,
        OnUpdated = UpdateView,
        IsDeck = true,
        ChampionshipDeckType = DeckType,
        IsChampionshipNgUse = ng,
    };
}
