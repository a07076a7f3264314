/*
 * Reads the road's open flag once, at initialization: an open road hides this object, otherwise it
 * is captioned and locked, which leaves ClickByLock to answer taps.
 */
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The fighting road's closed button: shown, locked, while the road is not open; its tap says why.</summary>
public sealed class FightingRoadCloseButtonView : HomeBattleButtonView
{
    public vlText? _buttonText { get; set; }

    public override void Initialize(Action? onClick)
    {
        base.Initialize(onClick);
        if (FightingRoadUtil.IsFightingRoadOpened)
        {
            SceneObject.SetActive(false);
            return;
        }
        _buttonText?.SetTextByKey(FightingRoadUtil.IsFightingLoadLocked ? "FIGHTING_ROAD_ARENA_LOCK" : "FIGHTING_ROAD_BUTTON_END");
        Lock();
    }

    /// <summary>
    /// Reads the lock flag again at the tap, so the message follows its current value while the
    /// caption keeps the one from initialization.
    /// </summary>
    protected override void ClickByLock() =>
        UIUtil.ShowMessage(vlText.GetTextByKey("FIGHTING_ROAD_ARNENA_LOCK_MODAL_TITLE"),
            vlText.GetTextByKey(FightingRoadUtil.IsFightingLoadLocked ? "FIGHTING_ROAD_ARNENA_LOCK_MODAL_TEXT" : "FIGHTING_ROAD_BUTTON_END"), null);
}
