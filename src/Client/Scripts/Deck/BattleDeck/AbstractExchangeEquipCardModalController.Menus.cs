using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

// The two pop-up menus, at most one of each, opening either closes the other; and the skill-slot choosing mode.
public abstract partial class AbstractExchangeEquipCardModalController
{
    /// <summary>The candidate menu (detail, use) at the anchor, offset by half its size; Use is off unless <paramref name="canUse"/>.</summary>
    public void OpenSelectMenu(Action detail, Action use, RectTransform? anchor, bool canUse)
    {
        ArgumentNullException.ThrowIfNull(detail);
        ArgumentNullException.ThrowIfNull(use);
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
        ArgumentNullException.ThrowIfNull(detail);
        ArgumentNullException.ThrowIfNull(remove);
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

    public void DestroySelectMenu()
    {
        if (_selectMenuComponentController is null) return;
        DestroyChild(_selectMenuComponentController);
        _selectMenuComponentController = null;
    }

    public void DestroyEquipSelectMenu()
    {
        if (_equipMenuComponentController is null) return;
        DestroyChild(_equipMenuComponentController);
        _equipMenuComponentController = null;
    }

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

    /// <summary>While the slots wobble, a slot tap takes the waiting card there and ends the mode: true then; false in the default mode.</summary>
    protected bool DeliverSkillSlot(int slot)
    {
        if (_selectMode != SelectMode.Skill) return false;
        var selected = OnSkillSlotSelected;
        OnSkillSlotSelected = null;
        selected?.Invoke(slot);
        SetDefaultSelectMode();
        return true;
    }

    private void StopWobbles()
    {
        foreach (var wobble in _tweenList) wobble.Kill();
        _tweenList.Clear();
    }
}
