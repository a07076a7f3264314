using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

// Locking and unlocking several weapons or charms at once.
public sealed partial class NftViewController
{
    private void OnPushSelectingButton() => _selectEquipModelLockList.Clear();

    /// <summary>A cell marked or unmarked while selecting: its latest choice replaces an earlier one.</summary>
    public void OnPushLockEquip(EquipModel model, bool isLock)
    {
        ArgumentNullException.ThrowIfNull(model);
        _selectEquipModelLockList.RemoveAll(e => e.Model.UniqueId == model.UniqueId);
        _selectEquipModelLockList.Add((model, isLock));
    }

    private EquipButtonComponentController.UpdateViewParam UpdateEquipButtonView(EquipModel model)
    {
        var entry = _selectEquipModelLockList.Find(e => e.Model.UniqueId == model.UniqueId);
        return entry.Model is null ? null! : new EquipButtonComponentController.UpdateViewParam { equipModel = entry.Model, isSelectLockStatus = entry.Lock };
    }

    /// <summary>Execute: the chosen locks of the tab's kind, locks sent first and unlocks after them.</summary>
    public void OnPushLockExeButton()
    {
        var kind = _viewSelectTabType switch
        {
            ViewSelectTabType.Weapon => EquipType.Weapon,
            ViewSelectTabType.Charm => EquipType.Charm,
            _ => (EquipType?)null,
        };
        if (kind is null) return;
        var chosen = _selectEquipModelLockList.Where(e => e.Model.EquipType == kind).ToList();
        var locks = chosen.Where(e => e.Lock).Select(e => e.Model.UniqueId).ToArray();
        var unlocks = chosen.Where(e => !e.Lock).Select(e => e.Model.UniqueId).ToArray();
        foreach (var (model, _) in chosen)
        {
            var cell = _equipButtonComponentControllerList.Find(c => c.EquipModel?.UniqueId == model.UniqueId);
            cell?.LockExeEquipSelect(cell.IsCurrentLockStatus);
        }
        if (kind == EquipType.Weapon) ApiAccessWeaponLock(locks, unlocks);
        else ApiAccessCharmLock(locks, unlocks);
        _selectEquipModelLockList.Clear();
    }

    private void OnPushCancelButton()
    {
        foreach (var cell in _equipButtonComponentControllerList)
        {
            if (cell.EquipModel is { } model && _selectEquipModelLockList.Exists(e => e.Model.UniqueId == model.UniqueId)) cell.ResetLockEquipSelect();
        }
        _selectEquipModelLockList.Clear();
    }

    private void ResetLockSelectMode()
    {
        _selectEquipModelLockList.Clear();
        PrefabScript?.BoxItemLockController?.ResetSelecting();
    }

    private void ApiAccessWeaponLock(long[] locks, long[] unlocks) => SendLocks(EquipType.Weapon, locks, unlocks);

    private void ApiAccessCharmLock(long[] locks, long[] unlocks) => SendLocks(EquipType.Charm, locks, unlocks);

    /// <summary>
    /// Locks, then unlocks, each request only when it has ids; the list is rebuilt after the last one. A
    /// failed request rebuilds it too, so the cells show the locks the player data holds again.
    /// </summary>
    private void SendLocks(EquipType kind, long[] locks, long[] unlocks)
    {
        void Send(int flag, long[] ids, Action next)
        {
            var api = new Connects.APiConnectComponent(isRetry: true);
            if (kind == EquipType.Weapon)
            {
                api.AccessApi(WeaponUpdateRequestGroup.Request, new WeaponUpdateRequestGroup.Parameter { RequestBf = flag, NftCharmIdList = ids }, _ => next(), _ => UpdateView());
            }
            else
            {
                api.AccessApi(CharmUpdateRequestGroup.Request, new CharmUpdateRequestGroup.Parameter { RequestBf = flag, NftCharmIdList = ids }, _ => next(), _ => UpdateView());
            }
        }
        void SendUnlocks()
        {
            if (unlocks.Length > 0) Send((int)UpdateWeaponRequest.RequestFlg.Unlock, unlocks, UpdateView);
            else UpdateView();
        }
        if (locks.Length > 0) Send((int)UpdateWeaponRequest.RequestFlg.Lock, locks, SendUnlocks);
        else if (unlocks.Length > 0) SendUnlocks();
    }
}
