using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// What the in-battle tutorial asks of the HUD beyond the taps' hooks.
public sealed partial class BattleUI
{
    /// <summary>Raised when a chosen card on the order strip is tapped to take it back.</summary>
    public Action<BattleUnitOrderStatus?, BattleCardStatus?>? OnRemoveUnitOrderSelectedCard { get; set; }

    /// <summary>Fills the local player's special points to the most they can hold, with the gauge's gain effect.</summary>
    public void TutorialMaximizeSpecialPoint()
    {
        if (BattleCore_View.Instance is not { } driver) return;
        driver.CurrentSpecialPoint = SpecialPointLimit * RetentionSpecialPointNum;
        _specialPoint?.SetSpecialPoint(driver.CurrentSpecialPoint, true);
    }
}
