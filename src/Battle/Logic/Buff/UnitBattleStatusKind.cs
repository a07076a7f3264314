namespace Velloran.Quorin.Logic;

/// <summary>The unit status that a status change alters.</summary>
public enum UnitBattleStatusKind
{
    None = 0,
    HP = 1,
    ATK = 2,
    SPD = 3,
}
