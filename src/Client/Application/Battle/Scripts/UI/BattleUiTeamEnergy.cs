/*
 * Initialize builds the icon row, and the two update methods repaint it through the shared
 * _currentEnergy. UpdateEnergy stores the amount and resets the icons to filled or empty, which
 * also clears a loss preview; UpdateLossEnergy then marks icons relative to that stored amount.
 */
using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>A player's mana as a number and a row of icons up to the rules' mana cap.</summary>
public sealed class BattleUiTeamEnergy : Behaviour
{
    private readonly List<BattleUiTeamEnergyIcon> _energyIcons = [];
    private int _currentEnergy;

    public vlText? _energyText { get; set; }

    public Transform? _energyParent { get; set; }

    public Template? _energyPrefab { get; set; }

    public IReadOnlyList<BattleUiTeamEnergyIcon> Icons => _energyIcons;

    public void Initialize()
    {
        _energyIcons.Clear();
        if (_energyParent == null) return;
        // ToList copies the children first, so destroying them cannot disturb the enumeration.
        foreach (var child in _energyParent!.Children.ToList()) SceneObject.Destroy(child.SceneObject);
        if (_energyPrefab == null) return;
        for (var i = 0; i < MaxOfMana; i++)
        {
            var icon = _energyPrefab!.Instantiate(_energyParent);
            icon.Transform.LocalScale = System.Numerics.Vector3.One;
            if (icon.GetComponent<BattleUiTeamEnergyIcon>() is not { } energy) continue;
            energy.Initialize();
            icon.SetActive(true);
            _energyIcons.Add(energy);
        }
    }

    public void UpdateEnergy(int energy)
    {
        _currentEnergy = energy;
        _energyText?.SetText(energy.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < _energyIcons.Count; i++) _energyIcons[i].SetOn(i < energy);
    }

    /// <summary>The top <paramref name="loss"/> of the filled icons show the about-to-be-spent look.</summary>
    public void UpdateLossEnergy(int loss)
    {
        // With 5 mana and a loss of 2, icons 0 to 2 stay filled and 3 and 4 show the loss; a loss
        // of 0 restores all five. Icons past the current mana are not touched.
        for (var i = 0; i < _currentEnergy && i < _energyIcons.Count; i++) _energyIcons[i].SetLoss(i < _currentEnergy - loss);
    }

    protected override void OnDestroy() => _energyIcons.Clear();
}
