using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// The member's slots: their taps and menus, the only writers of the member (EquipWeapon, EquipCharm,
// EquipSkill, each reporting once), the skill-slot choosing mode, and the detail pop-ups.
public sealed partial class ChampionshipDeckExchangeEquipCardModalController
{
    public void EquipWeapon(long id)
    {
        CloseMenus();
        if (Member is not { } member) return;
        if (_equipButtonList.Count > 0) ShowSlot(_equipButtonList[0], member.CreateEquipWeaponModel(ChampionshipId, id));
        member.SetEquipWeaponId(id);
        _param?.EquipChangeCallBack?.Invoke();
    }

    public void EquipCharm(int index, long id)
    {
        if (index < 0 || Member is not { } member || index >= member.GetEquipCharmIdList().Count) return;
        if (index + 1 < _equipButtonList.Count) ShowSlot(_equipButtonList[index + 1], member.CreateEquipCharmModel(ChampionshipId, id));
        member.SetEquipCharmId(index, id);
        _param?.EquipChangeCallBack?.Invoke();
    }

    public void EquipSkill(int index, long id)
    {
        if (index < 0 || Member is not { } member || index >= member.GetEquipSkillCardIdList().Count) return;
        if (index < _skillButtonList.Count) _skillButtonList[index].SetSkillCardModel(member.CreateEquipSkillCardModel(ChampionshipId, id));
        member.SetEquipSkillCardId(index, id);
        _param?.EquipChangeCallBack?.Invoke();
    }

    public void WeaponButton()
    {
        CloseMenus();
        TryTabChange(EquipPointType.Weapon);
        if (Member?.GetEquipWeaponModel(ChampionshipId) is not { } weapon) return;
        OpenEquipSelectMenu(() => OpenWeaponDetail(weapon, 0, UpdateUnitEquipSkill), () =>
        {
            EquipWeapon(0);
            CreateEquipList();
        }, SlotRect(_equipButtonList, 0));
    }

    public void CharmButton(int index)
    {
        CloseMenus();
        TryTabChange((EquipPointType)(index + (int)EquipPointType.CharmOffset));
        if (Member is not { } member || index < 0 || index >= member.GetEquipCharmIdList().Count) return;
        if (member.CreateEquipCharmModel(ChampionshipId, member.GetEquipCharmIdList()[index]) is not { } charm) return;
        OpenEquipSelectMenu(() => OpenCharmDetail(charm, 0, UpdateUnitEquipSkill), () =>
        {
            EquipCharm(index, 0);
            CreateEquipList();
        }, SlotRect(_equipButtonList, index + 1));
    }

    /// <summary>In the choosing mode the tapped slot takes the waiting card; otherwise a card's slot menu. The tab stays.</summary>
    public void SkillButton(int index)
    {
        CloseMenus();
        if (_selectMode == SelectMode.Skill)
        {
            OnSkillSlotSelected?.Invoke(index);
            SetDefaultSelectMode();
            return;
        }
        if (Member is not { } member || index < 0 || index >= member.GetEquipSkillCardIdList().Count) return;
        if (member.CreateEquipSkillCardModel(ChampionshipId, member.GetEquipSkillCardIdList()[index]) is not { } card) return;
        OpenEquipSelectMenu(() => OpenCardDetail(card), () =>
        {
            EquipSkill(index, 0);
            CreateSkillList();
        }, SlotRect(_skillButtonList, index));
    }

    /// <summary>The candidate menu (detail, use) at the anchor, offset by half its size; Use is off unless <paramref name="canUse"/>.</summary>
    public void OpenSelectMenu(Action detail, Action use, RectTransform? anchor, bool canUse)
    {
        DestroySelectMenu();
        _equipMenuComponentController?.Close();
        CharaSelectMenuComponentController? menu = null;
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
            // A menu that finishes closing after a newer one opened leaves the newer one alone.
            CloseCallback = () =>
            {
                if (ReferenceEquals(_selectMenuComponentController, menu)) DestroySelectMenu();
            },
            CanUse = canUse,
            CloseCoverEnable = false,
        });
        menu = _selectMenuComponentController = new CharaSelectMenuComponentController();
        CreateChild(PrefabObj?.Transform, _selectMenuComponentController);
    }

    /// <summary>The slot menu (detail, remove) at the anchor.</summary>
    public void OpenEquipSelectMenu(Action detail, Action remove, RectTransform? anchor)
    {
        _selectMenuComponentController?.Close();
        DestroyEquipSelectMenu();
        EquipSelectMenuComponentController? menu = null;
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
            CloseCallBack = () =>
            {
                if (ReferenceEquals(_equipMenuComponentController, menu)) DestroyEquipSelectMenu();
            },
            CloseCoverEnable = false,
        });
        menu = _equipMenuComponentController = new EquipSelectMenuComponentController();
        CreateChild(PrefabObj?.Transform, _equipMenuComponentController);
    }

    public void CloseSelectMenu() => _selectMenuComponentController?.Close();

    public void CloseEquipSelectMenu() => _equipMenuComponentController?.Close();

    /// <summary>The member's skill slots wobble and the list is covered until the player taps the slot the card goes to, or cancels.</summary>
    public void SetSkillSelectMode(long userSkillCardId)
    {
        _selectMode = SelectMode.Skill;
        _selectUserSkillCardId = userSkillCardId;
        StopWobbles();
        if (PrefabScript is { } view) ExchangeViewDrawing.EnterSkillSelect(view, _skillButtonList, _tweenList);
    }

    public void SetDefaultSelectMode()
    {
        CloseMenus();
        _selectMode = SelectMode.Default;
        _selectUserSkillCardId = 0;
        if (PrefabScript is { } view) ExchangeViewDrawing.LeaveSkillSelect(view, _skillButtonList, _tweenList);
        else StopWobbles();
    }

    private void StopWobbles()
    {
        foreach (var tween in _tweenList) tween.Kill();
        _tweenList.Clear();
    }

    private void CloseMenus()
    {
        _selectMenuComponentController?.Close();
        _equipMenuComponentController?.Close();
    }

    private void DestroySelectMenu()
    {
        if (_selectMenuComponentController is null) return;
        DestroyChild(_selectMenuComponentController);
        _selectMenuComponentController = null;
    }

    private void DestroyEquipSelectMenu()
    {
        if (_equipMenuComponentController is null) return;
        DestroyChild(_equipMenuComponentController);
        _equipMenuComponentController = null;
    }

    private void SpecialDetailButton()
    {
        CloseMenus();
        if (Member?.GetChampionshipUnitModel(ChampionshipId) is not { } unit || PrefabScript?.SpecialDetailPosition is not { } position) return;
        var card = new SkillCardModel(new ProtoUserSkillCardData { SkillCardId = unit.SpecialCardId, Level = unit.SpecialLevel });
        VlDataManager.SetData(SkillDetailComponentController.Key.Init, new SkillDetailComponentController.Parameter { SkillCardModel = card, CloseCallback = DestroyDetailPopup });
        ShowDetailPopup(position, new SkillDetailComponentController());
    }

    private void PassiveDetailButton(int index)
    {
        CloseMenus();
        if (Member?.GetChampionshipUnitModel(ChampionshipId) is not { } unit || PrefabScript is not { } view || index >= view.PassiveDetailPositions.Count) return;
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

    private void OpenWeaponDetail(WeaponModel weapon, EquipButtonComponentController.LockBitFlg marks, Action updated)
    {
        VlDataManager.SetData(WeaponDetailModalController.Key.Init, new WeaponDetailModalController.Parameter
        {
            WeaponModel = weapon,
            LockBit = marks,
            IsShowLevelUpButton = false,
            UpdateCallBack = updated,
            ChampionshipDeckType = DeckType,
        });
        VlSceneManager.OpenModal(new WeaponDetailModalController(), null);
    }

    private void OpenCharmDetail(CharmModel charm, EquipButtonComponentController.LockBitFlg marks, Action updated)
    {
        VlDataManager.SetData(CharmDetailModalController.Key.Init, new CharmDetailModalController.Parameter
        {
            CharmModel = charm,
            LockBit = marks,
            IsShowLevelUpButton = false,
            UpdateCallBack = updated,
            ChampionshipDeckType = DeckType,
        });
        VlSceneManager.OpenModal(new CharmDetailModalController(), null);
    }

    private void OpenCardDetail(SkillCardModel card)
    {
        VlDataManager.SetData(CardDetailModalController.Key.Init, new CardDetailModalController.Parameter
        {
            SkillCardModel = card,
            IsShowLevelUpButton = false,
            IsShowIconExp = false,
            ChampionshipDeckType = DeckType,
            LevelupCallBack = () =>
            {
                UpdateUnitEquipSkill();
                ViewTypeButton(_viewType);
            },
            Weapon = Member?.GetEquipWeaponModel(ChampionshipId),
            Unit = Member?.GetChampionshipUnitModel(ChampionshipId),
        });
        VlSceneManager.OpenModal(new CardDetailModalController(), null);
    }

    private static void ShowSlot(EquipButtonComponentController slot, EquipModel? item)
    {
        slot.SetEquipModel(item);
        slot.SetIconVisible(item is not null);
    }

    private static RectTransform? SlotRect(IReadOnlyList<EquipButtonComponentController> slots, int index) => index < slots.Count ? slots[index].RectTransform : null;

    private static RectTransform? SlotRect(IReadOnlyList<SkillButtonComponentController> slots, int index) => index < slots.Count ? slots[index].RectTransform : null;
}
