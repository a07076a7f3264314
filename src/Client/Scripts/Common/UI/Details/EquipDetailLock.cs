using Velloran.Quorin.Connects;
using VlPkg.Api;
// The charm request numbers its operations as the weapon request does.
using Operation = Velloran.Quorin.Api.Main.Shared.UpdateWeaponRequest.RequestFlg;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The lock of the weapon or charm a detail modal shows. A tap shows the state asked for at once and sends
/// the lock or unlock request; the answer keeps the state and
/// takes the stored piece of the id, and a failure shows the stored piece's state again rather than the one
/// the server refused. A tap while the modal's call is in flight is ignored: that call (the rarity-up
/// preview asked for at opening) would drop this one and leave the shown state unconfirmed.
/// </summary>
/// <param name="request">The kind's update request group.</param>
/// <param name="parameter">The group's parameter of an operation on the pieces of the ids.</param>
/// <param name="stored">The stored piece of the id, none when the store has none.</param>
/// <param name="show">Shows the lock state on the modal's lock buttons.</param>
public sealed class EquipDetailLock(APiConnectComponent apiConnect, IVlApiRequestGroup request, Func<int, long[], object> parameter, Func<long, EquipModel?> stored,
    Action<bool> show)
{
    /// <summary>The lock state shown.</summary>
    public bool IsLocked { get; set; }

    /// <summary>
    /// Shows <paramref name="locked"/> and sends it for the piece. On the answer <paramref name="keep"/> takes the stored
    /// piece (none when the store lost it), the modal is redrawn and <paramref name="answered"/> runs; on a failure the
    /// modal is redrawn.
    /// </summary>
    public void Send(bool locked, EquipModel? piece, Action<EquipModel?> keep, Action redraw, Action answered)
    {
        ArgumentNullException.ThrowIfNull(keep);
        ArgumentNullException.ThrowIfNull(redraw);
        ArgumentNullException.ThrowIfNull(answered);
        if (piece is null || apiConnect.IsBusy) return;
        IsLocked = locked;
        show(locked);
        var id = piece.UniqueId;
        apiConnect.AccessApi(request, parameter((int)(locked ? Operation.Lock : Operation.Unlock), [id]), _ =>
        {
            IsLocked = locked;
            keep(stored(id));
            redraw();
            answered();
        }, _ =>
        {
            IsLocked = stored(id)?.IsLockFlg ?? !locked;
            redraw();
        });
    }
}
