using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>The button that ends the turn's choice: it sounds, then tells its listeners; it can be locked and dimmed.</summary>
public sealed class BattleUiTurnEndButton : Behaviour
{
    public vlButton? _turnEndButton { get; set; }

    public BattleUiDimDown? _dimDown { get; set; }

    public event Action? OnTurnEndButtonClicked;

    public void Initialize() => _turnEndButton?.Clicked.AddListener(() =>
    {
        if (SoundManager.Exists) SoundManager.Ins.PlaySe(BattleUiSpecialPoint.SpecialButtonSe);
        OnTurnEndButtonClicked?.Invoke();
    });

    public void DimDown() => _dimDown?.DimDown();

    public void DimRemove() => _dimDown?.DimRemove();

    public void LockTurnEndButton()
    {
        if (_turnEndButton != null) _turnEndButton!.Interactable = false;
    }

    public void UnlockTurnEndButton()
    {
        if (_turnEndButton != null) _turnEndButton!.Interactable = true;
    }
}
