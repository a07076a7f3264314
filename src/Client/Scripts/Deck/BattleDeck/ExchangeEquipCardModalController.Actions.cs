using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// What changes the member's equipment: a list entry put on (after a confirmation when it replaces an
// item; a skill card into the first empty slot, or into the slot the player taps when all four are
// full), an item taken off through its slot's menu, and the lock marks of the list kept current.
// Each change runs EquipChangeCallBack exactly once.
public sealed partial class ExchangeEquipCardModalController
{
    public void EquipWeapon(long id)
    {
        CloseMenus();
        if (_equipSlots.Count > 0) ShowSlot(_equipSlots[0], UserDataManager.Ins.GetWeaponFromUniqueId(id));
        if (Member is not { } member) return;
        member.SetEquipNftWeaponId(id);
        _param!.EquipChangeCallBack();
    }

    public void EquipCharm(int slot, long id)
    {
        if (slot < 0 || slot >= OutGameTeamMemberModel.CHARM_LIST_MAX || Member is not { } member) return;
        if (slot + 1 < _equipSlots.Count) ShowSlot(_equipSlots[slot + 1], UserDataManager.Ins.GetCharmFromUniqueId(id));
        member.SetEquipCharmId(slot, id);
        _param!.EquipChangeCallBack();
    }

    public void EquipSkill(int slot, long id)
    {
        if (slot < 0 || slot >= OutGameTeamMemberModel.SKILL_CARD_LIST_MAX || Member is not { } member) return;
        if (slot < _skillSlots.Count) _skillSlots[slot].SetSkillCardModel(UserDataManager.Ins.GetSkillCardFromUniqueId(id));
        member.SetEquipSkillCardId(slot, id);
        _param!.EquipChangeCallBack();
    }

    /// <summary>Puts the entry's weapon on, asking first when the member wears one.</summary>
    public void UseWeapon(EquipButtonComponentController.Parameter entry, IReadOnlyList<EquipButtonComponentController.Parameter> entries,
        IReadOnlyList<EquipButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (Member is not { } member || entry.EquipModel is not WeaponModel chosen) return;
        void Apply()
        {
            if (entry.LockBit.HasFlag(EquipButtonComponentController.LockBitFlg.SettingFormation)) return;
            EquipWeapon(chosen.NftWeaponId);
            RefreshEquipMarks(entries, cells);
        }
        ConfirmOrApply(EquipType.Weapon, UserDataManager.Ins.GetWeaponFromUniqueId(member.EquipNftWeaponId), chosen, Apply);
    }

    /// <summary>Puts the entry's charm into the slot, asking first when the slot holds one.</summary>
    public void UseCharm(EquipButtonComponentController.Parameter entry, int slot, IReadOnlyList<EquipButtonComponentController.Parameter> entries,
        IReadOnlyList<EquipButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (Member is not { } member || entry.EquipModel is not CharmModel chosen || slot < 0 || slot >= member.EquipNftCharmIdList.Count) return;
        void Apply()
        {
            if (entry.LockBit.HasFlag(EquipButtonComponentController.LockBitFlg.SettingFormation)) return;
            EquipCharm(slot, chosen.NftCharmId);
            RefreshEquipMarks(entries, cells);
        }
        ConfirmOrApply(EquipType.Charm, UserDataManager.Ins.GetCharmFromUniqueId(member.EquipNftCharmIdList[slot]), chosen, Apply);
    }

    /// <summary>Puts the card into the first empty slot, or lets the player pick the slot when all are full.</summary>
    public void UseSkill(SkillButtonComponentController.Parameter entry, IReadOnlyList<SkillButtonComponentController.Parameter> entries,
        IReadOnlyList<SkillButtonComponentController> cells)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.SkillCardModel is not { } card) return;
        var free = _skillSlots.FindIndex(slot => slot.SkillCardModel is null);
        if (free >= 0)
        {
            PlaceSkill(free, card.UserSkillCardId, entries, cells);
            return;
        }
        OnSkillSlotSelected = slot => ConfirmOrApply(EquipType.SkillCard, _skillSlots[slot].SkillCardModel, card, () => PlaceSkill(slot, card.UserSkillCardId, entries, cells));
        SetSkillSelectMode(card.UserSkillCardId);
    }

    public void WeaponButton()
    {
        CloseMenus();
        TryTabChange(EquipPointType.Weapon);
        if (Member is not { } member || UserDataManager.Ins.GetWeaponFromUniqueId(member.EquipNftWeaponId) is not { } weapon) return;
        OpenEquipSelectMenu(() =>
        {
            VlDataManager.SetData(WeaponDetailModalController.Key.Init, new WeaponDetailModalController.Parameter
            {
                WeaponModel = weapon,
                IsShowLevelUpButton = false,
                UpdateCallBack = UpdateView,
                IsDetailOnly = false,
            });
            VlSceneManager.OpenModal(new WeaponDetailModalController(), null);
        }, () =>
        {
            EquipWeapon(0);
            CreateEquipList();
        }, SlotRect(_equipSlots, 0));
    }

    public void CharmButton(int slot)
    {
        CloseMenus();
        TryTabChange((EquipPointType)(slot + CharmOffset));
        if (Member is not { } member || slot < 0 || slot >= member.EquipNftCharmIdList.Count) return;
        if (UserDataManager.Ins.GetCharmFromUniqueId(member.EquipNftCharmIdList[slot]) is not { } charm) return;
        OpenEquipSelectMenu(() =>
        {
            VlDataManager.SetData(CharmDetailModalController.Key.Init, new CharmDetailModalController.Parameter
            {
                CharmModel = charm,
                IsShowLevelUpButton = false,
                UpdateCallBack = UpdateView,
                IsDeck = true,
            });
            VlSceneManager.OpenModal(new CharmDetailModalController(), null);
        }, () =>
        {
            EquipCharm(slot, 0);
            CreateEquipList();
        }, SlotRect(_equipSlots, slot + 1));
    }

    /// <summary>In the selection mode the tapped slot takes the waiting card; otherwise a held card's slot menu.</summary>
    public void SkillButton(int slot)
    {
        CloseMenus();
        if (_selectMode == SelectMode.Skill)
        {
            OnSkillSlotSelected?.Invoke(slot);
            OnSkillSlotSelected = null;
            SetDefaultSelectMode();
            return;
        }
        if (Member is not { } member || slot < 0 || slot >= member.EquipSkillCardIdList.Count) return;
        if (UserDataManager.Ins.GetSkillCardFromUniqueId(member.EquipSkillCardIdList[slot]) is not { } card) return;
        OpenEquipSelectMenu(() =>
        {
            VlDataManager.SetData(CardDetailModalController.Key.Init, new CardDetailModalController.Parameter
            {
                SkillCardModel = card,
                IsShowLevelUpButton = true,
                LevelupCallBack = RedrawAfterLevelUp,
                Weapon = UserDataManager.Ins.GetWeaponFromUniqueId(member.EquipNftWeaponId),
                Unit = member.GetUnitModel(),
            });
            VlSceneManager.OpenModal(new CardDetailModalController(), null);
        }, () =>
        {
            EquipSkill(slot, 0);
            CreateSkillList();
        }, SlotRect(_skillSlots, slot));
    }

    /// <summary>Redraws the lock display of the live cells from their entries' marks.</summary>
    public static void RefrashLockView(IEnumerable<IVlPrefabController> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        foreach (var cell in cells)
        {
            if (cell is EquipButtonComponentController equip) equip.SetLockView();
            else if (cell is SkillButtonComponentController skill) skill.SetLockView();
        }
    }

    private void ConfirmOrApply(EquipType type, EquipModel? before, EquipModel after, Action apply)
    {
        if (before is null)
        {
            apply();
            return;
        }
        VlDataManager.SetData(EquipChangeConfirmationModalController.Key.Init, new EquipChangeConfirmationModalController.Parameter
        {
            EquipType = type,
            BeforeEquipModel = before,
            AfterEquipModel = after,
            OkButtonCallback = apply,
        });
        VlSceneManager.OpenModal(new EquipChangeConfirmationModalController(), null);
    }

    private void PlaceSkill(int slot, long userSkillCardId, IReadOnlyList<SkillButtonComponentController.Parameter> entries, IReadOnlyList<SkillButtonComponentController> cells)
    {
        EquipSkill(slot, userSkillCardId);
        if (Member is not { } member) return;
        foreach (var entry in entries) entry.LockBit = EquipModelUtil.MakeLock(entry.SkillCardModel, null, null, member.EquipSkillCardIdList, holdFlag: true);
        RefrashLockView(cells);
    }

    private void RefreshEquipMarks(IReadOnlyList<EquipButtonComponentController.Parameter> entries, IReadOnlyList<EquipButtonComponentController> cells)
    {
        foreach (var entry in entries) entry.LockBit = EquipModelUtil.MakeLock(entry.EquipModel, _param?.CheckTeamIdList, null, null);
        RefrashLockView(cells);
    }

    private static void ShowSlot(EquipButtonComponentController slot, EquipModel? item)
    {
        slot.SetEquipModel(item);
        slot.SetIconVisible(item is not null);
    }

    private static global::Quorin.Engine.RectTransform? SlotRect(IReadOnlyList<EquipButtonComponentController> slots, int index) =>
        index < slots.Count ? slots[index].RectTransform : null;

    private static global::Quorin.Engine.RectTransform? SlotRect(IReadOnlyList<SkillButtonComponentController> slots, int index) =>
        index < slots.Count ? slots[index].RectTransform : null;
}
