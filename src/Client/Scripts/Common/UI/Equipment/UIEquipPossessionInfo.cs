using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The possession gauge of a rarity-up: the player's pieces of the same group and rarity against the
/// four the rarity-up takes, and the ready mark once four are held and the price can be paid.
/// </summary>
public sealed class UIEquipPossessionInfo : Behaviour
{
    public const int Needed = 4;

    private bool _isDisp = true;
    private bool _checkCost;

    public SceneObject? Base { get; set; }

    public vlText? Have { get; set; }

    public vlText? Max { get; set; }

    public Image? Gauge { get; set; }

    public SceneObject? UpIcon { get; set; }

    /// <param name="have">Passed on by the owner; not used.</param>
    /// <param name="isItem">Whether the price is paid by its item rather than by gold and tokens.</param>
    public void UpdateDisp(EquipModel? model, Dictionary<int, int>? have, bool isItem)
    {
        if (Base == null) return;
        var cost = EquipModelUtil.GetNextRarityUpCost(model);
        _checkCost = cost is not null;
        Base.SetActive(_checkCost && _isDisp);
        if (cost is null || model is null) return;
        var count = EquipModelUtil.GetEquipRarityUpCount(EquipModelUtil.GetUserHaveEquiupModels(model is WeaponModel ? EquipType.Weapon : EquipType.Charm), model);
        Have?.SetText(count.ToString(CultureInfo.InvariantCulture));
        Max?.SetText(Needed.ToString(CultureInfo.InvariantCulture));
        if (Gauge != null) Gauge.FillAmount = Math.Min(1f, count * 0.25f);
        UpIcon.SetActiveSafe(count >= Needed && cost.Enough(isItem));
    }

    public void SetDisp(bool isDisp)
    {
        _isDisp = isDisp;
        Base.SetActiveSafe(_checkCost && _isDisp);
    }
}
